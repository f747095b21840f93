using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Shelves;

/// <summary>The bar's price action, on the child of its price tag that the aim hits.</summary>
public class ChangeItemPrice : Component
{
    /// <summary>The tag (this object's parent).</summary>
    public PriceSet priceSet = null!;

    /// <summary>The product being priced.</summary>
    public string ItemID = "";

    /// <summary>The slot that supplied <see cref="ItemID"/>.</summary>
    public SlotData? slotData;

    public ShelfData shelfData = null!;

    /// <summary>Opened from the restock tag.</summary>
    public bool fromTag;

    /// <summary>The product chosen on the restock tag.</summary>
    public string tagID = "";

    protected override void Awake()
    {
        if (Transform.Parent?.GameObject.GetComponent<PriceSet>() is { } tag) priceSet = tag;
        if (priceSet?.shelfData is { } bar) shelfData = bar;
    }

    /// <summary>Opens the price dialog for the product on the tag's slots.</summary>
    public void CallChange()
    {
        var g = ShelfContext.Globals;
        if (g is null) return;
        shelfData.playerUse = true;
        g.CurrentPriceSetting = true;
        foreach (var go in priceSet.mySlot)
        {
            var slot = go?.GetComponent<SlotData>();
            if (slot is null || slot.ItemId.Length == 0) continue;
            var row = ShelfContext.Find(slot.ItemId);
            // A product missing from the catalog cannot be priced; try the next slot.
            if (row is null) continue;
            ItemID = slot.ItemId;
            slotData = slot;
            Open(g, row, slot.CurrentPrice);
            return;
        }
        ShelfContext.Toast(ShelfTexts.FillToPrice);
        g.CurrentPriceSetting = false;
        shelfData.playerUse = false;
    }

    /// <summary>The player fill's way in: the same as <see cref="CallChange"/>.</summary>
    public void CallChangeMessager() => CallChange();

    /// <summary>Opens the dialog for product <paramref name="id"/>, assigned to the empty bar by the restock tag.</summary>
    public void TagSetPrice(string id)
    {
        var g = ShelfContext.Globals;
        if (g is null) return;
        var row = ShelfContext.Find(id);
        if (row is null)
        {
            // Nothing to price: undo what the restock tag set up.
            g.CurrentPriceSetting = false;
            shelfData.playerUse = false;
            ShelfContext.SetPlayerFree(true);
            return;
        }
        Open(g, row, 0);
        tagID = id;
        fromTag = true;
    }

    private void Open(GlobalVariables g, ItemClassData row, float currentPrice)
    {
        var copy = row.Clone();
        var layout = Layout(g);
        if (layout is not null)
        {
            layout.UpdateData(copy.DefaultItemPrice, currentPrice, copy.ItemImageResource as Picture);
            layout.SetRange(copy.DefaultItemPrice, copy.TolerancePrice);
        }
        copy.ClearLoadedAssets();
        g.priceChangeUI?.SetActive(true);
        g.globalPriceChange = this;
    }

    private static PriceChangeLayout? Layout(GlobalVariables g) =>
        g.priceChangeUI?.GetComponentInChildren<PriceChangeLayout>(true);

    /// <summary>Applies <c>GlobalVariables.PriceWeChangeTo</c> to the bar (called by the accept button).</summary>
    public void ChangeThePrice()
    {
        var g = ShelfContext.Globals;
        if (g is null) return;
        var price = g.PriceWeChangeTo;
        if (!fromTag)
        {
            foreach (var go in priceSet.mySlot)
            {
                var slot = go?.GetComponent<SlotData>();
                if (slot is null || slot.ClassList.Count == 0) continue;
                slot.ClassList[0].CurrentPrice = price;
                slot.CurrentPrice = price;
                slot.SaveSimplePrice();
            }
            UpdateRecord(price);
        }
        else
        {
            shelfData.UniversalPrice = price;
            UpdateRecord(price);
            var first = priceSet.mySlot.Length > 0 ? priceSet.mySlot[0]?.GetComponent<SlotData>() : null;
            first?.myPriceSetParent01?.UpdatePrice(price);
            ShelfContext.SetPlayerFree(true);
        }
        Finish(g);
        SaveGameData.NewQuitSave();
    }

    /// <summary>The dialog was closed without a price: the bar is free again and nothing changed.</summary>
    public void CancelChange()
    {
        var g = ShelfContext.Globals;
        if (g is null) return;
        if (fromTag) ShelfContext.SetPlayerFree(true);
        Finish(g);
    }

    private void Finish(GlobalVariables g)
    {
        g.CurrentPriceSetting = false;
        shelfData.playerUse = false;
        tagID = "";
        fromTag = false;
        if (g.globalPriceChange == this) g.globalPriceChange = null;
    }

    private void UpdateRecord(float price)
    {
        var record = shelfData.saveData;
        record.ItemPrice = price;
        record.universalGlobal = price;
        record.npcHeld = shelfData.npcItemHeld;
        var map = ShelfContext.Record?.shelfSlotDataSaveable;
        if (map is null) return;
        if (map.TryGetValue(shelfData.RecordKey, out var stored) && stored is not null)
        {
            stored.ItemPrice = price;
            stored.universalGlobal = price;
            stored.npcHeld = shelfData.npcItemHeld;
        }
        else
        {
            map[shelfData.RecordKey] = record;
        }
    }
}
