namespace CornerStore.Platform.Rendering;

/// <summary>
/// Merges static renderers into vertex-coloured meshes, grouped by shading flags and floor cell. A rebuild
/// merges again only the cells whose objects changed, so taking one product off a shelf leaves the rest.
/// </summary>
internal sealed class StaticBatcher
{
    /// <summary>Side of the square floor cells batches are split into, so culling still works on them. Small:
    /// a draw call costs little next to the triangles a bigger cell would send when it is only partly in view.</summary>
    public const float CellSize = 6f;

    /// <summary>A renderer wider than this (the ground, a long wall) is a batch of its own, so that it does not
    /// stretch a cell's batch over the whole scene where nothing can cull it.</summary>
    public const float OwnBatchSize = 3 * CellSize;

    /// <summary>Batches stay within 16-bit indices.</summary>
    public const int MaxVertices = 65000;

    private readonly List<StaticBatch> _batches = new();
    private readonly Dictionary<(bool unlit, bool twoSided, Color emissive, int cx, int cz, MeshRenderer? own), Group> _groups = new();
    private readonly MeshBuilder _builder = new();

    private sealed class Group
    {
        public readonly List<MeshRenderer> Members = new();
        public readonly List<(MeshRenderer r, int stamp)> Merged = new();
        public readonly List<StaticBatch> Batches = new();

        public bool Changed()
        {
            if (Members.Count != Merged.Count) return true;
            for (var i = 0; i < Members.Count; i++)
                if (!ReferenceEquals(Members[i], Merged[i].r) || Members[i].StaticStamp != Merged[i].stamp) return true;
            return false;
        }
    }

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Rebuild passes so far.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Cells merged so far (a pass merges only the cells that changed, unless everything is asked for).</summary>
    public int CellMerges { get; private set; }

    public void Rebuild(IReadOnlyList<MeshRenderer?> renderers, bool everything = false)
    {
        Rebuilds++;
        foreach (var g in _groups.Values) g.Members.Clear();
        foreach (var r in renderers)
        {
            if (r is null || !r.IsStatic) continue;
            r.IsMerged = false;
            var mesh = r.Mesh;
            if (mesh is null || mesh.VertexCount == 0 || !r.Visible || !r.Material.CanMerge || mesh.VertexCount > MaxVertices) continue;
            var bounds = r.WorldBounds;
            var c = bounds.Center;
            var own = MathF.Max(bounds.Size.X, bounds.Size.Z) > OwnBatchSize ? r : null;
            var key = (r.Material.Unlit, r.Material.DoubleSided, r.Material.Emissive,
                (int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize), own);
            if (!_groups.TryGetValue(key, out var group)) _groups[key] = group = new Group();
            group.Members.Add(r);
            r.IsMerged = true;
        }

        _batches.Clear();
        List<(bool, bool, Color, int, int, MeshRenderer?)>? gone = null;
        foreach (var (key, g) in _groups)
        {
            if (everything || g.Changed()) Merge(key, g);
            _batches.AddRange(g.Batches);
            // A renderer's own group goes with it.
            if (key.own is not null && g.Members.Count == 0) (gone ??= new()).Add(key);
        }
        if (gone is not null)
            foreach (var key in gone) _groups.Remove(key);
    }

    private void Merge((bool unlit, bool twoSided, Color emissive, int cx, int cz, MeshRenderer? own) key, Group g)
    {
        CellMerges++;
        foreach (var b in g.Batches) b.ReleaseGpu();
        g.Batches.Clear();
        g.Merged.Clear();
        var count = 0;
        foreach (var r in g.Members)
        {
            if (_builder.VertexCount + r.Mesh!.VertexCount > MaxVertices) Flush(g, key, ref count);
            _builder.Append(r.Mesh, r.WorldMatrix, r.FinalColor);
            g.Merged.Add((r, r.StaticStamp));
            count++;
        }
        Flush(g, key, ref count);
    }

    private void Flush(Group g, (bool unlit, bool twoSided, Color emissive, int cx, int cz, MeshRenderer? own) key, ref int count)
    {
        if (_builder.VertexCount == 0) return;
        var mesh = _builder.Build(key.own is { } own ? $"Static {own.GameObject.Name}" : $"Static {key.cx},{key.cz}");
        g.Batches.Add(new StaticBatch(mesh, key.unlit, key.twoSided, key.emissive, count));
        _builder.Clear();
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
