namespace CornerStore.Platform.Rendering;

/// <summary>Faces of a box, for leaving out the ones another part covers.</summary>
[Flags]
public enum BoxSides
{
    None = 0,
    Right = 1,
    Left = 2,
    Top = 4,
    Bottom = 8,
    Front = 16,
    Back = 32,
    All = Right | Left | Top | Bottom | Front | Back,
}
