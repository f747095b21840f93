/*
 * Runs the game headlessly through the OptionsSession helpers and checks what Esc does in each
 * situation. OpenStore gives a host that already stands in the store, PressEscape presses the key
 * and steps one frame, and the asserts then read the widgets, the host clock and the game's static
 * state. PauseMenu, ShopVariable, GameClock and SaveGameData are reached through statics, so they
 * are read only after OpenStore or a TillSession has set the game up. Each test disposes its own
 * host or session at the end.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Settings;
using CornerStore.Platform.UI;
using static CornerStore.Game.Tests.Settings.OptionsSession;

namespace CornerStore.Game.Tests.Settings;

/// <summary>Esc, the pause menu and what stands still behind it.</summary>
public class PauseMenuTests
{
    [Fact]
    public void Esc_pauses_game_time_and_the_days_clock_and_Esc_again_lets_them_run_on()
    {
        using var game = OpenStore();
        // With the shop open the day's clock moves, so the standstill asserted below comes from
        // the pause and not from a shop that was shut anyway.
        ShopVariable.ShopGlobal!.Open = true;
        game.Seconds(2);
        var clock = GameClock.Current!;

        PressEscape(game);
        Assert.True(game.Find("PauseMenu").ActiveSelf);
        Assert.True(PauseMenu.Paused);
        Assert.True(game.Host.Ui.ModalOpen);
        // Both clocks are sampled after the pause has taken hold. Sampled before the key press,
        // they could differ by the frame that PressEscape steps.
        var time = game.Host.Clock.Time;
        var day = clock.currentTime;
        game.Seconds(3);
        Assert.Equal(0, game.Host.Clock.TimeScale);
        Assert.Equal(time, game.Host.Clock.Time);
        Assert.Equal(day, clock.currentTime);

        PressEscape(game);
        Assert.False(game.Find("PauseMenu").ActiveSelf);
        Assert.False(PauseMenu.Paused);
        Assert.Equal(1, game.Host.Clock.TimeScale);
        // One second adds about 60 game seconds, inside the 50 to 70 allowed. Had the three paused
        // seconds run too, the difference would be near 240.
        game.Seconds(1);
        Assert.True(game.Host.Clock.Time > time);
        // Three paused seconds are not counted: one real second is a game minute on the clock.
        Assert.InRange((clock.currentTime - day).TotalSeconds, 50, 70);
    }

    [Fact]
    public void Resume_gives_back_the_speed_the_game_ran_at()
    {
        using var game = OpenStore();
        game.Find("SpeedButtons").GetComponentsInChildren<Button>()[1].Click();
        var speed = game.Host.Clock.TimeScale;
        // Guards the test itself: at speed 1, a resume that simply set the scale to 1 would pass
        // unnoticed.
        Assert.True(speed > 1);
        PressEscape(game);
        Assert.True(game.Find("PauseResume").GetComponent<Button>()!.Click());
        game.Frames(1);
        Assert.Equal(speed, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void Save_writes_the_store_and_says_so_and_Quit_saves_and_asks_the_window_to_close()
    {
        using var game = OpenStore();
        PressEscape(game);
        var window = game.Find("PauseMenu").Transform.Find("Window")!.GameObject.GetComponent<Panel>()!;
        var quit = game.Find("PauseQuit").GetComponent<Button>()!;
        // ScreenRect is a result of layout, so a pass is run before the rectangles are compared,
        // and again below once the status line has appeared.
        game.Host.Ui.Layout();
        // The window ends just under its last button, and grows by the status line when there is one.
        Assert.InRange(window.ScreenRect.Bottom - quit.ScreenRect.Bottom, 20, 40);
        // Changing the balance first makes the disk check mean something: a record left by an
        // earlier save would be 5 short.
        SaveGameData.AddBalance(5);
        Assert.True(game.Find("PauseSave").GetComponent<Button>()!.Click());
        game.Frames(1);
        Assert.Equal(SaveTexts.Saved(0), game.Find("PauseStatus").GetComponent<Text>()!.Value);
        game.Host.Ui.Layout();
        Assert.True(game.Find("PauseStatus").GetComponent<Text>()!.ScreenRect.Bottom < window.ScreenRect.Bottom);
        Assert.Equal(SaveGameData.Balance, game.RecordOnDisk()!.BalanceNew);

        // A second change separates the save made by Quit from the one above; without it the
        // record would already match. No frame is stepped after the click, so both the request and
        // the written record must be there when Click returns.
        SaveGameData.AddBalance(7);
        Assert.True(game.Find("PauseQuit").GetComponent<Button>()!.Click());
        Assert.True(game.Host.QuitRequested);
        Assert.Equal(SaveGameData.Balance, game.RecordOnDisk()!.BalanceNew);
    }

    [Fact]
    public void Esc_that_closes_another_panel_does_not_open_the_menu_and_the_till_keeps_its_own_Esc()
    {
        using var game = OpenStore();
        game.Find("LookToggle").GetComponent<Button>()!.Click();
        game.Frames(1);
        Assert.True(game.Find("LookSettings").ActiveSelf);
        PressEscape(game);
        Assert.False(game.Find("LookSettings").ActiveSelf);
        Assert.False(game.Find("PauseMenu").ActiveSelf);

        // The flag is set by hand and CanOpen is asked straight away, with no frame in between, so
        // this tests the rule alone and not the till's own handling of the key.
        ShopVariable.ShopGlobal!.currentlyCashierMode = true;
        Assert.False(PauseMenu.CanOpen);
        ShopVariable.ShopGlobal!.currentlyCashierMode = false;
        Assert.True(PauseMenu.CanOpen);
    }

    [Theory]
    [InlineData("LookToggle", "LookSettings")]
    [InlineData("BillsToggle", "BillsPanel")]
    [InlineData("HelpToggle", "HowToPlayCard")]
    public void Esc_closes_a_HUD_panel_without_opening_the_menu_and_the_panels_keys_do_nothing_while_paused(string toggle, string panel)
    {
        using var game = OpenStore();
        Assert.True(game.Find(toggle).GetComponent<Button>()!.Click());
        game.Frames(1);
        Assert.True(game.Find(panel).ActiveInHierarchy);
        PressEscape(game);
        Assert.False(game.Find(panel).ActiveInHierarchy);
        Assert.False(game.Find("PauseMenu").ActiveSelf);

        // The first Esc was used up by the panel. With nothing left to close, the second one opens
        // the menu.
        PressEscape(game);
        Assert.True(game.Find("PauseMenu").ActiveSelf);
        // The key is read from the same button that opened the panel a moment ago, so a panel that
        // stays shut here is held back by the pause and not by a wrong key.
        var key = game.Find(toggle).GetComponent<Button>()!.HotKey!;
        game.Host.Input.PressKey(key);
        game.Frames(1);
        Assert.False(game.Find(panel).ActiveInHierarchy);
    }

    [Fact]
    public void Esc_at_the_till_leaves_the_till_and_leaves_the_menu_shut()
    {
        using var till = new Checkout.TillSession();
        till.EnterTill();
        PressEscape(till.Game);
        Assert.False(till.Shop.currentlyCashierMode);
        // Leaving the till clears the flag that kept the menu from opening. The extra frames would
        // catch a menu that opens late from the same key press.
        till.Frames(2);
        Assert.False(till.Game.Find("PauseMenu").ActiveSelf);
        Assert.False(PauseMenu.Paused);
    }

    [Fact]
    public void Closing_the_options_returns_to_the_pause_menu_still_paused()
    {
        using var game = OpenStore();
        OpenOptions(game);
        // While the options are up, the pause menu's inner window is hidden.
        Assert.False(game.Find("PauseMenu").GetComponent<Panel>()!.Transform.Find("Window")!.GameObject.ActiveSelf);
        PressEscape(game);
        Assert.False(game.Find("OptionsMenu").ActiveSelf);
        Assert.True(game.Find("PauseMenu").ActiveSelf);
        // ActiveInHierarchy needs the ancestors to be active as well, so this asks more than the
        // menu's own flag does: the button must really be back.
        Assert.True(game.Find("PauseResume").ActiveInHierarchy);
        Assert.True(PauseMenu.Paused);
    }
}
