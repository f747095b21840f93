using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>One product position on a shelf bar.</summary>
public class SlotData : Component
{
}
