/*
 * Moves products from a bar back into the carried box. StartPackOutCoroutine makes the checks
 * first, then takes the locks moveProgress, refillProgress and playerUse and starts PackOutShelf.
 * That coroutine walks the slots, moves products through MoveIntoBox, and writes the bar and box
 * records before it lets moveProgress go. The other two locks are held two seconds longer.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Shelves;

// Take-back: products go from the bar back into the carried box, last slot first.
public partial class ShelfData
{
    /// <summary>Most products a product box holds.</summary>
    public const int BoxCapacity = 8;

    /// <summary>The Retrieve action on the aimed bar, into the box the player carries.</summary>
    public void StartPackOutCoroutine()
    {
        var g = ShelfContext.Globals;
        var box = g?.GlobalBoxData;
        if (g is null || box is null || box.IsDestroyed) return;
        var l = ShelfContext.Language;
        var shop = ShelfContext.Shop;
        // A stocker at work does not refuse by itself here, it only picks the message; it has its
        // own test further down. A running fill or a choosing customer alone refuses silently.
        if (g.moveProgress || box.groceryBox || holder.SomeoneAtShelf || shop is { currentlySomeoneChoosing: true })
        {
            if (stockerUse) ShelfContext.Toast(ShelfTexts.EmployeeUsing);
            else if (box.groceryBox) ShelfContext.Toast(ShelfTexts.GroceryBoxNotSupported);
            else if (holder.SomeoneAtShelf) ShelfContext.Toast(ShelfTexts.SomeoneAtShelf);
            return;
        }
        // A box with 7 of the same product passes and can take one more; with 8 it is refused. An
        // empty box passes whatever secretItemId it still carries.
        var sameProduct = box.secretItemId == currentItemHeld && box.activeOccupiedSlot <= BoxCapacity - 1;
        var allowed = currentItemHeld.Length > 0 && ItemCurrentlyOccupy >= 1 && (sameProduct || box.activeOccupiedSlot == 0);
        if (!allowed)
        {
            ShelfContext.Toast(ShelfTexts.WrongBox);
            g.moveProgress = false;
            return;
        }
        if (stockerUse)
        {
            ShelfContext.Toast(ShelfTexts.EmployeeUsing);
            return;
        }
        // One slot with someoneDesire set refuses the whole bar, without a message.
        foreach (var slot in slotDataL)
            if (slot.someoneDesire) return;

        // Taken before the coroutine starts, so a second press is turned away by the moveProgress
        // test above.
        g.moveProgress = true;
        g.refillProgress = true;
        ShelfContext.Show(g.Fill, false);
        ShelfContext.Show(g.ThrowObject, false);
        playerUse = true;
        StartSequence(PackOutShelf(g, box));
    }

    private IEnumerator PackOutShelf(GlobalVariables g, BoxDataHolder box)
    {
        ShelfContext.SetPlayerFree(false);
        // Fills use the first free slot, so emptying from the end leaves the remaining products at
        // the front.
        for (var i = slotDataL.Length - 1; i >= 0; i--)
        {
            // The wait comes before the skip test, so empty slots cost time too: eight slots take
            // at least 0.8 seconds.
            yield return Wait.Seconds(0.1f);
            var slot = slotDataL[i];
            // The box count is tested again for each slot because MoveIntoBox raises it: a box
            // that starts with 6 takes two, and the rest stays on the bar.
            if (!slot.Occupied || box.activeOccupiedSlot >= BoxCapacity) continue;
            var boxSlot = FirstFreeBoxSlot(box);
            if (boxSlot is null) continue;
            MoveIntoBox(box, slot, boxSlot);
        }

        // A partly emptied bar keeps its product, so the next fill must match it; an empty one
        // takes any product the unit accepts.
        if (ItemCurrentlyOccupy == 0) currentItemHeld = "";
        // The group model stands for exactly CombineCount products, so below that the single
        // models must show again.
        if (ItemCurrentlyOccupy <= CombineCount - 1) DestroyCombined();
        WriteRecord();
        // The box record must move with the bar record, or a restart loses what was taken back.
        box.CheckCountValues();
        box.Saving();

        g.moveProgress = false;
        g.FillButton?.OnClick.RemoveAllListeners();
        ShelfContext.Reoffer(this);
        ShelfContext.Show(g.ThrowObject, true);
        ShelfContext.SetPlayerFree(true);
        yield return Wait.Seconds(2f);
        g.refillProgress = false;
        playerUse = false;
    }

    private static SlotListener? FirstFreeBoxSlot(BoxDataHolder box)
    {
        foreach (var s in box.slotListeners)
            if (s is not null && !s.Occupied) return s;
        return null;
    }

    /// <summary>
    /// Checks nothing itself: the caller must pass an occupied bar slot and a free box slot, with
    /// room in the box.
    /// </summary>
    private void MoveIntoBox(BoxDataHolder box, SlotData slot, SlotListener boxSlot)
    {
        boxSlot.Occupied = true;
        ShelfContext.Shop?.CurrentShopItems.Remove(slot);
        // Read before the entry is cleared below; a slot without an id falls back to the bar's
        // product.
        var id = slot.ItemId.Length > 0 ? slot.ItemId : currentItemHeld;
        if (slot.myValue is { IsDestroyed: false } model)
        {
            var t = model.Transform;
            t.SetParent(boxSlot.Transform, true);
            Tween.LocalMove(t, Vector3.Zero, 0.2f);
            Tween.Scale(t, new Vector3(0.4f), 0.4f);
            Tween.LocalRotate(t, Quaternion.Identity, 0.2f);
            if (model.GetComponent<AnimateObject>() is { } anim)
            {
                // On a combined bar the single models are hidden, and the group model goes only
                // after the loop, so without this the product would fly unseen.
                anim.SetRenderers(true);
                anim.ourSlot = null;
                // A model in the box is no longer one of the bar's.
                AnimateItems.Remove(anim);
            }
            foreach (var r in model.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(true)) r.IsStatic = false;
        }
        if (boxSlot.ClassList.Count == 0) boxSlot.ClassList.Add(new ItemClass());
        boxSlot.ClassList[0].ItemID = id;
        box.secretItemId = id;
        // Both counts change together with the Occupied flags; PackOutShelf relies on them for its
        // capacity test and its closing steps.
        ItemCurrentlyOccupy--;
        box.secretAmount++;
        box.activeOccupiedSlot++;
        slot.ClassList.Clear();
        slot.myValue = null;
        slot.Occupied = false;
    }
}
