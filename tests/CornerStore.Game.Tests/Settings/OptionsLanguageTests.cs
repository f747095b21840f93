/*
 * Clicks the language buttons of a running test game, in the options menu and on the start screen,
 * and compares the labels with what the text tables return for the same language number.
 * OptionsSession supplies the steps that open the store and the options and press Escape. Other
 * tests follow the language through a restart, including a saved number that is out of range, and
 * check Arabic shaping, line breaks in labels and a note tied to one language.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Settings;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Text;
using CornerStore.Platform.UI;
using static CornerStore.Game.Tests.Settings.OptionsSession;

namespace CornerStore.Game.Tests.Settings;

/// <summary>The menus in every language, the chooser in the options and the language remembered for the next start.</summary>
public class OptionsLanguageTests
{
    /// <summary>
    /// Pairs each option's object with the method that words its label, so the same row can be
    /// checked in every language by passing another number.
    /// </summary>
    private static readonly (string Object, Func<uint, string> Label)[] Labels =
    [
        ("AntiAlisingToggle", OptionsTexts.AntiAliasing), ("ColorGradeToggle", OptionsTexts.ColorGrade),
        ("LightingToggle", OptionsTexts.ExtraLighting), ("ReflectionToggle", OptionsTexts.Reflections),
        ("UIToggle", OptionsTexts.LightInterface), ("NotificationToggle", OptionsTexts.HideNotifications),
        ("MusicToggle", OptionsTexts.MuteMusic), ("SubtitlesToggle", OptionsTexts.Subtitles),
        ("LowerTexturesButton", OptionsTexts.LowerTextures), ("LookSensitivityButton", OptionsTexts.LookSensitivity),
    ];

    private static string Label(GameTestHost game, string name) => game.Find(name).GetComponentInChildren<Text>(true)!.Value;

    [Fact]
    public void The_options_chooser_switches_every_label_at_once_and_mirrors_the_panels_in_Arabic()
    {
        using var game = OpenStore();
        OpenOptions(game);
        var window = game.Find("OptionsMenu").Transform.Find("Window")!.GameObject;
        // All eight languages run in one game, so each pass also has to clear what the one before
        // left: language 3 must undo the mirroring that language 2 turned on.
        for (uint l = 0; l < 8; l++)
        {
            Assert.True(game.Find("OptionLanguage" + l).GetComponent<Button>()!.Click());
            game.Frames(1);
            Assert.Equal(l, GlobalDataReference.CurrentLanguage);
            Assert.True(game.Find("OptionsMenu").ActiveSelf, "The chooser in the options stays.");
            foreach (var (name, label) in Labels) Assert.Equal(label(l), Label(game, name));
            Assert.Equal(OptionsTexts.Options(l), game.Find("OptionsMenu").GetComponentInChildren<Text>()!.Value);
            Assert.Equal(l == 2, window.GetComponent<RightToLeftPanel>()!.Mirrored);
            Assert.True(game.Find("OptionsMenu").GetComponentInChildren<LanguageSetter>()!.IsMarked(l));
        }
        // The pause menu it returns to follows as well.
        PressEscape(game);
        // The loop ended on language 7, so that is the wording expected here.
        Assert.Equal(OptionsTexts.Resume(7), Label(game, "PauseResume"));
    }

    [Fact]
    public void Arabic_labels_are_joined_into_their_contextual_forms_for_display()
    {
        using var game = OpenStore(language: 2);
        OpenOptions(game);
        // The label keeps its text as written. Shaping it here must give presentation forms and so
        // a different string.
        var shaped = ArabicShaper.Shape(Label(game, "MusicToggle"));
        Assert.Contains(shaped, c => c is >= '\uFE70' and <= '\uFEFF');
        Assert.NotEqual(Label(game, "MusicToggle"), shaped);
    }

    [Fact]
    public void A_written_backslash_n_in_a_label_text_becomes_a_line_break()
    {
        using var game = OpenStore();
        var text = game.Find("VersionLabel").GetComponent<Text>()!;
        // The literal holds a backslash followed by the letter n, two characters, which Follow has
        // to turn into one real line break. No frame passes before the check, so the text must be
        // set within the call.
        LanguageTextSet.Follow(text, _ => "Line one\\nLine two");
        Assert.Equal("Line one\nLine two", text.Value);
    }

    /// <summary>
    /// Null stands for a player who never touches the chooser, which must lead to language 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0u)]
    [InlineData(4u, 4u)]
    [InlineData(2u, 2u)]
    public void The_start_screens_chooser_begins_at_the_language_chosen_last_time(uint? chosen, uint expected)
    {
        // Not a using declaration, because Restart returns another game that takes over the
        // variable; the finally block disposes whichever is current.
        var game = new GameTestHost();
        try
        {
            game.Frames(2);
            if (chosen is { } c) Assert.True(game.Find("Language" + c).GetComponent<Button>()!.Click());
            game.EnterStore();
            game = game.Restart();
            game.Frames(2);
            Assert.Equal(expected, GlobalDataReference.CurrentLanguage);
            var chooser = game.Find("LanguageSelect");
            Assert.True(chooser.ActiveSelf);
            Assert.True(chooser.GetComponent<LanguageSetter>()!.IsMarked(expected));
            Assert.Equal(StartScreenLabels.ChooseLanguage(expected), chooser.GetComponentInChildren<Text>()!.Value);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_damaged_remembered_language_starts_at_English()
    {
        var folder = Directory.CreateTempSubdirectory("cornerstore-lang-").FullName;
        try
        {
            // Written before the game exists, so it is read as a leftover from an earlier start.
            // The choosers offer 0 to 7, so 42 matches no language.
            new CornerStore.Platform.Saving.SaveStore(folder).Save(LanguageMemory.Key, 42);
            using var game = new GameTestHost(folder);
            game.Frames(2);
            Assert.Equal(0u, GlobalDataReference.CurrentLanguage);
        }
        finally
        {
            // The using declaration ends with the try block, so the game is disposed before its
            // folder is deleted.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_Brazilian_note_shows_only_in_Portuguese_and_the_version_label_reads_version_0()
    {
        // Each game has its own block, so the first is disposed before the second one opens.
        using (var game = OpenStore(language: 1))
        {
            OpenOptions(game);
            Assert.True(game.Find("InternationalBR").ActiveSelf);
            Assert.Equal("Version 0." + GameInfo.Version, game.Find("VersionLabel").GetComponent<Text>()!.Value);
        }
        using (var game = OpenStore())
        {
            OpenOptions(game);
            Assert.False(game.Find("InternationalBR").ActiveSelf);
        }
    }
}
