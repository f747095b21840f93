using System.Numerics;
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Input;

/// <summary>
/// An on-screen stick. While a pointer holds it, the knob follows the pointer within <see cref="Radius"/>
/// and the axes get its offset in -1..1 every frame (right and up positive); on release they go back to 0.
/// </summary>
public sealed class VirtualJoystick : Widget
{
    private Vector2 _center;
    private bool _held;

    public string HorizontalAxis { get; set; } = "Horizontal";
    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>Knob travel in canvas pixels; 0 takes half the smaller side of the rectangle.</summary>
    public float Radius { get => _radius; set => SetHit(ref _radius, value); }

    private float _radius;
    private bool _floating;

    /// <summary>Offsets below this fraction of the radius read as 0.</summary>
    public float DeadZone { get; set; } = 0.08f;

    /// <summary>The stick centres where the press lands instead of at the middle of the rectangle.</summary>
    public bool Floating { get => _floating; set => SetHit(ref _floating, value); }

    public Color BaseColor { get; set; } = UiTheme.ControlColor;
    public Color KnobColor { get; set; } = UiTheme.ControlKnob;

    /// <summary>The current reading, x right and y up, each -1..1.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld => _held;

    private float R => Radius > 0 ? Radius : MathF.Min(ScreenRect.Width, ScreenRect.Height) / 2;

    protected internal override bool AcceptsPointer => true;
    protected internal override bool KeepsDrag => true;

    protected internal override void OnPointerDown(in PointerEvent e)
    {
        if (!IsInteractableInHierarchy) return;
        _held = true;
        _center = Floating ? e.Position : ScreenRect.Center;
        Follow(e.Position);
    }

    protected internal override void OnPointerHeld(in PointerEvent e)
    {
        if (_held) Follow(e.Position);
    }

    protected internal override void OnPointerUp(in PointerEvent e) => Release();

    protected internal override void OnPointerCancel() => Release();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    private void Follow(Vector2 pointer)
    {
        var offset = (pointer - _center) / MathF.Max(1, R);
        var len = offset.Length();
        if (len > 1) offset /= len;
        if (len < DeadZone) offset = Vector2.Zero;
        Value = new Vector2(offset.X, -offset.Y);
        Host.Input.SetAxis(HorizontalAxis, Value.X);
        Host.Input.SetAxis(VerticalAxis, Value.Y);
    }

    private void Release()
    {
        if (!_held) return;
        _held = false;
        Value = Vector2.Zero;
        Host.Input.SetAxis(HorizontalAxis, 0);
        Host.Input.SetAxis(VerticalAxis, 0);
    }

    protected internal override bool HitShape(Vector2 point) => Floating || Vector2.Distance(point, ScreenRect.Center) <= R * 1.25f;

    protected internal override void Draw(UiDrawList list, float alpha)
    {
        var r = R;
        var c = _held ? _center : ScreenRect.Center;
        list.Rect(new RectF(c.X - r, c.Y - r, 2 * r, 2 * r), Fade(BaseColor, alpha), r, 3, Fade(KnobColor, alpha * 0.6f));
        var k = r * 0.45f;
        var kc = c + new Vector2(Value.X, -Value.Y) * r;
        list.Rect(new RectF(kc.X - k, kc.Y - k, 2 * k, 2 * k), Fade(KnobColor, alpha), k);
    }
}
