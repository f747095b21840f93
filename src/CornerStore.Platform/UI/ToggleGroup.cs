/*
 * Switches the other members off when one turns on; the Toggle.Group setter adds and removes
 * members.
 */
namespace CornerStore.Platform.UI;

/// <summary>Toggles of which at most one is on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>
    /// Toggle.Click enforces this; setting IsOn from code can still leave none on.
    /// </summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in _toggles)
                if (t.IsOn) return t;
            return null;
        }
    }

    internal void Add(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
        // A toggle that joins while on wins, and the others go off without notifying.
        if (t.IsOn) TurnOffOthers(t, false);
    }

    internal void Remove(Toggle t) => _toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t)
    {
        foreach (var o in _toggles)
            if (o != t && o.IsOn) return false;
        return t.IsOn;
    }

    internal void TurnOffOthers(Toggle on, bool notify)
    {
        // Loops over a copy because a value-change listener may add or remove members meanwhile.
        foreach (var o in _toggles.ToArray())
        {
            if (o == on || !o.IsOn) continue;
            if (notify) o.IsOn = false; else o.SetIsOnWithoutNotify(false);
        }
    }
}
