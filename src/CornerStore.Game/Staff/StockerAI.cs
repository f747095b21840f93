using CornerStore.Platform.Objects;

namespace CornerStore.Game.Staff;

/// <summary>A hired stocker.</summary>
public class StockerAI : Component
{
    // Filled in with stockers: firing one.
    public void DestroyShelf() { }
}
