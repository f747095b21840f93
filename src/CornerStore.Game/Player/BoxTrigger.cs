using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>One box position of a storage rack.</summary>
public class BoxTrigger : Component
{
}
