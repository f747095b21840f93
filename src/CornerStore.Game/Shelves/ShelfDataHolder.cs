using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A placed shelf unit: its unique id and bars.</summary>
public class ShelfDataHolder : Component
{
}
