using CornerStore.Desktop.Ui;
using CornerStore.Platform.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace CornerStore.Desktop.Tests.Text;

// The fallback fonts reserve more height than the Latin one; they must still draw at its size.
public class FontSizingTests
{
    private const int Size = 80;
    private static readonly string FontDir = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private static readonly FontLibrary Fonts = FontLibrary.Load(FontDir);

    private static Bounds Ink(string text, bool bold) => Fonts.Get(Size, bold).TextBounds(text, Vector2.Zero);

    [Theory]
    [InlineData("\uFE8D", "H", false)]   // an isolated alef stands as tall as a capital
    [InlineData("\uFE8D", "H", true)]
    [InlineData("ท", "x", false)]        // a Thai consonant is as tall as a small letter
    [InlineData("ท", "x", true)]
    public void A_fallback_letter_matches_its_latin_counterpart_in_height_and_baseline(string letter, string latin, bool bold)
    {
        var ink = Ink(letter, bold);
        var reference = Ink(latin, bold);
        Assert.InRange(ink.Y2 - ink.Y, reference.Y2 - reference.Y - 2, reference.Y2 - reference.Y + 2);
        Assert.InRange(ink.Y2, reference.Y2 - 1, reference.Y2 + 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Chinese_characters_are_one_latin_em_wide(bool bold)
    {
        var em = Size / FontVerticalMetrics.Load(Path.Combine(FontDir, "NotoSans-Regular.ttf")).HeightInEms;
        var width = Fonts.Get(Size, bold).MeasureString("资金国际").X / 4;
        Assert.InRange(width, em - 1, em + 1);
    }

    [Theory]
    [InlineData("\uFE8D\uFEDF\uFECC\uFEAE\uFE91\uFEF4\uFE94")]
    [InlineData("ไทย")]
    public void Arabic_and_thai_bold_text_uses_their_own_bold_faces(string text) =>
        Assert.True(Fonts.Get(Size, true).MeasureString(text).X > Fonts.Get(Size, false).MeasureString(text).X);

    [Theory]
    [InlineData("资金")]
    public void Bold_text_in_scripts_without_a_bold_font_draws_as_large_as_regular(string text)
    {
        Assert.Equal(Ink(text, false), Ink(text, true));
        Assert.Equal(Fonts.Get(Size, false).MeasureString(text), Fonts.Get(Size, true).MeasureString(text));
        // The Latin font does have a bold face, and uses it.
        Assert.True(Fonts.Get(Size, true).MeasureString("English").X > Fonts.Get(Size, false).MeasureString("English").X);
    }
}
