using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>The sale's total on the card terminal's screen, so the amount to type is in view at the terminal.</summary>
public class TerminalTotal : Component
{
    public Text? label;

    private float _shown = float.NaN;
    private uint _language = uint.MaxValue;

    public static string Line(float total) => CheckoutTexts.Total + " $" + CheckoutTexts.Money(total);

    protected override void Update()
    {
        if (label is null) return;
        var total = BasketTotalPrice.Value;
        var l = GlobalDataReference.CurrentLanguage;
        if (total == _shown && l == _language) return;
        (_shown, _language) = (total, l);
        label.Value = Line(total);
    }
}
