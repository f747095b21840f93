using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>The customer's card and its highlight.</summary>
public static class CardProps
{
    /// <summary>The card's highlight is its child of this name.</summary>
    public const string GlowName = "Glow";

    public static void HideGlow(GameObject? card)
    {
        if (card?.Transform.Find(GlowName) is { } glow) glow.GameObject.SetActive(false);
    }

    public static void Hide(ICheckoutCustomer? customer)
    {
        if (customer?.BankCard is not { } card) return;
        HideGlow(card);
        card.SetActive(false);
    }
}
