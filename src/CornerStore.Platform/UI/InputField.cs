using CornerStore.Platform.Input;

namespace CornerStore.Platform.UI;

public enum InputContentType
{
    Standard,
    /// <summary>Digits, with a minus sign only in front.</summary>
    Integer,
    /// <summary>Digits and one decimal point (a typed comma becomes a point), with a minus sign only in front.</summary>
    Decimal,
    /// <summary>Letters and digits.</summary>
    Alphanumeric,
}

/// <summary>
/// A one-line text entry. A press focuses it; typed characters pass its filter and limit; Enter submits
/// and ends editing, Escape or a press elsewhere ends editing; Backspace, Delete, arrows, Home and End edit.
/// </summary>
public partial class InputField : Selectable
{
    private string _text = "";
    private int _caret;
    private float _caretTime;

    public InputField()
    {
        Color = UiTheme.FieldColor;
        CornerRadius = UiTheme.RadiusSmall;
        BorderWidth = 2;
    }

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Editing ended (Enter, Escape, Tab, a press elsewhere, or the field hid) with this text.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Enter was pressed; runs before <see cref="OnEndEdit"/>.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public string Text { get => _text; set => SetText(value, true); }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    public string Placeholder { get; set; } = "";
    public float FontSize { get; set; } = UiTheme.BodySize;
    public Color TextColor { get; set; } = UiTheme.TextColor;
    public Color PlaceholderColor { get; set; } = UiTheme.TextMuted;
    public TextAlign Align { get; set; } = TextAlign.Left;
    public float TextPadding { get; set; } = 16;

    public bool IsFocused => Host.Ui.Focused == this;

    /// <summary>Index in <see cref="Text"/> before which typing inserts.</summary>
    public int CaretPosition
    {
        get => _caret;
        set { _caret = Math.Clamp(value, 0, _text.Length); _caretTime = Host.Clock.UnscaledTime; }
    }

    /// <summary>Gives the field the keyboard, caret at the end.</summary>
    public void Focus()
    {
        if (!IsInteractableInHierarchy) return;
        Host.Ui.SetFocus(this);
        CaretPosition = _text.Length;
    }

    /// <summary>Ends editing, if it was being edited.</summary>
    public void Blur()
    {
        if (IsFocused) Host.Ui.SetFocus(null);
    }

    internal void EndEdit() => OnEndEdit.Invoke(_text);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) return;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>Whether a typed character may go in at <paramref name="pos"/> of <paramref name="text"/>; may change it (comma to point).</summary>
    public bool Accepts(ref char c, string text, int pos)
    {
        if (char.IsControl(c)) return false;
        switch (ContentType)
        {
            case InputContentType.Integer:
                return char.IsAsciiDigit(c) || c == '-' && pos == 0 && !text.Contains('-');
            case InputContentType.Decimal:
                if (char.IsAsciiDigit(c)) return !(pos == 0 && text.StartsWith('-'));
                if (c == '-') return pos == 0 && !text.Contains('-');
                if (c is '.' or ',')
                {
                    c = '.';
                    return !text.Contains('.') && !(pos == 0 && text.StartsWith('-'));
                }
                return false;
            case InputContentType.Alphanumeric:
                return char.IsLetterOrDigit(c);
            default:
                return true;
        }
    }

    internal void HandleKeys(InputState input)
    {
        if (input.TypedText.Length > 0)
        {
            var text = _text;
            var caret = _caret;
            foreach (var ch in input.TypedText)
            {
                if (CharacterLimit > 0 && text.Length >= CharacterLimit) break;
                var c = ch;
                if (!Accepts(ref c, text, caret)) continue;
                text = text.Insert(caret, c.ToString());
                caret++;
            }
            if (text != _text)
            {
                SetText(text, true);
                CaretPosition = caret;
            }
        }
        if (input.ConsumeKey(KeyNames.Backspace) && _caret > 0)
        {
            var at = _caret - 1;
            SetText(_text.Remove(at, 1), true);
            CaretPosition = at;
        }
        if (input.ConsumeKey(KeyNames.Delete) && _caret < _text.Length) SetText(_text.Remove(_caret, 1), true);
        if (input.ConsumeKey(KeyNames.Left)) CaretPosition = _caret - 1;
        if (input.ConsumeKey(KeyNames.Right)) CaretPosition = _caret + 1;
        if (input.ConsumeKey(KeyNames.Home)) CaretPosition = 0;
        if (input.ConsumeKey(KeyNames.End)) CaretPosition = _text.Length;
        if (input.ConsumeKey(KeyNames.Enter))
        {
            OnSubmit.Invoke(_text);
            Blur();
        }
        else if (input.ConsumeKey(KeyNames.Escape)) Blur();
        else if (input.ConsumeKey(KeyNames.Tab)) Host.Ui.FocusNextField(this);
    }

    /// <summary>The field takes the keyboard whenever it is shown, so typing goes in without a click first.</summary>
    public bool FocusOnShow { get; set; }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (FocusOnShow) Focus();
    }

    protected internal override void OnPointerDown(in PointerEvent e)
    {
        if (!IsInteractableInHierarchy) return;
        Host.Ui.SetFocus(this);
        CaretPosition = CaretIndexAt(e.Position.X);
    }
}
