using CornerStore.Platform;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Persistence;

/// <summary>The game's save files and the host's save store.</summary>
public static class SaveFiles
{
    public const string Global = "SaveGlobal2.es3";
    public const string Default = SaveStore.DefaultFile;
    public const string LegacyGlobal = "SaveGlobal.es3";
    public const string LegacyBoxes = "boxSaveable.es3";
    public const string LegacyShelves = "shelfSaveable.es3";
    public const string ShelfSlot = "shelfSlot.es3";
    public const string SlotData = "slotData.es3";
    public const string ShelfSaver = "shelfSaver.es3";

    /// <summary>The key of the global record in its file.</summary>
    public const string GlobalKey = "Global";

    private static GameHost Host => GameHost.Current ?? throw new InvalidOperationException("No game host is running.");

    /// <summary>The running game's save store.</summary>
    public static SaveStore Store => Host.RequireService<SaveStore>();

    /// <summary>The running game's save store, or null when no game with one is running.</summary>
    public static SaveStore? TryStore() => GameHost.Current?.GetService<SaveStore>();

    public static SaveConfig Config => Host.GetService<SaveConfig>() ?? DefaultConfig;

    /// <summary>AES under the save password, for "SaveGlobal2.es3".</summary>
    public static SaveSettings GlobalSettings => Config.GlobalSettings;

    private static readonly SaveConfig DefaultConfig = new();
}
