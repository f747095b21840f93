using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Core;

namespace CornerStore.Game.Shelves;

/// <summary>Money paid back when a piece of furniture is sold back, by its kind name.</summary>
public static class ShelfRefunds
{
    [SharedAcrossHosts]
    private static readonly Dictionary<string, float> Table = new(StringComparer.Ordinal)
    {
        // Saved kind names may carry either spelling of the single shelf; both are the same unit.
        [ShelfKinds.ShelfSingleSpaced] = 99.99f,
        [ShelfKinds.ShelfSingle] = 99.99f,
        [ShelfKinds.GroceryShelf] = 345f,
        [ShelfKinds.Fridge] = 449.99f,
        [ShelfKinds.FridgeCola] = 449.99f,
        [ShelfKinds.FridgePuppy] = 449.99f,
        [ShelfKinds.Freezer] = 565.99f,
        ["Warehouse"] = 949f,
        ["AdvertSign"] = 249f,
        ["VendingMachine04"] = 175f,
        ["SideCashier"] = 214.99f,
        ["Restocker"] = 1699f,
        ["LadyRestocker"] = 1699f,
    };

    /// <summary>The refund for <paramref name="kind"/>; false (and 0) for a kind without one.</summary>
    public static bool TryGet(string? kind, out float refund)
    {
        refund = 0;
        return kind is not null && Table.TryGetValue(kind, out refund);
    }
}
