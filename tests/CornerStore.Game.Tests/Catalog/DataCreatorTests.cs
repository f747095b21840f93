/*
 * Tests DataCreator on small catalogs built from Row, and on the embedded one where shipped text
 * matters. The first group follows the path from a row to a clone, whose resource properties load
 * an asset by path from the shared ResourceStore and keep it in the clone. The rest covers lookup
 * by id, the choice of language with its fallback to English, ordering by tier, the trip through
 * JSON and the copying of prices into a slot entry. Tests that register assets use a fresh path
 * each, because the store is shared by them all.
 */
using CornerStore.Game.Core;
using CornerStore.Platform.Resources;

namespace CornerStore.Game.Tests.Catalog;

public class DataCreatorTests
{
    /// <summary>
    /// Each text field gets its own ending, so a lookup that picks the wrong language shows in the
    /// result. The one path serves for icon, model and group alike; left empty, it stands for a row
    /// without assets.
    /// </summary>
    private static ItemClassData Row(string id, string type = ItemTypes.General, int tier = 1, string path = "") => new()
    {
        ItemNameENG = id,
        ItemNameBR = id + " BR",
        ItemNameArabic = id + " AR",
        ItemNameIndo = id + " ID",
        ItemNameRU = id + " RU",
        ItemNameESP = id + " ES",
        ItemNameTHAI = id + " TH",
        ItemNameTurkish = id + " TR",
        ItemDescription = id + " desc",
        ItemDescriptionBR = id + " desc BR",
        ItemDescriptionArabic = id + " desc AR",
        ItemDescriptionIndo = id + " desc ID",
        ItemDescriptionRU = id + " desc RU",
        ItemDescriptionESP = id + " desc ES",
        ItemDescriptionTHAI = id + " desc TH",
        ItemDescriptionTurkish = id + " desc TR",
        ItemType = type,
        Tier = tier,
        DefaultItemPrice = 1.25f,
        TolerancePrice = 2f,
        sprite_path = path,
        modell_item_path = path,
        mesh_group_path = path,
    };

    /// <summary>
    /// A new Guid per call keeps registrations in the shared store from meeting each other, and
    /// gives an unregistered path for the missing-asset case.
    /// </summary>
    private static string UniquePath() => "Tests/Catalog/" + Guid.NewGuid().ToString("N");

    [Fact]
    public void Two_lookups_give_independent_clones_and_the_row_never_holds_assets()
    {
        var path = UniquePath();
        var picture = new object();
        ResourceStore.Shared.Register(path, picture);
        var row = Row("Test Milk", path: path);
        var catalog = new DataCreator([row]);

        var first = catalog.FindClone("Test Milk")!;
        var second = catalog.FindClone("Test Milk")!;

        Assert.NotSame(first, second);
        Assert.NotSame(row, first);
        // Reading ItemImageResource is what fills ItemImage, so it has to come before the next
        // check. The second clone and the row were not read and must still be empty.
        Assert.Same(picture, first.ItemImageResource);
        Assert.Same(picture, first.ItemImage);
        Assert.Null(second.ItemImage);
        Assert.Null(row.ItemImage);
        // Only the assets are left behind by cloning; the data fields arrive unchanged.
        Assert.Equal(row.DefaultItemPrice, second.DefaultItemPrice);
        Assert.Equal(row.sprite_path, second.sprite_path);
    }

    [Fact]
    public void Cloning_a_clone_that_holds_assets_starts_with_empty_caches()
    {
        var path = UniquePath();
        ResourceStore.Shared.Register(path, new object());
        var clone = new DataCreator([Row("Test Tea", path: path)]).FindClone("Test Tea")!;
        // The reads are made for their side effect: they load the three assets into the clone, so
        // that there is something the copy could wrongly take over.
        _ = clone.ItemImageResource;
        _ = clone.ModellItemResource;
        _ = clone.MeshGroupResource;

        var copy = clone.Clone();

        Assert.Null(copy.ItemImage);
        Assert.Null(copy.ModellItem);
        Assert.Null(copy.MeshGroup);
        // Cloning must not empty the source either.
        Assert.NotNull(clone.ModellItem);
    }

    [Fact]
    public void Assets_load_once_by_path_and_are_released_by_ClearLoadedAssets()
    {
        var path = UniquePath();
        var loads = 0;
        // Registers a loader instead of a finished object, so the number of loads can be counted.
        ResourceStore.Shared.Register(path, () => { loads++; return new object(); });
        var clone = new DataCreator([Row("Test Jam", path: path)]).FindClone("Test Jam")!;

        var model = clone.ModellItemResource;
        Assert.Same(model, clone.ModellItemResource);
        clone.ClearLoadedAssets();

        Assert.Null(clone.ModellItem);
        // Two reads came before the clearing, so a count of 1 shows that the second was served
        // without running the loader again.
        Assert.Equal(1, loads);
    }

    [Fact]
    public void Empty_or_unknown_resource_paths_give_no_asset()
    {
        // Two different ways to have no asset: an empty path, and a path under which nothing was
        // registered. Both give null, not an exception.
        var catalog = new DataCreator([Row("No Path"), Row("Missing", path: UniquePath())]);

        Assert.Null(catalog.FindClone("No Path")!.ItemImageResource);
        Assert.Null(catalog.FindClone("Missing")!.MeshGroupResource);
    }

    [Theory]
    [InlineData("Unknown Product")]
    [InlineData("test milk")]
    [InlineData("Test Milk ")]
    [InlineData("")]
    [InlineData(null)]
    public void An_id_without_an_exact_row_finds_nothing(string? id)
    {
        // The match is exact, so other casing or a trailing space finds nothing, and a null id is
        // allowed and gives null.
        var catalog = new DataCreator([Row("Test Milk")]);

        Assert.Null(catalog.Find(id));
        Assert.Null(catalog.FindClone(id));
    }

    [Fact]
    public void With_duplicate_ids_the_first_row_wins()
    {
        var first = Row("Twin");
        var second = Row("Twin");
        // The prices differ only to make the twins unequal; the assertion goes by reference, not
        // by value.
        second.DefaultItemPrice = 9f;

        Assert.Same(first, new DataCreator([first, second]).Find("Twin"));
    }

    /// <summary>
    /// Indexes 0 to 7 pick a field of their own; 8, 9 and the largest uint stand for the range
    /// above, where English is shown.
    /// </summary>
    [Theory]
    [InlineData(0u, "Soap", "Soap desc")]
    [InlineData(1u, "Soap BR", "Soap desc BR")]
    [InlineData(2u, "Soap AR", "Soap desc AR")]
    [InlineData(3u, "Soap ID", "Soap desc ID")]
    [InlineData(4u, "Soap RU", "Soap desc RU")]
    [InlineData(5u, "Soap ES", "Soap desc ES")]
    [InlineData(6u, "Soap TH", "Soap desc TH")]
    [InlineData(7u, "Soap TR", "Soap desc TR")]
    [InlineData(8u, "Soap", "Soap desc")]
    [InlineData(9u, "Soap", "Soap desc")]
    [InlineData(uint.MaxValue, "Soap", "Soap desc")]
    public void Names_and_descriptions_follow_the_language_and_fall_back_to_English(uint language, string name, string description)
    {
        var row = Row("Soap");

        Assert.Equal(name, DataCreator.GetName(row, language));
        Assert.Equal(description, DataCreator.GetDescription(row, language));
    }

    [Fact]
    public void A_negative_language_index_falls_back_to_English()
    {
        var row = Row("Soap");

        // Signed indexes are accepted as well: -1 gives English instead of throwing, and 4 picks
        // Russian just as 4u does.
        Assert.Equal("Soap", DataCreator.GetName(row, -1));
        Assert.Equal("Soap desc", DataCreator.GetDescription(row, -1));
        Assert.Equal("Soap RU", DataCreator.GetName(row, 4));
    }

    [Theory]
    [InlineData("Shelf-Single", 0u, "Single Shelf")]
    [InlineData("Warehouse", 0u, "Storage Rack")]
    [InlineData("Shelving - Prefab", 0u, "Shelving Unit")]
    [InlineData("Fridge", 0u, "Fridge")]
    [InlineData("Warehouse", 1u, "Estante de Estoque")]
    public void Furniture_is_named_for_players_not_by_its_template_id(string id, uint language, string shown)
    {
        // ItemNameENG doubles as the lookup key, so the English name players see has to come from
        // elsewhere: the row found by "Warehouse" keeps that id but is shown as "Storage Rack".
        var row = DataCreator.LoadEmbedded().Find(id)!;
        Assert.Equal(id, row.ItemNameENG);
        Assert.Equal(shown, DataCreator.GetName(row, language));
    }

    [Fact]
    public void A_missing_translation_shows_the_English_name()
    {
        var row = Row("Soap");
        // The fallback works field by field on empty text, even though index 6 is a known
        // language.
        row.ItemNameTHAI = "";
        row.ItemDescriptionTHAI = "";

        Assert.Equal("Soap", DataCreator.GetName(row, 6u));
        Assert.Equal("Soap desc", DataCreator.GetDescription(row, 6u));
    }

    [Fact]
    public void Language_nine_shows_shipped_products_in_English()
    {
        var row = DataCreator.LoadEmbedded().Find("Whole Milk 1L")!;

        Assert.Equal("Whole Milk 1L", DataCreator.GetName(row, 9u));
        Assert.Equal(row.ItemDescription, DataCreator.GetDescription(row, 9u));
    }

    [Fact]
    public void Rows_of_a_type_come_by_tier_keeping_catalog_order_within_a_tier()
    {
        // The input is deliberately out of order: A1 and A2 share tier 1 with other rows between
        // them and must stay in that order, which needs a stable sort. The chair has another type
        // and drops out.
        var catalog = new DataCreator(
        [
            Row("C", tier: 3), Row("A1", tier: 1), Row("Chair", ItemTypes.Furnitures), Row("B", tier: 2), Row("A2", tier: 1),
        ]);

        Assert.Equal(["A1", "A2", "B", "C"], catalog.RowsOfType(ItemTypes.General).Select(r => r.ItemNameENG));
    }

    [Fact]
    public void Each_load_is_a_separate_list_so_one_game_reordering_it_leaves_others_alone()
    {
        var a = DataCreator.LoadEmbedded();
        var b = DataCreator.LoadEmbedded();

        // Reverses the first list in place; if both loads shared one list, the other's first row
        // would change with it.
        a.itemDataList.Reverse();

        Assert.NotSame(a.itemDataList[0], b.itemDataList[0]);
        Assert.Equal("Still Water 500ml", b.itemDataList[0].ItemNameENG);
    }

    [Fact]
    public void The_catalog_round_trips_through_json()
    {
        var original = DataCreator.LoadEmbedded();

        // After the count, the checks sample the kinds of value that could get lost on the way: an
        // enum, non-Latin text and a flag.
        var copy = DataCreator.FromJson(original.ToJson());

        Assert.Equal(original.itemDataList.Count, copy.itemDataList.Count);
        var milk = copy.Find("Whole Milk 1L")!;
        Assert.Equal(ProductShape.Carton, milk.ModelShape);
        Assert.Equal(original.Find("Whole Milk 1L")!.ItemNameTHAI, milk.ItemNameTHAI);
        Assert.True(milk.individualRotationNeed);
    }

    /// <summary>
    /// The cases go from no JSON at all, through a null document and a null row, to a field name
    /// and a shape name the catalog does not know. Unknown names are refused, so a typing error in
    /// the data cannot pass as a missing value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("{\"itemDataList\": [null]}")]
    [InlineData("{\"itemDataList\": [{\"ItemNameEng\": \"misspelt field\"}]}")]
    [InlineData("{\"itemDataList\": [{\"ModelShape\": \"Sphere\"}]}")]
    public void Damaged_catalog_data_is_reported_clearly(string json)
    {
        // Assert.Throws wants exactly this type, so an exception from the JSON parser has to be
        // turned into InvalidDataException before it gets here.
        var e = Assert.Throws<InvalidDataException>(() => DataCreator.FromJson(json));
        Assert.StartsWith("Catalog data", e.Message);
    }

    [Fact]
    public void A_slot_entry_copies_the_rows_prices()
    {
        // The three prices all differ, so a mix-up would show: 1.25 and 2 come from the row, while
        // 1.75 is the current price passed in.
        var entry = ItemClass.FromRow(Row("Test Milk"), 1.75f);

        Assert.Equal("Test Milk", entry.ItemID);
        Assert.Equal(1.25f, entry.DefaultPrice);
        Assert.Equal(2f, entry.TolerancePrice);
        Assert.Equal(1.75f, entry.CurrentPrice);
    }
}
