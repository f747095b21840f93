using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>The main checkout counter as movable furniture.</summary>
public class MoveCashier : Component
{
    // Filled in with the checkout: moving the counter.
    public void MoveShelf() { }
}
