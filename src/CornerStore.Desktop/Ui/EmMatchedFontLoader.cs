using CornerStore.Platform.Text;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace CornerStore.Desktop.Ui;

/// <summary>
/// Loads the fonts of a fallback chain so that every font draws its em as large as the reference
/// (Latin) font does, and reports the reference's ascent and line height for all of them. The stock
/// loader fits each font's ascender-to-descender height into the size, which shrinks Arabic to about
/// two thirds of the Latin text beside it and moves the baseline of lines that start in another script.
/// </summary>
internal sealed class EmMatchedFontLoader(FontVerticalMetrics reference) : IFontLoader
{
    private readonly StbTrueTypeSharpLoader _inner = new(new StbTrueTypeSharpSettings { KernelWidth = 0, KernelHeight = 0 });

    public IFontSource Load(byte[] data)
    {
        var own = FontVerticalMetrics.Read(data);
        return new EmMatchedFontSource(_inner.Load(data), own.HeightInEms / reference.HeightInEms, reference);
    }
}

/// <summary>One font of the chain: glyphs at its size scaled to match the reference em, metrics of the reference.</summary>
internal sealed class EmMatchedFontSource(IFontSource inner, float sizeFactor, FontVerticalMetrics reference) : IFontSource
{
    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        // Rounded the way the rasteriser rounds its own metrics, so the reference font's lines do not move.
        var scale = fontSize / (reference.Ascender - reference.Descender);
        ascent = (int)(reference.Ascender * scale + 0.5f);
        descent = (int)(reference.Descender * scale - 0.5f);
        lineHeight = (int)((reference.Ascender - reference.Descender + reference.LineGap) * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint) => inner.GetGlyphId(codepoint);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        inner.GetGlyphMetrics(glyphId, fontSize * sizeFactor, out advance, out x0, out y0, out x1, out y1);

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
        inner.RasterizeGlyphBitmap(glyphId, fontSize * sizeFactor, buffer, startIndex, outWidth, outHeight, outStride);

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize * sizeFactor);

    public void Dispose() => inner.Dispose();
}
