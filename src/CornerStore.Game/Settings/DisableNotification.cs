/*
 * Passes the toggle's state on unchanged, both to storage and to the shared NoNotification flag.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Settings;

/// <summary>Ordinary notifications hidden while the toggle is on.</summary>
public class DisableNotification : OptionToggle
{
    public const string KeyName = "DisableNotification";

    public override string Key => KeyName;

    protected override bool StateOf(bool stored) => stored;

    protected override bool StoredFor(bool state) => state;

    protected override void Apply(bool state)
    {
        // With no globals object present there is nothing to set, and the state is dropped
        // silently.
        if (GlobalVariables.GlobalVariablesG is { } g) g.NoNotification = state;
    }
}
