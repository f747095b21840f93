/*
 * Read polls the pad of player one and hands its state to Convert, which folds mapped buttons and
 * both triggers into one set of flags and passes stick and trigger values on unchanged. An
 * unplugged pad is simply polled again on the next call.
 */
using CornerStore.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using XnaButtons = Microsoft.Xna.Framework.Input.Buttons;

namespace CornerStore.Desktop.Input;

/// <summary>Reads the first game pad into the game's pad frame; no pad (or no pad support) reads as none.</summary>
public static class GamePadReader
{
    /// <summary>
    /// Stays set for the rest of the process, so a missing native library costs one exception and
    /// not one per call.
    /// </summary>
    private static bool _unavailable;

    private static readonly (XnaButtons Xna, PadButtons Ours)[] Map =
    [
        (XnaButtons.A, PadButtons.A), (XnaButtons.B, PadButtons.B), (XnaButtons.X, PadButtons.X), (XnaButtons.Y, PadButtons.Y),
        (XnaButtons.LeftShoulder, PadButtons.LeftShoulder), (XnaButtons.RightShoulder, PadButtons.RightShoulder),
        (XnaButtons.Start, PadButtons.Start), (XnaButtons.Back, PadButtons.Back),
        (XnaButtons.LeftStick, PadButtons.LeftStick), (XnaButtons.RightStick, PadButtons.RightStick),
        (XnaButtons.DPadUp, PadButtons.DPadUp), (XnaButtons.DPadDown, PadButtons.DPadDown),
        (XnaButtons.DPadLeft, PadButtons.DPadLeft), (XnaButtons.DPadRight, PadButtons.DPadRight),
    ];

    public static GamePadFrame Read()
    {
        if (_unavailable) return default;
        GamePadState state;
        try
        {
            state = GamePad.GetState(PlayerIndex.One);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return default;
        }
        return Convert(state);
    }

    /// <summary>
    /// Works from the given state alone, touching neither the device nor the unavailable flag.
    /// </summary>
    public static GamePadFrame Convert(GamePadState state)
    {
        if (!state.IsConnected) return default;
        var buttons = PadButtons.None;
        foreach (var (xna, ours) in Map)
            if (state.IsButtonDown(xna)) buttons |= ours;
        var t = state.Triggers;
        // Triggers are analogue, so they are missing from Map; one counts as pressed only strictly
        // above the threshold.
        if (t.Left > GamePadFrame.TriggerPress) buttons |= PadButtons.LeftTrigger;
        if (t.Right > GamePadFrame.TriggerPress) buttons |= PadButtons.RightTrigger;
        var s = state.ThumbSticks;
        return new GamePadFrame(true, new(s.Left.X, s.Left.Y), new(s.Right.X, s.Right.Y), t.Left, t.Right, buttons);
    }
}
