/*
 * Sphere collider whose setters report shape changes and whose CreateShape builds the scaled
 * sphere for the body.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CornerStore.Platform.Physics;

/// <summary>A sphere around <see cref="Center"/>; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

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

    internal override Vector3 LocalCenter => _center;

    internal override RigidBodyShape? CreateShape(Vector3 scale, out float volume)
    {
        // Radius 0.5 under scale (1, -2, 1) gives 1; mirrored axes count by their size.
        var r = _radius * JitterMath.MaxComponent(JitterMath.Abs(scale));
        volume = 4f / 3f * MathF.PI * r * r * r;
        // One nearly flat axis is enough to yield no shape, even if the radius is large.
        if (r < MinExtent || JitterMath.MinComponent(JitterMath.Abs(scale)) < MinExtent) return null;
        return new OwnedSphere(this, r);
    }
}
