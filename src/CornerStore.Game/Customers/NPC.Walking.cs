using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

// Walking with a bound: a customer that stops getting closer gives up instead of standing forever.
public partial class NPC
{
    /// <summary>Each frame until within the arrival distance of <paramref name="position"/>, or gives up when stuck.</summary>
    private IEnumerator WalkTo(Vector3 position) => WalkTo(position, null);

    /// <summary>As <see cref="WalkTo(Vector3)"/>, stopping early once <paramref name="stillWanted"/> turns false.</summary>
    private IEnumerator WalkTo(Vector3 position, Func<bool>? stillWanted)
    {
        var best = float.MaxValue;
        var since = Host.Clock.Time;
        while (!Near(position))
        {
            if (stillWanted is not null && !stillWanted()) yield break;
            var d = Vector3.Distance(Transform.Position, position);
            if (d < best - 0.25f)
            {
                best = d;
                since = Host.Clock.Time;
            }
            else if (Host.Clock.Time - since > StuckSeconds)
            {
                GiveUp();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The target cannot be reached: drop everything and head for the exit, or vanish if already leaving.</summary>
    public void GiveUp()
    {
        GameLog.Info($"Customer {Name} could not reach its target and leaves.");
        if (IsLeaving)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Run(LeaveNow());
    }

    /// <summary>Walks out without buying: what it held is released, its products go with it.</summary>
    private IEnumerator LeaveNow()
    {
        npcAnimator.CrossFade("Movement", 0.1f);
        aiPath.IsStopped = false;
        aiPath.UpdateRotation = true;
        BeginLeaving();
        var leave = ShopVariable.ShopGlobal!.LeaveWaypoints[0].Transform;
        Target(leave);
        yield return WalkTo(leave.Position);
    }

    /// <summary>
    /// The customer is on its way out: tagged so the exit removes it, no longer counted inside, and every
    /// spot, slot and place in the queue it held is given back.
    /// </summary>
    public void BeginLeaving()
    {
        GameObject.Tag = "deathNPC";
        if (_leaveStarted < 0) _leaveStarted = Host.Clock.Time;
        // After a sale the till takes the customer out of the queue itself, once its books are done.
        ReleaseEverything(queue: !_paid);
    }

    /// <summary>Gives back everything the customer holds in the shop; safe to call more than once.</summary>
    private void ReleaseEverything(bool queue = true)
    {
        var shop = ShopVariable.ShopGlobal;
        iAmWaiting = false;
        if (waitListener is not null && !waitListener.IsDestroyed) waitListener.Enabled = false;
        FreeSpot(currentWait);
        currentWait = null;
        foreach (var t in occupiedTransforms) FreeSpot(t);
        occupiedTransforms.Clear();
        ReleaseClaims();
        if (currentItem?.ShelfDataHolder is { } unit && !unit.IsDestroyed && _atShelf == unit) unit.SomeoneAtShelf = false;
        _atShelf = null;
        if (shop is not null)
        {
            if (queue) shop.cashierQueue?.Forget(this);
            if (shop.shopItemGiver is { } giver && giver.currentNPC == this)
            {
                giver.currentNPC = null;
                giver.chooseProgress = false;
            }
            shop.CurrentPeopleInside = CountedInside();
        }
        if (vendingMachineDataLocal is not null) ReleaseVending();
        if (currentSideCashier is { } side) LeaveSide(side);
    }

    /// <summary>Claimed slots not yet taken go back on sale.</summary>
    private void ReleaseClaims()
    {
        var shop = ShopVariable.ShopGlobal;
        for (var i = _nextDesire; i < ourDesire.Count; i++)
        {
            var slot = ourDesire[i];
            if (slot is null || slot.IsDestroyed || !slot.someoneDesire) continue;
            slot.someoneDesire = false;
            if (shop is not null && slot.Occupied && slot.myValue is { IsDestroyed: false } && !shop.CurrentShopItems.Contains(slot))
                shop.CurrentShopItems.Add(slot);
        }
        _nextDesire = ourDesire.Count;
    }

    private void FreeSpot(Transform? spot)
    {
        if (spot?.GameObject.GetComponent<Occupy>() is not { } o) return;
        if (o.holder is not null && o.holder != this) return;
        o.Occupied = false;
        o.holder = null;
    }

    /// <summary>Claimed slots whose products it has not taken yet.</summary>
    public IEnumerable<Shelves.SlotData> PendingClaims()
    {
        for (var i = Math.Max(0, _nextDesire); i < ourDesire.Count; i++)
            if (ourDesire[i] is { IsDestroyed: false, someoneDesire: true } s) yield return s;
    }

    private int _nextDesire;
    private bool _paid;
    private Shelves.ShelfDataHolder? _atShelf;
}
