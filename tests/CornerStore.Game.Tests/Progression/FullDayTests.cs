using System.Collections;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Shelves;
using CornerStore.Game.Staff;
using CornerStore.Game.Tests.Customers;
using CornerStore.Game.Tests.Loop;
using CornerStore.Game.Tests.Staff;
using CornerStore.Platform.Objects;
using Wait = CornerStore.Platform.Timing.Wait;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Progression;

/// <summary>
/// A whole day in a stocked store with two stockers and a side checkout, run at fast forward to 20:00:
/// the staff work, and the report and the balance add up to exactly what was sold and charged.
/// </summary>
public class FullDayTests
{
    [Fact]
    public void A_day_at_fast_forward_with_stockers_and_a_side_cashier_ends_in_a_report_that_adds_up()
    {
        using var store = new CustomerStore(open: false);
        var game = store.Visit.Game;
        var side = HiredCashierTests.Place(store, FurniturePlacementTests.OpenFloor);
        var placedAt = game.Host.Clock.Time;
        var stockers = new[] { Hire(FurnitureTemplates.Stocker, new Vector3(-1f, 0, 0.6f)), Hire(FurnitureTemplates.LadyStocker, new Vector3(-0.4f, 0, 0.6f)) };

        // Three bars sold out before opening, a box of each one's product delivered.
        var emptied = GameObject.FindObjectsOfType<ShelfDataHolder>().SelectMany(u => u.shelfBars).Where(b => b.ItemCurrentlyOccupy > 0).Take(3).ToList();
        Assert.Equal(3, emptied.Count);
        foreach (var bar in emptied)
        {
            bar.RemoveShelfContent();
            store.G.spawnBox.SpawnCustomBox(bar.npcItemHeld, bar.MaximumItemCanBe);
        }
        game.Frames(30);
        Assert.All(emptied, b => Assert.Equal(0, b.ItemCurrentlyOccupy));

        var clock = game.Find("DayCycle").GetComponent<Game.Progression.GameClock>()!;
        // The clock at its own pace: twelve minutes of frames, which the 3x fast forward makes 36 minutes of game time.
        Assert.Equal(60f, clock.Faster);
        var before = SaveGameData.Balance;
        store.Spawner.StartSequence(Spawning(store.Spawner));
        store.Sign.Interact();
        Assert.True(game.Find("SpeedFast").GetComponent<Button>()!.Click());
        Assert.Equal(3f, game.Host.Clock.TimeScale);

        // Watched frame by frame: each sale's basket as the cashier starts on it, and each time a bar grows.
        var bars = GameObject.FindObjectsOfType<ShelfDataHolder>().SelectMany(u => u.shelfBars).ToList();
        var counts = bars.ToDictionary(b => b, b => b.ItemCurrentlyOccupy);
        var baskets = new Dictionary<NPC, float>();
        var fills = 0;
        var refilled = new HashSet<ShelfData>();
        var ended = game.Until(() =>
        {
            foreach (var npc in NPC.Live)
                if (npc is { BeingSoldAtSide: true } && !baskets.ContainsKey(npc))
                    baskets[npc] = npc.myBasketItems.Sum(i => i.GetComponent<SellData>()!.ClassList[0].CurrentPrice);
            foreach (var bar in bars)
            {
                if (bar.IsDestroyed) continue;
                if (bar.ItemCurrentlyOccupy > counts[bar])
                {
                    fills++;
                    refilled.Add(bar);
                }
                counts[bar] = bar.ItemCurrentlyOccupy;
            }
            return store.G.nextDay.ActiveSelf;
        }, 60 * 60 * 13);
        Assert.True(ended, $"The day never ended; the clock shows {clock.currentTime}.");
        var gameSeconds = game.Host.Clock.Time - placedAt;
        game.Frames(1);

        // The staff did their work.
        // Customers may buy a refilled bar out again later in the day.
        Assert.Superset(emptied.ToHashSet(), refilled);
        Assert.True(fills >= emptied.Count, $"Only {fills} fills.");
        Assert.True(baskets.Count >= 5, $"The side cashier sold to only {baskets.Count} customers.");
        Assert.All(baskets.Keys, n => Assert.Same(side, n.currentSideCashier));

        // The report against the day as watched: no tips at a side checkout, one wage per 605 s of game time.
        var sales = baskets.Values.Sum();
        var wages = (int)(gameSeconds / (SideCashierDeducter.GreetDelay + SideCashierDeducter.WagePeriod)) * SideCashierDeducter.Wage;
        Assert.Equal(3 * SideCashierDeducter.Wage, wages);
        var (rent, utilities) = BillTables.Report(SaveGameData.StoreLevel)!.Value;
        Assert.Equal(before + sales - rent - utilities - wages, SaveGameData.Balance, 2);
        Assert.Equal(sales, DailyStats.HourlySales.Sum(), 2);
        Assert.Equal(baskets.Count, (int)DailyStats.customerServed);
        Assert.Equal($"Customers served: {baskets.Count}", store.Visit.Game.Find("ReportServed").GetComponent<Text>()!.Value);
        Assert.Equal((rent, utilities), (DailyStats.Rent, DailyStats.UtillityBill));
        Assert.Equal(before, DailyStats.startDayMoney, 2);
        Assert.Equal(SaveGameData.Balance, DailyStats.endDayMoney, 2);
        Assert.Equal(DayFinalizerData.ReportedProfit, game.Record.profitHistory[^1].profit, 2);

        // Spawning pauses at 20:00; everyone inside finishes and leaves, freeing every spot.
        Assert.True(game.Until(() => NPC.Live.All(n => !n.countedInside), 60 * 120), $"{NPC.Live.Count(n => n.countedInside)} customers stayed inside.");
        Assert.True(game.Until(() => !side.Occupied && side.PeopleHere == 0, 60 * 30), "The side checkout still holds a customer.");
        Assert.Equal(0, store.Shop.CurrentPeopleInside);
        Assert.Empty(store.Queue.NPC_QUEUE);
        Assert.All(store.Shop.WaitCheckOut.Concat(store.Shop.CheckoutSlots), s => Assert.False(s.GameObject.GetComponent<Occupy>()!.Occupied));
        Assert.All(GameObject.FindObjectsOfType<SlotData>(), s => Assert.False(s.someoneDesire));
        Assert.All(GameObject.FindObjectsOfType<ShelfDataHolder>(), u => Assert.False(u.SomeoneAtShelf));
        Assert.Equal(0, store.StrayProducts());
        Assert.All(stockers, s => Assert.False(s.IsDestroyed));
    }

    private static StockerAI Hire(string kind, Vector3 at)
    {
        var go = FurnitureTemplates.Get(kind).Instantiate(at, Quaternion.Identity, active: false);
        var ai = go.GetComponent<StockerAI>()!;
        ai.Instiated = true;
        ai.UniqueID = Guid.NewGuid().ToString();
        go.SetActive(true);
        return ai;
    }

    // The spawner's own rhythm, started again after the fixture cleared the street.
    private static IEnumerator Spawning(NPC_Spawner spawner)
    {
        yield return Wait.Seconds(1f);
        while (true)
        {
            spawner.SetWaitTime();
            while (GlobalVariables.GlobalVariablesG is { endDayActive: true }) yield return Wait.Seconds(1f);
            spawner.SpawnSingleNPC();
            yield return Wait.Seconds(spawner.waitTime);
        }
    }
}
