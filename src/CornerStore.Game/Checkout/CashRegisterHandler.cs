using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>The main checkout's 3D cash drawer.</summary>
public class CashRegisterHandler : Component
{
}
