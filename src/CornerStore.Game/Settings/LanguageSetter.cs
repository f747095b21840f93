using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>The language chooser: stores the choice, announces it and hides the chooser.</summary>
public class LanguageSetter : Component
{
    public GameObject? languageSelect;

    public void SetLanguage(uint language)
    {
        var holder = GlobalDataReference.GlobalDataRef;
        if (holder is not null)
        {
            holder.Language = language;
            holder.ChangeLanguage();
        }
        (languageSelect ?? GameObject).SetActive(false);
    }
}
