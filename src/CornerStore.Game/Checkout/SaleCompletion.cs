using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Checkout;

/// <summary>The four ways a payment is taken; they end in the same sale completion.</summary>
public enum SaleFinisher
{
    Cash3D,
    CashOnScreen,
    Card3D,
    CardOnScreen,
}

/// <summary>
/// What every accepted payment ends with: the goodbye, then after a short wait the money, the day's
/// figures, the customer's remark and its way out, and the next customer called. One sale at a time:
/// a second acceptance while one runs is refused, so a payment is never booked twice.
/// </summary>
public static class SaleCompletion
{
    public const float CashWait = 1.3f;
    public const float CardWait = 1.25f;
    public const float Tip = 2f;
    public const string LeavingTag = "deathNPC";
    public const string RatedKey = "TxZkMLN";

    private static bool _running;
    private static ICheckoutCustomer? _booked;
    private static Action? _pendingBooking;

    public static void ResetStatics()
    {
        _running = false;
        _booked = null;
        _pendingBooking = null;
    }

    /// <summary>An accepted payment is waiting out its goodbye before it is booked.</summary>
    public static bool HasPendingBooking => _pendingBooking is not null;

    /// <summary>Books an accepted payment at once; called before the scene goes (a new day), whose end
    /// would otherwise stop the wait and lose the money. Books nothing twice.</summary>
    public static void BookPending()
    {
        var book = _pendingBooking;
        _pendingBooking = null;
        book?.Invoke();
    }

    /// <summary>The last customer whose sale was booked.</summary>
    public static bool WasBooked(ICheckoutCustomer customer) => ReferenceEquals(_booked, customer);

    /// <summary>A sale is between its acceptance and its booking.</summary>
    public static bool Running => _running;

    /// <summary>Claims the till for one sale; false when a sale is already being completed.</summary>
    public static bool TryBegin()
    {
        if (_running) return false;
        _running = true;
        return true;
    }

    public static bool IsCash(SaleFinisher f) => f is SaleFinisher.Cash3D or SaleFinisher.CashOnScreen;

    public static bool OnScreen(SaleFinisher f) => f is SaleFinisher.CashOnScreen or SaleFinisher.CardOnScreen;

    /// <summary>
    /// Phase A after the finisher's own first steps, the wait, then phase B. <paramref name="phaseBStart"/>
    /// and <paramref name="lastSteps"/> are the finisher's own parts of phase B.
    /// </summary>
    public static IEnumerator Run(SaleFinisher kind, Action? phaseBStart = null, Action? lastSteps = null)
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        var customer = CheckoutLink.Customer;
        var cash = IsCash(kind);
        if (g is not null) g.AdCounter++;
        customer?.PlayBye();
        g?.sfxHandler?.playSFX(15);
        g?.notificationHandler?.ShowNotification(cash ? CheckoutTexts.SoldCash(BasketTotalPrice.Value) : CheckoutTexts.SoldCard(BasketTotalPrice.Value));
        _pendingBooking = () => Book(kind, g, shop, customer, phaseBStart, lastSteps);
        yield return Wait.Seconds(cash ? CashWait : CardWait);
        // Booked already when the day ended during the wait.
        if (_pendingBooking is null) yield break;
        BookPending();

        yield return Wait.Seconds(1f);
        if (g is not null && g.AdCounter > 2 && !SaveFiles.Store.KeyExists(RatedKey)) g.RatePop?.SetActive(true);
    }

    private static void Book(SaleFinisher kind, GlobalVariables? g, ShopVariable? shop, ICheckoutCustomer? customer,
        Action? phaseBStart, Action? lastSteps)
    {
        var cash = IsCash(kind);
        try
        {
            phaseBStart?.Invoke();
            _booked = customer;
            SaleBooking.Book(BasketTotalPrice.Value, customer is { unsatisfied: true }, 0.03f);

            if (customer is not null)
            {
                foreach (var item in customer.myBasketItems) GameObject.Destroy(item);
                customer.myBasketItems.Clear();
            }
            foreach (var item in BasketTotalPrice.globalBasket) GameObject.Destroy(item);
            BasketTotalPrice.globalBasket.Clear();

            if (customer is not null) customer.GameObject.Tag = LeavingTag;
            if (shop is not null) shop.CurrentPeopleInside = Math.Max(0, shop.CurrentPeopleInside - 1);

            Register.Clear();
            BasketTotalPrice.Value = 0;

            if (g is not null)
            {
                // At the till the look area stays up for dragging the view; it never covers a walking player's stick.
                g.TouchControls?.SetActive(true);
                if (OnScreen(kind)) g.HUD?.SetActive(true);
                g.InteractProgress = false;
            }
            CashierTrigger.LeaveGlobal?.SetActive(true);

            Remark(g, customer);

            var vending = shop is { CurrentVendingMachines.Count: > 0 };
            customer?.LeaveAfterSale(vending);
            g?.missionManager?.OnCheckoutCompleted();

            if (cash)
            {
                g?.notificationHandler?.ShowNotification(CheckoutTexts.Tip);
                customer?.Say(CheckoutTexts.Tip);
                SaveGameData.AddBalance(Tip);
            }

            if (customer is not null && CheckoutLink.Queue is { } queue)
            {
                queue.Served(customer);
                // The queue may have called the next one itself; a second call would only leave the exit blocked.
                if (!queue.customerInProgress && queue.Waiting > 0) queue.CheckQueue();
            }
            lastSteps?.Invoke();
        }
        finally
        {
            _running = false;
        }
    }

    private static void Remark(GlobalVariables? g, ICheckoutCustomer? customer)
    {
        var notes = g?.notificationHandler;
        string? remark;
        if (customer?.pricySlot is { } slot)
        {
            var id = slot.ClassList.Count > 0 ? slot.ClassList[0].ItemID : "";
            remark = CheckoutTexts.TooExpensive is { } tail ? (Register.ItemName(id) ?? "") + tail : null;
            slot.someoneDesire = false;
        }
        else
        {
            remark = CheckoutTexts.Praise(GameHost.Current?.Random.Range(0, 5) ?? 0);
            DailyStats.HappyCustomer++;
        }
        notes?.ShowNotification(remark);
        customer?.Say(remark);
    }
}
