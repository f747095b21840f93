using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CornerStore.Platform.Physics;

/// <summary>A physics shape that knows the collider it stands for, so queries can filter without lookups.</summary>
internal interface IOwnedShape
{
    Collider Owner { get; }
}

internal sealed class OwnedBox(Collider owner, JVector size) : BoxShape(size), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class OwnedSphere(Collider owner, float radius) : SphereShape(radius), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class OwnedCapsule(Collider owner, float radius, float length) : CapsuleShape(radius, length), IOwnedShape
{
    public Collider Owner { get; } = owner;
}

/// <summary>A shape placed off the body's centre of mass (compound bodies, offset centres).</summary>
internal sealed class OwnedOffset(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IOwnedShape
{
    public Collider Owner { get; } = owner;
}
