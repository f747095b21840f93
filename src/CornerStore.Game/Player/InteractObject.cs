using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>An interactable object run by the Interact button and checkout taps.</summary>
public class InteractObject : Component
{
}
