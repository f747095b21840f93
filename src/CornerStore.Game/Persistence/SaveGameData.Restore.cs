using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Persistence;

// Rebuilding the game scene from the global record: name, money, unlocks, walls, then the furniture
// one piece per 0.1 s, then the furniture boxes; product boxes come back alongside.
public partial class SaveGameData
{
    public const string DefaultShopName = "My Shop";
    public const string FilteredShopName = "My Supermarket";
    public const string ShopNameKey = "ShopName";
    public const string FloorNameKey = "GlobalFloorName";
    public const string ShopColorKey = "ShopColor", ShopWallColorKey = "ShopWallColor", ShopShelfColorKey = "ShopShelfColor";

    public const float FurnitureInterval = 0.1f;
    public const float BigBoxInterval = 0.1f;
    public const float ProductBoxInterval = 0.05f;

    /// <summary>The `PrefabObjects` index of a placed piece's template name, or -1.</summary>
    public static int PrefabIndexOf(string? name) => name switch
    {
        "Shelf-Single" or "Shelf - Single" => 0,
        "Shelving - Prefab" => 1,
        "Fridge" => 2,
        "Freezer" => 3,
        "SideCashier" => 4,
        "VendingMachine04" or "VendingMachineCola" => 5,
        "Restocker" => 6,
        "Warehouse" => 7,
        "GroceryShelf" => 8,
        "AdvertSign" => 9,
        "FridgeCola" => 10,
        "FridgePuppy" => 11,
        "VendingMachinePuppy" => 12,
        "LadyRestocker" => 13,
        _ => -1,
    };

    /// <summary>The `BigBox` index of a furniture box's template name, or -1.</summary>
    public static int BigBoxIndexOf(string? name) => name switch
    {
        "Shelf-Single" => 0,
        "Fridge" => 1,
        "Freezer" => 2,
        "SideCashier" => 3,
        "VendingMachine04" or "VendingMachineCola" => 4,
        "Restocker" => 5,
        "Warehouse" => 6,
        "GroceryShelf" => 7,
        "AdvertSign" => 8,
        "FridgeCola" => 9,
        "FridgePuppy" => 10,
        "VendingMachinePuppy" => 11,
        "LadyRestocker" => 12,
        _ => -1,
    };

    /// <summary>Places a new player's first furniture (scene data); runs once per store, on its first start.</summary>
    public Action? PlaceStarterLayout;

    /// <summary>Puts a new player's first boxes on the sidewalk (scene data); given with the starter furniture.</summary>
    public Action? DeliverStarterBoxes;

    /// <summary>Restored boxes that may start filling in one frame, so they do not all wake in the same one.</summary>
    public const int BoxFillsPerFrame = 4;
    private long _fillFrame = -1;
    private int _fillsThisFrame;

    /// <summary>A restored box's turn to start filling: true for at most <see cref="BoxFillsPerFrame"/> boxes a frame.</summary>
    public bool TakeFillTurn()
    {
        var frame = Host.Clock.FrameCount;
        if (frame != _fillFrame) (_fillFrame, _fillsThisFrame) = (frame, 0);
        if (_fillsThisFrame >= BoxFillsPerFrame) return false;
        _fillsThisFrame++;
        return true;
    }

    private bool _firstStart;
    private bool _starter;

    /// <summary>Runs once before the scene's first frame.</summary>
    private void Restore()
    {
        var record = SaveMainGlobal.saveMainGlobal;
        ApplyFloor();
        ShowShopName();
        FirstStart();
        _starter = _firstStart && (record is null || IsNewStore(record));
        LoadLiveValues();
        if (record is not null && record.prefabData.Count > 0) StartSequence(ProductBoxRestore.Run(this));
        ApplyColours();
        ApplyWalls();
        loadedStuff = true;
        LoadingCanv?.SetActive(false);
        MainPlayer?.SetActive(true);
        StartSequence(RestoreFurniture());
    }

    /// <summary>
    /// Only a store without furniture or boxes gets the starter set, and only once: a missing "Tutorial" alone
    /// (a lost settings file) must not add furniture to a store that has its own. Decorations survive a reset,
    /// so they do not count.
    /// </summary>
    private static bool IsNewStore(SaveMainGlobal record) =>
        !record.starterGiven && record.shelfData.Count == 0 && record.prefabData.Count == 0 && record.bigBoxData.Count == 0;

    /// <summary>The applied covering on every floor renderer; the chooser's free one when none is stored.</summary>
    private void ApplyFloor()
    {
        var gv = GlobalVariables.GlobalVariablesG;
        var floors = gv?.shopFloorMaterials;
        if (floors is null) return;
        var chooser = gv!.shopFloorListener;
        var store = SaveFiles.Store;
        Material? use;
        if (store.KeyExists(FloorNameKey))
        {
            // A name that matches no covering leaves the scene's floor as it is.
            if (chooser?.Find(store.Load(FloorNameKey, "")) is { } stored) materialFloor = stored;
            use = materialFloor;
        }
        else
        {
            use = chooser?.defaultMaterial ?? materialFloor;
        }
        if (use is null) return;
        foreach (var r in floors)
            if (r is not null) r.Material = use;
    }

    /// <summary>The stored name on the sign, unless it holds a listed word; "My Shop" when none is stored.</summary>
    private void ShowShopName()
    {
        if (ShopName_ is null) return;
        var store = SaveFiles.Store;
        // A lost settings file takes the key with it; the record's copy puts the name back.
        if (!store.KeyExists(ShopNameKey) && SaveMainGlobal.saveMainGlobal?.shopName is { } kept) TrySave(ShopNameKey, kept);
        if (!store.KeyExists(ShopNameKey))
        {
            ShopName_.Value = SaveTexts.DefaultShopName(GlobalDataReference.CurrentLanguage);
            return;
        }
        var name = store.Load(ShopNameKey, DefaultShopName);
        ShopName_.Value = IsProfane(name, profaneWords) ? SaveTexts.FilteredShopName(GlobalDataReference.CurrentLanguage) : name;
    }

    public static bool IsProfane(string? name, IEnumerable<string> words)
    {
        if (string.IsNullOrEmpty(name)) return false;
        var lower = name.ToLowerInvariant();
        foreach (var w in words)
            if (!string.IsNullOrEmpty(w) && lower.Contains(w, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>
    /// The naming screen shows once: the first scene start writes "Tutorial". The record, which outlives a lost
    /// settings file, also says whether this store was already named or paid its starting money.
    /// </summary>
    private void FirstStart()
    {
        var store = SaveFiles.Store;
        var record = SaveMainGlobal.saveMainGlobal;
        // A record from before the name was kept in it counts as named once its store was set up.
        var named = record is not null && (record.shopName is not null || (record.starterGiven && !record.startingMoneyGiven));
        if (store.KeyExists(SaveKeys.Tutorial) || named)
        {
            Tutorial = true;
            giveName?.SetActive(false);
            if (!store.KeyExists(SaveKeys.Tutorial)) TrySave(SaveKeys.Tutorial, true);
            return;
        }
        _firstStart = true;
        giveName?.SetActive(true);
        TrySave(SaveKeys.Tutorial, Tutorial);
    }

    private static void TrySave<T>(string key, T value)
    {
        try
        {
            SaveFiles.Store.Save(key, value);
        }
        catch (IOException e)
        {
            GameLog.Error($"Could not save '{key}': {e.Message}");
        }
    }

    private void ApplyColours()
    {
        var store = SaveFiles.Store;
        if (canColorWall && ShopWallMaterial is not null && store.KeyExists(ShopWallColorKey))
            ShopWallMaterial.Color = store.Load(ShopWallColorKey, ShopWallMaterial.Color);
        if (canColor && ShopMaterial is not null && store.KeyExists(ShopColorKey))
            ShopMaterial.Color = store.Load(ShopColorKey, ShopMaterial.Color);
        if (canColorShelf && ShelfColorMaterial is not null && store.KeyExists(ShopShelfColorKey))
            ShelfColorMaterial.Color = store.Load(ShopShelfColorKey, ShelfColorMaterial.Color);
    }

    /// <summary>Each expansion wall stands exactly while its expansion is not bought.</summary>
    public void ApplyWalls()
    {
        removeWall?.SetActive(!shopExpand);
        removeWallLV2?.SetActive(!shopExpandLV2);
        removeWallLV3?.SetActive(!shopExpandLV3);
        removeWallLV4?.SetActive(!shopExpandLV4);
        storageWall01?.SetActive(!storageExpand01);
        storageWall02?.SetActive(!storageExpand02);
    }

    /// <summary>Creates every placed piece, one per 0.1 s, with the loading bar up and the HUD hidden.</summary>
    private IEnumerator RestoreFurniture()
    {
        var ids = shelfData.ToArray();
        var gv = GlobalVariables.GlobalVariablesG;
        var loading = GlobalDataReference.GlobalDataRef?.shelfSpawnLoading;
        var fill = GlobalDataReference.GlobalDataRef?.shelfFill;
        if (ids.Length > 0)
        {
            loading?.SetActive(true);
            gv?.HUD?.SetActive(false);
            var defaults = SaveMainGlobal.saveMainGlobal?.defaultsData;
            for (var i = 0; i < ids.Length; i++)
            {
                var id = ids[i];
                toSpawn = defaults is not null && defaults.TryGetValue(id + "myType", out var name) ? name : "";
                if (!TryCreateFurniture(id, toSpawn))
                {
                    GameLog.Error("Component not found for '" + toSpawn + "'. Skipping instantiation.");
                    continue;
                }
                toSpawn = "";
                if (fill is not null) fill.FillAmount = (i + 1f) / ids.Length;
                yield return Wait.Seconds(FurnitureInterval);
            }
            loading?.SetActive(false);
            gv?.HUD?.SetActive(true);
        }
        if (_starter) GiveStarter();
        allshelfReady = true;
        StartSequence(RestoreFurnitureBoxes());
    }

    private void GiveStarter()
    {
        PlaceStarterLayout?.Invoke();
        // Before the furniture counts as ready, so the boxes fill and record themselves as deliveries do.
        DeliverStarterBoxes?.Invoke();
        if (SaveMainGlobal.saveMainGlobal is { } record) record.starterGiven = true;
        NewQuitSave();
    }

    /// <summary>Creates the piece of template <paramref name="name"/> with its id; false when there is no such template or component.</summary>
    private bool TryCreateFurniture(string id, string name)
    {
        var index = PrefabIndexOf(name);
        var template = index >= 0 && index < PrefabObjects.Length ? PrefabObjects[index] : null;
        toInstiate = template;
        if (template is null) return false;
        var copy = template.Instantiate(null, active: false);
        if (!AssignRestoredId(copy, index, id))
        {
            GameObject.DestroyImmediate(copy);
            return false;
        }
        theObj = copy;
        copy.SetActive(true);
        return true;
    }

    /// <summary>Gives the copy's furniture component its id and marks it as restored, not bought.</summary>
    private static bool AssignRestoredId(GameObject copy, int index, string id) =>
        index >= 0 && PieceIdentity.Assign(copy, id, newlyPlaced: false);

    /// <summary>Waits for the furniture, then creates the furniture boxes at random big-box spots, one per 0.1 s.</summary>
    private IEnumerator RestoreFurnitureBoxes() => Player.FurnitureBoxRestore.Run(this);

    /// <summary>Creates the product boxes at their old spots or random delivery spots, about one per 0.05 s.</summary>
    private IEnumerator RestoreProductBoxes() => Player.ProductBoxRestore.Run(this);
}
