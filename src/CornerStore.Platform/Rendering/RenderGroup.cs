using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// Marks an object (a shelf unit) whose still dynamic renderers below it are merged into batches of their
/// own instead of their floor cell's: the group is culled as one, and rebuilt only when its contents change.
/// </summary>
public sealed class RenderGroup : Component
{
    /// <summary>The nearest group at or above <paramref name="t"/>, if any.</summary>
    internal static RenderGroup? Of(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<RenderGroup>() is { } g) return g;
        return null;
    }
}
