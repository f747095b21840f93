/*
 * Pins the contents of the licence catalogue: names, order, prices, levels, display names and
 * lookup. The tests read LicenseCatalog's static data directly, so they need no game session and
 * can run in any order. Expected names are built from the numbers 1 to 22, independently of the
 * catalogue.
 */
using CornerStore.Game.Content.Catalog;

namespace CornerStore.Game.Tests.Catalog;

public class LicenseCatalogTests
{
    [Fact]
    public void There_are_twenty_two_licences_in_order_with_rising_prices_and_levels()
    {
        Assert.Equal(Enumerable.Range(1, 22).Select(i => $"License{i:00}"), LicenseCatalog.All.Select(l => l.Name));
        for (var i = 1; i < LicenseCatalog.All.Count; i++)
        {
            // Prices must rise strictly, but levels may repeat: 22 licences have to share levels 1
            // to 10.
            Assert.True(LicenseCatalog.All[i].Price > LicenseCatalog.All[i - 1].Price);
            Assert.True(LicenseCatalog.All[i].RequiredLevel >= LicenseCatalog.All[i - 1].RequiredLevel);
        }
        Assert.All(LicenseCatalog.All, l => Assert.InRange(l.RequiredLevel, 1, 10));
    }

    [Fact]
    public void A_new_record_starts_with_every_licence_once()
    {
        Assert.Equal(AllLicenceNames, LicenseCatalog.Starting.Select(l => l.Name));
    }

    public static readonly string[] AllLicenceNames = [.. Enumerable.Range(1, 22).Select(i => $"License{i:00}")];

    [Theory]
    [InlineData("License19", 2300f, 460f)]
    [InlineData("License20", 2600f, 520f)]
    [InlineData("License21", 2800f, 560f)]
    [InlineData("License22", 3000f, 600f)]
    public void The_four_later_licences_have_their_fixed_prices(string name, float price, float cost)
    {
        var licence = Assert.Single(LicenseCatalog.Rework, l => l.Name == name);
        Assert.Equal(price, licence.Price);
        // The cost is a fifth of the price in these rows, for example 2300 and 460.
        Assert.Equal(cost, licence.PurchaseCost, 3);
    }

    [Fact]
    public void Every_licence_has_a_display_name_in_all_eight_languages()
    {
        Assert.All(LicenseCatalog.All, l =>
        {
            Assert.Equal(8, l.DisplayNames.Count);
            Assert.All(l.DisplayNames, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        });
        var beer = LicenseCatalog.Find("License11")!;
        Assert.Equal("Beer", beer.DisplayName(0));
        Assert.Equal("Пиво", beer.DisplayName(4));
        // Index 9 lies outside the eight languages and gives the same text as index 0.
        Assert.Equal("Beer", beer.DisplayName(9));
    }

    [Theory]
    [InlineData("License23")]
    [InlineData("license01")]
    [InlineData("")]
    [InlineData(null)]
    public void Unknown_licence_names_find_nothing(string? name)
    {
        // The lookup is case-sensitive, and null or empty input gives null instead of throwing.
        Assert.Null(LicenseCatalog.Find(name));
    }
}
