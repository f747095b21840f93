/*
 * Follows products between a box and a bar in both directions: filling by the player, filling by a
 * stocker, taking back and erasing. Each action starts a process that runs over frames, so a test
 * starts it, steps until flags such as playerUse, moveProgress or stockerUse drop, and then
 * compares four places that must agree: the box, the bar's slots, the shop's list of items on sale
 * and the saved record. Refused actions are checked by their toast and by counts that stay as they
 * were.
 */
using System.Numerics;
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>Filling a bar from the carried box, taking products back, and erasing a bar.</summary>
public class StockingTests
{
    /// <summary>A mission panel holding one fill goal, reached through the globals as the fill reports it.</summary>
    private static Mission FillMission(ShelfFixture f)
    {
        var missions = new GameObject("Missions").AddComponent<MissionManager>();
        // Lets the manager start before its list is cleared; cleared earlier, the list could be
        // filled again with goals of the manager's own.
        f.Frames(1);
        missions.missions.Clear();
        // Progress counts completed fills and not products: eight products flown in by one fill
        // add 1.
        var goal = new Mission { Type = MissionManager.MissionType.FillShelves, requiredQuantity = 5 };
        missions.missions.Add(goal);
        f.G.missionManager = missions;
        return goal;
    }

    [Fact]
    public void Fill_flies_products_one_at_a_time_into_the_slots_in_order_then_asks_for_a_price_and_saves()
    {
        using var f = new ShelfFixture();
        var unit = f.Place(ShelfKinds.ShelfSingle);
        var bar = unit.shelfBars[0];
        var box = f.Box(ShelfFixture.Cookies, 8);
        // Collected before the fill, because the models leave the box slots and could not be found
        // there afterwards.
        var models = box.slotListeners.Select(s => s.Model!.GameObject).ToArray();

        var fills = FillMission(f);

        bar.StartFillShelfCoroutine();
        // Checked before any frame is stepped: the flag has to rise within the call itself, so
        // that no other action can begin in between.
        Assert.True(f.G.moveProgress);
        var landed = new List<int>();
        var maxInAir = 0;
        for (var frame = 0; frame < 400 && landed.Count < 8; frame++)
        {
            f.Frames(1);
            // A model rests at local zero both in its box slot and in its bar slot, so any other
            // position means it is flying.
            var inAir = models.Count(m => m.Transform.LocalPosition != Vector3.Zero);
            maxInAir = Math.Max(maxInAir, inAir);
            // The parent is checked as well as the position, since a product still waiting in the
            // box is at local zero too. Index i ties box slot i to bar slot i.
            for (var i = 0; i < 8; i++)
                if (!landed.Contains(i) && models[i].Transform.Parent == bar.slotDataL[i].Transform &&
                    models[i].Transform.LocalPosition == Vector3.Zero)
                    landed.Add(i);
        }
        // The list is in order of landing, so equality with 0 to 7 proves the sequence and not
        // just that all eight arrived.
        Assert.Equal(Enumerable.Range(0, 8), landed);
        Assert.Equal(1, maxInAir);
        Assert.Equal(0, box.activeOccupiedSlot);
        Assert.Equal(8, bar.ItemCurrentlyOccupy);
        Assert.Equal(1, fills.currentProgress);

        // A new product on the bar: the price dialog opens, and customers see nothing until it closes.
        Assert.True(f.Until(() => f.G.CurrentPriceSetting));
        Assert.True(f.G.priceChangeUI.ActiveSelf);
        Assert.Empty(f.Shop.CurrentShopItems);
        Assert.True(bar.playerUse);

        f.TypePrice("3.49");
        Assert.True(f.Until(() => !bar.playerUse));
        f.Frames(2);
        // Customers can buy only after the price is accepted, and the items are then listed in
        // slot order.
        Assert.Equal(bar.slotDataL, f.Shop.CurrentShopItems);
        Assert.All(bar.slotDataL, s => Assert.Equal(3.49f, s.CurrentPrice));

        var stored = f.Record.shelfSlotDataSaveable["unit-1Bar0_Data"];
        Assert.Equal((ShelfFixture.Cookies, 8, 3.49f), (stored.ItemID, stored.ItemCount, stored.ItemPrice));
        // Loads the file again instead of looking at the record in memory, which proves that the
        // fill also wrote to disk.
        var onDisk = f.Host.RequireService<Platform.Saving.SaveStore>().Load<GlobalRecord?>(SaveFiles.GlobalKey, null, SaveFiles.Global, SaveFiles.GlobalSettings);
        Assert.Equal(8, onDisk!.shelfSlotDataSaveable!["unit-1Bar0_Data"].ItemCount);
        Assert.Contains("unit-1", onDisk.shelfData!);
    }

    [Fact]
    public void A_second_box_of_the_same_product_tops_the_bar_up_without_asking_again()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[1];
        f.Stock(bar, ShelfFixture.Cookies, 5, 2.5f);

        // No price is passed, so Stock would type its default of 3 if the dialog opened; the 2.5
        // found below shows that it did not.
        var box = f.Stock(bar, ShelfFixture.Cookies, 8);
        Assert.False(f.G.CurrentPriceSetting);
        Assert.Equal(8, bar.ItemCurrentlyOccupy);
        // The bar had 5 of 8 and took 3, which leaves 8 - 3 = 5 in the box.
        Assert.Equal(5, box.activeOccupiedSlot);
        Assert.Equal(8, f.Shop.CurrentShopItems.Count);
        Assert.All(bar.slotDataL, s => Assert.Equal(2.5f, s.CurrentPrice));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fill_with_an_empty_box_says_the_box_is_empty(bool barStocked)
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        if (barStocked) f.Stock(bar, ShelfFixture.Cookies, 3);
        // Stocking the bar first may leave toasts of its own, so only those after this point are
        // counted, and there must be exactly one.
        var before = f.ToastTexts.Count;
        f.Box(ShelfFixture.Cookies, 0);
        bar.StartFillShelfCoroutine();
        f.Frames(5);
        Assert.Equal("EMPTY BOX!", Assert.Single(f.ToastTexts.Skip(before)));
        Assert.False(f.G.moveProgress);
    }

    [Fact]
    public void A_bar_holding_one_product_refuses_a_box_of_another()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        f.Stock(bar, ShelfFixture.Cookies, 3);

        var box = f.Box("Milk Chocolate Bar", 8);
        bar.StartFillShelfCoroutine();
        // Thirty frames give a product time to take off if the refusal did not hold.
        f.Frames(30);
        Assert.Equal("THE SAME PRODUCT IS NEEDED!", f.ToastTexts[^1]);
        Assert.False(f.G.moveProgress);
        Assert.Equal(8, box.activeOccupiedSlot);
        Assert.Equal(3, bar.ItemCurrentlyOccupy);
    }

    [Fact]
    public void A_product_the_unit_does_not_take_stays_in_the_box_and_the_buttons_come_back()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        var box = f.Box(ShelfFixture.Pizza, 8);
        // Hidden beforehand, so finding it active at the end proves that the refused fill brought
        // the button back.
        f.G.Fill.SetActive(false);
        var fills = FillMission(f);

        bar.StartFillShelfCoroutine();
        Assert.True(f.Until(() => !f.G.moveProgress && !bar.playerUse));
        f.Frames(2);

        // One reason, not a second about pricing an empty bar; and a refused fill is not a mission fill.
        Assert.Equal(["THIS ITEM CANNOT BE PLACED HERE!"], f.ToastTexts);
        Assert.Equal(0, fills.currentProgress);
        Assert.False(f.G.CurrentPriceSetting);
        Assert.False(f.G.priceChangeUI.ActiveSelf);
        Assert.Equal(8, box.activeOccupiedSlot);
        Assert.Equal(0, bar.ItemCurrentlyOccupy);
        // The lookup throws if the key is missing, so this asks for a record that exists and names
        // no product.
        Assert.Equal("", f.Record.shelfSlotDataSaveable["unit-1Bar0_Data"].ItemID);
        Assert.True(f.G.Fill.ActiveSelf);
        Assert.True(f.G.ThrowObject.ActiveSelf);
    }

    [Fact]
    public void A_product_already_priced_on_another_bar_of_the_unit_takes_that_price_without_the_dialog()
    {
        using var f = new ShelfFixture();
        var unit = f.Place(ShelfKinds.ShelfSingle);
        f.Stock(unit.shelfBars[0], ShelfFixture.Cookies, 4, 3.5f);

        f.Box(ShelfFixture.Cookies, 4);
        // Uses a different bar of the same unit: the price is found through the product on the
        // first bar, and the fill ends without anybody answering a dialog.
        unit.shelfBars[2].StartFillShelfCoroutine();
        Assert.True(f.Until(() => !unit.shelfBars[2].playerUse));
        Assert.False(f.G.priceChangeUI.ActiveSelf);
        Assert.Equal(3.5f, unit.shelfBars[2].UniversalPrice);
        Assert.All(unit.shelfBars[2].slotDataL.Take(4), s => Assert.Equal(3.5f, s.CurrentPrice));
    }

    [Fact]
    public void A_bar_of_eight_shows_one_combined_model_and_taking_one_back_shows_the_seven_singles()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        f.Stock(bar, ShelfFixture.Cookies, 8);
        Assert.NotNull(bar.currentMeshCombine);
        Assert.Equal(bar.MeshCombineParent!.Transform, bar.currentMeshCombine!.Transform.Parent);
        // The singles stay in their slots with their renderers off, so the products are not drawn
        // twice and can be shown again later.
        Assert.All(bar.AnimateItems, a => Assert.False(a.myRenderers[0].Enabled));

        // Seven in a box of eight slots leaves room for one, so taking back stops after a single
        // product.
        var box = f.Box(ShelfFixture.Cookies, 7);
        bar.StartPackOutCoroutine();
        Assert.True(f.Until(() => !bar.playerUse));
        Assert.Equal(8, box.activeOccupiedSlot);
        Assert.Equal(7, bar.ItemCurrentlyOccupy);
        Assert.Null(bar.currentMeshCombine);
        Assert.Equal(7, bar.AnimateItems.Count);
        Assert.All(bar.AnimateItems, a => Assert.True(a.myRenderers[0].Enabled));
    }

    [Fact]
    public void A_full_bar_without_a_combine_parent_keeps_its_eight_single_models()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        // Removed before stocking, because the swap to the combined model happens as the bar
        // becomes full.
        bar.MeshCombineParent = null;
        f.Stock(bar, ShelfFixture.Cookies, 8);
        Assert.Null(bar.currentMeshCombine);
        Assert.All(bar.AnimateItems, a => Assert.True(a.myRenderers[0].Enabled));
    }

    [Theory]
    [InlineData(0, 8, 8, 0)]   // an empty box takes the whole bar back
    [InlineData(5, 8, 8, 5)]   // a box of the same product with 5 takes 3
    public void Take_back_moves_products_into_the_box_last_slot_first(int inBox, int onBar, int boxAfter, int barAfter)
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        f.Stock(bar, ShelfFixture.Cookies, onBar);
        // For 0 the box is made without a product name, so it can take on whatever the bar holds,
        // and its name is checked below.
        var box = inBox == 0 ? f.Box("", 0) : f.Box(ShelfFixture.Cookies, inBox);

        bar.StartPackOutCoroutine();
        Assert.True(f.G.refillProgress);
        // Long enough for the first product to leave and too short for the second, which shows
        // that emptying begins at slot 7 and works downwards.
        f.Seconds(0.12f);
        Assert.False(bar.slotDataL[7].Occupied);
        Assert.True(bar.slotDataL[6].Occupied);
        Assert.True(f.Until(() => !bar.playerUse));

        Assert.Equal(boxAfter, box.activeOccupiedSlot);
        // With 5 in the box there are 3 free slots, so 8 - 3 = 5 stay on the bar; an empty box
        // takes all 8.
        Assert.Equal(barAfter, bar.ItemCurrentlyOccupy);
        Assert.Equal(ShelfFixture.Cookies, box.secretItemId);
        Assert.Equal(barAfter, f.Shop.CurrentShopItems.Count);
        Assert.All(box.slotListeners, s => Assert.Equal(ShelfFixture.Cookies, s.ItemId));
        var record = f.Record.shelfSlotDataSaveable["unit-1Bar0_Data"];
        Assert.Equal(barAfter, record.ItemCount);
        // The record keeps the product name as long as something is left, and drops it once the
        // bar is empty.
        Assert.Equal(barAfter == 0 ? "" : ShelfFixture.Cookies, record.ItemID);
        Assert.False(f.G.refillProgress);
    }

    [Theory]
    [InlineData(true, "FRUIT BOX IS NOT SUPPORTED!")]
    [InlineData(false, "NOT SAME ITEM! OR BOX IS FULL!")]
    public void Take_back_is_refused_into_a_grocery_box_or_a_box_of_another_product(bool grocery, string message)
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        f.Stock(bar, ShelfFixture.Cookies, 4);
        // Both boxes have free slots, 21 in the grocery box and 5 in the other, so neither refusal
        // comes from a lack of room.
        if (grocery) f.Box("Long Grain Rice 1kg", 3, 24, grocery: true);
        else f.Box("Milk Chocolate Bar", 3);

        bar.StartPackOutCoroutine();
        f.Frames(10);
        Assert.Equal(message, f.ToastTexts[^1]);
        Assert.Equal(4, bar.ItemCurrentlyOccupy);
        Assert.False(f.G.moveProgress);
    }

    [Fact]
    public void Erasing_empties_the_bar_but_keeps_its_price_and_assigned_product()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        f.Stock(bar, ShelfFixture.Cookies, 8, 2.75f);
        // ToList fixes the models now; a lazy query would read the slots only after the erase has
        // emptied them.
        var models = bar.slotDataL.Select(s => s.myValue!).ToList();

        bar.RemoveShelfContent();
        // Destruction is looked at one frame later, after the erase has had time to take effect.
        f.Frames(1);
        Assert.All(models, m => Assert.True(m.IsDestroyed));
        Assert.All(bar.slotDataL, s => Assert.False(s.Occupied));
        Assert.Equal(0, bar.ItemCurrentlyOccupy);
        Assert.Equal("", bar.currentItemHeld);
        Assert.Null(bar.currentMeshCombine);
        Assert.Empty(f.Shop.CurrentShopItems);
        Assert.Equal(ShelfFixture.Cookies, bar.npcItemHeld);
        Assert.Equal(2.75f, bar.UniversalPrice);
        var record = f.Record.shelfSlotDataSaveable["unit-1Bar0_Data"];
        // Erasing keeps the price in the record, unlike a customer taking the last product, where
        // the stored price becomes 0.
        Assert.Equal(("", 0, 2.75f, ShelfFixture.Cookies), (record.ItemID, record.ItemCount, record.ItemPrice, record.npcHeld));
        Assert.True(f.G.playerController is null || f.G.playerController.Enabled);
    }

    [Fact]
    public void The_player_cannot_fill_a_bar_a_stocker_is_filling()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        bar.stockerUse = true;
        var box = f.Box(ShelfFixture.Cookies, 8);
        bar.StartFillShelfCoroutine();
        f.Frames(5);
        Assert.Equal("AN EMPLOYEE USING THIS SHELF! PLEASE WAIT!", f.ToastTexts[^1]);
        Assert.Equal(8, box.activeOccupiedSlot);
        Assert.False(f.G.moveProgress);
    }

    [Fact]
    public void Products_turn_and_rise_by_the_catalog_only_in_fridge_kind_units()
    {
        using var f = new ShelfFixture();
        var fridge = f.Place(ShelfKinds.Fridge, "fridge-1");
        f.Stock(fridge.shelfBars[0], "Whole Milk 1L", 2);       // Fridge type, turned 90
        f.Stock(fridge.shelfBars[1], "Salted Butter 250g", 2);  // Fridge type, raised 0.05
        f.Stock(fridge.shelfBars[2], "Orange Juice 1L", 2);     // Beverages, turned 90
        var shelving = f.Place(ShelfKinds.ShelvingPrefab, "shelving-1", new Vector3(3, 0, 0));
        // The same juice goes into a fridge and onto plain shelving, so any difference in its turn
        // comes from the kind of unit.
        f.Stock(shelving.shelfBars[0], "Orange Juice 1L", 2);

        var milkSlot = fridge.shelfBars[0].slotDataL[0];
        // Fridge-type products turn the slot as well as the model. The juice, a beverage in the
        // same unit, has its model turned while its slot stays straight.
        Assert.Equal(milkSlot.CoolRotation, milkSlot.Transform.LocalRotation);
        AssertTurn(90, milkSlot.myValue!);
        Assert.Equal(0.05f, fridge.shelfBars[1].slotDataL[0].myValue!.Transform.LocalPosition.Y, 3);
        var juiceSlot = fridge.shelfBars[2].slotDataL[0];
        Assert.Equal(Quaternion.Identity, juiceSlot.Transform.LocalRotation);
        Assert.Equal(Content.Templates.BarLayout.SlotLift, juiceSlot.Transform.LocalPosition.Y, 4);
        AssertTurn(90, juiceSlot.myValue!);
        AssertTurn(0, shelving.shelfBars[0].slotDataL[0].myValue!);
    }

    private static void AssertTurn(float degrees, GameObject model)
    {
        var expected = Platform.MathUtil.FromEulerDegrees(0, degrees, 0);
        // Compares the angle between the two rotations with half a degree of slack, since the
        // float components need not match exactly.
        Assert.True(Platform.MathUtil.Angle(expected, model.Transform.LocalRotation) < 0.5f,
            $"{model.Name} is turned {Platform.MathUtil.ToEulerDegrees(model.Transform.LocalRotation)}");
    }

    [Fact]
    public void A_stocker_fill_places_its_product_at_the_bar_price_quietly_and_returns_the_bar_to_the_stockers()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        // A stocker never sees the dialog, so the bar needs its price beforehand; the products
        // take it over as they are placed.
        bar.UniversalPrice = 2.2f;
        var box = f.Box(ShelfFixture.Cookies, 6, hold: false);
        bar.stockerUse = true;
        // Sets up the state of a stocker at work by hand: the bar is marked as in use, taken off
        // the list of available shelves, and the global progress flag is up.
        f.Shop.CurrentActiveShelfs.Remove(bar);
        f.G.stockerProgress = true;

        bar.NPC_FILL(box, null);
        Assert.True(f.Until(() => !bar.stockerUse));
        f.Frames(2);
        Assert.Equal(6, bar.ItemCurrentlyOccupy);
        Assert.Equal(0, box.activeOccupiedSlot);
        Assert.All(bar.slotDataL.Take(6), s => Assert.Equal(2.2f, s.ClassList[0].CurrentPrice));
        Assert.Equal(6, f.Shop.CurrentShopItems.Count);
        Assert.Empty(f.ToastTexts);
        Assert.False(f.G.priceChangeUI.ActiveSelf);
        // The bar's own stockerUse has already dropped, but it stays off the list while
        // stockerProgress is up.
        Assert.DoesNotContain(bar, f.Shop.CurrentActiveShelfs);

        f.G.stockerProgress = false;
        // Once the flag is lowered, the bar puts itself back on the list within these two frames.
        f.Frames(2);
        Assert.Contains(bar, f.Shop.CurrentActiveShelfs);
        Assert.Equal(6, f.Record.shelfSlotDataSaveable["unit-1Bar0_Data"].ItemCount);
    }
}
