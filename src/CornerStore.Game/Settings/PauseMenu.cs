using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>
/// The pause menu on its own backdrop: while it is shown game time stands still (and the day's clock with it)
/// and the pointer is free. Resume, Esc or its X closes it; Save writes the store and says how that went;
/// Quit saves and closes the window, and only leaves unsaved when the player presses it again after a failed save.
/// </summary>
public class PauseMenu : Component
{
    /// <summary>The menu of the running store, while there is one.</summary>
    public static PauseMenu? Current { get; private set; }

    /// <summary>Game time stands still behind the menu.</summary>
    public static bool Paused { get; private set; }

    /// <summary>Esc would open the menu now: the store runs and no other panel holds the player.</summary>
    public static bool CanOpen => Current is { IsDestroyed: false } m && !m.GameObject.ActiveSelf && m.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene
        && !m.Host.Ui.ModalOpen && !m.Host.Ui.WantsPointer && !m.Host.Input.TextInputActive && ShopVariable.ShopGlobal is not { currentlyCashierMode: true };

    public GameObject? window;
    public GameObject? optionsMenu;
    public Text? status;
    public Button? quitButton;

    /// <summary>The window's height with its buttons alone, and what the status line under them adds.</summary>
    public float windowHeight, statusHeight;

    private float _timeScale = 1f;
    private bool _quitUnsaved;

    internal static void ResetStatics()
    {
        Current = null;
        Paused = false;
    }

    /// <summary>Makes <paramref name="menu"/> the store's menu (its own object stays hidden until opened, so it cannot register itself).</summary>
    public static void Register(PauseMenu? menu) => Current = menu;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    /// <summary>Opens the menu (Esc, or the menu button of the HUD).</summary>
    public void Open()
    {
        if (GameObject.ActiveSelf) return;
        GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        // Scaled time stops everything that waits or moves; the day's clock reads the flag.
        _timeScale = Host.Clock.TimeScale;
        Host.Clock.TimeScale = 0;
        Paused = true;
        _quitUnsaved = false;
        ShowStatus(null);
        ShowQuitLabel();
        window?.SetActive(true);
        optionsMenu?.SetActive(false);
    }

    protected override void OnDisable()
    {
        optionsMenu?.SetActive(false);
        if (!Paused) return;
        Paused = false;
        Host.Clock.TimeScale = _timeScale;
    }

    public void Resume() => GameObject.SetActive(false);

    public void OpenOptions()
    {
        window?.SetActive(false);
        optionsMenu?.SetActive(true);
    }

    /// <summary>The options menu closed: the pause menu shows again.</summary>
    public void OptionsClosed()
    {
        if (GameObject.ActiveSelf) window?.SetActive(true);
    }

    public void Save()
    {
        var ok = SaveGameData.NewQuitSave();
        var l = GlobalDataReference.CurrentLanguage;
        ShowStatus(ok ? SaveTexts.Saved(l) : SaveTexts.SaveFailed(l));
    }

    public void Quit()
    {
        if (!_quitUnsaved && !SaveGameData.NewQuitSave())
        {
            // Never leave a store unsaved without the player's second word.
            _quitUnsaved = true;
            ShowStatus(OptionsTexts.QuitUnsaved(GlobalDataReference.CurrentLanguage));
            ShowQuitLabel();
            return;
        }
        Host.Quit();
    }

    private void ShowQuitLabel()
    {
        if (quitButton?.Label is not { } label) return;
        LanguageTextSet.Follow(label, _quitUnsaved ? OptionsTexts.QuitAnyway : OptionsTexts.Quit);
    }

    private void ShowStatus(string? text)
    {
        if (status is null) return;
        status.Value = text ?? "";
        status.GameObject.SetActive(text is not null);
        if (windowHeight > 0 && window?.GetComponent<Widget>() is { } w)
            w.Size = new System.Numerics.Vector2(w.Size.X, windowHeight + (text is null ? 0 : statusHeight));
    }

    /// <summary>The HUD's menu button: opens the menu unless another panel holds the player.</summary>
    public static void OpenIfFree(PauseMenu menu)
    {
        if (Current == menu && CanOpen) menu.Open();
    }

    /// <summary>Esc opens the menu when nothing else took the key this frame.</summary>
    public static bool TryOpenFromKey(Platform.GameHost host)
    {
        if (!host.Input.IsKeyPressed(KeyNames.Escape) || !CanOpen) return false;
        host.Input.ConsumeKey(KeyNames.Escape);
        Current!.Open();
        return true;
    }
}
