namespace CornerStore.Platform.Input;

// The raw devices under the named axes and buttons: keys held by name and the game pad. The host reports
// them; the game turns them into its actions in Routing, at the start of each frame.
public sealed partial class InputState
{
    private readonly HashSet<string> _keysHeld = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _keyScratch = new();

    /// <summary>The host reports the keyboard key by key (<see cref="SetKey"/>); until then the game leaves the named buttons to whoever sets them.</summary>
    public bool KeyboardReported { get; private set; }

    /// <summary>Keys held now, by name (see <see cref="KeyNames"/>).</summary>
    public IReadOnlyCollection<string> KeysHeld => _keysHeld;

    /// <summary>Holds or releases a key by name; a new hold is also a press (see <see cref="KeysPressed"/>).</summary>
    public void SetKey(string name, bool held)
    {
        KeyboardReported = true;
        if (held)
        {
            if (_keysHeld.Add(name)) PressKey(name);
        }
        else
        {
            _keysHeld.Remove(name);
        }
    }

    /// <summary>Lets go of every key (the window lost focus).</summary>
    public void ReleaseAllKeys()
    {
        _keyScratch.Clear();
        _keyScratch.AddRange(_keysHeld);
        foreach (var k in _keyScratch) SetKey(k, false);
    }

    public bool IsKeyHeld(string name) => _keysHeld.Contains(name);

    /// <summary>The first game pad this frame; the host sets it before the frame (default: none).</summary>
    public GamePadFrame Pad { get; set; }

    /// <summary>The pad as it was last frame, for press edges.</summary>
    public GamePadFrame PreviousPad { get; private set; }

    /// <summary>The pad button went down this frame.</summary>
    public bool PadPressed(PadButtons button) => Pad.IsDown(button) && !PreviousPad.IsDown(button);

    /// <summary>Runs at the start of each frame, before the interface sees the input: the game maps keys and pad to its actions.</summary>
    public event Action? Routing;

    internal void Route() => Routing?.Invoke();

    internal void EndPadFrame() => PreviousPad = Pad;
}
