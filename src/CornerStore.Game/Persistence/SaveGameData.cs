using System.Globalization;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Persistence;

/// <summary>
/// The game scene's restore driver. Holds the live money, level, unlocks and id lists as statics that
/// survive the day's scene reload, and draws the balance label every frame.
/// </summary>
public partial class SaveGameData : Component
{
    public static SaveGameData? SaveGameGlobal;

    // Live game values; reloaded from the global record at each scene load.
    public static float Balance;
    public static int StoreLevel = 1;
    public static bool Tutorial;
    public static bool shopExpand, shopExpandLV2, shopExpandLV3, shopExpandLV4, storageExpand01, storageExpand02;
    public static bool canColor, canColorWall, canColorShelf;
    public static bool allshelfReady;
    public static List<string> prefabData = new();
    public static List<string> shelfData = new();
    public static List<string> bigBoxData = new();

    // Scene references.
    public GameObject? removeWall, removeWallLV2, removeWallLV3, removeWallLV4;
    public GameObject? storageWall01, storageWall02;
    public GameObject? giveName;
    public GameObject? LoadingCanv;
    public GameObject? MainPlayer;
    public Text? ShopName_;
    public Material? ShopMaterial, ShopWallMaterial, ShelfColorMaterial;
    public Material? materialFloor;
    public Template InteractiveBox = null!;
    public Template GroceryBox = null!;
    public Template[] BigBox = [];
    public Template[] PrefabObjects = [];
    public Transform[] slots = [];
    public Transform[] bigBoxSlots = [];
    public string[] profaneWords = [];

    // Working fields of the restore.
    public string toSpawn = "";
    public Template? toInstiate;
    public Template? bigBoxDataHolder;
    public GameObject? theObj;
    public bool loadedStuff;

    public static void ResetStatics()
    {
        SaveGameGlobal = null;
        Balance = 0;
        StoreLevel = 1;
        Tutorial = false;
        shopExpand = shopExpandLV2 = shopExpandLV3 = shopExpandLV4 = storageExpand01 = storageExpand02 = false;
        canColor = canColorWall = canColorShelf = false;
        allshelfReady = false;
        prefabData = new();
        shelfData = new();
        bigBoxData = new();
    }

    protected override void Awake()
    {
        allshelfReady = false;
        if (SaveGameGlobal is null || SaveGameGlobal.IsDestroyed) SaveGameGlobal = this;
        else if (SaveGameGlobal != this) GameObject.Destroy(GameObject);
    }

    protected override void Start()
    {
        if (SaveGameGlobal != this) return;
        Restore();
    }

    /// <summary>Takes money, level and unlocks from the global record into the live statics.</summary>
    public static void LoadLiveValues()
    {
        var record = SaveMainGlobal.saveMainGlobal;
        if (record is null) return;
        prefabData = record.prefabData.Count > 0 ? record.prefabData : new List<string>();
        shelfData = record.shelfData.Count > 0 ? record.shelfData : new List<string>();
        bigBoxData = record.bigBoxData.Count > 0 ? record.bigBoxData : new List<string>();
        Balance = record.BalanceNew;
        StoreLevel = record.StoreLevelNew == 0 ? 1 : record.StoreLevelNew;
        shopExpand = record.shopExpandNew;
        shopExpandLV2 = record.shopExpandLV2New;
        shopExpandLV3 = record.shopExpandLV3New;
        shopExpandLV4 = record.shopExpandLV4New;
        storageExpand01 = record.storageExpand01New;
        storageExpand02 = record.storageExpand02New;
        canColor = record.canColorNew;
        canColorWall = record.canColorWallNew;
        canColorShelf = record.canColorShelf;
    }

    protected override void Update()
    {
        var label = GlobalVariables.GlobalVariablesG?.balanceText;
        if (label is null) return;
        // Formatted again only when the balance changed or something else wrote the label.
        if (MathUtil.SameBits(Balance, _shownBalance) && ReferenceEquals(label.Value, _shownText)) return;
        _shownBalance = Balance;
        label.Value = FormatMoney(Balance) + "$";
        // The label keeps its own string when the new one reads the same.
        _shownText = label.Value;
    }

    private float _shownBalance;
    private string? _shownText;

    /// <summary>Two decimals with a point, whatever the culture: 12.5 is "12.50".</summary>
    public static string FormatMoney(float amount) => amount.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>Hides the first expansion wall.</summary>
    public void DeactivateWall() => removeWall?.SetActive(false);

    protected override void OnDestroy()
    {
        if (SaveGameGlobal == this) SaveGameGlobal = null;
    }
}
