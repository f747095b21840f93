using CornerStore.Game.Player;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Checkout;

/// <summary>The customer's cash and card as things the player taps, and the card's highlight.</summary>
public static class CardProps
{
    /// <summary>A highlight is a child whose name ends so.</summary>
    public const string GlowName = "Glow";

    public const int TapLayer = 15;

    public static void HideGlow(GameObject? prop)
    {
        if (prop is null) return;
        for (var i = 0; i < prop.Transform.ChildCount; i++)
        {
            var child = prop.Transform.GetChild(i).GameObject;
            if (child.Name.EndsWith(GlowName, StringComparison.Ordinal)) child.SetActive(false);
        }
    }

    public static void Hide(ICheckoutCustomer? customer)
    {
        if (customer?.BankCard is not { } card) return;
        HideGlow(card);
        card.SetActive(false);
    }

    /// <summary>Before the customer holds them out: its cash taps as "Cashy", its card as "Bankcard", fresh for this sale.</summary>
    public static void MakeTappable(ICheckoutCustomer customer)
    {
        if (customer.CashHandy is { } cash)
        {
            var io = Ready(cash, TapToBlowUp.Cashy);
            io.CashHandy = true;
            io.CheckCashAmount = false;
        }
        if (customer.BankCard is { } card) Ready(card, TapToBlowUp.Bankcard).BankCard = true;
    }

    private static InteractObject Ready(GameObject prop, string key)
    {
        prop.Layer = TapLayer;
        if (prop.GetComponent<Collider>() is null)
        {
            // Hand-held props are small; the tap area is generous.
            var box = prop.AddComponent<BoxCollider>();
            box.Size = new System.Numerics.Vector3(0.18f, 0.08f, 0.2f);
        }
        foreach (var c in prop.GetComponentsInChildren<Collider>(true)) c.Enabled = true;
        var io = prop.GetComponent<InteractObject>() ?? prop.AddComponent<InteractObject>();
        io.NoDetect = true;
        var tap = prop.GetComponent<TapToBlowUp>() ?? prop.AddComponent<TapToBlowUp>();
        tap.forWhatUse = key;
        tap.alreadyScan = false;
        tap.myInteract = io;
        tap.Enabled = true;
        return io;
    }
}
