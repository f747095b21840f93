namespace CornerStore.Game.Core;

public partial class GlobalVariables
{
    /// <summary>A box was picked up: shelf bars become targetable.</summary>
    public static event Action? OnActivateColliders;

    /// <summary>A carried box is being put down, or a hand tool was taken or put away.</summary>
    public static event Action? OnDeactivateColliders;

    public static event Action? SpeedUpEvent;
    public static event Action? SpeedDownEvent;
    public static event Action? MinimalUICall;
    public static event Action? DefaultUICall;

    public static void ActivateColliders() => OnActivateColliders?.Invoke();

    public static void DeactivateColliders() => OnDeactivateColliders?.Invoke();

    /// <summary>The fast-forward button.</summary>
    public void SpeedUP() => SpeedUpEvent?.Invoke();

    /// <summary>The normal-speed button.</summary>
    public void SpeedDOWN() => SpeedDownEvent?.Invoke();

    public static void Black() => MinimalUICall?.Invoke();

    public static void Default() => DefaultUICall?.Invoke();
}
