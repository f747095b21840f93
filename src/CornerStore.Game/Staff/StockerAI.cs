using CornerStore.Platform.Objects;

namespace CornerStore.Game.Staff;

/// <summary>A hired stocker.</summary>
public class StockerAI : Component
{
    /// <summary>Told by a stocker fill that it has finished with its box.</summary>
    public void CheckOurBox() { }

    // Filled in with stockers: firing one.
    public void DestroyShelf() { }
}
