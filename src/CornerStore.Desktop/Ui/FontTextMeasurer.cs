using System.Numerics;
using CornerStore.Platform.UI;

namespace CornerStore.Desktop.Ui;

/// <summary>Measures label text with the real fonts and the drawing's own line breaking, in canvas pixels.</summary>
internal sealed class FontTextMeasurer(TextLayoutEngine engine) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold) => MeasureWrapped(text, fontSize, bold, float.PositiveInfinity);

    public Vector2 MeasureWrapped(string text, float fontSize, bool bold, float maxWidth)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return Vector2.Zero;
        // Laid out at the canvas size; the draw at device size differs only by hinting.
        var k = fontSize / Math.Clamp(MathF.Round(fontSize), 4, 400);
        var layout = engine.Layout(text, fontSize, bold, maxWidth > 0 ? maxWidth / k : float.PositiveInfinity);
        return new Vector2(layout.Width, layout.Height) * k;
    }
}
