namespace CornerStore.Platform.Navigation;

public enum NavPathStatus
{
    /// <summary>The path ends at the destination, or at the walkable point nearest to a blocked one.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,

    /// <summary>No path: the start is far from any walkable cell.</summary>
    Invalid,
}
