/*
 * Checks the till's arithmetic without starting a game session. ChangeMath picks the customer's
 * bill and judges change and card amounts, PaymentDraw chooses between cash and card, and
 * CheckoutTexts prints sums. The rows sit on both sides of each limit, so a shifted limit or a
 * changed comparison makes a row fail.
 */
using CornerStore.Game.Checkout;

namespace CornerStore.Game.Tests.Checkout;

/// <summary>The arithmetic of the till: the bill a customer hands over, what change passes, card amounts, cash or card.</summary>
public class CheckoutRuleTests
{
    [Theory]
    [InlineData(0.50f, 10, 9.50f)]
    [InlineData(9.99f, 10, 0.01f)]
    [InlineData(10.00f, 20, 10.00f)]
    [InlineData(19.99f, 20, 0.01f)]
    [InlineData(20.00f, 50, 30.00f)]
    [InlineData(49.50f, 50, 0.50f)]
    [InlineData(50.00f, 100, 50.00f)]
    [InlineData(99.99f, 100, 0.01f)]
    public void The_customer_hands_over_the_next_bill_above_the_total(float total, float bill, float change)
    {
        // The bill is strictly larger than the total, so some change is always due: 10.00 is paid
        // with a 20, and 9.99 with a 10.
        Assert.Equal(bill, ChangeMath.BillFor(total));
        Assert.Equal(change, bill - total, 3);
    }

    [Fact]
    public void No_bill_covers_a_hundred_or_more() => Assert.Null(ChangeMath.BillFor(100f));

    /// <summary>
    /// A positive value is still owed to the customer, a negative one was given too much. The tap
    /// takes any surplus listed here and a shortfall of 0.10, but not 0.20. The strict check
    /// refuses even one cent too much and forgives only a rounding remainder such as 0.0005.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(-5f, true, false)]
    [InlineData(-0.01f, true, false)]
    [InlineData(0.0005f, true, true)]
    [InlineData(0.05f, true, false)]
    [InlineData(0.10f, true, false)]
    [InlineData(0.20f, false, false)]
    [InlineData(1f, false, false)]
    public void Change_still_owed_passes_the_tap_and_the_strict_confirm(float owed, bool tap, bool strict)
    {
        Assert.Equal(tap, ChangeMath.Accepts(owed));
        Assert.Equal(strict, ChangeMath.AcceptsStrict(owed));
    }

    [Theory]
    [InlineData("12.34", true)]
    [InlineData("12.30", true)]
    [InlineData("12.3", true)]
    [InlineData("12.38", true)]
    [InlineData("12.29", false)]
    [InlineData("12.39", false)]
    [InlineData("12.25", false)]
    [InlineData("12,34", true)]
    [InlineData("", false)]
    [InlineData("INVALID PRICE", false)]
    [InlineData("12.3.4", false)]
    public void A_card_amount_within_five_cents_of_the_total_goes_through(string typed, bool accepted)
    {
        // The limit itself is outside: 12.30 is four cents off and passes, 12.29 is five cents off
        // and fails. A comma also counts as the decimal point.
        var ok = ChangeMath.TryParseAmount(typed, out var amount) && ChangeMath.CardAccepts(amount, 12.34f);
        Assert.Equal(accepted, ok);
    }

    /// <summary>
    /// A draw of exactly 0.5 still means cash. From 100 upwards no bill covers the total, so it is
    /// card whatever the draw.
    /// </summary>
    [Theory]
    [InlineData(0.50f, 99.99f, false)]
    [InlineData(0.0f, 10f, false)]
    [InlineData(0.51f, 10f, true)]
    [InlineData(0.2f, 100f, true)]
    [InlineData(0.5f, 100f, true)]
    public void Above_one_half_or_from_a_hundred_the_customer_pays_by_card(float r, float total, bool card) =>
        Assert.Equal(card, PaymentDraw.PaysByCard(r, total));
    /// <summary>
    /// The subtraction in the fourth row leaves a tiny float remainder instead of a clean zero, and
    /// that must still read 0.00.
    /// </summary>
    [Theory]
    [InlineData(-0.0000001f, "0.00")]
    [InlineData(-0.004f, "0.00")]
    [InlineData(0.004f, "0.00")]
    [InlineData(4.8f - 4f - 0.75f - 0.05f, "0.00")]
    [InlineData(-2.81f, "-2.81")]
    [InlineData(2.19f, "2.19")]
    public void Money_prints_change_to_the_cent_without_a_minus_on_zero(float value, string shown) =>
        Assert.Equal(shown, CheckoutTexts.Money(value));
}
