/*
 * Flattens the runs RichTextRuns.Parse puts in the list to text, colour and bold flag, so one
 * string comparison covers content, order and style. A closing tag brings back the colour outside
 * it, and an unclosed tag lasts to the end.
 */
using CornerStore.Desktop.Ui;

namespace CornerStore.Desktop.Tests.Text;

public class RichTextRunsTests
{
    [Theory]
    [InlineData("plain", "plain|-|0")]
    [InlineData("a <color=#FF0000>b</color> c", "a |-|0;b|#FF0000|0; c|-|0")]
    [InlineData("<b>x<color=#00FF00>y</color></b>z", "x|-|1;y|#00FF00|1;z|-|0")]
    [InlineData("<color=#112233><color=#445566>in</color>out</color>", "in|#445566|0;out|#112233|0")]
    [InlineData("unclosed <b>bold", "unclosed |-|0;bold|-|1")]
    [InlineData("", "")]
    public void Tags_split_text_into_styled_runs(string text, string expected)
    {
        var runs = new List<StyledRun>();
        RichTextRuns.Parse(text, runs);
        // A dash stands for a run without a colour.
        var actual = string.Join(";", runs.Select(r => $"{r.Text}|{(r.Color is { } c ? c.ToHex() : "-")}|{(r.Bold ? 1 : 0)}"));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Strip_leaves_the_visible_text()
    {
        Assert.Equal("Total 12.50$", RichTextRuns.Strip("Total <color=#FFC24A>12.50$</color>"));
    }
}
