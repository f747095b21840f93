using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>A fixed label (a button's or its own text) set in the game's language each time it is shown and on every language change.</summary>
public class LanguageLabel : Settings.LanguageFollower
{
    private Func<uint, string>? _text;

    /// <summary>The label's text by language; applied at once, since the object may be shown already.</summary>
    public Func<uint, string>? text
    {
        get => _text;
        set
        {
            _text = value;
            if (Enabled && GameObject.ActiveInHierarchy) Apply();
        }
    }

    protected override void LanguageChanged() => Apply();

    public void Apply()
    {
        if (_text is null) return;
        var target = GetComponent<Text>() ?? GetComponentInChildren<Text>(true);
        if (target is not null) target.Value = _text(GlobalDataReference.CurrentLanguage);
    }
}
