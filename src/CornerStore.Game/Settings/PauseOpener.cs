using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>Watches for Esc while the store runs and opens the pause menu when no other panel took it.</summary>
public class PauseOpener : Component
{
    public PauseMenu? menu;

    protected override void Start() => PauseMenu.Register(menu);

    protected override void Update() => PauseMenu.TryOpenFromKey(Host);

    protected override void OnDestroy()
    {
        if (PauseMenu.Current == menu) PauseMenu.Register(null);
    }
}
