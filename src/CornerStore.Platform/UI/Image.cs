using CornerStore.Platform.Rendering;

namespace CornerStore.Platform.UI;

/// <summary>A picture stretched over the rectangle (or fitted inside it), tinted; a plain colour without one.</summary>
public class Image : Widget
{
    public Picture? Picture { get; set; }
    public Color Tint { get; set; } = Color.White;
    public float CornerRadius { get; set; }

    /// <summary>Keeps the picture's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Drawn when there is no picture; clear by default, so an empty image shows nothing.</summary>
    public Color EmptyColor { get; set; } = Color.Clear;

    protected override bool DefaultRaycastTarget => false;

    protected internal override void Draw(UiDrawList list, float alpha)
    {
        var r = ScreenRect;
        if (Picture is null)
        {
            if (EmptyColor.A > 0) list.Rect(r, Fade(EmptyColor, alpha), CornerRadius);
            return;
        }
        if (PreserveAspect && r.Width > 0 && r.Height > 0)
        {
            var k = MathF.Min(r.Width / Picture.Width, r.Height / Picture.Height);
            var w = Picture.Width * k;
            var h = Picture.Height * k;
            r = new RectF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
        }
        list.Image(r, Picture, Fade(Tint, alpha), CornerRadius);
    }
}
