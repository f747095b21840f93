using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>One shelf bar: a row of slots holding one product at one price.</summary>
public partial class ShelfData : Component
{
    /// <summary>Number of products at which a bar shows its product's combined model.</summary>
    public const int CombineCount = 8;

    public GameObject[] slots = [];

    /// <summary>The slots in fill order; slot 0 fills first.</summary>
    public SlotData[] slotDataL = [];

    /// <summary>Fill and retrieve prompt, shown while the player aims at the bar holding a box.</summary>
    public GameObject? promptChildren;

    /// <summary>Erase prompt, shown while the player aims at the bar holding the eraser.</summary>
    public GameObject? promptErase;

    /// <summary>The bar's unit (its parent).</summary>
    public ShelfDataHolder holder = null!;

    /// <summary>Capacity as stockers see it: they only take a bar holding fewer products.</summary>
    public int MaximumItemCanBe;

    public int ItemCurrentlyOccupy;

    /// <summary>The bar's selling price, one for all its slots.</summary>
    public float UniversalPrice;

    /// <summary>The product on the bar; empty when it holds nothing.</summary>
    public string currentItemHeld = "";

    /// <summary>The product assigned to the bar; it stays when the bar empties, for the stockers.</summary>
    public string npcItemHeld = "";

    /// <summary>The product last taken out of a box by a fill.</summary>
    public string myNPCItem = "";

    public bool stockerUse;

    /// <summary>The player fills, empties or prices the bar; customers and stockers keep off.</summary>
    public bool playerUse;

    public ChangeItemPrice itemPriceChange = null!;

    /// <summary>Slots filled by the running fill, waiting to join the shop's item list.</summary>
    public List<SlotData> tempFilledItems = new();

    /// <summary>The bar's record; the object stored in the global record.</summary>
    public SaveableItemData saveData = new();

    public bool alreadyProcessed;

    /// <summary>Where the combined full-bar model goes; a bar without one never combines.</summary>
    public GameObject? MeshCombineParent;

    public GameObject? currentMeshCombine;

    /// <summary>The product models on the bar.</summary>
    public List<AnimateObject> AnimateItems = new();

    // Working fields of the fills.
    internal bool foundSomething;
    internal int itemAdded;
    internal bool match;
    internal ItemClassData? dataUse;
    internal string currentType = "";
    internal float priceWeRoll;
    internal bool foundEarly;
    internal string globalID = "";
    internal SlotListener[] cachedSlotListeners = [];
    internal string preFillHeld = "";
    internal Template? groupTemplate;
    internal ItemClassData? cloneUse;

    protected override void Awake()
    {
        if (Transform.Parent?.GameObject.GetComponent<ShelfDataHolder>() is { } unit) holder = unit;
        ShelfContext.Shop?.CurrentActiveShelfs.Add(this);
    }

    protected override void OnDestroy()
    {
        var shop = ShelfContext.Shop;
        if (shop is null) return;
        shop.CurrentActiveShelfs.Remove(this);
        foreach (var slot in slotDataL) shop.CurrentShopItems.Remove(slot);
    }

    /// <summary>The bar's key in the global record: unit id, bar object name, "_Data".</summary>
    public string RecordKey => (holder?.UniqueID ?? "") + Name + "_Data";

    /// <summary>The bar's record as stored in the global record, if there is one.</summary>
    public SaveableItemData? StoredRecord =>
        ShelfContext.Record?.shelfSlotDataSaveable.TryGetValue(RecordKey, out var r) == true ? r : null;

    /// <summary>Writes the bar's content into its record and the record into the global record.</summary>
    public void WriteRecord()
    {
        saveData.ItemID = RecordedProduct();
        saveData.ItemCount = ItemCurrentlyOccupy;
        saveData.ItemPrice = UniversalPrice;
        saveData.universalGlobal = UniversalPrice;
        saveData.npcHeld = npcItemHeld;
        var map = ShelfContext.Record?.shelfSlotDataSaveable;
        if (map is null) return;
        if (map.TryGetValue(RecordKey, out var stored) && stored is not null && !ReferenceEquals(stored, saveData))
        {
            stored.ItemID = saveData.ItemID;
            stored.ItemCount = saveData.ItemCount;
            stored.ItemPrice = saveData.ItemPrice;
            stored.universalGlobal = saveData.universalGlobal;
            stored.npcHeld = saveData.npcHeld;
        }
        else
        {
            map[RecordKey] = saveData;
        }
    }

    /// <summary>
    /// The product named in the record: slot 0's, unless a customer emptied slot 0 while other slots
    /// still hold the product; then the first occupied slot's, so the rest are not lost at the restore.
    /// </summary>
    private string RecordedProduct()
    {
        if (slotDataL.Length == 0) return "";
        var first = slotDataL[0].ItemId;
        if (first.Length > 0) return first;
        foreach (var slot in slotDataL)
            if (slot.Occupied && slot.ItemId.Length > 0) return slot.ItemId;
        return "";
    }

    /// <summary>Stores the record and writes the whole global record to the older unencrypted file.</summary>
    public void ManualDataTest()
    {
        WriteRecord();
        if (ShelfContext.Record is not { } record) return;
        try
        {
            SaveFiles.Store.Save(SaveFiles.GlobalKey, record.ToRecord(), SaveFiles.LegacyGlobal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"Could not write {SaveFiles.LegacyGlobal}: {e.Message}");
        }
    }
}
