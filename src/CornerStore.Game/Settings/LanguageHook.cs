using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>Runs its wording again whenever the language changes while its object is shown, and once when it shows.</summary>
public class LanguageHook : LanguageFollower
{
    private Action<uint>? _apply;

    /// <summary>Words the object in the current language now (when shown) and after every change.</summary>
    public static LanguageHook Add(GameObject go, Action<uint> apply)
    {
        var hook = go.AddComponent<LanguageHook>();
        hook._apply = apply;
        if (go.ActiveInHierarchy) hook.Apply();
        return hook;
    }

    protected override void LanguageChanged() => Apply();

    public void Apply() => _apply?.Invoke(GlobalDataReference.CurrentLanguage);
}
