using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>The settings toggle between the 3D payment and the on-screen panels; the choice is saved.</summary>
public class OnScreenPayer : Component
{
    public const string OnScreenKey = "OnScreen";

    public bool PayStatus;
    public Toggle toggle = null!;

    private Action<bool>? _listener;

    protected override void Awake()
    {
        PayStatus = SaveFiles.Store.Load(OnScreenKey, false);
        _listener = _ => Switcher();
        toggle.OnValueChanged.AddListener(_listener);
        toggle.SetIsOnWithoutNotify(PayStatus);
        Switcher();
    }

    /// <summary>
    /// A customer is paying: cash or card held out, the drawer or terminal open, a panel up or the sale closing.
    /// Switching the mode then would strand the payment between the two ways of taking it.
    /// </summary>
    public static bool PaymentUnderway()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null) return false;
        if (shop.currentlyCashPayment || SaleCompletion.Running) return true;
        if (g.cashRegisterHandler?.drawer is { registerStatus: true }) return true;
        if (g.TerminalUI is { ActiveSelf: true } || g.OnScreenPayHUD is { ActiveSelf: true } || g.OnScreenPayHUDBank is { ActiveSelf: true }) return true;
        return CheckoutLink.Customer is { } c && (c.CashHandy is { ActiveSelf: true } || c.BankCard is { ActiveSelf: true });
    }

    /// <summary>Every change of the toggle: the mode follows it and is saved; during a payment it is refused.</summary>
    public void Switcher()
    {
        if (toggle.IsOn != PayStatus && PaymentUnderway())
        {
            toggle.SetIsOnWithoutNotify(PayStatus);
            NotificationHandler.Current?.ShowImportantNotification(CheckoutTexts.FinishPaymentFirst);
            return;
        }
        PayStatus = toggle.IsOn;
        if (GlobalVariables.GlobalVariablesG is { } g) g.OnScreenPay = PayStatus;
        SaveFiles.Store.Save(OnScreenKey, PayStatus);
    }

    public void SetToggleState(bool state)
    {
        if (_listener is not null) toggle.OnValueChanged.RemoveListener(_listener);
        toggle.IsOn = state;
        if (_listener is not null) toggle.OnValueChanged.AddListener(_listener);
        Switcher();
    }
}
