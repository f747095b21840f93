/*
 * Runs a stocker's refill as a coroutine that moves products from the stocker's box into the bar's
 * free slots. The product is decided once, before the loop, and placed entries get that id at
 * UniversalPrice. It shares PlaceFromBox, dataUse, groupTemplate and tempFilledItems with the
 * player's fill, so the two must not overlap on one bar; while stockerUse is set, the player's
 * fill refuses to start.
 */
using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Staff;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Shelves;

// A hired stocker's fill: the same slot mechanics, no messages, no price dialog.
public partial class ShelfData
{
    /// <summary>
    /// Starts the stocker fill from <paramref name="npcBox"/>. The stocker has reached the unit, set
    /// <see cref="stockerUse"/> and taken the bar out of the shop's bar list.
    /// </summary>
    public void NPC_FILL(BoxDataHolder npcBox, StockerAI? stocker) => StartSequence(NPC_Fill_Shelf(npcBox, stocker));

    private IEnumerator NPC_Fill_Shelf(BoxDataHolder npcBox, StockerAI? stocker)
    {
        var g = ShelfContext.Globals;
        if (g is null) yield break;
        tempFilledItems.Clear();
        // The list is copied because the loop spans many frames; the slots themselves are shared,
        // so Occupied is still read live.
        cachedSlotListeners = [.. npcBox.slotListeners];
        itemAdded = 0;
        foundSomething = false;
        match = false;

        globalID = "";
        foreach (var s in cachedSlotListeners)
            if (s is not null && s.ItemId.Length > 0) { globalID = s.ItemId; break; }

        var row = ShelfContext.Find(globalID);
        // For an unknown product or a type the unit does not accept, match stays false: nothing
        // moves, yet the closing steps still run and put the bar back in the shop's list.
        if (row is not null && holder.Accepts(row.ItemType))
        {
            match = true;
            dataUse = row;
            currentType = row.ItemType;
            currentItemHeld = npcItemHeld = globalID;
            cloneUse = row.Clone();
            groupTemplate = cloneUse.MeshGroupResource as Template;
        }

        foreach (var boxSlot in cachedSlotListeners)
        {
            while (g.itemLerp) yield return Wait.Seconds(0.5f);
            if (boxSlot is null || !boxSlot.Occupied) continue;
            foundSomething = true;
            myNPCItem = boxSlot.ItemId;
            // When the bar is full, FirstFreeSlot gives null and the rest stays in the box: 8
            // products for 5 free slots leave 3.
            if (match && FirstFreeSlot() is { } barSlot && PlaceFromBox(g, npcBox, boxSlot, barSlot, globalID))
            {
                itemAdded++;
                npcBox.activeOccupiedSlot--;
            }
        }

        cloneUse?.ClearLoadedAssets();
        npcBox.CheckCountValues();
        stocker?.CheckOurBox();
        WriteRecord();
        if (itemPriceChange?.priceSet is { } tag) tag.StartSequence(tag.UpdatePriceRou(UniversalPrice));
        foreach (var slot in slotDataL) slot.CurrentPrice = UniversalPrice;

        // The slots join the shop's item list only now, after their prices are set.
        if (tempFilledItems.Count > 0) HandOverFilledSlots(g, stocker: true);

        stockerUse = false;
        if (ItemCurrentlyOccupy == CombineCount && MeshCombineParent is not null && groupTemplate is not null)
            ShowCombined(groupTemplate);

        while (g.stockerProgress) yield return null;
        var shop = ShelfContext.Shop;
        // The stocker took the bar out before the fill; the Contains test keeps it from being
        // listed twice.
        if (shop is not null && !shop.CurrentActiveShelfs.Contains(this)) shop.CurrentActiveShelfs.Add(this);
        holder.currentlyNoDestroy = false;
    }
}
