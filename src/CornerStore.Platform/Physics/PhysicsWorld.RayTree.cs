using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CornerStore.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Nearest accepted hit by walking the broad-phase tree front to back and skipping every box beyond the
    /// best hit so far; much cheaper than the library's general ray query for short aim rays.
    /// </summary>
    private bool CastNearest(Vector3 origin, Vector3 dir, float maxDistance, out RigidBodyShape? best, out Vector3 bestNormal, out float bestDistance)
    {
        best = null;
        bestNormal = default;
        bestDistance = maxDistance;
        var tree = _world!.DynamicTree;
        var nodes = tree.Nodes;
        var root = tree.Root;
        if (root < 0 || root >= nodes.Length) return false;
        var inv = new Vector3(1f / dir.X, 1f / dir.Y, 1f / dir.Z);
        var o = origin.J();
        var d = dir.J();
        // Entries carry the entry distance of their box, so a box is tested once and skipped when a nearer hit turned up.
        Span<(int Node, float Enter)> stack = stackalloc (int, float)[64];
        var top = 0;
        ref readonly var rootNode = ref nodes[root];
        if (!Slab(rootNode.ExpandedBox.Min, rootNode.ExpandedBox.Max, origin, inv, bestDistance, out var rootEnter)) return false;
        stack[top++] = (root, rootEnter);
        while (top > 0)
        {
            var (index, enter) = stack[--top];
            if (enter > bestDistance) continue;
            ref readonly var node = ref nodes[index];
            if (node.Left == DynamicTree.NullNode)
            {
                var proxy = node.Proxy;
                if (proxy is null || !RayPreFilter(proxy)) continue;
                var shape = (RigidBodyShape)proxy;
                var wb = shape.WorldBoundingBox;
                if (!Slab(wb.Min, wb.Max, origin, inv, bestDistance, out _)) continue;
                if (!shape.RayCast(o, d, out var n, out var lambda) || lambda >= bestDistance || IsZero(n)) continue;
                best = shape;
                bestNormal = n.N();
                bestDistance = lambda;
                continue;
            }
            if (top + 2 > stack.Length)
            {
                // Deeper than any sane tree; fall back to the library's query.
                return LibraryCast(origin, dir, maxDistance, out best, out bestNormal, out bestDistance);
            }
            ref readonly var left = ref nodes[node.Left];
            ref readonly var right = ref nodes[node.Right];
            var hl = Slab(left.ExpandedBox.Min, left.ExpandedBox.Max, origin, inv, bestDistance, out var tl);
            var hr = Slab(right.ExpandedBox.Min, right.ExpandedBox.Max, origin, inv, bestDistance, out var tr);
            // Push the farther child first so the nearer one is searched first.
            if (hl && hr)
            {
                if (tl <= tr) { stack[top++] = (node.Right, tr); stack[top++] = (node.Left, tl); }
                else { stack[top++] = (node.Left, tl); stack[top++] = (node.Right, tr); }
            }
            else if (hl) stack[top++] = (node.Left, tl);
            else if (hr) stack[top++] = (node.Right, tr);
        }
        return best is not null;
    }

    private bool LibraryCast(Vector3 origin, Vector3 dir, float maxDistance, out RigidBodyShape? best, out Vector3 normal, out float distance)
    {
        var hit = _world!.DynamicTree.RayCast(origin.J(), dir.J(), maxDistance, _rayPre, _rayPost, out var proxy, out var n, out distance);
        best = hit ? proxy as RigidBodyShape : null;
        normal = n.N();
        return best is not null;
    }

    // Plain comparisons instead of Min/Max: the IEEE-exact versions cost more and NaN cannot occur here
    // except for a ray lying exactly in a box face, which then counts as a miss.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Slab(in JVector min, in JVector max, Vector3 o, Vector3 inv, float maxT, out float enter)
    {
        float a = (min.X - o.X) * inv.X, b = (max.X - o.X) * inv.X;
        float lo = a < b ? a : b, hi = a < b ? b : a;
        a = (min.Y - o.Y) * inv.Y;
        b = (max.Y - o.Y) * inv.Y;
        if (a > b) (a, b) = (b, a);
        if (a > lo) lo = a;
        if (b < hi) hi = b;
        a = (min.Z - o.Z) * inv.Z;
        b = (max.Z - o.Z) * inv.Z;
        if (a > b) (a, b) = (b, a);
        if (a > lo) lo = a;
        if (b < hi) hi = b;
        if (lo < 0) lo = 0;
        enter = lo;
        return lo <= hi && lo <= maxT;
    }
}
