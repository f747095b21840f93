/*
 * Converts between label markup and a flat list of styled runs. Parse scans the text once, keeping
 * a stack of open colours and a depth count each for bold and italic. TryReadTag decides whether a
 * '<' starts a tag that is valid at the current depths, and Flush turns the text gathered so far
 * into a run before the style changes. Strip builds on Parse, while Format goes the other way and
 * writes each run with its own complete set of tags.
 */
using System.Globalization;
using System.Text;

namespace CornerStore.Platform.Text;

/// <summary>
/// Reads the markup labels use: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or a colour name, &lt;b&gt; and
/// &lt;i&gt;, each closed by its end tag and freely nested. Anything that is not a well-formed known tag
/// (an unknown name, a bad colour, an end tag with nothing open) is shown as the literal text it is.
/// A tag left open applies to the end of the text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// None stands for "not a usable tag", which makes Parse keep the characters as text.
    /// </summary>
    private enum Tag { None, Color, EndColor, Bold, EndBold, Italic, EndItalic }

    /// <summary>
    /// The comparer ignores case and also supports lookup by span, which TryParseColor needs to
    /// search without allocating a string.
    /// </summary>
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.FromBytes(0x00, 0x00, 0x00),
        ["blue"] = Color.FromBytes(0x00, 0x00, 0xFF),
        ["cyan"] = Color.FromBytes(0x00, 0xFF, 0xFF),
        ["gray"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["green"] = Color.FromBytes(0x00, 0x80, 0x00),
        ["grey"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["lime"] = Color.FromBytes(0x00, 0xFF, 0x00),
        ["magenta"] = Color.FromBytes(0xFF, 0x00, 0xFF),
        ["orange"] = Color.FromBytes(0xFF, 0xA5, 0x00),
        ["purple"] = Color.FromBytes(0xA0, 0x20, 0xF0),
        ["red"] = Color.FromBytes(0xFF, 0x00, 0x00),
        ["white"] = Color.FromBytes(0xFF, 0xFF, 0xFF),
        ["yellow"] = Color.FromBytes(0xFF, 0xFF, 0x00),
    };

    /// <summary>Splits marked-up text into styled runs; never throws. Neighbouring runs of one style are merged.</summary>
    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        if (!text.Contains('<'))
        {
            runs.Add(new TextRun(text));
            return runs;
        }

        // Used as a stack: the last entry is the current colour, and closing a tag brings back the
        // one before it. Bold and italic need only counts, so tags of different kinds may overlap,
        // as in <b><i>x</b>y</i>.
        var colors = new List<Color>();
        int bold = 0, italic = 0;
        var pending = new StringBuilder();

        for (int i = 0; i < text.Length; i++)
        {
            // The depths are passed in so that an end tag with nothing open is refused; the
            // RemoveAt and the decrements below depend on this. After a refusal only the '<' is
            // taken as text and scanning resumes at the next character.
            if (text[i] == '<' && TryReadTag(text, i, colors.Count, bold, italic, out var tag, out var color, out int end))
            {
                // Must come before the switch, since the text gathered so far belongs to the style
                // in force before this tag.
                Flush(runs, pending, colors, bold, italic);
                switch (tag)
                {
                    case Tag.Color: colors.Add(color); break;
                    case Tag.EndColor: colors.RemoveAt(colors.Count - 1); break;
                    case Tag.Bold: bold++; break;
                    case Tag.EndBold: bold--; break;
                    case Tag.Italic: italic++; break;
                    case Tag.EndItalic: italic--; break;
                }
                // Points at the '>', and the loop's own increment then steps past it.
                i = end;
                continue;
            }
            pending.Append(text[i]);
        }
        Flush(runs, pending, colors, bold, italic);
        return runs;
    }

    /// <summary>The text without its markup, as the player reads it.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        if (!text.Contains('<')) return text;
        var runs = Parse(text);
        // Markup around no text, such as <b></b>, gives zero runs and falls through to an empty
        // string.
        if (runs.Count == 1) return runs[0].Text;
        var sb = new StringBuilder(text.Length);
        foreach (var run in runs) sb.Append(run.Text);
        return sb.ToString();
    }

    /// <summary>Writes runs back as marked-up text that <see cref="Parse"/> reads to the same runs.</summary>
    public static string Format(IEnumerable<TextRun> runs)
    {
        var sb = new StringBuilder();
        foreach (var run in runs)
        {
            if (run.Text.Length == 0) continue;
            if (run.Bold) sb.Append("<b>");
            if (run.Italic) sb.Append("<i>");
            // The colour is opened last and closed first, so the tags around a run nest properly.
            if (run.Color is { } c) sb.Append("<color=").Append(ToHex(c)).Append('>');
            sb.Append(run.Text);
            if (run.Color != null) sb.Append("</color>");
            if (run.Italic) sb.Append("</i>");
            if (run.Bold) sb.Append("</b>");
        }
        return sb.ToString();
    }

    /// <summary>"#RRGGBB", or "#RRGGBBAA" when the colour is not opaque.</summary>
    public static string ToHex(Color c)
    {
        // Clamping keeps each channel within two hex digits: 1.2 becomes FF, and 0.5 gives 127.5,
        // which rounds to 128 and is written 80.
        static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        var hex = string.Create(CultureInfo.InvariantCulture, $"#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}");
        // Opacity is judged after rounding, so an alpha of 0.999 (254.7, rounded to 255) still
        // gets the short form.
        return Byte(c.A) == 255 ? hex : hex + Byte(c.A).ToString("X2", CultureInfo.InvariantCulture);
    }

    private static void Flush(List<TextRun> runs, StringBuilder pending, List<Color> colors, int bold, int italic)
    {
        // Tags with nothing between them leave no empty run. In a<b></b>b the second piece
        // therefore meets the first with the same style, and the two merge into "ab".
        if (pending.Length == 0) return;
        var run = new TextRun(pending.ToString(), colors.Count > 0 ? colors[^1] : null, bold > 0, italic > 0);
        pending.Clear();
        if (runs.Count > 0 && runs[^1].SameStyle(run))
            runs[^1] = runs[^1] with { Text = runs[^1].Text + run.Text };
        else
            runs.Add(run);
    }

    private static bool TryReadTag(string text, int open, int colorDepth, int bold, int italic,
        out Tag tag, out Color color, out int end)
    {
        tag = Tag.None;
        color = default;
        // The nearest '>' ends the tag; without one the '<' is plain text.
        end = text.IndexOf('>', open + 1);
        if (end < 0) return false;
        var body = text.AsSpan(open + 1, end - open - 1);
        // A second '<' before the '>' means the first one opened nothing: in <<b>x the first '<'
        // is shown and <b> is read on the next step.
        if (body.Contains('<')) return false;

        // Names must match the whole body apart from case, so "< b>" with its space stays literal.
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) tag = colorDepth > 0 ? Tag.EndColor : Tag.None;
        else if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) tag = Tag.Bold;
        else if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) tag = bold > 0 ? Tag.EndBold : Tag.None;
        else if (body.Equals("i", StringComparison.OrdinalIgnoreCase)) tag = Tag.Italic;
        else if (body.Equals("/i", StringComparison.OrdinalIgnoreCase)) tag = italic > 0 ? Tag.EndItalic : Tag.None;
        else if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(body[6..], out color))
            tag = Tag.Color;
        return tag != Tag.None;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        // Drops one matching pair of quotes, as in color="red". The length test comes first
        // because a lone quote is both first and last character, and slicing it from both ends
        // would throw.
        if (value.Length >= 2 && (value[0] is '"' or '\'') && value[^1] == value[0]) value = value[1..^1];
        color = default;
        // A value starting with '#' is judged as hex alone; if that fails, the colour names are
        // not tried and the tag stays literal.
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        return NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }
}
