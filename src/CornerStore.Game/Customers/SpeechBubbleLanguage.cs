using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Customers;

/// <summary>
/// A remark over a head was said in the language it was chosen in; when the player picks another one
/// the bubble is taken down rather than left in a language no longer shown anywhere else.
/// </summary>
public class SpeechBubbleLanguage : Component
{
    /// <summary>The bubble's label; it sits under a group hidden while nothing is said, so this lives on the canvas.</summary>
    public Text? said;

    private GlobalDataReference? _source;

    protected override void OnEnable()
    {
        _source = GlobalDataReference.GlobalDataRef;
        if (_source is not null) _source.OnLanguageChange += TakeDown;
    }

    protected override void OnDisable()
    {
        if (_source is not null) _source.OnLanguageChange -= TakeDown;
        _source = null;
    }

    private void TakeDown()
    {
        if (said is not null) said.Value = "";
    }
}
