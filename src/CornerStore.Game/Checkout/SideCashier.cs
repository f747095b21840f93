using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>
/// A hired side checkout: its counter, where customers wait and stand, and its cashier. Placed, moved,
/// sold back and restored as furniture.
/// </summary>
public class SideCashier : FurniturePiece
{
    /// <summary>A customer stands at (or walks to) the counter.</summary>
    public bool Occupied;

    /// <summary>The products of the customer being served.</summary>
    public List<GameObject> EmployeeItem = new();

    /// <summary>Where customers wait while the counter is taken.</summary>
    public List<Transform> WaitPoints = new();

    /// <summary>Bagging spots where sold products are put (each with an <see cref="Occupy"/>).</summary>
    public List<Transform> ItemEmployeeSlot = new();

    /// <summary>Where the customer's basket is put on the counter.</summary>
    public Transform? CustomerBasketParent;

    public SideCashierNPC? currentEmployee;

    /// <summary>Where the customer stands at the counter.</summary>
    public Transform? arriveWaypoint;

    /// <summary>Customers assigned here and not yet finished.</summary>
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
        if (ShelfContext.Shop is { CurrentPeopleInside: > 0 })
        {
            NotifyUser(PlacementTexts.SomeoneInside(0) ?? "");
            return "";
        }
        return Occupied ? "" : null;
    }

    // The eraser is offered only with nobody inside, but its button can outlast that; a customer on its
    // way here or being served would lose its sale with the counter.
    protected override string? RemovalRefusal(uint language)
    {
        if (!Occupied && PeopleHere <= 0 && ShelfContext.Shop is not { CurrentPeopleInside: > 0 }) return null;
        NotifyUser(PlacementTexts.SomeoneInside(0) ?? "");
        return "";
    }

    /// <summary>Shows <paramref name="message"/> in the first language, the someone-inside notice in the others.</summary>
    public void NotifyUser(string message)
    {
        var l = ShelfContext.Language;
        ShelfContext.Toast(l == 0 ? message : l <= 7 ? PlacementTexts.SomeoneInside(l) : null);
    }

    public override void SaveObjectData()
    {
        base.SaveObjectData();
        Persistence.SaveGameData.NewQuitSave();
    }

    protected override void ForgetContents() => ShelfContext.Record?.shelfSlotDataSaveable.Remove(UniqueID);
}
