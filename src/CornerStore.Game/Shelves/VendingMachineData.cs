using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A placed vending machine.</summary>
public class VendingMachineData : Component
{
    /// <summary>A customer is buying here (or walking here to buy).</summary>
    public bool currentlyOccupied;

    /// <summary>Where a customer stands to buy.</summary>
    public Transform? VendingArrive;

    /// <summary>Where customers wait while the machine is busy.</summary>
    public Transform[] sideArrive = [];

    /// <summary>What one sale earns.</summary>
    public float ProfitRate;

    // Filled in with its own subsystem: moving and selling back.
    public void MoveShelf() { }
    public void DestroyShelf() { }
}
