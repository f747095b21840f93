/*
 * Runs 200 simulated seconds of shop traffic at 60 frames each, with customers spawned by the
 * test's own coroutine and served in whichever frame one is ready. Head count and claims are
 * checked once a second while the shop is busy. Then spawning stops, the shop drains, and queue,
 * spots, shelves and checkout must all be free again.
 */
using CornerStore.Game.Content.Scripts;
using CornerStore.Game.Customers;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Customers;

/// <summary>A long busy day of seeded customers leaves nobody and nothing behind.</summary>
public class LongDayTests
{
    [Fact]
    public void A_long_day_of_customers_leaves_no_customer_queue_spot_or_product_behind()
    {
        using var store = new CustomerStore();
        var spawner = store.Spawner;
        spawner.promotion = () => (true, 20);
        // The store's constructor stopped the spawner's sequences, so the test has to start one of
        // its own.
        spawner.StartSequence(Restart(spawner));
        store.Shop.currentlyCashierMode = true;
        var served = 0;
        var most = 0;
        for (var second = 0; second < 200; second++)
        {
            // Restocked halfway so that later customers still find something to buy.
            if (second == 100) StoreStocking.StockAll(store.G.itemData);
            for (var f = 0; f < 60; f++)
            {
                store.Game.Frames(1);
                if (store.ServeAtCounter()) served++;
            }
            var present = NPC.Live.Count;
            most = Math.Max(most, present);
            // Live customers include those out on the street, so the count inside may be lower but
            // never higher.
            Assert.InRange(store.Shop.CurrentPeopleInside, 0, present);
            // Two customers claiming the same thing would make the distinct count the smaller one.
            var claims = NPC.Live.SelectMany(n => n.PendingClaims()).ToList();
            Assert.Equal(claims.Count, claims.Distinct().Count());
        }
        spawner.StopAllSequences();
        // Serving goes on inside the polled condition, because customers still queueing leave only
        // once they are served.
        Assert.True(store.Until(() =>
        {
            store.ServeAtCounter();
            return NPC.Live.Count == 0;
        }, 240), $"{NPC.Live.Count} customers never left.");
        store.Game.Frames(2);

        // Without these two lower bounds a day on which nobody came would pass all the checks
        // below.
        Assert.True(served > 20, $"Only {served} customers were served.");
        Assert.True(most > 5, "The shop was never busy.");
        Assert.Equal(0, store.Shop.CurrentPeopleInside);
        Assert.Empty(store.Queue.NPC_QUEUE);
        Assert.False(store.Queue.customerInProgress);
        Assert.Null(store.Queue.currentNPC);
        Assert.False(store.Shop.shopItemGiver.chooseProgress);
        Assert.All(store.Shop.WaitCheckOut.Concat(store.Shop.CheckoutSlots), s => Assert.False(s.GameObject.GetComponent<Occupy>()!.Occupied));
        Assert.Empty(GameObject.FindObjectsOfType<global::CornerStore.Game.Checkout.SellData>());
        Assert.Equal(0, store.StrayProducts());
        var slots = GameObject.FindObjectsOfType<SlotData>();
        Assert.All(slots, s => Assert.False(s.someoneDesire));
        Assert.All(GameObject.FindObjectsOfType<ShelfDataHolder>(), u => Assert.False(u.SomeoneAtShelf));
        // Every product still on a shelf is on sale.
        Assert.All(slots.Where(s => s.Occupied), s => Assert.Contains(s, store.Shop.CurrentShopItems));
    }

    /// <summary>
    /// Spawns until the sequence is stopped from outside; SetWaitTime runs before each spawn so
    /// that the yield reads a fresh waitTime.
    /// </summary>
    private static System.Collections.IEnumerator Restart(NPC_Spawner spawner)
    {
        yield return null;
        while (true)
        {
            spawner.SetWaitTime();
            spawner.SpawnSingleNPC();
            yield return Platform.Timing.Wait.Seconds(spawner.waitTime);
        }
    }
}
