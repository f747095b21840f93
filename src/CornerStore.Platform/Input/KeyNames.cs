namespace CornerStore.Platform.Input;

/// <summary>
/// Names under which the host reports pressed keys in <see cref="InputState.KeysPressed"/>. Letters and
/// digits are their own character ("E", "7"); function keys are "F1".."F12".
/// </summary>
public static class KeyNames
{
    public const string Enter = "Enter";
    public const string Escape = "Escape";
    public const string Backspace = "Backspace";
    public const string Delete = "Delete";
    public const string Tab = "Tab";
    public const string Space = "Space";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Home = "Home";
    public const string End = "End";
    public const string Insert = "Insert";
    public const string PageUp = "Page Up";
    public const string PageDown = "Page Down";
    public const string LeftShift = "Left Shift";
    public const string RightShift = "Right Shift";
    public const string LeftCtrl = "Left Ctrl";
    public const string RightCtrl = "Right Ctrl";
    public const string LeftAlt = "Left Alt";
}
