namespace CornerStore.Game.Checkout;

/// <summary>How the customer pays once its last item is scanned.</summary>
public static class PaymentDraw
{
    /// <summary>Card for a draw above one half; otherwise cash under 100, card from 100 up (no bill covers more).</summary>
    public static bool PaysByCard(float r, float total) => r > 0.5f || total >= 100f;

    /// <summary>Asks the customer at the counter to hold out its card or cash.</summary>
    public static void Ask(float r)
    {
        if (CheckoutLink.Customer is not { } c) return;
        CardProps.MakeTappable(c);
        if (PaysByCard(r, BasketTotalPrice.Value)) c.ShowCard();
        else c.ShowCash();
    }
}
