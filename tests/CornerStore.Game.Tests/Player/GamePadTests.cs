/*
 * Feeds made-up game pad frames to the input layer and checks what they do in the shop and on the
 * title screen. A frame assigned to Input.Pad stays in force until another replaces it, so each
 * helper sets one, lets time pass, then assigns an empty one and runs a further frame. The first
 * two tests use PlayerTestScene, while the last needs the whole game through GameTestHost.
 */
using System.Numerics;
using CornerStore.Game.Player;
using CornerStore.Game.Settings;
using CornerStore.Platform.Input;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Player;

/// <summary>The game pad through the input layer: a fake pad state each frame, as the window would report it.</summary>
public class GamePadTests
{
    /// <summary>
    /// Returns the distance covered over the ground, ignoring height, between the start and one
    /// frame after the stick is released.
    /// </summary>
    private static float Walk(PlayerTestScene s, Vector2 stick, float seconds)
    {
        var start = s.Player.Root.Transform.Position;
        s.Host.Input.Pad = GamePadFrame.With(PadButtons.None, leftStick: stick);
        s.Seconds(seconds);
        s.Host.Input.Pad = GamePadFrame.With(PadButtons.None);
        s.Frames(1);
        var d = s.Player.Root.Transform.Position - start;
        return new Vector2(d.X, d.Z).Length();
    }

    [Fact]
    public void The_left_stick_walks_past_its_dead_zone_and_the_right_stick_looks_with_the_look_sensitivity()
    {
        using var s = new PlayerTestScene();
        s.Seconds(0.5f);
        // Two seconds of walking divided by 2 gives the speed, which must be between 1.3 and 1.45
        // units per second.
        Assert.InRange(Walk(s, new Vector2(0, 1), 2) / 2, 1.3f, 1.45f);
        // This stick is about 0.16 off centre, since the root of 0.12² + 0.1² is 0.156, and must
        // still count as resting.
        Assert.True(Walk(s, new Vector2(0.12f, 0.1f), 1) < 0.01f, "A stick resting off centre walked.");

        var look = s.Player.Look;
        // Measures how far the horizontal look value moves while the stick is held fully right for
        // one second.
        float Turn()
        {
            var before = look.v2_MouseInputs.X;
            s.Host.Input.Pad = GamePadFrame.With(PadButtons.None, rightStick: new Vector2(1, 0));
            s.Seconds(1);
            s.Host.Input.Pad = GamePadFrame.With(PadButtons.None);
            s.Frames(1);
            return look.v2_MouseInputs.X - before;
        }
        var turned = Turn();
        Assert.InRange(turned, BoundInput.LookRate * look.v2_Sensitivity.X * 0.95f, BoundInput.LookRate * look.v2_Sensitivity.X * 1.05f);
        look.v2_Sensitivity *= 2;
        // Compared as a ratio, so doubling the sensitivity must double the turn whatever the rate
        // is.
        Assert.InRange(Turn() / turned, 1.9f, 2.1f);
    }

    [Fact]
    public void Pad_buttons_press_the_keys_their_actions_are_bound_to_and_start_does_what_esc_does()
    {
        Button? use = null, escape = null;
        var clicks = new List<string>();
        using var s = new PlayerTestScene(t =>
        {
            use = UiFactory.Button(t.Hud, UiRect.TopLeft(0, 0, 200, 80), "Use", () => clicks.Add("use"), "E");
            escape = UiFactory.Button(t.Hud, UiRect.TopLeft(0, 100, 200, 80), "Back", () => clicks.Add("esc"), KeyNames.Escape);
        });
        s.Seconds(0.5f);
        var input = s.Host.Input;
        // The release frame makes each call a separate press; without it, repeated calls with A
        // would look like one long hold.
        void Pad(PadButtons b)
        {
            input.Pad = GamePadFrame.With(b);
            s.Frames(1);
            input.Pad = GamePadFrame.With(PadButtons.None);
            s.Frames(1);
        }

        Pad(PadButtons.A);
        Assert.Equal(["use"], clicks);
        // After this, A sends G. The button is still on E and must stay silent until its own hot
        // key is moved to G as well.
        KeyBindings.Rebind(KeyBindings.Interact, "G");
        Pad(PadButtons.A);
        Assert.Equal(["use"], clicks);
        UiFactory.SetHotKey(use!, "G");
        Pad(PadButtons.A);
        Assert.Equal(["use", "use"], clicks);

        Pad(PadButtons.Start);
        Assert.Equal(["use", "use", "esc"], clicks);

        Pad(PadButtons.LeftStick);
        Assert.True(s.Player.Controller.b_RunToggle, "L3 switches running on.");
        // Held for one frame without the helper, because the stance is checked before the button
        // is released.
        input.Pad = GamePadFrame.With(PadButtons.DPadUp);
        s.Frames(1);
        Assert.Equal(StanceState.OnAir, PlayerStates.Stance);
        input.Pad = default;
        s.Frames(1);
        _ = escape;
    }

    [Fact]
    public void On_the_title_screen_the_d_pad_reaches_the_start_button_and_a_opens_the_store()
    {
        using var game = new Tests.Support.GameTestHost();
        game.WaitForStartButton();
        var input = game.Host.Input;
        void Pad(PadButtons b)
        {
            input.Pad = GamePadFrame.With(b);
            game.Frames(1);
            input.Pad = GamePadFrame.With(PadButtons.None);
            game.Frames(1);
        }
        var start = game.StartButton.GetComponent<Button>()!;
        // Stops as soon as the start button has the focus. The limit of 6 presses ends the loop if
        // it is never reached, and the next check then fails.
        for (var i = 0; i < 6 && game.Host.Ui.NavFocus != start; i++) Pad(PadButtons.DPadDown);
        Assert.Same(start, game.Host.Ui.NavFocus);
        Pad(PadButtons.A);
        Assert.True(game.Until(() => game.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene, 1200), "A on the start button did not open the store.");
    }
}
