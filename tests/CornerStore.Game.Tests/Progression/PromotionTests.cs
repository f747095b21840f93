/*
 * Buys promotions on the computer's page and follows their effect on the money, the countdown, the
 * buy buttons and the customer spawner. OnPromotions gives each test an open session on the right
 * tab, and the helpers read the current PromotionManager through its static PromoGlobal. The
 * spawner keeps its wait until SetWaitTime is called, so tests that read waitTime call that first.
 * Time matters too: the countdown follows the game clock and speeds up with fast forward.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Tests.Ordering;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Progression;

/// <summary>The promotions page on the computer: buying one, its countdown, the faster customers, and its end.</summary>
public class PromotionTests
{
    private static ComputerSession OnPromotions()
    {
        var s = new ComputerSession();
        s.Open();
        s.Tab("Promotions");
        return s;
    }

    /// <summary>
    /// Looked up on each use, because loading the next day puts a new manager here. A test that
    /// needs the earlier one must keep its own reference.
    /// </summary>
    private static PromotionManager Promo => PromotionManager.PromoGlobal!;

    private static string Timer(ComputerSession s) => s.Game.Find("PromoTimer").GetComponent<Text>()!.Value;

    /// <summary>
    /// The list is built from the current manager at each call, so after a new day it holds that
    /// day's buttons.
    /// </summary>
    private static IEnumerable<GameObject> BuyButtons() => [Promo.Promo5_Obj!, Promo.Promo10_Obj!, Promo.Promo15_Obj!, Promo.Promo20_Obj!];

    [Theory]
    [InlineData(5, 550f)]
    [InlineData(10, 850f)]
    [InlineData(15, 1150f)]
    [InlineData(20, 1500f)]
    public void Exactly_the_price_buys_nothing_and_a_cent_more_starts_the_promotion(int rate, float price)
    {
        // The balance has to exceed the price, not just match it: 550 is refused for strength 5,
        // while 550.01 buys it and leaves one cent.
        using var s = OnPromotions();
        s.Money(price);
        s.Press("BuyPromo" + rate);
        var priceText = s.Game.Find("Promo " + rate).Transform.FindDeep("Price")!.GameObject.GetComponent<Text>()!;
        // The refused press turns the price red. The colour returns once the balance is above the
        // price, which is checked after a frame has passed.
        Assert.Equal(UiTheme.Danger, priceText.Color);
        Assert.False(Promo.CurrentlyHavePromotion);
        Assert.Equal(price, SaveGameData.Balance, 3);
        Assert.DoesNotContain(s.Toasts(), t => t.StartsWith("PROMO"));

        s.Money(price + 0.01f);
        s.Frames(1);
        Assert.Equal(UiTheme.Money, priceText.Color);
        s.Press("BuyPromo" + rate);
        Assert.True(Promo.CurrentlyHavePromotion);
        Assert.Equal(rate, Promo.PromoRate);
        // Two decimals are compared because a float near 1500 is too coarse to leave exactly 0.01
        // after the subtraction.
        Assert.Equal(0.01f, SaveGameData.Balance, 2);
        Assert.Equal(0.01f, s.Record.BalanceNew, 2);
        Assert.Contains($"PROMO 5 MIN! {rate}x MORE CUSTOMER", s.Toasts());
        Assert.All(BuyButtons(), b => Assert.False(b.ActiveSelf));
        // On the HUD, which the computer covers.
        Assert.True(s.G.PromoCounter.ActiveSelf);
        // Five minutes less the moments since the purchase. The card is matched only up to "4:5",
        // so it may show anything from 4:50 to 4:59.
        Assert.Equal("4:59", Timer(s));
        var card = s.Game.Find("Promo " + rate);
        Assert.StartsWith("Running  4:5", card.Transform.FindDeep("PromoStatusText")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_second_purchase_while_one_runs_does_nothing_and_costs_nothing()
    {
        using var s = OnPromotions();
        // Enough for strengths 5 and 20 together (550 + 1500), so the second purchase is refused
        // because one is running and not for lack of money.
        s.Money(5000);
        s.Press("BuyPromo5");
        var balance = SaveGameData.Balance;
        // A stale click on a hidden button, and the other strengths.
        Promo.Promo5();
        Promo.Promo20();
        s.Frames(1);
        Assert.Equal(balance, SaveGameData.Balance, 3);
        Assert.Equal(5, Promo.PromoRate);
        Assert.Single(s.Toasts(), t => t.StartsWith("PROMO"));
        Assert.Equal("One promotion at a time", s.Game.Find("Promo 20").Transform.FindDeep("PromoStatusText")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void At_triple_speed_the_countdown_runs_out_in_about_a_hundred_real_seconds_and_the_buttons_come_back()
    {
        using var s = OnPromotions();
        s.Money(1000);
        s.Press("BuyPromo10");
        s.Press("ComputerClose");
        s.Press("SpeedFast");
        Assert.Equal(3f, s.Game.Host.Clock.TimeScale);
        // Real time is used since the five minutes are game time: 300 seconds at triple speed last
        // 100 real ones. Counting starts only after the computer is closed and the speed is set,
        // so slightly less than 100 is normal, and the range allows for it.
        var start = s.Game.Host.Clock.UnscaledTime;
        Assert.True(s.Game.Until(() => !Promo.CurrentlyHavePromotion, 60 * 110), "The promotion never ended.");
        var lasted = s.Game.Host.Clock.UnscaledTime - start;
        Assert.InRange(lasted, 98f, 101f);
        // The timer text stops at zero and does not go negative, and the counter on the HUD is
        // hidden.
        Assert.Equal("0:00", Timer(s));
        Assert.False(Promo.isCountingDown);
        Assert.False(s.G.PromoCounter.ActiveSelf);
        Assert.All(BuyButtons(), b => Assert.True(b.ActiveSelf));

        // And another can be bought afterwards.
        s.Open();
        s.Tab("Promotions");
        s.Money(1000);
        s.Press("BuyPromo5");
        Assert.True(Promo.CurrentlyHavePromotion);
    }

    [Theory]
    [InlineData(5, 5f)]
    [InlineData(10, 4f)]
    [InlineData(15, 3f)]
    [InlineData(20, 2f)]
    public void The_spawner_waits_as_the_running_promotion_says(int rate, float seconds)
    {
        using var s = OnPromotions();
        var spawner = GameObject.FindObjectOfType<NPC_Spawner>()!;
        // The baseline with no promotion in an unexpanded store is 20 seconds. It is read first so
        // that the change below can only come from the purchase.
        spawner.SetWaitTime();
        Assert.Equal(20f, spawner.waitTime);
        s.Money(2000);
        s.Press("BuyPromo" + rate);
        // Needed again after buying, because waitTime holds the value of the last call.
        spawner.SetWaitTime();
        Assert.Equal(seconds, spawner.waitTime);
    }

    [Fact]
    public void At_strength_twenty_a_customer_comes_every_two_seconds()
    {
        using var s = OnPromotions();
        s.Money(2000);
        s.Press("BuyPromo20");
        s.Press("ComputerClose");
        // The wait under way when it was bought runs out first.
        s.Seconds(21);
        // Gathers each customer ever seen, so someone who leaves during the count is not lost. The
        // first ten seconds record those already present.
        var seen = new HashSet<NPC>();
        for (var i = 0; i < 10 * 60; i++)
        {
            foreach (var npc in GameObject.FindObjectsOfType<NPC>()) seen.Add(npc);
            s.Frames(1);
        }
        var before = seen.Count;
        for (var i = 0; i < 10 * 60; i++)
        {
            foreach (var npc in GameObject.FindObjectsOfType<NPC>()) seen.Add(npc);
            s.Frames(1);
        }
        // Only customers first seen in the second ten seconds are counted. One every two seconds
        // makes five, and one more or less depends on where the window falls.
        Assert.InRange(seen.Count - before, 4, 6);
    }

    [Fact]
    public void The_next_day_starts_without_the_promotion()
    {
        using var s = OnPromotions();
        s.Money(2000);
        s.Press("BuyPromo15");
        s.Press("ComputerClose");
        // Both old objects are kept so that the new day's can be told from them.
        var old = Promo;
        var oldHub = s.G;
        GameObject.FindObjectOfType<RestartScene>()!.Restart();
        // The hub must differ from the old one, since allshelfReady is static and does not say
        // which day it belongs to.
        Assert.True(s.Game.Until(() => GlobalVariables.GlobalVariablesG is { } g && g != oldHub && SaveGameData.allshelfReady, 1200), "The next day never came.");
        s.Frames(5);
        Assert.NotSame(old, Promo);
        Assert.False(Promo.CurrentlyHavePromotion);
        Assert.Equal(0, Promo.PromoRate);
        Assert.False(s.G.PromoCounter.ActiveSelf);
        Assert.All(BuyButtons(), b => Assert.True(b.ActiveSelf));
        var spawner = GameObject.FindObjectOfType<NPC_Spawner>()!;
        spawner.SetWaitTime();
        Assert.Equal(20f, spawner.waitTime);
        // The price stays spent although the promotion was cut short: 2000 less 1150 leaves 850.
        Assert.Equal(2000 - 1150, SaveGameData.Balance, 2);
    }
}
