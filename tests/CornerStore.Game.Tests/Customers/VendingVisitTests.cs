/*
 * Follows a customer that has paid to a vending machine and out of the shop. Machine places a
 * machine by hand and adds it to the shop's list; the tests then bring a customer to the counter,
 * finish the sale themselves and let it walk. One test checks claim, profit and release, the other
 * what happens when the machine is moved or sold after it was claimed.
 */
using System.Numerics;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Customers;

/// <summary>With vending machines in the shop, a customer that has paid buys from one on its way out.</summary>
public class VendingVisitTests
{
    /// <summary>
    /// The list order decides which machine counts as first, so the order of calls matters. The
    /// waypoints are children of the machine and therefore move with it.
    /// </summary>
    private static VendingMachineData Machine(CustomerStore store, float x)
    {
        var go = new GameObject("Vending " + x);
        go.Transform.Position = new Vector3(x, 0, 1.5f);
        var machine = go.AddComponent<VendingMachineData>();
        machine.VendingArrive = new GameObject("Arrive", go.Transform).Transform;
        machine.VendingArrive.Position = new Vector3(x, 0, 2.2f);
        var side = new GameObject("Side", go.Transform).Transform;
        side.Position = new Vector3(x + 0.8f, 0, 2.4f);
        machine.sideArrive = [side];
        machine.ProfitRate = 1.5f;
        store.Shop.CurrentVendingMachines.Add(machine);
        return machine;
    }

    [Fact]
    public void A_paid_customer_uses_the_first_free_machine_and_frees_it_on_its_way_out()
    {
        using var store = new CustomerStore();
        var first = Machine(store, 0.5f);
        var second = Machine(store, 2.0f);
        var npc = store.Spawn();
        Assert.True(store.Until(() => npc.iAmWaiting, 150));
        store.Shop.currentlyCashierMode = true;
        store.Queue.CheckQueue();
        Assert.True(store.Until(() => npc.itemsOnCounter, 30));
        // Ending the sale by hand pays nothing in, so any later rise in the balance comes from the
        // machine.
        var balance = SaveGameData.Balance;
        npc.PlayBye();
        // ServeAtCounter always passes false here, so the closing steps are written out in order
        // to allow the machine visit.
        npc.LeaveAfterSale(vendingMachine: true);
        store.Queue.Served(npc);
        // Away from the till, where ordinary notifications show.
        store.Shop.currentlyCashierMode = false;

        // The machine is claimed as the customer sets off, long before it arrives, which leaves
        // the second one free.
        Assert.True(store.Until(() => first.currentlyOccupied, 2));
        Assert.False(second.currentlyOccupied);
        Assert.True(store.Until(() => SaveGameData.Balance > balance, 60), "Nothing was bought from the machine.");
        // One visit pays the machine's ProfitRate, 1.5, once.
        Assert.Equal(balance + 1.5f, SaveGameData.Balance, 3);
        store.Game.Frames(2);
        Assert.True(store.Toasts().Any(t => t.Contains("Vending machine profit: $1.50")), string.Join(" / ", store.Toasts()));
        Assert.True(store.Until(() => !first.currentlyOccupied, 90), "The machine was never released.");
        Assert.True(store.Until(() => npc.IsDestroyed, 90));
        Assert.False(first.currentlyOccupied);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_customer_whose_machine_is_moved_or_sold_on_the_way_buys_nothing_and_leaves(bool sell)
    {
        using var store = new CustomerStore();
        var machine = Machine(store, 0.5f);
        var npc = store.Spawn();
        Assert.True(store.Until(() => npc.iAmWaiting, 150));
        store.Shop.currentlyCashierMode = true;
        store.Queue.CheckQueue();
        Assert.True(store.Until(() => npc.itemsOnCounter, 30));
        npc.PlayBye();
        npc.LeaveAfterSale(vendingMachine: true);
        store.Queue.Served(npc);
        store.Shop.currentlyCashierMode = false;
        Assert.True(store.Until(() => machine.currentlyOccupied, 2));
        // Taken after the claim but before the machine changes, so a refund is part of the
        // difference checked below.
        var balance = SaveGameData.Balance;

        if (sell) machine.DestroyShelf();
        else machine.Transform.Position += new Vector3(0, 0, -2.5f);

        Assert.True(store.Until(() => npc.IsDestroyed, 120 * 60), "The customer never left.");
        // Selling refunds the machine, nothing more.
        Assert.Equal(balance + (sell ? 175f : 0f), SaveGameData.Balance, 3);
        Assert.DoesNotContain(store.Toasts(), t => t.Contains("Vending machine profit"));
        // A moved machine must be free for the next customer; a sold one is gone, so only its
        // destruction is checked.
        if (!sell) Assert.False(machine.currentlyOccupied);
        else Assert.True(machine.IsDestroyed);
    }
}
