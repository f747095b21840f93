using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Checkout;

/// <summary>A label of the till that follows the display language.</summary>
public class LocalisedLabel : Component
{
    public Func<string>? Text;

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
        if (Text is null) return;
        if (GetComponent<Text>() is { } t) t.Value = Text();
        else if (GetComponentInChildren<Text>(true) is { } child) child.Value = Text();
    }
}
