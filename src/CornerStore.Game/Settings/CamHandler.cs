using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>
/// While its object is shown, the touch controls, the HUD, the computer screen and the secondary options are
/// hidden; they come back when it is hidden, those that were shown before.
/// </summary>
public class CamHandler : Component
{
    private readonly List<GameObject> _hidden = new();

    protected override void OnEnable()
    {
        _hidden.Clear();
        if (GlobalVariables.GlobalVariablesG is not { IsDestroyed: false } g) return;
        foreach (var go in new[] { g.TouchControls, g.HUD, g.ComputerUI, g.OptionsSecondary })
        {
            if (go is null || !go.ActiveSelf) continue;
            go.SetActive(false);
            _hidden.Add(go);
        }
    }

    protected override void OnDisable()
    {
        foreach (var go in _hidden)
            if (!go.IsDestroyed) go.SetActive(true);
        _hidden.Clear();
    }
}
