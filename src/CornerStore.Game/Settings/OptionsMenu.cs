using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>
/// The options menu's window: shown from the pause menu, back to it when closed. Its Controls button asks
/// whoever listens to <see cref="ControlsRequested"/> for the controls page and is hidden while nobody does.
/// </summary>
public class OptionsMenu : Component
{
    /// <summary>The player asked for the controls page.</summary>
    public static event Action? ControlsRequested;

    public PauseMenu? pauseMenu;
    public GameObject? controlsButton;
    public GameObject? lookSettings;

    internal static void ResetStatics() => ControlsRequested = null;

    public static bool HasControlsPage => ControlsRequested is not null;

    protected override void OnEnable() => controlsButton?.SetActive(HasControlsPage);

    protected override void OnDisable() => pauseMenu?.OptionsClosed();

    public void Close() => GameObject.SetActive(false);

    public void RequestControls() => ControlsRequested?.Invoke();

    public void OpenLookSettings() => lookSettings?.SetActive(true);
}
