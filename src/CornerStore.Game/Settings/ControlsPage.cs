using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>
/// The controls page: every action with its key. Clicking a row waits for the next key and puts the action
/// on it (an action that had the key takes the old one, or goes without; the message line says which);
/// Esc then cancels, as it is kept for the pause menu. "Reset to defaults" puts every key back.
/// </summary>
public class ControlsPage : Component
{
    public sealed class Row
    {
        public required string Action;
        public required Button Button;
        public required Text Label;
        public required Text Key;
    }

    private static ControlsPage? _live;

    public GameObject root = null!;
    public readonly List<Row> rows = new();
    public Text? title;
    public Text? hint;
    public Text? message;
    public Text? resetLabel;
    public Text? gamePad;

    private string? _listening;
    private long _listenFrame;
    private bool _holdingKeys;
    private int _shownVersion = -1;
    private uint _shownLanguage = uint.MaxValue;
    private Func<uint, string>? _message;

    internal static void ResetStatics() => _live = null;

    /// <summary>Opens the page (the pause menu's "Controls" button calls this); false when the scene has none.</summary>
    public static bool Open()
    {
        if (_live is not { IsDestroyed: false } page) return false;
        page.Show();
        return true;
    }

    public static bool IsOpen => _live is { IsDestroyed: false } page && page.Shown;

    /// <summary>The page of the running scene, if any.</summary>
    public static ControlsPage? Live => _live is { IsDestroyed: false } p ? p : null;

    public bool Shown => root is not null && root.ActiveInHierarchy;

    /// <summary>The action waiting for its new key; null when none is.</summary>
    public string? Listening => _listening;

    public string MessageText => message?.Value ?? "";

    protected override void Awake()
    {
        _live = this;
        Refresh();
    }

    protected override void Start() => KeyBindings.ReportLoadProblem();

    protected override void OnDestroy()
    {
        StopListening();
        if (_live == this) _live = null;
    }

    public void Show()
    {
        _message = null;
        root.SetActive(true);
        Refresh();
    }

    public void Hide()
    {
        StopListening();
        root.SetActive(false);
    }

    /// <summary>The row of <paramref name="action"/> was clicked: its next key press becomes its key.</summary>
    public void BeginRebind(string action)
    {
        _listening = action;
        _listenFrame = Host.Clock.FrameCount;
        if (!_holdingKeys)
        {
            // The page reads the keys itself, so no button's key may fire meanwhile.
            _holdingKeys = true;
            Host.Ui.HotKeysEnabled = false;
        }
        _message = null;
        Refresh();
    }

    public void ResetAll()
    {
        StopListening();
        KeyBindings.ResetToDefaults();
        _message = ControlsTexts.WasReset;
        Refresh();
    }

    protected override void Update()
    {
        if (!Shown) StopListening();
        if (_listening is { } action && Host.Clock.FrameCount != _listenFrame && Pressed() is { } key) Take(action, key);
        if (_shownVersion != KeyBindings.Version || _shownLanguage != GlobalDataReference.CurrentLanguage) Refresh();
    }

    private string? Pressed()
    {
        var input = Host.Input;
        if (input.KeysPressed.Count == 0) return null;
        // Esc first: it cancels whatever else came with it.
        if (input.ConsumeKey(KeyNames.Escape)) return KeyNames.Escape;
        foreach (var k in input.KeysPressed)
        {
            input.ConsumeKey(k);
            return k;
        }
        return null;
    }

    private void Take(string action, string key)
    {
        StopListening();
        var outcome = KeyBindings.Rebind(action, key);
        _message = outcome.Refusal switch
        {
            RebindRefusal.Reserved => ControlsTexts.EscReserved,
            RebindRefusal.FixedKey => l => ControlsTexts.FixedKey(l, Button.ShortKeyName(key), KeyBindings.Find(outcome.FixedKeyOwner!)!.Label(l)),
            RebindRefusal.NotBindable => ControlsTexts.NotBindable,
            _ => l => Describe(l, action, outcome),
        };
        Refresh();
    }

    private static string Describe(uint l, string action, RebindOutcome outcome)
    {
        var text = ControlsTexts.Bound(l, KeyBindings.Find(action)!.Label(l), KeyBindings.ShortKey(action));
        foreach (var (id, newKey) in outcome.Moved)
        {
            var other = KeyBindings.Find(id)!.Label(l);
            text += " " + (newKey.Length > 0 ? ControlsTexts.Swapped(l, other, Button.ShortKeyName(newKey)) : ControlsTexts.Cleared(l, other));
        }
        return text;
    }

    private void StopListening()
    {
        _listening = null;
        if (!_holdingKeys) return;
        _holdingKeys = false;
        Host.Ui.HotKeysEnabled = true;
    }

    public void Refresh()
    {
        _shownVersion = KeyBindings.Version;
        var l = _shownLanguage = GlobalDataReference.CurrentLanguage;
        if (title is not null) title.Value = ControlsTexts.Title(l);
        if (hint is not null) hint.Value = ControlsTexts.Hint(l);
        if (resetLabel is not null) resetLabel.Value = ControlsTexts.ResetAll(l);
        if (gamePad is not null) gamePad.Value = ControlsTexts.GamePadTitle(l) + ": " + ControlsTexts.GamePadMove(l) + "; " + ControlsTexts.GamePadMore(l);
        if (message is not null) message.Value = _message?.Invoke(l) ?? "";
        foreach (var row in rows)
        {
            var action = KeyBindings.Find(row.Action)!;
            row.Label.Value = action.Label(l);
            var listening = row.Action == _listening;
            var key = KeyBindings.KeyOf(row.Action);
            row.Key.Value = listening ? ControlsTexts.PressKey(l) : key.Length > 0 ? KeyLabel(key, action) : ControlsTexts.NoKey(l);
            row.Key.Color = listening ? UiTheme.TextColor : UiTheme.Accent;
            row.Button.Color = listening ? UiTheme.AccentDark : UiTheme.CardColor;
        }
    }

    /// <summary>The bound key with the fixed extra keys after it ("W / Up").</summary>
    private static string KeyLabel(string key, BindableAction action) =>
        action.AlsoKeys.Length == 0 ? key : key + " / " + string.Join(" / ", action.AlsoKeys.Select(Button.ShortKeyName).Distinct());
}
