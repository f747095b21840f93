/*
 * Turns rectangles, ellipses and convex polygons into anti-aliased pixels of one Picture. Each
 * shape method builds a distance function and a bounding box and passes both to Fill, which
 * samples the function at pixel centres and turns the distance into coverage. Blend then mixes the
 * colour into the pixel already there, so the result depends on the order of the calls. The
 * picture is the only state kept between calls.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Models;

/// <summary>
/// Paints filled shapes into a picture with smooth one-pixel edges. Shapes are signed distance
/// functions in pixel space (negative inside), blended over what is already there.
/// </summary>
internal sealed class PicturePainter(Picture picture)
{
    public Picture Picture { get; } = picture;

    /// <summary>Fills the shape given by <paramref name="sdf"/> within the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Fill(Func<Vector2, float> sdf, Vector2 min, Vector2 max, Color color)
    {
        // The box grows by a pixel so the soft edge is not cut off, then is clipped to the
        // picture; a shape wholly outside leaves the loops empty. The caller's box must enclose
        // the shape, since nothing beyond it is sampled.
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(Picture.Width - 1, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(Picture.Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var d = sdf(new Vector2(x + 0.5f, y + 0.5f));
                // Coverage is full at d = -0.5, half on the outline and zero at 0.5. A straight
                // edge on a whole pixel therefore stays sharp, as the nearest centres lie exactly
                // half a pixel away.
                var coverage = Math.Clamp(0.5f - d, 0, 1);
                if (coverage > 0) Blend(x, y, color, coverage);
            }
    }

    public void Rect(float x, float y, float w, float h, Color color, float radius = 0)
    {
        var c = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2, h / 2);
        // The radius is held to half the shorter side: a 12 by 34 box asked for 20 gets 6, which
        // gives round ends.
        var r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Fill(p => RoundedBox(p - c, half, r), new Vector2(x, y), new Vector2(x + w, y + h), color);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color color)
    {
        var c = new Vector2(cx, cy);
        var rad = new Vector2(rx, ry);
        Fill(p =>
        {
            // Scaled circle distance; close enough to a true ellipse distance for small shapes.
            var q = (p - c) / rad;
            // Both radii must be above zero, as the offset is divided by them. Scaling by the
            // shorter one is exact along that axis but understates distance along the longer.
            return (q.Length() - 1) * MathF.Min(rx, ry);
        }, c - rad, c + rad, color);
    }

    /// <summary>A convex polygon, corners in any winding.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        // A span cannot be captured by the lambda, hence the copy. At least one corner is needed,
        // or pts[0] throws.
        var pts = corners.ToArray();
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        var area = 0f;
        // The sum is twice the signed area; its sign tells the winding, so that inside comes out
        // negative either way.
        for (var i = 0; i < pts.Length; i++) area += Cross(pts[i], pts[(i + 1) % pts.Length]);
        var sign = area >= 0 ? 1f : -1f;
        Fill(p =>
        {
            var d = float.NegativeInfinity;
            for (var i = 0; i < pts.Length; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % pts.Length];
                var edge = b - a;
                var len = edge.Length();
                // Repeated corners give an edge without length, which would divide by zero below.
                if (len < 1e-6f) continue;
                // Distance outside this edge's half-plane.
                d = MathF.Max(d, -sign * Cross(edge, p - a) / len);
            }
            return d;
        }, min, max, color);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float RoundedBox(Vector2 p, Vector2 half, float r)
    {
        // Abs folds the box into one quadrant and q is measured from the corner arc's centre. For
        // half (10, 5), r = 2 and p at the centre, q is (-8, -3) and the result -3 - 2 = -5, the
        // distance to the nearest side.
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        var a = Math.Clamp(c.A * coverage, 0, 1);
        var dst = Picture.GetPixel(x, y);
        // Colours are stored without alpha multiplied in, so the weighted sum is divided by outA.
        // Over an empty pixel the colour stays unchanged and only alpha drops.
        var outA = a + dst.A * (1 - a);
        if (outA <= 0) return;
        var r = (c.R * a + dst.R * dst.A * (1 - a)) / outA;
        var g = (c.G * a + dst.G * dst.A * (1 - a)) / outA;
        var b = (c.B * a + dst.B * dst.A * (1 - a)) / outA;
        Picture.SetPixel(x, y, new Color(r, g, b, outA));
    }
}
