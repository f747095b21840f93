/*
 * Checks walking, running, jumping, looking and stances by feeding axes and buttons to a
 * PlayerTestScene and stepping its frames. Results are read from the body's position, the
 * controllers' public fields and the static PlayerStates. Each test builds its own scene, and
 * those that walk or jump first let it run for a moment so the body can settle on the floor. The
 * last two tests leave the walking player alone and turn a bare transform through the checkout
 * look.
 */
using System.Numerics;
using CornerStore.Game.Player;
using CornerStore.Game.Tests.Support;

namespace CornerStore.Game.Tests.Player;

public class MovementTests
{
    /// <summary>
    /// Returns the straight horizontal distance between start and end, not the length of the path.
    /// The axes are released after the last frame and no frame follows, so on return PlayerStates
    /// still describes the walk itself; step at least a frame before expecting an idle player.
    /// </summary>
    private static float Walk(PlayerTestScene s, float seconds, float forward = 1, float right = 0)
    {
        var start = s.Player.Root.Transform.Position;
        s.Host.Input.SetAxis("Vertical", forward);
        s.Host.Input.SetAxis("Horizontal", right);
        s.Seconds(seconds);
        s.Host.Input.SetAxis("Vertical", 0);
        s.Host.Input.SetAxis("Horizontal", 0);
        var d = s.Player.Root.Transform.Position - start;
        return new Vector2(d.X, d.Z).Length();
    }

    [Fact]
    public void The_player_walks_at_shop_pace_and_a_shift_press_toggles_running()
    {
        using var s = new PlayerTestScene();
        s.Seconds(0.5f);
        var walked = Walk(s, 2);
        // Two seconds of walking, so halving gives metres per second: the band accepts 2.6 to 2.9
        // m covered.
        Assert.InRange(walked / 2, 1.3f, 1.45f);
        Assert.True(s.Player.Root.Transform.Position.Z < 0, "Forward is the way the player faces (-Z).");

        // The button stays down for the whole run. A toggle that reacted to the held state rather
        // than to the press would flip every frame and spoil both the flag and the distance.
        s.Host.Input.SetButton(PlayerController.RunButton, true);
        s.Frames(1);
        var ran = Walk(s, 2);
        s.Host.Input.SetButton(PlayerController.RunButton, false);
        Assert.True(s.Player.Controller.b_RunToggle, "Holding Left Shift must not keep toggling.");
        Assert.InRange(ran / 2, 2.8f, 3.05f);
        Assert.Equal(MovementState.Running, PlayerStates.Movement);
        s.Frames(2);
        Assert.Equal(MovementState.Idling, PlayerStates.Movement);

        s.Host.Input.PressOnce(PlayerController.RunButton);
        s.Frames(1);
        Assert.False(s.Player.Controller.b_RunToggle);
        Assert.Equal(s.Player.Controller.f_WalkSpeed, s.Player.Controller.f_UsedSpeed);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        // The wall is 0.2 m thick around x = 1, so its near face is at 0.9. With a body radius of
        // 0.3 the player's centre should stop near x = 0.6, and the range below accepts 0.5 to
        // 0.65.
        using var s = new PlayerTestScene(t => PlayerTestScene.Static("SideWall", new Vector3(1.0f, 1.5f, 0), new Vector3(0.2f, 3, 20), 0));
        s.Seconds(0.3f);
        // Half right, half forward: the wall at x = 1 stops the sideways part only.
        Walk(s, 3, forward: 0.7071f, right: 0.7071f);
        var p = s.Player.Root.Transform.Position;
        Assert.InRange(p.X, 0.5f, 0.9f - PlayerBuilderRadius + 0.05f);
        // At 1.3 m/s the forward part alone covers about 0.7071 * 1.3 * 3 = 2.76 m, so 2.2 m
        // allows some loss at the wall but not sticking to it.
        Assert.True(p.Z < -2.2f, $"The player should have slid along the wall, got {p}.");
    }

    private const float PlayerBuilderRadius = 0.3f;

    [Fact]
    public void A_jump_starts_only_from_the_ground_and_keeps_its_horizontal_speed_in_the_air()
    {
        using var s = new PlayerTestScene();
        s.Seconds(0.3f);
        var body = s.Player.Controller;
        s.Host.Input.SetAxis("Vertical", 1);
        // Some walking frames come first, so that the jump has a horizontal speed to keep.
        s.Frames(10);
        s.Host.Input.PressOnce(PlayerController.JumpButton);
        s.Frames(1);
        Assert.Equal(StanceState.OnAir, PlayerStates.Stance);
        var airborne = body.v3_MoveDir;
        // From here the stick is released and jump is pressed again in mid-air. Neither may alter
        // X or Z, and a second take-off would show as a vertical speed that has not fallen.
        s.Host.Input.SetAxis("Vertical", 0);
        s.Host.Input.PressOnce(PlayerController.JumpButton);
        s.Frames(5);
        Assert.Equal(airborne.X, body.v3_MoveDir.X, 3);
        Assert.Equal(airborne.Z, body.v3_MoveDir.Z, 3);
        Assert.True(body.v3_MoveDir.Y < airborne.Y, "Only gravity changes the vertical part in the air.");
        Assert.True(s.Until(() => body.cc_This.IsGrounded && PlayerStates.Stance == StanceState.Standing, 120));
        Assert.True(s.Player.Root.Transform.Position.Y < 0.05f);
    }

    [Fact]
    public void Pitch_stays_within_its_limits_and_yaw_is_unbounded()
    {
        using var s = new PlayerTestScene();
        var look = s.Player.Look;
        for (var i = 0; i < 200; i++)
        {
            s.Host.Input.SetAxis("Mouse Y", 5);
            s.Host.Input.SetAxis("Mouse X", 5);
            s.Frames(1);
        }
        // Mouse Y lowers the stored pitch, so looking up ends at the minimum. The comparison is
        // exact because the value is held at the limit however long the mouse keeps pushing.
        Assert.Equal(look.f_MinY, look.v2_MouseInputs.Y);
        Assert.True(look.v2_MouseInputs.X > 720, "Yaw keeps accumulating past a full turn.");
        // The camera follows the input with smoothing, so it needs extra frames to catch up. A
        // forward Y above 0.9 means more than about 64 degrees above the horizon.
        s.Frames(30);
        // Looking up: the camera's forward points above the horizon.
        Assert.True(s.Player.Camera.Transform.Forward.Y > 0.9f);
    }

    [Fact]
    public void A_stance_key_during_a_blend_starts_again_from_the_current_height()
    {
        using var s = new PlayerTestScene();
        var body = s.Player.Controller;
        body.VO_Crawl();
        s.Frames(6);
        var mid = body.cc_This.Height;
        // Guards the test itself: six frames must land inside the blend, or the next step would
        // prove nothing about interrupting it.
        Assert.InRange(mid, body.f_CrawlHeight + 0.05f, body.f_StandHeight - 0.05f);
        body.VO_Stand();
        s.Frames(1);
        // One frame after the reversal the height may have risen a little from where it was. A
        // blend restarting from the crawl height would fall below the range.
        Assert.InRange(body.cc_This.Height, mid, mid + 0.2f);
        s.Seconds(0.4f);
        Assert.Equal(body.f_StandHeight, body.cc_This.Height, 3);
        Assert.Equal(StanceState.Standing, PlayerStates.Stance);
        Assert.Equal(1f, body.f_SpeedMultiplier);
    }

    [Fact]
    public void The_on_screen_stance_buttons_crouch_and_lie_down_and_the_same_button_again_stands_up()
    {
        using var s = new PlayerTestScene();
        var body = s.Player.Controller;
        void Tap(string name)
        {
            // Layout runs first because the click goes to the centre of the button's screen
            // rectangle. The half second afterwards lets the height blend finish, which the exact
            // height comparisons rely on.
            s.Host.Ui.Layout();
            var button = s.Game.Find(name).GetComponent<Platform.UI.Widget>()!;
            s.Host.Input.Click(button.ScreenRect.Center);
            s.Seconds(0.5f);
        }

        Tap("CrouchButton");
        Assert.Equal((StanceState.Crouching, body.f_CrouchHeight), (PlayerStates.Stance, body.cc_This.Height));
        Tap("CrouchButton");
        Assert.Equal((StanceState.Standing, body.f_StandHeight), (PlayerStates.Stance, body.cc_This.Height));
        Tap("ProneButton");
        Assert.Equal((StanceState.Crawling, body.f_CrawlHeight), (PlayerStates.Stance, body.cc_This.Height));
        // Another stance's button switches straight over, here from lying to crouching, instead of
        // standing up first.
        Tap("CrouchButton");
        Assert.Equal(StanceState.Crouching, PlayerStates.Stance);
        Tap("ProneButton");
        Tap("ProneButton");
        Assert.Equal((StanceState.Standing, body.f_StandHeight), (PlayerStates.Stance, body.cc_This.Height));
    }

    [Fact]
    public void The_checkout_look_turns_only_on_new_readings_and_keeps_its_pitch_within_45_degrees()
    {
        using var s = new PlayerTestScene();
        var look = s.Player.CheckoutLook;
        var view = new Platform.Objects.GameObject("CheckoutView").Transform;
        look.Camera_ = view;
        look.Enabled = true;

        s.Host.Input.SetAxis("Mouse X", 1);
        s.Frames(1);
        var once = look.rotationX;
        // One reading of 1 is scaled by the sensitivity of 100, the frame time of 1/60 s and
        // DragScale.
        Assert.Equal(100f / 60 * RotateMoveCamera.DragScale, once, 3);
        Assert.True(view.Forward.X > 0, "A drag to the right turns the view right.");

        // The same reading again changes nothing; the axis is cleared every frame, so repeat it by hand.
        s.Host.Input.SetAxis("Mouse X", 1);
        s.Frames(1);
        Assert.Equal(once, look.rotationX);

        for (var i = 0; i < 120; i++)
        {
            // A reading equal to the previous one is ignored, so the values alternate to make
            // every frame count.
            s.Host.Input.SetAxis("Mouse Y", i % 2 == 0 ? 3 : 4);
            s.Frames(1);
        }
        Assert.Equal(look.maxY, look.rotationY);
        Assert.True(view.Forward.Y > 0.6f, "A drag up looks up.");
    }
    [Fact]
    public void The_checkout_look_under_a_mount_tilted_at_the_counter_turns_without_rolling()
    {
        using var s = new PlayerTestScene();
        var look = s.Player.CheckoutLook;
        var mount = new Platform.Objects.GameObject("CheckoutMount").Transform;
        // Under a turned and tilted parent, yaw applied about the mount's own axis would lean the
        // horizon. The level Right vector at the end rules that out.
        mount.Rotation = CameraController.Yaw(20) * CameraController.Pitch(35);
        var view = new Platform.Objects.GameObject("CheckoutView", mount).Transform;
        look.Camera_ = view;
        look.Enabled = true;

        for (var i = 0; i < 40; i++)
        {
            s.Host.Input.SetAxis("Mouse X", i % 2 == 0 ? 3 : 4);
            s.Host.Input.SetAxis("Mouse Y", i % 2 == 0 ? -1 : -0.5f);
            s.Frames(1);
        }
        Assert.True(look.rotationX > 60, "The drag turned the view well round.");
        Assert.Equal(0, view.Right.Y, 3);
    }
}
