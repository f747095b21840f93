using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>One product box: its product, count and unique id.</summary>
public class BoxDataHolder : Component
{
    public string UniqueID = "";
    public string secretItemId = "";
    public int secretAmount;
    public int activeOccupiedSlot;
    public bool groceryBox;
    public SlotListener[] slotListeners = [];

    /// <summary>Refreshes the label after the count changed.</summary>
    public void CheckCountValues()
    {
        if (secretItemId.Length == 0 || activeOccupiedSlot <= 0)
        {
            activeOccupiedSlot = 0;
            secretItemId = "";
            secretAmount = 0;
        }
    }

    /// <summary>Writes the box's count and product into its records.</summary>
    public void Saving() { }
}
