using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>A side checkout. Placed, moved, sold back and restored; its cashier and customers come with hired cashiers.</summary>
public class SideCashier : FurniturePiece
{
    public bool Occupied;
    public Transform? arriveWaypoint;
    public int PeopleHere;

    protected override string DefaultKind => "SideCashier";

    protected override void Join(bool joined)
    {
        var list = ShopVariable.ShopGlobal?.CurrentSideCashiers;
        if (list is null) return;
        list.Remove(this);
        if (joined) list.Add(this);
    }

    protected override string? MoveRefusal(uint language)
    {
        if (ShelfContext.Shop is { Open: true }) return PlacementTexts.CloseToMoveCashier(language) ?? "";
        if (ShelfContext.Shop is { CurrentPeopleInside: > 0 }) return PlacementTexts.SomeoneInside(language) ?? "";
        return Occupied ? "" : null;
    }

    protected override void ForgetContents() => ShelfContext.Record?.shelfSlotDataSaveable.Remove(UniqueID);
}
