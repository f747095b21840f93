/*
 * Gathers the texts the game can show in one language and checks them against two font chains,
 * regular and bold. Text tables are found by reflection: TextsIn invokes the public static string
 * methods that take a single uint, then adds the name and description of each product row. The
 * check runs on shaped text, because Arabic letters are replaced by joined forms that need glyphs
 * of their own. Font files are read from the repository's assets folder, which RepoRoot locates.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using CornerStore.Game.Core;
using CornerStore.Platform.Text;

namespace CornerStore.Game.Tests.Settings;

/// <summary>No text of the game, in any language, is drawn as empty boxes: the shipped fonts hold every letter, Arabic as shaped.</summary>
public class LanguageGlyphTests
{
    private static readonly string[] Regular = ["NotoSans-Regular.ttf", "NotoSansArabic-Regular.ttf", "NotoSansThai-Regular.ttf", "NotoSansCJKsc-Regular.otf"];
    /// <summary>
    /// Ends in the same regular CJK file as the chain above, so both chains cover the same CJK
    /// characters.
    /// </summary>
    private static readonly string[] Bold = ["NotoSans-Bold.ttf", "NotoSansArabic-Bold.ttf", "NotoSansThai-Bold.ttf", "NotoSansCJKsc-Regular.otf"];

    /// <summary>Every text table's output in the language, and every product's name and description.</summary>
    private static IEnumerable<(string Where, string Text)> TextsIn(uint language)
    {
        foreach (var m in typeof(Loc).Assembly.GetTypes()
                     .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
                     .Where(m => m.ReturnType == typeof(string) && m.DeclaringType != typeof(Loc) &&
                                 m.GetParameters() is [{ ParameterType: var p }] && p == typeof(uint)))
        {
            // A null or empty result draws nothing, so it is passed over rather than counted as a
            // gap.
            if ((string?)m.Invoke(null, [language]) is { Length: > 0 } text) yield return (m.DeclaringType!.Name + "." + m.Name, text);
        }
        foreach (var row in DataCreator.LoadEmbedded().itemDataList)
        {
            yield return (row.ItemNameENG, DataCreator.GetName(row, language));
            yield return (row.ItemNameENG + " description", DataCreator.GetDescription(row, language));
        }
    }

    [Theory]
    [InlineData(0u)]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(3u)]
    [InlineData(4u)]
    [InlineData(5u)]
    [InlineData(6u)]
    [InlineData(7u)]
    public void Every_letter_of_the_language_is_in_the_shipped_fonts(uint language)
    {
        var chains = new[] { Regular, Bold }.Select(c => c.Select(f => FontCoverage.Load(Path.Combine(RepoRoot(), "assets", "fonts", f))).ToList()).ToList();
        var missing = new List<string>();
        foreach (var (where, text) in TextsIn(language))
            foreach (var chain in chains)
            {
                // What is drawn is the shaped text: Arabic in its joined forms.
                var gaps = FontCoverage.Uncovered(ArabicShaper.Shape(text), chain);
                // Gaps are collected instead of asserted here, so one run reports them across all
                // tables and products.
                if (gaps.Count > 0) missing.Add($"{where}: {string.Join(" ", gaps)}");
            }
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct().Take(20)));
    }

    private static string RepoRoot([CallerFilePath] string source = "")
    {
        // The output folder is tried first, then the source path filled in by the compiler, which
        // still leads to the root when the binaries are built elsewhere.
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(source) ?? "" })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "CornerStore.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Repository root not found.");
    }
}
