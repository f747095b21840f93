using System.Numerics;
using CornerStore.Platform.Objects;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace CornerStore.Platform.Physics;

/// <summary>
/// A simulated body. Colliders on its object and on children (unless they have their own body) form its
/// shape. A dynamic body writes its pose to the transform after every physics step; moving the transform
/// teleports it. A kinematic body follows its transform and pushes dynamic bodies out of its way.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _friction = 0.8f;
    private float _bounciness;
    private bool _continuous;

    internal JBody? Body;
    internal readonly List<Collider> Colliders = new();
    internal int BodyIndex = -1;
    private readonly List<RigidBodyShape> _shapes = new();
    private Vector3 _com;
    private Vector3 _syncedScale;
    private int _syncedVersion;
    internal Vector3 PendingForce;
    internal bool HasPendingForce;
    internal bool Nudged;
    private float _dampingStep;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive.");
            _mass = value;
            if (Body is not null) RebuildShapes();
        }
    }

    /// <summary>A kinematic body is moved only by its transform; forces and contacts do not move it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            // A body let go starts at rest; it never inherits the motion it had while carried.
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            HasPendingForce = false;
            PendingForce = Vector3.Zero;
            Wake();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null) { Body.AffectedByGravity = value; Wake(); }
        }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0, value); _dampingStep = -1; }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0, value); _dampingStep = -1; }
    }

    /// <summary>Friction of the body's surfaces; contacts use the larger friction of the two sides.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = MathF.Max(0, value); if (Body is not null) Body.Friction = _friction; }
    }

    /// <summary>0 = no bounce, 1 = fully elastic.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = Math.Clamp(value, 0, 1); if (Body is not null) Body.Restitution = _bounciness; }
    }

    /// <summary>
    /// Sweeps the body between steps so fast throws do not pass through thin walls; only while it is in
    /// flight (dynamic and awake), since a carried or resting body cannot tunnel.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set { _continuous = value; UpdateContinuous(); }
    }

    /// <summary>World velocity; zero for kinematic and sleeping bodies.</summary>
    public Vector3 Velocity
    {
        get => IsMoving ? Body!.Velocity.N() : Vector3.Zero;
        set
        {
            if (Body is not { MotionType: MotionType.Dynamic }) return;
            Body.Velocity = value.J();
            Nudge();
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => IsMoving ? Body!.AngularVelocity.N() : Vector3.Zero;
        set
        {
            if (Body is not { MotionType: MotionType.Dynamic }) return;
            Body.AngularVelocity = value.J();
            Nudge();
        }
    }

    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>The body's centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Body?.Position.N() ?? Transform.Position;

    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp()
    {
        if (Body is not null) Wake();
    }

    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceMode.Impulse);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { MotionType: MotionType.Dynamic } || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                HasPendingForce = true;
                break;
            case ForceMode.Acceleration:
                PendingForce += force * _mass;
                HasPendingForce = true;
                break;
            case ForceMode.Impulse:
                Body.Velocity += force.J() * (1f / _mass);
                break;
            case ForceMode.VelocityChange:
                Body.Velocity += force.J();
                break;
        }
        Nudge();
    }

    // A sleeping body keeps small leftover velocities; they read as zero until someone moves it.
    private bool IsMoving => Body is { MotionType: MotionType.Dynamic } && (Body.IsActive || Nudged);

    private void Nudge()
    {
        Nudged = true;
        Wake();
    }

    /// <summary>The library wakes a body at its next step, so the world must not skip that step.</summary>
    private void Wake()
    {
        Body!.SetActivationState(true);
        Host.Physics.RequestStep();
    }

    protected internal override void OnEnable() => Host.Physics.AddBody(this);

    protected internal override void OnDisable() => Host.Physics.RemoveBody(this);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
