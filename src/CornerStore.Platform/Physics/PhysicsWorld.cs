namespace CornerStore.Platform.Physics;

/// <summary>Bodies, colliders, ray casts and trigger volumes of one game.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(GameHost host) => Host = host;

    public GameHost Host { get; }

    internal void Step(float dt) { }
}
