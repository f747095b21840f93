using System.Globalization;

namespace CornerStore.Platform.Text;

/// <summary>
/// Puts one line into the left-to-right order a plain renderer draws: Arabic runs read from the right,
/// while Latin words and numbers with their signs ("12.50$") keep their own order. The line's own
/// direction comes from its first letter of a strong direction (digits and punctuation do not count;
/// a line without one is left to right), so "Hello مرحبا" keeps its words where they are and only
/// reverses the Arabic, while "مرحبا Hello" is read from the right.
/// A reduced form of the bidirectional algorithm: no explicit embeddings or isolates.
/// </summary>
internal static class BidiOrder
{
    private enum Kind : byte { L, R, Number, NumberSeparator, NumberTerminator, CommonSeparator, Mark, Neutral }

    /// <summary>Reorders <paramref name="chars"/> in place; <paramref name="sources"/> moves along with it.</summary>
    public static void ReorderLine(Span<char> chars, Span<int> sources)
    {
        int n = chars.Length;
        if (n == 0) return;
        Span<Kind> kinds = n <= 256 ? stackalloc Kind[n] : new Kind[n];
        for (int i = 0; i < n; i++) kinds[i] = Classify(chars[i]);
        var line = LineDirection(kinds);
        ResolveWeak(kinds, line);
        ResolveNeutrals(kinds, line);

        // Levels: even is left to right, odd right to left; numbers sit one level above Arabic.
        Span<byte> levels = n <= 256 ? stackalloc byte[n] : new byte[n];
        byte top = 0;
        for (int i = 0; i < n; i++)
        {
            levels[i] = Level(kinds[i], line);
            if ((levels[i] & 1) == 1) chars[i] = Mirror(chars[i]);
            top = Math.Max(top, levels[i]);
        }

        // From the highest level down, every stretch at that level or above is reversed.
        for (int level = top; level >= 1; level--)
        {
            for (int i = 0; i < n;)
            {
                if (levels[i] < level) { i++; continue; }
                int start = i;
                while (i < n && levels[i] >= level) i++;
                chars[start..i].Reverse();
                sources[start..i].Reverse();
            }
        }
    }

    /// <summary>The direction of the line's first letter that has one; left to right when none does.</summary>
    private static Kind LineDirection(ReadOnlySpan<Kind> kinds)
    {
        foreach (var k in kinds)
            if (k is Kind.L or Kind.R) return k;
        return Kind.L;
    }

    private static byte Level(Kind k, Kind line) => (k, line) switch
    {
        (Kind.R, _) => 1,
        (Kind.Number, _) => 2,
        (_, Kind.R) => 2,
        _ => 0,
    };

    private static void ResolveWeak(Span<Kind> k, Kind line)
    {
        int n = k.Length;
        // Marks take the kind of what they sit on; at the start, the line's direction.
        for (int i = 0; i < n; i++)
            if (k[i] == Kind.Mark) k[i] = i == 0 ? line : k[i - 1];

        // A single separator between two digits belongs to the number: 12.50, 1,000, 3-4.
        for (int i = 1; i < n - 1; i++)
        {
            if (k[i - 1] != Kind.Number || k[i + 1] != Kind.Number) continue;
            if (k[i] is Kind.NumberSeparator or Kind.CommonSeparator) k[i] = Kind.Number;
        }

        // A sign that starts a number belongs to it: a balance of -5.00$.
        for (int i = 0; i < n - 1; i++)
        {
            if (k[i] != Kind.NumberSeparator || k[i + 1] != Kind.Number) continue;
            if (i == 0 || k[i - 1] is Kind.Neutral or Kind.CommonSeparator or Kind.NumberTerminator) k[i] = Kind.Number;
        }

        // Currency and percent signs next to a number belong to it: 12.50$, $5, 30%.
        for (int i = 0; i < n; i++)
        {
            if (k[i] != Kind.NumberTerminator) continue;
            int start = i;
            while (i < n && k[i] == Kind.NumberTerminator) i++;
            bool touchesNumber = (start > 0 && k[start - 1] == Kind.Number) || (i < n && k[i] == Kind.Number);
            if (touchesNumber) k[start..i].Fill(Kind.Number);
            i--;
        }

        Kind lastStrong = line;
        for (int i = 0; i < n; i++)
        {
            switch (k[i])
            {
                case Kind.NumberSeparator or Kind.NumberTerminator or Kind.CommonSeparator:
                    k[i] = Kind.Neutral;
                    break;
                case Kind.L or Kind.R:
                    lastStrong = k[i];
                    break;
                // A number inside Latin text is part of that text: "Version 2".
                case Kind.Number when lastStrong == Kind.L:
                    k[i] = Kind.L;
                    break;
            }
        }
    }

    private static void ResolveNeutrals(Span<Kind> k, Kind line)
    {
        int n = k.Length;
        for (int i = 0; i < n; i++)
        {
            if (k[i] != Kind.Neutral) continue;
            int start = i;
            while (i < n && k[i] == Kind.Neutral) i++;
            // Numbers count as right to left here; the line's ends take the line's direction, as does
            // anything between two directions.
            Kind before = start == 0 ? line : Direction(k[start - 1]);
            Kind after = i == n ? line : Direction(k[i]);
            k[start..i].Fill(before == after ? before : line);
            i--;
        }
    }

    private static Kind Direction(Kind k) => k == Kind.L ? Kind.L : Kind.R;

    private static Kind Classify(char c)
    {
        if (c is >= '0' and <= '9') return Kind.Number;
        if (c is (>= '\u0660' and <= '\u0669') or (>= '\u06F0' and <= '\u06F9') or '\u066B' or '\u066C') return Kind.Number;
        switch (c)
        {
            case '+' or '-' or '\u2212': return Kind.NumberSeparator;
            case '.' or ',' or ':' or '/' or '\u00A0' or '\u060C': return Kind.CommonSeparator;
            case '#' or '%' or '\u00B0' or '\u00B1' or '\u2030' or '\u066A': return Kind.NumberTerminator;
        }
        var cat = CharUnicodeInfo.GetUnicodeCategory(c);
        if (cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return Kind.Mark;
        if (cat == UnicodeCategory.CurrencySymbol) return Kind.NumberTerminator;
        if (IsRightToLeft(c)) return Kind.R;
        return cat switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber
                or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse => Kind.L,
            _ => Kind.Neutral,
        };
    }

    // Hebrew, Arabic, Syriac, Thaana, N'Ko and their presentation forms.
    private static bool IsRightToLeft(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC');

    private static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(',
        '[' => ']', ']' => '[',
        '{' => '}', '}' => '{',
        '<' => '>', '>' => '<',
        '\u00AB' => '\u00BB', '\u00BB' => '\u00AB',
        '\u2039' => '\u203A', '\u203A' => '\u2039',
        _ => c,
    };
}
