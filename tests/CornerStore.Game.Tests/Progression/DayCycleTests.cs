/*
 * Runs the store's day at one game hour per real second and checks the clock, weekday, speed
 * buttons and walker speeds. DayFixture enters the store, speeds the clock up and offers RunToEnd,
 * NextMorning and Restart, which the tests chain to cross from one day to the next. Much of the
 * state is static, such as DailyStats, XPFill and the balance, so it is read directly and not
 * through the scene. The clock moves only while the shop is open, which is why tests set Open
 * before letting time pass.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Progression;

/// <summary>The day's clock, the weekday, the speed controls and the change to the next morning.</summary>
public class DayCycleTests
{
    [Fact]
    public void The_clock_runs_from_eight_only_while_open_ignores_the_time_scale_and_stops_at_twenty_with_the_night()
    {
        using var d = new DayFixture();
        var settings = d.Game.Host.Rendering.Settings;
        // Kept from the morning so that the night's sky can be shown to differ from it.
        var daySky = settings.SkyColor;
        Assert.Equal("08:00", d.Line("ClockText"));
        d.Game.Seconds(3);
        Assert.Equal("08:00", d.Line("ClockText"));

        d.Open = true;
        // At 3600 game seconds per second, two seconds take the clock from 08:00 to 10:00. The
        // comparison allows one decimal, as frames do not land exactly on the hour.
        d.Game.Seconds(2);
        Assert.Equal(10, d.Hours, 1);
        d.Open = false;
        // Five seconds would be five hours if the closed shop did not hold the clock. It must
        // still read about ten when the shop opens again.
        d.Game.Seconds(5);
        d.Open = true;
        d.Game.Frames(1);
        Assert.Equal(10, d.Hours, 1);
        d.Game.Seconds(1);
        Assert.Equal(11, d.Hours, 1);

        // Three times the game speed, yet one second is still one hour.
        d.Press("SpeedFast");
        Assert.Equal(3f, d.Game.Host.Clock.TimeScale);
        d.Game.Seconds(1);
        Assert.Equal(12, d.Hours, 1);
        d.Press("SpeedMedium");
        Assert.Equal(2f, d.Game.Host.Clock.TimeScale);
        d.Press("SpeedNormal");
        Assert.Equal(1f, d.Game.Host.Clock.TimeScale);
        Assert.False(d.G.endDayActive);
        Assert.False(d.G.nextDay.ActiveSelf);

        // From about 12:00 this would run to 20:30, so an exact 20:00 shows that the clock is
        // clamped at closing time and does not merely stop on a late frame.
        d.Game.Seconds(8.5f);
        Assert.Equal(TimeSpan.FromHours(20), d.Clock.currentTime);
        Assert.Equal("20:00", d.Line("ClockText"));
        Assert.True(d.G.endDayActive, "Spawning pauses.");
        Assert.True(d.G.nextDay.ActiveSelf, "The report is up.");
        Assert.True(d.Game.Host.Ui.ModalOpen, "The report holds the player.");
        var lights = d.Game.Find("DayCycle").GetComponent<LightingSwitcher>()!;
        Assert.True(lights.IsNight);
        Assert.NotEqual(daySky, settings.SkyColor);
        Assert.All(lights.streetLights, l => Assert.True(l.Enabled));
        Assert.True(lights.sun!.Intensity < 0.2f);

        // Closing and opening again after the end changes nothing.
        d.Open = false;
        d.Game.Seconds(1);
        d.Open = true;
        d.Game.Seconds(2);
        Assert.Equal(TimeSpan.FromHours(20), d.Clock.currentTime);
    }

    /// <summary>
    /// Rows give the saved index, the index after one advance, the language number and the two
    /// names. Index 0 is Monday, and 6 wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0u, "Monday", "Tuesday")]
    [InlineData(6, 0, 0u, "Sunday", "Monday")]
    [InlineData(3, 4, 1u, "Quinta-feira", "Sexta-feira")]
    [InlineData(4, 5, 4u, "Пятница", "Суббота")]
    public void The_weekday_comes_from_the_save_shows_in_the_language_and_advances_around_the_week(int saved, int next, uint language, string shown, string after)
    {
        using var game = new GameTestHost();
        // Written before EnterStore, so that the day manager finds the index when the store loads.
        SaveFixtures.WriteDefault(game.Folder, DayManager.DayKey, saved);
        game.EnterStore();
        GlobalDataReference.GlobalDataRef!.Language = language;
        var days = GlobalVariables.GlobalVariablesG!.dayManager;
        // The language was changed after the store loaded, so the label has to be refreshed before
        // it is read.
        days.UpdateDayText();
        Assert.Equal(saved, days.currentDayIndex);
        Assert.Equal(shown, game.Find("Weekday").GetComponent<CornerStore.Platform.UI.Text>()!.Value);
        days.AdvanceDay();
        Assert.Equal(next, days.currentDayIndex);
        Assert.Equal(after, game.Find("Weekday").GetComponent<CornerStore.Platform.UI.Text>()!.Value);
        // The fallback of -1 is no valid weekday, so a missing key cannot pass for Monday.
        Assert.Equal(next, game.FreshStore().Load(DayManager.DayKey, -1));
    }

    [Fact]
    public void The_end_day_button_brings_the_next_weekday_at_eight_by_day_with_money_level_and_experience_kept()
    {
        using var d = new DayFixture();
        XPFill.AddFill(0.3f);
        d.RunToEnd();
        var balance = DayFixture.Balance;
        var fill = XPFill.fill;
        // The store begins with 350 and level 1 pays 30 rent and 15 utilities, leaving 305. The
        // bar goes from 0.3 to 0.4 through the 0.1 given at the day's end.
        Assert.Equal(350f - 45f, balance, 2);
        Assert.Equal(0.4f, fill, 3);

        d.NextMorning();
        Assert.Equal(1, d.G.dayManager.currentDayIndex);
        Assert.Equal("Tuesday", d.Line("Weekday"));
        Assert.Equal("08:00", d.Line("ClockText"));
        Assert.False(d.G.endDayActive);
        Assert.False(d.G.nextDay.ActiveSelf);
        Assert.False(GameClock.clockStopped && ShopVariable.ShopGlobal!.Open);
        Assert.False(d.Game.Find("DayCycle").GetComponent<LightingSwitcher>()!.IsNight);
        Assert.Equal(balance, DayFixture.Balance, 2);
        Assert.Equal(fill, XPFill.fill, 3);
        Assert.Equal(0, DailyStats.customerServed);
        // The ledger must move to the new weekday and be unsettled again, or the second day's
        // report would charge nothing.
        Assert.Equal(1, d.Ledger.day);
        Assert.False(d.Ledger.settled);
        Assert.Equal(1, d.Game.RecordOnDisk()!.dayLedger!.day);

        // The new day runs and ends like the first, and a restart keeps the weekday and the money.
        d.RunToEnd();
        Assert.Equal(balance - 45f, DayFixture.Balance, 2);
        d.Restart();
        Assert.Equal(1, d.G.dayManager.currentDayIndex);
        Assert.Equal(balance - 45f, DayFixture.Balance, 2);
        Assert.Equal(fill + 0.1f, XPFill.fill, 3);
        Assert.Equal([0, 1], d.Game.Record.profitHistory.Select(p => p.weekday));
        // Bills are no profit: nothing sold above its price, so both bars are the report's $0.00.
        Assert.All(d.Game.Record.profitHistory, p => Assert.Equal(0f, p.profit, 2));
    }

    [Fact]
    public void The_hurry_button_speeds_walkers_up_and_one_made_during_the_boost_walks_at_the_customers_pace()
    {
        using var d = new DayFixture();
        var walker = new CornerStore.Platform.Objects.GameObject("Walker");
        var agent = walker.AddComponent<CornerStore.Platform.Navigation.NavAgent>();
        agent.Speed = SpeedListener.StockerNormal;
        var stocker = walker.AddComponent<SpeedListener>();
        stocker.Stocker = true;
        // Gives the new listener a frame before the boost begins, which separates it from the late
        // walker added below.
        d.Game.Frames(1);

        d.Press("Hurry");
        Assert.True(d.G.TimeSpeedUp);
        Assert.Equal(SpeedListener.StockerBoost, agent.Speed);

        var late = new CornerStore.Platform.Objects.GameObject("Late Walker");
        var lateAgent = late.AddComponent<CornerStore.Platform.Navigation.NavAgent>();
        lateAgent.Speed = SpeedListener.StockerNormal;
        late.AddComponent<SpeedListener>().Stocker = true;
        d.Game.Frames(1);
        // Although it is marked as a stocker, a walker that appears during the boost takes the
        // customers' boosted speed. Ending the boost returns both walkers to the stockers' normal
        // speed.
        Assert.Equal(SpeedListener.CustomerBoost, lateAgent.Speed);

        d.Press("Hurry");
        Assert.False(d.G.TimeSpeedUp);
        Assert.Equal(SpeedListener.StockerNormal, agent.Speed);
        Assert.Equal(SpeedListener.StockerNormal, lateAgent.Speed);
    }

    [Fact]
    public void A_restart_in_the_middle_of_the_day_starts_at_eight_again_with_the_days_figures_kept_and_a_new_day_zeroes_them()
    {
        using var d = new DayFixture();
        d.Open = true;
        d.Game.Seconds(3);
        // The figures are set by hand in place of real customers, and the save button is clicked
        // afterwards so that they are on disk before the restart.
        DailyStats.customerServed = 3;
        DailyStats.HappyCustomer = 2;
        DailyStats.AngryCustomer = 1;
        d.Game.Frames(1);
        Assert.True(d.Game.Find("SaveButton").GetComponent<CornerStore.Platform.UI.Button>()!.Click());
        d.Game.Frames(1);

        d.Restart();
        Assert.Equal("08:00", d.Line("ClockText"));
        Assert.Equal((3f, 2, 1), (DailyStats.customerServed, DailyStats.HappyCustomer, DailyStats.AngryCustomer));
        d.RunToEnd();
        // The three customers come from before the restart, so neither loading nor opening the
        // shop again may clear them. Only the next morning does.
        Assert.Equal("Customers served: 3", d.Line("ReportServed"));
        d.NextMorning();
        Assert.Equal((0f, 0, 0), (DailyStats.customerServed, DailyStats.HappyCustomer, DailyStats.AngryCustomer));
    }
}
