using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scripts;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Checkout;

/// <summary>Card at the till: the amount typed on the terminal or the panel, refused and corrected, the sale booked without a tip.</summary>
public class CardSaleTests
{
    /// <summary>
    /// The player must be at the till before the shopper arrives and its basket is scanned. The
    /// caller owns the returned session and has to dispose it.
    /// </summary>
    private static (TillSession, StandInShopper) ReadyToPay(bool onScreen, float price)
    {
        var t = new TillSession(onScreen);
        t.EnterTill();
        var s = t.Arrive(true, (TillSession.Cookies, price));
        t.ScanAll(s);
        Assert.True(t.Until(() => s.BankCard!.ActiveSelf, 60), "The shopper never held out its card.");
        return (t, s);
    }

    /// <summary>
    /// Input is handled during a frame, so one is run before the caller looks at the result.
    /// </summary>
    private static void Key(TillSession t, string key)
    {
        t.Game.Host.Input.PressKey(key);
        t.Frames(1);
    }

    private static void Type(TillSession t, string text)
    {
        t.Game.Host.Input.TypedText = text;
        t.Frames(1);
    }

    [Fact]
    public void On_the_terminal_a_wrong_amount_is_refused_and_the_right_one_after_clearing_sells_without_a_tip()
    {
        var (t, s) = ReadyToPay(onScreen: false, 12.34f);
        using var _ = t;
        var balance = TillSession.Balance;
        var rig = CheckoutCameraRig.Current!;
        t.Tap(s.BankCard!);
        Assert.True(t.G.TerminalUI.ActiveSelf, "The terminal lit up.");
        // The way out of the till is hidden while a payment is open and comes back after the sale.
        Assert.False(CashierTrigger.LeaveGlobal!.ActiveSelf);
        // Gives the camera time to reach the terminal before its position is compared.
        t.Seconds(1.1f);
        Assert.Equal(rig.Terminal.Position, rig.Transform.LocalPosition);
        var field = t.Game.Find("TerminalInput").GetComponent<InputField>()!;
        Assert.Equal("TOTAL $12.34", t.Game.Find("Terminal Total").GetComponent<Text>()!.Value);

        // The keypad's keys, clicked: 12.25 is nine cents off.
        foreach (var k in "12.25") t.Visit.Press(t.Visit.Button("Key " + k));
        Assert.Equal("12.25", field.Text);
        t.Visit.Press(t.Visit.Button("Key OK"));
        // A refusal overwrites the typed amount with a message, so the field has to be cleared
        // before another try.
        Assert.Equal(CheckoutTexts.InvalidPriceField, field.Text);
        Assert.Contains("Invalid price!", t.Toasts());
        Assert.False(s.Waved);

        // Cleared with one press; an empty amount is no number, and the terminal's highlight goes off.
        var glow = t.G.TerminalUI.GetComponentInParent<InputBank>()!.payGlow!;
        Assert.True(glow.ActiveSelf);
        t.Visit.Press(t.Visit.Button("Key <"));
        Assert.Equal("", field.Text);
        t.Visit.Press(t.Visit.Button("Key OK"));
        Assert.False(glow.ActiveSelf);
        t.Visit.Press(t.Visit.Button("Key Clear"));

        // Typed on the keyboard: 12.30 is four cents off and goes through.
        field.Focus();
        Type(t, "12.30");
        Key(t, "Enter");
        Assert.True(s.Waved);
        Assert.False(t.G.TerminalUI.ActiveSelf);
        t.Seconds(1.3f);
        // What is booked is the bill of 12.34, not the 12.30 that was typed, and a card sale adds
        // no tip.
        Assert.Equal(balance + 12.34f, TillSession.Balance, 3);
        Assert.True(s.Left);
        Assert.False(s.BankCard!.ActiveSelf);
        Assert.Equal("", field.Text);
        Assert.True(CashierTrigger.LeaveGlobal!.ActiveSelf);
    }

    [Fact]
    public void On_the_panel_text_that_is_no_number_is_refused_and_the_exact_total_sells()
    {
        var (t, s) = ReadyToPay(onScreen: true, 7.5f);
        using var _ = t;
        var balance = TillSession.Balance;
        // In panel mode the card needs no tap: holding it out is enough to open the panel.
        Assert.True(t.G.OnScreenPayHUDBank.ActiveSelf, "The card panel opened by itself.");
        t.Frames(1);
        Assert.Equal("$7.50", t.Game.Find("AmountText").GetComponent<Text>()!.Value);
        var field = t.Game.Find("AmountField").GetComponent<InputField>()!;
        Assert.True(field.IsFocused, "Typing goes straight into the amount.");
        Type(t, "7.5x");
        Key(t, "Enter");
        Assert.Equal(CheckoutTexts.InvalidPriceField, field.Text);
        Assert.True(t.G.OnScreenPayHUDBank.ActiveSelf);

        // The field still holds the refusal message here, so it is emptied before the amount is
        // typed again.
        t.Visit.Press(t.Visit.Button("ClearAmount"));
        Type(t, "7.50");
        t.Visit.Press(t.Visit.Button("ConfirmCard"));
        Assert.False(t.G.OnScreenPayHUDBank.ActiveSelf);
        t.Seconds(1.3f);
        Assert.Equal(balance + 7.5f, TillSession.Balance, 3);
        Assert.True(s.Left);
        Assert.True(t.G.HUD.ActiveSelf);
    }
}
