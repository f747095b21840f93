namespace CornerStore.Platform.Rendering;

/// <summary>What the dynamic batcher keeps for one renderer: its baked vertices and when it last moved.</summary>
internal sealed class DynamicEntry
{
    public enum Tier { Single, Moving, Resting }

    /// <summary>Everything that moves or reshapes the baked vertices; lights are tracked on their own.</summary>
    public readonly record struct Pose(int TransformVersion, Mesh? Mesh, int MeshVersion, Material Material, int MaterialVersion, Color Tint);

    public Pose Key;
    public int ChangedFrame;
    public int LightEpoch = -1;
    public bool Baked;

    /// <summary>Counts bakes, so a batch can tell its members' vertices are the ones it merged.</summary>
    public int Bakes;

    public BatchVertex[] Vertices = [];

    /// <summary>The mesh's far model baked alike, for its resting group; baked only there.</summary>
    private BatchVertex[] _farVertices = [];

    private int _farBakes = -1;

    /// <summary>How it is drawn: by itself, in the moving batch or in its resting group's.</summary>
    public Tier Kind;

    /// <summary>Waiting to be looked at (it was added, touched or moved), and keeping still but not settled yet.</summary>
    public bool Pending, Settling;

    /// <summary>The resting group it is merged in, found once per pose.</summary>
    public RestingGroup? Group;

    public static Pose PoseOf(MeshRenderer r) =>
        new(r.Transform.Version, r.Mesh, r.Mesh?.Version ?? 0, r.Material, r.Material.Version, r.Tint);

    public bool IsBakedFor(LightRig rig) => Baked && LightEpoch == rig.Epoch;

    /// <summary>Bakes again when the renderer moved, changed or the lights changed.</summary>
    public ReadOnlySpan<BatchVertex> Bake(MeshRenderer r, LightRig rig)
    {
        if (!IsBakedFor(rig))
        {
            var n = r.Mesh!.VertexCount;
            if (Vertices.Length != n) Vertices = new BatchVertex[n];
            MeshBaker.Bake(r, r.Mesh, rig, Vertices);
            Baked = true;
            Bakes++;
            LightEpoch = rig.Epoch;
        }
        return Vertices;
    }

    /// <summary>The far model of the mesh, baked for the pose and lights of the last <see cref="Bake"/>.</summary>
    public ReadOnlySpan<BatchVertex> BakeFar(MeshRenderer r, Mesh far, LightRig rig)
    {
        if (_farBakes != Bakes)
        {
            if (_farVertices.Length != far.VertexCount) _farVertices = new BatchVertex[far.VertexCount];
            // Lit at the same centre as the full model, so the switch between them shows no change of light.
            MeshBaker.Bake(r, far, rig, _farVertices);
            _farBakes = Bakes;
        }
        return _farVertices;
    }
}
