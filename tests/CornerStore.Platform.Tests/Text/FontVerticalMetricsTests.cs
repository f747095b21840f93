/*
 * Checks the em size, ascender and descender that FontVerticalMetrics reads from the real fonts,
 * located through FontCoverageTests.FontPath, and that malformed data raises InvalidDataException.
 */
using CornerStore.Platform.Text;

namespace CornerStore.Platform.Tests.Text;

public class FontVerticalMetricsTests
{
    [Theory]
    [InlineData("NotoSans-Regular.ttf", 1000, 1069, -293)]
    [InlineData("NotoSansArabic-Regular.ttf", 1000, 1374, -738)]
    [InlineData("NotoSansCJKsc-Regular.otf", 1000, 1160, -288)]
    public void Reads_the_em_and_the_line_metrics(string file, int unitsPerEm, int ascender, int descender)
    {
        var m = FontVerticalMetrics.Load(FontCoverageTests.FontPath(file));
        Assert.Equal((unitsPerEm, ascender, descender), (m.UnitsPerEm, m.Ascender, m.Descender));
        // The descender is negative, so subtracting it adds the depth below the baseline: (1069 +
        // 293) / 1000 = 1.362 for the first font.
        Assert.Equal((ascender - descender) / (float)unitsPerEm, m.HeightInEms);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]          // no tables at all
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0 })]          // one table record, cut off
    public void Damaged_or_unsupported_files_give_a_clear_error(byte[] data)
    {
        // Only this exact exception type passes, even for a header that lists no tables.
        Assert.Throws<InvalidDataException>(() => FontVerticalMetrics.Read(data));
    }
}
