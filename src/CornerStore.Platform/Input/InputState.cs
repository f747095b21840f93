using System.Numerics;
using System.Runtime.InteropServices;

namespace CornerStore.Platform.Input;

/// <summary>
/// Named axes and buttons, the pointer, touches, keys and taps, filled each frame by the host (the
/// desktop from the keyboard, mouse and touch; tests by hand). Button edges are computed between frames.
/// </summary>
public sealed partial class InputState
{
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonState> _buttons = new(StringComparer.Ordinal);
    private readonly List<Vector2> _taps = new();
    private readonly List<Vector2> _worldTaps = new();
    private readonly List<string> _buttonNames = new();
    private readonly HashSet<string> _keysPressed = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<TouchPoint> _touches = new();
    private bool _pointerDown;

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

    /// <summary>Holds or releases a named button. Write it when it changes: a release and a new hold in one frame count as a fresh press.</summary>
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

    /// <summary>Pointer position in reference-resolution pixels (see <c>UiSystem.CanvasSize</c>); null while the mouse is captured or absent.</summary>
    public Vector2? Pointer { get; set; }

    /// <summary>The primary pointer button (left mouse button) is held. Setting it records the press or release edge for this frame.</summary>
    public bool PointerDown
    {
        get => _pointerDown;
        set
        {
            if (_pointerDown == value) return;
            _pointerDown = value;
            if (value) PointerPressed = true; else PointerReleased = true;
        }
    }

    /// <summary>The primary pointer went down this frame (may be true together with <see cref="PointerReleased"/> for a quick click).</summary>
    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>Presses and releases the primary pointer at a position within this frame.</summary>
    public void Click(Vector2 position)
    {
        Pointer = position;
        PointerDown = true;
        PointerDown = false;
    }

    /// <summary>Mouse-wheel notches this frame; positive rolls away from the user (scrolls towards the top).</summary>
    public float Scroll { get; set; }

    /// <summary>Touch contacts in reference pixels; the primary pointer is separate.</summary>
    public IReadOnlyList<TouchPoint> Touches => _touches;

    /// <summary>Reports a touch contact. A contact that begins and ends in one frame is reported down, then up.</summary>
    public void SetTouch(int id, Vector2 position, bool down)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            var t = _touches[i];
            if (t.Id != id) continue;
            if (!t.Down && down && t.Released) continue; // a new contact reusing an ended id waits for EndFrame
            t.Position = position;
            if (down != t.Down)
            {
                if (down) t.Pressed = true; else t.Released = true;
                t.Down = down;
            }
            _touches[i] = t;
            return;
        }
        if (down) _touches.Add(new TouchPoint { Id = id, Position = position, Down = true, Pressed = true });
    }

    /// <summary>Keys pressed this frame by name (see <see cref="KeyNames"/>); compared without case.</summary>
    public IReadOnlyCollection<string> KeysPressed => _keysPressed;

    public void PressKey(string name) => _keysPressed.Add(name);

    public bool IsKeyPressed(string name) => _keysPressed.Contains(name);

    /// <summary>True once for a pressed key, so that one press does one thing (a focused field eats Enter, a shortcut eats its key).</summary>
    public bool ConsumeKey(string name) => _keysPressed.Remove(name);

    /// <summary>A text field has focus; the desktop should not turn typing into movement or shortcuts.</summary>
    public bool TextInputActive { get; internal set; }

    public IReadOnlyList<Vector2> Taps => _taps;

    /// <summary>A tap (click or touch release) at a screen position in reference pixels.</summary>
    public void AddTap(Vector2 position) => _taps.Add(position);

    /// <summary>Taps of this frame that did not land on the interface; filled before Update.</summary>
    public IReadOnlyList<Vector2> WorldTaps => _worldTaps;

    /// <summary>Raised once per world tap before Update (the finger-tap event of the touch kit).</summary>
    public event Action<Vector2>? WorldTapped;

    internal void SetWorldTaps(Func<Vector2, bool> overUi)
    {
        _worldTaps.Clear();
        for (var i = 0; i < _taps.Count; i++)
            if (!overUi(_taps[i])) _worldTaps.Add(_taps[i]);
        for (var i = 0; i < _worldTaps.Count; i++) WorldTapped?.Invoke(_worldTaps[i]);
    }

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
        _worldTaps.Clear();
        _keysPressed.Clear();
        PointerPressed = false;
        PointerReleased = false;
        Scroll = 0;
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (!t.Down) { _touches.RemoveAt(i); continue; }
            t.Pressed = false;
            t.Released = false;
            _touches[i] = t;
        }
        TypedText = "";
        EndPadFrame();
    }
}
