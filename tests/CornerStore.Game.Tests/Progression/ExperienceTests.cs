/*
 * Feeds gains into XPFill and checks the bar, the store level, the level-up window and the saved
 * values. AddFill changes the static fill and level at once and saves them, while the bar, label
 * and window follow as frames run. Tests therefore check values directly after a gain but let
 * frames or seconds pass before looking at the screen.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Progression;

/// <summary>The experience bar: gains, the level-up at the threshold, the window, and what is saved.</summary>
public class ExperienceTests
{
    /// <summary>
    /// At the threshold the bar goes to zero and the surplus is lost: 0.95 + 0.1 gives level 2 with
    /// 0 left, not 0.05.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.03f, 1, 0.53f)]
    [InlineData(0.97f, 0.03f, 2, 0f)]
    [InlineData(0.95f, 0.1f, 2, 0f)]
    [InlineData(0.9f, 0.02f, 1, 0.92f)]
    public void A_gain_fills_the_bar_and_at_the_threshold_the_level_rises_and_the_bar_empties(float start, float gain, int level, float left)
    {
        using var game = new GameTestHost();
        game.EnterStore();
        XPFill.fill = start;
        XPFill.AddFill(gain);
        Assert.Equal(left, XPFill.fill, 4);
        Assert.Equal(level, SaveGameData.StoreLevel);
        Assert.Equal(left, game.FreshStore().Load(XPFill.FillKey, -1f), 4);
        // A level of 0 in the record counts as level 1, so it is mapped before comparing.
        Assert.Equal(level, game.RecordOnDisk()!.StoreLevelNew == 0 ? 1 : game.RecordOnDisk()!.StoreLevelNew);
        Assert.Equal(level > 1, XPFill.startPop);
    }

    /// <summary>
    /// The bar need not be quite full: 32 gains of 0.03 make 0.96 and change nothing, while the
    /// 33rd makes 0.99 and raises the level.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 33)]
    [InlineData(0.02f, 50)]
    [InlineData(0.1f, 10)]
    public void A_level_takes_thirty_three_sales_fifty_side_sales_or_ten_days(float gain, int count)
    {
        using var game = new GameTestHost();
        game.EnterStore();
        // Starts at 1 and so adds one gain fewer than needed, leaving the last for the check
        // below.
        for (var i = 1; i < count; i++) XPFill.AddFill(gain);
        Assert.Equal(1, SaveGameData.StoreLevel);
        XPFill.AddFill(gain);
        Assert.Equal(2, SaveGameData.StoreLevel);
        Assert.Equal(0f, XPFill.fill);
    }

    [Fact]
    public void The_bar_and_label_show_the_experience_and_a_level_up_pops_one_window_then_it_goes()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        var window = game.Find("LevelWindow");
        var label = game.Find("LevelText").GetComponent<Text>()!;
        XPFill.AddFill(0.5f);
        game.Frames(1);
        Assert.Equal(0.5f, game.Find("XPBar").GetComponent<FillBar>()!.FillAmount, 3);
        Assert.Equal("Store level 1", label.Value);
        GlobalDataReference.GlobalDataRef!.Language = 1;
        game.Frames(1);
        Assert.Equal("NÍVEL DA LOJA 1", label.Value);
        GlobalDataReference.GlobalDataRef!.Language = 0;

        XPFill.AddFill(0.5f);
        game.Frames(1);
        Assert.False(window.ActiveSelf, "The window waits a second.");
        game.Seconds(1.1f);
        Assert.True(window.ActiveSelf);
        Assert.Equal("Store level 2", label.Value);
        Assert.Equal("Store level 2", game.Find("LevelUpLevel").GetComponent<Text>()!.Value);
        // A second level while the window is up gives no second window.
        XPFill.AddFill(0.98f);
        Assert.Equal(3, SaveGameData.StoreLevel);
        game.Seconds(3.7f);
        Assert.False(window.ActiveSelf);
        Assert.False(XPFill.startPop);
        game.Seconds(2);
        Assert.False(window.ActiveSelf);
    }

    [Fact]
    public void The_level_and_the_bar_come_back_after_a_restart_()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        XPFill.AddFill(0.97f);
        // Overshoots to 1.37, which gives level 2 and an empty bar. The 0.25 that follows is
        // therefore all that the restart should bring back.
        XPFill.AddFill(0.4f);
        XPFill.AddFill(0.25f);
        using var again = game.Restart();
        again.EnterStore();
        Assert.Equal(2, SaveGameData.StoreLevel);
        Assert.Equal(0.25f, XPFill.fill, 3);
    }
}
