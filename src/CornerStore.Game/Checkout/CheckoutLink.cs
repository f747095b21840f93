using CornerStore.Game.Core;
using CornerStore.Platform;

namespace CornerStore.Game.Checkout;

/// <summary>Where the till finds the main checkout's queue: the shop's own, unless a script put its own line in.</summary>
public static class CheckoutLink
{
    private static ICheckoutQueue? _override;

    public static void ResetStatics() => _override = null;

    public static ICheckoutQueue? Queue
    {
        get => _override ?? ShopVariable.ShopGlobal?.cashierQueue;
        set => _override = value;
    }

    public static ICheckoutCustomer? Customer => Queue?.CurrentCustomer;
}
