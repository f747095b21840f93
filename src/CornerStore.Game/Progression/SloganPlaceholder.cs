using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>The slogan field's hint in the current language, set each time the designer opens.</summary>
public class SloganPlaceholder : Component
{
    public InputField? field;

    protected override void OnEnable()
    {
        if (field is not null) field.Placeholder = PromoTexts.SloganHint(GlobalDataReference.CurrentLanguage);
    }
}
