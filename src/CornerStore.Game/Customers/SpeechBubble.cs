using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Customers;

/// <summary>
/// The rounded speech bubble over a customer's head: sized to what is said, hidden while it says nothing.
/// Lines said at the same moment (the praise and the tip) stack in one bubble.
/// </summary>
public class SpeechBubble : Component
{
    public const float MaxTextWidth = 820;
    public const float PadX = 34, PadY = 18, TailSize = 26;

    public Widget group = null!;
    public Panel bubble = null!;
    public Panel tail = null!;
    public Text text = null!;

    private string _laidOut = "\0";

    /// <summary>What the bubble says now ("" while hidden).</summary>
    public string Said => text.Value;

    protected override void LateUpdate()
    {
        // The label may be written directly (the complaint is); follow it.
        if (!ReferenceEquals(_laidOut, text.Value)) Layout();
    }

    public void Layout()
    {
        _laidOut = text.Value;
        var show = text.Value.Length > 0;
        if (group.GameObject.ActiveSelf != show) group.GameObject.SetActive(show);
        if (!show) return;
        var size = text.Measure(MaxTextWidth);
        var w = MathF.Min(MaxTextWidth, MathF.Ceiling(size.X)) + 2 * PadX;
        var h = MathF.Ceiling(size.Y) + 2 * PadY;
        // Anchored at the bottom centre of the canvas: the bubble grows upward from just over the head.
        bubble.SetRect(UiRect.At(UiAnchor.Bottom, 0, TailSize * 0.6f, w, h));
        text.SetRect(UiRect.Fill(PadX, PadY, PadX, PadY));
        tail.SetRect(UiRect.At(UiAnchor.Bottom, 0, 0, TailSize, TailSize));
    }

    /// <summary>Builds the bubble on a world canvas; the returned text is the customer's <c>complainText</c>.</summary>
    public static Text Build(Canvas canvas)
    {
        var fill = Color.FromBytes(0xFF, 0xFB, 0xF2, 0xF4);
        var edge = Color.FromBytes(0xF2, 0x8C, 0x28);
        var host = canvas.GameObject.AddComponent<SpeechBubble>();
        host.group = UiFactory.Group(canvas, UiRect.Fill(), "Speech Bubble");
        // The tail: a round dot under the bubble, drawn first so that the bubble covers its top.
        host.tail = UiFactory.Panel(host.group, UiRect.Size(TailSize, TailSize), fill, TailSize / 2, "SpeechTail");
        host.tail.BorderWidth = 4;
        host.tail.BorderColor = edge;
        host.tail.RaycastTarget = false;
        host.bubble = UiFactory.Panel(host.group, UiRect.At(UiAnchor.Bottom, 0, 0, 200, 80), fill, 34, "SpeechBubble");
        host.bubble.BorderWidth = 4;
        host.bubble.BorderColor = edge;
        host.bubble.RaycastTarget = false;
        host.text = UiFactory.Text(host.bubble, UiRect.Fill(PadX, PadY, PadX, PadY), "", 44, TextAlign.Center,
            Color.FromBytes(0x2A, 0x1E, 0x16), true, "complainText");
        host.text.Wrap = true;
        host.text.VAlign = TextVAlign.Middle;
        host.group.GameObject.SetActive(false);
        return host.text;
    }
}
