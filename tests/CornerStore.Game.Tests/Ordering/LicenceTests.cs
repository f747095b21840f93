/*
 * Buys licences through the computer's licence page and checks the effect in the places that must
 * agree: the saved record, the balance, the card's Own and Pay parts and the toasts. Each test
 * sets the balance first, opens the window, selects the tab and presses PayLicence on one card.
 * The later tests also follow a purchase through a save and restart, and onto the product cards
 * that the licence unlocks.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;

namespace CornerStore.Game.Tests.Ordering;

public class LicenceTests
{
    /// <summary>
    /// The price has to be exceeded, not just met: with 460.01 the licence is bought and 0.01
    /// remains, while exactly 460.00 is refused and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(460.01f, true)]
    [InlineData(460.00f, false)]
    [InlineData(100f, false)]
    public void A_licence_is_bought_only_with_more_money_than_its_price(float balance, bool bought)
    {
        using var s = new ComputerSession();
        s.Money(balance);
        s.Open();
        s.Tab("Licences");
        var card = s.Licence("License19");
        Assert.Equal("$460.00", card.Price.PlainText);
        Assert.Equal("Product licence: 19", card.Title.Value);
        Assert.Contains("Mango Sorbet 500ml", card.LicenseItems.Value);
        s.Press(ComputerSession.On(card, "PayLicence"));

        Assert.Equal(bought, s.Record.licenseData.Single(l => l.LicenseName == "License19").LicenseStatus);
        Assert.Equal(bought ? balance - 460 : balance, SaveGameData.Balance, 3);
        // Own and Pay are opposites, so a card shows one or the other after either outcome.
        Assert.Equal(bought, card.Own.ActiveSelf);
        Assert.Equal(!bought, card.Pay.ActiveSelf);
        Assert.Contains(bought ? "Licence unlocked!" : "Not enough money", s.Toasts());
    }

    [Fact]
    public void A_bought_licence_cannot_be_bought_again_and_is_kept()
    {
        using var s = new ComputerSession();
        s.Money(1000);
        s.Open();
        s.Tab("Licences");
        var card = s.Licence("License02");
        s.Press(ComputerSession.On(card, "PayLicence"));
        Assert.Equal(880, SaveGameData.Balance, 3);
        Assert.False(card.Pay.ActiveInHierarchy);
        // Pay is no longer on screen, so Press would fail; calling TryBuy directly shows that the
        // purchase itself refuses an owned licence and the balance stays at 1000 - 120 = 880.
        card.TryBuy();
        Assert.Equal(880, SaveGameData.Balance, 3);

        // Closing the window writes the record.
        s.Press("ComputerClose");
        var disk = s.Game.RecordOnDisk()!;
        Assert.True(disk.licenseData!.Single(l => l.LicenseName == "License02").LicenseStatus);
        Assert.Equal(880, disk.BalanceNew, 3);

        s.Restart();
        s.Open();
        s.Tab("Licences");
        Assert.True(s.Licence("License02").Own.ActiveSelf);
        Assert.False(s.Licence("License02").Pay.ActiveSelf);
    }

    [Fact]
    public void Buying_a_licence_makes_its_cards_addable_and_moves_them_to_the_front()
    {
        using var s = new ComputerSession();
        s.Money(1000);
        s.Open();
        s.Tab(ItemTypes.Beverages);
        var cola = s.Card("Cola Soda Can 330ml");
        var page = s.Page(ItemTypes.Beverages);
        // The lowest sibling index among locked cards is the border between addable and locked
        // ones; the cola card must start at or behind it.
        var firstLocked = page.Cards.Where(c => c.LicenseLock.ActiveSelf).Min(c => c.Transform.GetSiblingIndex());
        Assert.True(cola.LicenseLock.ActiveSelf);
        Assert.True(cola.Transform.GetSiblingIndex() >= firstLocked);

        // The cover leads to the licence page.
        s.Press(ComputerSession.On(cola, "LicenseButton"));
        Assert.True(s.Game.Find("Page Licences").ActiveInHierarchy);
        s.Press(ComputerSession.On(s.Licence("License02"), "PayLicence"));
        s.Tab(ItemTypes.Beverages);
        Assert.False(cola.LicenseLock.ActiveSelf);
        Assert.True(cola.Adding.ActiveInHierarchy);
        // If the purchase leaves no locked card, DefaultIfEmpty supplies int.MaxValue, so the
        // comparison below still holds instead of Min throwing on an empty sequence.
        var stillLocked = page.Cards.Where(c => c.LicenseLock.ActiveSelf).Select(c => c.Transform.GetSiblingIndex()).DefaultIfEmpty(int.MaxValue).Min();
        Assert.True(cola.Transform.GetSiblingIndex() < stillLocked);
        s.Add("Cola Soda Can 330ml");
        Assert.Single(s.Lines());
    }
}
