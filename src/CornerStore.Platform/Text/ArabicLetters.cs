using System.Globalization;

namespace CornerStore.Platform.Text;

/// <summary>How a character joins its neighbours in cursive Arabic script.</summary>
internal enum JoiningType : byte
{
    /// <summary>Does not join (spaces, Latin, hamza).</summary>
    None,
    /// <summary>Joins only the preceding letter (alef, dal, reh, waw ...).</summary>
    Right,
    /// <summary>Joins on both sides.</summary>
    Dual,
    /// <summary>Forces joining on both sides without changing shape (tatweel, zero-width joiner).</summary>
    Causing,
    /// <summary>Skipped when joining (harakat and other marks).</summary>
    Transparent,
}

/// <summary>Joining classes and presentation forms of the Arabic letters.</summary>
internal static class ArabicLetters
{
    private const char Lam = '\u0644';

    // Letter, then its isolated, final, initial and medial presentation forms (0 = the form does not exist).
    private static readonly ushort[] FormTable =
    [
        0x0621, 0xFE80, 0, 0, 0,
        0x0622, 0xFE81, 0xFE82, 0, 0,
        0x0623, 0xFE83, 0xFE84, 0, 0,
        0x0624, 0xFE85, 0xFE86, 0, 0,
        0x0625, 0xFE87, 0xFE88, 0, 0,
        0x0626, 0xFE89, 0xFE8A, 0xFE8B, 0xFE8C,
        0x0627, 0xFE8D, 0xFE8E, 0, 0,
        0x0628, 0xFE8F, 0xFE90, 0xFE91, 0xFE92,
        0x0629, 0xFE93, 0xFE94, 0, 0,
        0x062A, 0xFE95, 0xFE96, 0xFE97, 0xFE98,
        0x062B, 0xFE99, 0xFE9A, 0xFE9B, 0xFE9C,
        0x062C, 0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0,
        0x062D, 0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4,
        0x062E, 0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8,
        0x062F, 0xFEA9, 0xFEAA, 0, 0,
        0x0630, 0xFEAB, 0xFEAC, 0, 0,
        0x0631, 0xFEAD, 0xFEAE, 0, 0,
        0x0632, 0xFEAF, 0xFEB0, 0, 0,
        0x0633, 0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4,
        0x0634, 0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8,
        0x0635, 0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC,
        0x0636, 0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0,
        0x0637, 0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4,
        0x0638, 0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8,
        0x0639, 0xFEC9, 0xFECA, 0xFECB, 0xFECC,
        0x063A, 0xFECD, 0xFECE, 0xFECF, 0xFED0,
        0x0641, 0xFED1, 0xFED2, 0xFED3, 0xFED4,
        0x0642, 0xFED5, 0xFED6, 0xFED7, 0xFED8,
        0x0643, 0xFED9, 0xFEDA, 0xFEDB, 0xFEDC,
        0x0644, 0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0,
        0x0645, 0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4,
        0x0646, 0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8,
        0x0647, 0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC,
        0x0648, 0xFEED, 0xFEEE, 0, 0,
        0x0649, 0xFEEF, 0xFEF0, 0xFBE8, 0xFBE9,
        0x064A, 0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4,
        // Letters of Persian, Urdu and other languages written in Arabic script.
        0x0671, 0xFB50, 0xFB51, 0, 0,
        0x0679, 0xFB66, 0xFB67, 0xFB68, 0xFB69,
        0x067E, 0xFB56, 0xFB57, 0xFB58, 0xFB59,
        0x0686, 0xFB7A, 0xFB7B, 0xFB7C, 0xFB7D,
        0x0688, 0xFB88, 0xFB89, 0, 0,
        0x0691, 0xFB8C, 0xFB8D, 0, 0,
        0x0698, 0xFB8A, 0xFB8B, 0, 0,
        0x06A4, 0xFB6A, 0xFB6B, 0xFB6C, 0xFB6D,
        0x06A9, 0xFB8E, 0xFB8F, 0xFB90, 0xFB91,
        0x06AD, 0xFBD3, 0xFBD4, 0xFBD5, 0xFBD6,
        0x06AF, 0xFB92, 0xFB93, 0xFB94, 0xFB95,
        0x06BE, 0xFBAA, 0xFBAB, 0xFBAC, 0xFBAD,
        0x06C0, 0xFBA4, 0xFBA5, 0, 0,
        0x06C1, 0xFBA6, 0xFBA7, 0xFBA8, 0xFBA9,
        0x06CC, 0xFBFC, 0xFBFD, 0xFBFE, 0xFBFF,
        0x06D2, 0xFBAE, 0xFBAF, 0, 0,
    ];

    // Forms indexed by letter - 0x0600, four per letter: isolated, final, initial, medial.
    private static readonly ushort[] Forms = BuildForms();

    private static ushort[] BuildForms()
    {
        var forms = new ushort[0x100 * 4];
        for (int i = 0; i < FormTable.Length; i += 5)
        {
            int slot = (FormTable[i] - 0x0600) * 4;
            for (int f = 0; f < 4; f++) forms[slot + f] = FormTable[i + 1 + f];
        }
        return forms;
    }

    public static JoiningType GetJoiningType(char c)
    {
        if (c is >= '\u0600' and <= '\u06FF')
        {
            int slot = (c - 0x0600) * 4;
            if (Forms[slot] != 0)
            {
                if (Forms[slot + 2] != 0) return JoiningType.Dual;
                return Forms[slot + 1] != 0 ? JoiningType.Right : JoiningType.None;
            }
            if (c == '\u0640') return JoiningType.Causing;
        }
        if (c == '\u200D') return JoiningType.Causing;
        var cat = CharUnicodeInfo.GetUnicodeCategory(c);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format && c != '\u200C'
            ? JoiningType.Transparent
            : JoiningType.None;
    }

    /// <summary>Form 0 isolated, 1 final, 2 initial, 3 medial; the letter itself when it has no such form.</summary>
    public static char GetForm(char c, int form)
    {
        if (c is < '\u0600' or > '\u06FF') return c;
        ushort f = Forms[(c - 0x0600) * 4 + form];
        return f == 0 ? c : (char)f;
    }

    public static bool IsLam(char c) => c == Lam;

    /// <summary>The isolated lam-alef ligature for the alef that follows a lam, or 0 if it is no alef; final = isolated + 1.</summary>
    public static char LamAlefLigature(char alef) => alef switch
    {
        '\u0622' => '\uFEF5',
        '\u0623' => '\uFEF7',
        '\u0625' => '\uFEF9',
        '\u0627' => '\uFEFB',
        _ => '\0',
    };

    /// <summary>True for base Arabic letters (not presentation forms, digits or marks).</summary>
    public static bool IsBaseLetter(char c) =>
        c is (>= '\u0620' and <= '\u064A') or (>= '\u066E' and <= '\u06D5') or (>= '\u06FA' and <= '\u06FF')
            or (>= '\u0750' and <= '\u077F') or (>= '\u08A0' and <= '\u08C9');

    public static bool IsPresentationForm(char c) =>
        c is (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC');

    /// <summary>Any character of the Arabic blocks, including digits, marks and presentation forms.</summary>
    public static bool IsArabic(char c) =>
        c is (>= '\u0600' and <= '\u06FF') or (>= '\u0750' and <= '\u077F') or (>= '\u08A0' and <= '\u08FF')
            or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC');
}
