/*
 * Checks the embedded catalog as data, row by row, against the rules the game's other tables set:
 * item types, licences, shelf kinds and resource paths. The catalog is loaded once and split into
 * Products and Furniture by item type, and the tests only read it. Most rules are written as
 * Assert.All over one of these groups, with the item's id in many messages so that a failing row
 * can be found. A changed or added row has to satisfy all the tests that cover its group.
 */
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Core;
using CornerStore.Platform;

namespace CornerStore.Game.Tests.Catalog;

/// <summary>The shipped catalog is complete and consistent with the shelves and licences.</summary>
public class CatalogDataTests
{
    /// <summary>
    /// Static, so the tests share one loaded catalog instead of loading it per test. A test that
    /// changed a row or the list would affect the others.
    /// </summary>
    private static readonly DataCreator Catalog = DataCreator.LoadEmbedded();

    /// <summary>
    /// The filter runs again on each use; together with Furniture it splits the list with no row in
    /// both or in neither.
    /// </summary>
    private static IEnumerable<ItemClassData> Products =>
        Catalog.itemDataList.Where(r => r.ItemType != ItemTypes.Furnitures);

    private static IEnumerable<ItemClassData> Furniture =>
        Catalog.itemDataList.Where(r => r.ItemType == ItemTypes.Furnitures);

    /// <summary>
    /// Each name must be the id of a furniture row. The list has 15 names, matching the count
    /// asserted below, so with unique ids there is exactly one row for each template; adding a
    /// template means changing both.
    /// </summary>
    public static TheoryData<string> FurnitureTemplates =>
    [
        "Shelf-Single", "Shelving - Prefab", "Fridge", "Freezer", "SideCashier", "VendingMachine04",
        "VendingMachineCola", "Restocker", "Warehouse", "GroceryShelf", "AdvertSign", "FridgeCola",
        "FridgePuppy", "VendingMachinePuppy", "LadyRestocker",
    ];

    [Fact]
    public void Catalog_loads_with_products_of_every_type_and_one_row_per_furniture_template()
    {
        Assert.True(Products.Count() >= 70, $"only {Products.Count()} products");
        Assert.Equal(15, Furniture.Count());
        foreach (var type in ItemTypes.ProductTypes)
            Assert.Contains(Products, r => r.ItemType == type);
        // The loop above proves that each product type is used; this proves the reverse, that no
        // product has a type outside the list.
        Assert.All(Products, r => Assert.Contains(r.ItemType, ItemTypes.ProductTypes));
    }

    [Fact]
    public void Product_ids_are_unique()
    {
        // Furniture is included, since ids share one space: a lookup returns the first row with an
        // id, so a second one could not be reached by it.
        var duplicates = Catalog.itemDataList.GroupBy(r => r.ItemNameENG).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicates);
    }

    /// <summary>
    /// Indexes 0 to 7 are the languages with text fields of their own in a row; higher ones show
    /// English.
    /// </summary>
    [Theory]
    [InlineData(0u)]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(3u)]
    [InlineData(4u)]
    [InlineData(5u)]
    [InlineData(6u)]
    [InlineData(7u)]
    public void Every_row_has_a_name_and_a_description_in_the_language(uint language)
    {
        Assert.All(Catalog.itemDataList, r =>
        {
            Assert.False(string.IsNullOrWhiteSpace(DataCreator.GetName(r, language)), $"{r.ItemNameENG}: no name");
            Assert.False(string.IsNullOrWhiteSpace(DataCreator.GetDescription(r, language)), $"{r.ItemNameENG}: no description");
        });
    }

    [Fact]
    public void Prices_are_positive_and_customers_tolerate_at_least_the_market_price()
    {
        Assert.All(Catalog.itemDataList, r =>
        {
            Assert.True(r.DefaultItemPrice > 0, r.ItemNameENG);
            Assert.True(r.TolerancePrice >= r.DefaultItemPrice, r.ItemNameENG);
        });
        Assert.All(Products, r =>
        {
            Assert.InRange(r.DefaultItemPrice, 0.5f, 40f);
            // Both ends are allowed: a product priced 2.00 needs a tolerance price from 2.60 to
            // 4.00.
            Assert.InRange(r.TolerancePrice / r.DefaultItemPrice, 1.3f, 2.0f);
        });
    }

    [Fact]
    public void Tiers_run_from_one_to_ten_and_licences_are_known_and_reachable()
    {
        Assert.All(Catalog.itemDataList, r => Assert.InRange(r.Tier, 1, 10));
        // Comparing the sorted distinct tiers with 1 to 10 also catches a gap, for instance no
        // product left in tier 7.
        Assert.Equal(Enumerable.Range(1, 10), Products.Select(r => r.Tier).Distinct().Order());
        Assert.All(Products.Where(r => r.LicenseNeed != ""), r =>
        {
            // The licence is matched by name, so a misspelt LicenseNeed gives null and fails here.
            var licence = LicenseCatalog.Find(r.LicenseNeed);
            Assert.NotNull(licence);
            // A licence meant for a later level must not guard a product the store can order earlier.
            Assert.True(r.Tier >= licence.RequiredLevel, $"{r.ItemNameENG} tier {r.Tier} < {licence.Name} level {licence.RequiredLevel}");
        });
        // The other direction: a licence that no product asks for would be worth nothing to buy.
        Assert.All(LicenseCatalog.All, l => Assert.Contains(Products, r => r.LicenseNeed == l.Name));
        Assert.All(Furniture, r => Assert.Equal("", r.LicenseNeed));
    }

    [Fact]
    public void Every_product_type_fits_on_some_shelf_kind()
    {
        // A type that no shelf kind accepts would give a product that can be ordered but not put
        // on display.
        Assert.All(Products, r => Assert.NotEmpty(ShelfKinds.KindsAccepting(r.ItemType)));
    }

    [Fact]
    public void A_new_store_can_trade_from_day_one()
    {
        // Tier 1 without a licence is what a new store can order at once.
        var free = Products.Where(r => r.Tier == 1 && r.LicenseNeed == "").ToList();
        Assert.True(free.Count >= 10, $"only {free.Count} free tier-1 products");
        Assert.True(free.Select(r => r.ItemType).Distinct().Count() >= 3);
        // Variety alone is not enough: at least three of these products must go on the single
        // shelf, which is itself checked to be tier 1.
        Assert.True(free.Count(r => ShelfKinds.Accepts(ShelfKinds.ShelfSingle, r.ItemType)) >= 3);
        var shelf = Furniture.Single(r => r.ItemNameENG == ShelfKinds.ShelfSingle);
        Assert.Equal(1, shelf.Tier);
    }

    [Theory]
    [MemberData(nameof(FurnitureTemplates))]
    public void Furniture_row_is_the_templates_box(string template)
    {
        var row = Catalog.Find(template);
        Assert.NotNull(row);
        Assert.Equal(ItemTypes.Furnitures, row.ItemType);
        // The path is built from the template id, so renaming one without the other breaks the
        // link.
        Assert.Equal("Furniture/Boxes/" + template, row.modell_item_path);
    }

    [Theory]
    [InlineData("AdvertSign", 249f)]
    [InlineData("Warehouse", 949f)]
    [InlineData("VendingMachine04", 175f)]
    [InlineData("SideCashier", 214.99f)]
    [InlineData("Restocker", 1699f)]
    [InlineData("LadyRestocker", 1699f)]
    [InlineData("Shelf-Single", 99.99f)]
    [InlineData("GroceryShelf", 345f)]
    [InlineData("Fridge", 449.99f)]
    [InlineData("FridgeCola", 449.99f)]
    [InlineData("FridgePuppy", 449.99f)]
    [InlineData("Freezer", 565.99f)]
    public void Furniture_costs_what_selling_it_back_refunds(string template, float refund)
    {
        // Compared exactly, without a tolerance, so a price change in the catalog needs the same
        // change here and in the refund.
        Assert.Equal(refund, Catalog.Find(template)!.DefaultItemPrice);
    }

    [Fact]
    public void Products_point_to_their_icon_model_and_group_by_convention()
    {
        Assert.All(Products, r =>
        {
            // The paths derive from the id through CatalogPaths, so renaming a product means
            // updating its three stored paths as well.
            Assert.Equal(CatalogPaths.ProductIcon(r.ItemNameENG), r.sprite_path);
            Assert.Equal(CatalogPaths.ProductModel(r.ItemNameENG), r.modell_item_path);
            Assert.Equal(CatalogPaths.ProductGroup(r.ItemNameENG), r.mesh_group_path);
        });
        // Catches two different ids that end up with the same model path, which the checks per row
        // cannot see.
        Assert.Equal(Products.Count(), Products.Select(r => r.modell_item_path).Distinct().Count());
    }

    [Fact]
    public void Products_have_a_shape_and_two_colours_for_their_model()
    {
        Assert.All(Products, r =>
        {
            Assert.NotEqual(ProductShape.None, r.ModelShape);
            // Seven characters fit a colour written like #1A2B3C; the length check turns away
            // shorter or longer spellings even if the parser takes them.
            Assert.True(r.ColorMain.Length == 7 && Color.TryParseHex(r.ColorMain, out _), $"{r.ItemNameENG}: {r.ColorMain}");
            Assert.True(r.ColorAccent.Length == 7 && Color.TryParseHex(r.ColorAccent, out _), $"{r.ItemNameENG}: {r.ColorAccent}");
        });
    }

    [Fact]
    public void Orientation_overrides_are_only_on_products_that_go_into_fridges()
    {
        // The union of what the three fridge kinds can hold; a type that fits only one of them is
        // enough.
        var fridgeTypes = new[] { ShelfKinds.Fridge, ShelfKinds.FridgeCola, ShelfKinds.FridgePuppy }
            .SelectMany(ShelfKinds.Capable).ToHashSet();
        var overridden = Products.Where(r => r.individualRotationNeed || r.positionOverrideNeed).ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(overridden);
        Assert.All(overridden, r => Assert.Contains(r.ItemType, fridgeTypes));
        // Without its flag a rotation must be zero, so no row carries a value that its flag says
        // is not needed.
        Assert.All(Products.Where(r => !r.individualRotationNeed), r => Assert.Equal(0f, r.Y_Rotation));
        Assert.All(Products.Where(r => !r.positionOverrideNeed), r => Assert.Equal(0f, r.Y_Position));
    }
}
