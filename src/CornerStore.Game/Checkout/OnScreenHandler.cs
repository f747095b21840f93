using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>The on-screen cash panel: one button per denomination, reset and confirm.</summary>
public class OnScreenHandler : Component
{
    public Text? changeText;
    /// <summary>Says whether the amount below it is still owed or was given over.</summary>
    public Text? changeCaption;
    public float change;
    public float changeFixed;
    public float billWeUse;
    public GameObject? ConfirmObj;
    public GameObject? ResetObj;

    public static readonly Color Owed = new(1, 1, 1), TooMuch = new(1, 0, 0), Right = new(0, 1, 0);

    /// <summary>
    /// The customer holds out its cash in the on-screen mode: at the till the panel opens, and when the
    /// player is away it opens as soon as they are back.
    /// </summary>
    public static void ShowFor(GameObject? cash) => CheckoutResume.OpenAtTill(() => Open(cash));

    /// <summary>Shows a payment panel over the till: the held cash or card stops taking taps, the view and the shop's controls rest.</summary>
    internal static void EnterPanel(GlobalVariables g, ShopVariable shop, GameObject? held, GameObject? panel)
    {
        TapToBlowUp.SetTappable(held, false);
        panel?.SetActive(true);
        shop.currentlyCashPayment = true;
        g.InteractProgress = true;
        if (shop.shopMouse is { } look) look.Enabled = false;
        g.TouchControls?.SetActive(false);
        g.HUD?.SetActive(false);
        CashierTrigger.LeaveGlobal?.SetActive(false);
        shop.arrowHelper?.SetActive(true);
    }

    private static void Open(GameObject? cash)
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null) return;
        EnterPanel(g, shop, cash, g.OnScreenPayHUD);
        CheckoutCameraRig.Move(r => r.CashPanel, 1f);
        g.OnScreenPayHUD?.GetComponent<OnScreenHandler>()?.CalculateBigBill();
    }

    public void CalculateBigBill()
    {
        ConfirmObj?.SetActive(true);
        ResetObj?.SetActive(true);
        var total = BasketTotalPrice.Value;
        if (ChangeMath.BillFor(total) is not { } bill) return;
        billWeUse = bill;
        change = changeFixed = bill - total;
    }

    private void Give(float value)
    {
        change -= value;
        GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(22);
    }

    public void One() => Give(1);
    public void Two() => Give(2);
    public void Five() => Give(5);
    public void Ten() => Give(10);
    public void Fifty() => Give(50);
    public void Hundred() => Give(100);
    public void OneCent() => Give(0.01f);
    public void TenCent() => Give(0.10f);
    public void TwentyFiveCent() => Give(0.25f);
    public void FiftyCent() => Give(0.50f);

    public void Reset() => change = changeFixed;

    /// <summary>Confirm: right (or generous) change completes the sale with the tip.</summary>
    public void CheckChange()
    {
        if (!ChangeMath.Accepts(change))
        {
            // At the till ordinary toasts are held back, and this one must be seen.
            NotificationHandler.Current?.ShowImportantNotification(CheckoutTexts.InvalidAmount);
            return;
        }
        if (!SaleCompletion.TryBegin()) return;
        ConfirmObj?.SetActive(false);
        ResetObj?.SetActive(false);
        var g = GlobalVariables.GlobalVariablesG;
        g?.OnScreenPayHUD?.SetActive(false);
        CheckoutCameraRig.Move(r => r.Till, 0.5f);
        g?.EndBag?.SetActive(false);
        ShopVariable.ShopGlobal?.arrowHelper?.SetActive(false);
        change = changeFixed = billWeUse = 0;
        // The sequence lives on the hub: the panel is hidden now and would stop it.
        (g ?? (Component)this).StartSequence(SaleCompletion.Run(SaleFinisher.CashOnScreen));
    }

    public Color LabelColor => change < -0.01f ? TooMuch : change > 0.01f ? Owed : Right;

    protected override void Update()
    {
        if (changeText is null) return;
        changeText.Color = LabelColor;
        var l = GlobalDataReference.CurrentLanguage;
        if (_shown == change && _shownLanguage == l && _shownOnce) return;
        _shown = change;
        _shownLanguage = l;
        _shownOnce = true;
        ChangeDisplay.Apply(changeCaption, changeText, change);
    }

    private float _shown;
    private bool _shownOnce;
    private uint _shownLanguage;
}
