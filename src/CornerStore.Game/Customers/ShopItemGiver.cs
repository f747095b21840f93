using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>Hands out product choices to customers one at a time.</summary>
public class ShopItemGiver : Component
{
}
