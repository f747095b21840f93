/*
 * Follows customers from their spawn to the window or the queue and checks who complains and who
 * loses patience. Two tests wait for the day's complaint list and then put their own in its place,
 * empty or with one product that is not on sale. The last one switches currentlyCashierMode, which
 * stands for the player being at the till, and watches the animation and the basket.
 */
using CornerStore.Game.Customers;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Customers;

/// <summary>The street side of a visit: who comes, who complains, the impatience in the queue.</summary>
public class CustomerArrivalTests
{
    [Fact]
    public void Every_third_customer_is_a_complainer_and_with_nothing_asked_for_it_walks_on()
    {
        using var store = new CustomerStore();
        Assert.True(store.Until(() => ComplainSystem.Current!.Count > 0, 10));
        ComplainSystem.complainItems = [];
        var spawner = store.Spawner;
        // With the counter back at zero, the third and sixth of the six spawns below are the
        // complainers, whatever was spawned before.
        spawner.spawnCount = 0;
        var flags = new List<bool>();
        var customers = new List<NPC>();
        for (var i = 0; i < 6; i++)
        {
            var npc = spawner.SpawnSingleNPC()!.GetComponent<NPC>()!;
            customers.Add(npc);
            flags.Add(npc.complainer);
        }
        Assert.Equal([false, false, true, false, false, true], flags);

        var complainer = customers[2];
        Assert.True(store.Until(() => complainer.IsLeaving, 90));
        Assert.True(complainer.blockMe);
        Assert.Empty(complainer.ourDesire);
    }

    [Fact]
    public void A_complainer_whose_product_is_missing_says_so_and_leaves()
    {
        using var store = new CustomerStore();
        // Picks a catalog product that no slot on sale holds, so the complainer's search has to
        // fail.
        var wanted = store.G.itemData.itemDataList.First(r => !store.Shop.CurrentShopItems.Any(s => s.ItemId == r.ItemNameENG));
        // The day's own list is drawn 5 s into the scene; this one replaces it.
        Assert.True(store.Until(() => ComplainSystem.Current!.Count > 0, 10));
        ComplainSystem.complainItems = [wanted];
        var npc = store.Spawn(complainer: true);
        Assert.True(npc.complainer);
        Assert.True(store.Until(() => npc.IsLeaving, 90));
        Assert.Same(wanted, npc.complainData);
        Assert.Contains(wanted.ItemNameENG, npc.complainText!.Value);
        Assert.StartsWith("Nice shop, but where is the", npc.complainText.Value);
    }

    [Fact]
    public void In_the_queue_a_customer_grows_impatient_only_while_the_player_is_away_from_the_till()
    {
        using var store = new CustomerStore();
        var npc = store.Spawn();
        Assert.True(store.Until(() => npc.iAmWaiting, 150));
        store.Seconds(0.2f);
        Assert.True(npc.waitListener.Enabled);

        // With the player at the till nothing happens, however long it takes.
        store.Shop.currentlyCashierMode = true;
        // The wait is expected to run out: seven seconds at the till without anger, although six
        // are enough below once the player is away.
        Assert.False(store.Until(() => npc.npcAnimator.GetCurrentState().Name.StartsWith("WaitAngry"), 7));
        store.Shop.currentlyCashierMode = false;
        var angry = store.Until(() => npc.npcAnimator.GetCurrentState().Name.StartsWith("WaitAngry"), 6);
        Assert.True(angry, "No impatience after five seconds in line.");
        // The basket is hidden while the angry animation plays and has to be shown again within
        // six seconds.
        Assert.False(npc.Basket.ActiveSelf);
        Assert.True(store.Until(() => npc.Basket.ActiveSelf, 6), "The basket never came back up.");
    }
}
