namespace CornerStore.Game.Content.Catalog;

/// <summary>
/// The English names players read for the furniture: the catalog's English name of a piece is its template id
/// ("Shelf-Single", "Warehouse"), which stays as it is because saves and orders store it.
/// </summary>
public static class FurnitureNames
{
    private static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Shelf-Single"] = "Single Shelf",
        ["Shelving - Prefab"] = "Shelving Unit",
        ["SideCashier"] = "Side Checkout",
        ["VendingMachine04"] = "Snack Vending Machine",
        ["VendingMachineCola"] = "Soda Vending Machine",
        ["Restocker"] = "Stocker",
        ["LadyRestocker"] = "Lady Stocker",
        ["Warehouse"] = "Storage Rack",
        ["GroceryShelf"] = "Grocery Shelf",
        ["AdvertSign"] = "Advertising Sign",
        ["FridgeCola"] = "Red Drinks Fridge",
        ["FridgePuppy"] = "Puppy Fridge",
        ["VendingMachinePuppy"] = "Puppy Vending Machine",
    };

    /// <summary>The name shown in English for a catalog English name; the name itself when it is already one.</summary>
    public static string EnglishOf(string id) => English.TryGetValue(id, out var name) ? name : id;
}
