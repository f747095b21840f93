using CornerStore.Platform.Input;

namespace CornerStore.Platform.UI;

public sealed partial class UiSystem
{
    private readonly Dictionary<string, Button> _hotKeyTargets = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The text field that has the keyboard.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>Gives a field the keyboard (null: none); the field that had it ends editing.</summary>
    public void SetFocus(InputField? field)
    {
        if (Focused == field) return;
        var old = Focused;
        Focused = field;
        Host.Input.TextInputActive = field is not null;
        old?.EndEdit();
    }

    internal void FocusNextField(InputField current)
    {
        var root = (Widget?)current.Canvas ?? current;
        var fields = root.GetComponentsInChildren<InputField>();
        var i = fields.IndexOf(current);
        for (var k = 1; k < fields.Count; k++)
        {
            var next = fields[(i + k) % fields.Count];
            if (!next.IsInteractableInHierarchy) continue;
            next.Focus();
            return;
        }
        current.Blur();
    }

    /// <summary>
    /// Runs before Update each frame: lays out, filters taps for the world, delivers pointer presses,
    /// drags and releases (mouse and touches), the wheel, typing into the focused field and shortcut keys.
    /// </summary>
    internal void ProcessInput()
    {
        var input = Host.Input;
        LayoutFrame();
        input.SetWorldTaps(_overUiForTap);

        // The pointer takes over from the d-pad.
        if (input.PointerPressed) SetNavFocus(null);
        var mouseHit = input.Pointer is { } mp ? HitTest(mp) : null;
        UpdateHover(mouseHit);
        ProcessPointer(PointerEvent.MouseId, input.Pointer, input.PointerPressed, input.PointerDown, input.PointerReleased, mouseHit);
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            ProcessPointer(t.Id, t.Position, t.Pressed, t.Down, t.Released, null);
        }
        CancelMissingTouches();

        if (input.Scroll != 0 && mouseHit is not null) Scroll(mouseHit, input.Scroll);

        var mousePress = FindPress(PointerEvent.MouseId);
        IsPointerOverUi = mouseHit is { IsWorldSurface: false } ||
                          mousePress >= 0 && !_presses[mousePress].Handler.IsWorldSurface;

        if (Focused is { } f)
        {
            if (!f.IsInteractableInHierarchy) SetFocus(null);
            else f.HandleKeys(input);
        }
        input.TextInputActive = Focused is not null;

        if (HotKeysEnabled && Focused is null && input.KeysPressed.Count > 0) RunHotKeys(input);
    }

    private void RunHotKeys(InputState input)
    {
        _hotKeyTargets.Clear();
        for (var i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            if (string.IsNullOrEmpty(b.HotKey) || !input.IsKeyPressed(b.HotKey) || !b.IsInteractableInHierarchy || !HotKeyAllowed(b)) continue;
            if (b.Canvas is not { Mode: CanvasMode.Screen } canvas) continue;
            // The button on the top-most canvas wins; among equals, the one shown last.
            if (_hotKeyTargets.TryGetValue(b.HotKey, out var cur) && cur.Canvas!.SortOrder > canvas.SortOrder) continue;
            _hotKeyTargets[b.HotKey] = b;
        }
        if (_hotKeyTargets.Count == 0) return;
        var targets = new List<KeyValuePair<string, Button>>(_hotKeyTargets);
        foreach (var (key, button) in targets)
        {
            input.ConsumeKey(key);
            button.Click();
        }
    }
}
