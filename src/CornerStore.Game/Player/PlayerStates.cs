using CornerStore.Platform;

namespace CornerStore.Game.Player;

public enum MovementState
{
    Idling = 0,
    Walking = 1,
    Running = 2,
}

public enum StanceState
{
    Standing = 0,
    Crouching = 1,
    Crawling = 2,
    OnAir = 3,
}

/// <summary>
/// The player's movement and stance, shared with the camera motion (head bob, shake, stance height):
/// every change notifies the listeners.
/// </summary>
public static class PlayerStates
{
    public static MovementState Movement { get; private set; }
    public static StanceState Stance { get; private set; }

    public static event Action<MovementState>? MovementChanged;
    public static event Action<StanceState>? StanceChanged;

    public static void ResetStatics()
    {
        Movement = MovementState.Idling;
        Stance = StanceState.Standing;
        MovementChanged = null;
        StanceChanged = null;
    }

    public static void ChangeMovement(MovementState state)
    {
        Movement = state;
        MovementChanged?.Invoke(state);
    }

    public static void ChangeStance(StanceState state)
    {
        Stance = state;
        StanceChanged?.Invoke(state);
    }
}
