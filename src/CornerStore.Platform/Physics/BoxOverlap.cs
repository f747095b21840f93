using System.Numerics;
using Jitter2.LinearMath;

namespace CornerStore.Platform.Physics;

/// <summary>
/// Overlap of two oriented boxes by separating axes: the three face axes of each box and the nine edge cross
/// products. Most trigger pairs are a box volume against a box, and this is a fraction of the general
/// support-map test's cost. Pairs apart by less than <see cref="Margin"/> but more than <see cref="Touching"/> are left undecided, for the general
/// test to settle with its own tolerance, so the answer is the one it would give.
/// </summary>
internal static class BoxOverlap
{
    // Keeps near-parallel edge pairs from producing a false separating axis out of a near-zero cross product.
    private const float Epsilon = 1e-6f;

    /// <summary>Closer to touching than this (metres) is left to the general test.</summary>
    public const float Margin = 1e-3f;

    /// <summary>
    /// Gaps up to this count as touching, which the general test always reports as overlapping (its own tolerance
    /// is wider); most pairs are a person's volume standing on the floor, face to face.
    /// </summary>
    public const float Touching = 1e-5f;

    public enum Result : byte { Apart, Overlap, Unsure }

    public static Result Test(in JVector halfA, in JQuaternion orientationA, in JVector positionA,
        in JVector halfB, in JQuaternion orientationB, in JVector positionB)
    {
        if (orientationA.X == 0 && orientationA.Z == 0 && orientationB.X == 0 && orientationB.Z == 0)
            return Upright(halfA, orientationA, positionA, halfB, orientationB, positionB);
        var ma = Matrix4x4.CreateFromQuaternion(orientationA.N());
        var mb = Matrix4x4.CreateFromQuaternion(orientationB.N());
        // Rows of the matrices are the boxes' local axes in world space.
        Span<Vector3> a = [new(ma.M11, ma.M12, ma.M13), new(ma.M21, ma.M22, ma.M23), new(ma.M31, ma.M32, ma.M33)];
        Span<Vector3> b = [new(mb.M11, mb.M12, mb.M13), new(mb.M21, mb.M22, mb.M23), new(mb.M31, mb.M32, mb.M33)];
        Span<float> ea = [halfA.X, halfA.Y, halfA.Z];
        Span<float> eb = [halfB.X, halfB.Y, halfB.Z];

        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var d = Vector3.Dot(a[i], b[j]);
            r[i * 3 + j] = d;
            abs[i * 3 + j] = MathF.Abs(d) + Epsilon;
        }
        var dw = positionB.N() - positionA.N();
        Span<float> t = [Vector3.Dot(dw, a[0]), Vector3.Dot(dw, a[1]), Vector3.Dot(dw, a[2])];

        // The largest gap over the axes tried: above the margin the boxes are apart on that axis; at most touching
        // on every axis, they overlap.
        var widest = float.NegativeInfinity;
        for (var i = 0; i < 3; i++)
        {
            var rb = eb[0] * abs[i * 3] + eb[1] * abs[i * 3 + 1] + eb[2] * abs[i * 3 + 2];
            var gap = MathF.Abs(t[i]) - (ea[i] + rb);
            if (gap > Margin) return Result.Apart;
            widest = MathF.Max(widest, gap);
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ea[0] * abs[j] + ea[1] * abs[3 + j] + ea[2] * abs[6 + j];
            var tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            var gap = MathF.Abs(tj) - (ra + eb[j]);
            if (gap > Margin) return Result.Apart;
            widest = MathF.Max(widest, gap);
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var ra = ea[i1] * abs[i2 * 3 + j] + ea[i2] * abs[i1 * 3 + j];
                var rb = eb[j1] * abs[i * 3 + j2] + eb[j2] * abs[i * 3 + j1];
                var tl = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                // Gaps along a cross product are scaled by its length; nearly parallel edges give no axis of their own.
                var length = MathF.Sqrt(MathF.Max(0, 1 - r[i * 3 + j] * r[i * 3 + j]));
                if (length < 1e-3f) continue;
                var gap = (MathF.Abs(tl) - (ra + rb)) / length;
                if (gap > Margin) return Result.Apart;
                widest = MathF.Max(widest, gap);
            }
        }
        return widest <= Touching ? Result.Overlap : Result.Unsure;
    }

    /// <summary>
    /// Both boxes only turned about the vertical, as people, shelves and floors are: their heights, then their
    /// footprints as two rectangles (every other axis is one of these).
    /// </summary>
    private static Result Upright(in JVector halfA, in JQuaternion qa, in JVector pa, in JVector halfB, in JQuaternion qb, in JVector pb)
    {
        var dx = pb.X - pa.X;
        var dy = pb.Y - pa.Y;
        var dz = pb.Z - pa.Z;
        var widest = MathF.Abs(dy) - (halfA.Y + halfB.Y);
        if (widest > Margin) return Result.Apart;
        // Local x is (c, 0, -s) and local z is (s, 0, c) for a turn about y.
        var ca = 1 - 2 * qa.Y * qa.Y;
        var sa = 2 * qa.W * qa.Y;
        var cb = 1 - 2 * qb.Y * qb.Y;
        var sb = 2 * qb.W * qb.Y;
        // Cosines between the footprints' axes: x of A with x of B, x of A with z of B, and so on.
        var xx = MathF.Abs(ca * cb + sa * sb);
        var xz = MathF.Abs(ca * sb - sa * cb);
        var gap = MathF.Abs(dx * ca - dz * sa) - (halfA.X + halfB.X * xx + halfB.Z * xz);
        if (gap > Margin) return Result.Apart;
        widest = MathF.Max(widest, gap);
        gap = MathF.Abs(dx * sa + dz * ca) - (halfA.Z + halfB.X * xz + halfB.Z * xx);
        if (gap > Margin) return Result.Apart;
        widest = MathF.Max(widest, gap);
        gap = MathF.Abs(dx * cb - dz * sb) - (halfB.X + halfA.X * xx + halfA.Z * xz);
        if (gap > Margin) return Result.Apart;
        widest = MathF.Max(widest, gap);
        gap = MathF.Abs(dx * sb + dz * cb) - (halfB.Z + halfA.X * xz + halfA.Z * xx);
        if (gap > Margin) return Result.Apart;
        widest = MathF.Max(widest, gap);
        return widest <= Touching ? Result.Overlap : Result.Unsure;
    }
}
