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

    // Depth is kept as 1/w (w the distance along the view): across a flat polygon it is linear in screen space,
    // so its extremes over a pixel lie at the pixel's corners. Larger is nearer; 0 is empty.
    private readonly float[] _depth = new float[Width * MaxHeight];
    private Matrix4x4 _viewProjection;
    private int _height;

    /// <summary>Pixels down, for the view of the last <see cref="Begin"/>.</summary>
    public int Height => _height;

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
        Array.Clear(_depth, 0, Width * _height);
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
        // Cut at the near plane (clip z = 0): a wall that reaches behind the camera still hides what is behind
        // its part in front. A quadrilateral cut by one plane keeps at most five corners.
        Span<Vector3> poly = stackalloc Vector3[5];
        var n = 0;
        for (var i = 0; i < 4; i++)
        {
            var p = quad[i];
            var q = quad[(i + 1) & 3];
            if (p.Z >= 0) poly[n++] = ToPixel(p);
            if ((p.Z >= 0) != (q.Z >= 0)) poly[n++] = ToPixel(Vector4.Lerp(p, q, p.Z / (p.Z - q.Z)));
        }
        if (n >= 3 && Raster(poly[..n], write: true)) IsEmpty = false;
    }

    /// <summary>Whether the box is wholly behind what has been drawn. A box reaching to the near plane is never hidden.</summary>
    public bool Hides(in Bounds box)
    {
        if (IsEmpty || box.IsEmpty) return false;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var clip = Clip(new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z));
            if (clip.Z <= 0) return false;
            corners[i] = ToPixel(clip);
        }
        // The faces turned towards the eye cover the box's outline; each must be behind on every pixel it touches.
        var eye = Eye;
        Span<Vector3> face = stackalloc Vector3[4];
        for (var axis = 0; axis < 3; axis++)
        {
            int side;
            if (eye[axis] < box.Min[axis]) side = 0;
            else if (eye[axis] > box.Max[axis]) side = 1;
            else continue;
            // The four corners with this axis's bit fixed, in order round the face.
            var bit = 1 << axis;
            var u = 1 << ((axis + 1) % 3);
            var v = 1 << ((axis + 2) % 3);
            var fixedBits = side * bit;
            face[0] = corners[fixedBits];
            face[1] = corners[fixedBits | u];
            face[2] = corners[fixedBits | u | v];
            face[3] = corners[fixedBits | v];
            if (!Raster(face, write: false)) return false;
        }
        return true;
    }

    private Vector4 Clip(Vector3 p) => Vector4.Transform(new Vector4(p, 1), _viewProjection);

    /// <summary>Pixel x and y (y up) and 1/w.</summary>
    private Vector3 ToPixel(Vector4 clip)
    {
        var inv = 1 / clip.W;
        return new Vector3((clip.X * inv * 0.5f + 0.5f) * Width, (clip.Y * inv * 0.5f + 0.5f) * _height, inv);
    }

    /// <summary>
    /// Writing, stores the polygon's farthest depth in every pixel it covers wholly (where that is nearer than what
    /// is there) and tells whether it wrote any. Testing, tells whether every pixel the polygon touches holds a
    /// depth nearer than the polygon's nearest over that pixel.
    /// </summary>
    private bool Raster(ReadOnlySpan<Vector3> poly, bool write)
    {
        var n = poly.Length;
        float area = 0, minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue, nearest = 0;
        for (var i = 0; i < n; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % n];
            area += p.X * q.Y - q.X * p.Y;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
            nearest = MathF.Max(nearest, p.Z);
        }
        // Outside the picture: nothing to write, nothing seen.
        if (maxX < 0 || maxY < 0 || minX >= Width || minY >= _height) return !write;

        // 1/w as a plane over the screen, from the corner triangle with the largest area.
        float dx = 0, dy = 0, best = 0;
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
        // Seen edge on, or smaller than a pixel: it covers nothing wholly, and a face that small is tested at its
        // nearest corner over its whole outline instead of by a plane that rounding could tilt.
        var flat = MathF.Abs(area) < 2f;
        if (flat && write) return false;
        var d0 = poly[0].Z - dx * poly[0].X - dy * poly[0].Y;

        // Inside of edge i: a*x + b*y + c >= 0. Writing keeps a hundredth of a pixel off each edge, testing
        // reaches that much beyond it, against rounding.
        var sign = area >= 0 ? 1f : -1f;
        var grow = write ? -0.01f : 0.01f;
        Span<Vector3> edges = stackalloc Vector3[5];
        for (var i = 0; i < n; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % n];
            var a = -(q.Y - p.Y) * sign;
            var b = (q.X - p.X) * sign;
            edges[i] = new Vector3(a, b, -(a * p.X + b * p.Y) + grow * MathF.Sqrt(a * a + b * b));
        }

        var rowFrom = (int)MathF.Max(0, MathF.Floor(minY));
        var rowTo = (int)MathF.Min(_height - 1, write ? MathF.Ceiling(maxY) - 1 : MathF.Floor(maxY));
        var wrote = false;
        for (var y = rowFrom; y <= rowTo; y++)
        {
            // Writing: the pixels whose four corners are inside every edge. Testing: those with any corner
            // inside each edge (a few more at sharp corners, which only errs towards visible).
            float from = write ? 0 : MathF.Max(0, MathF.Floor(minX)), to = write ? Width - 1 : MathF.Min(Width - 1, MathF.Floor(maxX));
            if (flat)
            {
                for (var x = (int)from; x <= (int)to; x++)
                    if (_depth[y * Width + x] <= nearest) return false;
                continue;
            }
            for (var i = 0; i < n; i++)
            {
                var e = edges[i];
                var k = e.Y * ((e.Y >= 0) == write ? y : y + 1) + e.Z;
                if (e.X > 0) from = MathF.Max(from, MathF.Ceiling(-k / e.X - (write ? 0 : 1)));
                else if (e.X < 0) to = MathF.Min(to, MathF.Floor(-k / e.X) - (write ? 1 : 0));
                else if (k < 0) to = -1;
            }
            if (!(from <= to)) continue;
            var x0 = (int)from;
            var x1 = (int)to;
            // Writing takes the pixel's corner lowest on the depth plane (farthest), testing the highest (nearest).
            var depth = dx * (x0 + ((dx >= 0) == write ? 0 : 1)) + dy * ((dy >= 0) == write ? y : y + 1) + d0;
            var row = y * Width;
            if (write)
            {
                for (var x = x0; x <= x1; x++, depth += dx)
                    if (depth > _depth[row + x]) _depth[row + x] = depth;
                wrote = true;
            }
            else
            {
                // Beyond a narrow face's edge the plane climbs past its nearest corner, which bounds it.
                for (var x = x0; x <= x1; x++, depth += dx)
                    if (_depth[row + x] <= MathF.Min(depth, nearest)) return false;
            }
        }
        return write ? wrote : true;
    }
}
