using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>The drag look used while standing at the checkout.</summary>
public class RotateMoveCamera : Component
{
}
