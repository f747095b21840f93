/*
 * Tests the walkable grid and the path search on it directly, without agents. Obstacles and areas
 * change which cells are free, and the queries for points, lines and paths must reflect that at
 * once, mostly without stepping the host. The constructor lays out a 20 by 20 floor with a height
 * of 2.5, which tests then narrow with boxes. Obstacles also block a margin around themselves, so
 * many probe points are chosen just inside or outside that margin.
 */
using System.Numerics;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Tests.Navigation;

public class NavWorldTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });
    /// <summary>
    /// Reused as the output list for path queries; a failed search must leave it empty.
    /// </summary>
    private readonly List<Vector3> _path = new();

    public NavWorldTests()
    {
        Nav.Configure(new Vector3(-10, 0, -10), new Vector3(10, 2.5f, 10));
        Nav.AddWalkableArea(new Vector3(-10, 0, -10), new Vector3(10, 0, 10));
    }

    public void Dispose() => _host.Dispose();

    private NavWorld Nav => _host.Navigation;

    /// <summary>
    /// Sets the pose before adding the obstacle and the size after it, so later size changes must
    /// be picked up as well. Yaw is in degrees.
    /// </summary>
    private static NavObstacle Box(Vector3 position, Vector3 size, float yaw = 0)
    {
        var go = new GameObject("box");
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var o = go.AddComponent<NavObstacle>();
        o.Size = size;
        return o;
    }

    /// <summary>
    /// Sums the straight segments; a path with fewer than two points has length 0.
    /// </summary>
    private static float Length(List<Vector3> path)
    {
        var d = 0f;
        for (var i = 1; i < path.Count; i++) d += Vector3.Distance(path[i - 1], path[i]);
        return d;
    }

    /// <summary>Every point along the path, sampled finely, is outside the given box on the floor.</summary>
    private static void AssertAvoids(List<Vector3> path, Vector3 center, Vector3 size)
    {
        for (var i = 1; i < path.Count; i++)
            for (var t = 0f; t <= 1f; t += 0.01f)
            {
                var p = Vector3.Lerp(path[i - 1], path[i], t);
                // Strict comparison, so touching the edge is allowed. Only the box itself is
                // checked here, not its margin.
                var inside = MathF.Abs(p.X - center.X) < size.X / 2 && MathF.Abs(p.Z - center.Z) < size.Z / 2;
                Assert.False(inside, $"path passes through the obstacle at {p}");
            }
    }

    [Fact]
    public void Path_goes_around_an_obstacle_and_is_smoothed()
    {
        Box(Vector3.Zero, new Vector3(1, 2, 6));
        Assert.True(Nav.FindPath(new Vector3(-4, 0, 0), new Vector3(4, 0, 0), _path));

        Assert.Equal(new Vector3(-4, 0, 0), _path[0]);
        Assert.Equal(new Vector3(4, 0, 0), _path[^1]);
        AssertAvoids(_path, Vector3.Zero, new Vector3(1, 2, 6));
        // The smoothed segments are checked against the grid too, since they skip over the cells
        // the search went through.
        for (var i = 1; i < _path.Count; i++) Assert.True(Nav.IsLineWalkable(_path[i - 1], _path[i]));
        // Around the end of the wall: a few corners, not a staircase of cells.
        Assert.InRange(_path.Count, 3, 5);
        // Hugging the box exactly would take 2 * sqrt(3.5² + 3²) + 1, about 10.2 metres; the upper
        // limit leaves room for the margin.
        Assert.InRange(Length(_path), 8.5f, 11.5f);
    }

    [Fact]
    public void Open_floor_gives_a_straight_line_at_the_start_height()
    {
        Assert.True(Nav.FindPath(new Vector3(-3, 0.4f, -3), new Vector3(5, 1, 2), _path));
        // The height comes from the start point; the target's Y of 1 is dropped.
        Assert.Equal([new Vector3(-3, 0.4f, -3), new Vector3(5, 0.4f, 2)], _path);
    }

    [Fact]
    public void There_is_no_path_into_a_closed_room()
    {
        // Walls of a 4 x 4 room around (5, 5).
        Box(new Vector3(5, 1, 3), new Vector3(4.2f, 2, 0.2f));
        // Each wall is 4.2 long for a 4 metre side, so that the ends overlap at the corners and
        // leave no gap.
        Box(new Vector3(5, 1, 7), new Vector3(4.2f, 2, 0.2f));
        Box(new Vector3(3, 1, 5), new Vector3(0.2f, 2, 4.2f));
        Box(new Vector3(7, 1, 5), new Vector3(0.2f, 2, 4.2f));
        var inside = new Vector3(5, 0, 5);
        var outside = new Vector3(-5, 0, -5);

        // The room's floor itself is free, so the search fails because nothing connects it, not
        // because the target is blocked.
        Assert.True(Nav.IsWalkable(inside));
        Assert.False(Nav.FindPath(outside, inside, _path));
        Assert.Empty(_path);
        Assert.False(Nav.AreConnected(outside, inside));

        // The partial path stops outside the room, as close as the walls allow.
        Assert.Equal(NavPathStatus.Partial, Nav.CalculatePath(outside, inside, _path));
        var end = _path[^1];
        var inRoom = end.X is > 3 and < 7 && end.Z is > 3 and < 7;
        Assert.False(inRoom, $"partial path ends inside the room at {end}");
        // The walls stand 2 metres from the centre and the corners about 2.8, which bounds how
        // near an outside point can come.
        Assert.InRange(Vector3.Distance(end, inside), 2f, 3.5f);
    }

    [Fact]
    public void Blocked_target_is_replaced_by_the_nearest_walkable_point()
    {
        Box(new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        var target = new Vector3(0, 0, 0.5f);

        Assert.True(Nav.SamplePosition(target, 5, out var hit));
        Assert.True(Nav.IsWalkable(hit));
        // Nearest free ground is just beyond the +Z face (2 m) and its margin.
        Assert.InRange(hit.Z, 2.2f, 2.6f);
        Assert.InRange(MathF.Abs(hit.X), 0, 0.2f);

        Assert.True(Nav.FindPath(new Vector3(0, 0, 8), target, _path));
        // The search has to choose the same substitute point as SamplePosition.
        Assert.Equal(hit, _path[^1]);
        // The face is 1.5 metres from the target, so a radius of 1 finds no free ground.
        Assert.False(Nav.SamplePosition(target, 1, out _));
    }

    [Fact]
    public void Target_just_inside_a_carve_margin_is_reached_exactly()
    {
        Box(new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        // The box ends at Z = 1, so this point is outside it but within the margin. Such a target
        // is kept as it is instead of being moved to free ground.
        var standingPoint = new Vector3(0, 0, 1.2f);
        Assert.False(Nav.IsWalkable(standingPoint));
        Assert.True(Nav.FindPath(new Vector3(0, 0, 6), standingPoint, _path));
        Assert.Equal(standingPoint, _path[^1]);
    }

    [Fact]
    public void Moving_an_obstacle_re_marks_the_grid()
    {
        var o = Box(Vector3.Zero, new Vector3(2, 2, 2));
        Assert.False(Nav.IsWalkable(Vector3.Zero));
        var before = Nav.GridVersion;

        // No step follows: the next query must already see the old cells freed and the new ones
        // blocked.
        o.Transform.Position = new Vector3(5, 0, 0);

        Assert.True(Nav.IsWalkable(Vector3.Zero));
        Assert.False(Nav.IsWalkable(new Vector3(5, 0, 0)));
        Assert.NotEqual(before, Nav.GridVersion);
        Assert.True(Nav.IsLineWalkable(new Vector3(0, 0, -5), new Vector3(0, 0, 5)));
        Assert.False(Nav.IsLineWalkable(new Vector3(5, 0, -5), new Vector3(5, 0, 5)));
    }

    [Fact]
    public void Scaling_rotating_and_resizing_an_obstacle_re_mark_the_grid()
    {
        var o = Box(Vector3.Zero, new Vector3(1, 2, 1));
        var probe = new Vector3(1.5f, 0, 0);
        Assert.True(Nav.IsWalkable(probe));
        // Tripling the width moves the edge from X = 0.5 to 1.5, right onto the probe.
        o.Transform.LocalScale = new Vector3(3, 1, 1);
        Assert.False(Nav.IsWalkable(probe));
        o.Transform.LocalScale = Vector3.One;
        // With the scale back at one, a width of 4 reaches X = 2 and covers the probe again.
        o.Size = new Vector3(4, 2, 0.2f);
        Assert.False(Nav.IsWalkable(probe));
        // Turned a quarter, the long side lies along Z.
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.True(Nav.IsWalkable(probe));
        Assert.False(Nav.IsWalkable(new Vector3(0, 0, 1.5f)));
    }

    [Fact]
    public void A_turned_obstacle_blocks_its_own_footprint_not_its_bounding_box()
    {
        Box(Vector3.Zero, new Vector3(4, 2, 0.4f), yaw: 45);
        // A yaw of 45 degrees lays the long side along the diagonal from (-1, 1) to (1, -1) in X
        // and Z, so both probes on it are blocked.
        Assert.False(Nav.IsWalkable(new Vector3(1, 0, -1)));
        Assert.False(Nav.IsWalkable(new Vector3(-1.2f, 0, 1.2f)));
        // Corners of the unturned bounds are free.
        Assert.True(Nav.IsWalkable(new Vector3(1.2f, 0, 1.2f)));
        Assert.True(Nav.IsWalkable(new Vector3(-1.2f, 0, -1.2f)));
    }

    /// <summary>
    /// The first three names match switch cases; "remove component" is handled by the default
    /// branch.
    /// </summary>
    public static TheoryData<string> Removals => new() { "destroy", "disable", "deactivate", "remove component" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Removed_or_disabled_obstacle_frees_its_cells(string how)
    {
        var o = Box(Vector3.Zero, new Vector3(2, 2, 2));
        Assert.False(Nav.IsWalkable(Vector3.Zero));
        switch (how)
        {
            // Destroying the object needs a step before its cells are freed. The other three ways
            // must free them at once, including destroying just the component.
            case "destroy": GameObject.Destroy(o.GameObject); _host.Step(GameHost.FixedStep); break;
            case "disable": o.Enabled = false; break;
            case "deactivate": o.GameObject.SetActive(false); break;
            default: Component.Destroy(o); break;
        }
        Assert.True(Nav.IsWalkable(Vector3.Zero));
        Assert.True(Nav.IsLineWalkable(new Vector3(-5, 0, 0), new Vector3(5, 0, 0)));
    }

    [Fact]
    public void Overlapping_obstacles_keep_shared_cells_blocked_until_both_go()
    {
        var a = Box(Vector3.Zero, new Vector3(2, 2, 2));
        var b = Box(new Vector3(0.5f, 0, 0), new Vector3(2, 2, 2));
        a.Enabled = false;
        // X = 0.2 lies in both boxes (-1 to 1 and -0.5 to 1.5), so removing one must not free it.
        // This fails if cells hold a plain blocked flag.
        Assert.False(Nav.IsWalkable(new Vector3(0.2f, 0, 0)));
        b.Enabled = false;
        Assert.True(Nav.IsWalkable(new Vector3(0.2f, 0, 0)));
        a.Enabled = true;
        Assert.False(Nav.IsWalkable(new Vector3(0.2f, 0, 0)));
    }

    [Theory]
    [InlineData(4f, true)]      // hangs above head height
    [InlineData(0.01f, true)]   // a rug
    [InlineData(1f, false)]     // a shelf standing on the floor
    public void Only_obstacles_in_the_walking_band_carve(float height, bool free)
    {
        // The centre height decides the outcome: at 4 the underside is at 3, above the 2.5
        // ceiling; the rug's top is only 0.02; the shelf fills 0 to 2.
        Box(new Vector3(0, height, 0), new Vector3(2, height < 0.1f ? 0.02f : 2, 2));
        Assert.Equal(free, Nav.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void Walkable_and_blocked_areas_shape_the_floor()
    {
        // Configuring again drops the floor added by the constructor, leaving only the 2 metre
        // wide strip below.
        Nav.Configure(new Vector3(-10, 0, -10), new Vector3(10, 2.5f, 10));
        Nav.AddWalkableArea(new Vector3(-10, 0, -1), new Vector3(10, 0, 1));
        // Covers the full width of the strip, so it cuts the strip in two. The returned handle is
        // needed to take it away again.
        var block = Nav.AddBlockedArea(new Vector3(-1, 0, -1), new Vector3(1, 0, 1));
        Assert.False(Nav.IsWalkable(new Vector3(0, 0, 5)));
        Assert.False(Nav.FindPath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), _path));
        Assert.True(Nav.RemoveArea(block));
        Assert.True(Nav.FindPath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), _path));
        // Two points mean a straight line, so no trace of the removed block remains.
        Assert.Equal(2, _path.Count);
    }

    [Fact]
    public void Unconfigured_world_is_open_floor()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 2 });
        var path = new List<Vector3>();
        Assert.True(host.Navigation.FindPath(Vector3.Zero, new Vector3(3, 0, 4), path));
        Assert.Equal(2, path.Count);
        // Without configuration there are no bounds, so even a far point counts as floor.
        Assert.True(host.Navigation.IsWalkable(new Vector3(100, 0, 100)));
        // Hands the current role back to the fixture's host, since creating the second one took it
        // over.
        _host.MakeCurrent();
    }

    [Fact]
    public void Start_inside_a_margin_steps_out_first()
    {
        Box(Vector3.Zero, new Vector3(2, 2, 2));
        // Within the margin of a box that ends at Z = 1. The start is kept as the first point, and
        // the second must already be on free ground.
        var start = new Vector3(0, 0, 1.15f);
        Assert.True(Nav.FindPath(start, new Vector3(0, 0, 6), _path));
        Assert.Equal(start, _path[0]);
        Assert.True(Nav.IsWalkable(_path[1]));
    }

    [Fact]
    public void A_maze_is_solved_without_cutting_corners()
    {
        // A zig-zag of walls with gaps on alternating sides.
        for (var i = 0; i < 4; i++)
        {
            // Walls stand at Z = -6, -2, 2 and 6. Being 16 long and shifted by 2, they leave a 4
            // metre gap at +X, then at -X, and so on.
            var z = -6 + i * 4;
            var x = i % 2 == 0 ? -2 : 2;
            Box(new Vector3(x, 1, z), new Vector3(16, 2, 0.3f));
        }
        Assert.True(Nav.FindPath(new Vector3(0, 0, -9), new Vector3(0, 0, 9), _path));
        for (var i = 1; i < _path.Count; i++) Assert.True(Nav.IsLineWalkable(_path[i - 1], _path[i]));
        // The direct distance is 18, so a length above 30 shows the path really swings from side
        // to side.
        Assert.True(Length(_path) > 30);
    }
}
