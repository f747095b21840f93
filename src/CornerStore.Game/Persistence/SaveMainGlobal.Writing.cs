using CornerStore.Game.Core;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Persistence;

public partial class SaveMainGlobal
{
    /// <summary>
    /// Writes the live record under "Global". A file that turned unreadable is moved aside first rather
    /// than replaced; a disk error is logged and shown, and the game goes on. True when written.
    /// </summary>
    public bool WriteRecord()
    {
        var store = SaveFiles.Store;
        var settings = SaveFiles.GlobalSettings;
        try
        {
            try
            {
                store.Save(SaveFiles.GlobalKey, ToRecord(), SaveFiles.Global, settings);
            }
            catch (SaveFileUnreadableException)
            {
                var aside = store.SetAsideUnreadable(SaveFiles.Global, settings);
                GameLog.Warning($"{SaveFiles.Global} could not be read; kept as {aside} and written anew.");
                store.Save(SaveFiles.GlobalKey, ToRecord(), SaveFiles.Global, settings);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"Could not write {SaveFiles.Global}: {e.Message}");
            NotificationHandler.Current?.ShowImportantNotification(SaveTexts.SaveFailed(GlobalDataReference.CurrentLanguage));
            return false;
        }
    }
}
