using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scripts;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Loop;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Checkout;

/// <summary>
/// The real store with a line of stand-in shoppers at the main counter, and the player's hands at the till:
/// walk in behind the counter, tap what the checkout camera sees, press the panels' buttons, type.
/// </summary>
public sealed class TillSession : IDisposable
{
    public const string Cookies = "Butter Cookies";
    public const string Water = "Still Water 500ml";

    /// <summary>Behind the counter, inside the till's volume.</summary>
    public static readonly Vector3 AtTill = new(3.6f, 0, 4.45f);

    public TillSession(bool onScreen = false) : this(new StoreVisit(new GameTestHost()), onScreen, standIns: true) { }

    /// <summary>The till in an existing store; without stand-ins the shop's own customers come to it.</summary>
    public TillSession(StoreVisit visit, bool onScreen, bool standIns)
    {
        Visit = visit;
        // The payment question has been answered: the mode is what the test says.
        Game.Store.Save(OnScreenChooser.PayShownKey, true);
        SetOnScreen(onScreen);
        if (standIns) Line = new GameObject("Line").AddComponent<StandInLine>();
        Frames(2);
    }

    public void SetOnScreen(bool onScreen) => Game.Find("OnScreenToggle").GetComponent<Toggle>()!.IsOn = onScreen;

    public StoreVisit Visit { get; }
    public GameTestHost Game => Visit.Game;
    public StandInLine Line { get; } = null!;
    public GlobalVariables G => Visit.G;
    public ShopVariable Shop => ShopVariable.ShopGlobal!;
    public CashRegisterHandler Drawer => G.cashRegisterHandler;

    public void Frames(int n) => Visit.Frames(n);
    public void Seconds(float s) => Visit.Seconds(s);
    public bool Until(Func<bool> condition, int frames = 600) => Visit.Until(condition, frames);

    public void EnterTill()
    {
        // From the shop side of the counter, round its west end first.
        if (Visit.Body.Position.Z < 3.9f) Visit.WalkTo(new Vector3(1.4f, 0, Visit.Body.Position.Z), new Vector3(1.4f, 0, 4.5f));
        // Walks towards the till until the till takes over (the walking player is hidden then).
        var input = Game.Host.Input;
        for (var i = 0; i < 1500 && !Shop.currentlyCashierMode; i++)
        {
            var d = AtTill - Visit.Body.Position;
            var look = G.cameraController;
            look.v2_MouseInputs.X = look.v2_SmoothedInputs.X = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
            look.v2_RefInputs.X = 0;
            input.SetAxis("Vertical", new Vector2(d.X, d.Z).Length() > 0.2f ? 1 : 0);
            Frames(1);
        }
        input.SetAxis("Vertical", 0);
        Assert.True(Shop.currentlyCashierMode, "Walking behind the counter did not take the till.");
        Frames(2);
    }

    public void LeaveTill()
    {
        Visit.Press(Visit.Button("LeaveButton"));
        Assert.False(Shop.currentlyCashierMode);
        Frames(2);
    }

    /// <summary>A shopper joins and, with the player at the till, lays its products down.</summary>
    public StandInShopper Arrive(bool? card, params (string Id, float Price)[] shopping)
    {
        var s = Line.Join(shopping);
        s.PaysByCard = card;
        if (Shop.currentlyCashierMode) Assert.True(Until(() => G.BasketCount == shopping.Length && AllLaid(s), 120), "The products never reached the counter.");
        return s;
    }

    private static bool AllLaid(StandInShopper s) => s.myBasketItems.All(i => i.Layer == CounterItem.ItemLayer);

    /// <summary>A click on whatever the till's camera shows of <paramref name="go"/>.</summary>
    public void Tap(GameObject go, int frames = 1)
    {
        var camera = Camera.Main!;
        var collider = go.GetComponentInChildren<Collider>()!;
        var screen = camera.WorldToScreenPoint(collider.Bounds.Center);
        Assert.True(screen.Z > 0, $"{go.Name} is behind the till's camera.");
        Game.Host.Input.AddTap(new Vector2(screen.X, screen.Y));
        Frames(frames);
    }

    /// <summary>Taps products still on the counter, one at a time, waiting for each to go over the scanner, until none is left.</summary>
    public void ScanAll(ICheckoutCustomer s)
    {
        for (var i = 0; i < 20 && s.myBasketItems.Any(x => x.Layer == CounterItem.ItemLayer); i++)
        {
            Tap(s.myBasketItems.First(x => x.Layer == CounterItem.ItemLayer));
            Assert.True(Until(() => !Shop.SellProgress && !G.InteractProgress, 60), "A scan never finished.");
        }
        Assert.DoesNotContain(s.myBasketItems, x => x.Layer == CounterItem.ItemLayer);
    }

    /// <summary>The drawer's bill or coin of this value, in the look on show.</summary>
    public GameObject DrawerMoney(float value) =>
        Drawer.decider!.USDollar.First(m => MathF.Abs(m.GetComponent<DollarStatus>()!.DollarValue - value) < 1e-4f);

    /// <summary>Gives change by tapping drawer money: each value once, largest first as listed.</summary>
    public void Give(params float[] values)
    {
        foreach (var v in values)
        {
            Tap(DrawerMoney(v));
            Assert.True(Until(() => !G.InteractProgress, 60), $"A copy of {v} never landed: bills {Drawer.currentBills.Count} change {Drawer.change} sell {Shop.SellProgress} pay {Shop.currentlyCashPayment}");
        }
    }

    public static float Balance => SaveGameData.Balance;

    private static readonly float[] DrawerValues = [50, 20, 10, 5, 1, 0.50f, 0.25f, 0.10f, 0.05f, 0.01f];
    private static readonly (float Value, string Button)[] PanelValues =
        [(100, "$100"), (50, "$50"), (10, "$10"), (5, "$5"), (2, "$2"), (1, "$1"), (0.50f, "50¢"), (0.25f, "25¢"), (0.10f, "10¢"), (0.01f, "1¢")];

    /// <summary>Takes the payment the customer offers, right, in whichever mode is on: true when it was cash.</summary>
    public bool PayRight(ICheckoutCustomer c, bool settle = true)
    {
        Assert.True(Until(() => c.CashHandy is { ActiveSelf: true } || c.BankCard is { ActiveSelf: true }, 120), "The customer never offered to pay.");
        Frames(2);
        var cash = c.CashHandy is { ActiveSelf: true };
        var total = BasketTotalPrice.Value;
        if (G.OnScreenPay && cash)
        {
            var panel = G.OnScreenPayHUD.GetComponent<OnScreenHandler>()!;
            Assert.True(G.OnScreenPayHUD.ActiveSelf);
            foreach (var (value, label) in PanelValues)
                while (panel.change > value - 0.005f) Visit.Press(Visit.Button("Give " + label));
            Visit.Press(Visit.Button("ConfirmChange"));
        }
        else if (G.OnScreenPay)
        {
            Assert.True(G.OnScreenPayHUDBank.ActiveSelf);
            G.OnScreenPayHUDBank.GetComponent<OnScreenBankHandler>()!.Field.Text = CheckoutTexts.Money(total);
            Visit.Press(Visit.Button("ConfirmCard"));
        }
        else if (cash)
        {
            Tap(c.CashHandy!);
            Assert.True(Until(() => DrawerMoney(1).ActiveInHierarchy, 60));
            Seconds(0.5f);
            foreach (var v in DrawerValues)
                while (Drawer.change > v - 0.005f) Give(v);
            Tap(c.CashHandy!);
        }
        else
        {
            Tap(c.BankCard!);
            Seconds(1.1f);
            Game.Find("TerminalInput").GetComponent<InputField>()!.Text = CheckoutTexts.Money(total);
            Visit.Press(Visit.Button("Key OK"));
        }
        if (settle) Seconds(1.5f);
        return cash;
    }

    public List<string> Toasts() => Visit.Toasts();

    public void Dispose() => Visit.Dispose();
}
