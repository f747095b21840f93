using System.Numerics;
using System.Runtime.CompilerServices;

namespace CornerStore.Platform.Rendering;

/// <summary>Drawing rectangles into the picture: their planes per tile at once, per pixel when a test needs them.</summary>
public sealed partial class OcclusionBuffer
{
    /// <summary>
    /// Notes the polygon for the tiles with pixels it covers wholly, and stores its plane in each tile it covers
    /// wholly; tells whether there were any such pixels.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Write(ReadOnlySpan<Vector3> poly)
    {
        Span<Vector3> edges = stackalloc Vector3[5];
        if (!Setup(poly, edges, -0.01f, out var bounds, out var dx, out var dy, out var d0)) return false;
        var rowFrom = (int)MathF.Max(0, MathF.Floor(bounds.Z));
        var rowTo = (int)MathF.Min(_height - 1, MathF.Ceiling(bounds.W) - 1);
        if (rowFrom > rowTo) return false;
        var q = _quads;
        if (q == _quadPlanes.Length)
        {
            Array.Resize(ref _quadPlanes, 2 * q);
            Array.Resize(ref _quadRows, 6 * q);
        }
        if (_runCount + 2 * (rowTo - rowFrom + 1) > _runs.Length) Array.Resize(ref _runs, 2 * _runs.Length + 2 * MaxHeight);
        var start = _runCount;
        var wrote = false;
        // Per tile row: the columns some row covers, and those every row covers.
        int columnFrom = Width, columnTo = -1, coverFrom = 0, coverTo = Width - 1;
        for (var y = rowFrom; y <= rowTo; y++)
        {
            Span(edges, y, out var from, out var to, out _, out _);
            _runs[start + 2 * (y - rowFrom)] = from;
            _runs[start + 2 * (y - rowFrom) + 1] = to;
            if (from <= to)
            {
                columnFrom = Math.Min(columnFrom, from);
                columnTo = Math.Max(columnTo, to);
            }
            coverFrom = Math.Max(coverFrom, from);
            coverTo = Math.Min(coverTo, to);
            if (y % Tile != Tile - 1 && y != rowTo) continue;
            // The runs of a tile row's pixel rows, for a convex polygon, together make one run of tiles.
            var ty = y / Tile;
            if (columnFrom <= columnTo)
            {
                wrote = true;
                for (var tx = columnFrom / Tile; tx <= columnTo / Tile; tx++) AddToTile(ty * TilesX + tx, q);
            }
            // Tiles all of whose pixels are covered are covered wholly (the polygon is convex).
            int y0 = ty * Tile, h = Math.Min(Tile, _height - y0);
            if (rowFrom <= y0 && y == y0 + h - 1)
                for (var x0 = (coverFrom + Tile - 1) / Tile * Tile; x0 + Tile - 1 <= coverTo; x0 += Tile)
                    Keep(_tiles, 2 * (ty * TilesX + x0 / Tile), new Vector3(dx, dy, dx * x0 + dy * y0 + d0), Tile, h);
            columnFrom = Width;
            columnTo = -1;
            coverFrom = 0;
            coverTo = Width - 1;
        }
        if (!wrote) return false;
        _quadPlanes[q] = new Vector3(dx, dy, d0);
        _quadRows[3 * q] = rowFrom;
        _quadRows[3 * q + 1] = rowTo;
        _quadRows[3 * q + 2] = start;
        _runCount = start + 2 * (rowTo - rowFrom + 1);
        _quads++;
        return true;
    }

    private void AddToTile(int tile, int quad)
    {
        if (_bins == _binQuad.Length)
        {
            Array.Resize(ref _binQuad, 2 * _bins);
            Array.Resize(ref _binNext, 2 * _bins);
        }
        // A tile already worked out for a test is worked out again with this one too.
        _filled[tile] = false;
        _binQuad[_bins] = quad;
        _binNext[_bins] = -1;
        if (_binHead[tile] < 0) _binHead[tile] = _bins;
        else _binNext[_binTail[tile]] = _bins;
        _binTail[tile] = _bins++;
    }

    /// <summary>Stores in each pixel of the tile the planes of the two nearest rectangles covering it wholly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillTile(int tx, int ty)
    {
        var tile = ty * TilesX + tx;
        _filled[tile] = true;
        var slots = tile * TileSlots;
        Array.Clear(_planes, slots, TileSlots);
        Array.Clear(_centres, slots, TileSlots);
        int x0 = tx * Tile, y0 = ty * Tile, xTo = x0 + Tile - 1, yTo = Math.Min(y0 + Tile, _height) - 1;
        for (var e = _binHead[tile]; e >= 0; e = _binNext[e])
        {
            var q = _binQuad[e];
            var (dx, dy, d0) = (_quadPlanes[q].X, _quadPlanes[q].Y, _quadPlanes[q].Z);
            int rowFrom = _quadRows[3 * q], start = _quadRows[3 * q + 2];
            var half = (dx + dy) / 2;
            for (var y = Math.Max(y0, rowFrom); y <= Math.Min(yTo, _quadRows[3 * q + 1]); y++)
            {
                var r = start + 2 * (y - rowFrom);
                int from = Math.Max(x0, _runs[r]), to = Math.Min(xTo, _runs[r + 1]);
                // As Keep, with the held planes' centres kept beside them: this loop is the bulk of the filling.
                var rowBase = dy * y + d0;
                var i = slots + 2 * ((y - y0) * Tile + from - x0);
                for (var x = from; x <= to; x++, i += 2)
                {
                    var corner = dx * x + rowBase;
                    var centre = corner + half;
                    var first = _centres[i];
                    if (MathF.Abs(centre - first) <= 1e-4f * centre && SameSlopes(_planes[i], dx, dy)) continue;
                    if (centre > first)
                    {
                        _planes[i + 1] = _planes[i];
                        _centres[i + 1] = first;
                        _planes[i] = new Vector3(dx, dy, corner);
                        _centres[i] = centre;
                    }
                    else if (centre > _centres[i + 1])
                    {
                        _planes[i + 1] = new Vector3(dx, dy, corner);
                        _centres[i + 1] = centre;
                    }
                }
            }
        }
    }

    /// <summary>Two planes through one point are one plane when their slopes agree too (where two walls meet,
    /// their depths agree along the corner but their slopes do not).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool SameSlopes(Vector3 held, float dx, float dy)
    {
        var tolerance = 1e-3f * (MathF.Abs(dx) + MathF.Abs(dy)) + 1e-9f;
        return MathF.Abs(held.X - dx) <= tolerance && MathF.Abs(held.Y - dy) <= tolerance;
    }

    /// <summary>
    /// Any rectangle that covers a pixel (or tile) wholly bounds what is behind it there. Two are kept, the nearest
    /// at its centre: where a wall meets the ceiling, each bounds what is behind it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Keep(Vector3[] slots, int i, Vector3 plane, int w, int h)
    {
        var centre = plane.Z + (plane.X * w + plane.Y * h) / 2;
        var first = slots[i].Z + (slots[i].X * w + slots[i].Y * h) / 2;
        // Overlapping pieces of one wall bring the same plane again: that is no second one.
        if (MathF.Abs(centre - first) <= 1e-4f * centre && SameSlopes(slots[i], plane.X, plane.Y)) return;
        if (centre > first)
        {
            slots[i + 1] = slots[i];
            slots[i] = plane;
        }
        else if (centre > slots[i + 1].Z + (slots[i + 1].X * w + slots[i + 1].Y * h) / 2) slots[i + 1] = plane;
    }
}
