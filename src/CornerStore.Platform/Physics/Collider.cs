using System.Numerics;
using CornerStore.Platform.Objects;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace CornerStore.Platform.Physics;

/// <summary>
/// Base of every collider. Its layer is its object's layer. A collider under an enabled
/// <see cref="Rigidbody"/> (on the same object or an ancestor) is part of that body; any other collider is
/// static and follows its transform. Disabling it or deactivating its object takes it out of the world.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private float _friction = 0.6f;

    internal PhysicsWorld? World;
    internal bool Registered;
    internal int Id;
    internal int CachedLayer;
    internal Rigidbody? Attached;
    internal RigidBodyShape? Shape;
    internal JBody? OwnBody;
    internal int SyncedVersion;
    internal Vector3 SyncedScale;
    internal int FreeIndex = -1;
    internal int TriggerIndex = -1;

    // A trigger stays out of the library's tree (it has no contacts); it keeps its own pose and bounds.
    internal Jitter2.LinearMath.JVector TriggerPosition;
    internal Jitter2.LinearMath.JQuaternion TriggerOrientation = Jitter2.LinearMath.JQuaternion.Identity;
    internal Jitter2.LinearMath.JBoundingBox TriggerBox;

    /// <summary>A trigger has no contacts; it reports overlaps through the trigger callbacks.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Registered) World!.Reregister(this);
        }
    }

    public int Layer => GameObject.Layer;

    /// <summary>The body this collider moves with, or null for a static collider or a trigger.</summary>
    public Rigidbody? AttachedRigidbody => Attached;

    /// <summary>Friction of a static collider; a body's colliders use the body's friction.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0, value);
            if (OwnBody is not null) OwnBody.Friction = _friction;
        }
    }

    /// <summary>True while the collider takes part in contacts, queries and triggers.</summary>
    public bool IsInWorld => Registered && Shape is not null;

    /// <summary>World-space bounds as of the last physics sync; a point at the object when out of the world.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shape is null) return new Bounds(Transform.Position, Transform.Position);
            var box = TriggerIndex >= 0 ? TriggerBox : Shape.WorldBoundingBox;
            return JitterMath.ToBounds(box);
        }
    }

    protected internal sealed override void OnEnable() => Host.Physics.Register(this);

    protected internal sealed override void OnDisable() => Host.Physics.Unregister(this);

    /// <summary>Centre of the shape in the object's local space (before scaling).</summary>
    internal abstract Vector3 LocalCenter { get; }

    /// <summary>Builds the shape for a world scale, centred on its own origin; null when the scale makes it vanish.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale, out float volume);

    internal virtual bool CanJoinBody => !_isTrigger;

    internal virtual Vector3 ShapeScale => Transform.LossyScale;

    /// <summary>World pose of the shape when the collider has its own static body.</summary>
    internal virtual void GetStaticPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.TransformPoint(LocalCenter);
        rotation = Transform.Rotation;
    }

    /// <summary>Call after a size, radius or centre change.</summary>
    protected void ShapeChanged()
    {
        if (Registered) World!.RefreshShape(this);
    }

    internal const float MinExtent = 1e-4f;
}
