using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CornerStore.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private CharacterMover? _mover;
    private readonly DynamicTree.SweepCastFilterPre _moverPre;
    private static readonly DynamicTree.SweepCastFilterPost MoverPost = static r => !IsZero(r.Normal);

    /// <summary>
    /// Sweeps the mover's capsule; the normal faces back toward the mover. With <paramref name="ground"/>, a
    /// contact on a ledge's rim reports the surface on top of it, so the rim counts as standing ground.
    /// </summary>
    internal bool SweepMover(CharacterMover m, Vector3 center, Vector3 dir, float distance, out float lambda, out Vector3 normal, bool ground = false) =>
        SweepMover(m, center, dir, distance, out lambda, out normal, out _, ground);

    internal bool SweepMover(CharacterMover m, Vector3 center, Vector3 dir, float distance, out float lambda, out Vector3 normal,
        out Vector3 contact, bool ground = false)
    {
        lambda = 0;
        normal = default;
        contact = default;
        if (_world is null) return false;
        _mover = m;
        m.CapsuleSize(out var radius, out var halfLength);
        var hit = _world.DynamicTree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity, center.J(), dir.J(), distance,
            _moverPre, MoverPost, out var proxy, out _, out var pointB, out var n, out lambda);
        _mover = null;
        if (!hit) return false;
        normal = -n.N();
        contact = pointB.N();
        if (Vector3.Dot(normal, dir) > 0) normal = -normal;
        if (ground && normal.Y > 0.01f && normal.Y < 0.99f && proxy is RigidBodyShape shape)
            normal = SurfaceUnder(shape, pointB.N(), center, normal);
        return true;
    }

    /// <summary>The surface a short ray finds just beyond the contact point, if it faces up more than the contact does.</summary>
    private static Vector3 SurfaceUnder(RigidBodyShape shape, Vector3 contact, Vector3 center, Vector3 normal)
    {
        var outward = new Vector3(contact.X - center.X, 0, contact.Z - center.Z);
        if (outward.LengthSquared() < 1e-10f) return normal;
        var origin = contact + Vector3.Normalize(outward) * 0.01f + new Vector3(0, 0.05f, 0);
        var down = new JVector(0, -1, 0);
        if (!shape.RayCast(origin.J(), down, out var n, out var lambda) || lambda > 0.1f) return normal;
        var surface = n.N();
        return surface.Y > normal.Y ? surface : normal;
    }

    /// <summary>Pushes the capsule out of anything it has ended up inside (a door closed on it, a box landed on it).</summary>
    internal Vector3 Depenetrate(CharacterMover m, Vector3 center)
    {
        if (_world is null) return center;
        m.CapsuleSize(out var radius, out var halfLength);
        var support = SupportPrimitives.CreateCapsule(radius, halfLength);
        var ext = new Vector3(radius, radius + halfLength, radius);
        _mover = m;
        for (var iter = 0; iter < 3; iter++)
        {
            var moved = false;
            _candidates.Clear();
            var box = new JBoundingBox((center - ext).J(), (center + ext).J());
            _world.DynamicTree.Query(_candidates, box);
            foreach (var p in _candidates)
            {
                if (!MoverPreFilter(p)) continue;
                var shape = (RigidBodyShape)p;
                if (JBoundingBox.Disjoint(box, shape.WorldBoundingBox)) continue;
                var body = shape.RigidBody!;
                var c = center.J();
                if (!NarrowPhase.Collision(support, shape, JQuaternion.Identity, body.Orientation, c, body.Position,
                        out _, out _, out var n, out var depth) || !(depth > 1e-5f)) continue;
                // The normal points from the capsule into the other shape.
                center -= n.N() * (depth + 1e-4f);
                box = new JBoundingBox((center - ext).J(), (center + ext).J());
                moved = true;
            }
            if (!moved) break;
        }
        _mover = null;
        return center;
    }

    private bool MoverPreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not IOwnedShape { Owner: var c }) return false;
        var m = _mover!;
        if (c == m || c.IsTrigger || !LayersCollide(m.CachedLayer, c.CachedLayer)) return false;
        // Whatever the character carries (parented under it) never blocks it.
        return !c.Transform.IsChildOf(m.Transform);
    }
}
