/*
 * Start takes yaw and pitch from the scene; Update adds mouse motion to them, writes them back as
 * whole rotations, then moves the object along its new heading within a floor rectangle.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Desktop.Demo;

/// <summary>First-person walking for the demo: WASD or arrows to walk, Shift to run, the mouse to look.</summary>
public sealed class DemoWalker : Component
{
    public float Speed { get; set; } = 3.2f;
    public float RunFactor { get; set; } = 1.8f;
    public float Sensitivity { get; set; } = 2f;
    public Vector2 AreaMin { get; set; } = new(-9, -6);
    public Vector2 AreaMax { get; set; } = new(9, 6);
    public Transform? Head { get; set; }

    private float _yaw, _pitch;

    protected override void Start()
    {
        _yaw = Transform.EulerAngles.Y;
        // The clamp in Update needs signed angles: a pitch left at 350 would jump to 80 instead of
        // staying near -10.
        _pitch = Head is null ? 0 : MathUtil.WrapAngle(Head.LocalEulerAngles.X);
    }

    protected override void Update()
    {
        var input = Host.Input;
        var dt = Host.Clock.DeltaTime;
        _yaw -= input.GetAxis("Mouse X") * Sensitivity;
        _pitch = Math.Clamp(_pitch + input.GetAxis("Mouse Y") * Sensitivity, -80, 80);
        Transform.EulerAngles = new Vector3(0, _yaw, 0);
        if (Head is not null) Head.LocalEulerAngles = new Vector3(_pitch, 0, 0);

        var move = new Vector3(input.GetAxis("Horizontal"), 0, -input.GetAxis("Vertical"));
        // Two keys at once give a length of about 1.41, which would make diagonals faster; shorter
        // input keeps its length.
        if (move.LengthSquared() > 1) move = Vector3.Normalize(move);
        var speed = Speed * (input.GetButton("Run") ? RunFactor : 1);
        var p = Transform.Position + Vector3.Transform(move, Transform.Rotation) * speed * dt;
        p.X = Math.Clamp(p.X, AreaMin.X, AreaMax.X);
        // The area is a floor plan, so its Y limits world Z.
        p.Z = Math.Clamp(p.Z, AreaMin.Y, AreaMax.Y);
        Transform.Position = p;
    }
}
