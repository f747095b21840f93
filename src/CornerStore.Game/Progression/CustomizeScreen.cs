using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Progression;

/// <summary>
/// A side panel over the store (colouring, floor choice): while it is up the HUD, the touch controls, the
/// computer window and the secondary options are put away, so the player sees the room being changed.
/// Closing brings back what was shown, the computer window last so it takes the HUD away again itself.
/// </summary>
public abstract class CustomizeScreen : Component
{
    private bool _hud, _touch, _options, _computer;

    protected override void OnEnable()
    {
        var g = GlobalVariables.GlobalVariablesG;
        _hud = _touch = _options = _computer = false;
        _computer = Hide(g?.ComputerUI);
        Keep(g);
    }

    // The computer gives the HUD back when its window goes; the panel keeps it away until it closes.
    protected override void LateUpdate() => Keep(GlobalVariables.GlobalVariablesG);

    protected override void OnDisable()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        if (_hud) Show(g.HUD);
        if (_touch) Show(g.TouchControls);
        if (_options) Show(g.OptionsSecondary);
        if (_computer) Show(g.ComputerUI);
    }

    private void Keep(GlobalVariables? g)
    {
        if (g is null) return;
        _hud |= Hide(g.HUD);
        _touch |= Hide(g.TouchControls);
        _options |= Hide(g.OptionsSecondary);
    }

    private static bool Hide(GameObject? go)
    {
        if (go is null || go.IsDestroyed || !go.ActiveSelf) return false;
        go.SetActive(false);
        return true;
    }

    private static void Show(GameObject? go)
    {
        if (go is { IsDestroyed: false }) go.SetActive(true);
    }
}
