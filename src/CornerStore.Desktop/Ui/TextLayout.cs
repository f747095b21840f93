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

        void NewLine()
        {
            layout.LineWidths.Add(lineEnd);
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
                if (ch == '\n') { NewLine(); i++; continue; }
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
        Merge(layout.Pieces);
        return layout;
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
