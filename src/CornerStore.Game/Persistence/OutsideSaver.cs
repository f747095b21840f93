/*
 * Collects keyed writes and deletions in three public queues, which SaveAllData drains through the
 * shared save cache. Queuing a shelf or price key again replaces its value, so one flush writes
 * just the latest.
 */
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Persistence;

/// <summary>Pending per-slot writes, flushed by the auto-save timer.</summary>
public class OutsideSaver : Component
{
    public Dictionary<string, string> Shelf_Slot_Save = new();
    public Dictionary<string, float> GlobalPrice_Save = new();
    public List<string> Save_BoxSlot_To_Del = new();

    /// <summary>Writes every pending entry to its file and empties the queues.</summary>
    public void SaveAllData()
    {
        if (Shelf_Slot_Save.Count == 0 && GlobalPrice_Save.Count == 0 && Save_BoxSlot_To_Del.Count == 0) return;
        var cache = SaveCache.Instance;
        // The keys are copied because the loop removes entries from the dictionary it walks.
        foreach (var key in Shelf_Slot_Save.Keys.ToList())
        {
            cache.Save(key, Shelf_Slot_Save[key], SaveFiles.ShelfSlot);
            // Removed only after Save returns, so an entry whose save throws stays queued.
            Shelf_Slot_Save.Remove(key);
        }
        foreach (var key in GlobalPrice_Save.Keys.ToList())
        {
            cache.Save(key, GlobalPrice_Save[key], SaveFiles.ShelfSlot);
            GlobalPrice_Save.Remove(key);
        }
        // Walks backwards so that RemoveAt shifts no entry still to be visited.
        for (var i = Save_BoxSlot_To_Del.Count - 1; i >= 0; i--)
        {
            cache.DeleteKey(Save_BoxSlot_To_Del[i], SaveFiles.SlotData);
            Save_BoxSlot_To_Del.RemoveAt(i);
        }
    }
}
