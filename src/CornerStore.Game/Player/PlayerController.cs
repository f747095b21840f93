using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>The player's first-person body movement.</summary>
public class PlayerController : Component
{
}
