using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Customers;

/// <summary>
/// The rounded speech bubble over a customer's head: sized to what is said, hidden while it says nothing.
/// Lines said at the same moment (the praise and the tip) stack in one bubble. Seen from close by (the
/// player at the till looks down at the counter) it comes down into the view, no lower than the chest,
/// and shrinks so that it reads the same size as from a few metres away.
/// </summary>
public class SpeechBubble : Component
{
    public const float MaxTextWidth = 440;
    public const float PadX = 30, PadY = 16, TailSize = 26;
    public const float CanvasWidth = 520, CanvasHeight = 420;

    /// <summary>Metres per canvas pixel at full size: 44 px letters stand about 13 cm tall.</summary>
    public const float UnitsPerPixel = 0.003f;

    /// <summary>The top of the view the bubble keeps under: a little below the edge, clear of the top bar.</summary>
    public const float ViewTopShare = 0.8f;

    /// <summary>Share of the screen width on each side that a close-up bubble keeps out of (the side panels).</summary>
    public const float SideMargin = 0.29f;

    /// <summary>Up to <see cref="FarDistance"/> the bubble grows with the distance, so that it reads the same size near and far.</summary>
    public const float FullSizeDistance = 5f, FarDistance = 8f;

    /// <summary>
    /// The bubble is drawn over walls and frames, so beyond <see cref="FadeStart"/> it fades out, and past
    /// <see cref="HideDistance"/> (a customer across the street or at the far end of a large shop) it is gone.
    /// </summary>
    public const float FadeStart = 11f, HideDistance = 15f;

    /// <summary>The object that carries the canvas (turned to the camera); it is placed each frame while shown.</summary>
    public Transform anchor = null!;

    /// <summary>Heights above the customer's feet: the bubble's bottom over the head, and the lowest it comes down to.</summary>
    public float overHead = 1.9f, lowest = 1.0f;

    public Widget group = null!;
    public Panel bubble = null!;
    public Panel tail = null!;
    public Text text = null!;

    private string _laidOut = "\0";
    private float _height, _width;

    /// <summary>What the bubble says now ("" while hidden).</summary>
    public string Said => text.Value;

    protected override void LateUpdate()
    {
        // The label may be written directly; follow it.
        if (!ReferenceEquals(_laidOut, text.Value)) Layout();
        if (group.GameObject.ActiveSelf) Place();
    }

    /// <summary>Over the head, or lower and smaller where the camera would not see it there.</summary>
    public void Place()
    {
        if (anchor?.Parent is not { } body) return;
        var feet = body.Position;
        var scale = 1f;
        var bottom = overHead;
        var toward = Vector3.Zero;
        if (Camera.Main is { } cam)
        {
            var eye = cam.Transform.Position;
            var flat = new Vector2(feet.X - eye.X, feet.Z - eye.Z);
            var d = MathF.Max(0.3f, flat.Length());
            group.Alpha = Fade(Vector3.Distance(eye, feet + new Vector3(0, overHead, 0)));
            scale = Math.Clamp(d, 0.5f, FarDistance) / FullSizeDistance;
            var height = (_height + TailSize * 0.6f) * UnitsPerPixel * scale;
            var f = cam.Transform.Forward;
            var top = MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) + ViewTopShare * cam.FieldOfView * MathF.PI / 360f;
            if (top < 1.5f)
            {
                // Where the top of the view passes over the customer, less a margin.
                var viewTop = eye.Y + d * MathF.Tan(top) - feet.Y - 0.06f * scale;
                if (viewTop - height < bottom) bottom = MathF.Max(lowest, viewTop - height);
            }
            // Lowered in front of the body rather than inside it.
            if (bottom < overHead - 0.01f && d > 0.31f) toward = new Vector3(-flat.X / d, 0, -flat.Y / d) * 0.35f;
        }
        anchor.LocalScale = new Vector3(scale);
        var at = feet + toward + new Vector3(0, bottom + CanvasHeight / 2 * UnitsPerPixel * scale, 0);
        // Brought down in a close view (at the till), it also keeps clear of the panels down both sides.
        if (toward != Vector3.Zero && Camera.Main is { } view) at += SideShift(view, at, _width * UnitsPerPixel * scale / 2);
        anchor.Position = at;
        // Parallel to the screen, also when looked down on: the camera looks along -Z and a canvas is read from +Z.
        if (Camera.Main is { } c) anchor.Rotation = c.Transform.Rotation;
    }

    /// <summary>The bubble's opacity at a distance from the camera: whole up close, fading out towards <see cref="HideDistance"/>.</summary>
    public static float Fade(float distance) => Math.Clamp((HideDistance - distance) / (HideDistance - FadeStart), 0f, 1f);

    /// <summary>The sideways move along the view that keeps a bubble of this half width inside the middle of the screen.</summary>
    private static Vector3 SideShift(Camera cam, Vector3 at, float halfWidth)
    {
        var right = cam.Transform.Right;
        var depth = Vector3.Dot(at - cam.Transform.Position, cam.Transform.Forward);
        if (depth <= 0.1f) return Vector3.Zero;
        var across = 2 * depth * MathF.Tan(cam.FieldOfView * MathF.PI / 360f) * cam.Aspect;
        var left = cam.WorldToViewportPoint(at - right * halfWidth).X;
        var rightEdge = cam.WorldToViewportPoint(at + right * halfWidth).X;
        if (left < SideMargin) return right * ((SideMargin - left) * across);
        if (rightEdge > 1 - SideMargin) return -right * ((rightEdge - (1 - SideMargin)) * across);
        return Vector3.Zero;
    }

    public void Layout()
    {
        // Right-to-left lines are put into display order one line at a time, so a line break made while
        // drawing would swap the lines: such text is broken into lines here, in reading order.
        if (Platform.Text.ArabicShaper.NeedsShaping(text.Value)) text.Value = BreakLines(text.Value);
        _laidOut = text.Value;
        var show = text.Value.Length > 0;
        if (group.GameObject.ActiveSelf != show) group.GameObject.SetActive(show);
        if (!show) return;
        var size = text.Measure(MaxTextWidth);
        // A few pixels spare, so that the measured line is not wrapped again when drawn.
        var w = MathF.Min(MaxTextWidth, MathF.Ceiling(size.X) + 6) + 2 * PadX;
        var h = MathF.Ceiling(size.Y) + 2 * PadY;
        _height = h;
        _width = w;
        // Anchored at the bottom centre of the canvas: the bubble grows upward from just over the head.
        bubble.SetRect(UiRect.At(UiAnchor.Bottom, 0, TailSize * 0.6f, w, h));
        text.SetRect(UiRect.Fill(PadX, PadY, PadX, PadY));
        tail.SetRect(UiRect.At(UiAnchor.Bottom, 0, 0, TailSize, TailSize));
    }

    /// <summary>The text with line breaks where a line would pass <see cref="MaxTextWidth"/>; words are measured as drawn.</summary>
    public string BreakLines(string value)
    {
        var measurer = Host.Ui.TextMeasurer;
        var shaper = Host.Ui.TextShaper;
        float Width(string s)
        {
            var shown = Platform.Text.RichText.Strip(shaper is null ? s : shaper(s));
            return measurer.Measure(shown, text.FontSize, text.Bold).X;
        }
        var sb = new System.Text.StringBuilder(value.Length + 8);
        foreach (var paragraph in value.Split('\n'))
        {
            if (sb.Length > 0) sb.Append('\n');
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var tried = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Width(tried) > MaxTextWidth)
                {
                    sb.Append(line).Append('\n');
                    line = word;
                }
                else line = tried;
            }
            sb.Append(line);
        }
        return sb.ToString();
    }

    /// <summary>Builds the bubble on a world canvas; the returned text is the customer's <c>complainText</c>.</summary>
    public static Text Build(Transform body, float height)
    {
        var anchorObject = new GameObject("Speech", body);
        var canvas = UiFactory.WorldCanvas(anchorObject.Transform, CanvasWidth, CanvasHeight, UnitsPerPixel, "Speech Canvas");
        // A shelf or a window frame between the player and the customer must not hide what it says.
        canvas.DrawOnTop = true;
        var fill = Color.FromBytes(0xFF, 0xFB, 0xF2, 0xF4);
        var edge = Color.FromBytes(0xF2, 0x8C, 0x28);
        var host = canvas.GameObject.AddComponent<SpeechBubble>();
        host.anchor = anchorObject.Transform;
        host.overHead = height + 0.12f;
        host.lowest = height * 0.58f;
        anchorObject.Transform.LocalPosition = new Vector3(0, host.overHead + CanvasHeight / 2 * UnitsPerPixel, 0);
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
