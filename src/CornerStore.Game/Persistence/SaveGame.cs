using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Persistence;

/// <summary>The save button.</summary>
public class SaveGame : Component
{
    /// <summary>Writes the record; the confirmation shows only once the write went through (a failure toasts its own message).</summary>
    public void SaveData()
    {
        if (!SaveGameData.NewQuitSave()) return;
        NotificationHandler.Current?.ShowNotification(SaveTexts.Saved);
    }
}
