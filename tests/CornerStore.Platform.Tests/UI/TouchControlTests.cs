/*
 * Checks that on-screen controls feed the same named axes and buttons that game code reads. A
 * Reader component samples the input in Update, and tests compare its fields after stepping frames
 * through the pointer helpers or Step. Since one step is enough for a press to show up there, the
 * controls must write their values before Update runs in that frame.
 */
using System.Numerics;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Tests.UI;

public class TouchControlTests : UiTestBase
{
    /// <summary>Reads the input the way the player's movement and look code do, in Update.</summary>
    private sealed class Reader : Component
    {
        /// <summary>
        /// These hold what the latest Update saw, so they change only when a frame is stepped.
        /// </summary>
        public Vector2 Move, Look;
        public bool JumpDown, Jump, JumpUp;

        protected internal override void Update()
        {
            var input = Host.Input;
            Move = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
            Look = new Vector2(input.GetAxis("Mouse X"), input.GetAxis("Mouse Y"));
            JumpDown = input.GetButtonDown("Space");
            Jump = input.GetButton("Space");
            JumpUp = input.GetButtonUp("Space");
        }
    }

    private readonly Reader _reader;

    /// <summary>
    /// The base constructor runs first, so the host already exists when this object is created.
    /// </summary>
    public TouchControlTests() => _reader = new GameObject("reader").AddComponent<Reader>();

    // Centre (250, 850), radius 150.
    private VirtualJoystick Stick() => UiFactory.Joystick(Canvas, UiRect.TopLeft(100, 700, 300, 300));

    [Fact]
    public void The_joystick_writes_both_axes_every_frame_while_held_and_zero_on_release()
    {
        var stick = Stick();
        // The stick value is the offset from the centre over the radius: (325 - 250) / 150 = 0.5.
        // Screen y grows downwards but the axis grows upwards, so y = 700 gives +1.
        Press(325, 850);
        Assert.Equal(new Vector2(0.5f, 0), _reader.Move);
        MoveTo(250, 700);
        Assert.Equal(new Vector2(0, 1), _reader.Move);
        // The axis is overwritten from outside while the pointer rests. Reading 1 again shows that
        // the stick writes each frame and not only when it is moved.
        Host.Input.SetAxis("Vertical", 0);
        Step();
        Assert.Equal(new Vector2(0, 1), _reader.Move);
        // An offset of (600, 800) is 1000 long, far past the radius. It is cut to length 1 with
        // its direction kept, giving 0.6 and -0.8.
        MoveTo(250 + 600, 850 + 800);
        Assert.Equal(0.6f, _reader.Move.X, 4);
        Assert.Equal(-0.8f, _reader.Move.Y, 4);
        Release();
        Assert.Equal(Vector2.Zero, _reader.Move);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void Hiding_a_held_joystick_lets_go_of_the_axes()
    {
        var stick = Stick();
        Press(250, 700);
        // The stick is hidden while the pointer is still down, so no release reaches it first. It
        // must zero the axes itself or the player would keep walking.
        stick.GameObject.SetActive(false);
        Step();
        Assert.Equal(Vector2.Zero, _reader.Move);
        Release();
    }

    [Fact]
    public void The_drag_area_turns_pointer_motion_into_look_axes_for_that_frame()
    {
        UiFactory.DragArea(Canvas, UiRect.Fill());
        Press(1000, 500);
        Assert.Equal(Vector2.Zero, _reader.Look);
        // Motion of (100, -50) becomes (10, 5): a tenth of the distance, with y flipped. The press
        // alone gives zero, and so does the next frame, because the pointer did not move.
        MoveTo(1100, 450);
        Assert.Equal(10f, _reader.Look.X, 4);
        Assert.Equal(5f, _reader.Look.Y, 4);
        Step();
        Assert.Equal(Vector2.Zero, _reader.Look);
        Assert.False(Host.Ui.IsPointerOverUi);
        Release();
    }

    [Fact]
    public void Two_fingers_walk_and_look_at_once()
    {
        UiFactory.DragArea(Canvas, UiRect.Fill());
        Stick();
        var input = Host.Input;
        // Touch 1 rests 150 right of the stick's centre, a full 1 on the horizontal axis. Touch 2
        // moves 20 left over the drag area, giving -2. Each finger stays with the control it
        // landed on, and passing false lifts it.
        input.SetTouch(1, new(400, 850), true);
        input.SetTouch(2, new(1500, 500), true);
        Step();
        input.SetTouch(1, new(400, 850), true);
        input.SetTouch(2, new(1480, 500), true);
        Step();
        Assert.Equal(new Vector2(1, 0), _reader.Move);
        Assert.Equal(-2f, _reader.Look.X, 4);
        input.SetTouch(1, new(400, 850), false);
        input.SetTouch(2, new(1480, 500), false);
        Step();
        Assert.Equal(Vector2.Zero, _reader.Move);
        Assert.Empty(input.Touches);
    }

    [Fact]
    public void A_virtual_button_holds_its_named_button_while_pressed()
    {
        var jump = UiFactory.VirtualButton(Canvas, UiRect.At(UiAnchor.BottomRight, 100, 100, 160, 160), "Space", "Jump");
        Layout();
        var c = jump.ScreenRect.Center;
        Press(c.X, c.Y);
        // JumpDown holds for the first frame only, Jump for as long as the press lasts, and JumpUp
        // appears in the frame of the release.
        Assert.True(_reader.JumpDown);
        Step();
        Assert.False(_reader.JumpDown);
        Assert.True(_reader.Jump);
        Release();
        Assert.True(_reader.JumpUp);
        Assert.False(_reader.Jump);

        // The point is inside the square but 78 off the centre on both axes, about 110 away
        // against a half-width of 80. The press must miss, so the hit area is not the whole
        // square.
        Press(jump.ScreenRect.X + 2, jump.ScreenRect.Y + 2);
        Assert.False(_reader.Jump);
        Release();
    }
}
