using System.Numerics;

namespace CornerStore.Platform.Navigation;

public sealed partial class NavWorld
{
    // Connected pieces of floor, relabelled lazily after a change, so an unreachable goal is known without a search.
    private int[] _region = [];
    private int[] _queue = [];
    private bool _regionsDirty = true;

    /// <summary>True when a walker at <paramref name="a"/> can walk to <paramref name="b"/> (both on walkable floor).</summary>
    public bool AreConnected(Vector3 a, Vector3 b)
    {
        if (!IsConfigured) return true;
        Sync();
        if (!TryCell(a, out var ca) || !TryCell(b, out var cb) || !Walkable(ca) || !Walkable(cb)) return false;
        EnsureRegions();
        return _region[ca] == _region[cb];
    }

    private void EnsureRegions()
    {
        if (!_regionsDirty) return;
        _regionsDirty = false;
        Array.Fill(_region, -1);
        var next = 0;
        var w = Width;
        for (var seed = 0; seed < _region.Length; seed++)
        {
            if (_region[seed] >= 0 || !Walkable(seed)) continue;
            // Diagonal steps need both side cells free, so four-way flooding gives the same pieces as the search.
            var head = 0;
            var tail = 0;
            _queue[tail++] = seed;
            _region[seed] = next;
            while (head < tail)
            {
                var c = _queue[head++];
                var x = c % w;
                var z = c / w;
                if (x > 0) Visit(c - 1, next, ref tail);
                if (x < w - 1) Visit(c + 1, next, ref tail);
                if (z > 0) Visit(c - w, next, ref tail);
                if (z < Depth - 1) Visit(c + w, next, ref tail);
            }
            next++;
        }
    }

    private void Visit(int c, int region, ref int tail)
    {
        if (_region[c] >= 0 || !Walkable(c)) return;
        _region[c] = region;
        _queue[tail++] = c;
    }

    /// <summary>
    /// The walkable cell (of <paramref name="region"/>, or any when negative) whose centre is nearest to the point,
    /// searching square rings outward until no nearer cell can exist.
    /// </summary>
    private bool TryNearestWalkable(Vector3 p, float maxDistance, int region, out int cell)
    {
        cell = -1;
        if (region >= 0) EnsureRegions();
        var px = (p.X - Min.X) / CellSize;
        var pz = (p.Z - Min.Z) / CellSize;
        var cx = Math.Clamp((int)MathF.Floor(px), 0, Width - 1);
        var cz = Math.Clamp((int)MathF.Floor(pz), 0, Depth - 1);
        var limit = maxDistance / CellSize;
        var best = float.IsPositiveInfinity(limit) ? float.PositiveInfinity : limit * limit;
        var maxRing = Math.Max(Width, Depth);
        for (var r = 0; r <= maxRing; r++)
        {
            var reach = MathF.Max(0, r - 1);
            if (reach * reach > best) break;
            for (var x = cx - r; x <= cx + r; x++)
            {
                Consider(x, cz - r, px, pz, region, ref best, ref cell);
                if (r > 0) Consider(x, cz + r, px, pz, region, ref best, ref cell);
            }
            for (var z = cz - r + 1; z <= cz + r - 1; z++)
            {
                Consider(cx - r, z, px, pz, region, ref best, ref cell);
                Consider(cx + r, z, px, pz, region, ref best, ref cell);
            }
        }
        return cell >= 0;
    }

    private void Consider(int x, int z, float px, float pz, int region, ref float best, ref int cell)
    {
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth) return;
        var c = z * Width + x;
        if (!Walkable(c) || (region >= 0 && _region[c] != region)) return;
        var dx = x + 0.5f - px;
        var dz = z + 0.5f - pz;
        var d2 = dx * dx + dz * dz;
        if (d2 > best || (d2 == best && cell >= 0)) return;
        best = d2;
        cell = c;
    }
}
