using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A placed decoration sign that can be edited.</summary>
public class DecorationHandler : Component
{
    // Filled in with decoration signs.
    public void SetValue() { }
    public void MoveShelf() { }
    public void DestroyShelf() { }
}
