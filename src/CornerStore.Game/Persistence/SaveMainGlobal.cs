using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Persistence;

/// <summary>
/// The in-memory global record: money, level, unlocks, licences and the whole world layout. Lives from
/// the start scene to the end of the run; written to "SaveGlobal2.es3" at the write triggers.
/// </summary>
public partial class SaveMainGlobal : Component
{
    public static SaveMainGlobal? saveMainGlobal { get; set; }

    public Dictionary<string, SaveableItemData> shelfSlotDataSaveable = new();
    public Dictionary<string, SaveableBoxData> boxSlotDataSaveable = new();
    public List<string> bigBoxData = new();
    public List<string> shelfData = new();
    public List<string> prefabData = new();
    public List<DecorationElement> decorationData = new();
    public Dictionary<string, string> defaultsData = new();
    public Dictionary<string, Vector3> defaultsPosition = new();
    public Dictionary<string, Quaternion> defaultsRotation = new();
    public List<LicenseData> licenseData = new();
    public List<Purchasing.PendingDelivery> pendingDeliveries = new();
    public float BalanceNew;
    public int StoreLevelNew;
    public bool shopExpandNew, shopExpandLV2New, shopExpandLV3New, shopExpandLV4New;
    public bool storageExpand01New, storageExpand02New;
    public bool canColorNew, canColorWallNew, canColorShelf;

    /// <summary>The start-up object enabled when loading ends.</summary>
    public GlobalDataReference reference = null!;

    /// <summary>The record on disk was written by the reset button; the next start applies the reset.</summary>
    public bool resetPending;

    /// <summary>The starter furniture and boxes were given to this store.</summary>
    public bool starterGiven;

    /// <summary>The naming screen's money was credited; the name it gave, or null before one was confirmed.</summary>
    public bool startingMoneyGiven;
    public string? shopName;

    /// <summary>The bills of the day already settled.</summary>
    public Progression.DayLedger dayLedger = new();

    /// <summary>The money made on each of the last seven days, oldest first.</summary>
    public List<Progression.DayProfit> profitHistory = new();

    internal static void ResetStatics() => saveMainGlobal = null;

    protected override void Awake()
    {
        if (saveMainGlobal is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        saveMainGlobal = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (saveMainGlobal == this) saveMainGlobal = null;
    }

    /// <summary>The record as stored; shares the live collections.</summary>
    public GlobalRecord ToRecord() => new()
    {
        shelfSlotDataSaveable = shelfSlotDataSaveable,
        boxSlotDataSaveable = boxSlotDataSaveable,
        bigBoxData = bigBoxData,
        shelfData = shelfData,
        prefabData = prefabData,
        decorationData = decorationData,
        defaultsData = defaultsData,
        defaultsPosition = defaultsPosition,
        defaultsRotation = defaultsRotation,
        licenseData = licenseData,
        pendingDeliveries = pendingDeliveries,
        BalanceNew = BalanceNew,
        StoreLevelNew = StoreLevelNew,
        shopExpandNew = shopExpandNew,
        shopExpandLV2New = shopExpandLV2New,
        shopExpandLV3New = shopExpandLV3New,
        shopExpandLV4New = shopExpandLV4New,
        storageExpand01New = storageExpand01New,
        storageExpand02New = storageExpand02New,
        canColorNew = canColorNew,
        canColorWallNew = canColorWallNew,
        canColorShelf = canColorShelf,
        resetPending = resetPending,
        starterGiven = starterGiven,
        startingMoneyGiven = startingMoneyGiven,
        shopName = shopName,
        dayLedger = dayLedger,
        profitHistory = profitHistory,
    };

    /// <summary>Reads a loaded record into the live one; collections the file did not hold stay as they are.</summary>
    public void ReadFrom(GlobalRecord r)
    {
        BalanceNew = r.BalanceNew;
        StoreLevelNew = r.StoreLevelNew;
        shopExpandNew = r.shopExpandNew;
        shopExpandLV2New = r.shopExpandLV2New;
        shopExpandLV3New = r.shopExpandLV3New;
        shopExpandLV4New = r.shopExpandLV4New;
        storageExpand01New = r.storageExpand01New;
        storageExpand02New = r.storageExpand02New;
        canColorNew = r.canColorNew;
        canColorWallNew = r.canColorWallNew;
        canColorShelf = r.canColorShelf;
        resetPending = r.resetPending;
        starterGiven = r.starterGiven;
        startingMoneyGiven = r.startingMoneyGiven;
        shopName = r.shopName;
        dayLedger = r.dayLedger ?? new();
        if (r.profitHistory is not null) profitHistory = r.profitHistory;
        if (r.licenseData is not null) licenseData = r.licenseData;
        if (r.pendingDeliveries is not null) pendingDeliveries = r.pendingDeliveries;
        if (r.shelfSlotDataSaveable is not null) shelfSlotDataSaveable = r.shelfSlotDataSaveable;
        if (r.boxSlotDataSaveable is not null) boxSlotDataSaveable = r.boxSlotDataSaveable;
        if (r.bigBoxData is not null) bigBoxData = r.bigBoxData;
        if (r.shelfData is not null) shelfData = r.shelfData;
        if (r.prefabData is not null) prefabData = r.prefabData;
        if (r.decorationData is not null) decorationData = r.decorationData;
        if (r.defaultsData is not null) defaultsData = r.defaultsData;
        if (r.defaultsPosition is not null) defaultsPosition = r.defaultsPosition;
        if (r.defaultsRotation is not null) defaultsRotation = r.defaultsRotation;
    }
}
