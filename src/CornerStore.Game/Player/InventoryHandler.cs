using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>The player's hand tools; the held tool's name is shared through the statics.</summary>
public class InventoryHandler : Component
{
    public List<InventoryClass> inventoryClasses = new();

    /// <summary>The held tool's name, empty when none.</summary>
    public static string currentInventoryItem = "";

    /// <summary>The held tool's record, null when none.</summary>
    public static InventoryClass? inventoryClass;

    /// <summary>A tool is held.</summary>
    public static bool holdingSomething;

    public static void ResetStatics()
    {
        currentInventoryItem = "";
        inventoryClass = null;
        holdingSomething = false;
    }

    /// <summary>The held tool is the eraser.</summary>
    public static bool HoldingEraser => currentInventoryItem == InventoryClass.Eraser;

    /// <summary>Takes the tool named <paramref name="name"/> into the hand.</summary>
    public void FetchInventoryItem(string name)
    {
        HideAll();
        foreach (var tool in inventoryClasses)
        {
            if (tool.InventoryName != name) continue;
            (tool.InventoryItem as GameObject)?.SetActive(true);
            currentInventoryItem = tool.InventoryName;
            inventoryClass = tool;
            holdingSomething = true;
            GlobalVariables.DeactivateColliders();
            break;
        }
    }

    /// <summary>Puts the held tool away.</summary>
    public void EmptyHand()
    {
        HideAll();
        GlobalVariables.DeactivateColliders();
    }

    /// <summary>Plays the held tool's action animation (the eraser's spray).</summary>
    public static void PlayAction()
    {
        if (inventoryClass?.ItemAnimator is Animator animator && inventoryClass.ActionClip.Length > 0)
            animator.Play(inventoryClass.ActionClip, -1, 0);
    }

    private void HideAll()
    {
        foreach (var tool in inventoryClasses) (tool.InventoryItem as GameObject)?.SetActive(false);
        ResetStatics();
    }
}
