namespace CornerStore.Platform.UI;

/// <summary>
/// A clickable panel. A click is a press and release over it while it is interactable; its
/// <see cref="HotKey"/>, if any, is shown on it and clicks it from the keyboard.
/// </summary>
public class Button : Selectable
{
    public Button() => Color = UiTheme.Accent;

    public UiEvent OnClick { get; } = new();

    /// <summary>Name of the key that clicks this button (see <c>KeyNames</c>); null for none.</summary>
    public string? HotKey { get; set; }

    /// <summary>The key works while a modal panel is up (the toggle that closes that panel).</summary>
    public bool HotKeyOverModal { get; set; }

    /// <summary>The panel's way back (its Cancel) where that is not on Esc: a pad's back button presses it.</summary>
    public bool Cancels { get; set; }

    /// <summary>What the key badge says; by default a short form of the key name.</summary>
    public string? HotKeyText { get; set; }

    /// <summary>The first label under the button.</summary>
    public Text? Label => GameObject.GetComponentInChildren<Text>();

    /// <summary>Runs the click listeners, as a real click would; false (and nothing runs) when not interactable.</summary>
    public bool Click()
    {
        if (!IsInteractableInHierarchy) return false;
        OnClick.Invoke();
        return true;
    }

    protected internal override void OnPointerUp(in PointerEvent e)
    {
        if (e.IsOver) Click();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Host.Ui.RegisterButton(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Host.Ui.UnregisterButton(this);
    }

    /// <summary>The badge rectangle of the hot key, at the right end of the button.</summary>
    public RectF HotKeyBadgeRect
    {
        get
        {
            var r = ScreenRect;
            var h = MathF.Max(0, MathF.Min(r.Height - 16, 44));
            var label = HotKeyLabel;
            var w = MathF.Max(h, Host.Ui.TextMeasurer.Measure(label, UiTheme.KeySize, true).X + 16);
            return new RectF(r.Right - w - 10, r.Y + (r.Height - h) / 2, w, h);
        }
    }

    private string HotKeyLabel => HotKeyText ?? ShortKeyName(HotKey ?? "");

    public static string ShortKeyName(string key) => key switch
    {
        "Escape" => "Esc",
        "LeftShift" or "Left Shift" or "RightShift" => "Shift",
        "Backspace" => "Bksp",
        "Left Ctrl" or "Right Ctrl" => "Ctrl",
        "Left Alt" => "Alt",
        "Page Up" => "PgUp",
        "Page Down" => "PgDn",
        "Insert" => "Ins",
        _ => key,
    };

    protected internal override void DrawOverlay(UiDrawList list, float alpha)
    {
        if (Host.Ui.NavFocus == this && Host.Ui.CanNavigate)
        {
            var r = ScreenRect;
            list.Rect(new RectF(r.X - 6, r.Y - 6, r.Width + 12, r.Height + 12), Color.Clear, CornerRadius + 6, 5, Fade(UiTheme.Accent, alpha));
        }
        if (string.IsNullOrEmpty(HotKey) || !Host.Ui.ShowHotKeys) return;
        var label = HotKeyLabel;
        if (label.Length == 0) return;
        var badge = HotKeyBadgeRect;
        if (badge.Height < 12) return;
        var a = alpha * ChildAlpha;
        list.Rect(badge, Fade(UiTheme.KeyBadgeColor, a), 8, 2, Fade(UiTheme.KeyBadgeBorder, a));
        list.Text(badge, label, UiTheme.KeySize, Fade(UiTheme.TextColor, a), TextAlign.Center, TextVAlign.Middle, bold: true);
    }
}
