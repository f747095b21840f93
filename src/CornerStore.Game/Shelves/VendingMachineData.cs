using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A placed vending machine.</summary>
public class VendingMachineData : Component
{
    // Filled in with its own subsystem: moving and selling back.
    public void MoveShelf() { }
    public void DestroyShelf() { }
}
