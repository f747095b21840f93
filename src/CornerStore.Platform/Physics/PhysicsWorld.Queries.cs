/*
 * Answers ray, sphere-sweep and overlap queries against the physics scene. The list and
 * out-parameter forms do the work, and the shorter forms forward to them. PrepareRay or
 * BeginOverlap comes first, checking that a world exists and calling SyncIfMoved, so a search
 * starts from synced poses. The layer mask and trigger flag then go into _qMask and _qTriggers,
 * which must be set before the search because the filters read them from there. Solids are found
 * through the dynamic tree, and triggers through a separate pass over _triggers when the caller
 * asks for them.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CornerStore.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Longest reach handed to the nearest-hit casts. RaycastAll does not use it and compares with
    /// the caller's own distance.
    /// </summary>
    private const float FarAway = 1e9f;

    // Query state read by the cached filter delegates; stepping and queries run on one thread.
    private int _qMask;
    private bool _qTriggers;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    /// <summary>
    /// Scratch list shared by RaycastAll, CollectOverlaps and Depenetrate. Each clears it before
    /// filling it, so its contents hold only until the next of these runs, and none may start while
    /// another is still looping over it.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = new();
    /// <summary>
    /// List.Sort is not stable, so hits at equal distance come out in no fixed order.
    /// </summary>
    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> hit within <paramref name="maxDistance"/>. Colliders
    /// the ray starts inside are not hit; triggers only with <paramref name="hitTriggers"/>.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        if (!PrepareRay(direction, maxDistance, out var dir)) return false;
        _qMask = layerMask;
        _qTriggers = hitTriggers;
        var limit = Limit(maxDistance);
        var found = CastNearest(origin, dir, limit, out var shape, out var normal, out var distance);
        // LibraryCast can leave a distance of its own on a miss, so the limit is put back as the
        // value a trigger must beat.
        if (!found) distance = limit;
        // A trigger replaces the solid only when strictly nearer: with a solid at 3, a trigger at
        // 2 wins and one at 3 does not.
        if (hitTriggers) found |= CastTriggers(origin, dir, ref shape, ref normal, ref distance);
        if (!found) return false;
        hit = new RaycastHit(((IOwnedShape)shape!).Owner, origin + dir * distance, normal, distance);
        return true;
    }

    /// <summary>
    /// Without a mask, rays test LayerMask.Default, whereas the overlap and check queries fall back
    /// to LayerMask.All.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Default, bool hitTriggers = false) =>
        Raycast(origin, direction, maxDistance, layerMask, out _, hitTriggers);

    /// <summary>Every hit along the ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results, bool hitTriggers = false)
    {
        // Cleared before the input is checked, so a rejected ray leaves an empty list and not the
        // previous hits.
        results.Clear();
        if (!PrepareRay(direction, maxDistance, out var dir)) return 0;
        _qMask = layerMask;
        _qTriggers = hitTriggers;
        var o = origin.J();
        var d = dir.J();
        _candidates.Clear();
        // This tree query takes no length, so shapes beyond maxDistance can be among the
        // candidates; the lambda test in the loop drops them.
        _world!.DynamicTree.Query(_candidates, o, d);
        foreach (var p in _candidates)
        {
            if (!RayPreFilter(p)) continue;
            var shape = (RigidBodyShape)p;
            // Because d has unit length, lambda is the distance itself. The limit is exclusive:
            // with maxDistance 5, a hit at exactly 5 is left out.
            if (!shape.RayCast(o, d, out var normal, out var lambda) || lambda >= maxDistance || IsZero(normal)) continue;
            results.Add(new RaycastHit(((IOwnedShape)p).Owner, origin + dir * lambda, normal.N(), lambda));
        }
        if (hitTriggers)
            foreach (var t in _triggers)
            {
                if (!TriggerPasses(t) || !RayTrigger(t, o, d, out var normal, out var lambda) || lambda >= maxDistance) continue;
                results.Add(new RaycastHit(t, origin + dir * lambda, normal.N(), lambda));
            }
        results.Sort(ByDistance);
        return results.Count;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Default, bool hitTriggers = false)
    {
        var list = new List<RaycastHit>();
        RaycastAll(origin, direction, maxDistance, layerMask, list, hitTriggers);
        return list.ToArray();
    }

    /// <summary>Sweeps a sphere along the ray; colliders it starts overlapping are not hit.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        // Written as a negated comparison so that NaN, like zero or a negative radius, falls back
        // to a plain ray.
        if (!(radius > 0)) return Raycast(origin, direction, maxDistance, layerMask, out hit, hitTriggers);
        if (!PrepareRay(direction, maxDistance, out var dir)) return false;
        _qMask = layerMask;
        _qTriggers = hitTriggers;
        var o = origin.J();
        var d = dir.J();
        var limit = Limit(maxDistance);
        var found = _world!.DynamicTree.SweepCastSphere(radius, o, d, limit, _sweepPre, _sweepPost,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        // The distance is how far the centre travels, not how far away the contact is: a sphere of
        // radius 0.5 heading straight at a wall 3 away reports 2.5, with the point on the wall.
        // The normal is flipped to face back toward the sphere.
        if (found) hit = new RaycastHit(((IOwnedShape)proxy!).Owner, pointB.N(), -normal.N(), lambda);
        if (!hitTriggers) return found;
        var sphere = SupportPrimitives.CreateSphere(radius);
        // Triggers have to beat the solid hit, or the limit if there was none; a tie keeps the
        // solid.
        var best = found ? lambda : limit;
        foreach (var t in _triggers)
        {
            if (!TriggerPasses(t)) continue;
            // A sweep length that is not above zero means the sphere already touches the trigger
            // at the start, which is skipped just as SweepPostFilter does for solids.
            if (!NarrowPhase.Sweep(sphere, t.Shape!, JQuaternion.Identity, t.TriggerOrientation, o, t.TriggerPosition, d, JVector.Zero,
                    out _, out var tb, out var tn, out var tl) || !(tl > 0) || tl >= best || IsZero(tn)) continue;
            best = tl;
            hit = new RaycastHit(t, tb.N(), -tn.N(), tl);
            found = true;
        }
        return found;
    }

    /// <summary>Colliders touching the sphere, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool hitTriggers = false)
    {
        results.Clear();
        // A negative or NaN radius finds nothing. Zero is allowed and is tested as a sphere of
        // radius 0.00001.
        if (!BeginOverlap(layerMask, hitTriggers) || !(radius >= 0)) return 0;
        var support = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var box = new JBoundingBox((center - new Vector3(radius)).J(), (center + new Vector3(radius)).J());
        return CollectOverlaps(support, JQuaternion.Identity, center.J(), box, results, stopAtFirst: false);
    }

    /// <summary>
    /// Allocates a list and an array on every call; the list overload reuses the caller's storage.
    /// </summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.All, bool hitTriggers = false)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, layerMask, list, hitTriggers);
        return list.ToArray();
    }

    /// <summary>Colliders touching the box of <paramref name="halfExtents"/> turned by <paramref name="rotation"/>.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, List<Collider> results, bool hitTriggers = false)
    {
        results.Clear();
        if (!BeginOverlap(layerMask, hitTriggers)) return 0;
        // Negative extents are mirrored and flat ones get a minimum thickness: (-1, 0, 2) becomes
        // (1, 0.00001, 2).
        var half = Vector3.Max(JitterMath.Abs(halfExtents), new Vector3(1e-5f));
        var support = SupportPrimitives.CreateBox(half.J());
        return CollectOverlaps(support, rotation.J(), center.J(), BoxBounds(center, half, rotation), results, stopAtFirst: false);
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = LayerMask.All, bool hitTriggers = false)
    {
        var list = new List<Collider>();
        OverlapBox(center, halfExtents, rotation, layerMask, list, hitTriggers);
        return list.ToArray();
    }

    /// <summary>
    /// Needs no list: the search stops at the first overlap, so the count that comes back is 0 or
    /// 1.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.All, bool hitTriggers = false)
    {
        if (!BeginOverlap(layerMask, hitTriggers) || !(radius >= 0)) return false;
        var support = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var box = new JBoundingBox((center - new Vector3(radius)).J(), (center + new Vector3(radius)).J());
        return CollectOverlaps(support, JQuaternion.Identity, center.J(), box, null, stopAtFirst: true) > 0;
    }

    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = LayerMask.All, bool hitTriggers = false)
    {
        if (!BeginOverlap(layerMask, hitTriggers)) return false;
        var half = Vector3.Max(JitterMath.Abs(halfExtents), new Vector3(1e-5f));
        var support = SupportPrimitives.CreateBox(half.J());
        return CollectOverlaps(support, rotation.J(), center.J(), BoxBounds(center, half, rotation), null, stopAtFirst: true) > 0;
    }

    /// <summary>
    /// Shared gate for rays and sweeps. It turns away a missing world, a distance that is zero,
    /// negative or NaN, and a direction too short or not finite; an infinite distance passes. The
    /// direction comes back with unit length, so (0, 0, 2) gives (0, 0, 1), which is what lets
    /// callers read lambda as a distance.
    /// </summary>
    private bool PrepareRay(Vector3 direction, float maxDistance, out Vector3 dir)
    {
        dir = default;
        if (_world is null || !(maxDistance > 0)) return false;
        var len = direction.Length();
        if (!(len > 1e-8f) || !float.IsFinite(len)) return false;
        dir = direction / len;
        SyncIfMoved();
        return true;
    }

    private bool BeginOverlap(int layerMask, bool hitTriggers)
    {
        if (_world is null) return false;
        SyncIfMoved();
        _qMask = layerMask;
        _qTriggers = hitTriggers;
        return true;
    }

    /// <summary>
    /// Narrows in steps: tree query by box, layer filter, box against box, then the exact shape
    /// test. BeginOverlap must have run, and the caller clears the results. A null list only
    /// counts.
    /// </summary>
    private int CollectOverlaps<T>(in T support, in JQuaternion orientation, in JVector position, in JBoundingBox box,
        List<Collider>? results, bool stopAtFirst) where T : ISupportMappable
    {
        _candidates.Clear();
        _world!.DynamicTree.Query(_candidates, box);
        var count = 0;
        foreach (var p in _candidates)
        {
            if (!RayPreFilter(p)) continue;
            var shape = (RigidBodyShape)p;
            // The tree works with enlarged boxes, so a candidate may not reach the query box; its
            // real bounds are compared before the costly exact test.
            var sb = shape.WorldBoundingBox;
            if (JBoundingBox.Disjoint(box, sb)) continue;
            var body = shape.RigidBody!;
            if (!NarrowPhase.Overlap(support, shape, orientation, body.Orientation, position, body.Position)) continue;
            count++;
            results?.Add(((IOwnedShape)p).Owner);
            if (stopAtFirst) return count;
        }
        if (!_qTriggers) return count;
        foreach (var t in _triggers)
        {
            if (!TriggerPasses(t) || JBoundingBox.Disjoint(box, t.TriggerBox)) continue;
            if (!NarrowPhase.Overlap(support, t.Shape!, orientation, t.TriggerOrientation, position, t.TriggerPosition)) continue;
            count++;
            results?.Add(t);
            if (stopAtFirst) break;
        }
        return count;
    }

    /// <summary>
    /// Axis-aligned bounds of a turned box. The matrix rows are the box's own axes, so each column
    /// holds their shares along one world axis, and the absolute shares times the half sizes add up
    /// to the reach. Half sizes (2, 1, 1) turned 90 degrees about Y give (1, 1, 2).
    /// </summary>
    private static JBoundingBox BoxBounds(Vector3 center, Vector3 half, Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var e = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return new JBoundingBox((center - e).J(), (center + e).J());
    }

    /// <summary>Triggers are kept out of the tree; a query that wants them looks through them here.</summary>
    private bool TriggerPasses(Collider t) => t.Shape is not null && (_qMask & (1 << t.CachedLayer)) != 0;

    /// <summary>
    /// The shape must not be null, which callers ensure by asking TriggerPasses first. A zero
    /// normal, meaning a start inside, counts as a miss.
    /// </summary>
    private static bool RayTrigger(Collider t, in JVector origin, in JVector dir, out JVector normal, out float lambda)
    {
        normal = default;
        lambda = 0;
        return NarrowPhase.RayCast(t.Shape!, t.TriggerOrientation, t.TriggerPosition, origin, dir, out lambda, out normal) && !IsZero(normal);
    }

    /// <summary>
    /// The ref arguments come in holding the hit to beat and change only when a trigger is strictly
    /// nearer, so a false result leaves the solid hit intact.
    /// </summary>
    private bool CastTriggers(Vector3 origin, Vector3 dir, ref RigidBodyShape? best, ref Vector3 bestNormal, ref float bestDistance)
    {
        var found = false;
        var o = origin.J();
        var d = dir.J();
        // A zero component gives infinity, which Slab relies on: with the origin between the two
        // faces that axis sets no bound, and outside them the box is missed.
        var inv = new Vector3(1f / dir.X, 1f / dir.Y, 1f / dir.Z);
        foreach (var t in _triggers)
        {
            if (!TriggerPasses(t) || !Slab(t.TriggerBox.Min, t.TriggerBox.Max, origin, inv, bestDistance, out _)) continue;
            if (!RayTrigger(t, o, d, out var n, out var lambda) || lambda >= bestDistance) continue;
            best = t.Shape;
            bestNormal = n.N();
            bestDistance = lambda;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Accepting only IOwnedShape is what makes the later casts to it valid. Layer 3 passes when
    /// the mask has bit 8 set. C# uses just the low five bits of the shift, so layers must stay
    /// within 0 to 31.
    /// </summary>
    private bool RayPreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not IOwnedShape { Owner: var c }) return false;
        if (c.IsTrigger && !_qTriggers) return false;
        return (_qMask & (1 << c.CachedLayer)) != 0;
    }

    // A hit with no normal means the ray started inside the shape.
    private static bool RayPostFilter(DynamicTree.RayCastResult result) => !IsZero(result.Normal);

    private bool SweepPreFilter(IDynamicTreeProxy proxy) => RayPreFilter(proxy);

    /// <summary>
    /// Lambda must be above zero as well, so a shape the sphere touches at the start does not hide
    /// one farther along.
    /// </summary>
    private static bool SweepPostFilter(DynamicTree.SweepCastResult result) => !IsZero(result.Normal) && result.Lambda > 0;

    private static bool IsZero(in JVector v) => v.X == 0 && v.Y == 0 && v.Z == 0;

    /// <summary>
    /// 50 stays 50, while infinity or 2e9 becomes 1e9, so the casts work with a finite bound.
    /// </summary>
    private static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? MathF.Min(maxDistance, FarAway) : FarAway;
}
