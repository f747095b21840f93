/*
 * Sells a basket at a side checkout without the player scanning anything. FindSide picks the least
 * crowded checkout and waits for its counter; SellAtSide then fixes the prices in _sideSale, shows
 * each item being scanned and bagged, books the total through BookSideSale and starts KillCashier.
 * A non-null _sideSale means a sale is open, and _sideScanned tells how far it has been counted,
 * so a sale cut short can be completed from there. LeaveSide gives back what the customer held at
 * the checkout.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Sounds;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Customers;

// Paying at a side checkout run by a hired cashier, which sells the basket by itself.
public partial class NPC
{
    private IEnumerator FindSide()
    {
        var shop = ShopVariable.ShopGlobal!;
        SideCashier? side = null;
        // The strict comparison keeps the earlier checkout on a tie: counts of 2, 1 and 1 choose
        // the second.
        foreach (var s in shop.CurrentSideCashiers)
            if (s is { IsDestroyed: false } && (side is null || s.PeopleHere < side.PeopleHere)) side = s;
        if (side?.arriveWaypoint is null) yield break;

        currentSideCashier = side;
        // Counted before the walk, so customers choosing in the meantime already see this one in
        // the total.
        side.PeopleHere++;
        _sideCounted = true;
        if (!side.Occupied)
        {
            side.Occupied = true;
            _sideHeld = true;
            Target(side.arriveWaypoint);
            yield return WalkTo(side.arriveWaypoint.Position);
            yield return SellAtSide(side, slow: false);
            yield break;
        }

        var wait = side.WaitPoints.Count > 0 ? side.WaitPoints[Host.Random.Range(0, side.WaitPoints.Count)] : side.arriveWaypoint;
        Target(wait);
        yield return WalkTo(wait.Position);
        while (side is { IsDestroyed: false, Occupied: true }) yield return null;
        // The wait also ends when the checkout is destroyed, so that case is sorted out before the
        // counter is claimed.
        if (side.IsDestroyed) { GiveUp(); yield break; }
        yield return WalkTo(wait.Position);
        side.Occupied = true;
        _sideHeld = true;
        Target(side.arriveWaypoint);
        yield return WalkTo(side.arriveWaypoint.Position);
        Run(SellAtSide(side, slow: true));
    }

    /// <summary>The hired cashier scans and bags the basket; the slower variant is for a customer that had to wait.</summary>
    private IEnumerator SellAtSide(SideCashier side, bool slow)
    {
        if (side.IsDestroyed) { GiveUp(); yield break; }
        // The waits add up to 1.28 s an item for a customer that had to wait and 0.311 s
        // otherwise, so ten items take about 13 s or 3 s.
        var (afterScan, afterHand, afterBag) = slow ? (0.08f, 0.2f, 1f) : (0.01f, 0.001f, 0.3f);
        var basketHome = Basket?.Transform.Parent;
        // Read before the basket moves to the counter, so that it can be put back on the customer
        // in the same pose after the sale.
        var basketPose = (Basket?.Transform.LocalPosition ?? Vector3.Zero, Basket?.Transform.LocalRotation ?? Quaternion.Identity);
        if (side.CustomerBasketParent is { } basketAt && Basket is not null)
        {
            Basket.Transform.SetParent(basketAt, worldPositionStays: false);
            Basket.Transform.LocalPosition = Vector3.Zero;
            Basket.Transform.LocalRotation = Quaternion.Identity;
        }
        side.EmployeeItem.AddRange(myBasketItems);
        // A copy, so that items and _sideSale keep the same length and order even if EmployeeItem
        // is changed during the waits.
        var items = side.EmployeeItem.ToList();
        // Prices are taken now: an item destroyed with a vanished counter is still sold.
        _sideSale = items.Select(PriceOf).ToList();
        _sideScanned = 0;
        while (_sideScanned < items.Count && !side.IsDestroyed)
        {
            var item = items[_sideScanned];
            // The item is counted and the index advanced before any wait. If the sequence stops
            // halfway, BookSideSale resumes at the next item and none is counted twice. A
            // destroyed item still counts; only its scanning is skipped.
            CountSideItem(_sideSale[_sideScanned]);
            _sideScanned++;
            if (item is null || item.IsDestroyed) continue;
            side.currentEmployee?.Scan();
            yield return Wait.Seconds(afterScan);
            if (side.IsDestroyed) break;
            if (side.currentEmployee?.handParent is { GameObject.IsDestroyed: false } hand) Place(item, hand);
            yield return Wait.Seconds(afterHand);
            if (side.IsDestroyed) break;
            if (GlobalVariables.GlobalVariablesG?.sfxHandler?.clips is { Count: > SfxIndex.ScannerEnter } clips) mySound?.PlayOneShot(clips[SfxIndex.ScannerEnter]);
            // The first free slot takes the item. If none is free, the item stays where it is and
            // is destroyed with the rest after the sale.
            foreach (var spot in side.ItemEmployeeSlot)
            {
                if (spot.GameObject.GetComponent<Occupy>() is not { Occupied: false } o) continue;
                Place(item, spot);
                o.Occupied = true;
                break;
            }
            yield return Wait.Seconds(afterBag);
        }

        if (!side.IsDestroyed)
        {
            foreach (var spot in side.ItemEmployeeSlot)
            {
                if (spot.GameObject.GetComponent<Occupy>() is { } o) o.Occupied = false;
                // The children are walked through a copy, so destroying them cannot disturb the
                // loop.
                foreach (var child in spot.Children.ToList()) GameObject.Destroy(child.GameObject);
            }
            if (side.currentEmployee?.handParent is { GameObject.IsDestroyed: false } h)
                foreach (var child in h.Children.ToList()) GameObject.Destroy(child.GameObject);
        }

        var l = ShelfContext.Language;
        // The total has to come from the return value, because BookSideSale sets automaticValue
        // back to zero.
        var total = BookSideSale();
        var sold = CustomerTexts.EmployeeSold(l, total, slow);
        NotificationHandler.Current?.ShowNotification(sold);
        Say(sold);
        SetBasketVisible(false);
        // The empty basket goes with the customer rather than staying on the counter for good.
        if (Basket is { IsDestroyed: false } && basketHome is not null && !basketHome.GameObject.IsDestroyed)
        {
            Basket.Transform.SetParent(basketHome, worldPositionStays: false);
            (Basket.Transform.LocalPosition, Basket.Transform.LocalRotation) = basketPose;
        }
        Bag?.SetActive(true);
        npcAnimator.SetLayerWeight(1, 1);
        LeaveSide(side);
        StartSequence(KillCashier());
        GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(SfxIndex.Sale);
        side.EmployeeItem.Clear();
        // Sold: whatever the cashier did not get to bag goes too.
        foreach (var item in myBasketItems)
            if (item is not null && !item.IsDestroyed) GameObject.Destroy(item);
        myBasketItems.Clear();
        // A customer with a pricySlot complains and is not counted as happy. Otherwise the count
        // goes up, and only one that had to wait adds praise. Either remark comes in the same
        // moment as the sold line, so Say puts it beneath that line in one bubble.
        if (pricySlot is { } pricy)
        {
            var remark = pricy.ItemId + CustomerTexts.TooExpensiveSuffix(l);
            NotificationHandler.Current?.ShowNotification(remark);
            Say(remark);
            if (!pricy.IsDestroyed) pricy.someoneDesire = false;
        }
        else
        {
            DailyStats.HappyCustomer++;
            if (slow)
            {
                var praise = CustomerTexts.EmployeePraise(l, Host.Random.Range(0, 5));
                NotificationHandler.Current?.ShowNotification(praise);
                Say(praise);
            }
        }
    }

    /// <summary>
    /// Null for an item that is missing, has no SellData or has no entry. The null keeps its place
    /// in _sideSale so the indexes still match the items, and CountSideItem passes over it.
    /// </summary>
    private static (float Current, float Default)? PriceOf(GameObject? item) =>
        item?.GetComponent<SellData>() is { ClassList.Count: > 0 } sell ? (sell.ClassList[0].CurrentPrice, sell.ClassList[0].DefaultPrice) : null;

    private void CountSideItem((float Current, float Default)? price)
    {
        if (price is not { } p) return;
        DayFinalizerData.AddMargin(p.Current, p.Default);
        automaticValue += p.Current;
    }

    /// <summary>
    /// Books the side sale once. Items the cashier never got to (the checkout went, or the store was
    /// unloaded mid-sale) are sold with the rest: they left the shelves, so they are paid for.
    /// </summary>
    private float BookSideSale()
    {
        // No open sale, or one already booked: a second call returns 0 and books nothing.
        if (_sideSale is null) return 0;
        // Finishes the count from where scanning stopped: with 5 items and _sideScanned at 2, the
        // items at indexes 2, 3 and 4 are added now.
        for (; _sideScanned < _sideSale.Count; _sideScanned++) CountSideItem(_sideSale[_sideScanned]);
        _sideSale = null;
        var total = automaticValue;
        automaticValue = 0;
        _paid = true;
        SaleBooking.Book(total, unsatisfied, 0.02f);
        return total;
    }

    /// <summary>A customer taken away while the cashier sells to it still pays.</summary>
    private void BookSideSaleOnDestroy()
    {
        // Tested here as well as in BookSideSale, because without an open sale of its own this
        // customer must not reach the last line and clear a list that another's sale may be using.
        if (_sideSale is null) return;
        BookSideSale();
        if (currentSideCashier is { IsDestroyed: false } side) side.EmployeeItem.Clear();
    }

    /// <summary>The cashier is selling to this customer.</summary>
    public bool BeingSoldAtSide => _sideSale is not null;

    /// <summary>
    /// The local pose is reset so that the item sits exactly at the new parent's origin, at scale
    /// one, whatever pose it had before.
    /// </summary>
    private static void Place(GameObject item, Transform at)
    {
        item.Transform.SetParent(at, worldPositionStays: false);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Done with the side checkout, however: it is one customer less there and its counter is free.</summary>
    private void LeaveSide(SideCashier side)
    {
        // Only what the flags say this customer took is given back, and lowering them makes a
        // repeated call do nothing more.
        if (side.IsDestroyed) return;
        if (_sideCounted) side.PeopleHere = Math.Max(0, side.PeopleHere - 1);
        if (_sideHeld) side.Occupied = false;
        _sideCounted = _sideHeld = false;
    }

    /// <summary>
    /// _sideCounted means the customer is included in PeopleHere, _sideHeld that it has claimed the
    /// counter. One still waiting has only the first, so its leaving does not free a counter in use
    /// by someone else.
    /// </summary>
    private bool _sideCounted, _sideHeld;
    private List<(float Current, float Default)?>? _sideSale;
    private int _sideScanned;
}
