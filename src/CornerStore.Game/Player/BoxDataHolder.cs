using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>One product box: its product, count and unique id.</summary>
public class BoxDataHolder : Component
{
}
