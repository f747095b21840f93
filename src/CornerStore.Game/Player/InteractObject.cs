using CornerStore.Game.Customers;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>An interactable object run by the Interact button and checkout taps.</summary>
public class InteractObject : Component
{
    /// <summary>Set when the object offers no Interact button.</summary>
    public bool NoDetect;

    /// <summary>The open/closed sign at the entrance.</summary>
    public bool OpenShop;

    /// <summary>Runs the object's interaction; subclasses add their own.</summary>
    public virtual void Interact()
    {
        if (OpenShop) GetComponent<OpenShopSign>()?.Toggle();
    }
}
