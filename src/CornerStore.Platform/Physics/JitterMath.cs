/*
 * Converts vectors, quaternions and boxes component by component between the two maths libraries,
 * and adds small per-component helpers that the colliders use when sizing shapes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace CornerStore.Platform.Physics;

/// <summary>Conversions between System.Numerics and the physics library's maths types.</summary>
internal static class JitterMath
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector J(this Vector3 v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 N(this JVector v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Both types take X, Y, Z, W in that order, and nothing is normalised on the way.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion J(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion N(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    public static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    /// <summary>
    /// Colliders compare this with MinExtent: (2, 0.00005, 1) yields 0.00005, below 0.0001, so no
    /// shape is built.
    /// </summary>
    public static float MinComponent(Vector3 v) => MathF.Min(v.X, MathF.Min(v.Y, v.Z));

    public static Bounds ToBounds(in JBoundingBox box) => new(box.Min.N(), box.Max.N());
}
