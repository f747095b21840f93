/*
 * Finds the game's text tables by reflection and checks that each gives a text that is not blank
 * and holds no CJK characters, for languages 0 to 7. TextTables hands the test names only; Call
 * looks the method up again by that name and fills the parameters after the language with values
 * from SampleFor.
 */
using System.Reflection;
using CornerStore.Game.Core;

namespace CornerStore.Game.Tests.Settings;

/// <summary>Every text table of the game, called for each language the way the game calls it.</summary>
public class LanguageTextTests
{
    /// <summary>Public static methods of the game whose first parameter is the language and that return a text.</summary>
    public static TheoryData<string> TextTables()
    {
        var data = new TheoryData<string>();
        foreach (var m in TextMethods()) data.Add(m.DeclaringType!.Name + "." + m.Name);
        return data;
    }

    /// <summary>
    /// The parameter name is checked as well as its type, which keeps out methods whose leading
    /// uint is something other than a language. The name rest stands for the whole parameter array,
    /// so Skip(1) is what drops the language.
    /// </summary>
    private static IEnumerable<MethodInfo> TextMethods() =>
        typeof(Loc).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(m => m.ReturnType == typeof(string) && !m.IsGenericMethod && m.DeclaringType != typeof(Loc)
                        && m.GetParameters() is [{ ParameterType: var p, Name: "l" or "language" }, ..] rest
                        && p == typeof(uint) && rest.Skip(1).All(q => SampleFor(q.ParameterType) is not null))
            .OrderBy(m => m.DeclaringType!.Name + "." + m.Name);

    /// <summary>
    /// Null means there is no sample for the type, and TextMethods then leaves out the methods that
    /// need one. Adding a type here brings more tables under test.
    /// </summary>
    private static object? SampleFor(Type t) =>
        t == typeof(string) ? "x" : t == typeof(float) ? 1.5f : t == typeof(int) ? 2 : t == typeof(uint) ? 2u : null;

    private static string? Call(string name, uint language)
    {
        var m = TextMethods().First(x => x.DeclaringType!.Name + "." + x.Name == name);
        var args = m.GetParameters().Select((p, i) => i == 0 ? language : SampleFor(p.ParameterType)).ToArray();
        return (string?)m.Invoke(null, args);
    }

    /// <summary>
    /// The last range takes in fullwidth forms, so a fullwidth colon or bracket left in a
    /// translation counts too.
    /// </summary>
    internal static bool HasCjk(string s) => s.Any(c => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF');

    [Theory]
    [MemberData(nameof(TextTables))]
    public void English_is_english_and_every_language_has_its_own_text(string table)
    {
        var english = Call(table, 0);
        Assert.False(string.IsNullOrWhiteSpace(english));
        Assert.False(HasCjk(english!), table + ": " + english);
        for (uint l = 1; l <= 7; l++)
        {
            var text = Call(table, l);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{table} in language {l}");
            Assert.False(HasCjk(text!), $"{table} in language {l}: {text}");
        }
    }

    /// <summary>
    /// Requires one known table among the finds, so a filter that stops matching is noticed.
    /// </summary>
    [Fact]
    public void The_text_tables_are_found() =>
        Assert.Contains(TextMethods(), m => m.DeclaringType == typeof(Game.Shelves.ShelfTexts) && m.Name == "PriceTooHigh");
}
