using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>
/// An on/off option: on creation it restores its state from its key (or the state a missing key means),
/// shows it on its toggle and then listens to it; a change takes effect and is saved at once.
/// </summary>
public abstract class OptionToggle : Component
{
    public Toggle? toggle;

    /// <summary>The state the toggle shows.</summary>
    public bool lightStatus;

    /// <summary>The key in the default save file.</summary>
    public abstract string Key { get; }

    /// <summary>The state when the key is missing.</summary>
    protected virtual bool MissingState => false;

    /// <summary>The state a stored value means.</summary>
    protected abstract bool StateOf(bool stored);

    /// <summary>The value stored for a state.</summary>
    protected abstract bool StoredFor(bool state);

    /// <summary>Makes the state take effect.</summary>
    protected abstract void Apply(bool state);

    protected override void Start() => Restore();

    public void Restore()
    {
        toggle?.OnValueChanged.RemoveAllListeners();
        lightStatus = OptionStore.Read<bool>(Key) is { } stored ? StateOf(stored) : MissingState;
        Apply(lightStatus);
        toggle?.SetIsOnWithoutNotify(lightStatus);
        Restored();
        Connect();
    }

    /// <summary>Runs once the restored state is shown.</summary>
    protected virtual void Restored() { }

    protected void Connect() => toggle?.OnValueChanged.AddListener(_ => Switcher());

    /// <summary>The toggle's change: the new state is the opposite of the one shown.</summary>
    public void Switcher()
    {
        lightStatus = !lightStatus;
        Apply(lightStatus);
        toggle?.SetIsOnWithoutNotify(lightStatus);
        OptionStore.Write(Key, StoredFor(lightStatus));
        Switched();
    }

    protected virtual void Switched() { }

    /// <summary>Saves the value that means the state shown now.</summary>
    protected void SaveShown() => OptionStore.Write(Key, StoredFor(lightStatus));
}
