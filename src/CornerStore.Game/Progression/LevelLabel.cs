using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>Shows the store level with its label, in the current language, while enabled.</summary>
public class LevelLabel : Component
{
    public Text? label;

    protected override void Update()
    {
        if (label is not null) label.Value = DayTexts.Level(GlobalDataReference.CurrentLanguage) + SaveGameData.StoreLevel;
    }
}
