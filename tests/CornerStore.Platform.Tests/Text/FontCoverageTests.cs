/*
 * Checks that the fonts under assets/fonts can draw the text the game shows, and that FontCoverage
 * rejects damaged data. The tests read the real font and source files, so they need the repository
 * on disk; RepoRoot finds it by walking up to the folder that holds CornerStore.slnx. Font loads
 * each file through FontPath and keeps the parsed result in a static cache that the tests share.
 */
using System.Runtime.CompilerServices;
using System.Text;
using CornerStore.Platform.Text;

namespace CornerStore.Platform.Tests.Text;

public class FontCoverageTests
{
    private const string Cjk = "NotoSansCJKsc-Regular.otf";
    /// <summary>
    /// Each list is handed to FontCoverage.Uncovered as a whole, so a character needs a glyph
    /// somewhere in the list and not in a particular file. Both lists end with the same CJK file.
    /// </summary>
    private static readonly string[] ShippedFonts =
        ["NotoSans-Regular.ttf", "NotoSans-Bold.ttf", "NotoSansArabic-Regular.ttf", "NotoSansThai-Regular.ttf", Cjk];
    private static readonly string[] ShippedBoldFonts = ["NotoSans-Bold.ttf", "NotoSansArabic-Bold.ttf", "NotoSansThai-Bold.ttf", Cjk];

    private const string RegenerateHint = "add the text, then run tools/make-fonts.sh";

    [Fact]
    public void A_line_in_every_script_is_drawn_by_the_shipped_fonts()
    {
        const string line = "资金: 12.50$ مرحبا สวัสดี Привет";
        foreach (var chain in new[] { ShippedFonts, ShippedBoldFonts })
        {
            var fonts = chain.Select(Font).ToList();
            Assert.Empty(FontCoverage.Uncovered(line, fonts));
            // What is drawn for Arabic is the shaped text, in presentation forms.
            Assert.Empty(FontCoverage.Uncovered(ArabicShaper.Shape(line), fonts));
        }
    }

    [Fact]
    public void Every_chinese_character_in_the_game_sources_is_in_the_chinese_font()
    {
        var root = RepoRoot();
        var cjk = Font(Cjk);
        // The full text of each file is scanned, comments included. Build output is left out, and
        // the extra list adds characters that must be covered even if no source uses them.
        var sources = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.*", SearchOption.AllDirectories)
            .Where(p => p.EndsWith(".cs", StringComparison.Ordinal) || p.EndsWith(".json", StringComparison.Ordinal))
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Append(Path.Combine(root, "tools", "fonts-cjk-extra.txt"));

        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in sources)
            foreach (var rune in File.ReadAllText(path).EnumerateRunes())
                if (IsCjk(rune.Value) && !cjk.Covers(rune)) missing.Add($"{rune} ({Path.GetFileName(path)})");

        Assert.True(missing.Count == 0, $"not in {Cjk}: {string.Join(", ", missing)}; {RegenerateHint}");
    }

    [Fact]
    public void The_chinese_font_has_the_common_simplified_characters()
    {
        // .NET doesn't offer gb2312 until the code pages provider is registered; without this line
        // GetEncoding throws.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gb = Encoding.GetEncoding("gb2312");
        var cjk = Font(Cjk);
        var missing = new List<string>();
        // Walks the GB2312 level 1 characters by lead and trail byte: 39 full rows of 94 plus 89
        // in the last row make 3755.
        for (int hi = 0xB0; hi <= 0xD7; hi++)
            for (int lo = 0xA1; lo <= 0xFE; lo++)
            {
                // The last row ends at 0xF9; the five codes after it are unassigned and would be
                // reported as missing.
                if (hi == 0xD7 && lo > 0xF9) break;
                var c = gb.GetString([(byte)hi, (byte)lo]);
                if (!cjk.Covers(char.ConvertToUtf32(c, 0))) missing.Add(c);
            }
        Assert.Empty(missing);
        Assert.True(cjk.Covers('，') && cjk.Covers('。') && cjk.Covers('！') && cjk.Covers('「'));
    }

    [Theory]
    [InlineData("NotoSans-Regular.ttf", 0x0020, 0x007E)]   // ASCII
    [InlineData("NotoSans-Regular.ttf", 0x00A0, 0x017F)]   // Latin-1, Latin Extended-A
    [InlineData("NotoSans-Regular.ttf", 0x0400, 0x045F)]   // Cyrillic
    [InlineData("NotoSans-Bold.ttf", 0x00A0, 0x017F)]
    [InlineData("NotoSans-Bold.ttf", 0x0410, 0x044F)]
    [InlineData("NotoSansArabic-Regular.ttf", 0x0621, 0x063A)]
    [InlineData("NotoSansArabic-Regular.ttf", 0x0641, 0x0652)]
    [InlineData("NotoSansArabic-Regular.ttf", 0xFE80, 0xFEFC)] // every form the shaper produces
    [InlineData("NotoSansThai-Regular.ttf", 0x0E01, 0x0E3A)]
    [InlineData("NotoSansThai-Regular.ttf", 0x0E3F, 0x0E5B)]
    [InlineData("NotoSansArabic-Bold.ttf", 0x0621, 0x0652)]
    [InlineData("NotoSansArabic-Bold.ttf", 0xFE80, 0xFEFC)]
    [InlineData("NotoSansThai-Bold.ttf", 0x0E01, 0x0E3A)]
    [InlineData("NotoSansThai-Bold.ttf", 0x0E3F, 0x0E5B)]
    public void Each_font_covers_its_blocks(string file, int first, int last)
    {
        var font = Font(file);
        // Both bounds are inclusive, hence the + 1: 0x20 to 0x7E gives 95 code points.
        var missing = Enumerable.Range(first, last - first + 1).Where(c => !font.Covers(c)).Select(c => $"U+{c:X4}");
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0 })]          // a collection
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0 })]          // one table record, cut off
    public void Damaged_or_unsupported_files_give_a_clear_error(byte[] data)
    {
        // Assert.Throws wants exactly this type, so an index error that escapes from the parser
        // fails the test.
        Assert.Throws<InvalidDataException>(() => FontCoverage.Read(data));
    }

    [Fact]
    public void A_truncated_font_gives_a_clear_error()
    {
        var data = File.ReadAllBytes(FontPath("NotoSansThai-Regular.ttf"));
        // Keeps the first third of a real font, so the start of the file is genuine and the data
        // breaks off later.
        Assert.Throws<InvalidDataException>(() => FontCoverage.Read(data.AsSpan(0, data.Length / 3)));
    }

    /// <summary>
    /// Wider than the ideographs alone: full-width punctuation such as U+FF0C counts too, so it
    /// must also be in the font.
    /// </summary>
    private static bool IsCjk(int c) =>
        c is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F)
            or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private static readonly Dictionary<string, FontCoverage> Loaded = [];

    private static FontCoverage Font(string file)
    {
        // The lock is held during the load as well, so a file is parsed once even if two threads
        // ask for it together. A load that throws leaves no entry behind.
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(file, out var font)) Loaded[file] = font = FontCoverage.Load(FontPath(file));
            return font;
        }
    }

    internal static string FontPath(string file) => Path.Combine(RepoRoot(), "assets", "fonts", file);

    // Build outputs may live outside the work tree, so the source file's folder is the fallback.
    private static string RepoRoot([CallerFilePath] string sourceFile = "")
    {
        // The compiler fills in sourceFile at the call site, and the callers are all in this
        // class, so it is this file's path. Each start folder is followed up to the drive root
        // before the next is tried.
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(sourceFile) ?? "" })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "CornerStore.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("CornerStore.slnx not found above " + AppContext.BaseDirectory);
    }
}
