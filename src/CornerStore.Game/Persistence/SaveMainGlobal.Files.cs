using CornerStore.Game.Core;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Persistence;

// Reading the record and looking after damaged or legacy files. Nothing that could not be read is ever overwritten or deleted.
public partial class SaveMainGlobal
{
    private static bool TryReadGlobal(out GlobalRecord record)
    {
        if (SaveFiles.Store.TryLoad(SaveFiles.GlobalKey, out GlobalRecord r, SaveFiles.Global, SaveFiles.GlobalSettings) && r is not null)
        {
            record = r;
            return true;
        }
        record = null!;
        return false;
    }

    /// <summary>
    /// An unreadable file is replaced by its backup when that reads; otherwise it is kept under a new
    /// name and the game goes on without it. True when the file was moved aside.
    /// </summary>
    private bool RecoverUnreadable(string file, SaveSettings? settings, bool isGlobal)
    {
        var store = SaveFiles.Store;
        if (store.GetFileState(file, settings) != SaveFileState.Unreadable) return false;
        var language = GlobalDataReference.CurrentLanguage;
        if (store.RestoreFromBackup(file, settings))
        {
            GameLog.Warning($"{file} could not be read; its backup was restored.");
            LoadNotice = SaveTexts.RestoredFromBackup(language);
            return false;
        }
        var aside = store.MoveAside(file) ?? file;
        GameLog.Warning($"{file} could not be read and has no usable backup; kept as {aside}.");
        LoadNotice = isGlobal ? SaveTexts.StartedFresh(language, aside) : SaveTexts.SettingsReset(language, aside);
        return isGlobal;
    }

    private static void SaveDefault<T>(string key, T value)
    {
        try
        {
            SaveFiles.Store.Save(key, value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"Could not save '{key}': {e.Message}");
        }
    }

    /// <summary>The unencrypted record is superseded once loaded; an unreadable one is kept aside, not deleted.</summary>
    private static void RemoveLegacyGlobal()
    {
        var store = SaveFiles.Store;
        if (!store.FileExists(SaveFiles.LegacyGlobal)) return;
        if (store.GetFileState(SaveFiles.LegacyGlobal) == SaveFileState.Unreadable)
        {
            var aside = store.MoveAside(SaveFiles.LegacyGlobal);
            GameLog.Warning($"{SaveFiles.LegacyGlobal} could not be read; kept as {aside}.");
            return;
        }
        store.DeleteFile(SaveFiles.LegacyGlobal);
    }

    private static void DeleteIfExists(string file)
    {
        var store = SaveFiles.Store;
        if (store.FileExists(file)) store.DeleteFile(file);
    }
}
