using static CornerStore.Platform.Text.FontCoverage;

namespace CornerStore.Platform.Text;

/// <summary>
/// A font's em size and line metrics in font units, from its 'head' and 'hhea' tables. Fonts for
/// different scripts reserve very different heights (Arabic about half as much again as Latin), so
/// sizing each by that height instead of by its em draws fallback scripts too small.
/// </summary>
public readonly record struct FontVerticalMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Ascender to descender, in ems: what a renderer that sizes by pixel height fits into the size.</summary>
    public float HeightInEms => (Ascender - Descender) / (float)UnitsPerEm;

    public static FontVerticalMetrics Load(string path) => Read(File.ReadAllBytes(path));

    /// <summary>Reads the metrics; a damaged or unsupported file throws <see cref="InvalidDataException"/>.</summary>
    public static FontVerticalMetrics Read(ReadOnlySpan<byte> font)
    {
        uint version = U32(font, 0);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) throw new InvalidDataException("not a TrueType or OpenType font");

        int head = -1, hhea = -1;
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            uint tag = U32(font, record);
            long offset = U32(font, record + 8);
            if (offset > int.MaxValue) throw new InvalidDataException("the font file has offsets out of range");
            if (tag == 0x68656164) head = (int)offset;
            else if (tag == 0x68686561) hhea = (int)offset;
        }
        if (head < 0 || hhea < 0) throw new InvalidDataException("the font has no 'head' or 'hhea' table");

        int unitsPerEm = U16(font, head + 18);
        if (unitsPerEm is < 16 or > 16384) throw new InvalidDataException($"the font's em of {unitsPerEm} units is out of range");
        var metrics = new FontVerticalMetrics(unitsPerEm, (short)U16(font, hhea + 4), (short)U16(font, hhea + 6), (short)U16(font, hhea + 8));
        if (metrics.Ascender <= metrics.Descender) throw new InvalidDataException("the font's ascender is not above its descender");
        return metrics;
    }
}
