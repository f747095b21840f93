using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Player;
using CornerStore.Game.Progression;

namespace CornerStore.Game.Tests.Checkout;

/// <summary>Money is booked once per sale, and a sale left half done at the till is picked up again.</summary>
public class TillMendTests
{
    [Fact]
    public void A_confirm_repeated_during_the_goodbye_books_the_cash_once()
    {
        using var t = new TillSession();
        t.EnterTill();
        var s = t.Arrive(false, (TillSession.Water, 9.99f));
        t.ScanAll(s);
        Assert.True(t.Until(() => s.CashHandy!.ActiveSelf, 60));
        var balance = TillSession.Balance;
        var cash = s.CashHandy!.GetComponent<InteractObject>()!;
        t.Tap(s.CashHandy!);
        t.Seconds(0.5f);
        // A bill of 9.99 is paid with a 10, so a single cent is the right change.
        t.Give(0.01f);
        t.Tap(s.CashHandy!);
        // Every route to the confirm again while the customer waves goodbye.
        cash.CashyFinish();
        cash.Interact();
        t.Frames(2);
        t.G.cashRegisterHandler.FinishCashPayment();
        // Long enough for the goodbye to end, so that a second booking would show in the balance.
        t.Seconds(1.5f);
        Assert.Equal(balance + 9.99f + 2f, TillSession.Balance, 3);
        Assert.Equal(1, DailyStats.customerServed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_or_panel_confirm_pressed_twice_books_the_sale_once(bool onScreen)
    {
        using var t = new TillSession(onScreen);
        t.EnterTill();
        var s = t.Arrive(true, (TillSession.Cookies, 4f));
        t.ScanAll(s);
        Assert.True(t.Until(() => s.BankCard!.ActiveSelf, 60));
        var balance = TillSession.Balance;
        if (onScreen)
        {
            var panel = t.G.OnScreenPayHUDBank.GetComponent<OnScreenBankHandler>()!;
            panel.Field.Text = "4";
            panel.Finish();
            // The amount is put in again so that an emptied field cannot be what stops the second
            // confirm.
            panel.Field.Text = "4";
            panel.Finish();
        }
        else
        {
            t.Tap(s.BankCard!);
            // The handler sits on an object above the terminal's UI, so it is looked up through
            // the parents.
            var bank = t.G.TerminalUI.GetComponentInParent<InputBank>()!;
            bank.terminalInput.Text = "4";
            bank.FinishSet();
            bank.terminalInput.Text = "4";
            bank.FinishSet();
        }
        t.Seconds(1.5f);
        Assert.Equal(balance + 4f, TillSession.Balance, 3);
        Assert.Equal(1, DailyStats.customerServed);
    }

    [Fact]
    public void A_half_scanned_basket_waits_on_the_counter_while_the_player_is_away()
    {
        using var t = new TillSession();
        t.EnterTill();
        var s = t.Arrive(false, (TillSession.Cookies, 3f), (TillSession.Water, 1f));
        // One of two items is scanned, so the basket is half done when the player leaves.
        t.Tap(s.myBasketItems[0]);
        Assert.True(t.Until(() => !t.Shop.SellProgress, 60));
        t.LeaveTill();
        Assert.True(t.G.playerController.GameObject.ActiveSelf);
        Assert.False(t.Game.Host.Ui.WantsPointer, "Walking again, the pointer is captured again.");
        t.Seconds(2);

        t.EnterTill();
        t.Tap(s.myBasketItems[1]);
        Assert.True(t.Until(() => s.CashHandy!.ActiveSelf, 90), "The rest of the basket scanned and the shopper paid.");
        // 3 + 1 = 4: the item scanned before the break was neither lost nor counted again.
        Assert.Equal(4f, BasketTotalPrice.Value, 3);
    }

    [Fact]
    public void A_payment_offered_while_the_player_is_away_opens_its_panel_when_they_are_back()
    {
        using var t = new TillSession(onScreen: true);
        t.EnterTill();
        var s = t.Arrive(false, (TillSession.Cookies, 3f));
        t.ScanAll(s);
        // Off the till before the shopper holds out its cash.
        t.LeaveTill();
        t.Seconds(1);
        Assert.True(s.CashHandy!.ActiveSelf);
        Assert.False(t.G.OnScreenPayHUD.ActiveSelf, "No panel opens over the shop floor.");
        Assert.False(t.G.InteractProgress, "Walking about is not blocked.");
        // The offer is remembered instead of shown, and entering the till again opens its panel.
        Assert.True(CheckoutResume.HasPending);

        var balance = TillSession.Balance;
        t.EnterTill();
        Assert.True(t.G.OnScreenPayHUD.ActiveSelf, "Back at the till the cash panel is up.");
        // A bill of 3 is paid with a 10, the smallest bill, so 5 + 2 = 7 is the right change.
        t.Visit.Press(t.Visit.Button("Give $5"));
        t.Visit.Press(t.Visit.Button("Give $2"));
        t.Visit.Press(t.Visit.Button("ConfirmChange"));
        t.Seconds(1.4f);
        // The bill of 3 plus the cash tip of 2.
        Assert.Equal(balance + 5f, TillSession.Balance, 3);
    }

    [Fact]
    public void Leaving_the_till_faces_the_way_the_till_looked_out_over_the_shop_floor()
    {
        using var t = new TillSession();
        t.EnterTill();
        // Taken before leaving, as the reference for where the player should look afterwards.
        var till = t.Shop.shopMouse!.Camera_!.Forward;
        t.LeaveTill();
        var facing = t.G.cameraController.t_Player!.Forward;
        // Height is removed from both directions, so looking down at the counter does not count. A
        // dot product above 0.99 allows about 8 degrees of difference.
        var level = Vector3.Normalize(new Vector3(till.X, 0, till.Z));
        Assert.True(Vector3.Dot(level, Vector3.Normalize(new Vector3(facing.X, 0, facing.Z))) > 0.99f, $"Facing {facing}, the till looked along {till}.");
        // Towards the shop floor, away from the wall behind the counter.
        Assert.True(facing.Z < -0.9f, $"Facing {facing}.");
    }

    [Fact]
    public void Looking_around_while_walking_after_the_till_leaves_the_till_view_as_it_was()
    {
        using var t = new TillSession();
        t.EnterTill();
        var look = t.Shop.shopMouse!;
        var view = look.Camera_!.Rotation;
        t.LeaveTill();

        // The mouse moves in every one of these frames, so if the till's view still listened to it
        // while the player walks, the turn would build up and show below.
        for (var i = 0; i < 30; i++)
        {
            t.Game.Host.Input.SetAxis("Mouse X", i % 2 == 0 ? 3 : 4);
            t.Game.Host.Input.SetAxis("Mouse Y", -2);
            t.Frames(1);
        }
        t.EnterTill();
        Assert.Equal(0, look.rotationX);
        // A value above 0.9999 allows a turn of less than two degrees.
        Assert.True(Quaternion.Dot(view, look.Camera_.Rotation) > 0.9999f, "The till opened on a turned view.");
    }

    [Theory]
    [InlineData("MissionPanel")]
    [InlineData("Crosshair")]
    [InlineData("Tools")]
    public void At_the_till_the_walking_hud_and_the_missions_make_room_for_the_customer_and_come_back_after(string name)
    {
        using var t = new TillSession();
        var panel = t.Game.Find(name);
        // Checked through the hierarchy, because a panel can also be hidden by switching off an
        // object above it.
        Assert.True(panel.ActiveInHierarchy);
        t.EnterTill();
        Assert.False(panel.ActiveInHierarchy);
        t.LeaveTill();
        Assert.True(panel.ActiveInHierarchy);
    }

    [Fact]
    public void Leaving_is_refused_only_while_the_next_customer_is_being_called()
    {
        using var t = new TillSession();
        t.EnterTill();
        t.Arrive(false, (TillSession.Water, 1f));
        // A block left over while a customer stands at the counter must not keep the player at the till.
        t.Shop.exitBlocked = true;
        t.Visit.Press(t.Visit.Button("LeaveButton"));
        Assert.False(t.Shop.currentlyCashierMode);
        Assert.False(t.Shop.exitBlocked);

        t.EnterTill();
        // Sets by hand the moment between two customers: one is on its way, but nobody stands at
        // the counter yet. Here the block holds, and the player is told to serve first.
        t.Line.currentNPC = null;
        t.Line.customerInProgress = true;
        t.Shop.exitBlocked = true;
        t.Visit.Press(t.Visit.Button("LeaveButton"));
        Assert.True(t.Shop.currentlyCashierMode);
        Assert.Contains(CheckoutTexts.ServeFirst, t.Toasts());
    }

    [Fact]
    public void A_customer_that_goes_away_half_served_leaves_nothing_on_the_next_customers_bill()
    {
        using var t = new TillSession(onScreen: true);
        t.EnterTill();
        var gone = t.Arrive(false, (TillSession.Cookies, 3f), (TillSession.Water, 1f));
        t.Tap(gone.myBasketItems[0]);
        Assert.True(t.Until(() => !t.Shop.SellProgress, 60));
        Assert.Equal(3f, BasketTotalPrice.Value, 3);

        // It gives up and walks off with its products.
        var next = t.Line.Join((TillSession.Water, 2f));
        // Fixed to cash so that the tip in the last check is certain.
        next.PaysByCard = false;
        // The leaving shopper is taken out of the line and destroyed before the queue is checked,
        // so that the next one can move up to the counter.
        t.Line.Served(gone);
        Remove(gone);
        t.Line.CheckQueue();
        Assert.True(t.Until(() => t.G.BasketCount == 1 && next.myBasketItems.Count == 1 && next.myBasketItems[0].Layer == CounterItem.ItemLayer, 120));
        // The 3 already scanned for the first shopper must be gone before anything of the next one
        // is scanned.
        Assert.Equal(0f, BasketTotalPrice.Value);
        Assert.Empty(t.Shop.ShopUIContent.GetComponentsInChildren<BasketSellData>());

        var balance = TillSession.Balance;
        t.ScanAll(next);
        Assert.Equal(2f, BasketTotalPrice.Value, 3);
        Assert.True(t.PayRight(next));
        // The second shopper's bill of 2 plus the tip of 2, with nothing from the first.
        Assert.Equal(balance + 2f + 2f, TillSession.Balance, 3);
    }

    private static void Remove(CornerStore.Game.Content.Scripts.StandInShopper s) => CornerStore.Platform.Objects.GameObject.Destroy(s.GameObject);

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_sale_accepted_just_before_the_day_ends_is_booked_once_and_the_till_works_next_day(bool card, bool onScreen)
    {
        using var t = new TillSession(onScreen);
        t.EnterTill();
        var s = t.Arrive(card, (TillSession.Cookies, 4f));
        t.ScanAll(s);
        var balance = TillSession.Balance;
        // Without settling, the goodbye wait is still running when the call returns, so the day
        // can end in the middle of it.
        var cash = t.PayRight(s, settle: false);
        Assert.True(SaleCompletion.Running, "The goodbye wait is what this is about.");

        CornerStore.Platform.Objects.GameObject.FindObjectOfType<CornerStore.Game.Persistence.RestartScene>()!.Restart();
        var expected = balance + 4f + (cash ? SaleCompletion.Tip : 0);
        // Checked straight after the restart call: the waiting sale is booked at that moment, not
        // lost with the old scene. Only cash brings the tip.
        Assert.Equal(expected, TillSession.Balance, 3);
        // The scene's name alone is not enough; the shelves must be ready too before the new day
        // counts as loaded.
        Assert.True(t.Until(() => t.Game.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene && CornerStore.Game.Persistence.SaveGameData.allshelfReady, 1200),
            "The store never came back after the day.");
        // Some more frames give a leftover wait the chance to book a second time before the
        // balance is compared again.
        t.Frames(30);
        Assert.Equal(expected, TillSession.Balance, 3);
        Assert.False(SaleCompletion.Running);
        // This state is static and outlives the scene, so a sale not closed at the day's end would
        // block the till the next day.
        Assert.True(SaleCompletion.TryBegin(), "The till still thinks a sale is under way.");
    }
}
