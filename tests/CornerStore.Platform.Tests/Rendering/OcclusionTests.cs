using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Platform.Tests.Rendering;

/// <summary>Still objects of a unit batched by themselves, and left out when a solid panel hides them from the camera.</summary>
public class OcclusionTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });
    private readonly List<MeshRenderer> _visible = new();
    private readonly List<StaticBatch> _statics = new();
    private readonly List<BakedBatch> _baked = new();
    private static readonly Mesh Cube = MakeCube();
    private readonly Camera _camera;

    public OcclusionTests()
    {
        var go = new GameObject("cam");
        go.Transform.Position = new Vector3(0, 0.5f, 8);
        _camera = go.AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    private static Mesh MakeCube()
    {
        var b = new MeshBuilder { Color = Color.White };
        b.AddBox(Vector3.Zero, new Vector3(0.2f));
        return b.Build("cube");
    }

    private static readonly Quaternion TurnedRound = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>A unit with two products in front of its solid back (1 x 1 m), facing the camera.</summary>
    private static GameObject Unit(float x, bool panel = true)
    {
        var unit = new GameObject("unit");
        unit.Transform.Position = new Vector3(x, 0, 0);
        unit.AddComponent<RenderGroup>();
        if (panel)
        {
            var o = unit.AddComponent<Occluder>();
            o.Center = new Vector3(0, 0.5f, 0);
            o.Size = new Vector2(1, 1);
        }
        foreach (var px in (float[])[-0.3f, 0.3f])
        {
            var p = new GameObject("product", unit.Transform);
            p.Transform.LocalPosition = new Vector3(px, 0.5f, 0.2f);
            var r = p.AddComponent<MeshRenderer>();
            r.Mesh = Cube;
            r.Material = new Material(Color.White);
        }
        return unit;
    }

    private void Settle()
    {
        for (var i = 0; i <= DynamicBatcher.SettleFrames; i++)
        {
            _host.Rendering.Prepare();
            _host.Rendering.Cull(_camera, _visible, _statics, _baked);
        }
    }

    [Fact]
    public void A_units_products_rest_in_a_batch_of_their_own_and_one_behind_its_back_panel_is_not_drawn()
    {
        // Side by side in one floor cell: each unit still gets its own batch. Close enough that the panel
        // covers the products by a few pixels of the occlusion picture.
        _camera.Transform.Position = new Vector3(1.5f, 0.5f, 4);
        Unit(0.5f, panel: false);
        var turning = Unit(2.5f);
        Settle();
        Assert.Equal(2, _baked.Count);
        Assert.All(_baked, b => Assert.Equal(2, b.SourceCount));
        Assert.Equal(0, _host.Rendering.Occluded);

        // Turned round, its back faces the camera and hides its own products.
        turning.Transform.Rotation = TurnedRound;
        Settle();
        Assert.Equal(0.5f, Assert.Single(_baked).Bounds.Center.X, 3);
        Assert.Equal(1, _host.Rendering.Occluded);

        // Seen from in front, nothing hides it.
        _camera.Transform.Position = new Vector3(0, 0.5f, -6);
        _camera.Transform.Rotation = TurnedRound;
        Settle();
        Assert.Equal(2, _baked.Count);
    }

    [Theory]
    [InlineData(0, 0.5f, 8, true)]      // straight behind the panel
    [InlineData(0, 3f, 8, true)]        // from above, still through the panel
    [InlineData(6, 0.5f, 1, false)]     // from the side: the line of sight passes beside it
    [InlineData(0, 6f, 0.3f, false)]    // from right above
    [InlineData(0, 0.5f, -3, false)]    // from the front
    public void A_box_is_hidden_only_when_every_sight_line_passes_through_the_panel(float x, float y, float z, bool hidden)
    {
        var box = new Bounds(new Vector3(-0.3f, 0.2f, -0.4f), new Vector3(0.3f, 0.8f, -0.1f));
        var view = View(new Vector3(x, y, z), box.Center);
        view.AddQuad(new Vector3(-0.5f, 0, 0), new Vector3(0.5f, 0, 0), new Vector3(0.5f, 1, 0), new Vector3(-0.5f, 1, 0));
        Assert.Equal(hidden, view.Hides(box));
    }

    /// <summary>A view from <paramref name="eye"/> towards <paramref name="target"/>, as a 16:9 camera makes it.</summary>
    private static OcclusionBuffer View(Vector3 eye, Vector3 target)
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(ViewProjection(eye, target));
        return buffer;
    }

    private static Matrix4x4 ViewProjection(Vector3 eye, Vector3 target) =>
        Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(1.08f, 16f / 9, 0.05f, 120);

    /// <summary>An upright panel across the view at z = <paramref name="z"/>, from x0 to x1 and floor to y1.</summary>
    private static void Panel(OcclusionBuffer b, float x0, float x1, float z = 0, float y1 = 2) =>
        b.AddQuad(new Vector3(x0, 0, z), new Vector3(x1, 0, z), new Vector3(x1, y1, z), new Vector3(x0, y1, z));

    private static readonly Vector3 Eye = new(0, 1, 8);
    private static readonly Vector3 Ahead = new(0, 1, 0);

    [Fact]
    public void Two_overlapping_panels_hide_what_neither_hides_alone()
    {
        // Panels that only meet leave the pixels along the seam half covered by each; a little overlap closes it.
        var view = View(Eye, Ahead);
        Panel(view, -1, 0.05f);
        Panel(view, -0.05f, 1);
        var box = new Bounds(new Vector3(-0.4f, 0.5f, -1.5f), new Vector3(0.4f, 1.5f, -1));
        Assert.True(view.Hides(box));
        Assert.True(Vector3.Distance(view.Eye, Eye) < 1e-3f);

        // Each panel alone leaves half of it in sight, until the other is drawn too.
        foreach (var (x0, x1, other0, other1) in (ReadOnlySpan<(float, float, float, float)>)[(-1, 0.05f, -0.05f, 1), (-0.05f, 1, -1, 0.05f)])
        {
            var alone = View(Eye, Ahead);
            Panel(alone, x0, x1);
            Assert.False(alone.Hides(box));
            Panel(alone, other0, other1);
            Assert.True(alone.Hides(box));
        }
    }

    [Fact]
    public void A_still_view_keeps_its_answers_only_while_its_panels_and_boxes_stay_as_they_were()
    {
        // Frame after frame from one spot, as a player standing still sees it.
        var view = new OcclusionBuffer();
        var m = ViewProjection(Eye, Ahead);
        var behind = new Bounds(new Vector3(-0.4f, 0.5f, -1.5f), new Vector3(0.4f, 1.5f, -1));
        var beside = new Bounds(new Vector3(1.6f, 0.5f, -1.5f), new Vector3(2.4f, 1.5f, -1));
        bool Frame(float panelFrom, Bounds box)
        {
            view.Begin(m);
            Panel(view, panelFrom, panelFrom + 2);
            return view.Hides(box);
        }
        Assert.True(Frame(-1, behind));
        Assert.True(Frame(-1, behind));
        Assert.False(Frame(-1, beside));     // the box moved out from behind the panel
        Assert.False(Frame(-3.5f, behind));  // the panel moved aside
        Assert.True(Frame(-1, behind));
        view.Begin(m);                       // the panel gone
        Assert.False(view.Hides(behind));
        view.Begin(ViewProjection(Eye + new Vector3(6, 0, 0), Ahead));
        Panel(view, -1, 1);
        Assert.False(view.Hides(behind));    // seen from the side, past the panel's edge
    }

    [Theory]
    [InlineData(-0.1f, 0.1f, -1.5f, -1, false)]   // behind the gap between the panels
    [InlineData(-0.9f, -0.5f, -1.5f, -1, true)]   // behind the left panel only
    [InlineData(0.6f, 1.1f, -0.5f, 0.5f, false)]  // reaching through the right panel towards the eye
    [InlineData(0.6f, 1.1f, 0.2f, 0.6f, false)]   // wholly in front of it
    [InlineData(0.6f, 1.1f, -0.9f, -0.05f, true)] // just behind it
    [InlineData(0.6f, 1.1f, -0.9f, 0.0f, false)]  // touching it: a thin panel hides only what is beyond it
    public void A_box_is_drawn_unless_every_pixel_it_covers_is_behind_a_panel(float x0, float x1, float z0, float z1, bool hidden)
    {
        var view = View(Eye, Ahead);
        Panel(view, -1.4f, -0.3f);
        Panel(view, 0.3f, 1.4f);
        Assert.Equal(hidden, view.Hides(new Bounds(new Vector3(x0, 0.5f, z0), new Vector3(x1, 1.5f, z1))));
    }

    [Theory]
    [InlineData(0.02f, 0, false)]    // a slit between two panels in line, narrower than a pixel of the picture
    [InlineData(-0.3f, 0, true)]     // the same panels overlapping by a few pixels
    [InlineData(0.03f, -0.5f, false)] // the right panel further back, the slit seen past the left one's edge
    [InlineData(-0.3f, -0.5f, true)] // the right panel further back, reaching in behind the left one
    public void A_box_behind_where_two_panels_meet_is_seen_through_any_slit_between_them(float rightFrom, float rightZ, bool hidden)
    {
        var view = View(Eye, Ahead);
        Panel(view, -1.4f, 0);
        Panel(view, rightFrom, 1.4f, rightZ);
        Assert.Equal(hidden, view.Hides(new Bounds(new Vector3(-0.5f, 0.5f, -1.5f), new Vector3(0.5f, 1.5f, -1))));
    }

    [Theory]
    [InlineData(3.1f, 0, true)]       // the wall reaches up into the roof: what is behind it, up to above the roof, is hidden
    [InlineData(2.95f, 0.1f, false)]  // a slot between the wall's top and the roof
    [InlineData(2.99f, 0, false)]     // a slot narrower than a pixel of the picture
    public void A_box_behind_a_wall_reaching_above_the_roof_is_hidden_only_where_wall_and_roof_close_up(float wallTop, float roofFrom, bool hidden)
    {
        var view = View(new Vector3(0, 1.6f, 6), new Vector3(0, 2.6f, 0));
        Panel(view, -3, 3, 0, wallTop);
        view.AddQuad(new Vector3(-3, 3, roofFrom), new Vector3(3, 3, roofFrom), new Vector3(3, 3, 8), new Vector3(-3, 3, 8));
        Assert.Equal(hidden, view.Hides(new Bounds(new Vector3(-1, 2.5f, -3), new Vector3(1, 3.3f, -0.2f))));
    }

    [Fact]
    public void A_walls_own_face_where_its_occluder_lies_is_never_hidden_by_it()
    {
        // A room's four walls, each with its occluder on the inner face as a wall with a thickness has it, looked
        // at from all over the room: the depth of a wall's face and of its occluder agree, and rounding must not
        // make the one hide the other. A box outside shows the walls do hide.
        var walls = new[]
        {
            (new[] { new Vector3(-6.2f, -0.5f, -3), new Vector3(6.2f, -0.5f, -3), new Vector3(6.2f, 3.4f, -3), new Vector3(-6.2f, 3.4f, -3) },
                new Bounds(new Vector3(-6.1f, 0, -3.1f), new Vector3(6.1f, 3.2f, -3))),
            (new[] { new Vector3(-6.2f, -0.5f, 6), new Vector3(6.2f, -0.5f, 6), new Vector3(6.2f, 3.4f, 6), new Vector3(-6.2f, 3.4f, 6) },
                new Bounds(new Vector3(-6.1f, 0, 6), new Vector3(6.1f, 3.2f, 6.1f))),
            (new[] { new Vector3(-6, -0.5f, -3.2f), new Vector3(-6, -0.5f, 6.2f), new Vector3(-6, 3.4f, 6.2f), new Vector3(-6, 3.4f, -3.2f) },
                new Bounds(new Vector3(-6.1f, 0, -2.9f), new Vector3(-6, 3.2f, 5.9f))),
            (new[] { new Vector3(6, -0.5f, -3.2f), new Vector3(6, -0.5f, 6.2f), new Vector3(6, 3.4f, 6.2f), new Vector3(6, 3.4f, -3.2f) },
                new Bounds(new Vector3(6, 0, -2.9f), new Vector3(6.1f, 3.2f, 5.9f))),
        };
        var outside = new Bounds(new Vector3(-3, 0, -8), new Vector3(3, 2.5f, -6));
        var random = new Random(3);
        var outsideHidden = 0;
        for (var i = 0; i < 300; i++)
        {
            var eye = new Vector3(random.NextSingle() * 11 - 5.5f, 0.3f + random.NextSingle() * 2.6f, random.NextSingle() * 8.5f - 2.7f);
            var yaw = random.NextSingle() * MathF.Tau;
            var pitch = random.NextSingle() - 0.5f;
            var target = eye + new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Cos(yaw));
            var view = View(eye, target);
            foreach (var (q, _) in walls) view.AddQuad(q[0], q[1], q[2], q[3]);
            var frustum = new Frustum(ViewProjection(eye, target));
            foreach (var (_, box) in walls)
                if (InnerFaceInView(box, frustum)) Assert.False(view.Hides(box), $"a wall vanished, seen from {eye} at yaw {yaw}, pitch {pitch}");
            if (view.Hides(outside)) outsideHidden++;
        }
        Assert.True(outsideHidden > 30);
    }

    /// <summary>Whether some of a wall's face towards the room (x -6..6, z -3..6) is in view.</summary>
    private static bool InnerFaceInView(Bounds wall, in Frustum frustum)
    {
        for (var i = 0; i <= 20; i++)
        for (var j = 0; j <= 20; j++)
        {
            var p = new Vector3(Math.Clamp(wall.Min.X + wall.Size.X * i / 20, -5.95f, 5.95f), 0.05f + 3.1f * j / 20, Math.Clamp(wall.Min.Z + wall.Size.Z * i / 20, -2.95f, 5.95f));
            if (wall.Size.X < wall.Size.Z) p.X = wall.Min.X < 0 ? -6 : 6;
            else p.Z = wall.Min.Z < 0 ? -3 : 6;
            if (frustum.Contains(p)) return true;
        }
        return false;
    }

    [Fact]
    public void A_wall_reaching_behind_the_camera_still_hides_what_is_behind_it()
    {
        // Looking along a long wall on the left, half of which lies behind the camera.
        var view = View(new Vector3(0, 1, 0), new Vector3(-1, 1, -1));
        view.AddQuad(new Vector3(-1, 0, 20), new Vector3(-1, 0, -5), new Vector3(-1, 3, -5), new Vector3(-1, 3, 20));
        Assert.True(view.Hides(new Bounds(new Vector3(-4, 0.5f, -4), new Vector3(-3, 1.5f, -3))));
        // Where the wall has ended, it does not.
        Assert.False(view.Hides(new Bounds(new Vector3(-4, 0.5f, -24), new Vector3(-3, 1.5f, -23))));
        // What reaches on behind the camera is hidden as far as it can be seen, but nothing hides a box the near
        // plane cuts in view.
        Assert.True(view.Hides(new Bounds(new Vector3(-4, 0.5f, -4), new Vector3(-3, 1.5f, 6))));
        Assert.False(view.Hides(new Bounds(new Vector3(-0.3f, 0.5f, -0.3f), new Vector3(0.3f, 1.5f, 0.3f))));
    }

    [Fact]
    public void A_room_behind_a_wall_is_left_out_until_the_wall_is_taken_away()
    {
        // A room's still geometry behind a wall, and a counter in front of it. Nothing here stands for the floor
        // or the ceiling, so the wall reaches into the ground and above the room, as the building's do: where
        // the room's outline met the wall's edge, the pixels along it would be only partly covered.
        var wall = new GameObject("wall");
        var o = wall.AddComponent<Occluder>();
        o.Center = new Vector3(0, 1.25f, 0);
        o.Size = new Vector2(6, 3.5f);
        o.Thickness = 0.2f;
        Still(new Vector3(-2, 0, -4), new Vector3(2, 2.6f, -0.1f));
        Still(new Vector3(-0.5f, 0, 2), new Vector3(0.5f, 1, 3));
        _camera.Transform.Position = new Vector3(1, 1.6f, 7);
        _host.Rendering.Prepare();
        _host.Rendering.Cull(_camera, _visible, _statics, _baked);
        Assert.True(Assert.Single(_statics).Bounds.Min.Z > 1);
        Assert.Equal(1, _host.Rendering.Occluded);

        wall.SetActive(false);
        _host.Rendering.Cull(_camera, _visible, _statics, _baked);
        Assert.Equal(2, _statics.Count);
        Assert.Equal(0, _host.Rendering.Occluded);
    }

    /// <summary>A static box from min to max, in a floor cell of its own.</summary>
    private static void Still(Vector3 min, Vector3 max)
    {
        var go = new GameObject("still");
        go.Transform.Position = (min + max) / 2;
        go.Transform.LocalScale = (max - min) / 0.2f;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Cube;
        r.Material = new Material(Color.White);
        r.IsStatic = true;
    }
}
