/*
 * Follows products from the counter into the register: a tap starts a scan, SellProgress stays set
 * while the item is moving, and then the total, the list row and the scanned count are updated.
 * Once the last item is through, the shopper holds out its payment. The second test covers what is
 * refused: scanning from the shop floor, and taking the till while carrying a box.
 */
using CornerStore.Game.Checkout;
using CornerStore.Game.Progression;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Checkout;

/// <summary>The player at the till scans a shopper's products into the register.</summary>
public class ScanningTests
{
    [Fact]
    public void Each_tap_scans_one_item_into_the_list_and_the_total_then_the_customer_is_asked_to_pay()
    {
        using var t = new TillSession();
        t.EnterTill();
        Assert.False(t.G.playerController.GameObject.ActiveSelf, "The walking player stays hidden at the till.");
        Assert.True(t.Game.Host.Ui.WantsPointer, "At the till the pointer is free for tapping.");
        // With null the way of paying is left open, so the test later checks only that one of the
        // two was offered.
        var s = t.Arrive(null, (TillSession.Cookies, 3.49f), (TillSession.Water, 0.79f), (TillSession.Cookies, 2.00f));
        Assert.True(t.G.EndBag.ActiveSelf);
        // The profit is a running static figure, so only its growth is compared.
        var profit = DayFinalizerData.ProfitValue;
        var beeps = t.Game.Audio.Played.Count;

        // A second tap while the first item is still in the air does nothing, and an item scans once.
        t.Tap(s.myBasketItems[0], 0);
        t.Tap(s.myBasketItems[1], 0);
        t.Tap(s.myBasketItems[0]);
        // Until this clears, taps on other items are ignored, so the test waits here before each
        // new scan.
        Assert.True(t.Until(() => !t.Shop.SellProgress, 60));
        Assert.Equal(3.49f, BasketTotalPrice.Value, 3);
        Assert.Equal(1, t.G.ScannedCount);
        Assert.True(t.Game.Audio.Played.Count > beeps, "The scan beeped.");
        t.Tap(s.myBasketItems[0]);
        t.Frames(20);
        // The repeated tap on a scanned item must leave the count at 1, or the customer would pay
        // for it twice.
        Assert.Equal(1, t.G.ScannedCount);

        t.Tap(s.myBasketItems[1]);
        Assert.True(t.Until(() => !t.Shop.SellProgress, 60));
        t.Tap(s.myBasketItems[2]);
        Assert.True(t.Until(() => !t.Shop.SellProgress, 60));

        // 3.49 + 0.79 + 2.00 = 6.28.
        Assert.Equal(6.28f, BasketTotalPrice.Value, 3);
        Assert.Equal("6.28$", BasketTotalPrice.BasketComputerPrice!.Value.Trim());
        var rows = t.Shop.ShopUIContent.GetComponentsInChildren<BasketSellData>();
        Assert.Equal(["$3.49", "$0.79", "$2.00"], rows.Select(r => r.PriceUI.Value));
        Assert.Equal(TillSession.Cookies, rows[0].ItemUI.Value);
        // Only the cookies sold above their default price of 2.29 earn a margin.
        Assert.Equal(3.49f - 2.29f, DayFinalizerData.ProfitValue - profit, 3);
        // Scanned items leave the layer that marks products waiting on the counter.
        Assert.All(s.myBasketItems, i => Assert.Equal(0, i.Layer));
        Assert.Equal(1, s.ShowedCash + s.ShowedCard);
        Assert.Equal(0, t.G.BasketCount);
    }

    [Fact]
    public void An_item_tapped_from_the_shop_floor_is_not_scanned_and_the_till_is_entered_only_with_free_hands()
    {
        using var t = new TillSession();
        var s = t.Line.Join((TillSession.Water, 0.79f));
        t.Line.CheckQueue();
        // The product must lie on the counter, ready to scan, so that the player's place is the
        // only reason for the refusal.
        Assert.True(t.Until(() => t.G.BasketCount == 1 && s.myBasketItems[0].Layer == CounterItem.ItemLayer, 120));
        s.myBasketItems[0].GetComponent<CornerStore.Game.Player.InteractObject>()!.ScanItem();
        Assert.Contains(t.Toasts(), m => m.StartsWith("Go to the checkout to scan"));
        // A refused scan must not leave this flag set, since it marks an interaction as under way.
        Assert.False(t.G.InteractProgress);
        Assert.Equal(0, t.G.ScannedCount);

        t.G.holdingBox = true;
        t.Visit.WalkTo(TillSession.AtTill);
        Assert.False(t.Shop.currentlyCashierMode, "Carrying a box does not take the till.");
    }
}
