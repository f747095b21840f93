namespace CornerStore.Platform.Rendering;

/// <summary>
/// Static objects of one shading kind in one area of the floor, merged into a single mesh whose vertex
/// colours carry each object's material colour and tint.
/// </summary>
public sealed class StaticBatch
{
    internal StaticBatch(Mesh mesh, bool unlit, bool doubleSided, Color emissive, int sourceCount)
    {
        Mesh = mesh;
        Unlit = unlit;
        DoubleSided = doubleSided;
        Emissive = emissive;
        SourceCount = sourceCount;
        Material = new Material(Color.White, mesh.Name) { Unlit = unlit, DoubleSided = doubleSided, Emissive = emissive };
    }

    public Mesh Mesh { get; }
    public bool Unlit { get; }
    public bool DoubleSided { get; }
    public Color Emissive { get; }

    /// <summary>A white material with the batch's flags, for drawing.</summary>
    public Material Material { get; }

    /// <summary>How many renderers were merged into it.</summary>
    public int SourceCount { get; }

    public Bounds Bounds => Mesh.Bounds;
}
