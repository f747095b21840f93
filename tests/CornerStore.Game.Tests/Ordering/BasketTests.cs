/*
 * Checks the shopping basket of the store's computer: line texts, total, count badge, line limit,
 * amount picker and translation. A ComputerSession opens the window, a tab selects a page, and
 * adding a card creates a basket line from the card's current amount. A tab has to be chosen
 * before its items can be added, which is why the tests switch back and forth.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Purchasing;

namespace CornerStore.Game.Tests.Ordering;

public class BasketTests
{
    private const string Water = "Still Water 500ml";

    [Fact]
    public void Lines_show_name_amount_and_price_and_the_basket_its_total_and_count()
    {
        using var s = new ComputerSession();
        s.Open();
        s.Tab(ItemTypes.Beverages);
        s.Add(Water);
        s.Tab(ItemTypes.Furnitures);
        s.Add("Shelf-Single");
        var lines = s.Lines();
        Assert.Equal(["Still Water 500ml x1", "Single Shelf x1"], lines.Select(l => l.ItemName.Value));
        // A line costs unit price times box size: 0.79 * 8 = 6.32 for the water. With the shelf at
        // 99.99 the total is 106.31.
        Assert.Equal(["$6.32", "$99.99"], lines.Select(l => l.ItemCalculatedPrice.Value));
        Assert.Equal("$106.31", s.Basket.TotalText.PlainText);
        Assert.Equal("2", s.G.basketCountText.Value);

        // A removed line leaves the total; the next one adds to what is left.
        s.Press(ComputerSession.On(lines[1], "RemoveLine"));
        s.Tab(ItemTypes.Beverages);
        s.Add(Water);
        // Removing the shelf leaves 6.32, and a second water line brings it to 12.64. The count is
        // 2 because the same item gets a new line and is not merged.
        Assert.Equal("$12.64", s.Basket.TotalText.PlainText);
        Assert.Equal("2", s.G.basketCountText.Value);

        s.Press("EmptyBasketButton");
        Assert.Empty(s.Lines());
        Assert.Equal("$0.00", s.Basket.TotalText.PlainText);
        Assert.Equal("0", s.G.basketCountText.Value);
    }

    [Fact]
    public void An_eleventh_line_is_refused_with_a_message()
    {
        using var s = new ComputerSession();
        s.Open();
        s.Tab(ItemTypes.Beverages);
        // Adding one item ten times is enough to fill the basket, as repeats take lines of their
        // own.
        for (var i = 0; i < UpdateTotalBalance.MaxLines; i++) s.Add(Water);
        Assert.Equal(10, s.Lines().Count);
        s.Add(Water);
        Assert.Equal(10, s.Lines().Count);
        Assert.Contains("At most 10 lines per order", s.Toasts());
    }

    [Fact]
    public void The_amount_runs_from_0_to_12_and_buys_that_many_boxes()
    {
        using var s = new ComputerSession();
        s.Open();
        s.Tab(ItemTypes.Beverages);
        var card = s.Card(Water);
        var plus = ComputerSession.On(card, "Plus");
        var minus = ComputerSession.On(card, "Minus");
        // A card starts at 1, so one press reaches the lower bound, where the order button is
        // hidden.
        s.Press(minus);
        Assert.Equal(0, card.amount);
        Assert.False(card.BasketOrder.ActiveSelf);
        // Thirteen presses from 0 would give 13; the last one must be ignored at the cap of 12.
        // Nine presses down then leave 3.
        for (var i = 0; i < 13; i++) s.Press(plus);
        Assert.Equal(12, card.amount);
        Assert.True(card.BasketOrder.ActiveSelf);
        for (var i = 0; i < 9; i++) s.Press(minus);
        Assert.Equal(3, card.amount);

        s.Add(Water);
        var line = Assert.Single(s.Lines());
        Assert.Equal("Still Water 500ml x3", line.ItemName.Value);
        // Three boxes of eight at 0.79 come to 18.96.
        Assert.Equal(0.79f * 8 * 3, line.Price, 3);
        // Adding to the basket does not reset the card's amount.
        Assert.Equal(3, card.amount);
    }

    [Fact]
    public void The_window_and_its_lines_follow_the_language()
    {
        using var s = new ComputerSession();
        // Set before the window opens, so that the texts are filled in the chosen language from
        // the start.
        GlobalDataReference.GlobalDataRef!.Language = 4;
        s.Open();
        s.Tab(ItemTypes.Beverages);
        s.Add(Water);
        Assert.Equal("Вода без газа 500 мл x1", s.Lines()[0].ItemName.Value);
        Assert.Equal("Вода без газа 500 мл", s.Card(Water).ItemName.Value);
        Assert.Equal("Корзина", s.Game.Find("BasketTitle").GetComponent<CornerStore.Platform.UI.Text>()!.Value);
        Assert.Equal("Напитки", s.Card(Water).ItemType.Value);
    }
}
