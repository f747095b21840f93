using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>
/// Something shown in words that follows the player's language: told on every language change while its
/// object is shown, and (unless it says otherwise) once each time it shows, in case the language changed meanwhile.
/// </summary>
public abstract class LanguageFollower : Component
{
    private GlobalDataReference? _source;

    /// <summary>Off for those that only act on a change itself (taking down a remark said in the old language).</summary>
    protected virtual bool FollowsOnShow => true;

    protected abstract void LanguageChanged();

    protected override void OnEnable()
    {
        _source = GlobalDataReference.GlobalDataRef;
        if (_source is not null) _source.OnLanguageChange += LanguageChanged;
        if (FollowsOnShow) LanguageChanged();
    }

    protected override void OnDisable()
    {
        if (_source is not null) _source.OnLanguageChange -= LanguageChanged;
        _source = null;
    }
}
