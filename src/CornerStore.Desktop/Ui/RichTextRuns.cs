using CornerStore.Platform;

namespace CornerStore.Desktop.Ui;

/// <summary>One stretch of label text in one style.</summary>
internal readonly record struct StyledRun(string Text, Color? Color, bool Bold);

/// <summary>
/// Splits label text at its style tags: &lt;color=#RRGGBB&gt;...&lt;/color&gt; and &lt;b&gt;...&lt;/b&gt;. Tags nest;
/// anything that is not a known tag stays as text. The one place that reads tags for drawing.
/// </summary>
internal static class RichTextRuns
{
    public static void Parse(string text, List<StyledRun> into)
    {
        into.Clear();
        if (text.IndexOf('<') < 0)
        {
            if (text.Length > 0) into.Add(new StyledRun(text, null, false));
            return;
        }
        var colors = new Stack<Color>();
        var bold = 0;
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<') { i++; continue; }
            var close = text.IndexOf('>', i + 1);
            if (close < 0) break;
            var tag = text.AsSpan(i + 1, close - i - 1);
            var known = true;
            Color parsed = default;
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) known = TryColor(tag[6..], out parsed);
            else if (!(tag.Equals("/color", StringComparison.OrdinalIgnoreCase) || tag.Equals("b", StringComparison.OrdinalIgnoreCase) ||
                       tag.Equals("/b", StringComparison.OrdinalIgnoreCase))) known = false;
            if (!known) { i = close + 1; continue; }
            Emit(text, start, i, colors, bold, into);
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) colors.Push(parsed);
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { if (colors.Count > 0) colors.Pop(); }
            else if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) bold++;
            else if (bold > 0) bold--;
            i = close + 1;
            start = i;
        }
        Emit(text, start, text.Length, colors, bold, into);
    }

    private static void Emit(string text, int from, int to, Stack<Color> colors, int bold, List<StyledRun> into)
    {
        if (to <= from) return;
        into.Add(new StyledRun(text[from..to], colors.Count > 0 ? colors.Peek() : null, bold > 0));
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim().Trim('"');
        if (Color.TryParseHex(value, out color)) return true;
        color = value.ToString().ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "grey" or "gray" => Color.Gray,
            _ => default,
        };
        return color != default;
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var runs = new List<StyledRun>();
        Parse(text, runs);
        return string.Concat(runs.Select(r => r.Text));
    }
}
