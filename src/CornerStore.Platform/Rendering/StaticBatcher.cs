namespace CornerStore.Platform.Rendering;

/// <summary>Merges static renderers into vertex-coloured meshes, grouped by shading flags and floor cell.</summary>
internal sealed class StaticBatcher
{
    /// <summary>Side of the square floor cells batches are split into, so culling still works on them.</summary>
    public const float CellSize = 12f;

    /// <summary>Batches stay within 16-bit indices.</summary>
    public const int MaxVertices = 65000;

    private readonly List<StaticBatch> _batches = new();
    private readonly Dictionary<(bool unlit, bool twoSided, Color emissive, int cx, int cz), List<MeshRenderer>> _groups = new();

    public IReadOnlyList<StaticBatch> Batches => _batches;

    public int Rebuilds { get; private set; }

    public void Rebuild(IReadOnlyList<MeshRenderer?> renderers)
    {
        Rebuilds++;
        foreach (var b in _batches) b.ReleaseGpu();
        _batches.Clear();
        foreach (var list in _groups.Values) list.Clear();

        foreach (var r in renderers)
        {
            if (r is null || !r.IsStatic) continue;
            r.IsMerged = false;
            var mesh = r.Mesh;
            if (mesh is null || mesh.VertexCount == 0 || !r.Visible || !r.Material.CanMerge || mesh.VertexCount > MaxVertices) continue;
            var c = r.WorldBounds.Center;
            var key = (r.Material.Unlit, r.Material.DoubleSided, r.Material.Emissive,
                (int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize));
            if (!_groups.TryGetValue(key, out var list)) _groups[key] = list = new List<MeshRenderer>();
            list.Add(r);
            r.IsMerged = true;
        }

        var builder = new MeshBuilder();
        foreach (var (key, list) in _groups)
        {
            if (list.Count == 0) continue;
            var count = 0;
            foreach (var r in list)
            {
                if (builder.VertexCount + r.Mesh!.VertexCount > MaxVertices) Flush(builder, key, ref count);
                builder.Append(r.Mesh, r.WorldMatrix, r.FinalColor);
                count++;
            }
            Flush(builder, key, ref count);
        }
    }

    private void Flush(MeshBuilder builder, (bool unlit, bool twoSided, Color emissive, int cx, int cz) key, ref int count)
    {
        if (builder.VertexCount == 0) return;
        var mesh = builder.Build($"Static {key.cx},{key.cz}");
        _batches.Add(new StaticBatch(mesh, key.unlit, key.twoSided, key.emissive, count));
        builder.Clear();
        count = 0;
    }

    /// <summary>Bakes the batches' lighting where it is new or the lights changed.</summary>
    public void Bake(LightRig rig)
    {
        foreach (var b in _batches) b.Bake(rig);
    }

    public void Clear()
    {
        foreach (var b in _batches) b.ReleaseGpu();
        _batches.Clear();
        _groups.Clear();
    }

    internal static int Stamp(MeshRenderer r)
    {
        var mesh = r.Mesh;
        return HashCode.Combine(r.Transform.Version, mesh, mesh?.Version ?? 0, r.Material, r.Material.Version, r.Visible, r.Tint);
    }
}
