using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>The furniture placement ghost's controller.</summary>
public class RaycastGhost : Component
{
}
