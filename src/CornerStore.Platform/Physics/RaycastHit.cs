using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Physics;

/// <summary>
/// What a ray or sweep hit. The default value means "no hit": <see cref="HasHit"/> is false and the
/// object properties must not be read.
/// </summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public bool HasHit => Collider is not null;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }

    public override string ToString() => HasHit ? $"{Collider.Name} at {Point} ({Distance:0.###})" : "no hit";
}
