using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Core;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Persistence;

// The start-up load: read, migrate or reset the record, then hand over to the start screen.
public partial class SaveMainGlobal
{
    /// <summary>What the start screen tells the player about the load (a restored backup, a damaged file kept aside); null when all went well.</summary>
    public string? LoadNotice { get; private set; }

    protected override void Start() => LoadGlobalState();

    public void LoadGlobalState()
    {
        var store = SaveFiles.Store;
        var settings = SaveFiles.GlobalSettings;
        var movedAside = RecoverUnreadable(SaveFiles.Default, null, isGlobal: false);
        movedAside = RecoverUnreadable(SaveFiles.Global, settings, isGlobal: true) || movedAside;

        var encrypted = store.KeyExists(SaveKeys.Encrypted);
        var haveGlobal = store.FileExists(SaveFiles.Global);

        if (haveGlobal)
            LoadEncrypted();
        else if (!encrypted && store.FileExists(SaveFiles.LegacyGlobal))
            Migrate();
        else
        {
            if (!encrypted) CopyLegacyKeys(delete: false);
            if (!encrypted) SaveDefault(SaveKeys.LicenseRework, true);
            // A store whose record was lost starts over as a reset store, not with nothing.
            if (movedAside && store.KeyExists(SaveKeys.Tutorial)) ApplyFreshState();
            EnableReference();
        }
    }

    private void LoadEncrypted()
    {
        var store = SaveFiles.Store;
        if (!TryReadGlobal(out var loaded))
        {
            GameLog.Warning("No saved data found, initializing with default values.");
            EnableReference();
            return;
        }
        ReadFrom(loaded);
        if (!store.KeyExists(SaveKeys.LicenseRework))
        {
            AddReworkLicences();
            WriteRecord();
            SaveDefault(SaveKeys.LicenseRework, true);
            if (TryReadGlobal(out var again)) loaded = again;
            ReadFrom(loaded);
        }
        MergeData(loaded);
    }

    private void Migrate()
    {
        var store = SaveFiles.Store;
        var readable = store.GetFileState(SaveFiles.LegacyGlobal) == SaveFileState.Readable;
        GlobalRecord? loaded = null;
        if (readable && store.TryLoad(SaveFiles.GlobalKey, out GlobalRecord old, SaveFiles.LegacyGlobal) && old is not null)
        {
            loaded = old;
            ReadFrom(old);
        }
        CopyLegacyKeys(delete: true);
        AddReworkLicences();
        SaveDefault(SaveKeys.LicenseRework, true);
        WriteRecord();
        SaveDefault(SaveKeys.Encrypted, true);
        RemoveLegacyGlobal();
        DeleteIfExists(SaveFiles.LegacyBoxes);
        DeleteIfExists(SaveFiles.LegacyShelves);
        MergeData(loaded ?? new GlobalRecord());
    }

    /// <summary>
    /// The post-load step: collections the file held replace the live ones, the reset rule applies,
    /// legacy files go, and the start screen takes over.
    /// </summary>
    public void MergeData(GlobalRecord loadedData)
    {
        if (loadedData.shelfSlotDataSaveable is { } a) shelfSlotDataSaveable = a;
        if (loadedData.boxSlotDataSaveable is { } b) boxSlotDataSaveable = b;
        if (loadedData.bigBoxData is { } c) bigBoxData = c;
        if (loadedData.shelfData is { } d) shelfData = d;
        if (loadedData.prefabData is { } e) prefabData = e;
        if (loadedData.decorationData is { } f) decorationData = f;
        if (loadedData.defaultsData is { } g) defaultsData = g;
        if (loadedData.defaultsPosition is { } h) defaultsPosition = h;
        if (loadedData.defaultsRotation is { } i) defaultsRotation = i;
        if (loadedData.pendingDeliveries is { } j) pendingDeliveries = j;

        if (IsResetGame(loadedData))
        {
            ApplyFreshState();
            SaveDefault(SaveKeys.LegacyResetDone, true);
            WriteRecord();
        }

        RemoveLegacyGlobal();
        DeleteIfExists(SaveFiles.LegacyBoxes);
        DeleteIfExists(SaveFiles.LegacyShelves);
        EnableReference();
    }

    private static bool IsResetGame(GlobalRecord loaded)
    {
        var store = SaveFiles.Store;
        if (loaded.resetPending) return true;
        if (store.FileExists(SaveFiles.LegacyBoxes)) return true;
        return store.FileExists(SaveFiles.LegacyShelves) && !store.KeyExists(SaveKeys.LegacyResetDone) && store.KeyExists(SaveKeys.Tutorial);
    }

    /// <summary>The state a reset store starts with: 1000, level 1, an empty world; unlocks, licences and decorations stay.</summary>
    private void ApplyFreshState()
    {
        BalanceNew = 1000;
        StoreLevelNew = 1;
        ClearWorld();
        resetPending = false;
        starterGiven = false;
        // A reset store is a new one: it is named again and given its starting money again.
        startingMoneyGiven = false;
        shopName = null;
    }

    private void ClearWorld()
    {
        shelfSlotDataSaveable.Clear();
        boxSlotDataSaveable.Clear();
        bigBoxData.Clear();
        shelfData.Clear();
        prefabData.Clear();
        defaultsData.Clear();
        defaultsPosition.Clear();
        defaultsRotation.Clear();
        pendingDeliveries.Clear();
    }

    /// <summary>The licences added after the first release. Names already in the list are not added twice.</summary>
    public void AddReworkLicences()
    {
        foreach (var licence in LicenseCatalog.Rework)
            if (!licenseData.Exists(l => l.LicenseName == licence.Name))
                licenseData.Add(new LicenseData(licence.Name, licence.Price));
    }

    private void CopyLegacyKeys(bool delete)
    {
        var store = SaveFiles.Store;
        BalanceNew = store.Load(SaveKeys.Balance, 0f);
        StoreLevelNew = store.Load(SaveKeys.StoreLevel, 1);
        shopExpandNew = store.Load(SaveKeys.ShopExpanded, false);
        shopExpandLV2New = store.Load(SaveKeys.ShopExpandedLV2, false);
        shopExpandLV3New = store.Load(SaveKeys.ShopExpandedLV3, false);
        storageExpand01New = store.Load(SaveKeys.StorageExpanded01, false);
        storageExpand02New = store.Load(SaveKeys.StorageExpanded02, false);
        canColorNew = store.Load(SaveKeys.CanColor, false);
        canColorWallNew = store.Load(SaveKeys.CanColorWall, false);
        if (!delete) return;
        foreach (var key in new[]
                 {
                     SaveKeys.Balance, SaveKeys.StoreLevel, SaveKeys.ShopExpanded, SaveKeys.ShopExpandedLV2, SaveKeys.ShopExpandedLV3,
                     SaveKeys.StorageExpanded01, SaveKeys.StorageExpanded02, SaveKeys.CanColor, SaveKeys.CanColorWall,
                 })
            SaveCache.Instance.DeleteKey(key, SaveFiles.Default);
    }

    private void EnableReference()
    {
        if (reference is null || reference.IsDestroyed) return;
        reference.Enabled = true;
        reference.GameObject.SetActive(true);
    }
}
