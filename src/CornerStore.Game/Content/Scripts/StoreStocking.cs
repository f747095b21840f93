using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Scripts;

/// <summary>
/// Fills shelves at once, as a finished day of stocking would: for scripted visits, tests and benchmarks
/// that need a shop customers can buy from.
/// </summary>
public static class StoreStocking
{
    /// <summary>Fills every free slot of every unit, each bar with one product the unit takes; returns the slots filled.</summary>
    public static int StockAll(DataCreator catalog, Func<ItemClassData, float>? price = null)
    {
        var filled = 0;
        var pick = 0;
        foreach (var unit in GameObject.FindObjectsOfType<ShelfDataHolder>())
        foreach (var bar in unit.shelfBars)
        {
            if (bar.ItemCurrentlyOccupy > 0) continue;
            var rows = catalog.itemDataList.Where(r => unit.Accepts(r.ItemType) && r.ModellItemResource is Template).ToList();
            if (rows.Count == 0) continue;
            var row = rows[pick++ % rows.Count];
            filled += Fill(bar, row, price?.Invoke(row) ?? row.DefaultItemPrice);
        }
        return filled;
    }

    /// <summary>Puts <paramref name="row"/> on every free slot of <paramref name="bar"/> at <paramref name="price"/>.</summary>
    public static int Fill(ShelfData bar, ItemClassData row, float price)
    {
        var shop = ShopVariable.ShopGlobal;
        var n = 0;
        foreach (var slot in bar.slotDataL)
        {
            if (slot.Occupied || row.ModellItemResource is not Template template) continue;
            slot.OrientFor(row.ItemType);
            var model = template.Instantiate(slot.Transform);
            model.Transform.LocalScale = System.Numerics.Vector3.One;
            if (model.GetComponent<AnimateObject>() is { } anim)
            {
                anim.ourData = row.Clone();
                anim.ourSlot = slot;
                bar.AnimateItems.Add(anim);
                anim.ApplyFridgeOverrides();
            }
            foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true)) r.IsStatic = true;
            slot.myValue = model;
            slot.Occupied = true;
            slot.ClassList.Clear();
            slot.ClassList.Add(ItemClass.FromRow(row, price));
            slot.CurrentPrice = price;
            bar.currentItemHeld = row.ItemNameENG;
            bar.npcItemHeld = row.ItemNameENG;
            bar.UniversalPrice = price;
            bar.ItemCurrentlyOccupy++;
            shop?.CurrentShopItems.Add(slot);
            n++;
        }
        if (n > 0) bar.itemPriceChange?.priceSet?.UpdatePrice(price);
        bar.saveData.ItemID = row.ItemNameENG;
        bar.saveData.ItemCount = bar.ItemCurrentlyOccupy;
        bar.saveData.ItemPrice = price;
        return n;
    }
}
