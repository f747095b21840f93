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

    /// <summary>Sweeps the mover's capsule; the normal faces back toward the mover.</summary>
    internal bool SweepMover(CharacterMover m, Vector3 center, Vector3 dir, float distance, out float lambda, out Vector3 normal)
    {
        lambda = 0;
        normal = default;
        if (_world is null) return false;
        _mover = m;
        m.CapsuleSize(out var radius, out var halfLength);
        var hit = _world.DynamicTree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity, center.J(), dir.J(), distance,
            _moverPre, MoverPost, out _, out _, out _, out var n, out lambda);
        _mover = null;
        if (!hit) return false;
        normal = -n.N();
        if (Vector3.Dot(normal, dir) > 0) normal = -normal;
        return true;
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
