using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>A label of the till that follows the display language.</summary>
public class LocalisedLabel : Component
{
    private Func<string>? _text;

    /// <summary>The label's text in the current language; applied at once, since the object may be live already.</summary>
    public Func<string>? Text
    {
        get => _text;
        set
        {
            _text = value;
            if (Enabled && GameObject.ActiveInHierarchy) Apply();
        }
    }

    private GlobalDataReference? _source;

    protected override void OnEnable()
    {
        Apply();
        _source = GlobalDataReference.GlobalDataRef;
        if (_source is not null) _source.OnLanguageChange += Apply;
    }

    protected override void OnDisable()
    {
        if (_source is not null) _source.OnLanguageChange -= Apply;
        _source = null;
    }

    private void Apply()
    {
        if (_text is null) return;
        if (GetComponent<Text>() is { } t) t.Value = _text();
        else if (GetComponentInChildren<Text>(true) is { } child) child.Value = _text();
    }
}
