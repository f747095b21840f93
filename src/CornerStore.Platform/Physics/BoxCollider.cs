/*
 * Supplies the box shape for a collider; each size or centre change goes through ShapeChanged,
 * which refreshes the shape only while registered.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CornerStore.Platform.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override Vector3 LocalCenter => _center;

    internal override RigidBodyShape? CreateShape(Vector3 scale, out float volume)
    {
        // Abs keeps mirrored scales valid: size (1, 2, 1) at scale (-2, 1, 1) gives (2, 2, 1),
        // volume 4.
        var s = JitterMath.Abs(_size * scale);
        volume = s.X * s.Y * s.Z;
        if (JitterMath.MinComponent(s) < MinExtent) return null;
        return new OwnedBox(this, s.J());
    }
}
