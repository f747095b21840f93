using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A placed vending machine.</summary>
public class VendingMachineData : Component
{
}
