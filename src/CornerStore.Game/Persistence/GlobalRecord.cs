using System.Numerics;

namespace CornerStore.Game.Persistence;

/// <summary>
/// The stored form of the global record (key "Global" of "SaveGlobal2.es3"). Collections are null when
/// a file did not hold them, so a load can tell "absent" from "empty".
/// </summary>
public sealed class GlobalRecord
{
    public Dictionary<string, SaveableItemData>? shelfSlotDataSaveable;
    public Dictionary<string, SaveableBoxData>? boxSlotDataSaveable;
    public List<string>? bigBoxData;
    public List<string>? shelfData;
    public List<string>? prefabData;
    public List<DecorationElement>? decorationData;
    public Dictionary<string, string>? defaultsData;
    public Dictionary<string, Vector3>? defaultsPosition;
    public Dictionary<string, Quaternion>? defaultsRotation;
    public List<LicenseData>? licenseData;
    /// <summary>Order lines paid whose boxes have not yet fully landed; delivered at the next start.</summary>
    public List<Purchasing.PendingDelivery>? pendingDeliveries;
    public float BalanceNew;
    public int StoreLevelNew;
    public bool shopExpandNew, shopExpandLV2New, shopExpandLV3New, shopExpandLV4New;
    public bool storageExpand01New, storageExpand02New;
    public bool canColorNew, canColorWallNew, canColorShelf;

    /// <summary>
    /// Set on a record written by the reset button, so the next start gives the fresh game; a balance
    /// of 0 alone is an honest balance and keeps the world.
    /// </summary>
    public bool resetPending;

    /// <summary>The starter furniture and boxes were given to this store; they never come a second time.</summary>
    public bool starterGiven;

    /// <summary>
    /// The naming screen was shown and its starting money credited; with the name kept here too, a lost
    /// settings file neither asks again nor pays twice. Absent in older saves.
    /// </summary>
    public bool startingMoneyGiven;
    public string? shopName;

    /// <summary>The bills of the day already settled; absent in older saves.</summary>
    public Progression.DayLedger? dayLedger;

    /// <summary>The money made on each of the last seven days played, oldest first; absent in older saves.</summary>
    public List<Progression.DayProfit>? profitHistory;
}
