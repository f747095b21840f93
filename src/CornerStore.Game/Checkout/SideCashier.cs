using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>A hired side checkout.</summary>
public class SideCashier : Component
{
    // Filled in with its own subsystem: moving and selling back.
    public void MoveShelf() { }
    public void DestroyShelf() { }
}
