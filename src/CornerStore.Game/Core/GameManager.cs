using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Core;

/// <summary>Writes the global record when the window loses focus and when the game closes or quits.</summary>
public class GameManager : Component
{
    protected override void OnEnable()
    {
        Host.FocusChanged += OnFocusChanged;
        Host.Closing += SaveNow;
        Host.QuitRequestedEvent += SaveNow;
    }

    protected override void OnDisable()
    {
        Host.FocusChanged -= OnFocusChanged;
        Host.Closing -= SaveNow;
        Host.QuitRequestedEvent -= SaveNow;
    }

    private void OnFocusChanged(bool hasFocus)
    {
        // Regaining focus changes nothing.
        if (!hasFocus) SaveNow();
    }

    private static void SaveNow() => SaveGameData.NewQuitSave();
}
