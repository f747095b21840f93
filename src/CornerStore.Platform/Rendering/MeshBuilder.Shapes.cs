using System.Numerics;

namespace CornerStore.Platform.Rendering;

public sealed partial class MeshBuilder
{
    // Per face: outward normal, right and up (right x up = normal), so corners run counter-clockwise.
    private static readonly (Vector3 n, Vector3 r, Vector3 u)[] BoxFaces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    public void AddBox(Vector3 center, Vector3 size, Color? color = null) => AddBox(center, size, BoxColors.All(color ?? Color));

    /// <summary>A box with one colour per face; each face's UVs run 0..1, upright seen from outside.</summary>
    public void AddBox(Vector3 center, Vector3 size, in BoxColors colors) => AddBox(center, size, colors, BoxSides.All);

    /// <summary>A box with only the faces in <paramref name="sides"/>: the others lie against or inside another part.</summary>
    public void AddBox(Vector3 center, Vector3 size, in BoxColors colors, BoxSides sides)
    {
        var h = size / 2;
        for (var f = 0; f < 6; f++)
        {
            if ((sides & (BoxSides)(1 << f)) == 0) continue;
            var (n, r, u) = BoxFaces[f];
            var hn = Math.Abs(Vector3.Dot(n, h));
            var hr = Math.Abs(Vector3.Dot(r, h));
            var hu = Math.Abs(Vector3.Dot(u, h));
            var c = center + n * hn;
            AddQuad(c - r * hr - u * hu, c + r * hr - u * hu, c + r * hr + u * hu, c - r * hr + u * hu, FaceColor(colors, f));
        }
    }

    private static Color FaceColor(in BoxColors c, int f) => f switch
    {
        0 => c.Right, 1 => c.Left, 2 => c.Top, 3 => c.Bottom, 4 => c.Front, _ => c.Back,
    };

    /// <summary>A box whose edges and corners are cut at <paramref name="radius"/>: reads as rounded at low cost.</summary>
    public void AddRoundedBox(Vector3 center, Vector3 size, float radius, Color? color = null)
    {
        var h = size / 2;
        var r = Math.Clamp(radius, 0, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.999f);
        if (r <= 1e-5f) { AddBox(center, size, color); return; }
        var col = color ?? Color;
        var inner = h - new Vector3(r);
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector3> tri = stackalloc Vector3[3];

        // Point at corner s with axis a pushed out to the full extent and the others kept inset.
        Vector3 P(Vector3 s, int a)
        {
            var v = inner;
            v[a] = h[a];
            return center + v * s;
        }

        for (var a = 0; a < 3; a++)
        {
            int b = (a + 1) % 3, c = (a + 2) % 3;
            foreach (var sa in (ReadOnlySpan<float>)[1f, -1f])
            {
                // Flat face of axis a.
                quad[0] = P(S(a, sa, b, 1, c, 1), a);
                quad[1] = P(S(a, sa, b, -1, c, 1), a);
                quad[2] = P(S(a, sa, b, -1, c, -1), a);
                quad[3] = P(S(a, sa, b, 1, c, -1), a);
                AddFaceOutward(quad, center, col);
                // Bevel along the edge between axes a and b, running along c.
                foreach (var sb in (ReadOnlySpan<float>)[1f, -1f])
                {
                    quad[0] = P(S(a, sa, b, sb, c, 1), a);
                    quad[1] = P(S(a, sa, b, sb, c, 1), b);
                    quad[2] = P(S(a, sa, b, sb, c, -1), b);
                    quad[3] = P(S(a, sa, b, sb, c, -1), a);
                    AddFaceOutward(quad, center, col);
                }
            }
        }
        for (var i = 0; i < 8; i++)
        {
            var s = new Vector3((i & 1) == 0 ? 1 : -1, (i & 2) == 0 ? 1 : -1, (i & 4) == 0 ? 1 : -1);
            tri[0] = P(s, 0);
            tri[1] = P(s, 1);
            tri[2] = P(s, 2);
            AddFaceOutward(tri, center, col);
        }
    }

    private static Vector3 S(int a, float sa, int b, float sb, int c, float sc)
    {
        var v = Vector3.Zero;
        v[a] = sa;
        v[b] = sb;
        v[c] = sc;
        return v;
    }

    /// <summary>An upright prism of <paramref name="sides"/> faces standing on <paramref name="baseCenter"/>.</summary>
    public void AddCylinder(Vector3 baseCenter, float radius, float height, int sides = 8, Color? color = null, bool caps = true) =>
        AddFrustum(baseCenter, radius, radius, height, sides, color ?? Color, caps);

    /// <summary>A cylinder whose top radius differs from its bottom (bottle necks, lamp shades).</summary>
    public void AddFrustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides, Color color, bool caps = true) =>
        AddFrustum(baseCenter, bottomRadius, topRadius, height, sides, color, caps, caps);

    /// <summary>A frustum with each cap left out where another part covers it, so no triangle is drawn inside a model.</summary>
    public void AddFrustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides, Color color, bool bottomCap, bool topCap)
    {
        sides = Math.Max(3, sides);
        var mid = baseCenter + new Vector3(0, height / 2, 0);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var i = 0; i < sides; i++)
        {
            var b0 = baseCenter + Around(i, sides, bottomRadius);
            var b1 = baseCenter + Around(i + 1, sides, bottomRadius);
            var t0 = baseCenter + Around(i, sides, topRadius) + new Vector3(0, height, 0);
            var t1 = baseCenter + Around(i + 1, sides, topRadius) + new Vector3(0, height, 0);
            if (topRadius <= 1e-6f)
            {
                quad[0] = b0; quad[1] = b1; quad[2] = t0;
                AddFaceOutward(quad[..3], mid, color);
                continue;
            }
            quad[0] = b0; quad[1] = b1; quad[2] = t1; quad[3] = t0;
            AddFaceOutward(quad, mid, color);
        }
        if (!bottomCap && !topCap) return;
        var ring = new Vector3[sides];
        if (bottomCap)
        {
            for (var i = 0; i < sides; i++) ring[i] = baseCenter + Around(i, sides, bottomRadius);
            AddFaceOutward(ring, mid, color);
        }
        if (!topCap || topRadius <= 1e-6f) return;
        for (var i = 0; i < sides; i++) ring[i] = baseCenter + Around(i, sides, topRadius) + new Vector3(0, height, 0);
        AddFaceOutward(ring, mid, color);
    }

    public void AddCone(Vector3 baseCenter, float radius, float height, int sides = 8, Color? color = null, bool cap = true) =>
        AddFrustum(baseCenter, radius, 0, height, sides, color ?? Color, cap);

    /// <summary>A faceted sphere of <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public void AddSphere(Vector3 center, float radius, int segments = 10, int rings = 6, Color? color = null) =>
        AddSphere(center, radius, segments, rings, color, float.NegativeInfinity);

    /// <summary>A sphere sunk into something solid up to height <paramref name="buriedBelow"/>: rings wholly
    /// below it are inside that and left out.</summary>
    public void AddSphere(Vector3 center, float radius, int segments, int rings, Color? color, float buriedBelow)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var col = color ?? Color;
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var j = 0; j < rings; j++)
        {
            var phi0 = MathF.PI * j / rings;
            var phi1 = MathF.PI * (j + 1) / rings;
            if (center.Y + radius * MathF.Cos(phi0) < buriedBelow) break;
            for (var i = 0; i < segments; i++)
            {
                var a = center + OnSphere(i, segments, phi0, radius);
                var b = center + OnSphere(i + 1, segments, phi0, radius);
                var c = center + OnSphere(i + 1, segments, phi1, radius);
                var d = center + OnSphere(i, segments, phi1, radius);
                if (j == 0) { quad[0] = a; quad[1] = c; quad[2] = d; AddFaceOutward(quad[..3], center, col); }
                else if (j == rings - 1) { quad[0] = a; quad[1] = b; quad[2] = c; AddFaceOutward(quad[..3], center, col); }
                else { quad[0] = a; quad[1] = b; quad[2] = c; quad[3] = d; AddFaceOutward(quad, center, col); }
            }
        }
    }

    private static Vector3 Around(int i, int n, float r)
    {
        var t = MathF.Tau * i / n;
        return new Vector3(r * MathF.Cos(t), 0, -r * MathF.Sin(t));
    }

    private static Vector3 OnSphere(int i, int n, float phi, float r)
    {
        var t = MathF.Tau * i / n;
        var s = MathF.Sin(phi);
        return new Vector3(r * s * MathF.Cos(t), r * MathF.Cos(phi), -r * s * MathF.Sin(t));
    }
}
