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

    /// <summary>The mesh with its lighting baked in (lit at <see cref="LightCenter"/>), for drawing in one unlit call.</summary>
    public BakedBatch Baked { get; }

    private int _bakedEpoch = -1;
    private System.Numerics.Vector3 _lightCenter;

    /// <summary>Where the batch's lights are picked: the middle of the static geometry around it that shares its lighting.</summary>
    internal System.Numerics.Vector3 LightCenter
    {
        get => _lightCenter;
        set
        {
            if (value == _lightCenter) return;
            _lightCenter = value;
            _bakedEpoch = -1;
        }
    }

    internal void Bake(LightRig rig)
    {
        if (_bakedEpoch == rig.Epoch) return;
        _bakedEpoch = rig.Epoch;
        var into = Baked.Reset(Mesh.VertexCount, Mesh.Indices, Bounds, SourceCount);
        MeshBaker.Bake(Mesh, System.Numerics.Matrix4x4.Identity, System.Numerics.Vector3.One, Emissive, Unlit, LightCenter, rig, into);
    }

    internal void ReleaseGpu()
    {
        Mesh.ReleaseGpu();
        Baked.ReleaseGpu();
    }
}
