using CornerStore.Platform.Objects;

namespace CornerStore.Game.Purchasing;

/// <summary>On the computer's window: however it is shown (the monitor in the store shows it directly), the screen sets it up.</summary>
public class ComputerWindow : Component
{
    public ComputerScreen screen = null!;

    protected override void OnEnable() => screen?.WindowShown();
}
