/*
 * Copies the handler's billWeUse into the Text on the same object when it changes.
 */
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>The cash panel's note of the bill the customer handed over.</summary>
public class OnScreenBillText : Component
{
    public OnScreenHandler? handler;

    private float _shown = -1;

    protected override void OnEnable() => _shown = -1;

    protected override void Update()
    {
        // A finished sale sets billWeUse to 0; the old note then stays as it is.
        if (handler is null || handler.billWeUse == _shown || handler.billWeUse == 0) return;
        _shown = handler.billWeUse;
        if (GetComponent<Text>() is { } t) t.Value = CheckoutTexts.BillGiven(_shown) ?? "";
    }
}
