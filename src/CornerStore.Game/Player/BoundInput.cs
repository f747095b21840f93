using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Input;

namespace CornerStore.Game.Player;

/// <summary>
/// Turns the keys the host reports and the game pad into the game's axes and buttons, at the start of each
/// frame: the bound keys walk, run, jump and change stance; the pad's sticks walk and look, its buttons press
/// the keys of their actions (so the HUD buttons they stand for click as if from the keyboard), and while a
/// panel is up the d-pad moves between its buttons, A clicks and B goes back. Hosts that report neither
/// (tests setting the axes themselves) are left alone.
/// </summary>
public static class BoundInput
{
    /// <summary>Stick deflection read as rest.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>"Mouse X"/"Mouse Y" per second at full right-stick deflection (the look sensitivities then apply as for the mouse).</summary>
    public const float LookRate = 70f;

    /// <summary>A held direction moves the menu focus again after this long, then at the repeat rate.</summary>
    public const float NavRepeatDelay = 0.4f, NavRepeatEvery = 0.15f;

    public const string Horizontal = "Horizontal", Vertical = "Vertical";

    private static readonly (PadButtons Button, string[] OnFoot, string[] Placing)[] PadActions =
    [
        (PadButtons.A, [KeyBindings.Interact], [KeyBindings.Place]),
        (PadButtons.B, [KeyBindings.PutDown], []),
        (PadButtons.X, [KeyBindings.FillShelf], []),
        (PadButtons.Y, [KeyBindings.TakeBack], []),
        (PadButtons.LeftShoulder, [KeyBindings.SetPrice], [KeyBindings.TurnLeft]),
        (PadButtons.RightShoulder, [KeyBindings.Throw], [KeyBindings.TurnRight]),
        (PadButtons.LeftTrigger, [KeyBindings.EraseUnit, KeyBindings.MoveFurniture, KeyBindings.PauseStaff], []),
        (PadButtons.RightTrigger, [KeyBindings.EraseBar, KeyBindings.SellBack, KeyBindings.StockTag], []),
        (PadButtons.DPadLeft, [KeyBindings.Eraser], []),
        (PadButtons.DPadRight, [KeyBindings.EmptyHand], []),
    ];

    private static Vector2 _navHeld;
    private static float _navNextAt;
    private static bool _padSeen;

    internal static void ResetStatics()
    {
        _navHeld = Vector2.Zero;
        _navNextAt = 0;
        _padSeen = false;
    }

    public static void Install(GameHost host) => host.Input.Routing += () => Apply(host);

    private static void Apply(GameHost host)
    {
        var input = host.Input;
        var pad = input.Pad;
        _padSeen |= pad.Connected;
        if (!input.KeyboardReported && !_padSeen) return;

        var ui = host.Ui;
        // A focused field or a panel takes the keys: nothing walks, jumps or turns.
        var typing = input.TextInputActive || ui.Focused is not null || ui.ModalOpen;
        var stick = typing ? Vector2.Zero : Shape(pad.Connected ? pad.LeftStick : Vector2.Zero);

        float Key(string action) => !typing && KeyBindings.IsHeld(input, action) ? 1 : 0;
        input.SetAxis(Horizontal, Math.Clamp(Key(KeyBindings.MoveRight) - Key(KeyBindings.MoveLeft) + stick.X, -1, 1));
        input.SetAxis(Vertical, Math.Clamp(Key(KeyBindings.MoveForward) - Key(KeyBindings.MoveBack) + stick.Y, -1, 1));

        bool Pad(PadButtons b) => !typing && pad.IsDown(b);
        var run = Key(KeyBindings.Run) > 0 || Pad(PadButtons.LeftStick);
        input.SetButton(PlayerController.RunButton, run);
        input.SetButton("Run", run);
        var jump = Key(KeyBindings.Jump) > 0 || Pad(PadButtons.DPadUp);
        input.SetButton(PlayerController.JumpButton, jump);
        input.SetButton("Jump", jump);
        input.SetButton(PlayerController.CrouchButton, Key(KeyBindings.Crouch) > 0 || Pad(PadButtons.RightStick));
        input.SetButton(PlayerController.ProneButton, Key(KeyBindings.LieDown) > 0 || Pad(PadButtons.DPadDown));

        if (!pad.Connected) return;
        var look = Shape(pad.RightStick) * (LookRate * host.Clock.UnscaledDeltaTime);
        if (!typing && look != Vector2.Zero)
        {
            input.AddAxis("Mouse X", look.X);
            input.AddAxis("Mouse Y", look.Y);
        }
        // Start does what Esc does (the pause menu); Back shows the how-to-play card.
        if (input.PadPressed(PadButtons.Start)) PressEscape(input);
        if (input.PadPressed(PadButtons.Back)) Press(input, KeyBindings.Help);
        // Outside the store (the title screen) nobody walks: the pad works the buttons there.
        var inStore = GlobalVariables.GlobalVariablesG is not null;
        ui.NavigateOutsidePanels = !inStore;
        if (ui.ModalOpen || !inStore) Menu(host, pad);
        else if (!typing) Actions(input);
    }

    private static void Actions(InputState input)
    {
        var placing = GlobalVariables.GlobalVariablesG is { buildingPlaceMode: true };
        foreach (var (button, onFoot, inPlacement) in PadActions)
        {
            if (!input.PadPressed(button)) continue;
            var choices = placing ? inPlacement : onFoot;
            // The first action whose button is offered; a button the HUD does not show presses nothing.
            foreach (var action in choices)
            {
                if (KeyBadges.HasButton(action) && !KeyBadges.Offered(action)) continue;
                Press(input, action);
                break;
            }
        }
    }

    private static void Menu(GameHost host, GamePadFrame pad)
    {
        var input = host.Input;
        if (input.PadPressed(PadButtons.A)) host.Ui.ActivateFocus();
        // Back: the panel's Cancel where it has one off Esc, else what Esc does.
        if (input.PadPressed(PadButtons.B) && !host.Ui.ClickCancel()) PressEscape(input);

        var dir = Vector2.Zero;
        if (pad.IsDown(PadButtons.DPadUp)) dir.Y -= 1;
        if (pad.IsDown(PadButtons.DPadDown)) dir.Y += 1;
        if (pad.IsDown(PadButtons.DPadLeft)) dir.X -= 1;
        if (pad.IsDown(PadButtons.DPadRight)) dir.X += 1;
        if (dir == Vector2.Zero && pad.LeftStick.Length() > 0.6f)
        {
            // The stick steers along its main axis only (its y is up, the canvas's down).
            var s = pad.LeftStick;
            dir = MathF.Abs(s.X) > MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0) : new Vector2(0, -MathF.Sign(s.Y));
        }
        var now = host.Clock.UnscaledTime;
        if (dir == Vector2.Zero)
        {
            _navHeld = Vector2.Zero;
            return;
        }
        if (dir != _navHeld)
        {
            _navHeld = dir;
            _navNextAt = now + NavRepeatDelay;
            host.Ui.Navigate(dir);
        }
        else if (now >= _navNextAt)
        {
            _navNextAt = now + NavRepeatEvery;
            host.Ui.Navigate(dir);
        }
    }

    private static void Press(InputState input, string action)
    {
        var key = KeyBindings.KeyOf(action);
        if (key.Length > 0) input.PressKey(key);
    }

    private static void PressEscape(InputState input)
    {
        input.PressKey(KeyBindings.PauseKey);
        input.PressOnce(KeyBindings.PauseKey);
    }

    /// <summary>A stick reading with the dead zone cut out and a gentle curve, so small moves are fine.</summary>
    public static Vector2 Shape(Vector2 stick)
    {
        var len = stick.Length();
        if (len <= DeadZone) return Vector2.Zero;
        var t = MathF.Min(1, (len - DeadZone) / (1 - DeadZone));
        return stick / len * (t * t);
    }
}
