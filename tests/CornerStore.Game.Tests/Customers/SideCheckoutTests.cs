/*
 * Sends two customers through a side checkout built by hand while the player stays away from the
 * till. SideCheckout wires up the waypoints, bag spots and cashier and registers the result with
 * the shop; the customers then find it and pay without further input. The test adds up both
 * baskets beforehand, compares the sum with the balance, and checks that no product, spot or
 * person is left at the checkout.
 */
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Customers;

/// <summary>With a hired side checkout and the player away from the till, customers pay there by themselves.</summary>
public class SideCheckoutTests
{
    /// <summary>
    /// Builds the smallest checkout that can complete a sale. It is added to the shop's list last,
    /// so customers can only find it fully wired.
    /// </summary>
    private static SideCashier SideCheckout(CustomerStore store)
    {
        var go = new GameObject("Side checkout");
        go.Transform.Position = new Vector3(-2.5f, 0, 3.6f);
        var side = go.AddComponent<SideCashier>();
        // The position is set after parenting and is in scene space, so these coordinates are not
        // relative to the checkout's own position.
        Transform Point(string name, Vector3 at)
        {
            var t = new GameObject(name, go.Transform).Transform;
            t.Position = at;
            return t;
        }
        side.arriveWaypoint = Point("Arrive", new Vector3(-2.5f, 0, 3.0f));
        side.WaitPoints.Add(Point("Wait", new Vector3(-3.5f, 0, 2.2f)));
        side.CustomerBasketParent = Point("Basket", new Vector3(-2.5f, 0.9f, 3.4f));
        // Three bag spots at x -2.2, -2.0 and -1.8, each with an Occupy that the test reads back
        // at the end.
        for (var i = 0; i < 3; i++) Point("Bag" + i, new Vector3(-2.2f + i * 0.2f, 0.9f, 3.6f)).GameObject.AddComponent<Occupy>();
        // Picks the spots by name prefix: "Basket" begins with "Bas", not "Bag", so it stays out
        // of the list.
        side.ItemEmployeeSlot.AddRange(go.Transform.Children.Where(c => c.GameObject.Name.StartsWith("Bag")));
        var cashier = new GameObject("Cashier", go.Transform).AddComponent<SideCashierNPC>();
        cashier.handParent = Point("Hand", new Vector3(-2.5f, 1.1f, 4.0f));
        side.currentEmployee = cashier;
        store.Shop.CurrentSideCashiers.Add(side);
        return side;
    }

    [Fact]
    public void Two_customers_pay_at_a_side_checkout_one_after_the_other_and_leave_nothing_there()
    {
        using var store = new CustomerStore();
        var side = SideCheckout(store);
        var balance = SaveGameData.Balance;
        var served = DailyStats.customerServed;
        var first = store.Spawn();
        store.Seconds(1);
        var second = store.Spawn();
        // Value of a basket: the current price of the first entry in each product's ClassList,
        // added up.
        static float Basket(NPC n) => n.myBasketItems.Sum(i => i.GetComponent<SellData>()!.ClassList[0].CurrentPrice);
        Assert.True(store.Until(() => first.currentSideCashier == side, 150), "The first never went to the side checkout.");
        // Read as soon as the customer has chosen the checkout, while its products are still in
        // the basket.
        var total = Basket(first);
        Assert.True(store.Until(() => second.currentSideCashier == side, 150), "The second never went to the side checkout.");
        total += Basket(second);

        Assert.True(store.Until(() => first.IsLeaving && second.IsLeaving, 120), "The side checkout never finished both.");
        // The balance grows by the two baskets alone; no tip is added as in a cash sale at the
        // till.
        Assert.Equal(balance + total, SaveGameData.Balance, 2);
        Assert.Equal(served + 2, DailyStats.customerServed);
        Assert.Equal(0, side.PeopleHere);
        Assert.False(side.Occupied);
        Assert.Empty(side.EmployeeItem);
        Assert.All(side.ItemEmployeeSlot, s => Assert.False(s.GameObject.GetComponent<Occupy>()!.Occupied));
        // A free spot could still have a product parented to it, so the children are counted as
        // well as the Occupy flag.
        Assert.All(side.ItemEmployeeSlot, s => Assert.Equal(0, s.ChildCount));
        Assert.Equal(0, side.CustomerBasketParent!.ChildCount);
        // A side sale asks for no voice line; the customer just served says what it was sold for.
        Assert.Equal(0, store.G.SpeechGlobal.npcCounter);
        Assert.All(new[] { first, second }, n => Assert.Null(n.genderVoice));
        Assert.StartsWith("Employee sold:", second.complainText!.Value);
        Assert.Equal(0, side.currentEmployee!.handParent!.ChildCount);
        Assert.Equal(0, store.Shop.CurrentPeopleInside);
        // Neither customer may be left standing in the main till's queue.
        Assert.Empty(store.Queue.NPC_QUEUE);
        Assert.True(store.Until(() => first.IsDestroyed && second.IsDestroyed, 90));
    }
}
