namespace CornerStore.Game.Core;

/// <summary>The catalog's <c>ItemType</c> values. Matched as exact strings.</summary>
public static class ItemTypes
{
    /// <summary>Ordered in packs of 24 and delivered in a grocery box.</summary>
    public const string Groceries = "Groceries";
    /// <summary>Furniture: the unit model is the furniture box the delivery brings.</summary>
    public const string Furnitures = "Furnitures";
    public const string Beverages = "Beverages";
    public const string Alcoholic = "Alcoholic";
    /// <summary>Chilled products, turned to the cooler orientation in a slot.</summary>
    public const string Fridge = "Fridge";
    public const string Frozen = "Frozen";
    public const string Bakery = "Bakery";
    public const string SweetSnacks = "SweetSnacks";
    public const string Cleaning = "Cleaning";
    public const string General = "General";

    /// <summary>Every product type the catalog uses (furniture excluded).</summary>
    public static IReadOnlyList<string> ProductTypes { get; } =
    [
        Groceries, Beverages, Alcoholic, Fridge, Frozen, Bakery, SweetSnacks, Cleaning, General,
    ];

    /// <summary>Units per delivered box: 24 for groceries, 8 for everything else.</summary>
    public static int BoxSize(string itemType) => itemType == Groceries ? 24 : 8;
}
