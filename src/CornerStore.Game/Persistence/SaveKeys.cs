namespace CornerStore.Game.Persistence;

/// <summary>Single keys of the default save file that the global-state load reads or writes.</summary>
public static class SaveKeys
{
    public const string Tutorial = "Tutorial";
    public const string LicenseRework = "LicenseRework";
    public const string Encrypted = "encrypted";
    public const string LegacyResetDone = "kLfrZcX";

    // The unencrypted layout kept these values as single keys.
    public const string Balance = "Balance";
    public const string StoreLevel = "StoreLevel";
    public const string ShopExpanded = "ShopExpanded";
    public const string ShopExpandedLV2 = "ShopExpandedLV2";
    public const string ShopExpandedLV3 = "ShopExpandedLV3";
    public const string StorageExpanded01 = "StorageExpanded01";
    public const string StorageExpanded02 = "StorageExpanded02";
    public const string CanColor = "CanColor";
    public const string CanColorWall = "CanColorWall";
}
