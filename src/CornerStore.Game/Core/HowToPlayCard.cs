using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>
/// The how-to-play card: shown by itself on the first visit, again with its HUD button or F1, closed with
/// its button, Esc or F1. While it is up the player stands still and the other shortcut keys rest, so
/// reading it never sets off an action behind it. Lives on an always-active object beside the card.
/// </summary>
public class HowToPlayCard : Component
{
    /// <summary>Set in "SaveFile.es3" once the card has been shown by itself.</summary>
    public const string ShownKey = "HowToPlayShown";
    public const string ToggleKey = "F1";

    public GameObject card = null!;
    public Text? title;
    public Text? closeLabel;
    public Text? helpLabel;
    public Text[] keys = [];
    public Text[] lines = [];
    public Text? gamePad;

    private int _bindingsShown = -1;

    private bool _holding;
    private GlobalDataReference? _languageSource;

    public bool Shown => card is not null && card.ActiveInHierarchy;

    protected override void Awake()
    {
        _languageSource = GlobalDataReference.GlobalDataRef;
        if (_languageSource is not null) _languageSource.OnLanguageChange += ApplyTexts;
        ApplyTexts();
    }

    protected override void Start()
    {
        var store = SaveFiles.Store;
        if (store.KeyExists(ShownKey)) return;
        Show();
        try
        {
            store.Save(ShownKey, true);
        }
        catch (IOException e)
        {
            GameLog.Error($"Could not save '{ShownKey}': {e.Message}");
        }
    }

    protected override void Update()
    {
        if (_bindingsShown != Settings.KeyBindings.Version) ApplyTexts();
        if (Shown)
        {
            // The shortcut keys are off while the card is up, so its own keys are read here.
            var input = Host.Input;
            if (input.ConsumeKey(KeyNames.Escape) | input.ConsumeKey(Settings.KeyBindings.KeyOf(Settings.KeyBindings.Help))) Hide();
        }
        SyncHold();
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy()
    {
        Release();
        if (_languageSource is not null) _languageSource.OnLanguageChange -= ApplyTexts;
    }

    public void Show()
    {
        card.SetActive(true);
        SyncHold();
    }

    public void Hide()
    {
        card.SetActive(false);
        SyncHold();
    }

    public void Toggle()
    {
        if (Shown) Hide();
        else Show();
    }

    public void ApplyTexts()
    {
        var l = GlobalDataReference.CurrentLanguage;
        _bindingsShown = Settings.KeyBindings.Version;
        if (gamePad is not null) gamePad.Value = HowToPlayTexts.GamePad(l);
        if (title is not null) title.Value = HowToPlayTexts.Title(l);
        if (closeLabel is not null) closeLabel.Value = HowToPlayTexts.Close(l);
        if (helpLabel is not null) helpLabel.Value = HowToPlayTexts.Help(l);
        for (var i = 0; i < keys.Length && i < HowToPlayTexts.Rows.Length; i++) keys[i].Value = HowToPlayTexts.Key(i, l);
        for (var i = 0; i < lines.Length && i < HowToPlayTexts.Rows.Length; i++) lines[i].Value = HowToPlayTexts.Text(i, l);
    }

    private void SyncHold()
    {
        if (Shown && IsActiveAndEnabled)
        {
            if (_holding) return;
            _holding = true;
            PlayerInputHold.Hold(this);
            Host.Ui.HotKeysEnabled = false;
        }
        else
        {
            Release();
        }
    }

    private void Release()
    {
        if (!_holding) return;
        _holding = false;
        PlayerInputHold.Release(this);
        Host.Ui.HotKeysEnabled = true;
    }
}
