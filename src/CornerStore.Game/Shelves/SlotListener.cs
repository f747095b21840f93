using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>One slot of a cardboard box, seen from the shelf side.</summary>
public class SlotListener : Component
{
    public bool Occupied;
    public List<ItemClass> ClassList = new();
    public BoxDataHolder boxDataHolder = null!;

    protected override void Awake()
    {
        if (Transform.Parent?.GameObject.GetComponentInParent<BoxDataHolder>() is { } box) boxDataHolder = box;
    }
}
