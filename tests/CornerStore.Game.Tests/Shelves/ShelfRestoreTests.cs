/*
 * Covers the round trip between bars and their saved records. Most tests put records into f.Record
 * first, then create the unit with PlaceRestored and step a few frames while it reads them back,
 * so seeding after the unit is placed would be too late. The remaining tests go the other way and
 * check what a bought unit registers and what a bar stores once customers have taken products from
 * it.
 */
using System.Numerics;
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>A unit recreated at scene start rebuilds its bars from their records.</summary>
public class ShelfRestoreTests
{
    /// <summary>
    /// The key is unit id, bar name and suffix run together, so "u1" and "Bar0" give "u1Bar0_Data";
    /// a bar finds its record only under exactly that text.
    /// </summary>
    private static void Seed(ShelfFixture f, string unit, string bar, SaveableItemData record) =>
        f.Record.shelfSlotDataSaveable[unit + bar + "_Data"] = record;

    [Fact]
    public void A_restored_unit_takes_its_pose_and_puts_its_products_back_for_sale()
    {
        using var f = new ShelfFixture();
        f.Record.defaultsPosition["u1pos"] = new Vector3(2, 0, -3);
        f.Record.defaultsRotation["u1rot"] = Platform.MathUtil.FromEulerDegrees(0, 90, 0);
        Seed(f, "u1", "Bar0", new SaveableItemData { ItemID = ShelfFixture.Cookies, ItemCount = 8, ItemPrice = 3.25f, universalGlobal = 3.25f });
        // npcHeld names a different product from ItemID on purpose, to show that it is restored by
        // itself. The record above leaves it unset, and that bar falls back to its ItemID.
        Seed(f, "u1", "Bar2", new SaveableItemData { ItemID = ShelfFixture.Cookies, ItemCount = 3, ItemPrice = 3.25f, npcHeld = "Milk Chocolate Bar" });

        var unit = f.PlaceRestored(ShelfKinds.ShelfSingle, "u1");
        f.Frames(3);

        Assert.Equal(new Vector3(2, 0, -3), unit.Transform.Position);
        var full = unit.shelfBars[0];
        Assert.Equal(8, full.ItemCurrentlyOccupy);
        // Eight products fill the bar, so the restore also has to build the combined model, as a
        // fill by the player does.
        Assert.NotNull(full.currentMeshCombine);
        Assert.All(full.slotDataL, s => Assert.Equal(3.25f, s.CurrentPrice));
        Assert.All(full.slotDataL, s => Assert.True(s.myValue!.GetComponent<MeshRenderer>()!.IsStatic));
        Assert.Equal(ShelfFixture.Cookies, full.npcItemHeld);
        var part = unit.shelfBars[2];
        Assert.Equal(3, part.ItemCurrentlyOccupy);
        Assert.Equal("Milk Chocolate Bar", part.npcItemHeld);
        // 8 products from Bar0 and 3 from Bar2 are on sale.
        Assert.Equal(11, f.Shop.CurrentShopItems.Count);
        // The bar adopts the stored record object itself, not a copy, so later changes through
        // saveData reach the global record.
        Assert.Same(f.Record.shelfSlotDataSaveable["u1Bar0_Data"], full.saveData);

        // The price tag is drawn later than the products, so it is read only after a little over a
        // second.
        f.Seconds(1.1f);
        Assert.Equal("3.25$", full.itemPriceChange.priceSet.priceText.Value);
        Assert.Equal("Icon " + ShelfFixture.Cookies, ((Picture)full.itemPriceChange.priceSet.myRenderer!.Material.Texture!).Name);
    }

    [Fact]
    public void A_record_of_five_on_a_bar_of_four_slots_restores_four()
    {
        using var f = new ShelfFixture();
        Seed(f, "u1", "Bar0", new SaveableItemData { ItemID = ShelfFixture.Cookies, ItemCount = 5, ItemPrice = 2f });
        // Shrinks the bar to four slots before the unit wakes. The bar's two arrays and the unit's
        // overall slot list must agree, and slotsData is filtered last because it tests against
        // the already shortened slotDataL.
        var unit = f.PlaceRestored(ShelfKinds.ShelfSingle, "u1", h =>
        {
            var bar = h.shelfBars[0];
            foreach (var extra in bar.slotDataL.Skip(4)) extra.GameObject.SetActive(false);
            bar.slotDataL = bar.slotDataL.Take(4).ToArray();
            bar.slots = bar.slots.Take(4).ToArray();
            h.slotsData = h.slotsData.Where(s => s.myParentShelf != bar || bar.slotDataL.Contains(s)).ToArray();
        });
        f.Frames(3);
        // The fifth product of the record has no slot: the count stops at 4 instead of running
        // past the array.
        Assert.Equal(4, unit.shelfBars[0].ItemCurrentlyOccupy);
        Assert.All(unit.shelfBars[0].slotDataL, s => Assert.True(s.Occupied));
        Assert.Equal(4, f.Shop.CurrentShopItems.Count);
    }

    /// <summary>
    /// The first price that is not 0 wins, in the order ItemPrice, universalGlobal, the bar's own:
    /// 0 and 3.5 give 3.5, 4 and 3.5 give 4, and 0 and 0 leave the 1.25 set before waking.
    /// </summary>
    [Theory]
    [InlineData(0f, 3.5f, 3.5f)]
    [InlineData(4f, 3.5f, 4f)]
    [InlineData(0f, 0f, 1.25f)]  // both prices 0: the bar keeps its own
    public void An_empty_bar_record_restores_the_bar_price(float itemPrice, float universal, float expected)
    {
        using var f = new ShelfFixture();
        Seed(f, "u1", "Bar1", new SaveableItemData { ItemID = "", ItemPrice = itemPrice, universalGlobal = universal, npcHeld = ShelfFixture.Cookies });
        var unit = f.PlaceRestored(ShelfKinds.ShelfSingle, "u1", h => h.shelfBars[1].UniversalPrice = 1.25f);
        f.Frames(3);
        var bar = unit.shelfBars[1];
        Assert.Equal(expected, bar.UniversalPrice);
        Assert.Equal(0, bar.ItemCurrentlyOccupy);
        Assert.Equal(ShelfFixture.Cookies, bar.npcItemHeld);
        f.Seconds(1.1f);
        // The tag follows universalGlobal and not the restored bar price, so in the case of 4 and
        // 3.5 the bar holds 4 while its tag shows the text for 3.5.
        Assert.Equal(PriceRules.TagText(universal), bar.itemPriceChange.priceSet.priceText.Value);
    }

    [Fact]
    public void A_bar_whose_product_left_the_catalog_stays_empty_and_the_next_bar_still_restores()
    {
        using var f = new ShelfFixture();
        Seed(f, "u1", "Bar0", new SaveableItemData { ItemID = "Discontinued Crisps", ItemCount = 6, ItemPrice = 1f });
        Seed(f, "u1", "Bar1", new SaveableItemData { ItemID = ShelfFixture.Cookies, ItemCount = 2, ItemPrice = 1f });
        var unit = f.PlaceRestored(ShelfKinds.ShelfSingle, "u1");
        f.Frames(3);
        Assert.Equal(0, unit.shelfBars[0].ItemCurrentlyOccupy);
        Assert.Equal(2, unit.shelfBars[1].ItemCurrentlyOccupy);
        // A cleared flag shows that the restore ran to its end after skipping the unknown product.
        Assert.False(unit.currentlyProcess);
    }

    [Fact]
    public void A_product_whose_model_cannot_be_loaded_is_logged_and_skipped()
    {
        using var f = new ShelfFixture();
        var row = f.Catalog.Find(ShelfFixture.Cookies)!.Clone();
        row.ItemNameENG = "Modelless Cookies";
        // The row itself can be found by name, so this reaches the model load and fails there,
        // unlike a product missing from the catalog.
        row.modell_item_path = "Products/Models/nowhere";
        f.Catalog.itemDataList.Add(row);
        Seed(f, "u1", "Bar0", new SaveableItemData { ItemID = "Modelless Cookies", ItemCount = 2, ItemPrice = 1f });
        Seed(f, "u1", "Bar1", new SaveableItemData { ItemID = ShelfFixture.Cookies, ItemCount = 1, ItemPrice = 1f });
        var unit = f.PlaceRestored(ShelfKinds.ShelfSingle, "u1");
        f.Frames(3);
        Assert.True(GameLog.Contains("ModellItem for Modelless Cookies could not be loaded from Resources. Path: Products/Models/nowhere"));
        Assert.Equal(0, unit.shelfBars[0].ItemCurrentlyOccupy);
        Assert.Equal(1, unit.shelfBars[1].ItemCurrentlyOccupy);
    }

    [Fact]
    public void A_bought_unit_registers_its_id_pose_and_kind_and_every_bar_joins_the_shop()
    {
        using var f = new ShelfFixture();
        var unit = f.Place(ShelfKinds.Freezer, "fz", new Vector3(1, 0, 2));
        f.Frames(1);
        Assert.Equal(["fz"], f.Record.shelfData);
        Assert.Equal(new Vector3(1, 0, 2), f.Record.defaultsPosition["fzpos"]);
        Assert.Equal(ShelfKinds.Freezer, f.Record.defaultsData["fzmyType"]);
        // Compares order as well as content: the bars join the shop in the order the unit lists
        // them.
        Assert.Equal(unit.shelfBars, f.Shop.CurrentActiveShelfs);
    }

    [Fact]
    public void The_last_product_a_customer_takes_empties_the_bar_but_keeps_its_product_and_price()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        f.Stock(bar, ShelfFixture.Cookies, 1, 2.2f);
        var slot = bar.slotDataL[0];

        // What a customer does when it takes the product.
        bar.ItemCurrentlyOccupy--;
        slot.Occupied = false;
        // Comes after the count has been lowered and the slot freed; with the count at 0, this
        // call clears the bar's current product and rewrites its record.
        slot.DeleteSlotPriceNPC();

        Assert.Equal("", bar.currentItemHeld);
        Assert.Equal(ShelfFixture.Cookies, bar.npcItemHeld);
        Assert.Equal(2.2f, bar.UniversalPrice);
        var stored = f.Record.shelfSlotDataSaveable["unit-1Bar0_Data"];
        // The stored price drops to 0 although the bar itself still has 2.2 in UniversalPrice.
        Assert.Equal(("", 0, 0f), (stored.ItemID, stored.ItemCount, stored.ItemPrice));
    }

    [Fact]
    public void A_record_written_after_a_customer_emptied_slot_zero_still_names_the_product_on_the_bar()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        f.Stock(bar, ShelfFixture.Cookies, 4);
        var first = bar.slotDataL[0];
        bar.ItemCurrentlyOccupy--;
        first.Occupied = false;
        first.DeleteSlotPriceNPC();
        // Blanks the name in slot zero, so the record can be right only if the product is taken
        // from somewhere other than the first slot.
        first.ClassList[0].ItemID = "";

        bar.WriteRecord();
        var stored = f.Record.shelfSlotDataSaveable["unit-1Bar0_Data"];
        Assert.Equal((ShelfFixture.Cookies, 3), (stored.ItemID, stored.ItemCount));
    }
}
