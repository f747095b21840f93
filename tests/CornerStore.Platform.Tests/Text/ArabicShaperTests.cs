using System.Globalization;
using System.Text;
using CornerStore.Platform.Text;

namespace CornerStore.Platform.Tests.Text;

public class ArabicShaperTests
{
    // Expected output is in visual order, left to right, as code points of the presentation forms.
    [Theory]
    [InlineData("مرحبا", "FE8E FE92 FEA3 FEAE FEE3")]              // initial, final after a joiner, medial, final alef
    [InlineData("سلام", "FEE1 FEFC FEB3")]                          // final lam-alef, then isolated meem
    [InlineData("السلام", "FEE1 FEFC FEB4 FEDF FE8D")]              // lam-alef in the middle of a word
    [InlineData("لا", "FEFB")]
    [InlineData("لأ", "FEF7")]
    [InlineData("لإ", "FEF9")]
    [InlineData("لآ", "FEF5")]
    [InlineData("علا", "FEFC FECB")]                                // final ligature after a joining letter
    [InlineData("ورد", "FEA9 FEAD FEED")]                           // only non-joining letters: all isolated
    [InlineData("مدرسة", "FE94 FEB3 FEAD FEAA FEE3")]              // dal and reh break the word; final teh marbuta
    [InlineData("أإآ", "FE81 FE87 FE83")]                           // alef variants never join forward
    [InlineData("بيت", "FE96 FEF4 FE91")]
    [InlineData("ء", "FE80")]
    [InlineData("ى", "FEEF")]
    [InlineData("بـ", "0640 FE91")]                                 // tatweel makes the letter join
    [InlineData("مَرْحَبًا", "FE8E 064B FE92 064E FEA3 0652 FEAE 064E FEE3")] // harakat do not break joining
    [InlineData("لَا", "064E FEFB")]                                // a mark on the lam stays with the ligature
    [InlineData("پدر", "FEAD FEAA FB58")]                           // Persian peh from presentation forms A
    public void Letters_take_their_contextual_forms(string word, string expected)
    {
        Assert.Equal(expected, CodePoints(ArabicShaper.Shape(word)));
    }

    [Theory]
    [InlineData("السعر 12.50$", "12.50$ |ARABIC(السعر)")]
    [InlineData("مرحبا Hello World", "Hello World |ARABIC(مرحبا)")]
    [InlineData("ب 3 ج", "ARABIC(ج) 3 |ARABIC(ب)")]
    [InlineData("الرصيد: 1,250.75$ اليوم", "ARABIC(اليوم) 1,250.75$ :|ARABIC(الرصيد)")]
    [InlineData("$5 و 30%", "30% |ARABIC(و) $5")]
    [InlineData("الرصيد: -5.00$", "-5.00$ :|ARABIC(الرصيد)")]   // a negative balance keeps its sign in front
    [InlineData("من 08:00 إلى 20:00", "20:00 |ARABIC(إلى) 08:00 |ARABIC(من)")]
    [InlineData("نسخة Version 2", "Version 2 |ARABIC(نسخة)")]
    [InlineData("(مرحبا)", "(ARABIC(مرحبا))")]                      // brackets are mirrored around the reversed word
    [InlineData("٣٤ متر", "ARABIC(متر) ٣٤")]                         // Arabic-Indic digits keep their order too
    public void Lines_are_in_visual_order_with_latin_and_numbers_left_to_right(string line, string expected)
    {
        Assert.Equal(ExpandArabic(expected), ArabicShaper.Shape(line));
    }

    // A line whose first letter with a direction is not Arabic reads left to right: its words stay
    // where they are and only the Arabic stretch (with any number that follows it) is reversed.
    [Theory]
    [InlineData("资金: 12.50$ مرحبا สวัสดี Привет", "资金: 12.50$ ARABIC(مرحبا) สวัสดี Привет")]
    [InlineData("Hello مرحبا World", "Hello ARABIC(مرحبا) World")]
    [InlineData("Привет مرحبا", "Привет ARABIC(مرحبا)")]
    [InlineData("สวัสดี مرحبا", "สวัสดี ARABIC(مرحبا)")]
    [InlineData("Idioma · اللغة · Bahasa", "Idioma · ARABIC(اللغة) · Bahasa")]
    [InlineData("Shop مرحبا سلام", "Shop ARABIC(سلام) ARABIC(مرحبا)")]           // Arabic words keep their right-to-left order
    [InlineData("Price: السعر 12.50$", "Price: 12.50$ |ARABIC(السعر)")]          // a number after Arabic reads with it
    [InlineData("ok (مرحبا)", "ok (ARABIC(مرحبا))")]                            // brackets in left-to-right text are not mirrored
    [InlineData("12.50$ Total مرحبا", "12.50$ Total ARABIC(مرحبا)")]             // digits first: the first letter decides
    [InlineData("12.50$ السعر", "ARABIC(السعر) 12.50$")]
    public void Lines_starting_in_a_left_to_right_script_keep_their_order(string line, string expected)
    {
        Assert.Equal(ExpandArabic(expected), ArabicShaper.Shape(line));
    }

    [Fact]
    public void Each_line_takes_its_direction_from_its_own_first_letter()
    {
        var shaped = ArabicShaper.Shape("Hello مرحبا\nمرحبا Hello");
        Assert.Equal(ExpandArabic("Hello ARABIC(مرحبا)\nHello |ARABIC(مرحبا)"), shaped);
    }

    [Fact]
    public void Each_line_is_ordered_by_itself()
    {
        var shaped = ArabicShaper.Shape("مرحبا 1\nسلام");
        Assert.Equal(ExpandArabic("1 ARABIC(مرحبا)\nARABIC(سلام)"), shaped);
    }

    [Theory]
    [InlineData("Hello, world 12.50$")]
    [InlineData("资金:        <color=#14EE00>$</color>")]
    [InlineData("สวัสดี Привет Olá Türkçe")]
    [InlineData("")]
    public void Text_without_arabic_is_returned_as_the_same_instance(string text)
    {
        Assert.Same(text, ArabicShaper.Shape(text));
    }

    [Fact]
    public void Non_arabic_text_is_not_copied()
    {
        const string text = "Funds: 12.50$";
        ArabicShaper.Shape(text);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) ArabicShaper.Shape(text);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("مرحبا")]
    [InlineData("السعر 12.50$")]
    [InlineData("<color=#14EE00>$</color> الرصيد")]
    public void Shaping_a_shaped_label_again_changes_nothing(string text)
    {
        var once = ArabicShaper.Shape(text);
        Assert.Same(once, ArabicShaper.Shape(once));
    }

    // Reading the visual order back and undoing the presentation forms gives the original words.
    [Theory]
    [InlineData("نص حكيم له سر قاطع وذو شأن عظيم مكتوب على ثوب أخضر ومغلف بجلد أزرق")]
    [InlineData("صِف خَلقَ خَودِ كَمِثلِ الشَمسِ إِذ بَزَغَت يَحظى الضَجيعُ بِها نَجلاءَ مِعطارِ")]
    [InlineData("لا إله إلا الله، لآلئ ألأ")]
    public void Shaped_text_reads_back_as_the_original(string sentence)
    {
        var shaped = ArabicShaper.Shape(sentence);
        Assert.All(shaped.Where(c => c is >= '\u0621' and <= '\u064A'), c => Assert.Fail($"unshaped letter U+{(int)c:X4}"));
        var logical = new string(shaped.Reverse().ToArray()).Normalize(NormalizationForm.FormKC);
        Assert.Equal(sentence.Normalize(NormalizationForm.FormKC), logical);
    }

    [Fact]
    public void Colour_tags_stay_around_the_characters_they_colour()
    {
        const string label = "الرصيد: <color=#14EE00>12.50$</color>";
        var shaped = ArabicShaper.Shape(label);
        var runs = RichText.Parse(shaped);

        Assert.Equal(ArabicShaper.Shape(RichText.Strip(label)), RichText.Strip(shaped));
        Assert.Equal("12.50$", runs[0].Text);
        Assert.Equal(Color.FromBytes(0x14, 0xEE, 0x00), runs[0].Color);
        Assert.Null(runs[1].Color);
        Assert.Equal(2, runs.Count);
    }

    [Fact]
    public void Coloured_arabic_word_is_shaped_with_its_uncoloured_neighbours()
    {
        // The colour change in the middle of the word must not break the joining.
        var runs = ArabicShaper.ShapeRuns([new TextRun("مر"), new TextRun("حبا", Color.Red)]);
        Assert.Equal("FE8E FE92 FEA3 FEAE FEE3", CodePoints(string.Concat(runs.Select(r => r.Text))));
        Assert.Equal([Color.Red, (Color?)null], runs.Select(r => r.Color));
    }

    private static string CodePoints(string s) =>
        string.Join(' ', s.Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)));

    // ARABIC(word) stands for the word shaped on its own, so the ordering cases stay readable.
    private static string ExpandArabic(string pattern)
    {
        var sb = new StringBuilder();
        int i = 0;
        while (i < pattern.Length)
        {
            int at = pattern.IndexOf("ARABIC(", i, StringComparison.Ordinal);
            int bar = pattern.IndexOf('|', i);
            if (bar >= 0 && (at < 0 || bar < at)) { sb.Append(pattern, i, bar - i); i = bar + 1; continue; }
            if (at < 0) { sb.Append(pattern, i, pattern.Length - i); break; }
            sb.Append(pattern, i, at - i);
            int close = pattern.IndexOf(')', at);
            sb.Append(ArabicShaper.Shape(pattern[(at + 7)..close]));
            i = close + 1;
        }
        return sb.ToString();
    }
}
