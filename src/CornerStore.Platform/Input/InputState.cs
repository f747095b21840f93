using System.Numerics;
using System.Runtime.InteropServices;

namespace CornerStore.Platform.Input;

/// <summary>
/// Named axes and buttons, the pointer and taps, filled each frame by the host (the desktop from the
/// keyboard, mouse and touch; tests by hand). Button edges are computed between frames.
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonState> _buttons = new(StringComparer.Ordinal);
    private readonly List<Vector2> _taps = new();
    private readonly List<string> _buttonNames = new();

    private struct ButtonState
    {
        public bool Held;
        public bool WasHeld;
        public bool PressedThisFrame;
    }

    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    public void SetAxis(string name, float value) => _axes[name] = value;

    /// <summary>Adds to an axis for this frame (mouse deltas, drag areas).</summary>
    public void AddAxis(string name, float delta) => _axes[name] = GetAxis(name) + delta;

    public bool GetButton(string name) => _buttons.TryGetValue(name, out var b) && (b.Held || b.PressedThisFrame);

    public bool GetButtonDown(string name) => _buttons.TryGetValue(name, out var b) && b.PressedThisFrame;

    public bool GetButtonUp(string name) => _buttons.TryGetValue(name, out var b) && b.WasHeld && !b.Held;

    public void SetButton(string name, bool held)
    {
        if (!_buttons.TryGetValue(name, out var b)) _buttonNames.Add(name);
        if (held && !b.Held) b.PressedThisFrame = true;
        b.Held = held;
        _buttons[name] = b;
    }

    /// <summary>A press and release within one frame (a click on a virtual button).</summary>
    public void PressOnce(string name)
    {
        if (!_buttons.TryGetValue(name, out var b)) _buttonNames.Add(name);
        b.PressedThisFrame = true;
        _buttons[name] = b;
    }

    /// <summary>Pointer position in reference-resolution pixels (1920x1080), if a pointer exists.</summary>
    public Vector2? Pointer { get; set; }

    public IReadOnlyList<Vector2> Taps => _taps;

    /// <summary>A tap (click or touch release) at a screen position in reference pixels.</summary>
    public void AddTap(Vector2 position) => _taps.Add(position);

    /// <summary>Text typed this frame, for the focused text field.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>Per-frame deltas are cleared and button edges advanced; held values stay.</summary>
    public void EndFrame()
    {
        foreach (var key in _buttonNames)
        {
            ref var b = ref CollectionsMarshal.GetValueRefOrNullRef(_buttons, key);
            b.WasHeld = b.Held;
            b.PressedThisFrame = false;
        }
        _axes["Mouse X"] = 0;
        _axes["Mouse Y"] = 0;
        _taps.Clear();
        TypedText = "";
    }
}
