using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

// Registration and pose of a storage rack; moving and selling it back come with furniture placement.
public partial class WarehouseHolder
{
    public const string KindName = "Warehouse";

    /// <summary>Newly placed (registers itself) rather than restored from the record.</summary>
    public bool Instiated;

    public string UniqueID = "";

    /// <summary>The placement-ghost template of racks; its name is the kind.</summary>
    public Template? myType;

    /// <summary>The rack's box spots.</summary>
    public BoxTrigger[] boxTriggers = [];

    public string Kind => myType?.Name ?? KindName;

    protected override void Awake()
    {
        var record = SaveMainGlobal.saveMainGlobal;
        if (record is null || string.IsNullOrEmpty(UniqueID)) return;
        if (Instiated)
        {
            if (!record.shelfData.Contains(UniqueID)) record.shelfData.Add(UniqueID);
            record.defaultsPosition[UniqueID + "pos"] = Transform.Position;
            record.defaultsRotation[UniqueID + "rot"] = Transform.Rotation;
            record.defaultsData[UniqueID + "myType"] = Kind;
            return;
        }
        if (record.defaultsPosition.TryGetValue(UniqueID + "pos", out var p)) Transform.Position = p;
        if (record.defaultsRotation.TryGetValue(UniqueID + "rot", out var r)) Transform.Rotation = r;
    }

    /// <summary>Stores the rack's pose after a confirmed move.</summary>
    public void SaveObjectData()
    {
        var record = SaveMainGlobal.saveMainGlobal;
        if (record is null || string.IsNullOrEmpty(UniqueID)) return;
        record.defaultsPosition[UniqueID + "pos"] = Transform.Position;
        record.defaultsRotation[UniqueID + "rot"] = Transform.Rotation;
    }
}
