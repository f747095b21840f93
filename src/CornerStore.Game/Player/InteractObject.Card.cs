using CornerStore.Game.Checkout;
using CornerStore.Game.Core;

namespace CornerStore.Game.Player;

// The card in the 3D mode: tapping it takes the view to the terminal.
public partial class InteractObject
{
    /// <summary>Tap "Bankcard": the camera goes to the terminal and the amount can be typed.</summary>
    public void BankCardInter()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null || !BankCard || !shop.currentlyCashierMode) return;
        BankCardStart(g, shop, interactRoute: false);
    }

    private void BankCardStart(GlobalVariables g, ShopVariable shop, bool interactRoute)
    {
        g.InteractProgress = true;
        if (shop.shopMouse is { } look) look.Enabled = false;
        g.TouchControls?.SetActive(false);
        CashierTrigger.LeaveGlobal?.SetActive(false);
        CardProps.HideGlow(GameObject);
        shop.arrowHelper?.SetActive(true);
        CheckoutCameraRig.Move(r => interactRoute ? r.TerminalInteract : r.Terminal, 1f);
        g.TerminalUI?.SetActive(true);
        if (g.TerminalUI?.GetComponentInParent<InputBank>() is { } bank)
        {
            bank.payGlow?.SetActive(true);
            bank.arrow?.SetActive(true);
        }
        // Typing goes straight into the amount.
        g.TerminalUI?.GetComponentInChildren<CornerStore.Platform.UI.InputField>()?.Focus();
    }
}
