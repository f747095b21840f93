using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>
/// The options menu's window: shown from the pause menu, back to it when closed. Its Controls button opens the
/// key bindings page (or asks whoever listens to <see cref="ControlsRequested"/>) and is hidden while there is none.
/// </summary>
public class OptionsMenu : Component
{
    /// <summary>The player asked for the controls page.</summary>
    public static event Action? ControlsRequested;

    public PauseMenu? pauseMenu;
    public GameObject? controlsButton;
    public GameObject? lookSettings;

    internal static void ResetStatics() => ControlsRequested = null;

    public static bool HasControlsPage => ControlsRequested is not null || ControlsPage.Live is not null;

    protected override void OnEnable() => controlsButton?.SetActive(HasControlsPage);

    protected override void OnDisable() => pauseMenu?.OptionsClosed();

    public void Close() => GameObject.SetActive(false);

    public void RequestControls()
    {
        if (ControlsRequested is { } listeners) listeners();
        else ControlsPage.Open();
    }

    public void OpenLookSettings() => lookSettings?.SetActive(true);
}
