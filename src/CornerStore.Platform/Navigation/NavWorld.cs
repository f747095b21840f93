using System.Numerics;

namespace CornerStore.Platform.Navigation;

/// <summary>
/// The walkable grid of the floor and path search for walkers. The grid covers the XZ rectangle given to
/// <see cref="Configure"/>; cells are walkable where a walkable area covers them, no blocked area does and no
/// enabled <see cref="NavObstacle"/> carves them. Until configured, every query treats the world as open floor.
/// </summary>
public sealed partial class NavWorld
{
    private readonly List<Area> _areas = new();
    private readonly List<NavObstacle> _obstacles = new();
    private bool[] _base = [];
    private ushort[] _blockers = [];
    private bool[] _free = [];
    private int _nextAreaId = 1;
    private bool _baseDirty;
    private long _syncedFrame = -1;

    internal NavWorld(GameHost host) => Host = host;

    public GameHost Host { get; }

    public bool IsConfigured { get; private set; }
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }
    public float CellSize { get; private set; } = 0.25f;
    public int Width { get; private set; }
    public int Depth { get; private set; }

    /// <summary>Carve margin of obstacles that do not set their own: the walkers' radius.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    /// <summary>Obstacles whose top is at most this far above the floor (rugs, floor tiles) do not carve.</summary>
    public float StepHeight { get; set; } = 0.05f;

    /// <summary>A destination this close to the walkable cells is walked to exactly, even inside a carve margin.</summary>
    public float DestinationTolerance { get; set; } = 0.75f;

    /// <summary>How far from a blocked destination a walkable cell is looked for.</summary>
    public float MaxSnapDistance { get; set; } = 3f;

    /// <summary>Bumped whenever walkability changes; agents re-plan against it.</summary>
    public int GridVersion { get; private set; }

    public IReadOnlyList<NavObstacle> Obstacles => _obstacles;

    /// <summary>
    /// Lays a grid over the box from <paramref name="min"/> to <paramref name="max"/>. X and Z span the floor;
    /// the Y range is the height band in which obstacles carve (floor to head height). Clears the areas.
    /// </summary>
    public void Configure(Vector3 min, Vector3 max, float cellSize = 0.25f)
    {
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), "The cell size must be positive.");
        var lo = Vector3.Min(min, max);
        var hi = Vector3.Max(min, max);
        var w = Math.Max(1, (int)MathF.Ceiling((hi.X - lo.X) / cellSize - 1e-4f));
        var d = Math.Max(1, (int)MathF.Ceiling((hi.Z - lo.Z) / cellSize - 1e-4f));
        if ((long)w * d > 4_000_000) throw new ArgumentException("The navigation grid would be too large; use larger cells.");
        Min = lo;
        Max = hi;
        CellSize = cellSize;
        Width = w;
        Depth = d;
        IsConfigured = true;
        _areas.Clear();
        _base = new bool[w * d];
        _blockers = new ushort[w * d];
        _free = new bool[w * d];
        AllocateSearch(w * d);
        _baseDirty = false;
        foreach (var o in _obstacles) o.Footprint.Clear();
        foreach (var o in _obstacles) o.NeedsRemark = true;
        Changed();
    }

    /// <summary>Makes the floor rectangle between the two corners walkable (Y ignored). Returns an id for <see cref="RemoveArea"/>.</summary>
    public int AddWalkableArea(Vector3 min, Vector3 max) => AddArea(min, max, true);

    /// <summary>Makes the rectangle unwalkable whatever walkable areas cover it.</summary>
    public int AddBlockedArea(Vector3 min, Vector3 max) => AddArea(min, max, false);

    /// <summary>A walkable area given by its centre and size on the floor.</summary>
    public int AddWalkableBox(Vector3 center, Vector3 size) => AddWalkableArea(center - size * 0.5f, center + size * 0.5f);

    public bool RemoveArea(int id)
    {
        for (var i = 0; i < _areas.Count; i++)
        {
            if (_areas[i].Id != id) continue;
            _areas.RemoveAt(i);
            _baseDirty = true;
            return true;
        }
        return false;
    }

    public void ClearAreas()
    {
        _areas.Clear();
        _baseDirty = true;
    }

    /// <summary>True when the point lies on a walkable cell (always true before the grid is configured).</summary>
    public bool IsWalkable(Vector3 point)
    {
        if (!IsConfigured) return true;
        Sync();
        return TryCell(point, out var c) && Walkable(c);
    }

    /// <summary>Brings the grid up to date with areas and moved, resized, added or removed obstacles.</summary>
    public void Sync()
    {
        if (!IsConfigured) return;
        var changed = false;
        if (_baseDirty)
        {
            RebuildBase();
            changed = true;
        }
        for (var i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            if (!o.NeedsRemark && o.Transform.Version == o.MarkedVersion) continue;
            changed |= Remark(o);
        }
        if (changed) Changed();
    }

    /// <summary>The grid version after catching up with this frame's changes; synced at most once a frame.</summary>
    internal int FrameGridVersion()
    {
        var frame = Host.Clock.FrameCount;
        if (frame != _syncedFrame)
        {
            _syncedFrame = frame;
            Sync();
        }
        return GridVersion;
    }

    internal void Register(NavObstacle o)
    {
        if (_obstacles.Contains(o)) return;
        _obstacles.Add(o);
        o.NeedsRemark = true;
    }

    internal void Unregister(NavObstacle o)
    {
        if (!_obstacles.Remove(o)) return;
        if (o.Footprint.Count == 0) return;
        Unmark(o);
        Changed();
    }

    private int AddArea(Vector3 a, Vector3 b, bool walkable)
    {
        var id = _nextAreaId++;
        _areas.Add(new Area(id, MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z), MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z), walkable));
        _baseDirty = true;
        return id;
    }

    private void RebuildBase()
    {
        _baseDirty = false;
        Array.Clear(_base);
        for (var pass = 0; pass < 2; pass++)
        {
            // Walkable areas first, then blocked ones cut into them whatever the order they were added in.
            var walkable = pass == 0;
            foreach (var a in _areas)
            {
                if (a.Walkable != walkable) continue;
                CellRange(a.MinX, a.MinZ, a.MaxX, a.MaxZ, out var x0, out var z0, out var x1, out var z1);
                for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++)
                    _base[z * Width + x] = walkable;
            }
        }
        for (var c = 0; c < _free.Length; c++) _free[c] = _base[c] && _blockers[c] == 0;
    }

    private bool Remark(NavObstacle o)
    {
        var had = o.Footprint.Count > 0;
        if (had) Unmark(o);
        o.NeedsRemark = false;
        o.MarkedVersion = o.Transform.Version;
        ComputeFootprint(o, o.Footprint);
        foreach (var c in o.Footprint)
        {
            if (_blockers[c] < ushort.MaxValue) _blockers[c]++;
            _free[c] = false;
        }
        return had || o.Footprint.Count > 0;
    }

    private void Unmark(NavObstacle o)
    {
        foreach (var c in o.Footprint)
            if (_blockers[c] > 0 && --_blockers[c] == 0) _free[c] = _base[c];
        o.Footprint.Clear();
    }

    private void Changed()
    {
        GridVersion++;
        _regionsDirty = true;
    }

    internal bool Walkable(int cell) => _free[cell];

    internal bool TryCell(Vector3 p, out int cell)
    {
        var x = (int)MathF.Floor((p.X - Min.X) / CellSize);
        var z = (int)MathF.Floor((p.Z - Min.Z) / CellSize);
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth)
        {
            cell = -1;
            return false;
        }
        cell = z * Width + x;
        return true;
    }

    internal Vector3 CellCenter(int cell, float y) =>
        new(Min.X + (cell % Width + 0.5f) * CellSize, y, Min.Z + (cell / Width + 0.5f) * CellSize);

    /// <summary>Cells whose centres lie in the rectangle, clamped to the grid.</summary>
    internal void CellRange(float minX, float minZ, float maxX, float maxZ, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Ceiling((minX - Min.X) / CellSize - 0.5f));
        z0 = Math.Max(0, (int)MathF.Ceiling((minZ - Min.Z) / CellSize - 0.5f));
        x1 = Math.Min(Width - 1, (int)MathF.Floor((maxX - Min.X) / CellSize - 0.5f));
        z1 = Math.Min(Depth - 1, (int)MathF.Floor((maxZ - Min.Z) / CellSize - 0.5f));
    }

    private readonly record struct Area(int Id, float MinX, float MinZ, float MaxX, float MaxZ, bool Walkable);
}
