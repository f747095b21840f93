using System.Collections;
using System.Numerics;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Player;

/// <summary>
/// The player's body: walks and runs with the joystick axes, jumps, changes stance, falls under gravity.
/// The mover slides it along walls. Disabled while a full-screen interface is open.
/// </summary>
public class PlayerController : Component
{
    /// <summary>Button names the touch kit and the keyboard deliver for the run toggle and the jump.</summary>
    public const string RunButton = "Left Shift";
    public const string JumpButton = "Space";

    /// <summary>Button names of the stance keys; the keyboard and the on-screen buttons deliver them.</summary>
    public const string StandButton = "Stand";
    public const string CrouchButton = "Crouch";
    public const string ProneButton = "Prone";

    public float f_WalkSpeed = 1.4f;
    public float f_RunSpeed = 3f;
    public float f_UsedSpeed;
    public float f_JumpSpeed = 3.6f;
    public float f_Gravity = 9.81f;

    public string s_StandKey = StandButton;
    public string s_CrouchKey = CrouchButton;
    public string s_ProneKey = ProneButton;

    public float f_StandHeight;
    public float f_CrouchHeight = 1.2f;
    public float f_CrouchSpeedMultiplier = 0.6f;
    public float f_CrawlHeight = 0.6f;
    public float f_CrawlSpeedMultiplier = 0.3f;
    public float f_HeightChangeSpeed = 4f;
    public float f_SpeedMultiplier = 1f;

    public Sequence? co_HeightChange;
    public Vector3 v3_MoveDir;
    public bool b_RunToggle;
    public CharacterMover cc_This = null!;
    public Animator? handAnimator;

    /// <summary>The eye point (the camera mount); kept at the same share of the body height when the stance changes.</summary>
    public Transform? t_Head;

    private float _eyeShare = 0.92f;
    private StanceState _stanceTarget = StanceState.Standing;

    protected override void Awake()
    {
        cc_This ??= GetComponent<CharacterMover>()!;
        f_StandHeight = cc_This.Height;
        f_UsedSpeed = f_WalkSpeed;
        if (t_Head is not null && f_StandHeight > 0) _eyeShare = t_Head.LocalPosition.Y / f_StandHeight;
    }

    protected override void Update()
    {
        var input = Host.Input;
        var dt = Host.Clock.DeltaTime;
        var speed = cc_This.Velocity.Length();

        if (handAnimator is not null)
        {
            handAnimator.SetLayerWeight(1, speed);
            handAnimator.Speed = speed > 3 ? speed / 4 : speed / 2;
        }

        var held = PlayerInputHold.IsHeld(Host);
        if (cc_This.IsGrounded)
        {
            if (PlayerStates.Stance == StanceState.OnAir) PlayerStates.ChangeStance(StanceState.Standing);

            if (!held && input.GetButtonDown(RunButton))
            {
                b_RunToggle = !b_RunToggle;
                f_UsedSpeed = b_RunToggle ? f_RunSpeed : f_WalkSpeed;
            }

            if (speed > 0)
            {
                var wanted = b_RunToggle ? MovementState.Running : MovementState.Walking;
                if (PlayerStates.Movement != wanted) PlayerStates.ChangeMovement(wanted);
            }
            else if (speed < 0.1f && PlayerStates.Movement != MovementState.Idling)
            {
                PlayerStates.ChangeMovement(MovementState.Idling);
            }

            v3_MoveDir = held ? Vector3.Zero : WorldDirection(input.GetAxis("Horizontal"), input.GetAxis("Vertical")) * (f_UsedSpeed * f_SpeedMultiplier);
            v3_MoveDir.Y = 0;

            if (!held && input.GetButtonDown(JumpButton))
            {
                v3_MoveDir.Y = f_JumpSpeed;
                PlayerStates.ChangeStance(StanceState.OnAir);
            }

            // With no stand key on the keyboard, a stance key pressed again stands the player up.
            if (!held && input.GetButtonDown(s_StandKey)) VO_Stand();
            if (!held && input.GetButtonDown(s_CrouchKey))
            {
                if (_stanceTarget == StanceState.Crouching) VO_Stand(); else VO_Crouch();
            }
            if (!held && input.GetButtonDown(s_ProneKey))
            {
                if (_stanceTarget == StanceState.Crawling) VO_Stand(); else VO_Crawl();
            }
        }

        v3_MoveDir.Y -= f_Gravity * dt;
        cc_This.Move(v3_MoveDir * dt);
    }

    /// <summary>Joystick axes (right, forward) turned from the body's frame into the world, on the ground plane.</summary>
    private Vector3 WorldDirection(float horizontal, float vertical)
    {
        var right = Transform.Right;
        var forward = Transform.Forward;
        right.Y = 0;
        forward.Y = 0;
        if (right.LengthSquared() > 1e-8f) right = Vector3.Normalize(right);
        if (forward.LengthSquared() > 1e-8f) forward = Vector3.Normalize(forward);
        return right * horizontal + forward * vertical;
    }

    public void ChangeSpeed(float newWalkSpeed, float newRunSpeed)
    {
        f_WalkSpeed = newWalkSpeed;
        f_RunSpeed = newRunSpeed;
        f_UsedSpeed = b_RunToggle ? f_RunSpeed : f_WalkSpeed;
    }

    public void VO_Crouch() => StartHeightChange(f_CrouchHeight, f_CrouchSpeedMultiplier, StanceState.Crouching);

    public void VO_Stand() => StartHeightChange(f_StandHeight, 1f, StanceState.Standing);

    public void VO_Crawl() => StartHeightChange(f_CrawlHeight, f_CrawlSpeedMultiplier, StanceState.Crawling);

    private void StartHeightChange(float height, float speedMultiplier, StanceState stance)
    {
        co_HeightChange?.Stop();
        _stanceTarget = stance;
        co_HeightChange = StartSequence(HeightChange(height, speedMultiplier, stance));
    }

    private IEnumerator HeightChange(float target, float speedMultiplier, StanceState stance)
    {
        var progress = 0f;
        var start = cc_This.Height;
        while (true)
        {
            progress += Host.Clock.DeltaTime * f_HeightChangeSpeed;
            SetHeight(start + Math.Clamp(progress, 0f, 1f) * (target - start));
            if (progress >= 1) break;
            yield return Wait.Frame;
        }
        f_SpeedMultiplier = speedMultiplier;
        PlayerStates.ChangeStance(stance);
        co_HeightChange = null;
    }

    private void SetHeight(float height)
    {
        cc_This.Height = height;
        // The feet stay on the ground: the capsule grows and shrinks from the bottom.
        cc_This.Center = new Vector3(cc_This.Center.X, height / 2, cc_This.Center.Z);
        if (t_Head is not null)
            t_Head.LocalPosition = new Vector3(t_Head.LocalPosition.X, height * _eyeShare, t_Head.LocalPosition.Z);
    }
}
