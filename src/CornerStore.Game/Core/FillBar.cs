/*
 * Draws a progress bar by letting Panel paint the track and laying a clamped, inset fill over it.
 */
using CornerStore.Platform;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>A progress bar: a rounded track with a fill from the left, 0 to 1.</summary>
public class FillBar : Panel
{
    private float _fill;

    public float FillAmount
    {
        get => _fill;
        // NaN and both infinities become 0, so a division by zero shows an empty bar.
        set => _fill = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
    }

    public Color FillColor { get; set; } = UiTheme.Accent;

    protected override bool DefaultRaycastTarget => false;

    protected override void Draw(UiDrawList list, float alpha)
    {
        base.Draw(list, alpha);
        if (_fill <= 0) return;
        var r = ScreenRect;
        // A height of 10 gives an inset of 2.5; from 16 up it stays 4.
        var inset = MathF.Min(4, r.Height / 4);
        var inner = new RectF(r.X + inset, r.Y + inset, MathF.Max(0, (r.Width - 2 * inset) * _fill), MathF.Max(0, r.Height - 2 * inset));
        list.Rect(inner, Fade(FillColor, alpha), MathF.Max(0, CornerRadius - inset));
    }
}
