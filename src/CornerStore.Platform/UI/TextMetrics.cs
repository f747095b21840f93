using System.Numerics;
using System.Text;

namespace CornerStore.Platform.UI;

/// <summary>Measuring label text: colour tags removed, greedy word wrap, shrinking to fit.</summary>
public static class TextMetrics
{
    /// <summary>The text without its &lt;color=...&gt; and &lt;/color&gt; tags (the same string when it has none).</summary>
    public static string StripTags(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i);
                if (close > i && IsColorTag(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            sb.Append(text[i++]);
        }
        return sb.ToString();
    }

    private static bool IsColorTag(ReadOnlySpan<char> inner) =>
        inner.StartsWith("color=", StringComparison.OrdinalIgnoreCase) || inner.Equals("/color", StringComparison.OrdinalIgnoreCase);

    /// <summary>Size of tag-free text wrapped at <paramref name="maxWidth"/>, as the measurer wraps it.</summary>
    public static Vector2 MeasureWrapped(ITextMeasurer m, string text, float fontSize, bool bold, float maxWidth) =>
        float.IsInfinity(maxWidth) || maxWidth <= 0 ? m.Measure(text, fontSize, bold) : m.MeasureWrapped(text, fontSize, bold, maxWidth);

    /// <summary>Greedy wrap on spaces (and between any two CJK characters) measured word by word.</summary>
    public static Vector2 WrapWithMeasure(ITextMeasurer m, string text, float fontSize, bool bold, float maxWidth)
    {
        if (float.IsInfinity(maxWidth) || maxWidth <= 0) return m.Measure(text, fontSize, bold);
        var lineHeight = m.Measure("Ag", fontSize, bold).Y;
        var space = m.Measure(" ", fontSize, bold).X;
        float widest = 0;
        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            lines++;
            float x = 0;
            var start = 0;
            while (start < paragraph.Length)
            {
                var end = WordEnd(paragraph, start);
                var word = paragraph.AsSpan(start, end - start).Trim(' ');
                var w = word.IsEmpty ? 0 : m.Measure(word.ToString(), fontSize, bold).X;
                var gap = x > 0 && paragraph[start] == ' ' ? space : 0;
                if (x > 0 && x + gap + w > maxWidth)
                {
                    widest = MathF.Max(widest, x);
                    lines++;
                    x = w;
                }
                else x += gap + w;
                start = end;
            }
            widest = MathF.Max(widest, x);
        }
        return new Vector2(MathF.Min(widest, maxWidth), lines * lineHeight);
    }

    // A word runs to the next space; every CJK character is a word of its own.
    private static int WordEnd(string s, int start)
    {
        var i = start;
        while (i < s.Length && s[i] == ' ') i++;
        if (i < s.Length && IsCjk(s[i])) return i + 1;
        while (i < s.Length && s[i] != ' ' && !IsCjk(s[i])) i++;
        return i;
    }

    private static bool IsCjk(char c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF;

    /// <summary>The largest font size from <paramref name="size"/> down to <paramref name="minSize"/> at which the text fits the box.</summary>
    public static float ShrinkToFit(ITextMeasurer m, string text, float size, float minSize, bool bold, bool wrap, Vector2 box)
    {
        var s = size;
        while (s > minSize)
        {
            var measured = wrap ? MeasureWrapped(m, text, s, bold, box.X) : m.Measure(text, s, bold);
            if (measured.X <= box.X + 0.5f && measured.Y <= box.Y + 0.5f) return s;
            s = MathF.Max(minSize, wrap ? s - 1 : MathF.Min(s - 1, s * box.X / MathF.Max(1, measured.X)));
        }
        return minSize;
    }
}
