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
        Baked = new BakedBatch(doubleSided);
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

    /// <summary>The mesh with its lighting baked in (lit at the batch's centre), for drawing in one unlit call.</summary>
    public BakedBatch Baked { get; }

    private int _bakedEpoch = -1;

    internal void Bake(LightRig rig)
    {
        if (_bakedEpoch == rig.Epoch) return;
        _bakedEpoch = rig.Epoch;
        var into = Baked.Reset(Mesh.VertexCount, Mesh.Indices, Bounds, SourceCount);
        MeshBaker.Bake(Mesh, System.Numerics.Matrix4x4.Identity, System.Numerics.Vector3.One, Emissive, Unlit, Bounds.Center, rig, into);
    }

    internal void ReleaseGpu()
    {
        Mesh.ReleaseGpu();
        Baked.ReleaseGpu();
    }
}
