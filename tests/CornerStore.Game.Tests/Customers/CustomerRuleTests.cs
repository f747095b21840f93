/*
 * Pins the customers' numeric rules as tables of input and expected result, calling static
 * functions directly without a store.
 */
using CornerStore.Game.Customers;

namespace CornerStore.Game.Tests.Customers;

/// <summary>The customers' fixed rules: spawn cadence, reach by height, price acceptance, on-screen heading.</summary>
public class CustomerRuleTests
{
    /// <summary>
    /// With a promotion, rates 5, 10, 15 and 20 give waits of 5, 4, 3 and 2 seconds, and 7 falls
    /// back to 15. Without one, the wait is 10 or 20.
    /// </summary>
    [Theory]
    [InlineData(true, 5, false, 5f)]
    [InlineData(true, 10, true, 4f)]
    [InlineData(true, 15, false, 3f)]
    [InlineData(true, 20, false, 2f)]
    [InlineData(true, 7, false, 15f)]
    [InlineData(false, 20, true, 10f)]
    [InlineData(false, 0, false, 20f)]
    public void Customers_come_faster_with_a_promotion_or_a_bigger_shop(bool promotion, int rate, bool expanded, float seconds) =>
        Assert.Equal(seconds, NPC_Spawner.WaitTimeFor(promotion, rate, expanded));

    /// <summary>
    /// Positive values lie below the middle. The bands have gaps with no clip, such as 0 to -0.005
    /// and -0.55 to -0.6.
    /// </summary>
    [Theory]
    [InlineData(1.2f, "MiddlePick")]
    [InlineData(1.0f, "LowPick")]
    [InlineData(0.41f, "LowPick")]
    [InlineData(0.4f, "MiddlePick")]
    [InlineData(0.001f, "MiddlePick")]
    [InlineData(0f, null)]
    [InlineData(-0.005f, null)]
    [InlineData(-0.01f, "MiddlePick")]
    [InlineData(-0.5f, "MiddlePick")]
    [InlineData(-0.55f, null)]
    [InlineData(-0.6f, null)]
    [InlineData(-0.61f, "HighPick")]
    public void The_pick_follows_the_height_of_the_product(float belowMiddle, string? clip) =>
        Assert.Equal(clip, NPC.PickOf(belowMiddle).Clip);

    /// <summary>
    /// Prices are compared in whole cents: 3.0000002 counts as 300 and passes, 3.01 is 301 and
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(3.00f, 3.00f, true)]
    [InlineData(3.01f, 3.00f, false)]
    [InlineData(2.99f, 3.00f, true)]
    [InlineData(3.0000002f, 3.00f, true)]
    [InlineData(float.NaN, 3.00f, false)]
    [InlineData(float.PositiveInfinity, 3.00f, false)]
    public void A_price_is_accepted_up_to_and_including_the_tolerance_in_cents(float price, float tolerance, bool accepted) =>
        Assert.Equal(accepted, ShopItemGiver.Accepts(price, tolerance));
}
