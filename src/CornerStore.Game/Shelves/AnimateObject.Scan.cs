/*
 * Flies a product model to the first end-of-checkout slot, then hides it and books its sale.
 * MoveToScan reaches Complete through the tween's callback, or directly when there is no slot, and
 * Complete runs ScanCompletion as a timed sequence. That sequence adds the row and totals,
 * releases the checkout flags, and asks for payment once the basket is scanned.
 */
using System.Collections;
using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Game.Progression;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Shelves;

// The flight over the scanner and what the register does with the item afterwards.
public partial class AnimateObject
{
    public const float ScanFlightSeconds = 0.1f;

    public void MoveToScan()
    {
        var shop = ShopVariable.ShopGlobal;
        myHighlightEffect = null;
        if (shop is { EndCheckoutSlots.Length: > 0 })
            Tween.Move(Transform, shop.EndCheckoutSlots[0].Position, ScanFlightSeconds).OnComplete(Complete);
        else
            Complete();
    }

    public void Complete() => StartSequence(ScanCompletion());

    private IEnumerator ScanCompletion()
    {
        yield return Wait.Seconds(0.1f);
        var g = GlobalVariables.GlobalVariablesG;
        var shop = ShopVariable.ShopGlobal;
        g?.missionManager?.OnItemSold(ourData, this);
        SetRenderers(false);
        foreach (var r in GetComponentsInChildren<CornerStore.Platform.Rendering.MeshRenderer>(true)) r.Enabled = false;
        // Hidden, it must not stop the taps meant for what lies behind it either.
        GameObject.Layer = 0;
        foreach (var c in GetComponentsInChildren<CornerStore.Platform.Physics.Collider>(true))
        {
            c.GameObject.Layer = 0;
            c.Enabled = false;
        }

        // Only the first ClassList entry is booked; without one the model is still hidden and the
        // checkout released, but no row, total or margin is added.
        var entry = GetComponent<SellData>() is { ClassList.Count: > 0 } sd ? sd.ClassList[0] : null;
        if (entry is not null)
        {
            Register.AddRow(entry);
            BasketTotalPrice.Value += entry.CurrentPrice;
            DayFinalizerData.AddMargin(entry.CurrentPrice, entry.DefaultPrice);
        }
        yield return Wait.Seconds(0.01f);

        if (shop is not null) shop.SellProgress = false;
        CashierTrigger.LeaveGlobal?.SetActive(true);
        if (g is null) yield break;
        g.InteractProgress = false;
        if (g.InteractButton is { } b) b.Interactable = true;
        // With 2 of 3 items scanned nothing more happens; at 3 of 3 payment is asked for and both
        // counts restart at zero.
        if (g.ScannedCount >= g.BasketCount)
        {
            PaymentDraw.Ask(Host.Random.Value);
            g.ScannedCount = 0;
            g.BasketCount = 0;
        }
    }
}
