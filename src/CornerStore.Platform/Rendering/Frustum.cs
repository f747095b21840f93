using System.Numerics;
using System.Runtime.CompilerServices;

namespace CornerStore.Platform.Rendering;

/// <summary>The six planes of a camera's view volume, for culling by bounds.</summary>
public readonly struct Frustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>From a view-projection matrix (row vectors, depth 0..1).</summary>
    public Frustum(in Matrix4x4 m)
    {
        _left = Make(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        _right = Make(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        _bottom = Make(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        _top = Make(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        _near = Make(m.M13, m.M23, m.M33, m.M43);
        _far = Make(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    private static Plane Make(float a, float b, float c, float d)
    {
        var len = MathF.Sqrt(a * a + b * b + c * c);
        return len < 1e-12f ? new Plane(0, 0, 0, 1) : new Plane(a / len, b / len, c / len, d / len);
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Intersects(in Bounds b)
    {
        if (b.IsEmpty) return false;
        return Inside(_left, b) && Inside(_right, b) && Inside(_bottom, b) && Inside(_top, b) && Inside(_near, b) && Inside(_far, b);
    }

    public bool Contains(Vector3 p) =>
        Dist(_left, p) >= 0 && Dist(_right, p) >= 0 && Dist(_bottom, p) >= 0 && Dist(_top, p) >= 0 && Dist(_near, p) >= 0 && Dist(_far, p) >= 0;

    private static float Dist(in Plane p, Vector3 v) => p.Normal.X * v.X + p.Normal.Y * v.Y + p.Normal.Z * v.Z + p.D;

    private static bool Inside(in Plane p, in Bounds b)
    {
        // The box corner furthest along the plane normal.
        var v = new Vector3(p.Normal.X >= 0 ? b.Max.X : b.Min.X, p.Normal.Y >= 0 ? b.Max.Y : b.Min.Y, p.Normal.Z >= 0 ? b.Max.Z : b.Min.Z);
        return Dist(p, v) >= 0;
    }
}
