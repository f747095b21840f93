using CornerStore.Platform.Objects;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CornerStore.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private enum TriggerPhase : byte { Exit, Enter, Stay }

    private readonly record struct TriggerPair(Collider A, Collider B);

    private readonly record struct TriggerEvent(TriggerPhase Phase, Collider A, Collider B);

    private Dictionary<long, TriggerPair> _pairs = new();
    private Dictionary<long, TriggerPair> _nextPairs = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly List<IDynamicTreeProxy> _triggerCandidates = new();
    private readonly List<Collider> _triggerSweep = new();
    private bool _triggerSweepStale;
    private bool _dispatching;

    /// <summary>Number of overlapping trigger pairs after the last physics frame.</summary>
    public int TriggerPairCount => _pairs.Count;

    /// <summary>
    /// Finds every overlap of a trigger with another collider, compares with the last physics frame and
    /// delivers exit, enter and stay callbacks after all overlaps are known.
    /// </summary>
    private void RunTriggers()
    {
        if (_dispatching) return;
        _nextPairs.Clear();
        // Against the solid colliders, which live in the library's tree.
        for (var i = 0; i < _triggers.Count; i++)
        {
            var t = _triggers[i];
            if (t.Shape is null) continue;
            _triggerCandidates.Clear();
            _world!.DynamicTree.Query(_triggerCandidates, t.TriggerBox);
            foreach (var p in _triggerCandidates)
            {
                if (p is not IOwnedShape { Owner: var o } || o == t || o.Shape is null) continue;
                if (!LayersCollide(t.CachedLayer, o.CachedLayer) || SameThing(t, o)) continue;
                var key = Key(t.Id, o.Id);
                if (_nextPairs.ContainsKey(key)) continue;
                if (!OverlapsSolid(t, o)) continue;
                _nextPairs[key] = t.Id < o.Id ? new TriggerPair(t, o) : new TriggerPair(o, t);
            }
        }
        TriggersAgainstTriggers();

        _events.Clear();
        foreach (var (key, pair) in _pairs)
            if (!_nextPairs.ContainsKey(key)) _events.Add(new TriggerEvent(TriggerPhase.Exit, pair.A, pair.B));
        foreach (var (key, pair) in _nextPairs)
            if (!_pairs.ContainsKey(key)) _events.Add(new TriggerEvent(TriggerPhase.Enter, pair.A, pair.B));
        foreach (var (key, pair) in _nextPairs)
            if (_pairs.ContainsKey(key)) _events.Add(new TriggerEvent(TriggerPhase.Stay, pair.A, pair.B));
        (_pairs, _nextPairs) = (_nextPairs, _pairs);

        _dispatching = true;
        try
        {
            for (var i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                Deliver(e.Phase, e.A, e.B);
                Deliver(e.Phase, e.B, e.A);
            }
        }
        finally
        {
            _dispatching = false;
            _events.Clear();
        }
    }

    /// <summary>
    /// Trigger pairs by sweep and prune along x: the list stays sorted from frame to frame, so an insertion sort
    /// costs next to nothing, and only volumes whose x ranges meet are compared.
    /// </summary>
    private void TriggersAgainstTriggers()
    {
        var list = _triggerSweep;
        if (list.Count != _triggers.Count || _triggerSweepStale)
        {
            list.Clear();
            list.AddRange(_triggers);
            _triggerSweepStale = false;
        }
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var x = c.TriggerBox.Min.X;
            var j = i - 1;
            while (j >= 0 && list[j].TriggerBox.Min.X > x)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
        for (var i = 0; i < list.Count; i++)
        {
            var a = list[i];
            if (a.Shape is null) continue;
            var maxX = a.TriggerBox.Max.X;
            for (var j = i + 1; j < list.Count; j++)
            {
                var b = list[j];
                if (b.TriggerBox.Min.X > maxX) break;
                if (b.Shape is null || !LayersCollide(a.CachedLayer, b.CachedLayer) || a.GameObject == b.GameObject) continue;
                if (JBoundingBox.Disjoint(a.TriggerBox, b.TriggerBox)) continue;
                var key = Key(a.Id, b.Id);
                if (_nextPairs.ContainsKey(key)) continue;
                // The earlier registered one first, as the pair was always tested.
                var (first, second) = a.TriggerIndex < b.TriggerIndex ? (a, b) : (b, a);
                if (!Overlap(first.Shape!, second.Shape!, first.TriggerOrientation, second.TriggerOrientation,
                        first.TriggerPosition, second.TriggerPosition)) continue;
                _nextPairs[key] = a.Id < b.Id ? new TriggerPair(a, b) : new TriggerPair(b, a);
            }
        }
    }

    /// <summary>Builds a trigger's shape anew (registration, size or scale change) and places it.</summary>
    private void RebuildTrigger(Collider c)
    {
        var scale = c.ShapeScale;
        c.Shape = c.CreateShape(scale, out _);
        c.SyncedScale = scale;
        PlaceTrigger(c);
        _triggerSweepStale = true;
    }

    private static void PlaceTrigger(Collider c)
    {
        c.GetStaticPose(out var pos, out var rot);
        c.TriggerPosition = pos.J();
        c.TriggerOrientation = rot.J();
        c.SyncedVersion = c.Transform.Version;
        if (c.Shape is { } shape) shape.CalculateBoundingBox(c.TriggerOrientation, c.TriggerPosition, out c.TriggerBox);
    }

    private void SyncTrigger(Collider c)
    {
        if (c.ShapeScale != c.SyncedScale) RebuildTrigger(c);
        else PlaceTrigger(c);
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>A volume never reports the object it belongs to, nor the body it rides on.</summary>
    private static bool SameThing(Collider t, Collider o)
    {
        if (t.GameObject == o.GameObject) return true;
        var rb = o.Attached;
        return rb is not null && t.Transform.IsChildOf(rb.Transform);
    }

    /// <summary>The library's overlap test, with a quick answer for two boxes where one is certain.</summary>
    private static bool Overlap(RigidBodyShape a, RigidBodyShape b, in JQuaternion oa, in JQuaternion ob, in JVector pa, in JVector pb)
    {
        if (a is BoxShape ba && b is BoxShape bb)
        {
            var res = BoxOverlap.Test(ba.Size * 0.5f, oa, pa, bb.Size * 0.5f, ob, pb);
            if (res != BoxOverlap.Result.Unsure) return res == BoxOverlap.Result.Overlap;
        }
        return NarrowPhase.Overlap(a, b, oa, ob, pa, pb);
    }

    /// <summary>A trigger against a collider in the library's tree.</summary>
    private static bool OverlapsSolid(Collider t, Collider o)
    {
        var shape = o.Shape!;
        if (JBoundingBox.Disjoint(t.TriggerBox, shape.WorldBoundingBox)) return false;
        var rb = shape.RigidBody!;
        return Overlap(t.Shape!, shape, t.TriggerOrientation, rb.Orientation, t.TriggerPosition, rb.Position);
    }

    /// <summary>Calls every enabled component of the collider's object (and of its body's object) with the other collider.</summary>
    private static void Deliver(TriggerPhase phase, Collider self, Collider other)
    {
        DeliverTo(phase, self.GameObject, other);
        var rb = self.Attached;
        if (rb is not null && rb.GameObject != self.GameObject) DeliverTo(phase, rb.GameObject, other);
    }

    private static void DeliverTo(TriggerPhase phase, GameObject target, Collider other)
    {
        if (target.IsDestroyed) return;
        var wanted = phase switch
        {
            TriggerPhase.Enter => TriggerCallbacks.Enter,
            TriggerPhase.Stay => TriggerCallbacks.Stay,
            _ => TriggerCallbacks.Exit,
        };
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled || (c.Listens & wanted) == 0) continue;
            switch (phase)
            {
                case TriggerPhase.Enter: c.OnTriggerEnter(other); break;
                case TriggerPhase.Stay: c.OnTriggerStay(other); break;
                default: c.OnTriggerExit(other); break;
            }
        }
    }
}

