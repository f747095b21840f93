/*
 * Takes triangles from meshes, moves them into world space and groups them by rounded normal and
 * plane distance, so that only faces in nearly the same plane are compared. Check sweeps each
 * group along one axis, drops pairs by cheap tests first, and leaves the exact intersection to
 * Overlap. What remains becomes a line of text naming both owners, the shared area and the place;
 * an empty list means no fight was found. The methods keep no state between calls, and both Find
 * overloads stop near maxReports.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Store;

/// <summary>
/// Finds faces that fight for depth: two triangles facing the same way in the same plane (within half a
/// millimetre), overlapping over a visible area, in different colours. Drawn, they show as flickering stripes.
/// </summary>
internal static class CoplanarFaces
{
    private const float PlaneTolerance = 0.0005f;
    /// <summary>
    /// In square metres: 2e-5 is 0.2 cm², and smaller overlaps are not reported.
    /// </summary>
    private const float MinOverlapArea = 2e-5f;

    /// <summary>
    /// Normal has unit length, and D is the plane's signed distance from the world origin along it,
    /// so two faces share a plane when both values agree.
    /// </summary>
    private readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, float D, Color Colour, string Owner, int Item);

    /// <summary>
    /// Reduces live renderers to the plain parts the other overload works on. Those without a mesh,
    /// hidden, inactive or transparent are left out, and the renderer's final colour becomes the
    /// tint.
    /// </summary>
    public static List<string> Find(IEnumerable<MeshRenderer> renderers, Func<Vector3, bool>? hidden = null, int maxReports = 20) =>
        Find(renderers.Where(r => r.Mesh is not null && r.Visible && r.IsActiveAndEnabled && !r.Material.Transparent)
            .Select(r => (r.Mesh!, r.WorldMatrix, r.FinalColor, r.GameObject.Name)), hidden, maxReports);

    public static List<string> Find(IEnumerable<(Mesh Mesh, Matrix4x4 World, Color Tint, string Owner)> parts, Func<Vector3, bool>? hidden = null, int maxReports = 20)
    {
        var buckets = new Dictionary<(int, int, int, int), List<Face>>();
        var item = 0;
        foreach (var (mesh, m, tint, owner) in parts)
        {
            var p = mesh.Positions;
            var idx = mesh.Indices;
            var colours = mesh.Colors;
            for (var t = 0; t + 2 < idx.Length; t += 3)
            {
                var a = Vector3.Transform(p[idx[t]], m);
                var b = Vector3.Transform(p[idx[t + 1]], m);
                var c = Vector3.Transform(p[idx[t + 2]], m);
                var n = Vector3.Cross(b - a, c - a);
                var len = n.Length();
                // The cross product's length is twice the triangle's area. A sliver this small has
                // no dependable normal, and dividing by its length could give nonsense.
                if (len < 1e-7f) continue;
                n /= len;
                // Undersides lying on the floor are never seen, nor tops above the highest eye (a jump's).
                if (n.Y < -0.9f && MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < 0.02f) continue;
                if (n.Y > 0.9f && MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > 2.5f) continue;
                // The first corner's colour stands for the whole triangle, and a mesh without
                // colours counts as white. The tint is multiplied in because Same has to compare
                // what would be drawn.
                var colour = colours.Length > idx[t] ? colours[idx[t]] : Color.White;
                colour = new Color(colour.R * tint.R, colour.G * tint.G, colour.B * tint.B, 1);
                var face = new Face(a, b, c, n, Vector3.Dot(n, a), colour, owner + "/" + mesh.Name, item);
                // Normals are rounded down to hundredths and the distance to whole millimetres. A
                // floor at height 0.0204 facing straight up gets the key (0, 100, 0, 20).
                var key = (Q(n.X, 100), Q(n.Y, 100), Q(n.Z, 100), Q(face.D, 1000));
                if (!buckets.TryGetValue(key, out var list)) buckets[key] = list = new List<Face>();
                list.Add(face);
            }
            item++;
        }

        var reports = new List<string>();
        foreach (var (key, list) in buckets)
        {
            // Neighbouring plane buckets catch planes that straddle a bucket edge.
            var near = new List<Face>(list);
            for (var dd = 1; dd <= 1; dd++)
                if (buckets.TryGetValue((key.Item1, key.Item2, key.Item3, key.Item4 + dd), out var next)) near.AddRange(next);
            Check(list, near, reports, maxReports, hidden);
            if (reports.Count >= maxReports) break;
        }
        return reports;
    }

    /// <summary>
    /// Floor, unlike a plain cast, also rounds downwards below zero; a cast would merge the steps
    /// on both sides of zero into one of double width.
    /// </summary>
    private static int Q(float v, float per) => (int)MathF.Floor(v * per);

    private static void Check(List<Face> own, List<Face> near, List<string> reports, int max, Func<Vector3, bool>? hidden)
    {
        var boxes = near.Select(f => (Min: Vector3.Min(f.A, Vector3.Min(f.B, f.C)), Max: Vector3.Max(f.A, Vector3.Max(f.B, f.C)))).ToArray();
        // Sweep along an axis that lies in the plane.
        var n = near[0].Normal;
        // The smallest part of the normal marks the axis that lies closest to the plane, along
        // which the faces spread out. For a floor with normal (0, 1, 0) that is X; for a wall with
        // normal (1, 0, 0) it is Y.
        var axis = MathF.Abs(n.X) <= MathF.Abs(n.Y) && MathF.Abs(n.X) <= MathF.Abs(n.Z) ? 0 : MathF.Abs(n.Y) <= MathF.Abs(n.Z) ? 1 : 2;
        float Lo(int i) => axis == 0 ? boxes[i].Min.X : axis == 1 ? boxes[i].Min.Y : boxes[i].Min.Z;
        float Hi(int i) => axis == 0 ? boxes[i].Max.X : axis == 1 ? boxes[i].Max.Y : boxes[i].Max.Z;
        var order = Enumerable.Range(0, near.Count).OrderBy(Lo).ToArray();
        for (var oi = 0; oi < order.Length; oi++)
        {
            var i = order[oi];
            if (i >= own.Count) continue;
            for (var oj = oi + 1; oj < order.Length; oj++)
            {
                var j = order[oj];
                // The faces are sorted by their low edge, so once one starts beyond the end of
                // face i, the later ones do too. Overlaps under a tenth of a millimetre along the
                // axis count as none.
                if (Lo(j) > Hi(i) - 1e-4f) break;
                if (j < own.Count && j < i) continue;
                var f = near[i];
                var g = near[j];
                // The buckets only round, so their faces can still be more than the tolerance
                // apart or slightly tilted; here the real values decide.
                if (Vector3.Dot(f.Normal, g.Normal) < 0.9999f || MathF.Abs(f.D - g.D) > PlaneTolerance) continue;
                if (!Touch(boxes[i].Min, boxes[i].Max, boxes[j].Min, boxes[j].Max)) continue;
                // Two faces of the same colour may fight, but the result looks the same whichever
                // wins.
                if (Same(f.Colour, g.Colour)) continue;
                var (area, centre) = Overlap(f, g);
                if (area < MinOverlapArea) continue;
                // A fight inside solid geometry (the cut faces within a wall) is never seen.
                if (hidden?.Invoke(centre + f.Normal * 0.003f) == true) continue;
                reports.Add($"{f.Owner} and {g.Owner} share {area * 1e4:0.0} cm² around {centre} facing {f.Normal}");
                if (reports.Count >= max) return;
            }
        }
    }

    /// <summary>
    /// The slack of a tenth of a millimetre is needed because a face lying square to an axis has a
    /// box without thickness, which rounding alone could part from its neighbour's.
    /// </summary>
    private static bool Touch(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X + 1e-4f && bMin.X <= aMax.X + 1e-4f && aMin.Y <= bMax.Y + 1e-4f && bMin.Y <= aMax.Y + 1e-4f &&
        aMin.Z <= bMax.Z + 1e-4f && bMin.Z <= aMax.Z + 1e-4f;

    private static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f;

    /// <summary>Area and middle of the intersection of two coplanar triangles (convex clipping in the plane).</summary>
    private static (float Area, Vector3 Centre) Overlap(Face f, Face g)
    {
        // Sets up flat coordinates in the plane of f, with f.A as origin and u along its first
        // edge. Distances and areas stay true because u and v are perpendicular and of unit
        // length.
        var u = Vector3.Normalize(f.B - f.A);
        var v = Vector3.Cross(f.Normal, u);
        Vector2 P(Vector3 x) => new(Vector3.Dot(x - f.A, u), Vector3.Dot(x - f.A, v));
        var subject = new List<Vector2> { P(f.A), P(f.B), P(f.C) };
        var clip = new[] { P(g.A), P(g.B), P(g.C) };
        // The inside test below takes the left of each edge as inside, which holds only for a
        // counter-clockwise triangle, so a clockwise one has two corners swapped.
        if (Cross(clip[1] - clip[0], clip[2] - clip[0]) < 0) (clip[1], clip[2]) = (clip[2], clip[1]);
        // Each edge of the clip triangle cuts away the part of the polygon outside it. An edge of
        // the polygon that crosses the line adds the crossing point, and an inside corner is kept.
        // Nothing left means no overlap.
        for (var e = 0; e < 3 && subject.Count > 0; e++)
        {
            var a = clip[e];
            var b = clip[(e + 1) % 3];
            var input = subject;
            subject = new List<Vector2>();
            for (var k = 0; k < input.Count; k++)
            {
                var cur = input[k];
                var prev = input[(k + input.Count - 1) % input.Count];
                var curIn = Cross(b - a, cur - a) >= 0;
                var prevIn = Cross(b - a, prev - a) >= 0;
                if (curIn)
                {
                    if (!prevIn) subject.Add(Intersect(prev, cur, a, b));
                    subject.Add(cur);
                }
                else if (prevIn)
                {
                    subject.Add(Intersect(prev, cur, a, b));
                }
            }
        }
        var area = 0f;
        var mid = Vector2.Zero;
        // Sums the cross products around the outline, which gives twice the area. Clipping (0,0),
        // (1,0), (0,1) by (0,0), (1,0), (1,1) leaves (0,0) twice, (1,0) and (0.5,0.5): the sum is
        // 0.5 and the area 0.25. The middle is the mean of the corners, enough to place a report.
        for (var k = 0; k < subject.Count; k++)
        {
            area += Cross(subject[k], subject[(k + 1) % subject.Count]);
            mid += subject[k];
        }
        if (subject.Count > 0) mid /= subject.Count;
        return (MathF.Abs(area) / 2, f.A + u * mid.X + v * mid.Y);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Intersect(Vector2 p, Vector2 q, Vector2 a, Vector2 b)
    {
        var d = q - p;
        var e = b - a;
        var denom = Cross(d, e);
        // Nearly parallel lines have no usable crossing, and dividing by so small a number would
        // throw the point far away, so the start point is used.
        if (MathF.Abs(denom) < 1e-12f) return p;
        var t = Cross(a - p, e) / denom;
        return p + d * t;
    }
}
