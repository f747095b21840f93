using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>Draws the hurry button as pressed while the walk-speed boost is on.</summary>
public class HurryMark : Component
{
    public Button? button;

    protected override void Update()
    {
        if (button is null) return;
        var on = GlobalVariables.GlobalVariablesG is { TimeSpeedUp: true };
        button.BorderWidth = on ? 3 : 2;
        button.BorderColor = on ? UiTheme.Accent : UiTheme.BorderColor;
    }
}
