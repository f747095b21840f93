using System.Numerics;

namespace CornerStore.Platform.Navigation;

public sealed partial class NavWorld
{
    private readonly Vector2[] _axes = new Vector2[8];
    private readonly float[] _reach = new float[8];

    /// <summary>
    /// The cells an obstacle's box covers on the floor, grown by its carve margin. The box projected onto the
    /// floor is the sum of its three projected half-axes, so testing the edge normals of those axes is exact.
    /// </summary>
    private void ComputeFootprint(NavObstacle o, List<int> into)
    {
        into.Clear();
        var m = o.Transform.LocalToWorld;
        var center = Vector3.Transform(o.Center, m);
        var half = o.Size * 0.5f;
        var g0 = Vector3.TransformNormal(new Vector3(half.X, 0, 0), m);
        var g1 = Vector3.TransformNormal(new Vector3(0, half.Y, 0), m);
        var g2 = Vector3.TransformNormal(new Vector3(0, 0, half.Z), m);

        var halfHeight = MathF.Abs(g0.Y) + MathF.Abs(g1.Y) + MathF.Abs(g2.Y);
        var bottom = center.Y - halfHeight;
        var top = center.Y + halfHeight;
        if (top <= Min.Y + StepHeight || bottom >= Max.Y) return;

        var margin = MathF.Max(o.CarveMargin ?? AgentRadius, CellSize * 0.5f);
        Span<Vector2> gens = [new(g0.X, g0.Z), new(g1.X, g1.Z), new(g2.X, g2.Z)];
        var axisCount = 0;
        // World axes too, so a box seen edge-on (all generators parallel) still has extent both ways.
        AddAxis(Vector2.UnitX, gens, margin, ref axisCount);
        AddAxis(Vector2.UnitY, gens, margin, ref axisCount);
        foreach (var g in gens)
        {
            var len = g.Length();
            if (len < 1e-5f) continue;
            var dir = g / len;
            AddAxis(dir, gens, margin, ref axisCount);
            AddAxis(new Vector2(-dir.Y, dir.X), gens, margin, ref axisCount);
        }

        var extentX = _reach[0];
        var extentZ = _reach[1];
        CellRange(center.X - extentX, center.Z - extentZ, center.X + extentX, center.Z + extentZ,
            out var x0, out var z0, out var x1, out var z1);
        var c2 = new Vector2(center.X, center.Z);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var p = new Vector2(Min.X + (x + 0.5f) * CellSize, Min.Z + (z + 0.5f) * CellSize) - c2;
            var inside = true;
            for (var a = 0; a < axisCount && inside; a++)
                inside = MathF.Abs(Vector2.Dot(p, _axes[a])) <= _reach[a] + 1e-5f;
            if (inside) into.Add(z * Width + x);
        }
    }

    private void AddAxis(Vector2 axis, ReadOnlySpan<Vector2> gens, float margin, ref int count)
    {
        var reach = margin;
        foreach (var g in gens) reach += MathF.Abs(Vector2.Dot(g, axis));
        _axes[count] = axis;
        _reach[count] = reach;
        count++;
    }
}
