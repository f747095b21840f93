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
        for (var i = 0; i < _triggers.Count; i++)
        {
            var t = _triggers[i];
            if (t.Shape is null) continue;
            var box = t.Shape.WorldBoundingBox;
            _triggerCandidates.Clear();
            _world!.DynamicTree.Query(_triggerCandidates, box);
            foreach (var p in _triggerCandidates)
            {
                if (p is not IOwnedShape { Owner: var o } || o == t || o.Shape is null) continue;
                if (!LayersCollide(t.CachedLayer, o.CachedLayer) || SameThing(t, o)) continue;
                var key = Key(t.Id, o.Id);
                if (_nextPairs.ContainsKey(key)) continue;
                if (!Overlaps(t.Shape, o.Shape)) continue;
                _nextPairs[key] = t.Id < o.Id ? new TriggerPair(t, o) : new TriggerPair(o, t);
            }
        }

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

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>A volume never reports the object it belongs to, nor the body it rides on.</summary>
    private static bool SameThing(Collider t, Collider o)
    {
        if (t.GameObject == o.GameObject) return true;
        var rb = o.Attached;
        return rb is not null && t.Transform.IsChildOf(rb.Transform);
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.WorldBoundingBox;
        var bb = b.WorldBoundingBox;
        if (JBoundingBox.Disjoint(ba, bb)) return false;
        var ra = a.RigidBody!;
        var rb = b.RigidBody!;
        return NarrowPhase.Overlap(a, b, ra.Orientation, rb.Orientation, ra.Position, rb.Position);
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
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (phase)
            {
                case TriggerPhase.Enter: c.OnTriggerEnter(other); break;
                case TriggerPhase.Stay: c.OnTriggerStay(other); break;
                default: c.OnTriggerExit(other); break;
            }
        }
    }
}
