using System.Numerics;

namespace CornerStore.Platform.Input;

/// <summary>The buttons of a game pad, as flags (the triggers count as pressed past half way).</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    A = 1 << 0,
    B = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    LeftShoulder = 1 << 4,
    RightShoulder = 1 << 5,
    LeftTrigger = 1 << 6,
    RightTrigger = 1 << 7,
    Start = 1 << 8,
    Back = 1 << 9,
    LeftStick = 1 << 10,
    RightStick = 1 << 11,
    DPadUp = 1 << 12,
    DPadDown = 1 << 13,
    DPadLeft = 1 << 14,
    DPadRight = 1 << 15,
}

/// <summary>
/// One frame of the first game pad: sticks in -1..1 (x right, y up), triggers 0..1 and the held buttons.
/// The default value is "no pad".
/// </summary>
public readonly record struct GamePadFrame(bool Connected, Vector2 LeftStick, Vector2 RightStick, float LeftTrigger, float RightTrigger,
    PadButtons Buttons)
{
    /// <summary>A trigger pulled further than this counts as its button.</summary>
    public const float TriggerPress = 0.5f;

    public bool IsDown(PadButtons button) => Connected && (Buttons & button) == button;

    /// <summary>A connected pad with these buttons held and the sticks at rest.</summary>
    public static GamePadFrame With(PadButtons buttons, Vector2 leftStick = default, Vector2 rightStick = default) =>
        new(true, leftStick, rightStick, 0, 0, buttons);
}
