using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Customers;

/// <summary>
/// A remark over a head was said in the language it was chosen in; when the player picks another one
/// the bubble is taken down rather than left in a language no longer shown anywhere else.
/// </summary>
public class SpeechBubbleLanguage : Settings.LanguageFollower
{
    /// <summary>The bubble's label; it sits under a group hidden while nothing is said, so this lives on the canvas.</summary>
    public Text? said;

    protected override bool FollowsOnShow => false;

    protected override void LanguageChanged() => TakeDown();

    private void TakeDown()
    {
        if (said is not null) said.Value = "";
    }
}
