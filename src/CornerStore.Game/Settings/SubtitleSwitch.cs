/*
 * Connects the options toggle to SubtitleOption: a missing value counts as on, and applying a
 * state changes only the running setting.
 */
namespace CornerStore.Game.Settings;

/// <summary>The subtitles toggle of the options menu.</summary>
public class SubtitleSwitch : OptionToggle
{
    public override string Key => SubtitleOption.Key;

    protected override bool MissingState => true;

    protected override bool StateOf(bool stored) => stored;

    protected override bool StoredFor(bool state) => state;

    protected override void Apply(bool state) => SubtitleOption.Show(state);
}
