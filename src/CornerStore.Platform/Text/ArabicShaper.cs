namespace CornerStore.Platform.Text;

/// <summary>
/// Turns Arabic text into what a left-to-right renderer can draw: each letter becomes its contextual
/// presentation form (isolated, initial, medial, final, lam-alef ligatures) and each line is put into
/// visual order. Text without Arabic comes back as the same instance.
/// </summary>
public static class ArabicShaper
{
    /// <summary>Shapes a label's text; colour and style tags are kept around the characters they apply to.</summary>
    public static string Shape(string text)
    {
        if (string.IsNullOrEmpty(text) || !NeedsShaping(text)) return text;
        if (text.Contains('<'))
        {
            var runs = RichText.Parse(text);
            if (runs.Count != 1 || runs[0].Color != null || runs[0].Bold || runs[0].Italic || runs[0].Text != text)
                return RichText.Format(ShapeRuns(runs));
        }
        var visual = ToVisual(text, out int length, out _);
        return new string(visual, 0, length);
    }

    /// <summary>Shapes styled runs as one text; the result lists the runs in visual order.</summary>
    public static IReadOnlyList<TextRun> ShapeRuns(IReadOnlyList<TextRun> runs)
    {
        int total = 0;
        foreach (var run in runs) total += run.Text.Length;
        var plain = new char[total];
        var runOf = new int[total];
        int at = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            runs[r].Text.CopyTo(plain.AsSpan(at));
            runOf.AsSpan(at, runs[r].Text.Length).Fill(r);
            at += runs[r].Text.Length;
        }
        if (!NeedsShaping(plain)) return runs;

        var visual = ToVisual(plain, out int length, out var sources);
        var result = new List<TextRun>();
        for (int i = 0; i < length;)
        {
            int r = runOf[sources[i]];
            int start = i;
            while (i < length && runOf[sources[i]] == r) i++;
            result.Add(runs[r] with { Text = new string(visual, start, i - start) });
        }
        return result;
    }

    /// <summary>
    /// True when the text holds Arabic that is not shaped yet. Text made only of presentation forms
    /// is taken as already shaped, so shaping a label twice leaves it as it was.
    /// </summary>
    public static bool NeedsShaping(ReadOnlySpan<char> text)
    {
        bool arabic = false, baseLetter = false, presentation = false;
        foreach (char c in text)
        {
            if (!ArabicLetters.IsArabic(c)) continue;
            arabic = true;
            if (ArabicLetters.IsBaseLetter(c)) baseLetter = true;
            else if (ArabicLetters.IsPresentationForm(c)) presentation = true;
        }
        return arabic && (baseLetter || !presentation);
    }

    private static char[] ToVisual(ReadOnlySpan<char> text, out int length, out int[] sources)
    {
        var chars = new char[text.Length];
        sources = new int[text.Length];
        length = Join(text, chars, sources);

        int lineStart = 0;
        for (int i = 0; i <= length; i++)
        {
            if (i < length && chars[i] != '\n') continue;
            int end = i > lineStart && chars[i - 1] == '\r' ? i - 1 : i;
            BidiOrder.ReorderLine(chars.AsSpan(lineStart, end - lineStart), sources.AsSpan(lineStart, end - lineStart));
            lineStart = i + 1;
        }
        return chars;
    }

    // Picks each letter's form from its neighbours, in logical order; returns the shaped length.
    private static int Join(ReadOnlySpan<char> text, Span<char> chars, Span<int> sources)
    {
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            var type = ArabicLetters.GetJoiningType(c);
            if (type is not (JoiningType.Dual or JoiningType.Right))
            {
                // Hamza has only an isolated form; everything else stays as it is.
                chars[count] = type == JoiningType.None ? ArabicLetters.GetForm(c, 0) : c;
                sources[count++] = i;
                continue;
            }

            var before = TypeBefore(text, i);
            int nextIndex = IndexAfter(text, i);
            var after = nextIndex < 0 ? JoiningType.None : ArabicLetters.GetJoiningType(text[nextIndex]);
            bool joinsBefore = before is JoiningType.Dual or JoiningType.Causing;

            char ligature = nextIndex < 0 || !ArabicLetters.IsLam(c) ? '\0' : ArabicLetters.LamAlefLigature(text[nextIndex]);
            if (ligature != '\0')
            {
                chars[count] = joinsBefore ? (char)(ligature + 1) : ligature;
                sources[count++] = i;
                // Marks on the lam stay with the ligature; the alef itself is drawn by it.
                for (int m = i + 1; m < nextIndex; m++)
                {
                    chars[count] = text[m];
                    sources[count++] = m;
                }
                i = nextIndex;
                continue;
            }

            bool joinsAfter = type == JoiningType.Dual && after is JoiningType.Dual or JoiningType.Right or JoiningType.Causing;
            int form = joinsBefore ? (joinsAfter ? 3 : 1) : (joinsAfter ? 2 : 0);
            chars[count] = ArabicLetters.GetForm(c, form);
            sources[count++] = i;
        }
        return count;
    }

    private static JoiningType TypeBefore(ReadOnlySpan<char> text, int i)
    {
        for (int j = i - 1; j >= 0; j--)
        {
            var t = ArabicLetters.GetJoiningType(text[j]);
            if (t != JoiningType.Transparent) return t;
        }
        return JoiningType.None;
    }

    private static int IndexAfter(ReadOnlySpan<char> text, int i)
    {
        for (int j = i + 1; j < text.Length; j++)
            if (ArabicLetters.GetJoiningType(text[j]) != JoiningType.Transparent) return j;
        return -1;
    }
}
