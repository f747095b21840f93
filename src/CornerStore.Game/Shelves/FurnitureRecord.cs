using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A placed piece's entries in the global record: its id in `shelfData`, its pose and its kind.</summary>
public static class FurnitureRecord
{
    public static void Register(string id, string kind, Transform t)
    {
        var record = SaveMainGlobal.saveMainGlobal;
        if (record is null || string.IsNullOrEmpty(id)) return;
        if (!record.shelfData.Contains(id)) record.shelfData.Add(id);
        record.defaultsPosition[id + "pos"] = t.Position;
        record.defaultsRotation[id + "rot"] = t.Rotation;
        record.defaultsData[id + "myType"] = kind;
    }

    /// <summary>Takes the stored pose, where one is kept.</summary>
    public static void RestorePose(string id, Transform t)
    {
        var record = SaveMainGlobal.saveMainGlobal;
        if (record is null || string.IsNullOrEmpty(id)) return;
        if (record.defaultsPosition.TryGetValue(id + "pos", out var p)) t.Position = p;
        if (record.defaultsRotation.TryGetValue(id + "rot", out var r)) t.Rotation = r;
    }

    public static void SavePose(string id, Transform t)
    {
        var record = SaveMainGlobal.saveMainGlobal;
        if (record is null || string.IsNullOrEmpty(id)) return;
        record.defaultsPosition[id + "pos"] = t.Position;
        record.defaultsRotation[id + "rot"] = t.Rotation;
    }

    /// <summary>Drops the piece from the lists the restore walks, so it does not come back.</summary>
    public static void Forget(string id)
    {
        var record = SaveMainGlobal.saveMainGlobal;
        if (record is null || string.IsNullOrEmpty(id)) return;
        record.prefabData.Remove(id);
        record.shelfData.Remove(id);
    }
}
