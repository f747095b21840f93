using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>Shows the weekday and the clock of the day when enabled (the report's heading).</summary>
public class WeekdayLabel : Component
{
    public Text? label;

    protected override void Update()
    {
        if (label is null || GlobalVariables.GlobalVariablesG?.dayManager is not { } days) return;
        label.Value = days.GetTranslatedDays()[days.currentDayIndex] + "  ·  20:00";
    }
}
