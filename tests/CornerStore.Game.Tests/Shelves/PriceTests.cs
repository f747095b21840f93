/*
 * Follows a price from the tag through the dialog to the bar, its slots, the saved record and the
 * printed tag. OpenDialog stocks a bar and opens the dialog; a test then uses the slider, a typed
 * text or the cancel button. CurrentPriceSetting is up while a price is being set and playerUse
 * marks the bar as taken, so the tests check that both are released when the dialog is done.
 * PriceRules does the parsing and formatting and is also tested directly, without a dialog.
 */
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>The price tag, the price dialog's slider and typed entry, and what an accepted price changes.</summary>
public class PriceTests
{
    /// <summary>A bar of Test Soap (2.00 market, 3.00 tolerance) priced 2.50, with the dialog opened from its tag.</summary>
    private static ShelfData OpenDialog(ShelfFixture f)
    {
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        f.Stock(bar, ShelfFixture.Soap, 4, 2.5f);
        bar.itemPriceChange.CallChange();
        Assert.True(f.G.priceChangeUI.ActiveSelf);
        return bar;
    }

    [Fact]
    public void The_slider_runs_from_the_market_to_the_tolerance_price_and_shows_the_profit()
    {
        using var f = new ShelfFixture();
        var bar = OpenDialog(f);
        Assert.True(f.Button("SliderActivate").Click());
        Assert.True(f.PriceSlider.GameObject.ActiveInHierarchy);
        Assert.False(f.Button("ManualActivate").GameObject.ActiveSelf);
        Assert.Equal((2f, 3f), (f.PriceSlider.Min, f.PriceSlider.Max));
        Assert.Equal("Market price:    <color=#14EE00>$</color>2", f.Dialog.MarketPrice.Value);
        Assert.Equal("Current price:  <color=#14EE00>$</color>2.50", f.Dialog.CurrentPrice.Value);

        // A value beyond the range is held to the maximum of 3. The profit line then shows price
        // over market, 3.00 / 2.00 = 1.5x.
        f.PriceSlider.Value = 99;
        Assert.Equal(3f, f.PriceSlider.Value);
        var display = f.Dialog.priceSliderController;
        Assert.Equal("$3,00", display.priceText.Value);
        Assert.Equal("Profit: 1.5x    <color=#00FF00>$</color>3.00", display.profitText.Value);

        // A drag stops between cents; the price taken is the one the dialog showed.
        f.PriceSlider.Value = 2.7462f;
        Assert.Equal("$2,75", display.priceText.Value);
        Assert.True(f.Button("AcceptPrice").Click());
        Assert.False(f.G.priceChangeUI.ActiveSelf);
        // OpenDialog stocked four pieces, so only the first four slots have a price to compare.
        Assert.All(bar.slotDataL.Take(4), s => Assert.Equal(2.75f, s.CurrentPrice));
        Assert.Equal(2.75f, bar.UniversalPrice);
        Assert.Equal("SELLING PRICE CHANGED!", f.ToastTexts[^1]);
        Assert.False(f.G.CurrentPriceSetting);
        Assert.False(bar.playerUse);
    }

    /// <summary>
    /// Soap's tolerance is 3.00, so the limit is 23.00 inclusive. Zero is allowed, a comma works as
    /// the decimal mark and a leading dollar sign with a space is ignored. 1e39 exceeds the range
    /// of a float (about 3.4e38) and counts as invalid, while 99999999999 is a readable number and
    /// is merely too high.
    /// </summary>
    [Theory]
    [InlineData("23.01", false, "THIS PRICE IS TOO HIGH!")]
    [InlineData("23.00", true, "SELLING PRICE CHANGED!")]
    [InlineData("0", true, "SELLING PRICE CHANGED!")]
    [InlineData("3,20", true, "SELLING PRICE CHANGED!")]
    [InlineData("$ 4.10", true, "SELLING PRICE CHANGED!")]
    [InlineData("abc", false, "Invalid input. Please enter a valid number.")]
    [InlineData("", false, "Invalid input. Please enter a valid number.")]
    [InlineData("1.2.3", false, "Invalid input. Please enter a valid number.")]
    [InlineData("Infinity", false, "Invalid input. Please enter a valid number.")]
    [InlineData("1e39", false, "Invalid input. Please enter a valid number.")]
    [InlineData("-1", false, "THE PRICE CANNOT BE NEGATIVE!")]
    [InlineData("99999999999", false, "THIS PRICE IS TOO HIGH!")]
    public void A_typed_price_is_taken_up_to_twenty_above_tolerance_and_anything_else_is_explained(string typed, bool taken, string toast)
    {
        using var f = new ShelfFixture();
        var bar = OpenDialog(f);
        f.TypePrice(typed);
        Assert.Equal(toast, f.ToastTexts[^1]);
        // A refusal leaves the dialog open and the setting flag up, so the player can type again,
        // and the bar, record and slots all keep the old 2.50.
        Assert.Equal(!taken, f.G.priceChangeUI.ActiveSelf);
        Assert.Equal(!taken, f.G.CurrentPriceSetting);
        var expected = taken ? ParsedOrFail(typed) : 2.5f;
        Assert.Equal(expected, bar.UniversalPrice);
        Assert.Equal(expected, f.Record.shelfSlotDataSaveable["unit-1Bar0_Data"].ItemPrice);
        Assert.All(bar.slotDataL.Take(4), s => Assert.Equal(expected, s.ClassList[0].CurrentPrice));
    }

    [Fact]
    public void Every_product_takes_a_typed_price_of_exactly_tolerance_plus_twenty_and_refuses_a_cent_more()
    {
        using var f = new ShelfFixture();
        var wrong = new List<string>();
        foreach (var row in f.Catalog.itemDataList)
        {
            // Working in decimal keeps the cents exact, so the two texts really lie one cent
            // apart: a tolerance of 3 gives 23.00 and 23.01. Failures are gathered in a list so
            // that one run names all the products concerned.
            var limit = Math.Round((decimal)row.TolerancePrice, 2) + 20m;
            var atLimit = limit.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
            var centMore = (limit + 0.01m).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
            if (PriceRules.ParseTyped(atLimit, row.TolerancePrice, out _) != PriceEntryError.None) wrong.Add($"{row.ItemNameENG}: {atLimit} refused");
            if (PriceRules.ParseTyped(centMore, row.TolerancePrice, out _) != PriceEntryError.TooHigh) wrong.Add($"{row.ItemNameENG}: {centMore} taken");
        }
        // Without a minimum count, an empty catalog would pass, since the loop would have checked
        // nothing.
        Assert.True(f.Catalog.itemDataList.Count > 80);
        Assert.Empty(wrong);
    }

    [Fact]
    public void An_accepted_price_is_saved_at_once_and_the_tag_shows_it_with_the_picture()
    {
        using var f = new ShelfFixture();
        var bar = OpenDialog(f);
        f.TypePrice("2.95");
        var store = f.Host.RequireService<Platform.Saving.SaveStore>();
        // Loads the record through the store instead of using the fixture's one in memory, which
        // would show the new price even if nothing had been saved.
        var disk = store.Load<GlobalRecord?>(SaveFiles.GlobalKey, null, SaveFiles.Global, SaveFiles.GlobalSettings);
        Assert.Equal(2.95f, disk!.shelfSlotDataSaveable!["unit-1Bar0_Data"].ItemPrice);

        var tag = bar.itemPriceChange.priceSet;
        // The tag is given a little over a second to take up the new price before its text is
        // read.
        f.Seconds(1.1f);
        Assert.Equal("2.95$", tag.priceText.Value);
        var picture = Platform.Resources.ResourceStore.Shared.Load<Picture>(f.Catalog.Find(ShelfFixture.Soap)!.sprite_path);
        Assert.NotNull(picture);
        // Same compares references: the tag must use the very picture object that the shared store
        // hands out, not an equal copy.
        Assert.Same(picture, tag.myRenderer!.Material.Texture);
    }

    /// <summary>
    /// Rounding goes to the nearest cent, and a half cent goes up: 0.005 becomes 0.01, where
    /// rounding half to even would give 0.00.
    /// </summary>
    [Theory]
    [InlineData("2.999", 3f)]
    [InlineData("1.234", 1.23f)]
    [InlineData("0.005", 0.01f)]
    public void A_typed_price_is_taken_to_the_cent(string typed, float taken) => Assert.Equal(taken, ParsedOrFail(typed));

    /// <summary>
    /// Parses with a tolerance of 3, the same as Test Soap's, so it accepts up to 23.00 and fails
    /// the calling test on any parse error.
    /// </summary>
    private static float ParsedOrFail(string typed)
    {
        Assert.Equal(PriceEntryError.None, PriceRules.ParseTyped(typed, 3, out var price));
        return price;
    }

    [Fact]
    public void Cancelling_leaves_the_price_and_frees_the_bar()
    {
        using var f = new ShelfFixture();
        var bar = OpenDialog(f);
        Assert.True(f.Button("CancelPrice").Click());
        Assert.False(f.G.priceChangeUI.ActiveSelf);
        Assert.False(f.G.CurrentPriceSetting);
        Assert.False(bar.playerUse);
        Assert.Equal(2.5f, bar.UniversalPrice);
    }

    [Fact]
    public void The_tag_of_an_empty_bar_asks_to_fill_it_first_and_leaves_the_bar_free()
    {
        using var f = new ShelfFixture();
        // Nothing was stocked on this bar, so there is no product to price and the call must end
        // before it takes the bar or raises the setting flag.
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[3];
        bar.itemPriceChange.CallChange();
        Assert.Equal("FILL THE SHELF TO SET THE PRICE!", f.ToastTexts[^1]);
        Assert.False(f.G.priceChangeUI.ActiveSelf);
        Assert.False(f.G.CurrentPriceSetting);
        Assert.False(bar.playerUse);
    }

    [Fact]
    public void The_restock_tag_path_prices_an_empty_bar_for_the_stockers()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[2];
        // The bar holds no goods; npcItemHeld alone says which product it is meant for.
        // CurrentPriceSetting is raised by hand because TagSetPrice is called directly here,
        // without going through CallChange.
        bar.npcItemHeld = ShelfFixture.Soap;
        f.G.CurrentPriceSetting = true;
        bar.itemPriceChange.TagSetPrice(ShelfFixture.Soap);
        Assert.Equal("Current price:  <color=#14EE00>$</color>0.00", f.Dialog.CurrentPrice.Value);
        f.TypePrice("2.40");
        Assert.Equal(2.4f, bar.UniversalPrice);
        var stored = f.Record.shelfSlotDataSaveable["unit-1Bar2_Data"];
        // The price is stored both as the item's and as the bar's universal one, together with the
        // reserved product, although no slot is filled.
        Assert.Equal((2.4f, 2.4f, ShelfFixture.Soap), (stored.ItemPrice, stored.universalGlobal, stored.npcHeld));
        Assert.False(bar.itemPriceChange.fromTag);
        Assert.False(f.G.CurrentPriceSetting);
    }

    /// <summary>
    /// The tag writes a point and puts the dollar sign last, the slider a comma with the sign
    /// first. Both round to cents, so 12.345 prints as 12.35.
    /// </summary>
    [Theory]
    [InlineData(3.5f, "3.50$", "$3,50")]
    [InlineData(0f, "0.00$", "$0,00")]
    [InlineData(12.345f, "12.35$", "$12,35")]
    public void Prices_print_with_two_decimals(float price, string tag, string slider)
    {
        Assert.Equal(tag, PriceRules.TagText(price));
        Assert.Equal(slider, PriceRules.SliderText(price));
    }
}
