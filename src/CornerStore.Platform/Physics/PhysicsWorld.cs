using System.Numerics;
using CornerStore.Platform.Objects;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace CornerStore.Platform.Physics;

/// <summary>
/// Bodies, colliders, ray casts and trigger volumes of one game. The frame's scaled time is simulated in
/// fixed sub-steps on one thread, so a run is the same every time.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private World? _world;
    private readonly uint[] _collides = new uint[32];
    private readonly List<Collider> _free = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _triggers = new();
    private float _accumulator;
    private int _syncedChange;
    private int _nextColliderId;
    private Vector3 _gravity = new(0, -9.81f, 0);
    private float _fixedTimeStep = 1f / 120f;
    private bool _stepRequested = true;

    internal PhysicsWorld(GameHost host)
    {
        Host = host;
        Array.Fill(_collides, ~0u);
        _rayPre = RayPreFilter;
        _rayPost = RayPostFilter;
        _sweepPre = SweepPreFilter;
        _sweepPost = SweepPostFilter;
        _moverPre = MoverPreFilter;
    }

    public GameHost Host { get; }

    /// <summary>Length of one simulation sub-step in seconds.</summary>
    public float FixedTimeStep
    {
        get => _fixedTimeStep;
        set => _fixedTimeStep = value is > 1e-4f and <= 0.1f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Most sub-steps one frame may run; time beyond that is dropped so a slow frame cannot snowball.</summary>
    public int MaxSubSteps { get; set; } = 16;

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null) _world.Gravity = value.J();
        }
    }

    /// <summary>Sub-steps run by the last frame.</summary>
    public int LastSubSteps { get; private set; }

    /// <summary>Physics frames run so far (frames with at least one sub-step); trigger stays come once per such frame.</summary>
    public long PhysicsFrames { get; private set; }

    public int ColliderCount => _free.Count + AttachedColliderCount;
    public int BodyCount => _bodies.Count;

    private int AttachedColliderCount
    {
        get
        {
            var n = 0;
            foreach (var b in _bodies) n += b.Colliders.Count;
            return n;
        }
    }

    /// <summary>Whether colliders on layers a and b touch (and trigger each other). All pairs do by default.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        else
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
        // Resting contacts are cached; drop them so the new rule applies at once.
        RequestStep();
        foreach (var rb in _bodies)
        {
            rb.Body?.ClearContactCache();
            rb.Body?.SetActivationState(true);
        }
    }

    public bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_collides[a] & (1u << b)) != 0;
    }

    /// <summary>Bit mask of the layers that collide with <paramref name="layer"/>.</summary>
    public int CollisionMaskOf(int layer)
    {
        CheckLayer(layer);
        return (int)_collides[layer];
    }

    internal bool LayersCollide(int a, int b) => (_collides[a] & (1u << b)) != 0;

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0 to 31.");
    }

    private World World
    {
        get
        {
            if (_world is not null) return _world;
            var w = new World
            {
                Gravity = _gravity.J(),
                BroadPhaseFilter = new LayerFilter(this),
                AllowDeactivation = true,
                SolverIterations = (8, 4),
            };
            _world = w;
            return w;
        }
    }

    /// <summary>One frame of scaled time: sync moved transforms, run the sub-steps, write poses back, report triggers.</summary>
    internal void Step(float dt)
    {
        LastSubSteps = 0;
        if (_world is null || !(dt > 0)) return;
        SyncTransforms();
        _accumulator += dt;
        var n = (int)(_accumulator / _fixedTimeStep + 1e-4f);
        if (n > MaxSubSteps)
        {
            n = MaxSubSteps;
            _accumulator = 0;
        }
        else
        {
            _accumulator = MathF.Max(0, _accumulator - n * _fixedTimeStep);
        }
        if (n == 0) return;

        foreach (var rb in _bodies)
        {
            rb.UpdateDamping(_fixedTimeStep);
            rb.UpdateContinuous();
        }
        if (AtRest()) SkippedSubSteps += n;
        else
        {
            _stepRequested = false;
            for (var i = 0; i < n; i++)
            {
                foreach (var rb in _bodies) rb.ApplyPendingForce(_fixedTimeStep);
                _world.Step(_fixedTimeStep, false);
            }
        }
        LastSubSteps = n;
        PhysicsFrames++;
        foreach (var rb in _bodies)
        {
            rb.PendingForce = Vector3.Zero;
            rb.HasPendingForce = false;
            rb.Nudged = false;
        }
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].WriteBack();
        RunTriggers();
    }

    /// <summary>Sub-steps not handed to the library because nothing could move in them.</summary>
    public long SkippedSubSteps { get; private set; }

    /// <summary>Something woke a body or changed what it rests on: the next physics frame steps the library.</summary>
    internal void RequestStep() => _stepRequested = true;

    /// <summary>
    /// Every awake body is static (moved colliders keep their tree boxes up to date on their own) or a kinematic
    /// body without shapes or velocity, nobody has a wake-up or force pending: a library step would change
    /// nothing, so a shop full of resting boxes costs no sub-steps.
    /// </summary>
    private bool AtRest()
    {
        if (_stepRequested) return false;
        foreach (var rb in _bodies)
            if (rb.HasPendingForce || rb.Nudged) return false;
        foreach (var b in _world!.RigidBodies.Active)
        {
            if (b.MotionType == MotionType.Static) continue;
            if (b.MotionType == MotionType.Kinematic && b.Shapes.Count == 0 &&
                b.Velocity.LengthSquared() == 0 && b.AngularVelocity.LengthSquared() == 0) continue;
            return false;
        }
        return true;
    }

    /// <summary>Brings static colliders and bodies up to date with transforms moved by game code.</summary>
    public void SyncTransforms()
    {
        if (_world is null) return;
        _syncedChange = Host.TransformChanges;
        for (var i = 0; i < _free.Count; i++)
        {
            var c = _free[i];
            if (c.Transform.Version != c.SyncedVersion) SyncFree(c);
        }
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].SyncFromTransform();
    }

    /// <summary>Frees the simulation; colliders still alive drop out of it.</summary>
    public void Dispose()
    {
        foreach (var c in _free) Forget(c);
        foreach (var rb in _bodies)
        {
            foreach (var c in rb.Colliders) Forget(c);
            rb.Colliders.Clear();
            rb.DropBody();
            rb.BodyIndex = -1;
        }
        foreach (var c in _triggers) Forget(c);
        _free.Clear();
        _bodies.Clear();
        _triggers.Clear();
        _pairs.Clear();
        _world?.Dispose();
        _world = null;
    }

    /// <summary>Queries sync only when some transform changed since the last sync.</summary>
    internal void SyncIfMoved()
    {
        if (Host.TransformChanges != _syncedChange) SyncTransforms();
    }

    private sealed class LayerFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IOwnedShape a || proxyB is not IOwnedShape b) return true;
            var ca = a.Owner;
            var cb = b.Owner;
            if (ca.IsTrigger || cb.IsTrigger) return false;
            return owner.LayersCollide(ca.CachedLayer, cb.CachedLayer);
        }
    }
}
