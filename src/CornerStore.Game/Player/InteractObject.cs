using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>An interactable object run by the Interact button and checkout taps.</summary>
public class InteractObject : Component
{
    /// <summary>Set when the object offers no Interact button.</summary>
    public bool NoDetect;

    // Filled in with the checkout: runs the object's interaction.
    public virtual void Interact() { }
}
