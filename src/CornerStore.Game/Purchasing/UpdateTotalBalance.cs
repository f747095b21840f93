using CornerStore.Platform.Objects;

namespace CornerStore.Game.Purchasing;

/// <summary>The order basket and its total.</summary>
public class UpdateTotalBalance : Component
{
}
