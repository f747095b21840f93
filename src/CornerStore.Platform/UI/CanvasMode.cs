namespace CornerStore.Platform.UI;

public enum CanvasMode
{
    /// <summary>Covers the window; drawn over the 3D view in SortOrder.</summary>
    Screen,

    /// <summary>A flat rectangle in the scene on its object's transform.</summary>
    World,
}
