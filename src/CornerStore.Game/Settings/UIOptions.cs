using CornerStore.Game.Core;

namespace CornerStore.Game.Settings;

/// <summary>The interface style: on is the light (minimal) look, off the dark one; panels recolour at once.</summary>
public class UIOptions : OptionToggle
{
    public const string KeyName = "BlackUI";

    public override string Key => KeyName;

    protected override bool StateOf(bool stored) => stored;

    protected override bool StoredFor(bool state) => state;

    protected override void Apply(bool state)
    {
        if (GlobalVariables.GlobalVariablesG is { } g) g.MinimalUI = state;
        if (state) GlobalVariables.Default();
        else GlobalVariables.Black();
    }
}
