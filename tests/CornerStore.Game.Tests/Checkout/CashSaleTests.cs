using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scripts;
using CornerStore.Game.Player;
using CornerStore.Game.Progression;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Checkout;

/// <summary>Cash at the till: change given from the drawer or the on-screen panel, refused when wrong, the sale booked with the tip.</summary>
public class CashSaleTests
{
    /// <summary>
    /// False makes the shopper pay in cash instead of by card. The caller must dispose the returned
    /// session.
    /// </summary>
    private static (TillSession, StandInShopper) ReadyToPay(bool onScreen, float price)
    {
        var t = new TillSession(onScreen);
        t.EnterTill();
        var s = t.Arrive(false, (TillSession.Cookies, price));
        t.ScanAll(s);
        Assert.True(t.Until(() => s.CashHandy!.ActiveSelf, 60), "The shopper never held out cash.");
        return (t, s);
    }

    [Fact]
    public void In_the_drawer_mode_wrong_change_is_refused_a_copy_taken_back_and_right_change_books_the_total_and_the_tip()
    {
        var (t, s) = ReadyToPay(onScreen: false, 12.49f);
        using var _ = t;
        var balance = TillSession.Balance;
        // The first tap on the cash takes the payment and opens the drawer; later taps on the same
        // cash try to finish it.
        t.Tap(s.CashHandy!);
        Assert.True(t.Shop.currentlyCashPayment);
        Assert.Equal(20, t.Drawer.billWeUse);
        // A bill of 12.49 is paid with a 20, so 20 - 12.49 = 7.51 is owed.
        Assert.Equal(7.51f, t.Drawer.change, 3);
        // The register must report open and its money must be active before any of it can be
        // tapped.
        Assert.True(t.Until(() => t.Drawer.drawer!.registerStatus && t.DrawerMoney(5).ActiveInHierarchy, 60), "The drawer never opened.");
        t.Seconds(0.5f);

        // 5 + 1 + 1 is 0.51 short: refused, the payment stays open.
        t.Give(5, 1, 1);
        Assert.Equal(3, t.Drawer.currentBills.Count);
        // 7.51 - 7 leaves 0.51 owed.
        Assert.Equal(0.51f, t.Drawer.change, 3);
        t.Frames(1);
        Assert.Equal(("CHANGE DUE", "$0.51"), (t.Drawer.changeCaption!.Value, t.Drawer.changeText!.Value));
        t.Tap(s.CashHandy!);
        Assert.Contains("Invalid amount!", t.Toasts());
        Assert.True(t.Shop.currentlyCashPayment);

        // Take one 1 back (its value is owed again), then give 2 x 1 would be too much: give 0.50 + 0.01 + 1.
        var copy = t.Drawer.currentBills[^1];
        // The last entry is the second 1 given. Tapping a given copy sends it back, and its value
        // is owed again: 0.51 + 1 = 1.51.
        t.Tap(copy);
        Assert.True(t.Until(() => copy.IsDestroyed, 60), "The copy never went back.");
        Assert.Equal(1.51f, t.Drawer.change, 3);
        // 1 + 0.50 + 0.01 covers the 1.51 exactly.
        t.Give(1, 0.50f, 0.01f);
        Assert.Equal(0, t.Drawer.change, 3);
        t.Frames(1);
        Assert.Equal("$0.00", t.Drawer.changeText!.Value);

        t.Tap(s.CashHandy!);
        Assert.True(s.Waved);
        Assert.Empty(t.Drawer.currentBills);
        t.Seconds(1.4f);
        // The balance grows by the bill plus a tip of 2, not by the 20 that was handed over.
        Assert.Equal(balance + 12.49f + 2f, TillSession.Balance, 3);
        Assert.True(s.Left);
        Assert.False(t.Shop.currentlyCashPayment);
        Assert.False(t.Drawer.drawer!.registerStatus, "The drawer shut after the sale.");
        // The total and the list must be empty again, or the next customer would start with this
        // one's bill.
        Assert.Equal(0, BasketTotalPrice.Value);
        Assert.Empty(t.Shop.ShopUIContent.GetComponentsInChildren<BasketSellData>());
        Assert.Equal(1, DailyStats.customerServed);
        Assert.Equal(1, DailyStats.HappyCustomer);
        Assert.True(t.Line.customerInProgress == false && t.Line.currentNPC is null);
        Assert.True(CashierTrigger.LeaveGlobal!.ActiveSelf);
    }

    [Fact]
    public void Too_much_change_is_accepted_by_a_tap_but_the_interact_button_wants_it_to_the_cent()
    {
        var (t, s) = ReadyToPay(onScreen: false, 9.95f);
        using var _ = t;
        var balance = TillSession.Balance;
        var cash = s.CashHandy!.GetComponent<InteractObject>()!;
        t.Tap(s.CashHandy!);
        t.Seconds(0.5f);
        t.Give(0.01f, 0.01f);
        // A bill of 9.95 is paid with a 10, so 0.05 is owed; two single cents bring that down to
        // 0.03.
        Assert.Equal(0.03f, t.Drawer.change, 3);
        cash.Interact();
        t.Frames(3);
        Assert.Contains("Invalid amount!", t.Toasts());
        Assert.False(s.Waved);
        // This brings the change to 0.03 - 0.05 = -0.02, which is two cents too much.
        t.Give(0.05f);
        t.Tap(s.CashHandy!);
        Assert.True(s.Waved, "Giving two cents too much is fine.");
        t.Seconds(1.4f);
        // The two extra cents are not taken off: the full bill and the usual tip are booked.
        Assert.Equal(balance + 9.95f + 2f, TillSession.Balance, 3);
    }

    [Fact]
    public void On_the_panel_the_label_turns_red_for_too_much_reset_brings_the_change_back_and_a_right_confirm_sells()
    {
        var (t, s) = ReadyToPay(onScreen: true, 10.00f);
        using var _ = t;
        var balance = TillSession.Balance;
        Assert.True(t.G.OnScreenPayHUD.ActiveSelf, "The cash panel opened by itself.");
        var panel = t.G.OnScreenPayHUD.GetComponent<OnScreenHandler>()!;
        // A total of exactly 10 is paid with a 20, not a 10, so 10 is owed.
        Assert.Equal(10.00f, panel.change, 3);
        Assert.False(CashierTrigger.LeaveGlobal!.ActiveSelf);

        t.Visit.Press(t.Visit.Button("Give $10"));
        t.Visit.Press(t.Visit.Button("Give $10"));
        // Two tens against 10 owed bring the change to -10.
        Assert.Equal(OnScreenHandler.TooMuch, panel.changeText!.Color);
        t.Frames(1);
        // Given over shows as a positive amount under its own caption, never as a negative change.
        Assert.Equal(("GIVEN TOO MUCH", "$10.00"), (panel.changeCaption!.Value, panel.changeText.Value));
        t.Visit.Press(t.Visit.Button("ResetChange"));
        t.Frames(1);
        Assert.Equal(OnScreenHandler.Owed, panel.changeText.Color);
        Assert.Equal(("CHANGE DUE", "$10.00"), (panel.changeCaption.Value, panel.changeText.Value));

        // The keyboard works the panel too: 3 is the $5 note, Enter confirms.
        Key(t, "3");
        // One 5 against 10 owed leaves 5, so this confirm is refused and the panel stays open for
        // the second 5.
        Key(t, "Enter");
        Assert.Contains("Invalid amount!", t.Toasts());
        Key(t, "3");
        Assert.Equal(OnScreenHandler.Right, panel.changeText.Color);
        Key(t, "Enter");
        Assert.False(t.G.OnScreenPayHUD.ActiveSelf);
        t.Seconds(1.4f);
        // The bill of 10 plus the tip of 2.
        Assert.Equal(balance + 12f, TillSession.Balance, 3);
        Assert.True(s.Left);
        Assert.True(t.G.HUD.ActiveSelf);
    }

    [Fact]
    public void The_payment_mode_cannot_be_switched_while_the_drawer_is_open_and_the_drawer_keeps_taking_change()
    {
        var (t, s) = ReadyToPay(onScreen: false, 12.49f);
        using var _ = t;
        var toggle = t.Game.Find("OnScreenToggle").GetComponent<Toggle>()!;
        // The switch is already locked while the cash is held out, before it has been tapped.
        t.SetOnScreen(true);
        Assert.False(toggle.IsOn, "Refused while the customer holds out cash.");
        t.Tap(s.CashHandy!);
        Assert.True(t.Until(() => t.Drawer.drawer!.registerStatus, 60), "The drawer never opened.");
        t.Seconds(0.5f);
        // Trying both directions shows that a refused switch leaves the open drawer payment alone,
        // which the change given below then proves.
        t.SetOnScreen(true);
        t.SetOnScreen(false);
        t.Frames(2);
        Assert.False(toggle.IsOn);
        Assert.False(t.G.OnScreenPay);
        Assert.Contains("Finish this payment before changing how payments are taken.", t.Toasts());

        // These add up to 7.51, the whole change from a 20 for 12.49.
        t.Give(5, 1, 1, 0.50f, 0.01f);
        Assert.Equal(0, t.Drawer.change, 3);
        t.Tap(s.CashHandy!);
        Assert.True(s.Waved, "The drawer still took the change.");
        t.Seconds(1.4f);
        Assert.True(s.Left);
        t.SetOnScreen(true);
        Assert.True(t.G.OnScreenPay, "Between customers the mode switches.");
    }

    private static void Key(TillSession t, string key)
    {
        t.Game.Host.Input.PressKey(key);
        t.Frames(1);
    }
}
