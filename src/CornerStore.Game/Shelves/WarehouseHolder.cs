using CornerStore.Game.Core;
using CornerStore.Game.Player;

namespace CornerStore.Game.Shelves;

/// <summary>A placed storage rack: nine box spots; moving it moves its boxes, selling it back puts them down.</summary>
public class WarehouseHolder : FurniturePiece
{
    public const string KindName = "Warehouse";

    /// <summary>The rack's box spots.</summary>
    public BoxTrigger[] boxTriggers = [];

    protected override string DefaultKind => KindName;

    /// <summary>Racks move at any time: nobody but the player and stockers use them.</summary>
    protected override string? MoveRefusal(uint language) => null;

    /// <summary>Stores the rack's pose and the new pose of every box it holds.</summary>
    public override void SaveObjectData()
    {
        base.SaveObjectData();
        foreach (var spot in boxTriggers)
            if (spot is { Occupied: true, boxDataHolder: { } box }) box.SaveThePosition();
    }

    protected override void ForgetContents()
    {
        foreach (var spot in boxTriggers) spot.goingtoBeDestroyed = true;
    }

    /// <summary>The boxes on a rack being sold stay in the shop: they drop to the floor, contents and all.</summary>
    protected override void BeforeGone()
    {
        var shop = ShopVariable.ShopGlobal;
        foreach (var spot in boxTriggers)
        {
            shop?.CurrentBoxTriggers.Remove(spot);
            var box = spot.boxDataHolder ?? spot.theObj?.GetComponent<BoxDataHolder>();
            if (!spot.Occupied || box is null || box.IsDestroyed) continue;
            box.Transform.SetParent(null, true);
            box.Transform.LocalScale = box.OriginalScale;
            spot.Resetting();
            shop?.CurrentBoxTriggers.Remove(spot);
            box.SetCollider(true);
            box.SetPhysics(true);
            box.SaveThePosition();
        }
    }
}
