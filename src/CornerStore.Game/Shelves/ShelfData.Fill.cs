using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

// The player's fill: products fly one by one from the carried box into the free slots.
public partial class ShelfData
{
    /// <summary>The Fill action on the aimed bar, from the box the player carries.</summary>
    public void StartFillShelfCoroutine()
    {
        var g = ShelfContext.Globals;
        if (g is null) return;
        g.sfxHandler?.playSFX(6);
        if (g.moveProgress) return;
        var box = g.GlobalBoxData;
        if (box is null || box.IsDestroyed) return;
        if (currentItemHeld.Length == 0)
        {
            if (stockerUse) { BusyMessage(g, ShelfTexts.EmployeeUsing); return; }
            if (box.activeOccupiedSlot <= 0) { EmptyBoxMessage(); return; }
            BeginFill(g, box);
            return;
        }
        if (string.IsNullOrWhiteSpace(box.secretItemId) || box.activeOccupiedSlot <= 0) { EmptyBoxMessage(); return; }
        if (box.secretItemId == currentItemHeld)
        {
            g.moveProgress = true;
            if (stockerUse) { BusyMessage(g, ShelfTexts.EmployeeUsing); return; }
            BeginFill(g, box);
            return;
        }
        BusyMessage(g, ShelfTexts.SameProduct);
    }

    private void BeginFill(GlobalVariables g, BoxDataHolder box)
    {
        ShelfContext.Show(g.ThrowObject, false);
        playerUse = true;
        g.moveProgress = true;
        StartSequence(FillShelf(g, box));
    }

    // Pressing Fill with an empty box must say why nothing happens.
    private static void EmptyBoxMessage() => ShelfContext.Toast(ShelfTexts.EmptyBox);

    /// <summary>A refusal: the message, and the fill lock let go.</summary>
    private static void BusyMessage(GlobalVariables g, Func<uint, string?> text)
    {
        ShelfContext.Toast(text);
        g.moveProgress = false;
    }

    /// <summary>The player fill, started only by <see cref="StartFillShelfCoroutine"/>.</summary>
    private IEnumerator FillShelf(GlobalVariables g, BoxDataHolder box)
    {
        itemAdded = 0;
        foundSomething = false;
        match = false;
        preFillHeld = npcItemHeld;
        ShelfContext.SetPlayerFree(false);
        ShelfContext.Show(g.Fill, false);

        foreach (var boxSlot in box.slotListeners)
        {
            while (g.itemLerp) yield return null;
            if (boxSlot is null || !boxSlot.Occupied) continue;
            foundSomething = true;
            myNPCItem = boxSlot.ItemId;
            var row = ShelfContext.Find(myNPCItem);
            if (row is not null && holder.Accepts(row.ItemType))
            {
                match = true;
                dataUse = row;
                currentType = row.ItemType;
                currentItemHeld = npcItemHeld = myNPCItem;
                cloneUse = row.Clone();
                groupTemplate = cloneUse.MeshGroupResource as Template;
            }
            if (match && FirstFreeSlot() is { } barSlot && PlaceFromBox(g, box, boxSlot, barSlot, null))
            {
                itemAdded++;
                box.activeOccupiedSlot--;
            }
        }

        g.moveProgress = false;
        ShelfContext.SetPlayerFree(true);
        cloneUse?.ClearLoadedAssets();

        var l = ShelfContext.Language;
        if (itemAdded < 1)
            ShelfContext.Toast(!foundSomething ? ShelfTexts.EmptyBox(l) : match ? ShelfTexts.Full(l) : ShelfTexts.NotHere(l));
        // A refused fill is no fill: the mission does not count it and there is nothing on the bar to price.
        else g.missionManager?.OnShelfFilled();

        var dialogOpened = false;
        var filled = itemAdded > 0;
        if (filled && SiblingPrice(myNPCItem) is { } sibling)
        {
            foundEarly = true;
            priceWeRoll = sibling;
            foreach (var slot in slotDataL)
            {
                if (slot.ClassList.Count == 0) continue;
                slot.CurrentPrice = priceWeRoll;
                slot.ClassList[0].CurrentPrice = priceWeRoll;
            }
            UniversalPrice = priceWeRoll;
        }
        else if (filled && (myNPCItem != preFillHeld || preFillHeld.Length == 0))
        {
            foundEarly = false;
            itemPriceChange?.CallChangeMessager();
            dialogOpened = true;
        }

        while (g.CurrentPriceSetting) yield return null;

        box.CheckCountValues();
        holder.currentlyNoDestroy = false;
        box.Saving();
        WriteRecord();
        SaveGameData.NewQuitSave();
        if (itemPriceChange?.priceSet is { } tag) tag.StartSequence(tag.UpdatePriceRou(UniversalPrice));

        ShelfContext.Show(g.ThrowObject, true);
        g.FillButton?.OnClick.RemoveAllListeners();
        g.RetrieveButton?.OnClick.RemoveAllListeners();
        ShelfContext.Reoffer(this);
        foreach (var slot in slotDataL) slot.CurrentPrice = UniversalPrice;

        while (ShelfContext.Shop is { currentlySomeoneChoosing: true }) yield return null;
        HandOverFilledSlots(g, stocker: false);

        if (!dialogOpened) playerUse = false;
        // The last product may still be in the air; let it land before the bar turns into one model.
        while (g.itemLerp) yield return null;
        ApplyCombineRule(groupTemplate);
    }


    /// <summary>The first free slot of the bar in fill order.</summary>
    private SlotData? FirstFreeSlot()
    {
        foreach (var slot in slotDataL)
            if (!slot.Occupied) return slot;
        return null;
    }

    /// <summary>
    /// The price of the product on another bar of the same unit: the first occupied slot outside this
    /// bar whose entry names <paramref name="id"/> at a price above 0.
    /// </summary>
    private float? SiblingPrice(string id)
    {
        if (id.Length == 0) return null;
        foreach (var slot in holder.slotsData)
        {
            if (Array.IndexOf(slotDataL, slot) >= 0) continue;
            if (slot.Occupied && slot.ClassList.Count > 0 && slot.ClassList[0].ItemID == id && slot.ClassList[0].CurrentPrice > 0)
                return slot.ClassList[0].CurrentPrice;
        }
        return null;
    }

    /// <summary>
    /// Moves one product from a box slot into a free bar slot and starts its flight. With
    /// <paramref name="stockerId"/> the entry is the stocker's product at the bar price. False when the
    /// box slot has no model to move (the product stays in the box).
    /// </summary>
    private bool PlaceFromBox(GlobalVariables g, BoxDataHolder box, SlotListener boxSlot, SlotData barSlot, string? stockerId)
    {
        var model = boxSlot.Model;
        if (model is null || dataUse is null)
        {
            GameLog.Error($"Box {box.UniqueID} slot {boxSlot.Name} is marked full but holds no product model.");
            return false;
        }
        g.shelfParent = barSlot.Transform;
        barSlot.myValue = model.GameObject;
        barSlot.Occupied = true;
        ItemCurrentlyOccupy++;

        if (stockerId is not null)
        {
            SetEntry(barSlot, stockerId, UniversalPrice, overwritePrice: true);
            barSlot.CurrentPrice = UniversalPrice;
        }
        else if (barSlot.ClassList.Count == 0)
        {
            var price = FirstPricedSlot() ?? UniversalPrice;
            SetEntry(barSlot, dataUse.ItemNameENG, price, overwritePrice: true);
            barSlot.CurrentPrice = price;
        }
        else
        {
            SetEntry(barSlot, dataUse.ItemNameENG, 0, overwritePrice: false);
        }

        boxSlot.Occupied = false;
        barSlot.OrientFor(currentType);
        tempFilledItems.Add(barSlot);

        if (model.GameObject.GetComponent<AnimateObject>() is { } anim)
        {
            anim.ourSlot = barSlot;
            anim.ourData = dataUse;
            anim.MoveTo();
            AnimateItems.Add(anim);
        }
        else
        {
            model.SetParent(barSlot.Transform, false);
        }
        holder.currentlyNoDestroy = false;
        return true;
    }

    private void SetEntry(SlotData slot, string id, float price, bool overwritePrice)
    {
        if (slot.ClassList.Count == 0) slot.ClassList.Add(new ItemClass());
        var entry = slot.ClassList[0];
        entry.ItemID = id;
        entry.DefaultPrice = dataUse!.DefaultItemPrice;
        entry.TolerancePrice = dataUse.TolerancePrice;
        if (overwritePrice) entry.CurrentPrice = price;
    }

    /// <summary>The current price of the first slot of the bar whose entry has one above 0.</summary>
    private float? FirstPricedSlot()
    {
        foreach (var slot in slotDataL)
            if (slot.ClassList.Count > 0 && slot.ClassList[0].CurrentPrice > 0) return slot.ClassList[0].CurrentPrice;
        return null;
    }

    /// <summary>Newly filled slots join the shop's item list, under the refill flag customers wait for.</summary>
    private void HandOverFilledSlots(GlobalVariables g, bool stocker)
    {
        if (stocker) g.refillStockerProgress = true; else g.refillProgress = true;
        ShelfContext.Shop?.CurrentShopItems.AddRange(tempFilledItems);
        tempFilledItems.Clear();
        if (stocker) g.refillStockerProgress = false; else g.refillProgress = false;
    }
}
