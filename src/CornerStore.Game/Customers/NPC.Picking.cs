/*
 * Walks a customer past the slots in ourDesire, moves each product into myBasketItems and then
 * sends the customer to pay. For each slot GetItems marks the shelf as attended, walks there,
 * plays a reach clip chosen by height and calls Register, which copies the prices onto the model
 * and empties the slot. StillThere is asked again after the walk and before the hand takes the
 * product, because a slot can vanish meanwhile. LeaveShelf lifts the shelf mark whether or not the
 * product was taken.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Customers;

// Fetching the chosen products from the shelves into the basket.
public partial class NPC
{
    public void GetItem() => Run(GetItems());

    private IEnumerator GetItems()
    {
        var catalog = GlobalVariables.GlobalVariablesG?.itemData;
        for (_nextDesire = 0; _nextDesire < ourDesire.Count; _nextDesire++)
        {
            var slot = ourDesire[_nextDesire];
            // The slot or its shelf went away (erased, sold, emptied): drop this product, go on with the rest.
            if (!StillThere(slot))
            {
                if (slot is { IsDestroyed: false }) slot.someoneDesire = false;
                continue;
            }
            var unit = slot.ShelfDataHolder;
            var bar = slot.myParentShelf;
            unit.SomeoneAtShelf = true;
            _atShelf = unit;
            if (bar.currentMeshCombine is not null) bar.DestroyCombined();

            aiPath.UpdateRotation = true;
            Target(unit.arriveWaypoint.Transform);
            currentItem = slot;
            var anim = slot.myValue!.GetComponent<AnimateObject>();
            if (anim is not null) bar.AnimateItems.Remove(anim);
            // Counted off as the customer sets out, not when it takes the product. The test keeps
            // the count from dropping below zero.
            if (bar.ItemCurrentlyOccupy > 0) bar.ItemCurrentlyOccupy--;
            _taken = false;

            yield return WalkTo(unit.arriveWaypoint.Transform.Position);
            if (!StillThere(slot)) { LeaveShelf(unit); continue; }

            // Positive when the product lies below the customer's middle, negative when above;
            // PickOf expects this sign.
            ObjectDistance = MiddlePoint.Position.Y - slot.myValue!.Transform.Position.Y;
            aiPath.UpdateRotation = false;
            Tween.Rotate(Transform, FacingRotation(slot.myValue!.Transform.Position), 0.1f);
            yield return Wait.Seconds(0.1f);

            // Tier 1 stands when the catalogue is absent or has no matching name; with several
            // matches the last row wins. IntoBasket uses the low-tier basket slots below 3 and the
            // high-tier ones from 3 up.
            TierType = 1;
            if (catalog is not null)
                foreach (var row in catalog.itemDataList)
                    if (row.ItemNameENG == slot.ItemId) TierType = row.Tier;

            // Held in a local so that the steps after the waits keep working on this one model,
            // whatever the slot holds by then.
            var model = slot.myValue!;
            // The ranges are tried from the top. A product 0.7 below the middle gives LowPick with
            // waits of 0.2 and 0.3 s; one 0.55 above it (d = -0.55) gives no clip, so hand and
            // basket are skipped and it is only registered.
            var (clip, before, after) = PickOf(ObjectDistance);
            if (clip is not null)
            {
                npcAnimator.CrossFade(clip, 0.1f);
                yield return Wait.Seconds(before);
                if (!StillThere(slot)) { LeaveShelf(unit); continue; }
                TakeIntoHand(model);
                yield return Wait.Seconds(after);
                yield return Wait.Seconds(1f);
                IntoBasket(model);
            }
            else
            {
                // Out of easy reach: booked now, it leaves the shelf when the items are laid on the counter.
                Loosen(model);
            }
            Register(slot, model);
            // Must be set before LeaveShelf, which would otherwise treat the product as given up
            // and lower someoneDesire.
            _taken = true;
            yield return Wait.Seconds(1f);
            LeaveShelf(unit);
        }

        aiPath.UpdateRotation = true;
        if (myBasketItems.Count == 0)
        {
            // Everything it wanted disappeared while it walked.
            Run(LeaveNow());
            yield break;
        }
        // The main checkout is used when there is no side cashier, or when cashier mode is on and
        // no customer is being served. In the other cases the customer looks for a side checkout.
        var shop = ShopVariable.ShopGlobal!;
        if (shop.CurrentSideCashiers.Count == 0) Run(WaitAtMain());
        else if (!shop.currentlyCashierMode) Run(FindSide());
        else if (shop.cashierQueue.customerInProgress) Run(FindSide());
        else Run(WaitAtMain());
    }

    /// <summary>The clip and its waits for a product <paramref name="d"/> metres below the customer's middle.</summary>
    public static (string? Clip, float Before, float After) PickOf(float d) => d switch
    {
        > 1.0f => ("MiddlePick", 0.1f, 0.1f),
        > 0.4f => ("LowPick", 0.2f, 0.3f),
        > 0f => ("MiddlePick", 0.1f, 0.1f),
        > -0.01f => (null, 0, 0),
        >= -0.5f => ("MiddlePick", 0.1f, 0.1f),
        >= -0.6f => (null, 0, 0),
        _ => ("HighPick", 0.2f, 0.2f),
    };

    /// <summary>
    /// Height is dropped so that the customer turns without tilting. A point straight above or
    /// below leaves no direction to look in, so the present rotation is kept.
    /// </summary>
    private System.Numerics.Quaternion FacingRotation(Vector3 point)
    {
        var d = point - Transform.Position;
        d.Y = 0;
        return d.LengthSquared() < 1e-6f ? Transform.Rotation : Platform.MathUtil.LookRotation(d, Vector3.UnitY);
    }

    /// <summary>
    /// True only if what the picking steps go on to dereference is there: the model, the shelf, its
    /// waypoint, and a first ClassList entry, which Register reads by index.
    /// </summary>
    private bool StillThere(SlotData? slot) =>
        slot is { IsDestroyed: false, Occupied: true, myValue: { IsDestroyed: false }, ShelfDataHolder: { IsDestroyed: false } unit }
        && slot.myParentShelf is { IsDestroyed: false } && unit.arriveWaypoint is { IsDestroyed: false } && slot.ClassList.Count > 0;

    /// <summary>
    /// _atShelf is cleared only if it still names this shelf. When the product was not taken, the
    /// wish on currentItem is withdrawn as well.
    /// </summary>
    private void LeaveShelf(ShelfDataHolder unit)
    {
        if (!unit.IsDestroyed) unit.SomeoneAtShelf = false;
        if (_atShelf == unit) _atShelf = null;
        aiPath.UpdateRotation = true;
        if (!_taken && currentItem is { IsDestroyed: false } slot) slot.someoneDesire = false;
    }

    /// <summary>
    /// The model keeps its world position when it changes parent, so the local tweens carry it from
    /// the shelf to the hand instead of starting with a jump.
    /// </summary>
    private void TakeIntoHand(GameObject model)
    {
        Loosen(model);
        model.Transform.SetParent(NPC_Hand, worldPositionStays: true);
        Tween.LocalMove(model.Transform, Vector3.Zero, 0.3f);
        Tween.LocalRotate(model.Transform, System.Numerics.Quaternion.Identity, 0.1f);
    }

    private void IntoBasket(GameObject model)
    {
        // A hand tween still running would go on moving the model after it has been placed.
        // Without basket slots the product simply stays at the hand.
        Host.Tweens.KillFor(model.Transform);
        var slots = TierType < 3 ? basketSlotsLowTier : basketSlotsHighTier;
        spawnPoint = slots.Length > 0 ? slots[Host.Random.Range(0, slots.Length)] : NPC_Hand;
        model.Transform.SetParent(spawnPoint, worldPositionStays: false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The model moves from now on: off the merged shelf geometry, and visible even if the bar was combined.</summary>
    private static void Loosen(GameObject model)
    {
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true)) r.IsStatic = false;
        model.GetComponent<AnimateObject>()?.SetRenderers(true);
    }

    /// <summary>
    /// The prices are copied into a new ItemClass before the slot's entry is blanked; the other way
    /// round the basket would receive the blanks. An existing SellData is reused but cleared first,
    /// so it holds exactly one entry, the one PriceOf reads at a side checkout.
    /// </summary>
    private void Register(SlotData slot, GameObject model)
    {
        currentItemOut = model;
        var entry = slot.ClassList[0];
        var sell = model.GetComponent<SellData>() ?? model.AddComponent<SellData>();
        sell.ClassList.Clear();
        sell.ClassList.Add(new ItemClass(entry.ItemID, entry.DefaultPrice, entry.TolerancePrice, entry.CurrentPrice));
        sell.ownerofItem = Name;
        myBasketItems.Add(model);
        slot.Occupied = false;
        slot.DeleteSlotPriceNPC();
        entry.ItemID = "";
        entry.TolerancePrice = 0;
        entry.DefaultPrice = 0;
        slot.myValue = null;
    }

    private bool _taken;
}
