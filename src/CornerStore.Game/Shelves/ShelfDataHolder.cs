using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A placed shelf unit: its unique id and bars.</summary>
public class ShelfDataHolder : Component
{
    public string UniqueID = "";
    public bool instiatedItem;
    public ShelfData[] shelfBars = [];

    // Filled in with the shelf model: moving and selling back a unit.
    public void MoveShelf() { }
    public void DestroyShelfy() { }
}
