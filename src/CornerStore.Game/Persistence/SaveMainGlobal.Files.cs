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
    /// An unreadable file is kept under a new name (with its backup, when that does not read either) and
    /// the newest copy that reads takes its place: the backup, or a record kept aside by an earlier start,
    /// such as one under another save password. A missing record is looked for the same way. Without any,
    /// the game goes on without the file. True when the record was moved aside and nothing came back.
    /// </summary>
    private bool RecoverUnreadable(string file, SaveSettings? settings, bool isGlobal)
    {
        var store = SaveFiles.Store;
        var state = store.GetFileState(file, settings);
        if (state == SaveFileState.Readable || (state == SaveFileState.Missing && !isGlobal)) return false;
        var language = GlobalDataReference.CurrentLanguage;
        var recovery = store.Recover(file, settings);
        if (recovery.FromBackup)
        {
            GameLog.Warning($"{file} could not be read; its backup was restored.");
            LoadNotice = SaveTexts.RestoredFromBackup(language);
            return false;
        }
        if (recovery.RestoredFrom is { } keptCopy)
        {
            GameLog.Warning($"{file} could not be read; the newest readable copy, {keptCopy}, was brought back.");
            LoadNotice = SaveTexts.RestoredKeptAside(language, keptCopy, recovery.KeptAs);
            return false;
        }
        // A record missing while copies kept aside do not read (another password again): still not a first start.
        var aside = recovery.KeptAs ?? (isGlobal ? store.KeptAside(file).LastOrDefault() : null);
        if (aside is null) return false;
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
