using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A placed storage rack.</summary>
public partial class WarehouseHolder : Component
{
    // Filled in with its own subsystem: moving and selling back.
    public void MoveShelf() { }
    public void DestroyShelf() { }
}
