using CornerStore.Platform.Objects;

namespace CornerStore.Game.Purchasing;

/// <summary>Creates delivered boxes at the delivery points.</summary>
public class SpawnBox : Component
{
}
