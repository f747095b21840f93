/*
 * Checks fixed settings and small option helpers against a running store: panel colours, the
 * billboard's design view, texture and frame settings, and the windows opened from the options
 * menu. Most tests start from the shared OpenStore and OpenOptions helpers, change or click one
 * thing, and read the result from the live objects or from the host's rendering settings. The
 * memory test builds its own host instead, because it has to replace the memory reading between
 * creating the host and entering the store.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;
using static CornerStore.Game.Tests.Settings.OptionsSession;

namespace CornerStore.Game.Tests.Settings;

/// <summary>The small fixed settings and helpers of the options.</summary>
public class FixedSettingsTests
{
    [Fact]
    public void A_panel_colour_that_does_not_parse_changes_nothing_and_a_missing_panel_is_logged()
    {
        using var game = OpenStore();
        var panel = game.Find("Balance").GetComponent<Panel>()!;
        var set = panel.GetComponent<UIColorSet>()!;
        game.Frames(2);
        // Read after two frames, so the colour compared later is the one the panel settled on and
        // not a value from before its start-up.
        var before = panel.Color;
        set.whiteColor = "not a colour";
        set.OnWhite();
        Assert.Equal(before, panel.Color);

        // This object has a UIColorSet but no panel to colour, so OnBlack must write a log line
        // and return instead of throwing.
        var lost = new GameObject("Lost").AddComponent<UIColorSet>();
        game.Frames(2);
        lost.OnBlack();
        Assert.True(GameLog.Contains("myImage is null. Cannot set color."));
    }

    [Fact]
    public void The_billboards_design_view_hides_the_interface_and_brings_back_only_what_was_shown()
    {
        using var game = OpenStore();
        var g = GlobalVariables.GlobalVariablesG!;
        // The computer's interface is hidden before the design view opens. It is the control case:
        // after SaveDesign the HUD, touch controls and options come back, but this one must stay
        // hidden.
        Assert.False(g.ComputerUI.ActiveSelf);
        var view = game.Find("Billboard Camera");
        Assert.NotNull(view.GetComponent<CamHandler>());
        var board = view.Transform.Parent!.GameObject.GetComponent<CornerStore.Game.Shelves.DecorationHandler>()!;
        board.SetValue();
        game.Frames(1);
        Assert.True(view.ActiveSelf);
        Assert.True(g.AdvertHUD.ActiveInHierarchy);
        Assert.False(g.HUD.ActiveSelf);
        Assert.False(g.TouchControls.ActiveSelf);
        Assert.False(g.OptionsSecondary.ActiveSelf);
        board.SaveDesign();
        game.Frames(1);
        Assert.True(g.HUD.ActiveSelf);
        Assert.True(g.TouchControls.ActiveSelf);
        Assert.True(g.OptionsSecondary.ActiveSelf);
        Assert.False(g.ComputerUI.ActiveSelf);
    }

    /// <summary>
    /// The limit is inclusive: 2000 and 2100 MB both give limit 1, while 8000 MB leaves the
    /// textures at full size with limit 0.
    /// </summary>
    [Theory]
    [InlineData(2000, 1)]
    [InlineData(2100, 1)]
    [InlineData(8000, 0)]
    public void Textures_drop_one_mip_level_on_a_machine_with_2100_MB_or_less(long memory, int limit)
    {
        using var game = new Support.GameTestHost();
        // Set once the new host has reset the game's statics.
        AutoSetMipmapLimit.DeviceMemoryMb = () => memory;
        game.EnterStore();
        game.Frames(2);
        Assert.Equal(limit, game.Host.Rendering.Settings.TextureMipLimit);
    }

    [Fact]
    public void The_fixed_settings_aim_at_120_frames_run_on_in_the_background_print_numbers_in_en_US_and_the_button_lowers_textures()
    {
        using var game = OpenStore();
        var s = game.Host.Rendering.Settings;
        Assert.Equal(120, s.TargetFrameRate);
        Assert.True(s.RunInBackground);
        // Set to 0 first, so the 1 read after the click must come from the button and not from the
        // limit chosen at start-up.
        s.TextureMipLimit = 0;
        OpenOptions(game);
        Assert.True(game.Find("LowerTexturesButton").GetComponent<Button>()!.Click());
        Assert.Equal(1, s.TextureMipLimit);
        Assert.Equal("en-US", System.Globalization.CultureInfo.CurrentCulture.Name);
    }

    [Fact]
    public void The_controls_button_opens_the_key_bindings_page_over_the_options_and_Esc_comes_back()
    {
        using var game = OpenStore();
        OpenOptions(game);
        Assert.True(game.Find("OptionsControlsButton").GetComponent<Button>()!.Click());
        game.Frames(1);
        Assert.True(ControlsPage.IsOpen);
        // The page must sit on the same canvas as the options menu.
        Assert.Same(game.Find("MenuCanvas").GetComponent<Canvas>(), ControlsPage.Live!.GetComponentInParent<Canvas>());
        PressEscape(game);
        Assert.False(ControlsPage.IsOpen);
        Assert.True(game.Find("OptionsMenu").ActiveSelf);
    }

    [Fact]
    public void A_listener_of_the_controls_request_is_asked_instead()
    {
        using var game = OpenStore();
        var asked = 0;
        // Subscribed only after OpenStore, as a new host resets the game's statics. With a
        // listener present, the click raises the event once and the key bindings page stays
        // closed.
        OptionsMenu.ControlsRequested += () => asked++;
        OpenOptions(game);
        Assert.True(game.Find("OptionsControlsButton").GetComponent<Button>()!.Click());
        Assert.Equal(1, asked);
        Assert.False(ControlsPage.IsOpen);
    }

    [Fact]
    public void The_look_sensitivity_button_opens_the_look_window_over_the_options()
    {
        using var game = OpenStore();
        OpenOptions(game);
        Assert.True(game.Find("LookSensitivityButton").GetComponent<Button>()!.Click());
        game.Frames(1);
        Assert.True(game.Find("LookSettings").ActiveInHierarchy);
        // One Esc closes only the topmost window, so the options menu beneath it must still be
        // active.
        PressEscape(game);
        Assert.False(game.Find("LookSettings").ActiveSelf);
        Assert.True(game.Find("OptionsMenu").ActiveSelf);
    }
}
