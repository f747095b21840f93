using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Game.Shelves;

namespace CornerStore.Game.Player;

// Scanning a customer's item at the till.
public partial class InteractObject
{
    /// <summary>Tap "Scan": the item flies over the scanner onto the register list.</summary>
    public void ScanItem() => ScanItem(sound: true);

    private void ScanItem(bool sound)
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null) return;
        g.InteractProgress = true;
        if (!CheckoutItem || shop.SellProgress)
        {
            // Nothing started, so nothing may stay blocked.
            if (!shop.SellProgress) g.InteractProgress = false;
            return;
        }
        if (!shop.currentlyCashierMode)
        {
            Notify(CheckoutTexts.ScanAtRegister);
            g.InteractProgress = false;
            return;
        }
        shop.SellProgress = true;
        CashierTrigger.LeaveGlobal?.SetActive(false);
        g.ScannedCount++;
        animateObject ??= GetComponent<AnimateObject>() ?? GameObject.AddComponent<AnimateObject>();
        animateObject.MoveToScan();
        if (sound) g.sfxHandler?.playSFX(11);
    }
}
