using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>Extra lighting: its object of extra lamps is shown while the toggle is on.</summary>
public class LightingSwitch : OptionToggle
{
    public const string KeyName = "LightOn";

    public GameObject? extraLighting;

    public override string Key => KeyName;

    // Stored true means the extra lighting is off.
    protected override bool StateOf(bool stored) => !stored;

    protected override bool StoredFor(bool state) => !state;

    protected override void Apply(bool state) => extraLighting?.SetActive(state);
}
