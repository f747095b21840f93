using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Navigation;

/// <summary>
/// Walks its object along paths of the navigation grid at <see cref="Speed"/>, in scaled game time, keeping its
/// height and turning to face where it goes. Paths are computed at once when the destination is set.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly List<Vector3> _path = new();
    private int _corner;
    private float _tail; // path length from the next corner to the end
    private float _speed;
    private int _writtenVersion = -1;
    private int _pathGridVersion;
    private bool _hasDestination;
    private bool _isStopped;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent stops this far from the end of its path.</summary>
    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.3f;

    /// <summary>Slow down before the end so the agent does not overshoot.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Turn the object to face its motion; switched off while a walker faces something else.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Halts the agent where it stands; the path is kept and followed again when cleared.</summary>
    public bool IsStopped
    {
        get => _isStopped;
        set
        {
            _isStopped = value;
            if (value) { _speed = 0; Velocity = Vector3.Zero; }
        }
    }

    public Vector3 Destination { get; private set; }

    /// <summary>True while there is a path left to walk.</summary>
    public bool HasPath => _corner < _path.Count;

    /// <summary>Always false: paths are found when the destination is set.</summary>
    public bool PathPending => false;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Complete;

    /// <summary>Current world velocity (zero while stopped or idle).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The corners still ahead, the next one first.</summary>
    public IReadOnlyList<Vector3> Path => _path;
    public int NextCornerIndex => _corner;

    /// <summary>The corner the agent is heading for; its own position when idle.</summary>
    public Vector3 SteeringTarget => HasPath ? _path[_corner] : Transform.Position;

    /// <summary>Distance along the path still to walk; zero when idle.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0;
            return Flat(_path[_corner] - Transform.Position).Length() + _tail;
        }
    }

    /// <summary>The agent has come within stopping distance of the end of a complete path to its destination.</summary>
    public bool ReachedDestination { get; private set; }

    /// <summary>Plans a path from where the agent stands; false when no path at all could be found.</summary>
    public bool SetDestination(Vector3 target)
    {
        // Followers push the same target every few tenths of a second; keep the path while nothing changed.
        if (_hasDestination && PathStatus != NavPathStatus.Invalid &&
            Vector3.DistanceSquared(target, Destination) < 1e-6f &&
            Transform.Version == _writtenVersion && Host.Navigation.FrameGridVersion() == _pathGridVersion)
            return true;
        Destination = target;
        _hasDestination = true;
        return Replan();
    }

    /// <summary>Forgets the path and destination; the agent stands still.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _corner = 0;
        _hasDestination = false;
        ReachedDestination = false;
        _speed = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
        _writtenVersion = Transform.Version;
        return Host.Navigation.IsWalkable(position);
    }

    protected internal override void OnDisable()
    {
        _speed = 0;
        Velocity = Vector3.Zero;
    }

    protected internal override void Update()
    {
        var dt = Host.Clock.DeltaTime;
        if (dt <= 0) return;
        if (_hasDestination && ShouldReplan()) Replan();
        if (_isStopped || !HasPath)
        {
            _speed = 0;
            Velocity = Vector3.Zero;
            return;
        }

        var start = Transform.Position;
        var remaining = RemainingDistance;
        if (remaining <= StoppingDistance + 1e-4f)
        {
            Arrive();
            return;
        }

        var target = MathF.Max(0, Speed);
        _speed = MathF.Min(target, _speed + MathF.Max(0, Acceleration) * dt);
        if (AutoBraking)
        {
            // The speed from which braking at Acceleration stops exactly at the stopping distance.
            var brake = MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * (remaining - StoppingDistance));
            _speed = MathF.Min(_speed, brake);
        }
        var step = MathF.Min(_speed * dt, remaining - StoppingDistance);
        var pos = start;
        while (step > 0 && HasPath)
        {
            var to = _path[_corner];
            to.Y = pos.Y;
            var leg = (to - pos).Length();
            if (leg <= step)
            {
                pos = to;
                step -= leg;
                if (_corner + 1 < _path.Count) _tail -= Flat(_path[_corner + 1] - _path[_corner]).Length();
                _corner++;
            }
            else
            {
                pos += (to - pos) / leg * step;
                step = 0;
            }
        }
        if (_corner >= _path.Count)
        {
            _corner = _path.Count - 1;
            _tail = 0;
        }

        Velocity = (pos - start) / dt;
        if (UpdateRotation && Facing(Velocity, dt) is { } turn) Transform.SetPositionAndRotation(pos, turn);
        else Transform.Position = pos;
        _writtenVersion = Transform.Version;
        if (RemainingDistance <= StoppingDistance + 1e-4f) Arrive();
    }

    /// <summary>The rotation turned towards the walking direction, or null when barely moving.</summary>
    private Quaternion? Facing(Vector3 velocity, float dt)
    {
        var flat = Flat(velocity);
        if (flat.LengthSquared() < 1e-6f) return null;
        var want = MathUtil.LookRotation(flat, Vector3.UnitY);
        return MathUtil.RotateTowards(Transform.Rotation, want, MathF.Max(0, AngularSpeed) * dt);
    }

    private void Arrive()
    {
        // A partial path's end is not the destination; such an agent re-plans when the floor changes.
        ReachedDestination = PathStatus == NavPathStatus.Complete;
        _path.Clear();
        _corner = 0;
        _speed = 0;
    }

    /// <summary>Re-plan when the floor changed under the path or someone else moved the object.</summary>
    private bool ShouldReplan() =>
        !ReachedDestination &&
        (Transform.Version != _writtenVersion || Host.Navigation.FrameGridVersion() != _pathGridVersion);

    private bool Replan()
    {
        var nav = Host.Navigation;
        var from = Transform.Position;
        PathStatus = nav.CalculatePath(from, Destination, _path);
        _pathGridVersion = nav.GridVersion;
        _writtenVersion = Transform.Version;
        ReachedDestination = false;
        // The first point is where the agent stands.
        if (PathStatus == NavPathStatus.Invalid) _path.Clear();
        _corner = _path.Count > 1 ? 1 : _path.Count;
        _tail = 0;
        for (var i = _corner + 1; i < _path.Count; i++) _tail += Flat(_path[i] - _path[i - 1]).Length();
        return PathStatus != NavPathStatus.Invalid;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
