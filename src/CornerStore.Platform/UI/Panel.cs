namespace CornerStore.Platform.UI;

/// <summary>A filled rectangle with optional rounded corners and border; also the plain container.</summary>
public class Panel : Widget
{
    public Color Color { get; set; } = UiTheme.PanelColor;
    public float CornerRadius { get; set; }
    public float BorderWidth { get; set; }
    public Color BorderColor { get; set; } = UiTheme.BorderColor;

    /// <summary>The colour drawn now; controls change it with their state.</summary>
    protected virtual Color CurrentColor => Color;

    protected internal override void Draw(UiDrawList list, float alpha)
    {
        var c = CurrentColor;
        if (c.A <= 0 && BorderWidth <= 0) return;
        list.Rect(ScreenRect, Fade(c, alpha), CornerRadius, BorderWidth, Fade(BorderColor, alpha));
    }
}
