using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>The drawer's note of the bill the customer handed over.</summary>
public class SetBillText : Component
{
    public Text? myText;

    private float _shown = -1;

    protected override void OnEnable()
    {
        _shown = -1;
        Refresh();
    }

    // The note follows a new customer's bill while it stays up.
    protected override void Update() => Refresh();

    private void Refresh()
    {
        myText ??= GetComponent<Text>();
        var handler = Core.GlobalVariables.GlobalVariablesG?.cashRegisterHandler;
        if (myText is null || handler is null || handler.billWeUse == _shown) return;
        _shown = handler.billWeUse;
        myText.Value = CheckoutTexts.BillGiven(handler.billWeUse) ?? "";
    }
}
