/*
 * Turns pointer presses on a round widget into a held named button in the host's input state.
 * Pointer up, cancel and disabling all end in Release, which lets go once no pointer holds the
 * widget. The _holding flag pairs each hold with one release and also lightens the drawn colour.
 */
using System.Numerics;
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Input;

/// <summary>A round on-screen button that holds the named input button (e.g. "Space" for jump) while pressed.</summary>
public sealed class VirtualButton : Panel
{
    private bool _holding;

    public VirtualButton()
    {
        Color = UiTheme.ControlColor;
        BorderWidth = 3;
        BorderColor = UiTheme.ControlKnob;
    }

    public string ButtonName { get; set; } = "";

    public bool IsHeld => _holding;

    protected internal override bool AcceptsPointer => true;
    protected internal override bool KeepsDrag => true;

    protected override Color CurrentColor => _holding ? Color.Lerp(Color, Color.White, 0.3f) : Color;

    protected internal override void OnPointerDown(in PointerEvent e)
    {
        // A second finger landing during a hold changes nothing, and an empty name never starts
        // one.
        if (!IsInteractableInHierarchy || ButtonName.Length == 0 || _holding) return;
        _holding = true;
        Host.Input.SetButton(ButtonName, true);
    }

    protected internal override void OnPointerUp(in PointerEvent e) => Release();

    protected internal override void OnPointerCancel() => Release();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // Held buttons survive EndFrame, so disabling must attempt the release as well.
        Release();
    }

    private void Release()
    {
        // Another finger may still hold it.
        if (!_holding || Host.Ui.IsHeld(this)) return;
        _holding = false;
        Host.Input.SetButton(ButtonName, false);
    }

    protected internal override bool HitShape(Vector2 point)
    {
        var r = ScreenRect;
        // Hits count only inside the inscribed circle that Draw paints: a 100 by 60 rectangle
        // reacts within 30 of its centre.
        var radius = MathF.Min(r.Width, r.Height) / 2;
        return Vector2.Distance(point, r.Center) <= radius;
    }

    protected internal override void Draw(UiDrawList list, float alpha)
    {
        var r = ScreenRect;
        var d = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // A corner radius of half the side turns the square into a circle.
        list.Rect(new RectF(c.X - d / 2, c.Y - d / 2, d, d), Fade(CurrentColor, alpha), d / 2, BorderWidth, Fade(BorderColor, alpha));
    }
}
