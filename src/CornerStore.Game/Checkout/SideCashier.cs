using CornerStore.Game.Customers;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>A hired side checkout: its counter, where customers wait and stand, and its cashier.</summary>
public class SideCashier : Component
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

    // Filled in with its own subsystem: moving and selling back.
    public void MoveShelf() { }
    public void DestroyShelf() { }
}
