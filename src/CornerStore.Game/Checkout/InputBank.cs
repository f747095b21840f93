/*
 * Takes the card amount typed at the terminal and completes the sale if it is close enough to the
 * basket total. FinishSet refuses or accepts, and Accept then plays the ending as a sequence
 * through SaleCompletion.
 */
using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>The card terminal on the counter: the typed amount, its glow and its arrow.</summary>
public class InputBank : Component
{
    public InputField terminalInput = null!;
    public GameObject? payGlow;
    public GameObject? arrow;

    /// <summary>The terminal's confirm key.</summary>
    public void FinishSet()
    {
        var total = BasketTotalPrice.Value;
        if (!ChangeMath.TryParseAmount(terminalInput.Text, out var typed))
        {
            Refuse();
            payGlow?.SetActive(false);
            return;
        }
        // With a total of 12.50, typing 12.54 passes and 12.55 is refused.
        if (!ChangeMath.CardAccepts(typed, total))
        {
            Refuse();
            return;
        }
        // Claimed only after the amount has passed, so a mistyped price does not use up the sale;
        // when the claim fails, Accept is not started.
        if (!SaleCompletion.TryBegin()) return;
        StartSequence(Accept());
    }

    private void Refuse()
    {
        terminalInput.SetTextWithoutNotify(CheckoutTexts.InvalidPriceField);
        NotificationHandler.Current?.ShowImportantNotification(CheckoutTexts.InvalidPrice);
    }

    private IEnumerator Accept()
    {
        var g = GlobalVariables.GlobalVariablesG;
        terminalInput.SetTextWithoutNotify(CheckoutTexts.GoodPrice);
        CardProps.Hide(CheckoutLink.Customer);
        g?.TerminalUI?.SetActive(false);
        CheckoutCameraRig.Move(r => r.AfterTerminal, 1f);
        // Both actions are handed over, not run here; SaleCompletion.Run decides when each is
        // called.
        yield return SaleCompletion.Run(SaleFinisher.Card3D, () =>
        {
            g?.TerminalUI?.SetActive(false);
            payGlow?.SetActive(false);
            if (Core.ShopVariable.ShopGlobal?.shopMouse is { } look) look.Enabled = true;
        }, () =>
        {
            arrow?.SetActive(false);
            Core.ShopVariable.ShopGlobal?.arrowHelper?.SetActive(false);
            g?.EndBag?.SetActive(false);
        });
    }
}
