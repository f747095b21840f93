/*
 * Places side checkouts in a running store and checks the cashier's sales and wages, also when a
 * sale is disturbed by a move, a destroyed object or the end of the day. Place buys into the
 * player's own controls to set up a checkout, MidSale builds on it to stop while a sale is under
 * way, and GameSeconds speeds up the clock for the wage tests. Balance and daily counts are
 * static, so the sale tests read them just before the step under test and compare the change.
 */
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Characters;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Tests.Customers;
using CornerStore.Game.Tests.Loop;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Staff;

/// <summary>A side checkout bought, unpacked and placed in the real store, with its hired cashier at work.</summary>
public class HiredCashierTests
{
    /// <summary>Unpacks a side checkout and places it at <paramref name="at"/> as a player would.</summary>
    internal static SideCashier Place(CustomerStore store, Vector3 at)
    {
        var v = store.Visit;
        // ToList takes a copy; comparing the live list with itself would find nothing new. The
        // difference lets a second call return the second checkout instead of the first.
        var before = store.Shop.CurrentSideCashiers.ToList();
        FurniturePlacementTests.Unpack(v, FurnitureTemplates.Side);
        v.LookAt(at, 20);
        Assert.True(v.G.globalGhost!.Placeable, "The side checkout's ghost is red on open floor.");
        v.Press(v.G.PlaceItemButton);
        v.Frames(3);
        return Assert.Single(store.Shop.CurrentSideCashiers.Except(before));
    }

    /// <summary>
    /// Adds up the first price entry of each basket item. Callers take the sum before they wait for
    /// the scanning, so that it stands for the whole basket.
    /// </summary>
    private static float Price(NPC n) => n.myBasketItems.Sum(i => i.GetComponent<SellData>()!.ClassList[0].CurrentPrice);

    [Fact]
    public void A_placed_side_checkout_has_its_cashier_who_greets_scans_item_by_item_and_books_the_sale()
    {
        using var store = new CustomerStore(open: false);
        var side = Place(store, FurniturePlacementTests.OpenFloor);
        var cashier = side.currentEmployee;
        Assert.NotNull(cashier);
        Assert.Same(side, cashier.sideCashierMain);
        Assert.NotNull(cashier.charAnimator);
        Assert.NotNull(cashier.handParent);
        // A person in the shop's work clothes stands behind the counter.
        Assert.Equal(CashierCharacter.Polo, cashier.GetComponent<CharacterRig>()!.Plan.Outfit.Shirt);
        Assert.Contains(cashier.GetComponentsInChildren<MeshRenderer>(), r => r.GameObject.Name == "Apron" && r.Enabled);
        // The dot product is positive when the counter lies between the two. With the cashier at
        // -1, the counter at 0 and the waypoint at 1, it is 1 * 1; a cashier at 1 would give -1.
        Assert.True(Vector3.Dot(side.Transform.Position - cashier.Transform.Position, side.arriveWaypoint!.Position - side.Transform.Position) > 0,
            "The cashier stands on the far side of the counter from the customers.");

        store.Seconds(5.2f);
        Assert.Contains(store.Toasts(), t => t.Contains("ready to work"));

        // The store was built closed so that placing and greeting happen without customers; the
        // sign toggles it, and this opens it.
        store.Sign.Interact();
        store.Seconds(0.1f);
        var balance = SaveGameData.Balance;
        var (served, happy, xp) = (DailyStats.customerServed, DailyStats.HappyCustomer, XPFill.fill);
        var customer = store.Spawn();
        Assert.True(store.Until(() => customer.currentSideCashier == side, 150), "The customer never chose the side checkout.");
        var total = Price(customer);
        var items = customer.myBasketItems.Count;
        Assert.True(items > 0);

        // Bagged one by one, each after its own scan gesture.
        var most = 0;
        var scans = 0;
        var wasScanning = false;
        // The wait condition is also the observer: each poll updates the counts below until the
        // customer leaves, so it must keep its side effects.
        Assert.True(store.Until(() =>
        {
            var bagged = side.ItemEmployeeSlot.Count(s => s.GameObject.GetComponent<Occupy>()!.Occupied);
            // The count may fall or stay, but it may pass the highest value so far only by one,
            // which proves that items arrive singly.
            Assert.True(bagged <= most + 1, "Two items reached the bagging tray in one step.");
            most = Math.Max(most, bagged);
            // Only the first fifth of the gesture counts as scanning. Two gestures played back to
            // back then show a gap between them and are counted as two.
            var scanning = cashier.charAnimator!.GetCurrentState().IsName(SideCashierNPC.ScanState) && cashier.charAnimator.GetCurrentState().NormalizedTime < 0.2f;
            if (scanning && !wasScanning) scans++;
            wasScanning = scanning;
            return customer.IsLeaving;
        }, 120), "The cashier never finished the sale.");
        // The tray has a limited number of spots, so a large basket peaks at that number, while
        // the scans below must still match the full item count.
        Assert.Equal(Math.Min(items, FurnitureTemplates.SideBaggingSpots), most);
        Assert.Equal(items, scans);

        Assert.Equal(balance + total, SaveGameData.Balance, 2);
        Assert.Equal(served + 1, DailyStats.customerServed);
        Assert.Equal(happy + 1, DailyStats.HappyCustomer);
        // A gain that raises the level may leave the fill lower than before, so a level above 1 is
        // accepted as well.
        Assert.True(XPFill.fill > xp || SaveGameData.StoreLevel > 1);
        Assert.Contains(store.Toasts(), t => t == "Employee sold: $" + total.ToString("F2"));
        // The counter has to be free again for the next customer: not occupied, nobody counted and
        // no goods left on the tray.
        Assert.False(side.Occupied);
        Assert.Equal(0, side.PeopleHere);
        Assert.All(side.ItemEmployeeSlot, s => Assert.Equal(0, s.ChildCount));
        Assert.True(store.Until(() => customer.IsDestroyed, 90), "The customer never left.");
        Assert.Equal(0, store.Shop.CurrentPeopleInside);
    }

    private static readonly Vector3 SecondSpot = new(-2.1f, 0, 2.2f);

    /// <summary>Game time passes quickly: the wages run on it, nothing here needs a customer.</summary>
    private static void GameSeconds(CustomerStore store, float seconds)
    {
        var clock = store.Visit.Game.Host.Clock;
        clock.TimeScale = 50;
        // At fifty times the speed, 600 game seconds need only 12 here. The scale returns to 1
        // afterwards so that later waits run at normal speed.
        store.Visit.Seconds(seconds / 50);
        clock.TimeScale = 1;
    }

    [Theory]
    [InlineData(1, 100f, 50f)]
    [InlineData(2, 100f, 100f)]
    [InlineData(2, 30f, 50f)] // the first wage takes the balance below zero; the second checkout charges nothing
    [InlineData(1, 0f, 0f)]
    public void Each_side_checkout_charges_its_wage_605_seconds_after_it_appears_while_the_balance_is_above_zero(int checkouts, float balance, float charged)
    {
        using var store = new CustomerStore(open: false);
        var sides = new List<SideCashier> { Place(store, FurniturePlacementTests.OpenFloor) };
        if (checkouts > 1) sides.Add(Place(store, SecondSpot));
        // Deducting the surplus leaves the wanted amount: from 500, taking off 500 - 100 leaves
        // 100.
        SaveGameData.DeductBalance(SaveGameData.Balance - balance);

        // 600 seconds stay short of the 605 mark and the next 6 go past it, so a wage that comes
        // too early or too late fails one of the two checks.
        GameSeconds(store, 600);
        Assert.Equal(balance, SaveGameData.Balance, 2);
        GameSeconds(store, 6);
        Assert.Equal(balance - charged, SaveGameData.Balance, 2);
        // The saved record has to follow the live balance, or a wage could be undone by loading.
        Assert.Equal(balance - charged, store.Visit.Game.Record.BalanceNew, 2);
        Assert.Equal(charged > 0, store.Toasts().Any(t => t == "Hourly wage deducted: -$50"));

        // A checkout that found the balance empty charges no more, even once there is money again.
        SaveGameData.AddBalance(1000);
        var stopped = sides.Select(s => s.GetComponent<SideCashierDeducter>()!).Count(d => d.Stopped);
        // Each wage paid means one checkout still running. For two checkouts and a balance of 30,
        // one wage of 50 was charged, so 2 - 1 = 1 has stopped.
        Assert.Equal(checkouts - (int)(charged / SideCashierDeducter.Wage), stopped);
        GameSeconds(store, SideCashierDeducter.GreetDelay + SideCashierDeducter.WagePeriod + 1);
        // Only the checkouts still running charge again. In the case of two checkouts and 30, that
        // is 30 - 50 + 1000 - 50 = 930.
        Assert.Equal(balance - charged + 1000 - (checkouts - stopped) * SideCashierDeducter.Wage, SaveGameData.Balance, 2);
    }

    [Fact]
    public void A_restart_starts_the_wage_period_anew_so_no_period_is_charged_twice()
    {
        using var store = new CustomerStore(open: false);
        var id = Place(store, FurniturePlacementTests.OpenFloor).UniqueID;
        GameSeconds(store, 606);
        var afterWage = SaveGameData.Balance;
        // This leaves the second period about 100 seconds short of its end. If that progress
        // survived the restart, the next wage would fall inside the 595 seconds run below.
        GameSeconds(store, 500);

        store.Visit.Restart();
        using var after = store.Visit;
        Assert.Equal(afterWage, SaveGameData.Balance, 2);
        var side = Assert.Single(ShopVariableSides(), s => s.UniqueID == id);
        Assert.NotNull(side.currentEmployee);
        store.Visit.Seconds(5.2f);
        Assert.Contains(store.Visit.Toasts(), t => t.Contains("ready to work"));
        // With the 5.2 seconds above this makes 600.2 since the restart, just under 605; the 6
        // seconds that follow cross it.
        GameSeconds(store, 595);
        Assert.Equal(afterWage, SaveGameData.Balance, 2);
        GameSeconds(store, 6);
        Assert.Equal(afterWage - SideCashierDeducter.Wage, SaveGameData.Balance, 2);
    }

    /// <summary>
    /// Reads the shop through the global each time, because a restart or a new day replaces the
    /// shop object and an earlier reference would show the old one. Without a shop the list is
    /// empty.
    /// </summary>
    private static List<SideCashier> ShopVariableSides() => Game.Core.ShopVariable.ShopGlobal?.CurrentSideCashiers ?? [];

    /// <summary>A customer standing at the side counter with the cashier part-way through its basket.</summary>
    private static (SideCashier Side, NPC Customer, float Total) MidSale(CustomerStore store)
    {
        var side = Place(store, FurniturePlacementTests.OpenFloor);
        store.Sign.Interact();
        store.Seconds(0.1f);
        NPC customer;
        // A single-item sale could be over before a test can interfere, so a customer with fewer
        // than two items is waited out and another is spawned. Leave runs only for such a
        // customer, and its false result keeps the loop going.
        do
        {
            customer = store.Spawn();
            Assert.True(store.Until(() => customer.currentSideCashier == side, 150), "The customer never chose the side checkout.");
        } while (customer.myBasketItems.Count < 2 && !Leave(store, customer));
        var total = Price(customer);
        // Goods on the tray while the customer is still being served mark the middle of the sale:
        // something is scanned, but nothing is booked yet.
        Assert.True(store.Until(() => customer.BeingSoldAtSide && side.ItemEmployeeSlot.Any(s => s.ChildCount > 0), 60), "The sale never started.");
        Assert.True(customer.BeingSoldAtSide, "The sale ended before the test could step in.");
        return (side, customer, total);
    }

    /// <summary>
    /// Waits until the customer is gone, so that the next one finds the counter free. The result is
    /// false every time, which lets the call sit in the loop condition of MidSale.
    /// </summary>
    private static bool Leave(CustomerStore store, NPC customer)
    {
        Assert.True(store.Until(() => customer.IsDestroyed, 120));
        return false;
    }

    [Fact]
    public void Moving_or_selling_the_checkout_mid_sale_is_refused_and_the_sale_is_booked_once()
    {
        using var store = new CustomerStore(open: false);
        var (side, customer, total) = MidSale(store);
        var balance = SaveGameData.Balance;
        var served = DailyStats.customerServed;

        // Two separate guards refuse the move. The first applies while the store is open; once the
        // sign has closed it, the second still refuses because the customer is inside.
        side.MoveShelf();
        Assert.Contains(store.Toasts(), t => t.StartsWith("CLOSE THE STORE TO MOVE THE CHECKOUT"));
        store.Sign.Interact();
        store.Visit.Frames(2);
        Assert.False(store.Shop.Open);
        side.MoveShelf();
        Assert.Contains(store.Toasts(), t => t == "SOMEONE INSIDE SHOP! WAIT THEM LEAVE!");
        Assert.False(store.G.buildingPlaceMode);
        side.DestroyShelf();
        Assert.False(store.G.shelfDestroy);
        // Gives a sale of the checkout time to go through, so that a refusal which only delays it
        // would be noticed.
        store.Visit.Frames(40);
        Assert.False(side.IsDestroyed);

        Assert.True(store.Until(() => customer.IsLeaving, 60));
        Assert.Equal(balance + total, SaveGameData.Balance, 2);
        Assert.Equal(served + 1, DailyStats.customerServed);
        Assert.True(store.Until(() => customer.IsDestroyed, 90));
        // Checked again once the customer is gone, since leaving must not book the sale a second
        // time.
        Assert.Equal(balance + total, SaveGameData.Balance, 2);

        // Closed and empty, it moves with its cashier.
        var v = store.Visit;
        side.MoveShelf();
        Assert.True(v.G.buildingPlaceMode, "The empty, closed store's checkout would not move.");
        v.LookAt(SecondSpot, 20);
        v.Press(v.G.PlaceItemButton);
        v.Frames(3);
        Assert.True(Vector3.Distance(side.Transform.Position, SecondSpot) < 0.5f, "The checkout did not move.");
        // The saved position is keyed by the checkout's id and must move along with it, exactly.
        Assert.Equal(side.Transform.Position, v.Game.Record.defaultsPosition[side.UniqueID + "pos"]);
        Assert.Same(side, side.currentEmployee!.sideCashierMain);
        Assert.True(side.currentEmployee.Transform.IsChildOf(side.Transform));
    }

    /// <summary>
    /// Runs the same interruption from both sides. Only part of the basket has been scanned, yet
    /// the full total must be paid within two frames, and the repeated checks at the end catch a
    /// second booking when the customer disappears.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sale_cut_short_by_the_checkout_or_the_customer_vanishing_still_pays_the_whole_basket_once(bool checkoutGoes)
    {
        using var store = new CustomerStore(open: false);
        var (side, customer, total) = MidSale(store);
        var balance = SaveGameData.Balance;
        var served = DailyStats.customerServed;

        GameObject.Destroy(checkoutGoes ? side.GameObject : customer.GameObject);
        store.Visit.Frames(2);
        // Only a surviving customer can walk away; when the customer itself was destroyed there is
        // nobody to wait for.
        if (checkoutGoes) Assert.True(store.Until(() => customer.IsLeaving, 30), "The customer stayed at a counter that is gone.");
        Assert.Equal(balance + total, SaveGameData.Balance, 2);
        Assert.Equal(served + 1, DailyStats.customerServed);
        Assert.True(store.Until(() => customer.IsDestroyed, 120));
        Assert.Equal(balance + total, SaveGameData.Balance, 2);
        Assert.Equal(served + 1, DailyStats.customerServed);
        Assert.Equal(0, store.StrayProducts());
    }

    [Fact]
    public void The_day_ending_mid_sale_keeps_the_sale_and_the_checkout_with_its_cashier()
    {
        using var store = new CustomerStore(open: false);
        var (side, _, total) = MidSale(store);
        var id = side.UniqueID;
        var balance = SaveGameData.Balance;

        // Kept so that the wait below can tell the next day's shop from this one.
        var today = store.Shop;
        GameObject.FindObjectOfType<RestartScene>()!.Restart();
        var game = store.Visit.Game;
        // A new shop object alone is not enough: the shelves must be ready and the checkout loaded
        // before its state can be read.
        Assert.True(game.Until(() => Game.Core.ShopVariable.ShopGlobal is { } shop && shop != today && SaveGameData.allshelfReady && shop.CurrentSideCashiers.Count == 1, 1200),
            "The next morning never came.");
        game.Frames(10);
        // The unscanned part of the basket is paid too, and the next check makes sure that the
        // saved balance agrees.
        Assert.Equal(balance + total, SaveGameData.Balance, 2);
        Assert.Equal(balance + total, game.Record.BalanceNew, 2);
        var next = Assert.Single(ShopVariableSides());
        Assert.Equal(id, next.UniqueID);
        Assert.NotNull(next.currentEmployee);
        Assert.False(next.Occupied);
        Assert.Equal(0, next.PeopleHere);
    }
}
