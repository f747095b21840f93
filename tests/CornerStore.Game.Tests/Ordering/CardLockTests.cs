/*
 * Checks the two covers that can lie over a shop card, one for store level and one for a missing
 * licence, and how cards are labelled and ordered. Level and licences are set straight in the game
 * state, then the page is shown and the card read. The covers are brought up to date when a page
 * shows, so a change made while it is open needs a switch to another tab and back.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Purchasing;

namespace CornerStore.Game.Tests.Ordering;

public class CardLockTests
{
    private const string Flakes = "Crispy Corn Flakes"; // groceries, tier 2, "License03"

    /// <summary>
    /// Flips the licence in the record without paying for it, so the balance plays no part. An
    /// unknown name throws.
    /// </summary>
    private static void Own(ComputerSession s, string licence) =>
        s.Record.licenseData.First(l => l.LicenseName == licence).LicenseStatus = true;

    /// <summary>
    /// The four Flakes rows run through both conditions: at level 1 without the licence both covers
    /// show together, and the card opens only when level 2 and the licence are both there. The
    /// water needs neither. Furniture rows test the level on either side of its tier, such as
    /// Restocker at 4 and 5.
    /// </summary>
    [Theory]
    // id, type, store level, licence owned, level cover, licence cover, addable
    [InlineData(Flakes, ItemTypes.Groceries, 1, false, true, true, false)]
    [InlineData(Flakes, ItemTypes.Groceries, 1, true, true, false, false)]
    [InlineData(Flakes, ItemTypes.Groceries, 2, false, false, true, false)]
    [InlineData(Flakes, ItemTypes.Groceries, 2, true, false, false, true)]
    [InlineData("Still Water 500ml", ItemTypes.Beverages, 1, false, false, false, true)]
    [InlineData("Shelving - Prefab", ItemTypes.Furnitures, 1, false, true, false, false)]
    [InlineData("Shelving - Prefab", ItemTypes.Furnitures, 2, false, false, false, true)]
    [InlineData("Restocker", ItemTypes.Furnitures, 4, false, true, false, false)]
    [InlineData("Restocker", ItemTypes.Furnitures, 5, false, false, false, true)]
    public void A_card_is_covered_while_the_level_is_below_its_tier_or_its_licence_is_missing(
        string id, string type, int level, bool licensed, bool levelCover, bool licenceCover, bool addable)
    {
        using var s = new ComputerSession();
        ComputerSession.Level(level);
        if (licensed) Own(s, "License03");
        s.Open();
        s.Tab(type);
        var card = s.Card(id);
        Assert.Equal(levelCover, card.LevelLock.ActiveSelf);
        Assert.Equal(licenceCover, card.LicenseLock.ActiveSelf);
        // Furniture cards are added through SimpleAdding and other types through Adding, so the
        // active state has to be read from the right one.
        var add = type == ItemTypes.Furnitures ? card.SimpleAdding : card.Adding;
        Assert.Equal(addable, add.ActiveInHierarchy && !card.LevelLock.ActiveSelf && !card.LicenseLock.ActiveSelf);
        if (levelCover) Assert.Equal("Level " + card.Tier, card.LevelLockTier.Value);
        if (licenceCover) Assert.Equal("Buy licence 03", card.LicenseText.Value);

        // Pressing add on a covered card puts nothing in the basket.
        card.CreateList();
        // CreateList is called directly, past any cover on screen, so this proves the method
        // itself refuses a locked card.
        Assert.Equal(addable ? 1 : 0, UpdateTotalBalance.currentBasketItems.Count);
    }

    [Fact]
    public void Reaching_the_tier_drops_the_level_cover_the_next_time_the_page_shows()
    {
        using var s = new ComputerSession();
        ComputerSession.Level(1);
        s.Open();
        s.Tab(ItemTypes.Furnitures);
        var card = s.Card("Shelving - Prefab");
        Assert.True(card.LevelLock.ActiveSelf);
        // The page is already showing here. Leaving it and coming back is what makes it look at
        // the new level, and the same card object is checked throughout.
        ComputerSession.Level(2);
        s.Tab(ItemTypes.Groceries);
        s.Tab(ItemTypes.Furnitures);
        Assert.False(card.LevelLock.ActiveSelf);
        Assert.True(card.SimpleAdding.ActiveInHierarchy);
    }

    [Fact]
    public void Cards_show_their_box_size_picture_and_price_and_cheapest_tiers_come_first()
    {
        using var s = new ComputerSession();
        s.Open();
        s.Tab(ItemTypes.Groceries);
        var groceries = s.Page(ItemTypes.Groceries).Cards;
        Assert.All(groceries, c => Assert.Equal("x24", c.quantyText.Value));
        Assert.All(groceries, c => Assert.NotNull(c.ItemImage.Picture));
        s.Tab(ItemTypes.Beverages);
        var drinks = s.Page(ItemTypes.Beverages).Cards;
        Assert.All(drinks, c => Assert.Equal("x8", c.quantyText.Value));
        var water = s.Card("Still Water 500ml");
        Assert.Equal("$0.79", water.ItemPrice.PlainText);
        Assert.Equal("Still Water 500ml", water.ItemName.Value);
        // Sorting a list that is already ascending changes nothing, so equality proves the order.
        // Cards of equal tier may follow each other freely.
        Assert.Equal(drinks.Select(c => c.Tier).Order(), drinks.Select(c => c.Tier));

        // Orderable cards lead the page; the locked ones follow.
        var shown = drinks.OrderBy(c => c.Transform.GetSiblingIndex()).Select(c => ItemSpecification.IsLicenseReady(c.LicenseNeed)).ToList();
        // True sorts before false when descending. Shown as true, false, true, the list would sort
        // to true, true, false and the check would fail.
        Assert.Equal(shown.OrderByDescending(r => r), shown);
    }
}
