using CornerStore.Game.Customers;
using CornerStore.Game.Progression;
using CornerStore.Game.Tests.Customers;

namespace CornerStore.Game.Tests.Checkout;

/// <summary>The shop's own customers shop, queue and are served at the till with both presentations.</summary>
public class ServingCustomersTests
{
    [Fact]
    public void Customers_who_shopped_are_served_at_the_till_in_the_drawer_mode_and_on_the_panels()
    {
        using var store = new CustomerStore();
        var t = new TillSession(store.Visit, onScreen: false, standIns: false);
        var first = store.Spawn();
        var second = store.Spawn();
        // Both must be queuing before the till is taken, so the serving order is settled.
        Assert.True(store.Until(() => first.iAmWaiting && second.iAmWaiting, 240), "The customers never queued.");
        t.EnterTill();

        var balance = TillSession.Balance;
        var booked = 0f;
        var cash = 0;
        foreach (var (npc, onScreen) in new[] { (first, false), (second, true) })
        {
            t.SetOnScreen(onScreen);
            Assert.True(t.Until(() => store.Queue.currentNPC == npc && npc.itemsOnCounter, 600), "The next customer never laid out its basket.");
            // The last product is still gliding onto its spot.
            t.Seconds(0.5f);
            t.ScanAll(npc);
            // Read before paying, because the total is reset once the sale is done.
            booked += CornerStore.Game.Checkout.BasketTotalPrice.Value;
            if (t.PayRight(npc)) cash++;
            Assert.True(npc.IsLeaving || npc.IsDestroyed, "The customer did not leave after paying.");
            Assert.False(string.IsNullOrEmpty(npc.complainText?.Value), "The customer said nothing on its way out.");
        }
        // The customers choose how they pay, so the tip of 2 is added for each one that paid in
        // cash.
        Assert.Equal(balance + booked + 2f * cash, TillSession.Balance, 2);
        Assert.Equal(2, DailyStats.customerServed);
        Assert.True(store.Until(() => first.IsDestroyed && second.IsDestroyed, 60));
        Assert.Equal(0, store.Shop.CurrentPeopleInside);
        Assert.Empty(store.Queue.NPC_QUEUE);
        Assert.False(store.Queue.customerInProgress);
        // A slot left occupied would stay closed to later customers.
        Assert.All(store.Shop.CheckoutSlots, s => Assert.False(s.GameObject.GetComponent<Occupy>()!.Occupied));
    }
}
