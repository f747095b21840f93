using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>The free look of the first-person camera.</summary>
public class CameraController : Component
{
}
