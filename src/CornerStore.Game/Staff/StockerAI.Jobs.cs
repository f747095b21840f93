/*
 * Carries a stocker through a restock job as a chain of sequences, each starting the next through
 * Go. The chain waits for the shared stockerProgress flag to clear, lets Match pick a bar and a
 * box, fetches the box, fills the bar and then checks what is left. A leftover box goes to another
 * bar, a rack spot or the floor, and an empty one to the dumpster. Box and bar are reserved by
 * flags and by leaving the shop's lists, so steps that fail end in GiveUp, which undoes both.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Staff;

// Choosing a restock job and carrying it out.
public partial class StockerAI
{
    private IEnumerator Find()
    {
        while (Paused) yield return null;
        yield return Wait.Seconds(StartSeconds);
        while (Paused) yield return null;
        Go(FindABox(), "waiting for the lock");
    }

    /// <summary>
    /// Only waits for the flag and does not take it, so several stockers can pass here in the same
    /// frame; FindItemType therefore tests it again before choosing.
    /// </summary>
    private IEnumerator FindABox()
    {
        while (G is { stockerProgress: true }) yield return null;
        Go(FindItemType(), "choosing");
    }

    private IEnumerator FindItemType()
    {
        yield return Wait.Seconds(0.1f);
        while (Paused) yield return null;
        var g = G;
        var shop = Shop;
        if (g is null || shop is null) yield break;
        // Another stocker took the lock during the pause: wait for it again.
        if (g.stockerProgress)
        {
            Go(FindABox(), "waiting for the lock");
            yield break;
        }
        // Nothing yields between the match and the marks below, so no other sequence gets a turn
        // to choose the same pair.
        if (Match() is var (bar, box))
        {
            TakeLock();
            bar.stockerUse = true;
            bar.holder.currentlyNoDestroy = true;
            Reserve(box);
            myTargetShelf = bar;
            foundMatch = true;
            // Later searches read these lists. ReturnBox or GiveUpJob puts the box back, and
            // GiveUpJob also relists the bar when the job fails.
            shop.CurrentBoxInScene.Remove(box);
            shop.CurrentActiveShelfs.Remove(bar);
            FreeSpot();
            Go(TakeBoxToShelf(bar, box), "fetching a box");
            yield break;
        }
        if (shop.CurrentBoxInScene.Count == 0)
        {
            ReleaseLock();
            Go(WaitAtCall(), "waiting");
        }
        else
        {
            // Boxes exist but none fits a bar, so they may still be trash or belong on a rack.
            Go(FindWareHouseBox(), "tidying");
        }
    }

    // The first free box of each product, rebuilt by every search.
    private readonly Dictionary<string, BoxDataHolder> FirstBoxOf = new(StringComparer.Ordinal);

    /// <summary>
    /// The first bar (in list order) and box (in list order) that make a restock job: the same pair as trying
    /// every box for every bar, found by looking up each bar's product among the boxes that could be taken.
    /// </summary>
    private (ShelfData Bar, BoxDataHolder Box)? Match()
    {
        var shop = Shop;
        if (shop is null || G is { CurrentPriceSetting: true }) return null;
        FirstBoxOf.Clear();
        // TryAdd keeps the earliest box of a product: with milk boxes holding 3 and then 10 filled
        // slots, the one with 3 is used. Empty boxes are left out here and dealt with as trash.
        foreach (var box in shop.CurrentBoxInScene)
            if (box is not null && !box.NPCHolding && BoxStillOurs(box) && !box.dropinProgress && box.activeOccupiedSlot >= 1)
                FirstBoxOf.TryAdd(box.secretItemId ?? "", box);
        if (FirstBoxOf.Count == 0) return null;
        foreach (var bar in shop.CurrentActiveShelfs)
        {
            if (bar is null || bar.IsDestroyed || bar.npcItemHeld.Length == 0) continue;
            if (!BarUsable(bar) || bar.stockerUse || bar.playerUse || bar.ItemCurrentlyOccupy >= bar.MaximumItemCanBe) continue;
            if (!FirstBoxOf.TryGetValue(bar.npcItemHeld, out var found)) continue;
            // The product's catalog row gives its item type. An unknown product or a unit that
            // refuses the type only rules out this bar, and the search goes on.
            var row = ShelfContext.Find(found.secretItemId);
            if (row is not null && bar.holder.Accepts(row.ItemType))
            {
                // Cleared on the way out so the field keeps no references to boxes between
                // searches.
                FirstBoxOf.Clear();
                return (bar, found);
            }
        }
        FirstBoxOf.Clear();
        return null;
    }

    /// <summary>A bar with room that is free for a stocker, and a box of its product the unit takes.</summary>
    private bool Matches(ShelfData bar, BoxDataHolder box)
    {
        // Applies Match's rules to one given pair but leaves out NPCHolding, because the box asked
        // about is already in this stocker's hands and carries that flag.
        if (!BarUsable(bar) || !BoxStillOurs(box) || box.dropinProgress) return false;
        if (box.secretItemId != bar.npcItemHeld || box.activeOccupiedSlot < 1) return false;
        if (bar.stockerUse || bar.playerUse || bar.ItemCurrentlyOccupy >= bar.MaximumItemCanBe) return false;
        if (G is { CurrentPriceSetting: true }) return false;
        var row = ShelfContext.Find(box.secretItemId);
        return row is not null && bar.holder.Accepts(row.ItemType);
    }

    /// <summary>
    /// NPCHolding makes the other searches skip the box, and myBox is what GiveUpJob uses to find
    /// and free it.
    /// </summary>
    private void Reserve(BoxDataHolder box)
    {
        box.NPCHolding = true;
        box.npcCanvas?.SetActive(true);
        myBox = box;
    }

    private IEnumerator TakeBoxToShelf(ShelfData bar, BoxDataHolder box)
    {
        // Remembered from the start so that the check after the pick-up pause can tell whether the
        // box has left its rack meanwhile.
        var fromRack = box.snapToTrigger;
        yield return WalkTo(() => ReachPoint(box), Arrival.BoxReach, () => BoxStillOurs(box) && BarUsable(bar));
        if (_walkFailed) { GiveUp(); yield break; }

        Hold();
        // Box and bar can both go away during the wait, so they are tested after each tenth of a
        // second.
        while (bar.holder is { SomeoneAtShelf: true })
        {
            Say(StockerTexts.ShelfBusy(ShelfContext.Language));
            yield return Wait.Seconds(0.1f);
            if (!BoxStillOurs(box) || !BarUsable(bar)) { GiveUp(); yield break; }
        }
        Say(null);
        FaceTowards(box.Transform.Position);
        StartPick(box);
        yield return Wait.Seconds(PickSeconds);
        // The last condition catches a box that was racked at the start but now lies loose: no
        // longer snapped, without a parent and with a moving body.
        if (!BoxStillOurs(box) || !BarUsable(bar) || (fromRack && !box.snapToTrigger && box.Transform.Parent is null && box.rb is { IsKinematic: false }))
        {
            GiveUp();
            yield break;
        }
        EndPick();
        box.npcCanvas?.SetActive(false);
        Carry(box);
        box.NPC_Pick();
        // The lock covers choosing and fetching only. From here the flags on bar and box keep
        // others off while another stocker chooses.
        ReleaseLock();
        Hold();
        while (bar.holder is { SomeoneAtShelf: true })
        {
            Say(StockerTexts.ShelfBusy(ShelfContext.Language));
            yield return Wait.Seconds(0.1f);
            if (!BarUsable(bar)) { GiveUp(); yield break; }
        }
        Say(null);
        Release();
        yield return Wait.Seconds(1f);
        Go(FillAt(bar, box), "carrying to a shelf");
    }

    /// <summary>Walks the carried box to the bar's unit and fills the bar from it.</summary>
    private IEnumerator FillAt(ShelfData bar, BoxDataHolder box)
    {
        // A unit without a usable arrival point is approached at the bar's own position.
        var arrive = bar.holder.arriveWaypoint;
        yield return WalkTo(() => arrive is { IsDestroyed: false } ? arrive.Transform.Position : bar.Transform.Position, Arrival.Full,
            () => BarUsable(bar) && !box.IsDestroyed);
        if (_walkFailed) { GiveUp(); yield break; }
        Hold();
        // The player's own fill, take-back or price dialog on this bar goes first.
        while (bar.playerUse)
        {
            Say(StockerTexts.ShelfBusy(ShelfContext.Language));
            yield return Wait.Seconds(0.1f);
            if (!BarUsable(bar) || box.IsDestroyed) { GiveUp(); yield break; }
        }
        Say(null);
        FaceTowards(bar.Transform.Position);
        Stage = "filling";
        // Reset before the fill starts, since a true left from an earlier fill would end the loop
        // below at once.
        _fillDone = false;
        bar.NPC_FILL(box, this);
        while (!_fillDone)
        {
            // Without this test a bar or box destroyed during the fill could leave the stocker
            // waiting for a signal that does not come.
            if (bar.IsDestroyed || box.IsDestroyed) { GiveUp(); yield break; }
            yield return null;
        }
        // With the target cleared, a later GiveUpJob leaves this bar's flags and listing alone.
        myTargetShelf = null;
        Go(BoxChecker(), "checking the box");
    }

    /// <summary>
    /// Runs after each fill and decides by the filled slots left: none sends the box to the
    /// dumpster, one or more sends it on to ContinueWithOurBox.
    /// </summary>
    private IEnumerator BoxChecker()
    {
        foundMatch = false;
        var box = myBox;
        if (box is null || box.IsDestroyed) { GiveUp(); yield break; }
        // The box's record follows its count, so a restart does not bring back what went onto the shelf.
        box.Saving();
        if (box.activeOccupiedSlot <= 0)
        {
            Release();
            yield return Wait.Seconds(0.1f);
            yield return WalkTo(DumpsterPoint, Arrival.Flat, () => !box.IsDestroyed);
            if (_walkFailed) { GiveUp(); yield break; }
            Go(DestroyTrash(box), "throwing away");
        }
        else
        {
            Go(ContinueWithOurBox(box), "going on");
        }
    }

    /// <summary>
    /// Tries the places for a part-full box in order: another bar, the rack spot it came from, the
    /// first free spot, then the floor where it was picked up. Only one of the last three is tried,
    /// and a failed walk there falls through to GiveUp.
    /// </summary>
    private IEnumerator ContinueWithOurBox(BoxDataHolder box)
    {
        yield return Wait.Seconds(0.1f);
        var shop = Shop;
        if (shop is null) yield break;
        ShelfData? next = null;
        foreach (var bar in shop.CurrentActiveShelfs)
            if (bar is not null && bar.npcItemHeld.Length > 0 && Matches(bar, box)) { next = bar; break; }
        if (next is not null)
        {
            // The bar is claimed in the same step as it is found, without a yield between, as this
            // path does not take the lock.
            myTargetShelf = next;
            next.stockerUse = true;
            next.holder.currentlyNoDestroy = true;
            foundMatch = true;
            shop.CurrentActiveShelfs.Remove(next);
            Hold();
            while (next.holder is { SomeoneAtShelf: true })
            {
                Say(StockerTexts.ShelfBusy(ShelfContext.Language));
                yield return Wait.Seconds(0.1f);
                if (!BarUsable(next)) { GiveUp(); yield break; }
            }
            Say(null);
            Go(FillAt(next, box), "carrying to a shelf");
            yield break;
        }

        Release();
        // A box lifted from a rack keeps its snapToTrigger link while carried, so its old spot is
        // still its own and needs no claim.
        if (box is { snapToTrigger: true, myBoxTrigger: { } home } && SpotUsable(home) && home.GoBackTrigger is { } back)
        {
            yield return WalkTo(() => back.Position, Arrival.Flat, () => SpotUsable(home) && !box.IsDestroyed);
            if (!_walkFailed && SpotUsable(home))
            {
                PutInRack(box, home);
                home.Recheck();
                ReturnBox(box);
                yield break;
            }
        }
        else if (FirstFreeSpot() is { } spot)
        {
            // Claimed before the walk so that no other stocker's FirstFreeSpot returns the same
            // spot on the way.
            ClaimSpot(spot);
            var standAt = spot.GoBackTrigger;
            yield return WalkTo(() => standAt?.Position ?? spot.Transform.Position, Arrival.Flat, () => SpotUsable(spot) && !box.IsDestroyed);
            if (!_walkFailed && SpotUsable(spot))
            {
                PutInRack(box, spot);
                // The spot now holds the box, so the claim must not be undone by a later
                // UnclaimSpot.
                boxTriggerUse = null;
                ReturnBox(box);
                yield break;
            }
            UnclaimSpot();
        }
        else
        {
            var pickedAt = new Vector3(boxTempPos_x, boxTempPos_y, boxTempPos_z);
            yield return WalkTo(() => pickedAt, Arrival.Flat, () => !box.IsDestroyed);
            if (!_walkFailed)
            {
                SetDown(box, pickedAt);
                ReturnBox(box);
                yield break;
            }
        }
        GiveUp();
    }

    /// <summary>
    /// Without a dumpster point the target is the stocker's own position.
    /// </summary>
    private Vector3 DumpsterPoint() => G?.dumpsterWaypoint?.Position ?? Transform.Position;

    private void FaceTowards(Vector3 point)
    {
        // Height is dropped so the stocker turns without tilting: an offset of (3, 2, 4) becomes
        // (3, 0, 4). Below about 0.001 units of horizontal distance there is no usable direction,
        // and the rotation stays.
        var d = point - Transform.Position;
        d.Y = 0;
        if (d.LengthSquared() > 1e-6f) Transform.Rotation = Platform.MathUtil.LookRotation(d, Vector3.UnitY);
    }
}
