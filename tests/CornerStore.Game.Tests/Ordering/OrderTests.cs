/*
 * Sends baskets off with OrderButton and follows the lines as they are paid and turned into boxes.
 * WithBasket prepares most tests: it fills the basket through the window and remembers the boxes
 * already in the store, so that later counts cover ordered boxes alone. A paid line whose box is
 * not finished stands in the record's pendingDeliveries, and the tests that quit or change the day
 * use that entry to interrupt an order at its most delicate moment. Afterwards they check that the
 * money was taken once and the box exists once.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Purchasing;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Ordering;

public class OrderTests
{
    private const string Water = "Still Water 500ml"; // a box of 8 for 6.32
    private const string Rice = "Long Grain Rice 1kg"; // a grocery box of 24

    /// <summary>A store with these lines in the basket; a null balance is exactly the basket's total.</summary>
    private static ComputerSession WithBasket(float? balance, params (string Type, string Id)[] lines)
    {
        // The balance can only be matched to the basket once the lines exist, so null starts at 0
        // and is set to the sum of the line prices after the loop. Starter is read last, just
        // before the caller orders.
        var s = new ComputerSession();
        s.Money(balance ?? 0);
        s.Open();
        foreach (var (type, id) in lines)
        {
            s.Tab(type);
            s.Add(id);
        }
        if (balance is null) s.Money(s.Lines().Sum(l => l.Price));
        s.Starter = ComputerSession.BoxIds();
        return s;
    }

    [Fact]
    public void A_basket_dearer_than_the_balance_is_refused_and_kept()
    {
        // The basket costs 6.32 + 99.99 = 106.31, so this balance is one cent short.
        using var s = WithBasket(106.30f, (ItemTypes.Beverages, Water), (ItemTypes.Furnitures, "Shelf-Single"));
        var boxes = GameObject.FindObjectsOfType<BoxDataHolder>().Count;
        s.Press("OrderButton");
        s.Seconds(2);
        Assert.Equal(106.30f, SaveGameData.Balance, 3);
        Assert.Contains("Not enough money", s.Toasts());
        // Refusal closes the window but keeps both lines, so the player does not have to choose
        // them again.
        Assert.Equal(2, s.Lines().Count);
        Assert.False(s.G.ComputerUI.ActiveSelf);
        Assert.False(s.G.uiBlocker.ActiveSelf);
        Assert.Equal(boxes, GameObject.FindObjectsOfType<BoxDataHolder>().Count);
        Assert.Empty(ComputerSession.FurnitureBoxes("Shelf-Single"));
    }

    [Fact]
    public void A_basket_of_exactly_the_balance_is_ordered_line_by_line()
    {
        using var s = WithBasket(null,
            (ItemTypes.Beverages, Water), (ItemTypes.Furnitures, "Shelf-Single"), (ItemTypes.Groceries, "Plain Flour 1kg"));
        var start = SaveGameData.Balance;
        s.Press("OrderButton");
        Assert.True(s.G.uiBlocker.ActiveSelf);
        Assert.Contains("Ordered", s.Toasts());

        // One line every 0.4 s, each paid as it goes out.
        s.Seconds(0.38f);
        Assert.Equal(start, SaveGameData.Balance, 3);
        s.Seconds(0.04f);
        Assert.Equal(start - 6.32f, SaveGameData.Balance, 3);
        Assert.Single(ComputerSession.BoxesOf(Water, s.Starter));
        Assert.Empty(ComputerSession.FurnitureBoxes("Shelf-Single"));
        s.Seconds(0.4f);
        Assert.Single(ComputerSession.FurnitureBoxes("Shelf-Single"));
        Assert.Empty(ComputerSession.BoxesOf("Plain Flour 1kg", s.Starter));
        s.Seconds(0.4f);
        var flour = Assert.Single(ComputerSession.BoxesOf("Plain Flour 1kg", s.Starter));
        Assert.True(flour.groceryBox);
        Assert.EndsWith("GroceryBox", flour.UniqueID);
        // Two decimals are enough here, because three float subtractions may leave a tiny
        // remainder.
        Assert.Equal(0, SaveGameData.Balance, 2);

        // A box exists before it is full; these frames let the flour reach 24 items and the water
        // 8, and the pending entries are gone by then.
        s.Frames(40);
        Assert.Equal(24, flour.activeOccupiedSlot);
        Assert.Equal(8, ComputerSession.BoxesOf(Water, s.Starter)[0].activeOccupiedSlot);
        Assert.Empty(s.Lines());
        Assert.False(s.G.ComputerUI.ActiveSelf);
        Assert.False(s.G.uiBlocker.ActiveSelf);
        Assert.Empty(s.Record.pendingDeliveries);
        Assert.Contains(flour.UniqueID, s.Record.boxSlotDataSaveable.Keys);
        // Every delivery lands on one of the delivery points.
        var furniture = ComputerSession.FurnitureBoxes("Shelf-Single")[0];
        Assert.Contains(furniture.Transform.Parent, s.G.spawnBox.bigBoxSlots);
        Assert.Contains(flour.Transform.Parent, s.G.spawnBox.slots);
    }

    [Fact]
    public void An_empty_basket_orders_nothing()
    {
        // No lines are passed, so the order costs nothing, yet it still reports success and closes
        // the window.
        using var s = WithBasket(50);
        s.Press("OrderButton");
        s.Seconds(1);
        Assert.Contains("Ordered", s.Toasts());
        Assert.Equal(50, SaveGameData.Balance, 3);
        Assert.False(s.G.ComputerUI.ActiveSelf);
    }

    [Fact]
    public void A_furniture_line_whose_box_cannot_be_made_is_refused_before_it_is_paid()
    {
        // The fridge stands between two water lines to show that a refused line does not stop the
        // one after it: two boxes are paid, leaving 1000 - 12.64 = 987.36.
        using var s = WithBasket(1000, (ItemTypes.Beverages, Water), (ItemTypes.Furnitures, "Fridge"), (ItemTypes.Beverages, Water));
        // The fridge's box model goes missing after it was put in the basket.
        s.G.itemData.Find("Fridge")!.modell_item_path = "Furniture/Boxes/Gone";
        s.Press("OrderButton");
        // Three lines at 0.4 s each need 1.2 s, so all of them have been handled by now.
        s.Seconds(1.5f);
        Assert.Equal(1000 - 2 * 6.32f, SaveGameData.Balance, 3);
        Assert.Equal(2, ComputerSession.BoxesOf(Water, s.Starter).Count);
        Assert.Empty(ComputerSession.FurnitureBoxes("Fridge"));
        Assert.Contains("Fridge cannot be delivered; nothing was charged", s.Toasts());

        // Nor can it be put in the basket again.
        s.Open();
        s.Tab(ItemTypes.Furnitures);
        s.Add("Fridge");
        Assert.Empty(s.Lines());
    }

    [Fact]
    public void An_amount_of_boxes_is_paid_once_and_delivered_box_by_box()
    {
        using var s = new ComputerSession();
        s.Money(300);
        s.Starter = ComputerSession.BoxIds();
        s.Open();
        s.Tab(ItemTypes.Groceries);
        var rice = s.Card(Rice);
        // Two presses of Plus and one add make a single basket line for two boxes, whose price is
        // the card's price times 8 times 2.
        for (var i = 0; i < 2; i++) s.Press(ComputerSession.On(rice, "Plus"));
        s.Add(Rice);
        var price = s.Lines()[0].Price;
        Assert.Equal(rice.price * 8 * 2, price, 3);
        s.Press("OrderButton");
        s.Seconds(1);
        s.Frames(60);
        // The whole line price is taken once, although two boxes come out of it.
        Assert.Equal(300 - price, SaveGameData.Balance, 3);
        Assert.Equal(2, ComputerSession.BoxesOf(Rice, s.Starter).Count);
        Assert.All(ComputerSession.BoxesOf(Rice, s.Starter), b => Assert.Equal(24, b.activeOccupiedSlot));
    }

    [Fact]
    public void Quitting_in_the_middle_of_an_order_loses_no_paid_box_and_charges_none_twice()
    {
        using var s = WithBasket(500, (ItemTypes.Beverages, Water), (ItemTypes.Furnitures, "Shelf-Single"), (ItemTypes.Groceries, Rice));
        s.Press("OrderButton");
        // The first line is paid and its box is still filling when the game closes.
        Assert.True(s.Game.Until(() => s.Record.pendingDeliveries.Count > 0, 60));
        var paid = s.Record.pendingDeliveries.Single();
        Assert.Equal(Water, paid.ItemID);
        Assert.Equal(500 - 6.32f, SaveGameData.Balance, 3);

        s.Restart();
        Assert.Equal(500 - 6.32f, SaveGameData.Balance, 3);
        // The box is recognised by the identifier stored with the pending entry, so a replacement
        // under a new identifier would fail here.
        var box = Assert.Single(GameObject.FindObjectsOfType<BoxDataHolder>(), b => b.UniqueID == paid.BoxID);
        Assert.Equal(8, box.activeOccupiedSlot);
        Assert.Empty(s.Record.pendingDeliveries);
        Assert.Single(s.Record.prefabData, id => id == paid.BoxID);
        // Lines not reached were never paid and never come.
        Assert.Empty(ComputerSession.FurnitureBoxes("Shelf-Single"));
        Assert.Empty(ComputerSession.BoxesOf(Rice, s.Starter));

        // A second restart shows that the completed delivery is not repeated and not charged
        // again.
        s.Restart();
        Assert.Equal(500 - 6.32f, SaveGameData.Balance, 3);
        Assert.Single(GameObject.FindObjectsOfType<BoxDataHolder>(), b => b.UniqueID == paid.BoxID);
    }

    [Fact]
    public void A_furniture_box_paid_before_a_quit_comes_back_once()
    {
        using var s = WithBasket(500, (ItemTypes.Furnitures, "Shelf-Single"));
        s.Press("OrderButton");
        // Just past the first 0.4 s step, so the only line has been paid and its box made.
        s.Seconds(0.45f);
        Assert.Single(ComputerSession.FurnitureBoxes("Shelf-Single"));
        s.Restart();
        s.Restart();
        Assert.Single(ComputerSession.FurnitureBoxes("Shelf-Single"));
        Assert.Equal(500 - 99.99f, SaveGameData.Balance, 3);
        Assert.Empty(s.Record.pendingDeliveries);
    }

    [Fact]
    public void A_day_change_in_the_middle_of_an_order_delivers_the_paid_box_once_and_the_computer_works_after_it()
    {
        using var s = WithBasket(500, (ItemTypes.Beverages, Water), (ItemTypes.Beverages, Water));
        s.Press("OrderButton");
        Assert.True(s.Game.Until(() => s.Record.pendingDeliveries.Count > 0, 60));
        var paid = s.Record.pendingDeliveries.Single().BoxID;

        GameObject.FindObjectOfType<RestartScene>()!.Restart();
        // The blank scene must be seen first: the old store scene may still satisfy the next
        // condition, which would end the wait before the day has changed.
        Assert.True(s.Game.Until(() => s.Game.Host.Scenes.ActiveScene.Name == RestartScene.BlankScene, 120));
        Assert.True(s.Game.Until(() => s.Game.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene && SaveGameData.allshelfReady, 1200));
        s.Frames(40);
        // Only the first water line was paid; the second vanished with the old basket.
        Assert.Equal(500 - 6.32f, SaveGameData.Balance, 3);
        Assert.Single(GameObject.FindObjectsOfType<BoxDataHolder>(), b => b.UniqueID == paid);
        Assert.Empty(s.Record.pendingDeliveries);

        // The new day's computer starts with an empty basket and orders as before.
        s.Open();
        Assert.Empty(s.Lines());
        s.Tab(ItemTypes.Beverages);
        s.Add(Water);
        s.Press("OrderButton");
        s.Seconds(0.5f);
        s.Frames(20);
        // One box from the interrupted order and one from the new day make two, so 500 - 12.64 =
        // 487.36 remains.
        Assert.Equal(500 - 2 * 6.32f, SaveGameData.Balance, 3);
        Assert.Equal(2, ComputerSession.BoxesOf(Water, s.Starter).Count);
    }
}
