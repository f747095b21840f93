/*
 * Takes a card payment by a typed amount. ShowFor opens the panel through CheckoutResume, and
 * Finish checks the field against BasketTotalPrice.Value. An accepted amount claims the till and
 * starts Accept, which hides the panel and hands over to SaleCompletion.Run for the booking.
 * Update separately mirrors the total into amountText.
 */
using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>The on-screen card panel: the total to charge, the amount field and confirm.</summary>
public class OnScreenBankHandler : Component
{
    public InputField Field = null!;
    public Text? amountText;

    /// <summary>The customer holds out its card in the on-screen mode (at once at the till, else when the player is back).</summary>
    public static void ShowFor(GameObject? card) => CheckoutResume.OpenAtTill(() => Open(card));

    private static void Open(GameObject? card)
    {
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        if (g is null || shop is null) return;
        OnScreenHandler.EnterPanel(g, shop, card, g.OnScreenPayHUDBank);
        CardProps.HideGlow(card);
        CheckoutCameraRig.Move(r => r.CardPanel, 1f);
        if (g.OnScreenPayHUDBank?.GetComponent<OnScreenBankHandler>() is { } panel) panel.Field.Focus();
    }

    public void Finish()
    {
        var total = BasketTotalPrice.Value;
        if (!ChangeMath.TryParseAmount(Field.Text, out var typed) || !ChangeMath.CardAccepts(typed, total))
        {
            Field.SetTextWithoutNotify(CheckoutTexts.InvalidPriceField);
            NotificationHandler.Current?.ShowImportantNotification(CheckoutTexts.InvalidPrice);
            return;
        }
        // Claimed only after the amount passes, so a rejected entry leaves the till free; a second
        // confirm stops here until the booking clears the claim.
        if (!SaleCompletion.TryBegin()) return;
        // The hub runs the sequence because Accept deactivates this panel, which would stop a
        // sequence of its own.
        var g = GlobalVariables.GlobalVariablesG;
        (g ?? (Component)this).StartSequence(Accept(g));
    }

    private IEnumerator Accept(GlobalVariables? g)
    {
        Field.SetTextWithoutNotify("");
        g?.OnScreenPayHUDBank?.SetActive(false);
        CardProps.Hide(CheckoutLink.Customer);
        CheckoutCameraRig.Move(r => r.Till, 0.5f);
        ShopVariable.ShopGlobal?.arrowHelper?.SetActive(false);
        // The bag is hidden as the last step of the booking, after the wait.
        yield return SaleCompletion.Run(SaleFinisher.CardOnScreen, null, () => g?.EndBag?.SetActive(false));
    }

    protected override void Update()
    {
        // _shownOnce forces the first write, even when the total is 0 and equals the default
        // _shown.
        if (amountText is null || _shown == BasketTotalPrice.Value && _shownOnce) return;
        _shown = BasketTotalPrice.Value;
        _shownOnce = true;
        amountText.Value = "$" + CheckoutTexts.Money(_shown);
    }

    private float _shown;
    private bool _shownOnce;
}
