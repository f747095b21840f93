using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>
/// The first-person free look: drag or mouse deltas turn the body (yaw) and tilt the camera (pitch),
/// smoothed by a critically damped spring. Positive yaw turns right, positive pitch looks down.
/// Disabled while a full-screen interface is open.
/// </summary>
public class CameraController : Component
{
    public bool b_RotatesPlayer = true;
    public Transform? t_Player;
    public Vector2 v2_Sensitivity = new(2f, 2f);
    public Vector2 v2_Smooth = new(0.03f, 0.03f);
    public float f_MinY = -80f;
    public float f_MaxY = 80f;

    /// <summary>Accumulated yaw (x) and pitch (y) in degrees.</summary>
    public Vector2 v2_MouseInputs;
    public Vector2 v2_SmoothedInputs;
    public Vector2 v2_RefInputs;
    public Quaternion q_This;
    public Quaternion q_Player;
    public Transform t_This = null!;

    protected override void Awake()
    {
        t_This = Transform;
        q_This = t_This.LocalRotation;
        q_Player = t_Player?.Rotation ?? Quaternion.Identity;
    }

    protected override void Update()
    {
        var input = Host.Input;
        var dt = Host.Clock.DeltaTime;
        if (!PlayerInputHold.IsHeld(Host))
        {
            v2_MouseInputs.X += input.GetAxis("Mouse X") * v2_Sensitivity.X;
            v2_MouseInputs.Y -= input.GetAxis("Mouse Y") * v2_Sensitivity.Y;
        }
        v2_MouseInputs.Y = Math.Clamp(v2_MouseInputs.Y, f_MinY, f_MaxY);

        v2_SmoothedInputs.X = SmoothDamp(v2_SmoothedInputs.X, v2_MouseInputs.X, ref v2_RefInputs.X, v2_Smooth.X, dt);
        v2_SmoothedInputs.Y = SmoothDamp(v2_SmoothedInputs.Y, v2_MouseInputs.Y, ref v2_RefInputs.Y, v2_Smooth.Y, dt);

        var yaw = Yaw(v2_SmoothedInputs.X);
        var pitch = Pitch(v2_SmoothedInputs.Y);
        if (b_RotatesPlayer && t_Player is not null)
        {
            t_Player.Rotation = q_Player * yaw;
            t_This.LocalRotation = q_This * pitch;
        }
        else
        {
            t_This.LocalRotation = q_This * yaw * pitch;
        }
    }

    /// <summary>Turns the player at once to look along <paramref name="direction"/> (its level part), keeping the pitch.</summary>
    public void FaceAlong(Vector3 direction)
    {
        if (t_Player is null || direction.X * direction.X + direction.Z * direction.Z < 1e-6f) return;
        var start = Vector3.Transform(-Vector3.UnitZ, q_Player);
        static float Heading(Vector3 v) => MathF.Atan2(v.X, -v.Z) * 180f / MathF.PI;
        var turn = Heading(direction) - Heading(start);
        v2_MouseInputs.X = v2_SmoothedInputs.X = turn;
        v2_RefInputs.X = 0;
        if (b_RotatesPlayer) t_Player.Rotation = q_Player * Yaw(turn);
    }

    /// <summary>Turns right for positive degrees (the engine's forward is -Z, so that is a negative turn about +Y).</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * MathF.PI / 180f);

    /// <summary>Looks down for positive degrees.</summary>
    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);

    /// <summary>A critically damped spring towards the target with no speed limit.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (!(dt > 0)) return current;
        if (smoothTime < 1e-4f)
        {
            velocity = 0;
            return target;
        }
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }
}
