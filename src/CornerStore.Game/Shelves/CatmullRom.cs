using System.Numerics;

namespace CornerStore.Game.Shelves;

/// <summary>Catmull-Rom curves through control points, sampled into a polyline for a path tween.</summary>
public static class CatmullRom
{
    /// <summary>
    /// Points along the curve through <paramref name="points"/> (ends repeated as their own tangent
    /// guides), <paramref name="resolution"/> steps per segment, ending exactly on the last point.
    /// The first control point is not included: a path tween starts from where its object is.
    /// </summary>
    public static List<Vector3> Sample(IReadOnlyList<Vector3> points, int resolution)
    {
        var result = new List<Vector3>();
        if (points.Count == 0) return result;
        if (points.Count == 1) { result.Add(points[0]); return result; }
        resolution = Math.Max(1, resolution);
        for (var i = 0; i < points.Count - 1; i++)
        {
            var p0 = points[Math.Max(0, i - 1)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(points.Count - 1, i + 2)];
            for (var s = 1; s <= resolution; s++)
                result.Add(Point(p0, p1, p2, p3, s / (float)resolution));
        }
        result[^1] = points[^1];
        return result;
    }

    public static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
