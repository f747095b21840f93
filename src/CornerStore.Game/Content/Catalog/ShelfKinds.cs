using CornerStore.Game.Core;

namespace CornerStore.Game.Content.Catalog;

/// <summary>
/// Which product types each shelf-unit template accepts (its <c>Capable</c> list).
/// The shelf templates take their lists from here so the catalog and the shelves agree.
/// </summary>
public static class ShelfKinds
{
    public const string ShelfSingle = "Shelf-Single";
    /// <summary>The older spelling of <see cref="ShelfSingle"/> that saved kind names may carry.</summary>
    public const string ShelfSingleSpaced = "Shelf - Single";
    public const string ShelvingPrefab = "Shelving - Prefab";
    public const string Fridge = "Fridge";
    public const string Freezer = "Freezer";
    public const string GroceryShelf = "GroceryShelf";
    public const string FridgeCola = "FridgeCola";
    public const string FridgePuppy = "FridgePuppy";

    [SharedAcrossHosts]
    private static readonly Dictionary<string, string[]> Table = new(StringComparer.Ordinal)
    {
        [ShelfSingle] = [ItemTypes.General, ItemTypes.Cleaning, ItemTypes.SweetSnacks, ItemTypes.Bakery],
        [ShelvingPrefab] =
        [
            ItemTypes.General, ItemTypes.Cleaning, ItemTypes.SweetSnacks, ItemTypes.Bakery,
            ItemTypes.Beverages, ItemTypes.Alcoholic,
        ],
        [GroceryShelf] = [ItemTypes.Groceries],
        [Fridge] = [ItemTypes.Fridge, ItemTypes.Beverages, ItemTypes.Alcoholic],
        [FridgeCola] = [ItemTypes.Beverages],
        [FridgePuppy] = [ItemTypes.Fridge, ItemTypes.Beverages],
        [Freezer] = [ItemTypes.Frozen],
    };

    /// <summary>The shelf-unit template names, in a stable order.</summary>
    public static IReadOnlyList<string> All { get; } =
        [ShelfSingle, ShelvingPrefab, Fridge, Freezer, GroceryShelf, FridgeCola, FridgePuppy];

    /// <summary>The accepted types of a kind; empty for a name that is not a shelf unit.</summary>
    public static IReadOnlyList<string> Capable(string kind)
    {
        if (kind == ShelfSingleSpaced) kind = ShelfSingle;
        return Table.TryGetValue(kind, out var types) ? types : [];
    }

    /// <summary>A copy of the kind's list, for a template's own <c>Capable</c> array.</summary>
    public static string[] CapableArray(string kind) => [.. Capable(kind)];

    public static bool Accepts(string kind, string itemType) => Capable(kind).Contains(itemType);

    /// <summary>The shelf kinds that accept <paramref name="itemType"/>.</summary>
    public static IEnumerable<string> KindsAccepting(string itemType) =>
        All.Where(k => Accepts(k, itemType));

    /// <summary>Fridge-kind units turn and raise products by their catalog overrides.</summary>
    public static bool IsFridgeKind(string kind) => kind.Contains("Fridge", StringComparison.Ordinal);
}
