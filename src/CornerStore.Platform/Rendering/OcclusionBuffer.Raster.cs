using System.Numerics;
using System.Runtime.CompilerServices;

namespace CornerStore.Platform.Rendering;

/// <summary>Testing faces against the picture, a tile and then a pixel at a time, and the polygon work both sides share.</summary>
public sealed partial class OcclusionBuffer
{
    /// <summary>
    /// How much nearer (in 1/w, relatively) a tested face is taken to be: two centimetres at ten metres. Planes
    /// worked out from corners far off the picture (a wall beside the eye, cut at the near plane) are off by a
    /// few parts in ten thousand.
    /// </summary>
    private const float NearerBy = 2e-3f;

    /// <summary>Whether the polygon lies behind a held plane on every pixel it touches.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Test(ReadOnlySpan<Vector3> face)
    {
        // A face at the very depth of a rectangle (a wall's own face, where the wall's occluder lies) is not
        // behind it, whichever way rounding goes: tested a little nearer than it is, it is seen.
        Span<Vector3> poly = stackalloc Vector3[face.Length];
        for (var i = 0; i < face.Length; i++) poly[i] = face[i] with { Z = face[i].Z * (1 + NearerBy) };
        Span<Vector3> edges = stackalloc Vector3[5];
        // Seen edge on, its plane is left unknown and every pixel it touches is tested by the part of it there.
        var planar = Setup(poly, edges, 0.01f, out var bounds, out var dx, out var dy, out var d0);
        // Outside the picture: nothing of it is seen.
        if (bounds.Y < 0 || bounds.W < 0 || bounds.X >= Width || bounds.Z >= _height) return true;
        var rowFrom = (int)MathF.Max(0, MathF.Floor(bounds.Z));
        var rowTo = (int)MathF.Min(_height - 1, MathF.Floor(bounds.W));
        var columnFrom = (int)MathF.Max(0, MathF.Floor(bounds.X));
        var columnTo = (int)MathF.Min(Width - 1, MathF.Floor(bounds.Y));
        // The touched and the wholly covered run of each row, worked out when a tile first needs the row: a
        // large box far behind a wall is mostly passed over a whole tile at a time.
        Span<int> runs = stackalloc int[4 * (rowTo - rowFrom + 1)];
        runs.Fill(int.MinValue);
        Span<Vector3> piece = stackalloc Vector3[10];
        Span<Vector3> scratch = stackalloc Vector3[10];
        for (var ty = rowFrom / Tile; ty <= rowTo / Tile; ty++)
        for (var tx = columnFrom / Tile; tx <= columnTo / Tile; tx++)
        {
            int x0 = tx * Tile, y0 = ty * Tile;
            if (planar)
            {
                // Behind a tile's plane at the tile's four corners: the whole tile passes.
                var j = 2 * (ty * TilesX + tx);
                var over = new Vector3(dx, dy, dx * x0 + dy * y0 + d0);
                int w = Math.Min(Tile, Width - x0), h = Math.Min(Tile, _height - y0);
                if (Below(over - _tiles[j], w, h) || Below(over - _tiles[j + 1], w, h)) continue;
                // Else the part of the polygon within the tile, behind those planes as a pixel's part is below.
                if (_tiles[j] != default && BehindHeld(poly, x0, y0, x0 + w, y0 + h, _tiles[j], _tiles[j + 1], piece, scratch)) continue;
            }
            var tile = ty * TilesX + tx;
            if (!_filled[tile]) FillTile(tx, ty);
            var slots = tile * TileSlots;
            for (var y = Math.Max(y0, rowFrom); y <= Math.Min(y0 + Tile - 1, rowTo); y++)
            {
                var r = 4 * (y - rowFrom);
                if (runs[r] == int.MinValue)
                {
                    int from = columnFrom, to = columnTo, innerFrom = 0, innerTo = -1;
                    if (planar) Span(edges, y, out innerFrom, out innerTo, out from, out to);
                    runs[r] = Math.Max(from, columnFrom);
                    runs[r + 1] = Math.Min(to, columnTo);
                    runs[r + 2] = innerFrom;
                    runs[r + 3] = innerTo;
                }
                var row = slots + 2 * (y - y0) * Tile - 2 * x0;
                for (var x = Math.Max(x0, runs[r]); x <= Math.Min(x0 + Tile - 1, runs[r + 1]); x++)
                {
                    var i = row + 2 * x;
                    // Behind a held plane at the pixel's four corners.
                    var plane = new Vector3(dx, dy, dx * x + dy * y + d0);
                    if (planar && (Below(plane - _planes[i], 1, 1) || Below(plane - _planes[i + 1], 1, 1))) continue;
                    // Else the part of the polygon within the pixel.
                    if (!BehindHeld(poly, x, y, x + 1, y + 1, _planes[i], _planes[i + 1], piece, scratch)) return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// The polygon's edges as a*x + b*y + c >= 0 inside (moved out by <paramref name="grow"/> pixels against
    /// rounding), its bounds (min x, max x, min y, max y) and its 1/w plane; false when it is seen edge on.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Setup(ReadOnlySpan<Vector3> poly, Span<Vector3> edges, float grow, out Vector4 bounds, out float dx, out float dy, out float d0)
    {
        var n = poly.Length;
        float area = 0, minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (var i = 0; i < n; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % n];
            area += p.X * q.Y - q.X * p.Y;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        bounds = new Vector4(minX, maxX, minY, maxY);
        // From the corner triangle with the largest area.
        float best = 0;
        dx = dy = d0 = 0;
        for (var i = 1; i + 1 < n; i++)
        {
            var e1 = poly[i] - poly[0];
            var e2 = poly[i + 1] - poly[0];
            var det = e1.X * e2.Y - e2.X * e1.Y;
            if (MathF.Abs(det) <= MathF.Abs(best)) continue;
            best = det;
            dx = (e1.Z * e2.Y - e2.Z * e1.Y) / det;
            dy = (e1.X * e2.Z - e2.X * e1.Z) / det;
        }
        d0 = poly[0].Z - dx * poly[0].X - dy * poly[0].Y;
        // Smaller than a pixel or seen edge on: rounding could tilt its plane anywhere.
        if (MathF.Abs(area) < 2f) return false;
        var sign = area >= 0 ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % n];
            var a = -(q.Y - p.Y) * sign;
            var b = (q.X - p.X) * sign;
            edges[i] = new Vector3(a, b, -(a * p.X + b * p.Y) + grow * MathF.Sqrt(a * a + b * b));
        }
        for (var i = n; i < edges.Length; i++) edges[i] = new Vector3(0, 0, 1);
        return true;
    }

    /// <summary>In row y, the pixels with all four corners inside every edge, and those with any corner inside each.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Span(ReadOnlySpan<Vector3> edges, int y, out int innerFrom, out int innerTo, out int outerFrom, out int outerTo)
    {
        float inFrom = 0, inTo = Width - 1, outFrom = 0, outTo = Width - 1;
        foreach (var e in edges)
        {
            var low = e.Y * (e.Y >= 0 ? y : y + 1) + e.Z;
            var high = e.Y * (e.Y >= 0 ? y + 1 : y) + e.Z;
            if (e.X > 0)
            {
                inFrom = MathF.Max(inFrom, MathF.Ceiling(-low / e.X));
                outFrom = MathF.Max(outFrom, MathF.Ceiling(-high / e.X - 1));
            }
            else if (e.X < 0)
            {
                inTo = MathF.Min(inTo, MathF.Floor(-low / e.X) - 1);
                outTo = MathF.Min(outTo, MathF.Floor(-high / e.X));
            }
            else
            {
                if (low < 0) inTo = -1;
                if (high < 0) outTo = -1;
            }
        }
        // NaN from a degenerate edge leaves no covered run and the widest touched one, which errs towards visible.
        innerFrom = (int)MathF.Min(inFrom, Width);
        innerTo = inFrom <= inTo ? (int)inTo : -1;
        outerFrom = float.IsNaN(outFrom) ? 0 : (int)MathF.Min(outFrom, Width);
        outerTo = float.IsNaN(outTo) ? Width - 1 : (int)MathF.Max(outTo, -1);
    }

    /// <summary>
    /// Whether the part of the polygon within the rectangle from (x0, y0) to (x1, y1) lies behind what two planes
    /// held there show (each covering all of the rectangle; slopes and the value at (x0, y0)). On the
    /// polygon's edge the polygon's plane reaches on beyond it, nearer than the polygon ever comes, so only the
    /// part within is looked at: behind one of the planes at each of its corners, or (where a wall's top meets
    /// the roof) each side of the line where the two planes cross behind the nearer of them there.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool BehindHeld(ReadOnlySpan<Vector3> poly, int x0, int y0, int x1, int y1, Vector3 first, Vector3 second, Span<Vector3> piece, Span<Vector3> scratch)
    {
        var n = CutToRect(poly, x0, y0, x1, y1, piece, scratch);
        if (n == 0 || Behind(piece[..n], x0, y0, first) || Behind(piece[..n], x0, y0, second)) return true;
        if (second == default) return false;
        var cross = first - second;
        var m = CutBy(piece[..n], scratch, cross, x0, y0);
        if (m > 0 && !Behind(scratch[..m], x0, y0, first)) return false;
        m = CutBy(piece[..n], scratch, -cross, x0, y0);
        return m == 0 || Behind(scratch[..m], x0, y0, second);
    }

    /// <summary>The part of the polygon inside a rectangle; 1/w is linear along its edges, so it carries over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int CutToRect(ReadOnlySpan<Vector3> poly, int x0, int y0, int x1, int y1, Span<Vector3> piece, Span<Vector3> scratch)
    {
        poly.CopyTo(piece);
        var n = poly.Length;
        n = CutAt(piece[..n], scratch, 0, x0, true);
        n = CutAt(scratch[..n], piece, 0, x1, false);
        n = CutAt(piece[..n], scratch, 1, y0, true);
        n = CutAt(scratch[..n], piece, 1, y1, false);
        return n;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int CutAt(ReadOnlySpan<Vector3> from, Span<Vector3> to, int axis, float bound, bool above)
    {
        var n = 0;
        for (var i = 0; i < from.Length; i++)
        {
            var p = from[i];
            var q = from[(i + 1) % from.Length];
            var dp = above ? p[axis] - bound : bound - p[axis];
            var dq = above ? q[axis] - bound : bound - q[axis];
            if (dp >= 0) to[n++] = p;
            if ((dp >= 0) != (dq >= 0)) to[n++] = Vector3.Lerp(p, q, dp / (dp - dq));
        }
        return n;
    }

    /// <summary>Whether a plane difference over a w x h rectangle (slopes and the value at its lower left corner) is below zero at all four corners.</summary>
    private static bool Below(Vector3 gap, int w, int h) => gap.Z + MathF.Max(gap.X, 0) * w + MathF.Max(gap.Y, 0) * h < 0;

    /// <summary>The part of a piece where a plane difference (slopes, value at (x, y)) is not below zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int CutBy(ReadOnlySpan<Vector3> from, Span<Vector3> to, Vector3 gap, int x, int y)
    {
        var n = 0;
        for (var i = 0; i < from.Length; i++)
        {
            var p = from[i];
            var q = from[(i + 1) % from.Length];
            var dp = gap.Z + gap.X * (p.X - x) + gap.Y * (p.Y - y);
            var dq = gap.Z + gap.X * (q.X - x) + gap.Y * (q.Y - y);
            if (dp >= 0) to[n++] = p;
            if ((dp >= 0) != (dq >= 0)) to[n++] = Vector3.Lerp(p, q, dp / (dp - dq));
        }
        return n;
    }

    /// <summary>Whether each corner of a piece of a polygon lies behind the held plane (its value at (x, y)).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Behind(ReadOnlySpan<Vector3> piece, int x, int y, Vector3 held)
    {
        if (held == default) return false;
        foreach (var p in piece)
            if (p.Z >= held.Z + held.X * (p.X - x) + held.Y * (p.Y - y)) return false;
        return true;
    }
}
