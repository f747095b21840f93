/*
 * Empties the live global record, marks it as reset, writes it, and then deletes the older save
 * files. With no live record it does nothing, and the files stay too.
 */
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Persistence;

/// <summary>The reset button: the next start is a fresh store (1000, level 1, empty world); licences and decorations stay.</summary>
public class ResetSaveGame : Component
{
    public void ResetSave() => ResetRecord();

    public static void ResetRecord()
    {
        var g = SaveMainGlobal.saveMainGlobal;
        if (g is null) return;
        g.shelfSlotDataSaveable.Clear();
        g.boxSlotDataSaveable.Clear();
        g.bigBoxData.Clear();
        g.shelfData.Clear();
        g.prefabData.Clear();
        g.defaultsData.Clear();
        g.defaultsPosition.Clear();
        g.defaultsRotation.Clear();
        g.pendingDeliveries.Clear();
        g.BalanceNew = 0;
        g.StoreLevelNew = 0;
        g.shopExpandNew = g.shopExpandLV2New = g.shopExpandLV3New = g.shopExpandLV4New = false;
        g.storageExpand01New = g.storageExpand02New = false;
        g.canColorNew = g.canColorWallNew = false;
        g.dayLedger = new();
        // The zero balance cannot signal a reset, as a player may honestly have 0; this flag does,
        // and it must be set before WriteRecord to be stored.
        g.resetPending = true;
        g.WriteRecord();
        var store = SaveFiles.Store;
        // Deleted after the record is written, so a write that throws leaves these files in place.
        foreach (var file in new[] { SaveFiles.LegacyGlobal, SaveFiles.LegacyShelves, SaveFiles.Default })
            if (store.FileExists(file)) store.DeleteFile(file);
    }
}
