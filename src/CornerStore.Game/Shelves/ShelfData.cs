using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>One shelf bar and its slots.</summary>
public class ShelfData : Component
{
}
