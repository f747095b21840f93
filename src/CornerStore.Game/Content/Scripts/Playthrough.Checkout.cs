using System.Collections;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scripts;

// The till: four shoppers served, cash and card with the drawer and the terminal, then cash and card on the panels.
public sealed partial class Playthrough
{
    private static readonly Vector3 BehindCounter = new(3.6f, 0, 4.45f);
    /// <summary>
    /// Raised by the callers of Take and not by Take itself, so each sale counts once.
    /// </summary>
    private int _sales;

    /// <summary>Walks in behind the counter until the till is taken; the visit fails when it never is.</summary>
    private IEnumerator TakeTill()
    {
        var shop = ShopVariable.ShopGlobal!;
        var body = GlobalVariables.GlobalVariablesG!.playerController.Transform;
        _pitch = 0;
        // Steers afresh on each pass and stops pushing forward within 0.2 of the spot, measured on
        // the floor plane only. The walk also ends as soon as the till is taken, even short of the
        // spot.
        for (var i = 0; i < 1500 && !shop.currentlyCashierMode; i++)
        {
            var d = BehindCounter - body.Position;
            _yaw = Heading(d);
            _forward = new Vector2(d.X, d.Z).Length() > 0.2f ? 1 : 0;
            yield return null;
        }
        // Released on success and on timeout alike, or the player would go on walking.
        _forward = 0;
        if (!shop.currentlyCashierMode) Fail("the till was never taken");
    }

    private IEnumerator RunCheckout()
    {
        yield return EnterStore();
        var line = new GameObject("Stand-in line").AddComponent<StandInLine>();
        var shop = ShopVariable.ShopGlobal!;
        var g = GlobalVariables.GlobalVariablesG!;

        // Walking in behind the counter takes the till; the first time it asks how payments are taken.
        yield return TakeTill();
        yield return Wait.Seconds(1.2f);
        Snapshot("01-payment-question");
        yield return null;
        Click(GameObject.Find("ChooserOk")!);

        // Read before the first sale, so the last line can report what the four sales brought in.
        // The listed prices come to 8.07, 5.08, 4.28 and 3.49, or 20.92 together.
        var balance = SaveGameData.Balance;
        yield return Serve(line, card: false, ("Butter Cookies", 3.49f), ("Still Water 500ml", 1.09f), ("Butter Cookies", 3.49f));
        yield return Serve(line, card: true, ("Still Water 500ml", 1.09f), ("Butter Cookies", 3.99f));
        // Serve and Take read OnScreenPay anew for each shopper, so the same calls now go through
        // the panels.
        Click(GameObject.Find("OnScreenToggle")!.GetComponent<Toggle>()!);
        yield return Serve(line, card: false, ("Butter Cookies", 3.29f), ("Still Water 500ml", 0.99f));
        yield return Serve(line, card: true, ("Butter Cookies", 3.49f));
        Snapshot("20-after-four-sales");
        yield return null;
        Console.WriteLine($"script {Checkout}: done, {_sales} sales, balance up {SaveGameData.FormatMoney(SaveGameData.Balance - balance)}$");
        Finished = true;
    }

    /// <summary>The shop opened for its own customers: two shop, queue and are served, one with the drawer or terminal, one on the panels.</summary>
    private IEnumerator RunTillCustomers()
    {
        yield return EnterStore();
        var g = GlobalVariables.GlobalVariablesG!;
        var shop = ShopVariable.ShopGlobal!;
        // Marks the payment question as already shown. This has to come before TakeTill, because
        // this script never presses the question's OK button.
        SaveFiles.Store.Save(OnScreenChooser.PayShownKey, true);
        StoreStocking.StockAll(g.itemData);
        var sign = GameObject.Find(Player.InteractObject.OpenSignName)!;
        yield return WalkTo(BySign);
        yield return LookAt(sign.Transform.Position, 30);
        Click(g.InteractButton.GameObject);
        yield return Until(() => shop.Open, 120, "the shop to open");
        var spawner = GameObject.FindObjectOfType<Customers.NPC_Spawner>()!;
        for (var i = 0; i < 2; i++)
        {
            spawner.spawnCount = 0;
            spawner.SpawnSingleNPC();
            yield return Wait.Seconds(1.5f);
        }
        yield return TakeTill();
        var balance = SaveGameData.Balance;
        for (var served = 0; served < 2; served++)
        {
            // Switched between the two customers, so each mode gets one sale however they choose
            // to pay.
            if (served == 1) Click(GameObject.Find("OnScreenToggle")!.GetComponent<Toggle>()!);
            yield return Until(() => shop.cashierQueue.currentNPC is { itemsOnCounter: true }, 7200, "a customer at the counter");
            // Kept in a local, because the queue's current customer changes once this one is done.
            var npc = shop.cashierQueue.currentNPC!;
            yield return Wait.Seconds(0.8f);
            Snapshot($"customer{served + 1}-1-counter");
            yield return null;
            yield return Take(npc, $"customer{served + 1}");
            _sales++;
        }
        Console.WriteLine($"script {TillCustomers}: done, {_sales} customers served, balance up {SaveGameData.FormatMoney(SaveGameData.Balance - balance)}$");
        Finished = true;
    }

    private void Click(Toggle t)
    {
        // A toggle that can't be pressed fails the visit here, instead of leaving a later step to
        // wait for a change of mode that never came.
        if (!t.Click()) Fail($"could not press {t.Name}");
    }

    /// <summary>One shopper from its arrival to its goodbye, with snapshots of the moments that matter.</summary>
    private IEnumerator Serve(StandInLine line, bool card, params (string, float)[] shopping)
    {
        var g = GlobalVariables.GlobalVariablesG!;
        var shopper = line.Join(shopping);
        // Set in the same step as Join, with no yield between, so no frame runs before the way of
        // paying is known.
        shopper.PaysByCard = card;
        var onScreen = g.OnScreenPay;
        var tag = (onScreen ? "panel-" : "3d-") + (card ? "card" : "cash");
        // Being first in line is not enough: scanning may start only once the whole basket has
        // been counted.
        yield return Until(() => line.currentNPC == shopper && g.BasketCount == shopping.Length, 600, "the products on the counter");
        yield return Wait.Seconds(0.6f);
        Snapshot($"{tag}-1-counter");
        yield return null;
        yield return Take(shopper, tag);
        _sales++;
        yield return Wait.Seconds(0.5f);
        // Take has returned by now, so the sale is booked and nothing there still waits on this
        // shopper.
        GameObject.Destroy(shopper.GameObject);
    }

    /// <summary>Scans the customer's products and takes its payment right, in the mode on, whichever way it pays.</summary>
    private IEnumerator Take(ICheckoutCustomer shopper, string? tag)
    {
        var g = GlobalVariables.GlobalVariablesG!;
        var onScreen = g.OnScreenPay;
        yield return ScanAll(shopper);
        yield return Until(() => shopper.CashHandy is { ActiveSelf: true } || shopper.BankCard is { ActiveSelf: true }, 120, "the payment held out");
        // Decided by what is actually held out, since the shop's own customers are not told how to
        // pay. If both were showing, the card would win.
        var card = shopper.BankCard is { ActiveSelf: true };
        var prop = card ? shopper.BankCard! : shopper.CashHandy!;
        tag ??= (onScreen ? "panel-" : "3d-") + (card ? "card" : "cash");
        yield return Wait.Seconds(1.1f);
        Snapshot($"{tag}-2-scanned");
        yield return null;
        // Read after scanning, when the basket is complete. The two card branches type this
        // amount; the cash branches follow the change still due instead.
        var total = BasketTotalPrice.Value;

        if (onScreen && !card)
        {
            var panel = g.OnScreenPayHUD.GetComponent<OnScreenHandler>()!;
            // Gives change from the largest value down, and ends because each press lowers what is
            // due. With 1.93 due it presses $1, 50¢, 25¢ and 10¢ once, then 1¢ eight times. The
            // half cent of slack keeps float rounding from skipping a last coin.
            foreach (var (value, label) in new[] { (10f, "$10"), (5f, "$5"), (2f, "$2"), (1f, "$1"), (0.5f, "50¢"), (0.25f, "25¢"), (0.1f, "10¢"), (0.01f, "1¢") })
                while (panel.change > value - 0.005f)
                {
                    Click(GameObject.Find("Give " + label)!);
                    yield return Wait.Seconds(0.15f);
                }
            Snapshot($"{tag}-3-change-given");
            yield return null;
            Click(GameObject.Find("ConfirmChange")!);
        }
        else if (onScreen)
        {
            var field = GameObject.Find("AmountField")!.GetComponent<InputField>()!;
            field.Text = CheckoutTexts.Money(total);
            yield return Wait.Seconds(0.3f);
            Snapshot($"{tag}-3-amount-typed");
            yield return null;
            Click(GameObject.Find("ConfirmCard")!);
        }
        else if (!card)
        {
            // The same cash is tapped twice: here to open the drawer, and again after the change
            // is laid out to finish the payment.
            TapAt(prop);
            yield return Wait.Seconds(1.2f);
            Snapshot($"{tag}-3-drawer-open");
            yield return null;
            var drawer = g.cashRegisterHandler;
            // The same countdown with the drawer's own values, which include 0.05 but no 2. For
            // 11.93 it takes 10, 1, 0.5, 0.25, 0.1 and 0.05 once, then 0.01 three times.
            foreach (var v in new[] { 50f, 20f, 10f, 5f, 1f, 0.5f, 0.25f, 0.1f, 0.05f, 0.01f })
                while (drawer.change > v - 0.005f)
                {
                    TapAt(Money(drawer, v));
                    // Waits for the copy to land before the change is read again, so the loop does
                    // not decide on an old amount.
                    yield return Until(() => !g.InteractProgress, 60, "a copy landing");
                    yield return Wait.Seconds(0.2f);
                }
            yield return Wait.Seconds(0.3f);
            Snapshot($"{tag}-4-change-laid");
            yield return null;
            TapAt(prop);
        }
        else
        {
            TapAt(prop);
            yield return Wait.Seconds(1.2f);
            // Types the formatted total one character at a time, so each character in it needs a
            // button named "Key " plus that character.
            foreach (var key in CheckoutTexts.Money(total))
            {
                Click(GameObject.Find("Key " + key)!);
                yield return Wait.Seconds(0.12f);
            }
            Snapshot($"{tag}-3-terminal-typed");
            yield return null;
            Click(GameObject.Find("Key OK")!);
        }
        yield return Wait.Seconds(0.4f);
        Snapshot($"{tag}-5-goodbye");
        // Both must hold: the till has let go of this shopper and the booking has ended. Otherwise
        // the next sale or the balance report could start too early.
        yield return Until(() => !ReferenceEquals(CheckoutLink.Customer, shopper) && !SaleCompletion.Running, 240, "the sale to be booked");
    }

    /// <summary>Taps what is left on the counter, one product at a time, as a player would.</summary>
    private IEnumerator ScanAll(ICheckoutCustomer customer)
    {
        var g = GlobalVariables.GlobalVariablesG!;
        // The list is searched again on each pass, as a scanned product is expected to leave
        // ItemLayer. A missed tap is simply tried again and uses up a pass. The pass that finds
        // nothing left counts too, so 29 products are the most that can succeed.
        for (var i = 0; i < 30; i++)
        {
            GameObject? next = null;
            foreach (var item in customer.myBasketItems)
                if (item.Layer == CounterItem.ItemLayer) { next = item; break; }
            if (next is null) yield break;
            TapAt(next);
            yield return Until(() => !ShopVariable.ShopGlobal!.SellProgress && !g.InteractProgress, 120, "a scan");
            yield return Wait.Seconds(0.25f);
        }
        Fail("products left unscanned");
    }

    private static GameObject Money(CashRegisterHandler drawer, float value)
    {
        // Compares with a small tolerance because the values are floats, and returns the first
        // match. A value missing from the drawer throws instead of calling Fail.
        foreach (var m in drawer.decider!.USDollar)
            if (MathF.Abs(m.GetComponent<DollarStatus>()!.DollarValue - value) < 1e-4f) return m;
        throw new InvalidOperationException($"No {value} in the drawer.");
    }

    /// <summary>A click on what the till's camera shows of <paramref name="go"/>, delivered as the window delivers a tap.</summary>
    private void TapAt(GameObject go)
    {
        // Needs a main camera and a collider on the object or below it; without either, the visit
        // fails and no tap is sent.
        if (Camera.Main is not { } camera || go.GetComponentInChildren<Collider>() is not { } c) { Fail($"cannot tap {go.Name}"); return; }
        var p = camera.WorldToScreenPoint(c.Bounds.Center);
        var screen = new Vector2(p.X, p.Y);
        // Only the screen point is passed on, so what gets hit is decided by the handlers and not
        // by the object asked for.
        foreach (var tap in GameObject.FindObjectsOfType<TapToBlowUp>()) tap.OnFingerTap(screen);
    }
}
