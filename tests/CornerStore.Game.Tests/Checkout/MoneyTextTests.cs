/*
 * Checks that CheckoutTexts.Money drops the minus only when the rounded sum is zero: -0.004 reads
 * 0.00, but -0.006 reads -0.01.
 */
using CornerStore.Game.Checkout;

namespace CornerStore.Game.Tests.Checkout;

public class MoneyTextTests
{
    [Theory]
    [InlineData(-0.0001f, "0.00")]
    [InlineData(-0.004f, "0.00")]
    [InlineData(-0.006f, "-0.01")]
    [InlineData(12.5f, "12.50")]
    [InlineData(-3.5f, "-3.50")]
    public void Sums_read_in_whole_cents_and_nothing_is_never_negative(float value, string shown) =>
        Assert.Equal(shown, CheckoutTexts.Money(value));
}
