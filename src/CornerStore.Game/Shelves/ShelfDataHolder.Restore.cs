/*
 * Refills a unit's bars from the global record, in a sequence that Start launches once the slots
 * have noted their poses. Spawn walks the slots, handles a bar at the first of its slots, and lets
 * TakeOver carry price and assigned product over before ProcessItemDataSaveable puts models on the
 * free slots. They share currentlyProcess, which Spawn raises and every path has to lower again,
 * and processed, the number of products placed on the current bar.
 */
using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Shelves;

// Rebuilding the bars' contents from their records at scene start.
public partial class ShelfDataHolder
{
    private IEnumerator Spawn()
    {
        var map = ShelfContext.Record?.shelfSlotDataSaveable;
        if (map is null || map.Count == 0) yield break;
        foreach (var slot in slotsData)
        {
            while (currentlyProcess) yield return null;
            processed = 0;
            var bar = slot.myParentShelf;
            // A bar's slots lead to the same bar, so the flag lets only the first of them restore
            // it; a second pass would fill further free slots from the same record.
            if (bar is null || bar.alreadyProcessed) continue;
            currentlyProcess = true;
            bar.alreadyProcessed = true;
            if (!map.TryGetValue(bar.RecordKey, out var record) || record is null)
            {
                // Lowered before leaving the bar: left raised, the wait at the top of the loop
                // would never end.
                currentlyProcess = false;
                continue;
            }
            if (string.IsNullOrEmpty(record.ItemID))
            {
                // A bar saved empty still gets back its price and the product assigned to it for
                // the stockers.
                TakeOver(bar, record);
                bar.itemPriceChange?.priceSet?.UpdatePrice(record.universalGlobal, save: false);
                currentlyProcess = false;
                continue;
            }
            var row = ShelfContext.Find(record.ItemID);
            if (row is null)
            {
                // The product left the catalog: this bar stays empty, the others still restore.
                currentlyProcess = false;
                continue;
            }
            TakeOver(bar, record);
            bar.itemPriceChange?.priceSet?.UpdatePrice(record.ItemPrice, save: false);
            ProcessItemDataSaveable(row, bar, record.ItemCount, record);
            // One bar's products a frame, so a big unit does not stall the loading bar.
            yield return null;
        }
    }

    private static void TakeOver(ShelfData bar, SaveableItemData record)
    {
        bar.saveData = record;
        // The last sale sets ItemPrice to 0 but leaves universalGlobal, so a bar that sold out at
        // 2.50 returns with 2.50. With neither above 0 the bar keeps the price it has.
        if (record.ItemPrice > 0) bar.UniversalPrice = record.ItemPrice;
        else if (record.universalGlobal > 0) bar.UniversalPrice = record.universalGlobal;
        if (!string.IsNullOrEmpty(record.npcHeld)) bar.npcItemHeld = record.npcHeld;
    }

    /// <summary>Places up to <paramref name="count"/> products of <paramref name="row"/> on the free slots of <paramref name="bar"/>.</summary>
    private void ProcessItemDataSaveable(ItemClassData row, ShelfData bar, int count, SaveableItemData record)
    {
        var shop = ShelfContext.Shop;
        for (var attempt = 0; attempt < count; attempt++)
        {
            var copy = row.Clone();
            // A count of 10 on a bar with 8 free slots places 8 products; the last two attempts
            // find no slot and do nothing.
            var slot = processed < count ? FreeSlotOf(bar) : null;
            if (slot is null) continue;
            slot.OrientFor(copy.ItemType);
            if (copy.ModellItemResource is not Template template)
            {
                GameLog.Error("ModellItem for " + copy.ItemNameENG + " could not be loaded from Resources. Path: " + copy.modell_item_path);
                continue;
            }
            var model = template.Instantiate(slot.Transform);
            model.Transform.LocalScale = System.Numerics.Vector3.One;
            if (model.GetComponent<AnimateObject>() is { } anim)
            {
                anim.ourData = copy;
                anim.ourSlot = slot;
                bar.AnimateItems.Add(anim);
                anim.ApplyFridgeOverrides();
            }
            foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true)) r.IsStatic = true;
            slot.myValue = model;
            // Has to be set before the next attempt, or FreeSlotOf would return this slot again.
            slot.Occupied = true;
            bar.currentItemHeld = copy.ItemNameENG;
            bar.ItemCurrentlyOccupy++;
            // Tests for exactly the eighth animated model; models without an AnimateObject do not
            // count towards it.
            if (bar.AnimateItems.Count == ShelfData.CombineCount && bar.currentMeshCombine is null &&
                bar.MeshCombineParent is not null && copy.MeshGroupResource is Template group)
                bar.ShowCombined(group);

            slot.ClassList.Clear();
            slot.ClassList.Add(ItemClass.FromRow(copy, record.ItemPrice));
            slot.CurrentPrice = record.ItemPrice;
            processed++;
            if (bar.npcItemHeld.Length == 0) bar.npcItemHeld = bar.currentItemHeld;
            shop?.CurrentShopItems.Add(slot);
            // Comes last, because the model template and the mesh group are read from this copy
            // above.
            copy.ClearLoadedAssets();
        }
        currentlyProcess = false;
    }

    /// <summary>The first free slot of the unit that belongs to <paramref name="bar"/>.</summary>
    private SlotData? FreeSlotOf(ShelfData bar)
    {
        foreach (var slot in slotsData)
            if (slot.myParentShelf == bar && !slot.Occupied) return slot;
        return null;
    }
}
