/*
 * Checks which product types each kind of shelf takes, through the static lookups of ShelfKinds.
 * Accepts answers for one pair, while Capable and KindsAccepting give the same relation from the
 * shelf's side and from the product's side. No state is set up beforehand, and unknown kinds are
 * expected to give false or an empty list.
 */
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Core;

namespace CornerStore.Game.Tests.Catalog;

public class ShelfKindsTests
{
    [Theory]
    [InlineData("Shelf-Single", "SweetSnacks", true)]
    [InlineData("Shelf - Single", "Cleaning", true)]
    [InlineData("Shelf-Single", "Beverages", false)]
    [InlineData("Shelving - Prefab", "Alcoholic", true)]
    [InlineData("GroceryShelf", "Groceries", true)]
    [InlineData("GroceryShelf", "General", false)]
    [InlineData("Fridge", "Fridge", true)]
    [InlineData("Fridge", "Frozen", false)]
    [InlineData("FridgeCola", "Beverages", true)]
    [InlineData("FridgeCola", "Fridge", false)]
    [InlineData("FridgePuppy", "Fridge", true)]
    [InlineData("Freezer", "Frozen", true)]
    [InlineData("Freezer", "Furnitures", false)]
    [InlineData("Warehouse", "Groceries", false)]
    [InlineData("fridge", "Fridge", false)]
    public void A_shelf_kind_accepts_exactly_its_types(string kind, string type, bool accepted)
    {
        // Kinds match by exact, case-sensitive name: "Fridge" takes the Fridge type, "fridge"
        // takes nothing.
        Assert.Equal(accepted, ShelfKinds.Accepts(kind, type));
    }

    [Fact]
    public void Every_product_type_has_a_shelf_and_every_shelf_has_types()
    {
        Assert.All(ItemTypes.ProductTypes, t => Assert.NotEmpty(ShelfKinds.KindsAccepting(t)));
        Assert.All(ShelfKinds.All, k => Assert.NotEmpty(ShelfKinds.Capable(k)));
        // Furniture has a type of its own, but no shelf may hold it.
        Assert.DoesNotContain(ShelfKinds.All, k => ShelfKinds.Accepts(k, ItemTypes.Furnitures));
    }

    [Fact]
    public void A_templates_capable_array_is_its_own_copy()
    {
        // The write goes to the returned array. If that were the shared list, the next read would
        // give "Changed" and later lookups would be wrong too.
        var array = ShelfKinds.CapableArray(ShelfKinds.Freezer);
        array[0] = "Changed";

        Assert.Equal(ItemTypes.Frozen, ShelfKinds.Capable(ShelfKinds.Freezer)[0]);
        Assert.Empty(ShelfKinds.Capable("VendingMachine04"));
    }

    [Theory]
    [InlineData("Fridge", true)]
    [InlineData("FridgeCola", true)]
    [InlineData("FridgePuppy", true)]
    [InlineData("Freezer", false)]
    [InlineData("Shelf-Single", false)]
    public void Fridge_kinds_are_the_units_named_fridge(string kind, bool fridge)
    {
        Assert.Equal(fridge, ShelfKinds.IsFridgeKind(kind));
    }
}
