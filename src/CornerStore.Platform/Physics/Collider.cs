using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Physics;

/// <summary>Base of every collider; the physics layer is its object's layer.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
