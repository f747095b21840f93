using CornerStore.Platform;

namespace CornerStore.Desktop.Ui;

/// <summary>Styled text broken into lines and placed, in pixels of the size it was laid out at.</summary>
internal sealed class TextLayout
{
    public readonly record struct Piece(string Text, Color? Color, bool Bold, float X, float Width, int Line);

    public List<Piece> Pieces { get; } = new();
    public List<float> LineWidths { get; } = new();
    public float LineHeight { get; set; }
    public int LastUsedFrame { get; set; }

    public float Width
    {
        get
        {
            var w = 0f;
            foreach (var l in LineWidths) w = MathF.Max(w, l);
            return w;
        }
    }

    public float Height => LineWidths.Count * LineHeight;
}

/// <summary>
/// Lays text out: style runs from its tags, lines at newlines and, when wrapping, at spaces and between
/// Chinese characters (a word too long for the line breaks between letters). Layouts are cached by text
/// and size, so labels that do not change cost nothing per frame.
/// </summary>
internal sealed class TextLayoutEngine(FontLibrary fonts)
{
    private readonly record struct Key(string Text, int Size, bool Bold, int MaxWidth);

    private readonly Dictionary<Key, TextLayout> _cache = new();
    private readonly List<StyledRun> _runs = new();
    private readonly List<Key> _stale = new();
    private int _frame;

    public FontLibrary Fonts => fonts;

    /// <summary>Lays out at a pixel size; <paramref name="maxWidth"/> is infinite when not wrapping.</summary>
    public TextLayout Layout(string text, float pixelSize, bool bold, float maxWidth)
    {
        var size = Math.Clamp((int)MathF.Round(pixelSize), 4, 400);
        var key = new Key(text, size, bold, float.IsFinite(maxWidth) ? (int)MathF.Floor(maxWidth) : int.MaxValue);
        if (_cache.TryGetValue(key, out var cached))
        {
            cached.LastUsedFrame = _frame;
            return cached;
        }
        var layout = Build(text, size, bold, key.MaxWidth == int.MaxValue ? float.PositiveInfinity : key.MaxWidth);
        layout.LastUsedFrame = _frame;
        _cache[key] = layout;
        return layout;
    }

    /// <summary>Forgets layouts not used for a while (texts that changed).</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (k, v) in _cache)
            if (_frame - v.LastUsedFrame > 240) _stale.Add(k);
        foreach (var k in _stale) _cache.Remove(k);
    }

    private TextLayout Build(string text, int size, bool bold, float maxWidth)
    {
        var layout = new TextLayout { LineHeight = fonts.Get(size, bold).LineHeight };
        RichTextRuns.Parse(text, _runs);
        var wrap = float.IsFinite(maxWidth);
        var line = 0;
        var x = 0f;
        var lineEnd = 0f; // width without trailing spaces
        var hardLine = 0;
        var hardLineOf = new List<int>(); // for each drawn line, the line of the text it belongs to

        void NewLine()
        {
            layout.LineWidths.Add(lineEnd);
            hardLineOf.Add(hardLine);
            line++;
            x = 0;
            lineEnd = 0;
        }

        foreach (var run in _runs)
        {
            var font = fonts.Get(size, bold || run.Bold);
            var s = run.Text;
            var i = 0;
            while (i < s.Length)
            {
                var ch = s[i];
                if (ch == '\n') { NewLine(); hardLine++; i++; continue; }
                if (ch == '\r') { i++; continue; }
                int end;
                var isSpace = char.IsWhiteSpace(ch);
                if (isSpace) { end = i; while (end < s.Length && s[end] != '\n' && char.IsWhiteSpace(s[end])) end++; }
                else if (IsBreakAnywhere(ch)) end = i + (char.IsHighSurrogate(ch) && i + 1 < s.Length ? 2 : 1);
                else { end = i; while (end < s.Length && !char.IsWhiteSpace(s[end]) && !IsBreakAnywhere(s[end])) end++; }
                var token = s[i..end];
                i = end;
                if (isSpace)
                {
                    // Spaces at the start of a wrapped line are dropped.
                    if (wrap && x == 0 && line > 0 && layout.Pieces.Count > 0) continue;
                    var w = font.MeasureString(token).X;
                    layout.Pieces.Add(new TextLayout.Piece(token, run.Color, bold || run.Bold, x, w, line));
                    x += w;
                    continue;
                }
                var width = font.MeasureString(token).X;
                if (wrap && x > 0 && x + width > maxWidth) NewLine();
                if (wrap && width > maxWidth && token.Length > 1)
                {
                    // Longer than a whole line: break between letters.
                    var from = 0;
                    for (var k = 2; k <= token.Length; k++)
                    {
                        if (x + font.MeasureString(token[from..k]).X <= maxWidth) continue;
                        var part = token[from..(k - 1)];
                        var pw = font.MeasureString(part).X;
                        layout.Pieces.Add(new TextLayout.Piece(part, run.Color, bold || run.Bold, x, pw, line));
                        lineEnd = x + pw;
                        NewLine();
                        from = k - 1;
                    }
                    var rest = token[from..];
                    var rw = font.MeasureString(rest).X;
                    layout.Pieces.Add(new TextLayout.Piece(rest, run.Color, bold || run.Bold, x, rw, line));
                    x += rw;
                    lineEnd = x;
                    continue;
                }
                layout.Pieces.Add(new TextLayout.Piece(token, run.Color, bold || run.Bold, x, width, line));
                x += width;
                lineEnd = x;
            }
        }
        layout.LineWidths.Add(lineEnd);
        hardLineOf.Add(hardLine);
        if (wrap && line > 0) ReflowRightToLeft(layout, hardLineOf, maxWidth);
        Merge(layout.Pieces);
        return layout;
    }

    /// <summary>
    /// A wrapped Arabic line is already in drawing order, which reads from the right: its first drawn
    /// line must hold the right end of the text. The words are filled again from that end, each line
    /// keeping its words' order, so the lines read top to bottom.
    /// </summary>
    private static void ReflowRightToLeft(TextLayout layout, List<int> hardLineOf, float maxWidth)
    {
        var pieces = layout.Pieces;
        if (!pieces.Exists(p => IsRightToLeft(p.Text))) return;
        var result = new List<TextLayout.Piece>(pieces.Count);
        var widths = new List<float>();
        var from = 0;
        while (from < hardLineOf.Count)
        {
            var to = from;
            while (to + 1 < hardLineOf.Count && hardLineOf[to + 1] == hardLineOf[from]) to++;
            var group = pieces.FindAll(p => p.Line >= from && p.Line <= to);
            if (to > from && group.Exists(p => IsRightToLeft(p.Text)))
                foreach (var drawn in FillFromTheRight(group, maxWidth))
                    Place(drawn, result, widths);
            else
                for (var l = from; l <= to; l++)
                {
                    var index = widths.Count;
                    foreach (var p in group)
                        if (p.Line == l) result.Add(p with { Line = index });
                    widths.Add(layout.LineWidths[l]);
                }
            from = to + 1;
        }
        pieces.Clear();
        pieces.AddRange(result);
        layout.LineWidths.Clear();
        layout.LineWidths.AddRange(widths);
    }

    private static List<List<TextLayout.Piece>> FillFromTheRight(List<TextLayout.Piece> tokens, float maxWidth)
    {
        var lines = new List<List<TextLayout.Piece>>();
        var current = new List<TextLayout.Piece>();
        var width = 0f;
        for (var i = tokens.Count - 1; i >= 0; i--)
        {
            var t = tokens[i];
            var blank = string.IsNullOrWhiteSpace(t.Text);
            if (blank && current.Count == 0) continue;
            if (!blank && current.Count > 0 && width + t.Width > maxWidth)
            {
                lines.Add(current);
                current = new List<TextLayout.Piece>();
                width = 0;
            }
            current.Insert(0, t);
            width += t.Width;
        }
        if (current.Count > 0) lines.Add(current);
        return lines;
    }

    /// <summary>Puts one drawn line's pieces side by side from the left, without spaces at its ends.</summary>
    private static void Place(List<TextLayout.Piece> line, List<TextLayout.Piece> into, List<float> widths)
    {
        var first = line.FindIndex(p => !string.IsNullOrWhiteSpace(p.Text));
        var last = line.FindLastIndex(p => !string.IsNullOrWhiteSpace(p.Text));
        var x = 0f;
        var index = widths.Count;
        if (first >= 0)
            for (var i = first; i <= last; i++)
            {
                into.Add(line[i] with { X = x, Line = index });
                x += line[i].Width;
            }
        widths.Add(x);
    }

    private static bool IsRightToLeft(string text)
    {
        foreach (var c in text)
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF') return true;
        return false;
    }

    /// <summary>Neighbouring pieces of one style on one line draw as one call.</summary>
    private static void Merge(List<TextLayout.Piece> pieces)
    {
        var k = 0;
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (k > 0)
            {
                var prev = pieces[k - 1];
                if (prev.Line == p.Line && prev.Color == p.Color && prev.Bold == p.Bold)
                {
                    pieces[k - 1] = prev with { Text = prev.Text + p.Text, Width = p.X + p.Width - prev.X };
                    continue;
                }
            }
            pieces[k++] = p;
        }
        pieces.RemoveRange(k, pieces.Count - k);
    }

    /// <summary>Chinese, Japanese and Korean text may break between any two characters.</summary>
    private static bool IsBreakAnywhere(char c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xAC00 && c <= 0xD7AF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF;
}
