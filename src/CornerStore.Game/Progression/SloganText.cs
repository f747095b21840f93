using System.Globalization;
using System.Text;

namespace CornerStore.Game.Progression;

/// <summary>
/// What a typed slogan may put on a board: one line of at most <see cref="MaxLength"/> characters, without
/// control or direction-override characters, broken surrogates replaced, so any text draws safely.
/// </summary>
public static class SloganText
{
    /// <summary>What fits the billboard's band in one line at a readable size.</summary>
    public const int MaxLength = 28;

    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return "";
        var sb = new StringBuilder(typed.Length);
        var lastSpace = true;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                sb.Append(c).Append(typed[++i]);
                lastSpace = false;
                continue;
            }
            if (char.IsSurrogate(c)) c = '\uFFFD';
            // Line breaks and tabs become spaces; other control and format characters (direction overrides,
            // invisible marks) go, but the joiners Arabic and Thai text may need stay.
            if (char.IsWhiteSpace(c))
            {
                if (!lastSpace) sb.Append(' ');
                lastSpace = true;
                continue;
            }
            if (char.IsControl(c)) continue;
            if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format && c is not ('\u200C' or '\u200D')) continue;
            sb.Append(c);
            lastSpace = false;
        }
        var text = sb.ToString().Trim();
        return Cut(text);
    }

    /// <summary>At most <see cref="MaxLength"/> characters, never splitting a surrogate pair.</summary>
    public static string Cut(string text)
    {
        if (text.Length <= MaxLength) return text;
        var end = MaxLength;
        if (char.IsHighSurrogate(text[end - 1])) end--;
        return text[..end].TrimEnd();
    }
}
