/*
 * Handles what a stocker does when no restock job is found, and holds the box handling that
 * restock jobs share. FindWareHouseBox prefers trash, then a loose filled box if a rack spot is
 * free, and otherwise sends the stocker to wait. Box and spot are reserved before the lock is
 * released, since the walks that follow run without it. Jobs end through ReturnBox, DestroyTrash
 * or GiveUp, and all three lead back to FindABox, so the search repeats.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Staff;

// Tidying up: empty boxes into the dumpster, loose boxes onto the racks, and waiting.
public partial class StockerAI
{
    private IEnumerator FindWareHouseBox()
    {
        var shop = Shop;
        if (shop is null) yield break;
        // Only asks whether there is trash; FindTrash searches again and reserves, because the box
        // may be taken before that sequence runs.
        if (FirstTrash() is not null)
        {
            ReleaseLock();
            Go(FindTrash(), "fetching trash");
            yield break;
        }
        BoxDataHolder? box = null;
        // The spot is looked for first, so a box is not reserved when there is nowhere to put it.
        if (FirstFreeSpot() is { } spot)
        {
            foreach (var b in shop.CurrentBoxInScene)
                if (b is not null && BoxStillOurs(b) && !b.NPCHolding && !b.snapToTrigger && !b.dropinProgress && b.activeOccupiedSlot > 0) { box = b; break; }
            if (box is not null)
            {
                // Box and spot are taken together, so the job later holds either both or neither.
                Reserve(box);
                ClaimSpot(spot);
                shop.CurrentBoxInScene.Remove(box);
            }
        }
        ReleaseLock();
        if (box is null || boxTriggerUse is not { } target)
        {
            Go(WaitAtCall(), "waiting");
            yield break;
        }

        FreeSpot();
        // Losing the rack spot also ends the lift, as the box would then have no destination.
        yield return LiftLooseBox(box, () => SpotUsable(target));
        if (_liftFailed) { GiveUp(); yield break; }
        Stage = "racking a box";
        yield return WalkTo(() => target.GoBackTrigger?.Position ?? target.Transform.Position, Arrival.Flat, () => SpotUsable(target) && !box.IsDestroyed);
        if (_walkFailed || !SpotUsable(target)) { GiveUp(); yield break; }
        PutInRack(box, target);
        boxTriggerUse = null;
        ReturnBox(box);
    }

    /// <summary>
    /// Finds the first empty box nobody holds. Racked boxes count too, which is why DestroyTrash
    /// has to reset a rack spot.
    /// </summary>
    private BoxDataHolder? FirstTrash()
    {
        var shop = Shop;
        if (shop is null) return null;
        foreach (var b in shop.CurrentBoxInScene)
            if (b is not null && BoxStillOurs(b) && !b.NPCHolding && !b.dropinProgress && b.activeOccupiedSlot <= 0) return b;
        return null;
    }

    private IEnumerator FindTrash()
    {
        var shop = Shop;
        var box = FirstTrash();
        if (box is not null)
        {
            Reserve(box);
            foundMatch = true;
            shop?.CurrentBoxInScene.Remove(box);
        }
        ReleaseLock();
        // The trash seen by FindWareHouseBox is gone, so the stocker starts again from the lock.
        if (box is null)
        {
            Go(FindABox(), "waiting for the lock");
            yield break;
        }
        FreeSpot();
        // Trash needs no reserved destination, so only the box itself can end this lift.
        yield return LiftLooseBox(box, () => true);
        if (_liftFailed) { GiveUp(); yield break; }
        Stage = "throwing away";
        yield return WalkTo(DumpsterPoint, Arrival.Flat, () => !box.IsDestroyed);
        if (_walkFailed) { GiveUp(); yield break; }
        Go(DestroyTrash(box), "throwing away");
    }

    /// <summary>
    /// Result of the latest LiftLooseBox, read by the caller right after it, since a sequence
    /// cannot return a value.
    /// </summary>
    private bool _liftFailed;

    /// <summary>Walks to a loose box and takes it into the hands; <see cref="_liftFailed"/> says whether it got away.</summary>
    private IEnumerator LiftLooseBox(BoxDataHolder box, Func<bool> stillWanted)
    {
        // Starts as failed and is cleared only on the last line, so each early exit counts as a
        // failure. The caller must then call GiveUp, as nothing is released here.
        _liftFailed = true;
        yield return WalkTo(() => ReachPoint(box), Arrival.BoxReach, () => BoxStillOurs(box) && stillWanted());
        if (_walkFailed) yield break;
        Hold();
        FaceTowards(box.Transform.Position);
        StartPick(box);
        yield return Wait.Seconds(PickSeconds);
        // The box may have been taken or destroyed during the pick-up pause.
        if (!BoxStillOurs(box)) yield break;
        EndPick();
        box.npcCanvas?.SetActive(false);
        Carry(box);
        yield return Wait.Seconds(1f);
        Release();
        yield return Tenth;
        _liftFailed = false;
    }

    private IEnumerator DestroyTrash(BoxDataHolder box)
    {
        guid = box.UniqueID;
        var record = SaveMainGlobal.saveMainGlobal;
        if (record is not null)
        {
            // Both entries leave the record before NewQuitSave is called, so that call already
            // finds the record without this box.
            record.boxSlotDataSaveable.Remove(guid);
            record.prefabData.Remove(guid);
        }
        SaveGameData.NewQuitSave();
        G?.sfxHandler?.PlayRandomPlace();
        // A box fetched from a rack still holds its spot, which has to be freed before the box is
        // destroyed.
        if (box is { snapToTrigger: true, myBoxTrigger: { IsDestroyed: false } spot }) spot.Resetting();
        Shop?.CurrentBoxInScene.Remove(box);
        GameObject.Destroy(box.GameObject);
        StopCarry();
        foundMatch = false;
        myBox = null;
        yield return Tenth;
        // The delegate is created once and reused, yet it reads waitPosition each time it is
        // called.
        yield return WalkTo(_toWaitPosition ??= () => waitPosition, Arrival.Flat);
        Go(FindABox(), "waiting for the lock");
    }

    /// <summary>
    /// Resting state between jobs. It drops the references to bar and box without freeing them, so
    /// callers must have released both beforehand.
    /// </summary>
    private IEnumerator WaitAtCall()
    {
        foundMatch = false;
        myTargetShelf = null;
        myBox = null;
        if (myOccupy is { IsDestroyed: false } o) o.Occupied = true;
        yield return WalkTo(_toWaitPosition ??= () => waitPosition, Arrival.Flat);
        FaceLook();
        yield return Tenth;
        Go(FindABox(), "waiting for the lock");
    }

    /// <summary>
    /// Returns the first listed spot that is usable, unoccupied and not on a rack being sold, or
    /// null.
    /// </summary>
    private BoxTrigger? FirstFreeSpot()
    {
        var shop = Shop;
        if (shop is null) return null;
        foreach (var spot in shop.CurrentBoxTriggers)
            if (spot is not null && SpotUsable(spot) && !spot.Occupied && !spot.goingtoBeDestroyed) return spot;
        return null;
    }

    /// <summary>
    /// Takes the spot off the shop's list and marks it occupied before a box is in it;
    /// boxTriggerUse remembers the claim for UnclaimSpot.
    /// </summary>
    private void ClaimSpot(BoxTrigger spot)
    {
        Shop?.CurrentBoxTriggers.Remove(spot);
        spot.Occupied = true;
        boxTriggerUse = spot;
    }

    private void UnclaimSpot()
    {
        if (boxTriggerUse is not { } spot) return;
        boxTriggerUse = null;
        // A spot that already holds a box stays occupied, otherwise a second box could be sent
        // there.
        if (spot.IsDestroyed || spot.boxDataHolder is not null) return;
        spot.Occupied = false;
        var shop = Shop;
        if (shop is not null && !shop.CurrentBoxTriggers.Contains(spot)) shop.CurrentBoxTriggers.Add(spot);
    }

    /// <summary>Sets the box into the rack spot, as the spot's own snap would.</summary>
    private void PutInRack(BoxDataHolder box, BoxTrigger spot)
    {
        box.myAnimation?.Play("Close", -1, 0);
        box.infoCanvas?.SetActive(true);
        box.npcCanvas?.SetActive(false);
        // Physics goes off before the box is attached, so its body does not pull it away from the
        // pose set below.
        box.SetPhysics(false);
        box.Transform.SetParent(spot.Transform, false);
        box.Transform.LocalPosition = Vector3.Zero;
        box.Transform.LocalRotation = Quaternion.Identity;
        box.Transform.LocalScale = BoxTrigger.RackBoxScale;
        box.GameObject.Layer = BoxDataHolder.BoxLayer;
        G?.sfxHandler?.playSFX(1);
        box.dropinProgress = false;
        if (!box.groceryBox) box.ShowSlots(false);
        // Spot and box are linked in both directions: the spot needs the box to count as filled,
        // and the box needs the spot so it can be returned to it or free it later.
        spot.Occupied = true;
        spot.theObj = box.GameObject;
        spot.boxDataHolder = box;
        if (spot.boxCollider is not null) spot.boxCollider.Enabled = false;
        box.myBoxTrigger = spot;
        box.snapToTrigger = true;
        Shop?.CurrentBoxTriggers.Remove(spot);
        spot.Recheck();
        // Saved last, once pose and rack link are both final.
        box.SaveThePosition();
    }

    /// <summary>Puts the box down on the floor at <paramref name="at"/>, a body again with its label showing.</summary>
    private void SetDown(BoxDataHolder box, Vector3 at)
    {
        // Detached first, because the local scale set below is relative to the parent.
        box.Transform.SetParent(null, true);
        // Starts slightly above the given point: a floor height of 0 puts the box at 0.05, and
        // physics lets it settle.
        box.Transform.Position = at + new Vector3(0, 0.05f, 0);
        box.Transform.Rotation = Quaternion.Identity;
        box.Transform.LocalScale = box.OriginalScale;
        box.GameObject.Layer = BoxDataHolder.BoxLayer;
        box.SetCollider(true);
        box.SetPhysics(true);
        box.NPC_Drop();
        box.SaveThePosition();
    }

    /// <summary>The common end of a box job: the box is free for anyone again, and the stocker goes back to wait.</summary>
    private void ReturnBox(BoxDataHolder box)
    {
        StopCarry();
        box.NPCHolding = false;
        var shop = Shop;
        // The Contains test keeps a box from being listed twice, and a destroyed one is not listed
        // again.
        if (shop is not null && !box.IsDestroyed && !shop.CurrentBoxInScene.Contains(box)) shop.CurrentBoxInScene.Add(box);
        box.SetCollider(true);
        myBox = null;
        myTargetShelf = null;
        Go(WaitAtCall(), "waiting");
    }

    /// <summary>The job cannot go on (its bar, box or spot went away): let go of everything and wait.</summary>
    private void GiveUp()
    {
        // Cleans up and starts waiting. Callers leave their own sequence right after it.
        GiveUpJob(Transform.Position);
        Go(WaitAtCall(), "waiting");
    }

    /// <summary>
    /// Frees the bar, the rack spot and the lock, and puts a box in hand down at <paramref name="feet"/>
    /// (out of a rack spot it came from), so nothing is left floating or reserved.
    /// </summary>
    private void GiveUpJob(Vector3 feet)
    {
        // Works at any stage of a job, because bar, spot and box are each tested before they are
        // released. It starts no new job, which lets ForgetContents use it as well.
        Say(null);
        Release();
        EndPick();
        if (myTargetShelf is { } bar)
        {
            bar.stockerUse = false;
            // A destroyed bar or unit is not put back on the shop's list, so searches do not meet
            // it again.
            if (!bar.IsDestroyed && bar.holder is { IsDestroyed: false } unit)
            {
                unit.currentlyNoDestroy = false;
                var shop = Shop;
                if (shop is not null && !shop.CurrentActiveShelfs.Contains(bar)) shop.CurrentActiveShelfs.Add(bar);
            }
            myTargetShelf = null;
        }
        UnclaimSpot();
        if (myBox is { } box)
        {
            myBox = null;
            if (!box.IsDestroyed)
            {
                box.NPCHolding = false;
                box.npcCanvas?.SetActive(false);
                // The parent is checked as well as the flag, so a box attached to the hand is put
                // down even when _carrying is not set.
                var inHands = _carrying || box.Transform.Parent == BoxParentHand;
                if (inHands)
                {
                    // The box still owns the rack spot it was lifted from; the spot is freed since
                    // the box ends on the floor.
                    if (box is { snapToTrigger: true, myBoxTrigger: { IsDestroyed: false } home }) home.Resetting();
                    // Placed 0.55 in front of the feet: at (2, 0, 3) facing -Z that gives (2, 0,
                    // 2.45), which SetDown raises to a height of 0.05.
                    SetDown(box, feet + Forward() * 0.55f);
                }
                else if (!box.snapToTrigger && !box.heldbyPlayer)
                {
                    // A loose box the stocker never lifted gets its body back where it stands.
                    box.SetCollider(true);
                    box.SetPhysics(true);
                }
                else
                {
                    // A box in a rack or held by the player gets only its collider back; with
                    // physics on it would fall out of place.
                    box.SetCollider(true);
                }
                var shop = Shop;
                if (shop is not null && !shop.CurrentBoxInScene.Contains(box)) shop.CurrentBoxInScene.Add(box);
            }
        }
        // Comes after the box branch, which still needs _carrying.
        StopCarry();
        foundMatch = false;
        ReleaseLock();
    }

    private Vector3 Forward()
    {
        // The model faces -Z.
        var f = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
        // Flattened to the floor plane, so no rotation gives (0, 0, -1). Looking straight up or
        // down leaves almost no length to normalize, and +X is used instead.
        f.Y = 0;
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitX;
    }

    /// <summary>Dismissal: the job ends first, so a box in hand stays in the shop.</summary>
    protected override void ForgetContents()
    {
        // The running sequence is stopped before the clean-up so it cannot carry on with a bar or
        // box that has just been released. GiveUpJob is called rather than GiveUp, which would
        // start waiting again.
        _gone = true;
        _job?.Stop();
        GiveUpJob(Transform.Position);
        FreeSpot();
        aiPath?.ResetPath();
        if (aiPath is not null) aiPath.IsStopped = true;
    }

    /// <summary>Refused while a stocker is choosing, so the lock is never left taken.</summary>
    protected override string? RemovalRefusal(uint language) =>
        G is { stockerProgress: true } ? StockerTexts.WaitTillFinish(language) ?? "" : null;
}
