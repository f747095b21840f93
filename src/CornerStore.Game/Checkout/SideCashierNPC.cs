using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>The cashier hired for a side checkout.</summary>
public class SideCashierNPC : Component
{
    /// <summary>Where a product being scanned is held.</summary>
    public Transform? handParent;

    public Animator? charAnimator;
}
