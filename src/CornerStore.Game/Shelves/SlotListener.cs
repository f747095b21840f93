using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>
/// One slot of a cardboard box, seen from the shelf side. Its first child is the anchor that shapes a
/// leaving product's flight; its second child is the product model while the slot is occupied.
/// </summary>
public class SlotListener : Component
{
    public bool Occupied;

    /// <summary>The box slot's product entry; entry 0 holds the product id.</summary>
    public List<ItemClass> ClassList = new();

    /// <summary>The box (the box slot's parent).</summary>
    public BoxDataHolder boxDataHolder = null!;

    protected override void Awake()
    {
        if (Transform.Parent?.GameObject.GetComponentInParent<BoxDataHolder>() is { } box) boxDataHolder = box;
    }

    /// <summary>The entry's product id, or empty.</summary>
    public string ItemId => ClassList.Count > 0 ? ClassList[0].ItemID : "";

    /// <summary>The anchor point of a flight out of this slot.</summary>
    public Transform? Anchor => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    /// <summary>The product model in the slot, if any.</summary>
    public Transform? Model => Transform.ChildCount > 1 ? Transform.GetChild(1) : null;

    /// <summary>An emptied box slot drops its legacy per-slot key.</summary>
    public void SaveMyValue()
    {
        if (Occupied || boxDataHolder is null) return;
        SaveCache.Instance.DeleteKey(boxDataHolder.UniqueID + Name, SaveFiles.SlotData);
    }
}
