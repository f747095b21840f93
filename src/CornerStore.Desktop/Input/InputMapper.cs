using CornerStore.Platform;
using CornerStore.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace CornerStore.Desktop.Input;

/// <summary>
/// Keyboard, game pad, mouse and touch into the game's input: keys by name and the first pad's state (the
/// game maps both to its actions through the player's bindings), the pointer, taps and typing. While
/// walking the mouse is captured (hidden, held at the window centre) and its motion drives
/// "Mouse X"/"Mouse Y"; a click into the world captures it, Esc or the interface wanting the pointer
/// frees it.
/// </summary>
public sealed class InputMapper : IDisposable
{
    /// <summary>"Mouse X"/"Mouse Y" per pixel of mouse motion.</summary>
    public static float MouseAxisPerPixel { get; set; } = 0.1f;

    // Every key the game knows by name; a name may stand for two keys (a digit and its keypad twin).
    private static readonly (string Name, Keys[] Keys)[] NamedKeys = BuildKeyTable();

    /// <summary>The names under which keys are reported, and the keys behind each.</summary>
    public static IReadOnlyList<(string Name, Keys[] Keys)> KeyTable => NamedKeys;

    private readonly Microsoft.Xna.Framework.Game _game;
    private readonly GameHost _host;
    private readonly System.Text.StringBuilder _typed = new();
    private readonly PointerCapturePolicy _capture = new();
    private readonly PressLatch _latch = new();
    private readonly SdlMouseWatch? _mouseWatch;
    private bool _lastLeftDown;
    private bool _skipDelta;
    private bool _pressStartedFree;
    private System.Numerics.Vector2 _pressAt;

    /// <summary>How far (canvas pixels) a click may move and still count as a tap.</summary>
    public const float TapSlop = 24f;
    private int _lastWheel;

    public InputMapper(Microsoft.Xna.Framework.Game game, GameHost host)
    {
        _game = game;
        _host = host;
        game.Window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character)) _typed.Append(e.Character);
        };
        // Presses are latched from the event stream, so one shorter than a frame still counts.
        game.Window.KeyDown += (_, e) => _latch.KeyDown(e.Key);
        _mouseWatch = SdlMouseWatch.TryCreate(_latch);
        _lastWheel = Mouse.GetState().ScrollWheelValue;
    }

    /// <summary>The interface wants a free pointer (a panel is open, a field has focus); capture is released then.</summary>
    public Func<bool> PointerWanted { get; set; } = static () => false;

    /// <summary>A click at this canvas point lands on the interface, so it must not capture the mouse.</summary>
    public Func<System.Numerics.Vector2, bool> IsOverInterface { get; set; } = static _ => false;

    /// <summary>Esc opens the game's menu now (in the store): the pointer comes back when the menu closes.</summary>
    public Func<bool> EscapeOpensMenu { get; set; } = static () => false;

    public bool PointerCaptured => _capture.Captured;

    public void CapturePointer()
    {
        _capture.Capture();
        ApplyCapture();
    }

    public void ReleasePointer()
    {
        _capture.Release();
        ApplyCapture();
    }

    private bool _shownCaptured;

    // Shows or hides the system cursor when the policy changed its mind.
    private void ApplyCapture()
    {
        if (_capture.Captured == _shownCaptured) return;
        _shownCaptured = _capture.Captured;
        _game.IsMouseVisible = !_shownCaptured;
        if (_shownCaptured)
        {
            _skipDelta = true;
            _pressStartedFree = false;
        }
    }

    public void Update(bool windowActive)
    {
        var input = _host.Input;
        var scale = _host.Rendering.UiScale;
        if (!windowActive) _latch.Clear();
        var keys = windowActive ? _latch.KeysFrame(Keyboard.GetState()) : default;
        // Keys go in raw, by name; the game maps them to its actions through the player's bindings.
        foreach (var (name, named) in NamedKeys)
        {
            var down = false;
            foreach (var k in named) down |= keys.IsKeyDown(k);
            input.SetKey(name, down);
        }
        input.Pad = windowActive ? GamePadReader.Read() : default;
        _capture.Update(PointerWanted(), windowActive, input.IsKeyPressed(KeyNames.Escape), EscapeOpensMenu());
        ApplyCapture();

        input.TypedText = _typed.ToString();
        _typed.Clear();

        UpdateMouse(input, scale, windowActive);
        UpdateTouch(input, scale);
    }

    private void UpdateMouse(InputState input, float scale, bool windowActive)
    {
        var mouse = Mouse.GetState(_game.Window);
        var bounds = _game.Window.ClientBounds;
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < bounds.Width && mouse.Y < bounds.Height;
        var leftDown = windowActive && _latch.MouseFrame(mouse.LeftButton == ButtonState.Pressed);
        var pressed = leftDown && !_lastLeftDown;
        var released = !leftDown && _lastLeftDown;
        var canvasPos = new System.Numerics.Vector2(mouse.X, mouse.Y) / scale;

        var notches = windowActive ? (mouse.ScrollWheelValue - _lastWheel) / 120f : 0;
        input.SetAxis("Mouse ScrollWheel", notches);
        input.Scroll += notches;
        _lastWheel = mouse.ScrollWheelValue;

        if (PointerCaptured)
        {
            var centre = new Point(bounds.Width / 2, bounds.Height / 2);
            if (!_skipDelta)
            {
                input.AddAxis("Mouse X", (mouse.X - centre.X) * MouseAxisPerPixel);
                input.AddAxis("Mouse Y", -(mouse.Y - centre.Y) * MouseAxisPerPixel);
            }
            _skipDelta = false;
            Mouse.SetPosition(centre.X, centre.Y);
            input.Pointer = null;
            input.PointerDown = false;
            input.SetButton("Mouse0", leftDown);
            _lastLeftDown = leftDown;
            return;
        }

        input.Pointer = inside ? canvasPos : null;
        if (pressed && inside)
        {
            if (!IsOverInterface(canvasPos) && !PointerWanted())
            {
                // A click into the world starts walking; it is not a tap.
                CapturePointer();
                _pressStartedFree = false;
                _lastLeftDown = leftDown;
                return;
            }
            _pressStartedFree = true;
            _pressAt = canvasPos;
        }
        input.SetButton("Mouse0", _pressStartedFree && leftDown);
        input.PointerDown = _pressStartedFree && leftDown;
        if (released && _pressStartedFree)
        {
            _pressStartedFree = false;
            // A drag (turning the till's view) ends without tapping what it was let go over.
            if (inside && System.Numerics.Vector2.Distance(canvasPos, _pressAt) <= TapSlop) input.AddTap(canvasPos);
        }
        _lastLeftDown = leftDown;
    }

    public void Dispose() => _mouseWatch?.Dispose();

    private static void UpdateTouch(InputState input, float scale)
    {
        TouchCollection touches;
        try
        {
            touches = TouchPanel.GetState();
        }
        catch (InvalidOperationException)
        {
            return;
        }
        foreach (var t in touches)
        {
            var p = new System.Numerics.Vector2(t.Position.X, t.Position.Y) / scale;
            switch (t.State)
            {
                case TouchLocationState.Pressed or TouchLocationState.Moved:
                    input.SetTouch(t.Id, p, true);
                    break;
                case TouchLocationState.Released:
                    input.SetTouch(t.Id, p, false);
                    input.AddTap(p);
                    break;
            }
        }
    }

    private static (string, Keys[])[] BuildKeyTable()
    {
        var list = new List<(string, Keys[])>
        {
            (KeyNames.Tab, [Keys.Tab]), (KeyNames.Enter, [Keys.Enter]), (KeyNames.Escape, [Keys.Escape]), (KeyNames.Backspace, [Keys.Back]),
            (KeyNames.Delete, [Keys.Delete]), (KeyNames.Space, [Keys.Space]), (KeyNames.Left, [Keys.Left]), (KeyNames.Right, [Keys.Right]),
            (KeyNames.Up, [Keys.Up]), (KeyNames.Down, [Keys.Down]), (KeyNames.Home, [Keys.Home]), (KeyNames.End, [Keys.End]),
            (KeyNames.Insert, [Keys.Insert]), (KeyNames.PageUp, [Keys.PageUp]), (KeyNames.PageDown, [Keys.PageDown]),
            (KeyNames.LeftShift, [Keys.LeftShift]), (KeyNames.RightShift, [Keys.RightShift]), (KeyNames.LeftCtrl, [Keys.LeftControl]),
            (KeyNames.RightCtrl, [Keys.RightControl]), (KeyNames.LeftAlt, [Keys.LeftAlt]),
        };
        for (var k = Keys.A; k <= Keys.Z; k++) list.Add((k.ToString(), [k]));
        for (var d = 0; d <= 9; d++) list.Add((d.ToString(System.Globalization.CultureInfo.InvariantCulture), [Keys.D0 + d, Keys.NumPad0 + d]));
        for (var f = 1; f <= 12; f++) list.Add(("F" + f.ToString(System.Globalization.CultureInfo.InvariantCulture), [Keys.F1 + f - 1]));
        return list.ToArray();
    }
}
