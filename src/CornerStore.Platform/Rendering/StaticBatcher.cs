using System.Numerics;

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

    /// <summary>
    /// Side of the cells that share their lighting: a batch is lit at the centre of all the static geometry in
    /// its lighting cell, as when batches were that big, so that the finer cells keep the look.
    /// </summary>
    public const float LightCellSize = 2 * CellSize;

    /// <summary>A renderer wider than this (the ground, the town around) is split among the cells its triangles
    /// lie in, so that it does not stretch one batch over the whole scene where nothing can cull it.</summary>
    public const float SplitSize = 3 * CellSize;

    /// <summary>
    /// Height of the layers cells are split into: what stands on the floor apart from what is overhead (ceilings,
    /// roofs), so that a room's batch does not reach up to the top of the wall that is to hide it.
    /// </summary>
    public const float LayerHeight = 3f;

    /// <summary>Batches stay within 16-bit indices.</summary>
    public const int MaxVertices = 65000;

    private readonly record struct Light(bool Unlit, bool TwoSided, Color Emissive, int X, int Z);

    /// <summary>A batch's group: its lighting, its cell and, for a long narrow renderer or the triangles of a split
    /// one too big for any cell (a field of grass), that renderer.</summary>
    private readonly record struct Key(Light Light, int X, int Y, int Z, MeshRenderer? Own);

    private readonly List<StaticBatch> _batches = new();
    private readonly Dictionary<Key, Group> _groups = new();
    private readonly Dictionary<Light, Bounds> _lights = new();
    private readonly Dictionary<MeshRenderer, Split> _splits = new();
    private readonly MeshBuilder _builder = new();
    private int _pass;

    private sealed class Group
    {
        /// <summary>Renderers, each whole or (split ones) only the listed triangles.</summary>
        public readonly List<(MeshRenderer r, List<int>? triangles)> Members = new();
        public readonly List<(MeshRenderer r, int stamp)> Merged = new();
        public readonly List<StaticBatch> Batches = new();

        public bool Changed()
        {
            if (Members.Count != Merged.Count) return true;
            for (var i = 0; i < Members.Count; i++)
                if (!ReferenceEquals(Members[i].r, Merged[i].r) || Members[i].r.StaticStamp != Merged[i].stamp) return true;
            return false;
        }
    }

    /// <summary>A big renderer's triangles by the cell (and layer) their centre lies in; those bigger than a cell apart.</summary>
    private sealed class Split
    {
        public int Stamp, Pass;
        public readonly Dictionary<(int x, int y, int z), List<int>> Cells = new();
        public readonly List<int> Large = new();
    }

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Rebuild passes so far.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Cells merged so far (a pass merges only the cells that changed, unless everything is asked for).</summary>
    public int CellMerges { get; private set; }

    public void Rebuild(IReadOnlyList<MeshRenderer?> renderers, bool everything = false)
    {
        Rebuilds++;
        _pass++;
        foreach (var g in _groups.Values) g.Members.Clear();
        _lights.Clear();
        foreach (var r in renderers)
        {
            if (r is null || !r.IsStatic) continue;
            r.IsMerged = false;
            var mesh = r.Mesh;
            if (mesh is null || mesh.VertexCount == 0 || !r.Visible || !r.Material.CanMerge || mesh.VertexCount > MaxVertices) continue;
            var bounds = r.WorldBounds;
            var c = bounds.Center;
            var light = new Light(r.Material.Unlit, r.Material.DoubleSided, r.Material.Emissive, Cell(c.X, LightCellSize), Cell(c.Z, LightCellSize));
            _lights[light] = _lights.TryGetValue(light, out var lit) ? lit.Encapsulate(bounds) : bounds;
            r.IsMerged = true;
            var size = bounds.Size;
            if (MathF.Max(size.X, size.Z) <= SplitSize)
            {
                Join(new Key(light, Cell(c.X, CellSize), Cell(c.Y, LayerHeight), Cell(c.Z, CellSize), null), r, null);
                continue;
            }
            // A long, narrow one (a wall along the building) is a batch by itself: its pieces would join the rooms
            // along it, and the piece of one seen from the next would keep that room from being culled.
            if (MathF.Min(size.X, size.Z) <= CellSize)
            {
                Join(new Key(light, 0, 0, 0, r), r, null);
                continue;
            }
            var split = SplitOf(r);
            foreach (var (cell, triangles) in split.Cells) Join(new Key(light, cell.x, cell.y, cell.z, null), r, triangles);
            if (split.Large.Count > 0) Join(new Key(light, 0, 0, 0, r), r, split.Large);
        }

        _batches.Clear();
        _bakedAt = -1;
        List<Key>? gone = null;
        foreach (var (key, g) in _groups)
        {
            if (everything || g.Changed()) Merge(key, g);
            var centre = _lights.TryGetValue(key.Light, out var lit) ? lit.Center : Vector3.Zero;
            foreach (var b in g.Batches) b.LightCenter = centre;
            _batches.AddRange(g.Batches);
            if (g.Members.Count == 0) (gone ??= new()).Add(key);
        }
        // Cells left empty, and the split of a renderer that has gone, go too.
        if (gone is not null)
            foreach (var key in gone) _groups.Remove(key);
        List<MeshRenderer>? stale = null;
        foreach (var (r, split) in _splits)
            if (split.Pass != _pass) (stale ??= new()).Add(r);
        if (stale is not null)
            foreach (var r in stale) _splits.Remove(r);
    }

    private static int Cell(float v, float size) => (int)MathF.Floor(v / size);

    private void Join(Key key, MeshRenderer r, List<int>? triangles)
    {
        if (!_groups.TryGetValue(key, out var group)) _groups[key] = group = new Group();
        group.Members.Add((r, triangles));
    }

    private Split SplitOf(MeshRenderer r)
    {
        if (!_splits.TryGetValue(r, out var split)) _splits[r] = split = new Split { Stamp = r.StaticStamp - 1 };
        split.Pass = _pass;
        if (split.Stamp == r.StaticStamp) return split;
        split.Stamp = r.StaticStamp;
        split.Cells.Clear();
        split.Large.Clear();
        var mesh = r.Mesh!;
        var m = r.WorldMatrix;
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length / 3; t++)
        {
            var a = Vector3.Transform(p[idx[3 * t]], m);
            var b = Vector3.Transform(p[idx[3 * t + 1]], m);
            var c = Vector3.Transform(p[idx[3 * t + 2]], m);
            var size = Vector3.Max(Vector3.Max(a, b), c) - Vector3.Min(Vector3.Min(a, b), c);
            if (MathF.Max(size.X, size.Z) > CellSize)
            {
                split.Large.Add(t);
                continue;
            }
            var centre = (a + b + c) / 3;
            var cell = (Cell(centre.X, CellSize), Cell(centre.Y, LayerHeight), Cell(centre.Z, CellSize));
            if (!split.Cells.TryGetValue(cell, out var list)) split.Cells[cell] = list = new List<int>();
            list.Add(t);
        }
        return split;
    }

    private void Merge(Key key, Group g)
    {
        CellMerges++;
        foreach (var b in g.Batches) b.ReleaseGpu();
        g.Batches.Clear();
        g.Merged.Clear();
        var count = 0;
        foreach (var (r, triangles) in g.Members)
        {
            var vertices = triangles is null ? r.Mesh!.VertexCount : 3 * triangles.Count;
            if (_builder.VertexCount + vertices > MaxVertices) Flush(g, key, ref count);
            if (triangles is null) _builder.Append(r.Mesh!, r.WorldMatrix, r.FinalColor);
            else _builder.AppendTriangles(r.Mesh!, r.WorldMatrix, r.FinalColor, triangles);
            g.Merged.Add((r, r.StaticStamp));
            count++;
        }
        Flush(g, key, ref count);
    }

    private void Flush(Group g, Key key, ref int count)
    {
        if (_builder.VertexCount == 0) return;
        var mesh = _builder.Build(key.Own is { } own ? $"Static {own.GameObject.Name}" : $"Static {key.X},{key.Z}");
        g.Batches.Add(new StaticBatch(mesh, key.Light.Unlit, key.Light.TwoSided, key.Light.Emissive, count));
        _builder.Clear();
        count = 0;
    }

    /// <summary>Bakes the batches' lighting where it is new or the lights changed.</summary>
    public void Bake(LightRig rig)
    {
        // A batch needs baking only when it is new, moved its light centre (both at a rebuild) or the lights changed.
        if (_bakedAt == rig.Epoch) return;
        foreach (var b in _batches) b.Bake(rig);
        _bakedAt = rig.Epoch;
    }

    /// <summary>The light epoch every batch is baked at, or -1 after a rebuild.</summary>
    private int _bakedAt = -1;

    public void Clear()
    {
        _bakedAt = -1;
        foreach (var b in _batches) b.ReleaseGpu();
        _batches.Clear();
        _groups.Clear();
        _splits.Clear();
    }

    internal static int Stamp(MeshRenderer r)
    {
        var mesh = r.Mesh;
        return HashCode.Combine(r.Transform.Version, mesh, mesh?.Version ?? 0, r.Material, r.Material.Version, r.Visible, r.Tint);
    }
}
