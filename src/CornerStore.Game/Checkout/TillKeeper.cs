using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>
/// Watches who stands at the counter. A customer that goes away before its sale is booked (it gave up,
/// the day ended) leaves nothing behind at the till: its partial total, register rows, open panels and
/// change on the counter go, so the next customer is never charged for its items.
/// </summary>
public class TillKeeper : Component
{
    private ICheckoutCustomer? _atCounter;

    protected override void LateUpdate()
    {
        var now = CheckoutLink.Customer;
        if (ReferenceEquals(now, _atCounter)) return;
        var gone = _atCounter;
        _atCounter = now;
        if (gone is not null && !SaleCompletion.Running && !SaleCompletion.WasBooked(gone)) Clear();
    }

    /// <summary>Puts the till back as it is between customers.</summary>
    public static void Clear()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        Register.Clear();
        BasketTotalPrice.Value = 0;
        CheckoutResume.ResetStatics();
        if (shop is not null)
        {
            shop.SellProgress = false;
            shop.currentlyCashPayment = false;
        }
        if (g is null) return;
        g.InteractProgress = false;
        g.EndBag?.SetActive(false);
        if (g.OnScreenPayHUD is { ActiveSelf: true } cashPanel)
        {
            cashPanel.SetActive(false);
            g.HUD?.SetActive(true);
        }
        if (g.OnScreenPayHUDBank is { ActiveSelf: true } cardPanel)
        {
            cardPanel.SetActive(false);
            g.HUD?.SetActive(true);
        }
        g.TerminalUI?.SetActive(false);
        shop?.arrowHelper?.SetActive(false);
        if (g.cashRegisterHandler is { } drawer)
        {
            foreach (var bill in drawer.currentBills) GameObject.Destroy(bill);
            drawer.currentBills.Clear();
            drawer.change = drawer.changeFixed = drawer.billWeUse = 0;
            if (drawer.drawer is { registerStatus: true }) drawer.CloseCashier();
        }
        if (shop?.currentlyCashierMode == true)
        {
            CashierTrigger.LeaveGlobal?.SetActive(true);
            g.TouchControls?.SetActive(true);
            CheckoutCameraRig.Move(r => r.Till, 0.5f);
            if (shop.shopMouse is { } look) look.Enabled = !g.OnScreenPay;
        }
    }
}
