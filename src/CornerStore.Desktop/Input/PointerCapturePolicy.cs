namespace CornerStore.Desktop.Input;

/// <summary>
/// When the mouse is captured for looking and when it is let go. A panel that wants the pointer frees it and,
/// if it was captured for walking, it is captured again once the panel closes; Esc or leaving the window
/// frees it for good.
/// </summary>
public sealed class PointerCapturePolicy
{
    private bool _owed;

    public bool Captured { get; private set; }

    /// <summary>A click into the world (or code) captures the pointer.</summary>
    public void Capture()
    {
        Captured = true;
        _owed = false;
    }

    /// <summary>The player let go of the pointer on purpose.</summary>
    public void Release()
    {
        Captured = false;
        _owed = false;
    }

    /// <summary>
    /// One frame: whether the interface wants the pointer, whether the window has focus, whether Esc went down.
    /// When Esc opens the game's menu (<paramref name="escapeOpensMenu"/>) the pointer is freed for the menu and
    /// captured again once it closes.
    /// </summary>
    public void Update(bool interfaceWantsPointer, bool windowActive, bool escapePressed, bool escapeOpensMenu = false)
    {
        if (Captured && escapePressed && escapeOpensMenu && windowActive)
        {
            Captured = false;
            _owed = true;
            return;
        }
        if (!windowActive || Captured && escapePressed)
        {
            Release();
            return;
        }
        if (interfaceWantsPointer)
        {
            if (Captured) _owed = true;
            Captured = false;
            return;
        }
        if (_owed)
        {
            _owed = false;
            Captured = true;
        }
    }
}
