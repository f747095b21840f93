using System.Numerics;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// A small depth picture of the solid rectangles in view, drawn on the processor each frame, that tells which
/// boxes lie wholly behind them, also behind several rectangles together. It errs only towards "visible": a
/// rectangle writes only the pixels it covers wholly, at the farthest depth it has there, and a box is tested
/// on every pixel it touches at the nearest depth it has there.
/// </summary>
public sealed class OcclusionBuffer
{
    /// <summary>Pixels across; the height follows the view's shape.</summary>
    public const int Width = 160;

    private const int MaxHeight = 2 * Width;

    // Depth is 1/w (w the distance along the view): across a flat polygon it is linear in screen space, so its
    // extremes over a pixel lie at the pixel's corners. Larger is nearer; 0 is empty. Each pixel holds the plane
    // of two rectangles covering it (x and y slopes per pixel, and the value at its lower left corner).
    private readonly Vector3[] _planes = new Vector3[2 * Width * MaxHeight];
    private readonly float[] _centres = new float[2 * Width * MaxHeight];

    // The same for tiles of Tile x Tile pixels that one rectangle covers wholly: a box behind such a tile's
    // plane is passed over a tile at a time.
    private const int Tile = 8, TilesX = Width / Tile;
    private readonly Vector3[] _tiles = new Vector3[2 * TilesX * (MaxHeight / Tile)];
    private Matrix4x4 _viewProjection;
    private int _height;

    /// <summary>Pixels down, for the view of the last <see cref="Begin"/>.</summary>
    public int Height => _height;

    private int TilesY => (_height + Tile - 1) / Tile;

    /// <summary>Where the view is seen from (found from the view-projection).</summary>
    public Vector3 Eye { get; private set; }

    /// <summary>Whether any rectangle has covered a pixel since <see cref="Begin"/>.</summary>
    public bool IsEmpty { get; private set; } = true;

    /// <summary>Clears the picture for a view (row vectors, depth 0..1 as <see cref="Camera"/> makes it).</summary>
    public void Begin(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        _viewProjection = m;
        var right = new Vector3(m.M11, m.M21, m.M31);
        var up = new Vector3(m.M12, m.M22, m.M32);
        var ahead = new Vector3(m.M14, m.M24, m.M34);
        // Those columns are the camera's axes scaled by the projection's x and y scales, whose ratio is the aspect.
        var rows = Width * right.Length() / up.Length();
        _height = float.IsFinite(rows) ? Math.Clamp((int)MathF.Round(rows), 8, MaxHeight) : Width * 9 / 16;
        // The eye is the one point with clip x, y and w all zero.
        var det = Vector3.Dot(right, Vector3.Cross(up, ahead));
        Eye = -(m.M41 * Vector3.Cross(up, ahead) + m.M42 * Vector3.Cross(ahead, right) + m.M44 * Vector3.Cross(right, up)) / det;
        Array.Clear(_planes, 0, 2 * Width * _height);
        Array.Clear(_centres, 0, 2 * Width * _height);
        Array.Clear(_tiles, 0, 2 * TilesX * TilesY);
        IsEmpty = true;
    }

    /// <summary>Draws a flat convex quadrilateral given by its corners in order round it (world space).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Span<Vector4> quad = stackalloc Vector4[4];
        quad[0] = Clip(a);
        quad[1] = Clip(b);
        quad[2] = Clip(c);
        quad[3] = Clip(d);
        // A wall that reaches behind the camera still hides what is behind its part in front.
        Span<Vector3> poly = stackalloc Vector3[5];
        var n = CutAtNearPlane(quad, poly);
        if (n >= 3 && Write(poly[..n])) IsEmpty = false;
    }

    /// <summary>Whether the box is wholly behind what has been drawn.</summary>
    public bool Hides(in Bounds box)
    {
        if (IsEmpty || box.IsEmpty) return false;
        Span<Vector4> corners = stackalloc Vector4[8];
        var behind = 0;
        for (var i = 0; i < 8; i++)
        {
            corners[i] = Clip(new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z));
            if (corners[i].Z < 0) behind++;
        }
        if (behind == 8 || (behind > 0 && CutInView(corners))) return false;

        // The faces turned towards the eye cover the box's outline; each must be behind on every pixel it touches.
        var eye = Eye;
        Span<Vector4> face = stackalloc Vector4[4];
        Span<Vector3> poly = stackalloc Vector3[5];
        for (var axis = 0; axis < 3; axis++)
        {
            int side;
            if (eye[axis] < box.Min[axis]) side = 0;
            else if (eye[axis] > box.Max[axis]) side = 1;
            else continue;
            // The four corners with this axis's bit fixed, in order round the face.
            var bit = side << axis;
            var u = 1 << ((axis + 1) % 3);
            var v = 1 << ((axis + 2) % 3);
            face[0] = corners[bit];
            face[1] = corners[bit | u];
            face[2] = corners[bit | u | v];
            face[3] = corners[bit | v];
            var n = CutAtNearPlane(face, poly);
            if (n >= 3 && !Test(poly[..n])) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the near plane cuts the box within the picture: there the box is as near as anything can be, so it
    /// is seen. Tested on the rectangle round the cut's corners, which errs towards seen.
    /// </summary>
    private bool CutInView(ReadOnlySpan<Vector4> corners)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < 8; i++)
        for (var bit = 1; bit < 8; bit <<= 1)
        {
            if ((i & bit) != 0) continue;
            var p = corners[i];
            var q = corners[i | bit];
            if ((p.Z >= 0) == (q.Z >= 0)) continue;
            var cut = ToPixel(Vector4.Lerp(p, q, p.Z / (p.Z - q.Z)));
            minX = MathF.Min(minX, cut.X);
            maxX = MathF.Max(maxX, cut.X);
            minY = MathF.Min(minY, cut.Y);
            maxY = MathF.Max(maxY, cut.Y);
        }
        return maxX >= 0 && maxY >= 0 && minX <= Width && minY <= _height;
    }

    /// <summary>
    /// The part of a quadrilateral (clip space) in front of the near plane (clip z = 0), in pixels; a quadrilateral
    /// cut by one plane keeps at most five corners. Returns how many.
    /// </summary>
    private int CutAtNearPlane(ReadOnlySpan<Vector4> quad, Span<Vector3> poly)
    {
        var n = 0;
        for (var i = 0; i < 4; i++)
        {
            var p = quad[i];
            var q = quad[(i + 1) & 3];
            if (p.Z >= 0) poly[n++] = ToPixel(p);
            if ((p.Z >= 0) != (q.Z >= 0)) poly[n++] = ToPixel(Vector4.Lerp(p, q, p.Z / (p.Z - q.Z)));
        }
        return n;
    }

    private static float Centre(Vector3 plane) => plane.Z + (plane.X + plane.Y) / 2;


    private Vector4 Clip(Vector3 p) => Vector4.Transform(new Vector4(p, 1), _viewProjection);

    /// <summary>Pixel x and y (y up) and 1/w.</summary>
    private Vector3 ToPixel(Vector4 clip)
    {
        var inv = 1 / clip.W;
        return new Vector3((clip.X * inv * 0.5f + 0.5f) * Width, (clip.Y * inv * 0.5f + 0.5f) * _height, inv);
    }

    /// <summary>Stores the polygon's depth plane in every pixel and tile it covers wholly; tells whether there were any.</summary>
    private bool Write(ReadOnlySpan<Vector3> poly)
    {
        Span<Vector3> edges = stackalloc Vector3[5];
        if (!Setup(poly, edges, -0.01f, out var bounds, out var dx, out var dy, out var d0)) return false;
        var wrote = false;
        var rowTo = (int)MathF.Min(_height - 1, MathF.Ceiling(bounds.W) - 1);
        for (var y = (int)MathF.Max(0, MathF.Floor(bounds.Z)); y <= rowTo; y++)
        {
            Span(edges, y, out var from, out var to, out _, out _);
            var row = y * Width;
            // As Keep, with the held planes' centres kept beside them: this loop runs over much of the screen.
            var half = (dx + dy) / 2;
            var rowBase = dy * y + d0;
            for (var x = from; x <= to; x++)
            {
                var i = 2 * (row + x);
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
            wrote |= from <= to;
        }
        if (!wrote) return false;
        // Tiles whose four corners are inside every edge (the polygon is convex).
        var tileRowTo = Math.Min(TilesY - 1, rowTo / Tile);
        var tileColumnTo = (int)MathF.Min(TilesX - 1, MathF.Floor(bounds.Y) / Tile);
        for (var ty = (int)MathF.Max(0, MathF.Floor(bounds.Z) / Tile); ty <= tileRowTo; ty++)
        for (var tx = (int)MathF.Max(0, MathF.Floor(bounds.X) / Tile); tx <= tileColumnTo; tx++)
        {
            int x0 = tx * Tile, y0 = ty * Tile, w = Math.Min(Tile, Width - x0), h = Math.Min(Tile, _height - y0);
            if (Inside(edges, x0, y0) && Inside(edges, x0 + w, y0) && Inside(edges, x0, y0 + h) && Inside(edges, x0 + w, y0 + h))
                Keep(_tiles, 2 * (ty * TilesX + tx), new Vector3(dx, dy, dx * x0 + dy * y0 + d0), w, h);
        }
        return true;
    }

    /// <summary>Two planes through one point are one plane when their slopes agree too (where two walls meet,
    /// their depths agree along the corner but their slopes do not).</summary>
    private static bool SameSlopes(Vector3 held, float dx, float dy)
    {
        var tolerance = 1e-3f * (MathF.Abs(dx) + MathF.Abs(dy)) + 1e-9f;
        return MathF.Abs(held.X - dx) <= tolerance && MathF.Abs(held.Y - dy) <= tolerance;
    }

    private static bool Inside(ReadOnlySpan<Vector3> edges, float x, float y)
    {
        foreach (var e in edges)
            if (e.X * x + e.Y * y + e.Z < 0) return false;
        return true;
    }

    /// <summary>
    /// Any rectangle that covers a pixel (or tile) wholly bounds what is behind it there. Two are kept, the nearest
    /// at its centre: where a wall meets the ceiling, each bounds what is behind it.
    /// </summary>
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

    /// <summary>Whether the polygon lies behind a held plane on every pixel it touches.</summary>
    private bool Test(ReadOnlySpan<Vector3> poly)
    {
        Span<Vector3> edges = stackalloc Vector3[5];
        // Seen edge on, the plane is left unknown and every pixel is tested by its corners.
        var planar = Setup(poly, edges, 0.01f, out var bounds, out var dx, out var dy, out var d0);
        // Outside the picture: nothing of it is seen.
        if (bounds.Y < 0 || bounds.W < 0 || bounds.X >= Width || bounds.Z >= _height) return true;
        var rowFrom = (int)MathF.Max(0, MathF.Floor(bounds.Z));
        var rowTo = (int)MathF.Min(_height - 1, MathF.Floor(bounds.W));
        var columnFrom = (int)MathF.Max(0, MathF.Floor(bounds.X));
        var columnTo = (int)MathF.Min(Width - 1, MathF.Floor(bounds.Y));
        // The touched and the wholly covered run of each row.
        Span<int> runs = stackalloc int[4 * (rowTo - rowFrom + 1)];
        for (var y = rowFrom; y <= rowTo; y++)
        {
            int from = columnFrom, to = columnTo, innerFrom = 0, innerTo = -1;
            if (planar) Span(edges, y, out innerFrom, out innerTo, out from, out to);
            var r = 4 * (y - rowFrom);
            runs[r] = Math.Max(from, columnFrom);
            runs[r + 1] = Math.Min(to, columnTo);
            runs[r + 2] = innerFrom;
            runs[r + 3] = innerTo;
        }
        Span<Vector3> piece = stackalloc Vector3[9];
        Span<Vector3> scratch = stackalloc Vector3[9];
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
            }
            for (var y = Math.Max(y0, rowFrom); y <= Math.Min(y0 + Tile - 1, rowTo); y++)
            {
                var r = 4 * (y - rowFrom);
                var row = y * Width;
                for (var x = Math.Max(x0, runs[r]); x <= Math.Min(x0 + Tile - 1, runs[r + 1]); x++)
                {
                    var i = 2 * (row + x);
                    // Behind a held plane at the pixel's four corners.
                    var plane = new Vector3(dx, dy, dx * x + dy * y + d0);
                    if (planar && (Below(plane - _planes[i], 1, 1) || Below(plane - _planes[i + 1], 1, 1))) continue;
                    if (x >= runs[r + 2] && x <= runs[r + 3]) return false;
                    // On its edge the plane reaches on beyond the polygon, nearer than the polygon ever comes: the
                    // part of the polygon within the pixel, behind a held plane at each of its corners.
                    var n = CutToPixel(poly, x, y, piece, scratch);
                    if (n == 0 || Behind(piece[..n], x, y, _planes[i]) || Behind(piece[..n], x, y, _planes[i + 1])) continue;
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// The polygon's edges as a*x + b*y + c >= 0 inside (moved out by <paramref name="grow"/> pixels against
    /// rounding), its bounds (min x, max x, min y, max y) and its 1/w plane; false when it is seen edge on.
    /// </summary>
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

    /// <summary>The part of the polygon inside pixel (x, y); 1/w is linear along its edges, so it carries over.</summary>
    private static int CutToPixel(ReadOnlySpan<Vector3> poly, int x, int y, Span<Vector3> piece, Span<Vector3> scratch)
    {
        poly.CopyTo(piece);
        var n = poly.Length;
        n = CutAt(piece[..n], scratch, 0, x, true);
        n = CutAt(scratch[..n], piece, 0, x + 1, false);
        n = CutAt(piece[..n], scratch, 1, y, true);
        n = CutAt(scratch[..n], piece, 1, y + 1, false);
        return n;
    }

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

    /// <summary>Whether each corner of a piece of a polygon within pixel (x, y) lies behind the held plane.</summary>
    private static bool Behind(ReadOnlySpan<Vector3> piece, int x, int y, Vector3 held)
    {
        if (held == default) return false;
        foreach (var p in piece)
            if (p.Z >= held.Z + held.X * (p.X - x) + held.Y * (p.Y - y)) return false;
        return true;
    }
}
