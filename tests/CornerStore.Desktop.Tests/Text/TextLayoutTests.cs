/*
 * Lays text out with the real fonts and checks the resulting lines through TextLayoutEngine, then
 * checks the sizes FontTextMeasurer reports on top of such an engine. The assertions use limits
 * and relations between layouts rather than exact pixel widths, because those depend on the font
 * files.
 */
using CornerStore.Desktop.Ui;

namespace CornerStore.Desktop.Tests.Text;

public class TextLayoutTests
{
    private static readonly FontLibrary Fonts = FontLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with its own engine while
    /// the static fonts are loaded once.
    /// </summary>
    private readonly TextLayoutEngine _engine = new(Fonts);

    /// <summary>
    /// Joins the pieces in the order they are stored, so the tests on whole lines also check that
    /// order.
    /// </summary>
    private static string Line(TextLayout l, int line) => string.Concat(l.Pieces.Where(p => p.Line == line).Select(p => p.Text));

    [Fact]
    public void Wrapping_breaks_at_spaces_and_keeps_every_line_inside_the_width()
    {
        const string text = "The quick brown fox jumps over the lazy dog again and again";
        // An infinite width turns wrapping off, which shows that the later breaks come from the
        // 300 limit alone.
        var one = _engine.Layout(text, 32, false, float.PositiveInfinity);
        Assert.Single(one.LineWidths);
        var wrapped = _engine.Layout(text, 32, false, 300);
        Assert.True(wrapped.LineWidths.Count >= 3);
        Assert.All(wrapped.LineWidths, w => Assert.True(w <= 300, $"line of {w}px"));
        // A break may swallow the space it falls on, so both sides are compared without spaces.
        Assert.Equal(text.Replace(" ", ""), string.Concat(wrapped.Pieces.Select(p => p.Text)).Replace(" ", ""));
        Assert.All(Enumerable.Range(1, wrapped.LineWidths.Count - 1), i => Assert.False(Line(wrapped, i).StartsWith(' ')));
        Assert.Equal(wrapped.LineWidths.Count * wrapped.LineHeight, wrapped.Height);
    }

    [Fact]
    public void Chinese_breaks_between_characters_and_an_overlong_word_between_letters()
    {
        // There are no spaces to break at, so three lines are possible only by breaking between
        // characters.
        var cjk = _engine.Layout("资金资金资金资金资金资金资金资金", 40, false, 170);
        Assert.True(cjk.LineWidths.Count >= 3);
        Assert.All(cjk.LineWidths, w => Assert.True(w <= 170));
        var word = _engine.Layout("Supercalifragilisticexpialidocious", 40, false, 200);
        Assert.True(word.LineWidths.Count >= 2);
        Assert.All(word.LineWidths, w => Assert.True(w <= 200));
        Assert.Equal("Supercalifragilisticexpialidocious", string.Concat(word.Pieces.Select(p => p.Text)));
    }

    [Fact]
    public void A_wrapped_Arabic_line_starts_at_the_right_end_and_reads_down()
    {
        // Drawing order: the words read from the right, so the first word stands last.
        var words = new[] { "ﺍﻟﻤﺘﺠﺮ", "ﻣﻔﺘﻮﺡ", "ﻛﻞ", "ﻳﻮﻡ", "ﻣﻦ", "ﺍﻟﺜﺎﻣﻨﺔ", "ﺻﺒﺎﺣﺎ" };
        var drawn = string.Join(" ", words.Reverse());
        var l = _engine.Layout(drawn, 32, false, 220);
        Assert.True(l.LineWidths.Count >= 2);
        Assert.All(l.LineWidths, w => Assert.True(w <= 220, $"line of {w}px"));
        // The first line holds the first words, each line still in drawing order, and nothing is lost.
        var lines = Enumerable.Range(0, l.LineWidths.Count).Select(i => Line(l, i)).ToList();
        Assert.EndsWith(words[0], lines[0]);
        Assert.StartsWith(words[^1], lines[^1]);
        // Later lines hold the left part of the drawn string, so joining them from the bottom up
        // rebuilds it: "C B A" wraps to "B A" and then "C", and reversed gives "C", "B A".
        Assert.Equal(drawn.Replace(" ", ""), string.Concat(lines.AsEnumerable().Reverse()).Replace(" ", ""));
        Assert.All(lines, x => Assert.False(x.StartsWith(' ') || x.EndsWith(' ')));
    }

    [Fact]
    public void Newlines_and_colour_runs_keep_their_place()
    {
        var l = _engine.Layout("Total <color=#FFC24A>12.50$</color>\nPaid", 30, false, float.PositiveInfinity);
        Assert.Equal(2, l.LineWidths.Count);
        Assert.Equal("Total 12.50$", Line(l, 0));
        Assert.Equal("Paid", Line(l, 1));
        // The colour change starts a new piece, so the price stands alone, to the right of "Total
        // ".
        var price = Assert.Single(l.Pieces, p => p.Text == "12.50$");
        Assert.NotNull(price.Color);
        Assert.True(price.X > 0);
        // The same arguments must return the very same object, so a layout is reused and not built
        // again.
        Assert.Same(l, _engine.Layout("Total <color=#FFC24A>12.50$</color>\nPaid", 30, false, float.PositiveInfinity));
    }
}

public class FontTextMeasurerTests
{
    [Fact]
    public void Measures_grow_with_size_and_lines_and_ignore_tags()
    {
        var m = new FontTextMeasurer(new TextLayoutEngine(FontLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"))));
        var small = m.Measure("Price 12.50$", 20, false);
        var big = m.Measure("Price 12.50$", 40, false);
        Assert.InRange(big.X / small.X, 1.8f, 2.2f);
        // The last argument compares to one decimal place.
        Assert.Equal(2 * m.Measure("Price", 30, false).Y, m.Measure("Price\nPaid", 30, false).Y, 1);
        Assert.Equal(m.Measure("Price 12.50$", 30, false), m.Measure("Price <color=#FF0000>12.50$</color>", 30, false));
        Assert.True(m.Measure("Price", 30, true).X >= m.Measure("Price", 30, false).X);
        Assert.Equal(System.Numerics.Vector2.Zero, m.Measure("", 30, false));
    }
}
