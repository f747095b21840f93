using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Player;

// The label and the saved record.
public partial class BoxDataHolder
{
    /// <summary>Refreshes the label after the count changed; an emptied box becomes an empty box.</summary>
    public void CheckCountValues()
    {
        if (string.IsNullOrEmpty(secretItemId) || activeOccupiedSlot == 0)
        {
            ShowTrashLabel();
            activeOccupiedSlot = 0;
            secretItemId = "";
            secretAmount = 0;
            return;
        }
        var row = Catalog?.FindClone(secretItemId);
        if (row is null) return;
        SetLabelPicture(row.ItemImageResource as Picture);
        row.ClearLoadedAssets();
        SetCountText(activeOccupiedSlot);
    }

    /// <summary>Stores the count and product after a shelf fill.</summary>
    public void Saving()
    {
        saveableBoxData.ItemCount = activeOccupiedSlot;
        saveableBoxData.ItemID = secretItemId;
        var map = SaveMainGlobal.saveMainGlobal?.boxSlotDataSaveable;
        if (map is null) return;
        if (map.TryGetValue(UniqueID, out var entry))
        {
            entry.ItemCount = activeOccupiedSlot;
            entry.ItemID = secretItemId;
        }
        else
        {
            map[UniqueID] = saveableBoxData;
        }
    }

    /// <summary>Stores the box's pose (rack slots, furniture placement).</summary>
    public void SaveThePosition()
    {
        WritePose(saveableBoxData);
        var map = SaveMainGlobal.saveMainGlobal?.boxSlotDataSaveable;
        if (map is null) return;
        if (map.TryGetValue(UniqueID, out var entry)) WritePose(entry);
        else map[UniqueID] = saveableBoxData;
    }

    /// <summary>Writes pose, count, product and kind into the stored entry, adding the box when it has none.</summary>
    private void UpdateRecord()
    {
        var map = SaveMainGlobal.saveMainGlobal?.boxSlotDataSaveable;
        if (map is not null && map.TryGetValue(UniqueID, out var entry))
        {
            WriteAll(entry);
            return;
        }
        WriteOwnRecord();
        if (map is not null) map[UniqueID] = saveableBoxData;
    }

    private void WriteOwnRecord() => WriteAll(saveableBoxData);

    private void WriteAll(SaveableBoxData record)
    {
        WritePose(record);
        record.ItemCount = activeOccupiedSlot;
        record.ItemID = secretItemId;
        record.Grocery = groceryBox;
    }

    private void WritePose(SaveableBoxData record)
    {
        var p = Transform.Position;
        var r = Transform.Rotation;
        record.position_x = p.X;
        record.position_y = p.Y;
        record.position_z = p.Z;
        record.rotation_x = r.X;
        record.rotation_y = r.Y;
        record.rotation_z = r.Z;
        record.rotation_w = r.W;
    }

    /// <summary>
    /// The landing writes the box's pose into its own record and the stored entry. The rotation goes
    /// with the position: a box that landed on its side would otherwise come back upright inside the floor.
    /// </summary>
    internal void SaveLandingPosition()
    {
        WritePose(saveableBoxData);
        var map = SaveMainGlobal.saveMainGlobal?.boxSlotDataSaveable;
        if (map is not null && map.TryGetValue(UniqueID, out var entry) && entry != saveableBoxData) WritePose(entry);
    }

    internal void ShowTrashLabel()
    {
        SetLabelPicture(trashItem);
        SetCountText(0);
    }

    internal void SetLabelPicture(Picture? picture)
    {
        if (itemImage is not null) itemImage.Picture = picture;
        // An empty box keeps the product printed on its side; only a full label change reprints it.
        if (labelImage is not null && picture != trashItem) labelImage.Picture = picture;
    }

    internal void SetCountText(int count)
    {
        if (infoCanvasCount is not null) infoCanvasCount.Value = "x" + count;
    }
}
