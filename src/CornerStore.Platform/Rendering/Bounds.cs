using System.Numerics;

namespace CornerStore.Platform.Rendering;

/// <summary>An axis-aligned box in world or mesh space.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Contains nothing; encapsulating a point makes it that point.</summary>
    public static readonly Bounds Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y || Min.Z > Max.Z;
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;
    public Vector3 Extents => Size / 2;

    public Bounds Encapsulate(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));

    public Bounds Encapsulate(Bounds b) => b.IsEmpty ? this : IsEmpty ? b : new(Vector3.Min(Min, b.Min), Vector3.Max(Max, b.Max));

    public bool Contains(Vector3 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public bool Intersects(Bounds b) =>
        !IsEmpty && !b.IsEmpty && Min.X <= b.Max.X && Max.X >= b.Min.X && Min.Y <= b.Max.Y && Max.Y >= b.Min.Y &&
        Min.Z <= b.Max.Z && Max.Z >= b.Min.Z;

    /// <summary>Distance from <paramref name="p"/> to the nearest point of the box (0 inside it).</summary>
    public float DistanceTo(Vector3 p) => IsEmpty ? float.PositiveInfinity : Vector3.Distance(p, Vector3.Clamp(p, Min, Max));

    /// <summary>The box around this box after a transform (exact for the eight corners).</summary>
    public Bounds Transform(in Matrix4x4 m)
    {
        if (IsEmpty) return this;
        // Arvo's method: centre moves, extents grow by the absolute matrix.
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        var x = MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z;
        var y = MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z;
        var z = MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z;
        var ext = new Vector3(x, y, z);
        return new Bounds(c - ext, c + ext);
    }

    /// <summary>Distance along the ray to the box, or null when it misses.</summary>
    public float? IntersectRay(Ray ray)
    {
        if (IsEmpty) return null;
        float tMin = 0, tMax = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var o = ray.Origin[i];
            var d = ray.Direction[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < Min[i] || o > Max[i]) return null;
                continue;
            }
            var t1 = (Min[i] - o) / d;
            var t2 = (Max[i] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return tMin;
    }
}
