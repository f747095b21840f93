namespace CornerStore.Platform.Navigation;

/// <summary>The walkable grid of the floor and path search for walkers.</summary>
public sealed class NavWorld
{
    internal NavWorld(GameHost host) => Host = host;

    public GameHost Host { get; }
}
