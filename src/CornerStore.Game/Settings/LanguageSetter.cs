using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>The language chooser: stores the choice, announces it and hides the chooser; marks the language in force.</summary>
public class LanguageSetter : Component
{
    public GameObject? languageSelect;

    /// <summary>The chooser's buttons in language order; the one of the language in force is marked.</summary>
    public Button[] languageButtons = [];
    public Color normalColor, markedColor;
    public Color normalBorder, markedBorder;

    /// <summary>The start screen's chooser goes once a language is picked; the options menu's stays.</summary>
    public bool hideOnChoice = true;

    protected override void OnEnable() => MarkCurrent();

    public void SetLanguage(uint language)
    {
        var holder = GlobalDataReference.GlobalDataRef;
        if (holder is not null)
        {
            holder.Language = language;
            holder.ChangeLanguage();
        }
        if (Host.GetService<Platform.Saving.SaveStore>() is { } store) LanguageMemory.Save(store, language);
        MarkCurrent();
        if (hideOnChoice) (languageSelect ?? GameObject).SetActive(false);
    }

    /// <summary>Whether the button of <paramref name="language"/> shows as the language in force.</summary>
    public bool IsMarked(uint language) => language < languageButtons.Length && languageButtons[language].Color == markedColor;

    public void MarkCurrent()
    {
        var current = GlobalDataReference.CurrentLanguage;
        for (var i = 0; i < languageButtons.Length; i++)
        {
            var marked = i == current;
            var b = languageButtons[i];
            b.Color = marked ? markedColor : normalColor;
            b.BorderColor = marked ? markedBorder : normalBorder;
            b.BorderWidth = marked ? 4 : 2;
        }
    }
}
