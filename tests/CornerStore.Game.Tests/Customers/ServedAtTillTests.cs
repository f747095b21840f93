/*
 * Plays two complete sales as a player would: walk behind the counter, tap each product on screen,
 * then take cash or card on the matching panel. EnterTill has to come before any Tap, since taps
 * are aimed through the till's camera. Each pass of the loop takes its own baselines and compares
 * balance, statistics and head count after the sale. At the end both customers must be gone and
 * the counter free.
 */
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Customers;

/// <summary>Real customers served at the real till, in the on-screen presentation, whichever way they pay.</summary>
public class ServedAtTillTests
{
    /// <summary>
    /// The spot behind the counter that EnterTill steers for, on the ground plane.
    /// </summary>
    private static readonly Vector3 AtTill = new(3.6f, 0, 4.45f);

    /// <summary>
    /// Walks to the end of the counter by waypoints, then steers frame by frame until the shop
    /// reports cashier mode. It gives up after 1500 frames, 25 seconds at 60 a second, and the
    /// assert then fails.
    /// </summary>
    private static void EnterTill(CustomerStore store)
    {
        var v = store.Visit;
        v.WalkTo(new Vector3(1.4f, 0, 3.6f), new Vector3(1.4f, 0, 4.5f));
        var input = store.Game.Host.Input;
        for (var i = 0; i < 1500 && !store.Shop.currentlyCashierMode; i++)
        {
            var d = AtTill - v.Body.Position;
            var look = store.G.cameraController;
            // Yaw 0 looks along negative Z. From (1.4, 4.5) the offset to the till is (2.2,
            // -0.05), which gives about 89 degrees. Raw and smoothed values are set together so
            // the view turns at once instead of easing round.
            look.v2_MouseInputs.X = look.v2_SmoothedInputs.X = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
            look.v2_RefInputs.X = 0;
            // Stops pushing within 0.2 of the target, where the direction would start to flip from
            // frame to frame.
            input.SetAxis("Vertical", new Vector2(d.X, d.Z).Length() > 0.2f ? 1 : 0);
            store.Game.Frames(1);
        }
        // The axis keeps its value until it is set again, so it is released before the sale
        // begins.
        input.SetAxis("Vertical", 0);
        Assert.True(store.Shop.currentlyCashierMode, "Walking behind the counter did not take the till.");
    }

    /// <summary>
    /// Projects the centre of the object's collider to the screen and taps there, then steps a
    /// frame so the tap is handled. A point behind the camera can also yield screen coordinates,
    /// hence the check on Z.
    /// </summary>
    private static void Tap(CustomerStore store, Platform.Objects.GameObject go)
    {
        var screen = Camera.Main!.WorldToScreenPoint(go.GetComponentInChildren<Collider>()!.Bounds.Center);
        Assert.True(screen.Z > 0, $"{go.Name} is behind the till's camera.");
        store.Game.Host.Input.AddTap(new Vector2(screen.X, screen.Y));
        store.Game.Frames(1);
    }

    [Fact]
    public void Customers_queue_lay_their_products_down_pay_and_walk_out()
    {
        using var store = new CustomerStore();
        store.Game.Store.Save(OnScreenChooser.PayShownKey, true);
        store.Game.Find("OnScreenToggle").GetComponent<Toggle>()!.IsOn = true;
        var first = store.Spawn();
        store.Seconds(3);
        var second = store.Spawn();
        Assert.True(store.Until(() => first.iAmWaiting, 150), "The first customer never queued.");
        EnterTill(store);

        foreach (var npc in new[] { first, second })
        {
            Assert.True(store.Until(() => store.Queue.currentNPC == npc && npc.itemsOnCounter, 150), $"{npc.Name} never laid its products down.");
            // Read anew for each customer, before any payment, because the sale before has already
            // moved all three.
            var inside = store.Shop.CurrentPeopleInside;
            var served = DailyStats.customerServed;
            var balance = SaveGameData.Balance;
            // Tapped where they lie on screen; an item in front takes the tap meant for the one behind it.
            for (var taps = 0; taps < 30 && store.G.ScannedCount < store.G.BasketCount; taps++)
            {
                // Picks whatever is still unscanned on each try, so a tap that landed on another
                // product costs nothing. Progress is counted in scanned items and not in taps; 30
                // tries is the limit.
                var next = npc.myBasketItems.First(i => i.GetComponent<TapToBlowUp>() is { alreadyScan: false });
                Tap(store, next);
                Assert.True(store.Until(() => !store.Shop.SellProgress && !store.G.InteractProgress, 1), "A scan never finished.");
            }
            // The customer may hold out cash or a card, so the test looks at which one is showing
            // and branches on it.
            Assert.True(store.Until(() => npc.CashHandy.ActiveSelf || npc.BankCard.ActiveSelf, 2), $"Nothing was held out: scanned {store.G.ScannedCount}/{store.G.BasketCount} items {npc.myBasketItems.Count} queue {CheckoutLink.Queue?.GetType().Name} value {BasketTotalPrice.Value}");
            var total = BasketTotalPrice.Value;
            var cash = npc.CashHandy.ActiveSelf;
            Assert.Equal("HoldCard", npc.npcAnimator.GetCurrentState().Name);
            // Height is dropped so that only the heading counts; a dot product above 0.9 means
            // within about 26 degrees of the till's camera.
            var toTill = store.Shop.shopCamera.Transform.Position - npc.Transform.Position;
            toTill.Y = 0;
            var facing = Vector3.Dot(Vector3.Normalize(toTill), npc.Transform.Forward);
            Assert.True(facing > 0.9f, $"The customer holds its payment out sideways (facing {facing:0.00}).");
            if (cash)
            {
                var panel = store.G.OnScreenPayHUD.GetComponent<OnScreenHandler>()!;
                Assert.True(store.G.OnScreenPayHUD.ActiveSelf, "The cash panel did not open.");
                // The panel's buttons, largest first.
                var buttons = new (float Value, Action Press)[]
                {
                    (100, panel.Hundred), (50, panel.Fifty), (10, panel.Ten), (5, panel.Five), (2, panel.Two), (1, panel.One),
                    (0.5f, panel.FiftyCent), (0.25f, panel.TwentyFiveCent), (0.1f, panel.TenCent), (0.01f, panel.OneCent),
                };
                // Pays out greedily: each press lowers the change still due. For 7.26 the presses
                // are 5, 2, 0.25 and 0.01. The half-cent margin absorbs float error, so a
                // remainder of 0.0099 still gets its last cent.
                foreach (var (value, press) in buttons)
                    while (panel.change > value - 0.005f) press();
                panel.CheckChange();
            }
            else
            {
                Assert.True(store.G.OnScreenPayHUDBank.ActiveSelf, "The card panel did not open.");
                var field = store.Game.Find("AmountField").GetComponent<InputField>()!;
                // The card amount is typed as text in the game's own money format, then confirmed
                // with Finish.
                field.Text = CheckoutTexts.Money(total);
                store.G.OnScreenPayHUDBank.GetComponent<OnScreenBankHandler>()!.Finish();
            }
            Assert.True(store.Until(() => npc.IsLeaving, 3), "The sale never completed.");
            // Only a cash sale adds the tip; a card sale brings in exactly the basket total.
            Assert.Equal(balance + total + (cash ? SaleCompletion.Tip : 0), SaveGameData.Balance, 2);
            Assert.Equal(served + 1, DailyStats.customerServed);
            Assert.Equal(inside - 1, store.Shop.CurrentPeopleInside);
            Assert.True(npc.Bag.ActiveSelf, "No bag on the way out.");
            // Fails on the first element it meets, so it passes only when the customer holds no
            // spot at all.
            Assert.All(npc.occupiedTransforms, t => Assert.Fail("A counter spot is still held."));
        }
        Assert.True(store.Until(() => first.IsDestroyed && second.IsDestroyed, 90), "The customers were never removed at the end of the street.");
        Assert.Empty(store.Queue.NPC_QUEUE);
        Assert.False(store.Queue.customerInProgress);
        Assert.All(store.Shop.CheckoutSlots, s => Assert.False(s.GameObject.GetComponent<Occupy>()!.Occupied));
    }
}
