using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>Marks a spot (queue place, counter place) as held by a customer or a product.</summary>
public class Occupy : Component
{
    public bool Occupied;

    /// <summary>The customer holding the spot, so a customer that goes away frees only its own spots.</summary>
    public NPC? holder;
}
