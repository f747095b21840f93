/*
 * Checks how RichText turns tagged text into styled runs, strips the tags and formats runs back
 * into text. Describe writes the parsed runs as a compact string, so that the text and style of
 * each run are compared at once. Tags that can't be understood must stay visible as plain text.
 */
using CornerStore.Platform.Text;

namespace CornerStore.Platform.Tests.Text;

public class RichTextTests
{
    // Runs are written as [style:text]; the style lists the colour, then b and i when set.
    [Theory]
    [InlineData("plain", "[plain]")]
    [InlineData("", "")]
    [InlineData("资金:        <color=#14EE00>$</color>12.50", "[资金:        ][#14EE00:$][12.50]")]
    [InlineData("<color=#FF000080>half</color>", "[#FF000080:half]")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>d", "[#FF0000:a][#00FF00:b][#FF0000:c][d]")]
    [InlineData("<b>bold</b> text", "[b:bold][ text]")]
    [InlineData("不错的商店，但是没有 <b><i><color=orange>牛奶</color></i></b> ?", "[不错的商店，但是没有 ][#FFA500 b i:牛奶][ ?]")]
    [InlineData("<COLOR=#ff0000>x</Color>", "[#FF0000:x]")]
    [InlineData("<color=\"red\">x</color>", "[#FF0000:x]")]
    [InlineData("<color=#FF0000>left open", "[#FF0000:left open]")]
    [InlineData("<color=#FF0000></color>", "")]
    [InlineData("<b>a</b><b>b</b>", "[b:ab]")]
    public void Tags_split_text_into_styled_runs(string text, string expected)
    {
        // Nested colours act as a stack: in the a, b, c, d case, closing the inner colour brings
        // #FF0000 back for c, and d has none. Neighbours with equal style merge and empty runs
        // vanish.
        Assert.Equal(expected, Describe(RichText.Parse(text)));
    }

    [Theory]
    [InlineData("<size=20>big</size>")]                 // unknown tag
    [InlineData("<color=#GG0000>x</color>")]            // bad colour, so the end tag has nothing to close
    [InlineData("<color=#FFF>x")]                       // short hex is not accepted
    [InlineData("<color=>x")]
    [InlineData("<color=notacolour>x")]
    [InlineData("a</color>b</b></i>")]                  // end tags with nothing open
    [InlineData("<color=#FF0000 never closed")]
    [InlineData("a < b > c")]
    [InlineData("<>")]
    [InlineData("<")]
    [InlineData(">")]
    public void Broken_or_unknown_tags_are_shown_as_written(string text)
    {
        // The input must come back as a single unstyled run, so rejected tags may not split the
        // text around them.
        Assert.Equal($"[{text}]", Describe(RichText.Parse(text)));
        Assert.Equal(text, RichText.Strip(text));
    }

    [Theory]
    [InlineData("<<b>x</b>", "[<][b:x]")]
    [InlineData("<color=#FF0000<b>x</b>", "[<color=#FF0000][b:x]")]
    [InlineData("<b>x</b></b>", "[b:x][</b>]")]
    public void A_broken_tag_does_not_hide_the_good_tags_after_it(string text, string expected)
    {
        // Parsing resumes right after the bad part: in "<<b>" the first bracket is text and the
        // second opens a tag.
        Assert.Equal(expected, Describe(RichText.Parse(text)));
    }

    [Theory]
    [InlineData("资金:        <color=#14EE00>$</color>", "资金:        $")]
    [InlineData("<b><i><color=orange>Milk</color></i></b> ?", "Milk ?")]
    [InlineData("x <size=3> y", "x <size=3> y")]
    [InlineData("no tags", "no tags")]
    public void Strip_leaves_the_text_the_player_reads(string text, string expected)
    {
        Assert.Equal(expected, RichText.Strip(text));
    }

    [Fact]
    public void Strip_returns_text_without_tags_as_it_is()
    {
        const string text = "12.50$";
        // Same compares references, so text without tags must come back as the very same string.
        Assert.Same(text, RichText.Strip(text));
        Assert.Equal("", RichText.Strip(null));
    }

    [Theory]
    [InlineData("a<color=#FF000080>b<b>c</b></color>d<i>e</i>")]
    [InlineData("<b><i><color=orange>x</color></i></b>")]
    [InlineData("<size=1>literal</size>")]
    public void Formatted_runs_read_back_to_the_same_runs(string text)
    {
        var runs = RichText.Parse(text);
        // Runs are compared instead of strings because Format may spell a tag differently, for
        // example a named colour.
        Assert.Equal(runs, RichText.Parse(RichText.Format(runs)));
    }

    private static string Describe(IEnumerable<TextRun> runs) => string.Concat(runs.Select(r =>
    {
        // Unset parts are null and filtered out, so orange bold italic gives "#FFA500 b i". The
        // expected strings rely on ToHex writing six digits for an opaque colour and eight
        // otherwise.
        var style = string.Join(' ', new[] { r.Color is { } c ? RichText.ToHex(c) : null, r.Bold ? "b" : null, r.Italic ? "i" : null }
            .Where(s => s != null));
        return style.Length == 0 ? $"[{r.Text}]" : $"[{style}:{r.Text}]";
    }));
}
