/*
 * Presses toggles and moves sliders in the options menu of a running test game, then compares the
 * control, the setting the game works with and the saved value. FreshStore is used to read what
 * was saved, and Reopen gives the game after a restart. Tests that reopen assign the result back
 * to the same variable and dispose it in a finally block. The other tests cover rules beyond a
 * single option, such as post-processing shared by two toggles and an interface size that waits
 * for the menu to close.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Settings;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using static CornerStore.Game.Tests.Settings.OptionsSession;

namespace CornerStore.Game.Tests.Settings;

/// <summary>Each option pressed in the options menu takes effect at once, is saved, and comes back after a restart.</summary>
public class OptionsMenuTests
{
    /// <summary>Toggle, key, what a missing key shows, the value saved once the toggle shows on, and whether the game shows the effect of "on".</summary>
    public static TheoryData<string, string, bool, bool, Func<GameTestHost, bool>> Toggles() => new()
    {
        { "AntiAlisingToggle", "AntiAlising", false, false, g => g.Host.Rendering.Settings.AntiAliasing == RenderQuality.AntiAliasingSamples && g.Host.Rendering.Settings.PostProcessing },
        { "ColorGradeToggle", "ColorGrade", false, true, g => g.Find("ColorGrade").ActiveSelf && g.Host.Rendering.Settings.ColorGrade && g.Host.Rendering.Settings.PostProcessing },
        { "LightingToggle", "LightOn", false, false, g => g.Find("ExtraLighting").ActiveSelf },
        { "ReflectionToggle", "ReflectionOn", false, true, g => g.Find("FloorReflection").ActiveSelf },
        { "UIToggle", "BlackUI", false, true, g => GlobalVariables.GlobalVariablesG!.MinimalUI },
        { "NotificationToggle", "DisableNotification", false, true, g => GlobalVariables.GlobalVariablesG!.NoNotification },
        { "MusicToggle", "DisableMusic", false, true, g => !g.Find("Music").ActiveSelf },
        { "SubtitlesToggle", "Subtitles", true, true, g => SubtitleOption.Enabled },
    };

    /// <summary>
    /// The saved value need not equal what the toggle shows. AntiAlising has savedWhenOn false, so
    /// the first press shows on and saves false. Subtitles starts on, so its first press shows off
    /// and saves the opposite of savedWhenOn, again false.
    /// </summary>
    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_toggle_starts_as_its_missing_key_says_and_each_press_is_saved_and_restored(
        string toggle, string key, bool missingShows, bool savedWhenOn, Func<GameTestHost, bool> effectOn)
    {
        var game = OpenStore();
        try
        {
            OpenOptions(game);
            Assert.Equal(missingShows, Toggle(game, toggle).IsOn);
            Assert.Equal(missingShows, effectOn(game));

            Press(game, toggle);
            var shown = !missingShows;
            Assert.Equal(shown, Toggle(game, toggle).IsOn);
            Assert.Equal(shown, effectOn(game));
            // For a toggle now shown on, the fallback is the opposite of the expected value, so a
            // key that was never written fails the check.
            Assert.Equal(shown ? savedWhenOn : !savedWhenOn, game.FreshStore().Load(key, !savedWhenOn));

            // After the restart the state can only come from what was saved, not from objects
            // still in memory.
            game = Reopen(game);
            OpenOptions(game);
            Assert.Equal(shown, Toggle(game, toggle).IsOn);
            Assert.Equal(shown, effectOn(game));

            // The second press checks the way back: the opposite value has to survive a restart as
            // well.
            Press(game, toggle);
            game = Reopen(game);
            OpenOptions(game);
            Assert.Equal(missingShows, Toggle(game, toggle).IsOn);
            Assert.Equal(missingShows, effectOn(game));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Anti_aliasing_resaves_its_key_at_start_and_a_missing_key_leaves_post_processing_off()
    {
        using var game = OpenStore();
        // The fallback is false, so true proves that the key was written at start. For this key
        // true means anti-aliasing is off, which the next two checks confirm.
        Assert.True(game.FreshStore().Load(AntiAlising.KeyName, false));
        Assert.False(game.Host.Rendering.Settings.PostProcessing);
        Assert.Equal(0, game.Host.Rendering.Settings.AntiAliasing);
    }

    [Fact]
    public void Post_processing_stays_on_while_either_the_anti_aliasing_or_the_colour_grade_is_on()
    {
        using var game = OpenStore();
        var s = game.Host.Rendering.Settings;
        OpenOptions(game);
        // Both effects are switched on first, so that each can then be switched off while the
        // other still needs post-processing.
        Press(game, "ColorGradeToggle");
        Press(game, "AntiAlisingToggle");
        Assert.True(s.PostProcessing);

        // Grade off while anti-aliasing is on: post-processing stays.
        Press(game, "ColorGradeToggle");
        Assert.True(s.PostProcessing);
        Assert.False(s.ColorGrade);

        // Anti-aliasing off while the grade it watches is on: post-processing stays too.
        Press(game, "ColorGradeToggle");
        // The grade was turned on again just before, so it alone now keeps post-processing on.
        Press(game, "AntiAlisingToggle");
        Assert.True(s.PostProcessing);
        Assert.Equal(0, s.AntiAliasing);

        // With anti-aliasing already off, this removes the last user of post-processing, and only
        // now may it go off.
        Press(game, "ColorGradeToggle");
        Assert.False(s.PostProcessing);
    }

    [Fact]
    public void Without_a_saved_render_scale_the_view_is_drawn_at_0_7_and_the_slider_shows_0_7()
    {
        using var game = OpenStore();
        OpenOptions(game);
        Assert.Equal(0.7f, game.Host.Rendering.Settings.RenderScale, 3);
        Assert.Equal(0.7f, Slider(game, "RenderScaleSlider").Value, 3);
        // Showing the default must not save it, so the key is still absent after the options have
        // been opened.
        Assert.False(game.FreshStore().KeyExists(RenderQuality.RenderScaleKey));
        // The value labels are read only after a frame has passed; 0.7 is then worded as 70%.
        game.Frames(1);
        Assert.Equal("70%", game.Find("RenderScaleValue").GetComponent<CornerStore.Platform.UI.Text>()!.Value);
        Assert.Equal("120 m", game.Find("RenderDistanceValue").GetComponent<CornerStore.Platform.UI.Text>()!.Value);
    }

    /// <summary>Slider, key, value set, and what the game reads back.</summary>
    public static TheoryData<string, string, float, Func<GameTestHost, float>> Sliders() => new()
    {
        { "RenderScaleSlider", "RenderScaleNew", 0.5f, g => g.Host.Rendering.Settings.RenderScale },
        { "RenderDistanceSlider", "RenderDistanceNew", 40f, g => GlobalVariables.GlobalVariablesG!.myCamera.Far },
    };

    [Theory]
    [MemberData(nameof(Sliders))]
    public void A_slider_applies_at_once_and_is_restored_after_a_restart(string slider, string key, float value, Func<GameTestHost, float> applied)
    {
        var game = OpenStore();
        try
        {
            OpenOptions(game);
            Slider(game, slider).Value = value;
            Assert.Equal(value, applied(game), 3);
            // The fallback 0 is none of the values tested, so a missing key cannot pass for a
            // saved one.
            Assert.Equal(value, game.FreshStore().Load(key, 0f), 3);

            game = Reopen(game);
            // Checked before the options are opened, so the value must be applied by the start of
            // the game and not by the slider being shown.
            Assert.Equal(value, applied(game), 3);
            OpenOptions(game);
            Assert.Equal(value, Slider(game, slider).Value, 3);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Without_a_saved_distance_the_slider_shows_the_cameras_own_and_the_interface_keeps_its_size()
    {
        using var game = OpenStore();
        OpenOptions(game);
        // Compared with the camera itself rather than a fixed number, so the slider has to start
        // from the distance in use.
        Assert.Equal(GlobalVariables.GlobalVariablesG!.myCamera.Far, Slider(game, "RenderDistanceSlider").Value, 3);
        Assert.Equal(1f, game.Host.Ui.ScaleFactor);
        Assert.Equal(1f, game.Host.Rendering.UiScaleFactor);
    }

    [Fact]
    public void The_interface_size_takes_over_as_the_menu_closes_and_is_kept_for_the_next_start()
    {
        var game = OpenStore();
        try
        {
            // The interface and the renderer each keep a screen size. Both get the same one here,
            // because their scales are compared further down.
            game.Host.Ui.SetScreenSize(1280, 720);
            game.Host.Rendering.SetScreenSize(1280, 720);
            // Taken while the factor is still 1, as the base for the expected canvas size.
            var before = game.Host.Ui.CanvasSize;
            OpenOptions(game);
            Slider(game, "InterfaceSizeSlider").Value = 1.5f;
            game.Frames(1);
            // The menus keep the size they are laid out for while they are up.
            Assert.Equal(1f, game.Host.Ui.ScaleFactor);
            // The first Escape goes from the options back to the pause menu, the second closes
            // that and resumes the game.
            PressEscape(game);
            PressEscape(game);
            Assert.False(PauseMenu.Paused);
            Assert.Equal(1.5f, game.Host.Ui.ScaleFactor);
            // A larger interface leaves fewer canvas units for the same screen: at 1.5, a canvas
            // 1200 wide would become 800.
            Assert.Equal(before.X / 1.5f, game.Host.Ui.CanvasSize.X, 1);
            Assert.Equal(game.Host.Ui.Scale, game.Host.Rendering.UiScale, 3);
            Assert.Equal(1.5f, game.FreshStore().Load(UIScaleAdjuster.KeyName, 0f));

            game = Reopen(game);
            // The saved size is checked after one frame of the restarted game, before the options
            // are opened, so no menu is needed to apply it.
            game.Frames(1);
            Assert.Equal(1.5f, game.Host.Ui.ScaleFactor);
            OpenOptions(game);
            Assert.Equal(1.5f, Slider(game, "InterfaceSizeSlider").Value, 3);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void The_light_interface_recolours_the_shown_panels_at_once_and_back()
    {
        using var game = OpenStore();
        var balance = game.Find("Balance").GetComponent<CornerStore.Platform.UI.Panel>()!;
        var rows = game.Find("MissionRows").GetComponent<CornerStore.Platform.UI.Panel>()!;
        // Read before any frame has run, so the checks below also show that the first frames leave
        // the chip's own colour alone.
        var chipDark = balance.Color;
        game.Frames(2);
        Assert.Equal(UIColorSet.BlackAlpha, rows.Color.A, 2);
        Assert.Equal(chipDark.A, balance.Color.A, 2);
        // The two panels must differ clearly in the dark state. Otherwise the last check could not
        // tell the chip's own alpha coming back from the common BlackAlpha being applied.
        Assert.True(balance.Color.A > UIColorSet.BlackAlpha + 0.2f, "the balance chip keeps its own dark plate");
        OpenOptions(game);
        Press(game, "UIToggle");
        // In the light state both panels share the same white and the same alpha, whatever their
        // dark colours were.
        foreach (var panel in new[] { balance, rows })
        {
            Assert.Equal((1f, 1f, 1f), (panel.Color.R, panel.Color.G, panel.Color.B));
            Assert.Equal(UIColorSet.WhiteAlpha, panel.Color.A, 2);
        }
        Press(game, "UIToggle");
        Assert.Equal((0f, 0f, 0f), (rows.Color.R, rows.Color.G, rows.Color.B));
        // The chip returns to the colour captured at the start, while the rows return to plain
        // black.
        Assert.Equal(chipDark.R, balance.Color.R, 2);
        Assert.Equal(chipDark.A, balance.Color.A, 2);
    }

    [Fact]
    public void Hidden_notifications_show_no_ordinary_toast_but_the_important_ones_still_show()
    {
        using var game = OpenStore();
        OpenOptions(game);
        Press(game, "NotificationToggle");
        var list = game.Find("Notifications");
        // Toasts are counted against this number, so any already in the list do not matter.
        var before = list.Transform.ChildCount;
        NotificationHandler.Current!.ShowNotification("ordinary");
        game.Frames(1);
        Assert.Equal(before, list.Transform.ChildCount);
        // Takes the other path, which must add exactly one toast although the option is still on.
        NotificationHandler.Current!.ShowImportantNotification("important");
        game.Frames(1);
        Assert.Equal(before + 1, list.Transform.ChildCount);
    }

    [Fact]
    public void The_music_loops_in_the_store_and_stops_when_turned_off()
    {
        using var game = OpenStore();
        // The component is fetched once and kept, so the same source is checked before and after
        // each press.
        var source = game.Find("Music").GetComponent<CornerStore.Platform.Audio.AudioSource>()!;
        Assert.True(source.Loop);
        Assert.True(source.IsMusic);
        Assert.InRange(source.Volume, 0.1f, 0.5f);
        Assert.True(source.IsPlaying);
        OpenOptions(game);
        Press(game, "MusicToggle");
        Assert.False(source.IsPlaying);
        // Turning the option off again has to resume playback, not merely make the object active.
        Press(game, "MusicToggle");
        Assert.True(source.IsPlaying);
    }
}
