using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>Shows its Brazilian object when enabled while the language is Portuguese (Brazil); otherwise does nothing.</summary>
public class InternationalEnabler : Component
{
    public GameObject? InternationalBR;

    protected override void OnEnable()
    {
        if (GlobalDataReference.CurrentLanguage == 1) InternationalBR?.SetActive(true);
    }
}
