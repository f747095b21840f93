/*
 * Answers path and line-of-sight queries on the walkable grid. CalculatePath syncs the grid, picks
 * a start and a goal cell in one connected region and, when no straight line joins them, runs
 * Search, BuildCorners and Smooth in that order. These hand their results on through _cellPath and
 * _corners. The buffers are shared by successive queries, so two queries must not run at the same
 * time.
 */
using System.Numerics;

namespace CornerStore.Platform.Navigation;

public sealed partial class NavWorld
{
    private const float Sqrt2 = 1.41421356f;
    /// <summary>
    /// Above 1 the result may cost up to about 1.2 times the cheapest grid path.
    /// </summary>
    private const float HeuristicWeight = 1.2f;

    /// <summary>
    /// The four straight steps come first and the four diagonal ones last; Search tells them apart
    /// by k &gt;= 4.
    /// </summary>
    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    // Search buffers are kept between queries; a stamp marks which entries belong to the current search.
    private Node[] _nodes = [];
    private int _stamp;
    private readonly NavHeap _open = new();
    private readonly List<int> _cellPath = new();
    private readonly List<Vector3> _corners = new();

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="into"/> (cleared first), as corner
    /// points at the height of <paramref name="from"/>. False, with <paramref name="into"/> empty, when the destination
    /// cannot be reached. A blocked destination is replaced by the nearest walkable point.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> into)
    {
        if (CalculatePath(from, to, into) == NavPathStatus.Complete) return true;
        into.Clear();
        return false;
    }

    /// <summary>Like <see cref="FindPath"/>, but an unreachable destination gives a partial path to the nearest reachable point.</summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, List<Vector3> into)
    {
        into.Clear();
        // With both ends at one height, the 3D distances below measure along the floor only.
        to.Y = from.Y;
        if (!IsConfigured)
        {
            into.Add(from);
            into.Add(to);
            return NavPathStatus.Complete;
        }
        Sync();
        if (!TryNearestWalkable(from, MaxSnapDistance, -1, out var start)) return NavPathStatus.Invalid;
        // Sync may have marked the regions dirty, and a lookup with region -1 does not relabel
        // them, so this must come before _region is read.
        EnsureRegions();
        var region = _region[start];

        NavPathStatus status;
        int goal;
        Vector3 end;
        var targetOnGrid = TryCell(to, out var targetCell);
        if (targetOnGrid && Walkable(targetCell))
        {
            if (_region[targetCell] == region)
            {
                goal = targetCell;
                end = to;
                status = NavPathStatus.Complete;
            }
            else
            {
                // With no distance limit this finds a goal, because the region holds at least the
                // start cell.
                TryNearestWalkable(to, float.PositiveInfinity, region, out goal);
                end = CellCenter(goal, from.Y);
                status = NavPathStatus.Partial;
            }
        }
        else if (TryNearestWalkable(to, MaxSnapDistance, region, out goal))
        {
            var center = CellCenter(goal, from.Y);
            // With the default tolerance of 0.75, a target 0.5 from the cell centre is walked to
            // exactly, while for one 1.0 away the path ends at the centre.
            end = Vector3.Distance(center, to) <= DestinationTolerance ? to : center;
            status = NavPathStatus.Complete;
        }
        else
        {
            TryNearestWalkable(to, float.PositiveInfinity, region, out goal);
            end = CellCenter(goal, from.Y);
            status = NavPathStatus.Partial;
        }

        // False when the walker stands off the grid or in a blocked cell. The path then begins at
        // its real position and first leads to the centre of the start cell.
        var startInside = TryCell(from, out var fromCell) && fromCell == start;
        var anchor = startInside ? from : CellCenter(start, from.Y);
        // The last point that lies on the goal cell. It differs from end when end is a blocked or
        // off-grid target within tolerance.
        var gridEnd = TryCell(end, out var endCell) && endCell == goal ? end : CellCenter(goal, from.Y);
        if (!startInside) into.Add(from);

        if (start == goal || LineWalkable(anchor, gridEnd))
        {
            into.Add(anchor);
            into.Add(gridEnd);
        }
        else
        {
            Search(start, goal);
            BuildCorners(anchor, gridEnd, from.Y);
            Smooth(into);
        }
        // This last leg leaves the walkable cells, so it is added after the line tests, which
        // would reject it.
        if (gridEnd != end) into.Add(end);
        RemoveDuplicates(into);
        return status;
    }

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit)
    {
        hit = point;
        if (!IsConfigured) return true;
        Sync();
        // A point already on a walkable cell is returned unchanged, not moved to the cell centre.
        if (TryCell(point, out var c) && Walkable(c)) return true;
        if (!TryNearestWalkable(point, maxDistance, -1, out c)) return false;
        hit = CellCenter(c, point.Y);
        return true;
    }

    /// <summary>True when a walker can go straight from <paramref name="a"/> to <paramref name="b"/> over walkable cells.</summary>
    public bool IsLineWalkable(Vector3 a, Vector3 b)
    {
        if (!IsConfigured) return true;
        Sync();
        return LineWalkable(a, b);
    }

    /// <summary>
    /// Called by Configure with the cell count, as these arrays share their indices with _free. New
    /// nodes carry stamp 0 and the first search uses 1, so none of them looks visited.
    /// </summary>
    private void AllocateSearch(int n)
    {
        _nodes = new Node[n];
        _region = new int[n];
        _queue = new int[n];
        _stamp = 0;
        _regionsDirty = true;
    }

    /// <summary>A* over 8 neighbours; a diagonal step needs both cells beside it free. The goal is known reachable.</summary>
    private void Search(int start, int goal)
    {
        // Old marks could match again once the counter starts over, so the nodes are wiped before
        // it returns to 1.
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_nodes);
            _stamp = 1;
        }
        var stamp = _stamp;
        var nodes = _nodes;
        var free = _free;
        var w = Width;
        var d = Depth;
        var gx = goal % w;
        var gz = goal / w;
        _open.Clear();
        nodes[start] = new Node { G = 0, Parent = -1, Seen = stamp };
        _open.Push(start, Heuristic(start % w, start / w, gx, gz));
        while (_open.Count > 0)
        {
            var c = _open.Pop();
            ref var node = ref nodes[c];
            // A cell pushed several times is expanded at its first, cheapest pop; later copies end
            // here.
            if (node.Closed == stamp) continue;
            node.Closed = stamp;
            if (c == goal) break;
            var cx = c % w;
            var cz = c / w;
            var gc = node.G;
            for (var k = 0; k < 8; k++)
            {
                var nx = cx + StepX[k];
                var nz = cz + StepZ[k];
                // The casts turn negative coordinates into huge values, so one comparison checks
                // both edges.
                if ((uint)nx >= (uint)w || (uint)nz >= (uint)d) continue;
                var n = nz * w + nx;
                if (!free[n]) continue;
                ref var next = ref nodes[n];
                if (next.Closed == stamp) continue;
                var diagonal = k >= 4;
                if (diagonal && (!free[cz * w + nx] || !free[nz * w + cx])) continue;
                var ng = gc + (diagonal ? Sqrt2 : 1f);
                if (next.Seen == stamp && ng >= next.G) continue;
                next.G = ng;
                next.Seen = stamp;
                next.Parent = c;
                // Weighting the heuristic a little expands far fewer cells; string pulling hides the small detours.
                _open.Push(n, ng + Heuristic(nx, nz, gx, gz) * HeuristicWeight);
            }
        }
        _cellPath.Clear();
        // Follows the parents back from the goal, which works only because the caller chose a goal
        // in the start's region.
        for (var c = goal; c >= 0; c = nodes[c].Parent)
        {
            _cellPath.Add(c);
            if (c == start) break;
        }
        _cellPath.Reverse();
    }

    /// <summary>
    /// G is the cost from the start in cell widths. Seen and Closed hold the stamp of the search
    /// that last reached or expanded the cell; G and Parent mean nothing unless Seen equals the
    /// current stamp.
    /// </summary>
    private struct Node
    {
        public float G;
        public int Parent;
        public int Seen;
        public int Closed;
    }

    /// <summary>
    /// Cost on an empty grid: diagonal steps for the shorter side, straight ones for the rest. For
    /// 5 by 2 cells that is 3 + 2 * 1.414, about 5.83.
    /// </summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return dx > dz ? dx - dz + Sqrt2 * dz : dz - dx + Sqrt2 * dx;
    }

    /// <summary>The cell path reduced to the cells where its direction turns, framed by the two end points.</summary>
    private void BuildCorners(Vector3 anchor, Vector3 gridEnd, float y)
    {
        _corners.Clear();
        _corners.Add(anchor);
        var w = Width;
        // The first and last cells are left out, since anchor and gridEnd stand for them.
        for (var i = 1; i < _cellPath.Count - 1; i++)
        {
            int a = _cellPath[i - 1], b = _cellPath[i], c = _cellPath[i + 1];
            var d1x = b % w - a % w;
            var d1z = b / w - a / w;
            var d2x = c % w - b % w;
            var d2z = c / w - b / w;
            if (d1x != d2x || d1z != d2z) _corners.Add(CellCenter(b, y));
        }
        _corners.Add(gridEnd);
    }

    /// <summary>String pulling: from each kept point, skip ahead to the farthest corner still in straight sight.</summary>
    private void Smooth(List<Vector3> into)
    {
        var anchor = 0;
        into.Add(_corners[0]);
        // Starts at 2 because neighbouring corners are already joined by the cell path. If corner
        // 0 sees 2 but not 3, corner 2 is kept and the next test runs from 2 to 4.
        for (var i = 2; i < _corners.Count; i++)
        {
            if (LineWalkable(_corners[anchor], _corners[i])) continue;
            anchor = i - 1;
            into.Add(_corners[anchor]);
        }
        into.Add(_corners[^1]);
    }

    private static void RemoveDuplicates(List<Vector3> path)
    {
        // Runs backwards so that a removal does not shift the entries still to be checked.
        for (var i = path.Count - 1; i > 0; i--)
            if (Vector3.DistanceSquared(path[i], path[i - 1]) < 1e-8f) path.RemoveAt(i);
        // NavAgent skips the first point, so a path of one point would leave it nothing to walk
        // and it would never report arrival.
        if (path.Count == 1) path.Add(path[0]);
    }

    /// <summary>
    /// Cells outside the grid count as blocked.
    /// </summary>
    private bool FreeCell(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth && Walkable(z * Width + x);

    /// <summary>Walks the cells the segment crosses; passing exactly through a corner needs both side cells free.</summary>
    private bool LineWalkable(Vector3 a, Vector3 b)
    {
        var ax = (a.X - Min.X) / CellSize;
        var az = (a.Z - Min.Z) / CellSize;
        var bx = (b.X - Min.X) / CellSize;
        var bz = (b.Z - Min.Z) / CellSize;
        var x = (int)MathF.Floor(ax);
        var z = (int)MathF.Floor(az);
        var ex = (int)MathF.Floor(bx);
        var ez = (int)MathF.Floor(bz);
        if (!FreeCell(x, z) || !FreeCell(ex, ez)) return false;
        var dx = bx - ax;
        var dz = bz - az;
        var sx = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        var sz = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        // Fraction of the segment needed to cross one cell along X. An axis without motion gets
        // infinity, so its side is not chosen.
        var tDeltaX = sx != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var tDeltaZ = sz != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        // Fraction at which the next grid line is crossed. From x 0.5 to 2.5, tDeltaX is 0.5 and
        // tMaxX starts at 0.25, so the lines at 1 and 2 are crossed at 0.25 and 0.75.
        var tMaxX = sx > 0 ? (x + 1 - ax) * tDeltaX : sx < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        var tMaxZ = sz > 0 ? (z + 1 - az) * tDeltaZ : sz < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;
        // Counts the cell borders between the two ends, so the loop stops even if rounding makes
        // it miss the end cell.
        var steps = Math.Abs(ex - x) + Math.Abs(ez - z);
        while (steps > 0 && (x != ex || z != ez))
        {
            // Rounding can make the two fractions differ slightly at a true corner, hence the
            // tolerance. Without this case a line could slip between two blocked cells that touch
            // diagonally, a step Search refuses too.
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                if (!FreeCell(x + sx, z) || !FreeCell(x, z + sz)) return false;
                x += sx;
                z += sz;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                steps -= 2;
            }
            else if (tMaxX < tMaxZ)
            {
                x += sx;
                tMaxX += tDeltaX;
                steps--;
            }
            else
            {
                z += sz;
                tMaxZ += tDeltaZ;
                steps--;
            }
            if (!FreeCell(x, z)) return false;
        }
        return true;
    }
}
