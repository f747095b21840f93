using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Persistence;

/// <summary>The save button.</summary>
public class SaveGame : Component
{
    public void SaveData()
    {
        var text = SaveTexts.Saved(GlobalDataReference.CurrentLanguage);
        if (text is not null) NotificationHandler.Current?.ShowNotification(text);
        SaveGameData.NewQuitSave();
    }
}
