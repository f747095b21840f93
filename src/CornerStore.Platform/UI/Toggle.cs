namespace CornerStore.Platform.UI;

/// <summary>An on/off box with its label to the right; clicking flips it (or, in a group, selects it).</summary>
public class Toggle : Selectable
{
    private bool _isOn;
    private ToggleGroup? _group;

    public Toggle() => Color = Color.Clear;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public Color BoxColor { get; set; } = UiTheme.FieldColor;
    public Color CheckColor { get; set; } = UiTheme.Accent;

    /// <summary>Side of the check box; 0 takes the height of the toggle, up to 48.</summary>
    public float BoxSize { get; set; }

    /// <summary>Puts the box at the right end, for a layout that reads right to left.</summary>
    public bool BoxOnRight { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
        }
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (value) _group?.TurnOffOthers(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }

    /// <summary>What a click does: flip, unless it is the chosen one of a group that needs one chosen.</summary>
    public bool Click()
    {
        if (!IsInteractableInHierarchy) return false;
        if (_isOn && _group is { AllowSwitchOff: false } g && g.IsOnlyOn(this)) return true;
        IsOn = !_isOn;
        return true;
    }

    protected internal override void OnPointerUp(in PointerEvent e)
    {
        if (e.IsOver) Click();
    }

    public RectF BoxRect
    {
        get
        {
            var r = ScreenRect;
            var s = BoxSize > 0 ? BoxSize : MathF.Min(r.Height, 48);
            return new RectF(BoxOnRight ? r.X + r.Width - s : r.X, r.Y + (r.Height - s) / 2, s, s);
        }
    }

    protected internal override void Draw(UiDrawList list, float alpha)
    {
        base.Draw(list, alpha);
        var box = BoxRect;
        list.Rect(box, Fade(StateColor(BoxColor), alpha), box.Width * 0.2f, 2, Fade(UiTheme.BorderColor, alpha));
        if (!_isOn) return;
        var inset = box.Width * 0.22f;
        var check = new RectF(box.X + inset, box.Y + inset, box.Width - 2 * inset, box.Height - 2 * inset);
        list.Rect(check, Fade(IsInteractableInHierarchy ? CheckColor : UiTheme.DisabledColor, alpha), check.Width * 0.2f);
    }
}
