using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>Reflections: the floor's reflection object is shown while the toggle is on.</summary>
public class ReflectionSwitch : OptionToggle
{
    public const string KeyName = "ReflectionOn";

    public GameObject? reflection;

    public override string Key => KeyName;

    protected override bool StateOf(bool stored) => stored;

    protected override bool StoredFor(bool state) => state;

    protected override void Apply(bool state) => reflection?.SetActive(state);

    // The toggle is shown again with its listener connected afresh.
    protected override void Switched()
    {
        toggle?.OnValueChanged.RemoveAllListeners();
        toggle?.SetIsOnWithoutNotify(lightStatus);
        Connect();
    }
}
