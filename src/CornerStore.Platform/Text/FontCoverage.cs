/*
 * Builds the set of characters a font maps to a real glyph and answers whether a given character
 * is in it. Read finds the 'cmap' table through the font's table directory and hands each Unicode
 * subtable to the reader for its format. Both format readers add to one shared set, which is
 * sorted into the array that Covers searches. Uncovered checks a text against several fonts at
 * once. U16 and U32 do the bounds-checked byte reads, for FontVerticalMetrics as well.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace CornerStore.Platform.Text;

/// <summary>
/// The characters a TrueType or OpenType font has glyphs for, read from its 'cmap' table
/// (formats 4 and 12). Lets us check, without a graphics device, that the shipped fonts draw every text.
/// </summary>
public sealed class FontCoverage
{
    /// <summary>
    /// Sorted ascending and free of duplicates; the binary search in Covers relies on that order.
    /// </summary>
    private readonly int[] _codePoints;

    private FontCoverage(int[] sortedCodePoints) => _codePoints = sortedCodePoints;

    public int Count => _codePoints.Length;

    public IReadOnlyList<int> CodePoints => _codePoints;

    public bool Covers(int codePoint) => Array.BinarySearch(_codePoints, codePoint) >= 0;

    public bool Covers(Rune rune) => Covers(rune.Value);

    public static FontCoverage Load(string path) => Read(File.ReadAllBytes(path));

    /// <summary>Reads a font file's character map; a damaged or unsupported file throws <see cref="InvalidDataException"/>.</summary>
    public static FontCoverage Read(ReadOnlySpan<byte> font)
    {
        // Offsets come from the file, so the code below adds them in checked arithmetic; the
        // overflow is turned into the exception type callers already handle for bad files.
        try
        {
            return ReadTables(font);
        }
        catch (OverflowException)
        {
            throw new InvalidDataException("the font file has offsets out of range");
        }
    }

    private static FontCoverage ReadTables(ReadOnlySpan<byte> font)
    {
        uint version = U32(font, 0);
        if (version == 0x74746366) throw new InvalidDataException("font collections (.ttc) are not supported; extract one face");
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) throw new InvalidDataException("not a TrueType or OpenType font");

        int cmap = -1;
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            // Directory records are 16 bytes each after a 12-byte header, with the table's offset
            // 8 bytes in: record 2 starts at 44 and its offset is read at 52.
            int record = 12 + i * 16;
            if (U32(font, record) == 0x636D6170) cmap = checked((int)U32(font, record + 8));
        }
        if (cmap < 0) throw new InvalidDataException("the font has no 'cmap' table");

        // Subtables often repeat the same characters, so a set is needed to keep Count and the
        // array free of duplicates.
        var found = new HashSet<int>();
        int subtables = U16(font, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            // Subtable offsets count from the start of 'cmap', not from the start of the file.
            int table = checked(cmap + (int)U32(font, record + 4));
            // Subtables in other formats are skipped without an error, so a font with no format 4
            // or 12 subtable yields an empty coverage.
            switch (U16(font, table))
            {
                case 4: ReadFormat4(font, table, found); break;
                case 12: ReadFormat12(font, table, found); break;
            }
        }
        var sorted = found.ToArray();
        Array.Sort(sorted);
        return new FontCoverage(sorted);
    }

    /// <summary>The characters of <paramref name="text"/> that none of the fonts can draw (line breaks and other controls aside).</summary>
    public static List<string> Uncovered(string text, IReadOnlyList<FontCoverage> fonts)
    {
        var missing = new List<string>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.Control) continue;
            if (fonts.Any(f => f.Covers(rune))) continue;
            var s = rune.ToString();
            if (!missing.Contains(s)) missing.Add(s);
        }
        return missing;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> font, int table, HashSet<int> found)
    {
        int segments = U16(font, table + 6) / 2;
        // Four parallel arrays of 16-bit values, with 2 padding bytes after the first. With 3
        // segments and table at 0 they start at 14, 22, 28 and 34.
        int ends = table + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            int delta = U16(font, deltas + s * 2), rangeOffset = U16(font, offsets + s * 2);
            // 0xFFFF only marks the closing segment and is no character, so it is left out.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits, which lets a delta act as negative: 0x41 + 0xFFE4 =
                // 0x10025, giving glyph 0x25.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own slot in the offsets array. With the
                    // slot at 40, a range offset of 8 and c two past start, the glyph is read at
                    // 40 + 8 + 4 = 52.
                    glyph = U16(font, offsets + s * 2 + rangeOffset + (c - start) * 2);
                    // Zero here means no glyph; adding the delta would turn it into a false hit.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) found.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int table, HashSet<int> found)
    {
        uint groups = U32(font, table + 12);
        for (uint g = 0; g < groups; g++)
        {
            int group = checked(table + 16 + (int)g * 12);
            // Capping end at the last Unicode code point bounds the loop; with an end of
            // 0xFFFFFFFF, c <= end would hold for every uint.
            uint start = U32(font, group), end = Math.Min(U32(font, group + 4), 0x10FFFF), glyph = U32(font, group + 8);
            for (uint c = start; c <= end; c++)
                if (glyph + (c - start) != 0) found.Add((int)c);
        }
    }

    internal static int U16(ReadOnlySpan<byte> data, int offset) =>
        offset >= 0 && offset + 2 <= data.Length
            ? BinaryPrimitives.ReadUInt16BigEndian(data[offset..])
            : throw new InvalidDataException("the font file is truncated or damaged");

    internal static uint U32(ReadOnlySpan<byte> data, int offset) =>
        offset >= 0 && offset + 4 <= data.Length
            ? BinaryPrimitives.ReadUInt32BigEndian(data[offset..])
            : throw new InvalidDataException("the font file is truncated or damaged");
}
