using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A placed storage rack.</summary>
public class WarehouseHolder : Component
{
}
