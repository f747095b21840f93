using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Purchasing;

/// <summary>
/// Keeps paid boxes in the global record until each box is in the record itself. At scene start, boxes
/// paid for but never landed (the game quit in between) are cleared of their partial traces before the
/// restore sees them, and delivered again under the same id.
/// </summary>
public class DeliveryLedger : Component
{
    public static DeliveryLedger? Current;

    public static void ResetStatics() => Current = null;

    private readonly List<PendingDelivery> _redeliver = new();

    protected override void Awake()
    {
        if (Current is null || Current.IsDestroyed) Current = this;
        var record = SaveMainGlobal.saveMainGlobal;
        if (record is null) return;
        foreach (var entry in record.pendingDeliveries)
        {
            if (IsLanded(record, entry)) continue;
            ClearTraces(record, entry.BoxID);
            _redeliver.Add(entry);
        }
        Sweep(record);
    }

    protected override void Start()
    {
        foreach (var entry in _redeliver) Deliver(entry);
        _redeliver.Clear();
    }

    protected override void Update()
    {
        if (SaveMainGlobal.saveMainGlobal is { pendingDeliveries.Count: > 0 } record) Sweep(record);
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    /// <summary>Notes the paid box in the record, then delivers it; false when it could not be sent.</summary>
    public static bool PayAndDeliver(PendingDelivery entry, float price)
    {
        var record = SaveMainGlobal.saveMainGlobal;
        record?.pendingDeliveries.Add(entry);
        if (price != 0) SaveGameData.DeductBalance(price);
        return Deliver(entry);
    }

    /// <summary>Creates the box of <paramref name="entry"/> at a delivery point.</summary>
    public static bool Deliver(PendingDelivery entry)
    {
        var spawner = GlobalVariables.GlobalVariablesG?.spawnBox;
        if (spawner is null || spawner.IsDestroyed)
        {
            GameLog.Error($"No delivery point for {entry.ItemID}; it comes at the next start.");
            return false;
        }
        switch (entry.ItemType)
        {
            case ItemTypes.Furnitures:
                var template = FurnitureBoxOf(entry.ItemID);
                if (template is null)
                {
                    GameLog.Error("ModellItem for " + entry.ItemID + " could not be found or loaded.");
                    return false;
                }
                return spawner.SpawnCustomBigBox(template, entry.BoxID) is not null;
            case ItemTypes.Groceries:
                return spawner.SpawnCustomGrocery(entry.ItemID, entry.Amount, entry.BoxID) is not null;
            default:
                return spawner.SpawnCustomBox(entry.ItemID, entry.Amount, entry.BoxID) is not null;
        }
    }

    /// <summary>The big-box template of a furniture product, from its catalog model; null when it cannot be loaded.</summary>
    public static Template? FurnitureBoxOf(string itemId)
    {
        var row = GlobalVariables.GlobalVariablesG?.itemData?.FindClone(itemId);
        if (row is null) return null;
        var template = row.ModellItemResource as Template;
        row.ClearLoadedAssets();
        return template;
    }

    private static void Sweep(SaveMainGlobal record) =>
        record.pendingDeliveries.RemoveAll(e => IsLanded(record, e));

    /// <summary>A furniture box is in the record from its creation, a product box once it has filled.</summary>
    public static bool IsLanded(SaveMainGlobal record, PendingDelivery entry) =>
        entry.ItemType == ItemTypes.Furnitures
            ? record.bigBoxData.Contains(entry.BoxID)
            : record.boxSlotDataSaveable.ContainsKey(entry.BoxID);

    private static void ClearTraces(SaveMainGlobal record, string id)
    {
        record.prefabData.RemoveAll(x => x == id);
        record.bigBoxData.RemoveAll(x => x == id);
        record.boxSlotDataSaveable.Remove(id);
        record.defaultsData.Remove(id + "myType");
    }
}
