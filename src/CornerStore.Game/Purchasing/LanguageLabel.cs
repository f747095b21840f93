using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>A fixed label (a button's or its own text) set in the game's language each time it is shown and on every language change.</summary>
public class LanguageLabel : Component
{
    public Func<uint, string>? text;

    private GlobalDataReference? _source;

    protected override void OnEnable()
    {
        _source = GlobalDataReference.GlobalDataRef;
        if (_source is not null) _source.OnLanguageChange += Apply;
        Apply();
    }

    protected override void OnDisable()
    {
        if (_source is not null) _source.OnLanguageChange -= Apply;
        _source = null;
    }

    public void Apply()
    {
        if (text is null) return;
        var target = GetComponent<Text>() ?? GetComponentInChildren<Text>(true);
        if (target is not null) target.Value = text(GlobalDataReference.CurrentLanguage);
    }
}
