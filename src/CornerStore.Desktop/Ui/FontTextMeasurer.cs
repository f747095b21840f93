using System.Numerics;
using CornerStore.Platform.UI;

namespace CornerStore.Desktop.Ui;

/// <summary>Measures label text with the real fonts, in canvas pixels, for the interface's layout.</summary>
internal sealed class FontTextMeasurer(TextLayoutEngine engine) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return Vector2.Zero;
        // Laid out at the canvas size; the draw at device size differs only by hinting.
        var layout = engine.Layout(text, fontSize, bold, float.PositiveInfinity);
        var k = fontSize / Math.Clamp(MathF.Round(fontSize), 4, 400);
        return new Vector2(layout.Width, layout.Height) * k;
    }
}
