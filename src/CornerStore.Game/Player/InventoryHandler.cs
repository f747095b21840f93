using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>The player's hand tools; the held tool's name is shared through the statics.</summary>
public class InventoryHandler : Component
{
    /// <summary>The held tool's name, empty when none.</summary>
    public static string currentInventoryItem = "";

    /// <summary>The held tool's record.</summary>
    public static Core.InventoryClass? inventoryClass;

    /// <summary>A tool is held.</summary>
    public static bool holdingSomething;

    static InventoryHandler() => GameHost.Created += _ => ResetStatics();

    public static void ResetStatics()
    {
        currentInventoryItem = "";
        inventoryClass = null;
        holdingSomething = false;
    }
}
