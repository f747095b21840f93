using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>
/// The change readout on the drawer and the cash panel: what is still to give, or how much was given over,
/// always as a positive amount under a caption that says which.
/// </summary>
public static class ChangeDisplay
{
    public static bool Over(float change) => change < -0.005f;

    public static string Caption(float change) => Over(change) ? CheckoutTexts.GivenTooMuch : CheckoutTexts.ChangeDue;

    public static string Amount(float change) => "$" + CheckoutTexts.Money(MathF.Abs(change));

    public static void Apply(Text? caption, Text? amount, float change)
    {
        if (caption is not null) caption.Value = Caption(change);
        if (amount is not null) amount.Value = Amount(change);
    }
}
