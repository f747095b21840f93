using CornerStore.Platform;

namespace CornerStore.Game.Checkout;

/// <summary>Where the till finds the main checkout's queue; the queue registers itself when it is created.</summary>
public static class CheckoutLink
{
    public static ICheckoutQueue? Queue;

    static CheckoutLink() => GameHost.Created += _ => Queue = null;

    public static ICheckoutCustomer? Customer => Queue?.CurrentCustomer;
}
