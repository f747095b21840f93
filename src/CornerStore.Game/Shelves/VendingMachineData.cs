using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A placed vending machine. Placed, moved, sold back and restored; its sales and running charge come with vending.</summary>
public class VendingMachineData : FurniturePiece
{
    public float HourRate;
    public float ProfitRate;
    public Transform? VendingArrive;
    public bool currentlyOccupied;
    public Transform[] sideArrive = [];

    protected override string DefaultKind => "VendingMachine04";

    protected override void Join(bool joined)
    {
        var list = ShopVariable.ShopGlobal?.CurrentVendingMachines;
        if (list is null) return;
        list.Remove(this);
        if (joined) list.Add(this);
    }

    protected override string? MoveRefusal(uint language)
    {
        if (ShelfContext.Shop is { Open: true }) return PlacementTexts.CloseToMoveMachine(language) ?? "";
        if (currentlyOccupied) return PlacementTexts.MachineInUse(language) ?? "";
        return null;
    }
}
