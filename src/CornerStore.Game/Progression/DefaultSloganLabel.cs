using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>
/// The billboard's slogan while it still shows the game's own default: worded again on a language change.
/// A slogan the player typed is theirs and is never translated.
/// </summary>
public class DefaultSloganLabel : Settings.LanguageFollower
{
    protected override bool FollowsOnShow => false;

    protected override void LanguageChanged() => Apply();

    public void Apply()
    {
        if (GetComponent<Text>() is not { } text || !IsDefault(text.Value)) return;
        text.Value = PromoTexts.DefaultSlogan(GlobalDataReference.CurrentLanguage);
    }

    public static bool IsDefault(string slogan)
    {
        for (uint l = 0; l < 8; l++)
            if (slogan == PromoTexts.DefaultSlogan(l)) return true;
        return false;
    }
}
