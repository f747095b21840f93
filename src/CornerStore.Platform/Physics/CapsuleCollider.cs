using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CornerStore.Platform.Physics;

/// <summary>
/// An upright capsule (along the object's Y axis) around <see cref="Center"/>. <see cref="Height"/> is the
/// full height including both caps; the radius scales with the larger horizontal axis.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0, value); ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0, value); ShapeChanged(); }
    }

    internal override Vector3 LocalCenter => _center;

    internal override RigidBodyShape? CreateShape(Vector3 scale, out float volume) =>
        CreateCapsule(this, _radius, _height, JitterMath.Abs(scale), out volume);

    internal static RigidBodyShape? CreateCapsule(Collider owner, float radius, float height, Vector3 scale, out float volume)
    {
        var r = radius * MathF.Max(scale.X, scale.Z);
        var h = MathF.Max(height * scale.Y, 2 * r);
        var length = h - 2 * r;
        volume = MathF.PI * r * r * (length + 4f / 3f * r);
        if (r < MinExtent || JitterMath.MinComponent(scale) < MinExtent) return null;
        return new OwnedCapsule(owner, r, length);
    }
}
