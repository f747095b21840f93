using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CornerStore.Platform.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along walls, climbs small steps and walkable
/// slopes, and stops against static colliders and bodies (never triggers). It is not simulated and pushes
/// nothing, but ray casts and trigger volumes see it on its object's layer. Its capsule ignores the
/// transform's rotation and scale; <see cref="Center"/> is the capsule's centre relative to the position.
/// </summary>
public sealed partial class CharacterMover : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private float _slopeLimit = 45f;
    private float _cosSlope = MathF.Cos(45f * MathF.PI / 180f);

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0.01f, value); ShapeChanged(); }
    }

    /// <summary>Full height including both caps; never less than twice the radius.</summary>
    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0, value); ShapeChanged(); }
    }

    /// <summary>Highest ledge the character walks up onto without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable slope in degrees; steeper surfaces act as walls.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set
        {
            _slopeLimit = Math.Clamp(value, 0, 90);
            _cosSlope = MathF.Cos(_slopeLimit * MathF.PI / 180f);
        }
    }

    /// <summary>Gap kept between the capsule and what it touches, so the next sweep starts clear.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Standing on walkable ground after the last move.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Displacement of the last move divided by its frame time.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>World position of the capsule's centre.</summary>
    public Vector3 WorldCenter => Transform.Position + _center;

    internal override Vector3 LocalCenter => _center;
    internal override bool CanJoinBody => false;
    internal override Vector3 ShapeScale => Vector3.One;

    internal override void GetStaticPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.Position + _center;
        rotation = Quaternion.Identity;
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale, out float volume) =>
        CapsuleCollider.CreateCapsule(this, _radius, _height, Vector3.One, out volume);

    internal void CapsuleSize(out float radius, out float halfLength)
    {
        radius = _radius;
        halfLength = MathF.Max(0, _height - 2 * _radius) * 0.5f;
    }

    /// <summary>Moves by <paramref name="displacement"/> as far as the world allows; returns what it touched.</summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        if (!Registered || !IsFinite(displacement))
        {
            Velocity = Vector3.Zero;
            return CollisionFlags.None;
        }
        var world = World!;
        world.SyncIfMoved();
        var before = WorldCenter;
        var start = world.Depenetrate(this, before);
        var flags = MoveFrom(world, start, displacement, out var end);

        Transform.Position = end - _center;
        world.SyncFree(this);
        var probe = SkinWidth * 2 + 0.01f;
        IsGrounded = (flags & CollisionFlags.Below) != 0 ||
                     (displacement.Y <= 0 && world.SweepMover(this, end, -Vector3.UnitY, probe, out _, out var n, ground: true) && n.Y >= _cosSlope);
        var dt = Host.Clock.DeltaTime;
        Velocity = dt > 0 ? (end - before) / dt : Vector3.Zero;
        CollisionFlags = flags;
        return flags;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
