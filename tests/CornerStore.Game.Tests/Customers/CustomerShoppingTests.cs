/*
 * Runs whole visits in the real store: choosing products, picking them, queueing, laying them on
 * the counter and leaving. CustomerStore supplies the shop, the queue, the player and the
 * simulated time, and the tests wait on a customer's flags such as iAmWaiting, itemsOnCounter and
 * IsLeaving. A slot's state is shared between the customer that claims it, the shop's list of
 * items on sale and the slot itself, so the tests check these together. Some tests drive the item
 * giver or the player's position by hand to reach cases that a normal visit would seldom show.
 */
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Sounds;
using CornerStore.Game.Customers;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Customers;

/// <summary>Customers in the real store: in from the street, products off the shelves, into the queue.</summary>
public class CustomerShoppingTests
{
    [Fact]
    public void A_customer_comes_in_takes_products_within_its_tolerance_and_queues()
    {
        using var store = new CustomerStore();
        var npc = store.Spawn();
        var rig = npc.rig!;
        // Picking lasts only a short while, so the animation states are gathered frame by frame; a
        // look at the end would miss them.
        var states = new HashSet<string>();
        var swung = false;
        var frames = 0;
        // Gives up after 9000 frames, so a customer that never queues fails the assertion below
        // instead of hanging the test.
        while (!npc.iAmWaiting && frames++ < 150 * 60)
        {
            store.Game.Frames(1);
            states.Add(npc.npcAnimator.GetCurrentState().Name);
            // Leg movement only counts at walking speed, so a turn or a shift on the spot does not
            // pass for a step.
            if (npc.aiPath.Velocity.Length() > 1f && MathF.Abs(rig.HipL.LocalRotation.X) > 0.05f) swung = true;
        }
        Assert.True(npc.iAmWaiting, "The customer never joined the queue.");

        Assert.True(swung, "The legs did not swing while walking.");
        Assert.Contains(states, s => s is "LowPick" or "MiddlePick" or "HighPick");
        Assert.True(store.Game.Audio.CountOf(SoundLibrary.DoorBellName) >= 1, "No bell rang at the entrance.");
        Assert.Equal(1, store.Shop.CurrentPeopleInside);

        Assert.InRange(npc.myBasketItems.Count, 1, 6);
        // The slots stay in ourDesire after being emptied, which is why the two counts can be
        // compared once shopping is over.
        Assert.Equal(npc.ourDesire.Count, npc.myBasketItems.Count);
        foreach (var item in npc.myBasketItems)
        {
            var sold = item.GetComponent<SellData>()!.ClassList[0];
            Assert.True(sold.CurrentPrice <= sold.TolerancePrice);
            Assert.Equal(npc.Name, item.GetComponent<SellData>()!.ownerofItem);
        }
        foreach (var slot in npc.ourDesire)
        {
            Assert.False(slot.Occupied);
            // A slot that has been bought from is empty, unclaimed and off the sale list; one left
            // half way would block later customers or stocking.
            Assert.False(slot.someoneDesire);
            Assert.Null(slot.myValue);
            Assert.DoesNotContain(slot, store.Shop.CurrentShopItems);
        }

        var spot = store.Shop.WaitCheckOut[0];
        Assert.Same(spot, npc.currentWait);
        Assert.True(spot.GameObject.GetComponent<Occupy>()!.Occupied);
        Assert.Contains(npc, store.Queue.NPC_QUEUE);
        Assert.True(Vector3.Distance(npc.Transform.Position, spot.Position) <= NPC.ArrivalDistance);
    }

    [Fact]
    public void Called_to_the_counter_it_lays_its_items_on_free_counter_spots_and_is_served_out()
    {
        using var store = new CustomerStore();
        var npc = store.Spawn();
        Assert.True(store.Until(() => npc.iAmWaiting, 150));
        store.Shop.currentlyCashierMode = true;
        // Cashier mode has to be on before the queue is checked. The call picks the current
        // customer at once, while the walk to the counter takes time.
        store.Queue.CheckQueue();
        Assert.Same(npc, store.Queue.currentNPC);
        Assert.True(store.Until(() => npc.itemsOnCounter, 30));

        var count = npc.myBasketItems.Count;
        Assert.Equal(count, store.G.BasketCount);
        // One counter spot is taken for each item, and the waiting spot is given up for the next
        // customer.
        Assert.Equal(count, npc.occupiedTransforms.Count);
        Assert.False(store.Shop.WaitCheckOut[0].GameObject.GetComponent<Occupy>()!.Occupied);
        foreach (var item in npc.myBasketItems)
        {
            Assert.Equal(15, item.Layer);
            Assert.True(item.GetComponent<global::CornerStore.Game.Player.InteractObject>()!.NoDetect);
            // The item hangs under the spot it occupies, so that spot can be matched to the item.
            Assert.Contains(item.Transform.Parent!, npc.occupiedTransforms);
        }

        Assert.True(store.ServeAtCounter());
        Assert.Equal("deathNPC", npc.GameObject.Tag);
        Assert.Equal(0, store.Shop.CurrentPeopleInside);
        // Being served frees the counter spots at once, before the customer has walked away and
        // been removed.
        Assert.All(store.Shop.CheckoutSlots, s => Assert.False(s.GameObject.GetComponent<Occupy>()!.Occupied));
        Assert.True(store.Until(() => npc.IsDestroyed, 60), "The customer was never removed at the end of the street.");
        Assert.False(store.Queue.customerInProgress);
        Assert.Empty(store.Queue.NPC_QUEUE);
    }

    [Theory]
    [InlineData(0.00f, true)]
    [InlineData(0.01f, false)]
    [InlineData(-0.01f, true)]
    [InlineData(0.5f, false)]
    public void A_slot_priced_above_the_tolerance_is_never_chosen(float aboveTolerance, bool bought)
    {
        // The store starts empty, so the bar filled below is the only thing the customer can
        // choose from.
        using var store = new CustomerStore(stock: false);
        var bar = GameObject.FindObjectsOfType<ShelfDataHolder>().First(u => u.Accepts("SweetSnacks")).shelfBars[0];
        var row = store.G.itemData.Find("Butter Cookies")!;
        // Rounded to cents so that float error in the sum cannot decide the case. With a tolerance
        // of 3.00, adding 0.01 gives 3.01, which is refused.
        var price = MathF.Round(row.TolerancePrice + aboveTolerance, 2);
        Content.Scripts.StoreStocking.Fill(bar, row, price);
        var npc = store.Spawn();
        Assert.True(store.Until(() => npc.HowMuchWeNeed > 0 || npc.IsLeaving, 60));
        store.Seconds(0.2f);

        Assert.Equal(bought, npc.ourDesire.Count > 0);
        Assert.All(npc.ourDesire, s => Assert.Same(bar, s.myParentShelf));
        if (bought) Assert.Null(npc.pricySlot);
        else
        {
            // The refused slot is remembered in pricySlot, and the customer leaves without being
            // marked unsatisfied.
            Assert.Same(bar, npc.pricySlot!.myParentShelf);
            Assert.Equal("deathNPC", npc.GameObject.Tag);
            Assert.False(npc.unsatisfied);
        }
    }

    [Fact]
    public void Two_customers_never_take_the_same_slot()
    {
        using var store = new CustomerStore();
        var giver = store.Shop.shopItemGiver;
        // ToList makes the forty spawns happen once; a lazy query would spawn new customers each
        // time it was read.
        var customers = Enumerable.Range(0, 40).Select(_ => store.Spawn()).ToList();
        foreach (var npc in customers)
        {
            // The giver works for one customer at a time, so currentNPC and chooseProgress are set
            // before the call, which clears the flag when it is done.
            giver.currentNPC = npc;
            giver.chooseProgress = true;
            giver.GivePlayerItem();
            Assert.False(giver.chooseProgress);
        }
        var claimed = customers.SelectMany(c => c.ourDesire).ToList();
        Assert.NotEmpty(claimed);
        Assert.Equal(claimed.Count, claimed.Distinct().Count());
        Assert.All(claimed, s => Assert.True(s.someoneDesire));
        Assert.All(claimed, s => Assert.DoesNotContain(s, store.Shop.CurrentShopItems));
        // A customer is counted as inside when it gets products; those who found nothing left are
        // not part of this check.
        Assert.All(customers.Where(c => c.ourDesire.Count > 0), c => Assert.True(c.countedInside));
    }

    [Fact]
    public void At_the_window_a_closed_shop_turns_the_customer_away_with_its_line()
    {
        using var store = new CustomerStore(open: false);
        var npc = store.Spawn();
        Assert.True(store.Until(() => npc.IsLeaving, 60));
        Assert.True(npc.blockMe);
        Assert.Empty(npc.ourDesire);
        Assert.Equal(0, store.Shop.CurrentPeopleInside);
        // The line is shown with a delay after the customer turns away, so the toasts are read
        // only after this wait.
        store.Seconds(5.5f);
        Assert.Contains(store.Toasts(), t => t.Contains("closed"));
        Assert.True(store.Until(() => npc.IsDestroyed, 60));
    }

    [Fact]
    public void A_customer_goes_round_or_waits_for_the_player_standing_in_its_way_but_never_walks_through()
    {
        using var store = new CustomerStore();
        var npc = store.Spawn();
        // Waits until the customer is inside with more than three metres still to walk, so that
        // the player is put in front of a moving customer and not one about to stop.
        Assert.True(store.Until(() => npc.countedInside && npc.aiPath.HasPath && npc.Transform.Position.Z < 3.5f &&
            Vector3.Distance(npc.Transform.Position, npc.aiPath.Destination) > 3f, 60), "The customer never walked an aisle.");
        var me = npc.Transform.Position;
        // The player is placed 0.9 m along the way to the next steering point, keeping its own
        // height.
        var ahead = Vector3.Normalize(npc.aiPath.SteeringTarget - me) * 0.9f;
        store.Visit.Body.Position = me + new Vector3(ahead.X, store.Visit.Body.Position.Y, ahead.Z);
        var closest = float.MaxValue;
        for (var i = 0; i < 180; i++)
        {
            store.Game.Frames(1);
            var d = store.Visit.Body.Position - npc.Transform.Position;
            // Only the distance on the floor counts, since the two positions may lie at different
            // heights.
            closest = MathF.Min(closest, new Vector2(d.X, d.Z).Length());
        }
        Assert.True(closest > 0.4f, $"The customer came within {closest:0.00} m of the player.");
        // The player steps out of the aisle; the customer goes on.
        store.Visit.Body.Position = new Vector3(0.5f, store.Visit.Body.Position.Y, 4.2f);
        Assert.True(store.Until(() => npc.iAmWaiting, 150), "The customer never got to the queue.");
    }
}
