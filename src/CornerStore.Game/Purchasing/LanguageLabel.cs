using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>A fixed label (a button's or its own text) set in the game's language each time it is shown.</summary>
public class LanguageLabel : Component
{
    public Func<uint, string>? text;

    protected override void OnEnable()
    {
        if (text is null) return;
        var target = GetComponent<Text>() ?? GetComponentInChildren<Text>(true);
        if (target is not null) target.Value = text(GlobalDataReference.CurrentLanguage);
    }
}
