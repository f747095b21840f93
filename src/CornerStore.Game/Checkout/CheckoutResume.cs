using CornerStore.Platform;

namespace CornerStore.Game.Checkout;

/// <summary>
/// A payment the customer offered while the player was away from the till waits here and opens when
/// the player is back, so leaving the till never loses a sale.
/// </summary>
public static class CheckoutResume
{
    private static Action? _pending;

    public static void ResetStatics() => _pending = null;

    public static bool HasPending => _pending is not null;

    /// <summary>Runs <paramref name="open"/> now at the till, or as soon as the player gets back to it.</summary>
    public static void OpenAtTill(Action open)
    {
        if (Core.ShopVariable.ShopGlobal is { currentlyCashierMode: true }) open();
        else _pending = open;
    }

    internal static void OnEnterTill()
    {
        var open = _pending;
        _pending = null;
        open?.Invoke();
    }
}
