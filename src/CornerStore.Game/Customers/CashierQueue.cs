using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>The queue of a checkout.</summary>
public class CashierQueue : Component
{
}
