namespace CornerStore.Game.Core;

/// <summary>The product held by one shelf slot or box slot.</summary>
public sealed class ItemClass
{
    /// <summary>Product id; empty once the slot was emptied.</summary>
    public string ItemID = "";
    public float DefaultPrice;
    public float TolerancePrice;
    public float CurrentPrice;

    public ItemClass() { }

    public ItemClass(string itemID, float defaultPrice, float tolerancePrice, float currentPrice)
    {
        ItemID = itemID;
        DefaultPrice = defaultPrice;
        TolerancePrice = tolerancePrice;
        CurrentPrice = currentPrice;
    }

    /// <summary>The slot entry for a product taken from the catalog, selling at <paramref name="currentPrice"/>.</summary>
    public static ItemClass FromRow(ItemClassData row, float currentPrice) =>
        new(row.ItemNameENG, row.DefaultItemPrice, row.TolerancePrice, currentPrice);
}
