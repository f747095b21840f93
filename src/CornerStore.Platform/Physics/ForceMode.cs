namespace CornerStore.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> treats its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics frame; heavier bodies move less.</summary>
    Force,
    /// <summary>An acceleration applied over the next physics frame, whatever the mass.</summary>
    Acceleration,
    /// <summary>An instant change of momentum; heavier bodies move less.</summary>
    Impulse,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
