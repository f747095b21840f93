/*
 * Breaks a customer's visit part way through and checks that it still ends and that slots, queue
 * spots and the inside count are given back. Most tests start from ChooserOfTwoBars or a customer
 * already in the queue, then take away its products, destroy it or cut off its path. What the
 * customer held is noted before the break, because its own lists may no longer show it afterwards.
 */
using System.Numerics;
using CornerStore.Game.Content.Scripts;
using CornerStore.Game.Customers;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Customers;

/// <summary>Whatever happens to a customer's plans, it finishes or leaves, and gives back what it held.</summary>
public class CustomerMendTests
{
    /// <summary>A customer that has chosen products from at least two bars, before it reaches the first.</summary>
    private static NPC ChooserOfTwoBars(CustomerStore store)
    {
        // Choices are random, so up to thirty customers are tried. One that leaves or wants a
        // single bar is destroyed, and a frame is run so that its removal is done before the next
        // spawn.
        for (var i = 0; i < 30; i++)
        {
            var npc = store.Spawn();
            Assert.True(store.Until(() => npc.HowMuchWeNeed > 0 || npc.IsLeaving, 60));
            if (npc.ourDesire.Select(s => s.myParentShelf).Distinct().Count() >= 2) return npc;
            GameObject.Destroy(npc.GameObject);
            store.Game.Frames(1);
        }
        throw new InvalidOperationException("No customer wanted products from two bars.");
    }

    /// <summary>
    /// Erased empties the bar but leaves its unit standing; UnitSold destroys the whole unit
    /// together with its slots.
    /// </summary>
    public enum Loss { Erased, UnitSold }

    private static void Remove(ShelfData bar, Loss how)
    {
        if (how == Loss.Erased) bar.RemoveShelfContent();
        else GameObject.Destroy(bar.holder.GameObject);
    }

    [Theory]
    [InlineData(Loss.Erased)]
    [InlineData(Loss.UnitSold)]
    public void A_customer_whose_claimed_slots_disappear_drops_those_and_buys_the_rest(Loss how)
    {
        using var store = new CustomerStore();
        var npc = ChooserOfTwoBars(store);
        var lost = npc.ourDesire[^1].myParentShelf;
        // Counted before the bar goes, while ourDesire still holds the lost slots. The customer
        // chose from at least two bars, so something is left to buy.
        var kept = npc.ourDesire.Count(s => s.myParentShelf != lost);
        var lostSlots = npc.ourDesire.Where(s => s.myParentShelf == lost).ToList();
        Remove(lost, how);

        Assert.True(store.Until(() => npc.iAmWaiting, 150), "The customer never reached the queue.");
        Assert.Equal(kept, npc.myBasketItems.Count);
        // A slot destroyed with its unit has no claim left to check; one that survived must have
        // been released.
        Assert.All(lostSlots, s => Assert.True(s.IsDestroyed || !s.someoneDesire));
        Assert.Equal(1, store.Shop.CurrentPeopleInside);
    }

    [Fact]
    public void A_customer_whose_whole_list_disappears_leaves_and_is_removed()
    {
        using var store = new CustomerStore();
        var npc = ChooserOfTwoBars(store);
        // The bars are copied to a list first, since removing their content may change ourDesire
        // while it is being read.
        foreach (var bar in npc.ourDesire.Select(s => s.myParentShelf).Distinct().ToList()) bar.RemoveShelfContent();

        Assert.True(store.Until(() => npc.IsLeaving, 60), "The customer kept shopping for nothing.");
        Assert.Empty(npc.myBasketItems);
        Assert.Equal(0, store.Shop.CurrentPeopleInside);
        Assert.True(store.Until(() => npc.IsDestroyed, 90));
    }

    [Fact]
    public void A_customer_removed_at_a_day_change_frees_its_queue_spot_and_the_counter()
    {
        using var store = new CustomerStore();
        var first = store.Spawn();
        Assert.True(store.Until(() => first.iAmWaiting, 150));
        store.Shop.currentlyCashierMode = true;
        // Calls the first customer to the counter, which frees the waiting line for the second, so
        // the counter and a queue spot are both held when the two are destroyed.
        store.Queue.CheckQueue();
        Assert.True(store.Until(() => first.itemsOnCounter, 30));
        var second = store.Spawn();
        // Having a spot assigned is not enough: the second customer must also have stopped within
        // arrival distance of it.
        Assert.True(store.Until(() => second.currentWait is not null && second.aiPath.Velocity.Length() < 0.01f &&
            Vector3.Distance(second.Transform.Position, second.currentWait.Position) < NPC.ArrivalDistance, 150));
        var spot = second.currentWait!;

        GameObject.Destroy(first.GameObject);
        GameObject.Destroy(second.GameObject);
        store.Game.Frames(2);

        Assert.False(spot.GameObject.GetComponent<Occupy>()!.Occupied);
        Assert.All(store.Shop.CheckoutSlots.Concat(store.Shop.WaitCheckOut), s => Assert.False(s.GameObject.GetComponent<Occupy>()!.Occupied));
        Assert.Empty(store.Queue.NPC_QUEUE);
        Assert.Null(store.Queue.currentNPC);
        Assert.False(store.Queue.customerInProgress);
        Assert.Equal(0, store.Shop.CurrentPeopleInside);

        // The next customer finds the queue as good as new.
        var third = store.Spawn();
        // The player is still in cashier mode, so the third customer has to get from the street to
        // the counter without another call to CheckQueue.
        Assert.True(store.Until(() => third.itemsOnCounter, 180));
    }

    [Fact]
    public void A_customer_that_cannot_reach_its_shelf_gives_up_and_its_products_go_back_on_sale()
    {
        using var store = new CustomerStore();
        // This limit is static and shared by the customers; three seconds keeps giving up well
        // inside the 90 allowed below.
        NPC.StuckSeconds = 3f;
        var npc = ChooserOfTwoBars(store);
        var wanted = npc.ourDesire.ToList();
        // Walled off: the floor round every shelf it wants is blocked.
        foreach (var unit in wanted.Select(s => s.ShelfDataHolder).Distinct())
        {
            // Blocks a square of 2.4 by 2.4 centred on the point where customers stop in front of
            // the unit.
            var p = unit.arriveWaypoint.Transform.Position;
            store.Game.Host.Navigation.AddBlockedArea(p - new Vector3(1.2f, 0, 1.2f), p + new Vector3(1.2f, 0, 1.2f));
        }

        Assert.True(store.Until(() => npc.IsLeaving, 90), "The customer stood stuck for good.");
        Assert.Equal(0, store.Shop.CurrentPeopleInside);
        // Slots the customer emptied before it got stuck are left out, as they have nothing to put
        // back on sale.
        var untouched = wanted.Where(s => s.Occupied).ToList();
        Assert.NotEmpty(untouched);
        Assert.All(untouched, s => Assert.False(s.someoneDesire));
        Assert.All(untouched, s => Assert.Contains(s, store.Shop.CurrentShopItems));
        Assert.True(store.Until(() => npc.IsDestroyed, 120));
    }

    [Fact]
    public void A_leaving_customer_that_cannot_reach_the_exit_is_removed_anyway()
    {
        // A closed shop is the quickest way to a leaving customer, as it turns away at the window.
        using var store = new CustomerStore(open: false);
        NPC.StuckSeconds = 3f;
        var npc = store.Spawn();
        Assert.True(store.Until(() => npc.IsLeaving, 60));
        // Off the walkable floor entirely: no path goes anywhere from here.
        npc.aiPath.Warp(new Vector3(0, 0, -40f));
        // Ten seconds leaves ample room for the three-second stuck limit set above.
        Assert.True(store.Until(() => npc.IsDestroyed, 10), "The stranded customer stayed in the world.");
    }
}
