using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>A hired side checkout.</summary>
public class SideCashier : Component
{
}
