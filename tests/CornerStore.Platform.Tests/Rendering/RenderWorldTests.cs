/*
 * Tests what the host's renderer picks to draw, how it merges static objects into batches, and how
 * cameras map between screen and world. Each test gets its own host, and objects created by the
 * helpers reach its renderer without being handed over. Prepare brings the static batches up to
 * date; Cull then fills the caller's lists with the single renderers and the batches in view. The
 * rebuild and merge counters show whether a Prepare did any work, so the tests compare them before
 * and after a change.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Platform.Tests.Rendering;

public class RenderWorldTests : IDisposable
{
    /// <summary>
    /// Created as a field, so it exists before a test body makes its first object. The test
    /// framework makes a new instance of the class for each test, and Dispose ends the host
    /// afterwards.
    /// </summary>
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });
    /// <summary>
    /// Cull replaces what the lists held before, so they can be passed again without clearing.
    /// </summary>
    private readonly List<MeshRenderer> _visible = new();
    private readonly List<StaticBatch> _batches = new();
    private static readonly Mesh Cube = MakeCube();

    public void Dispose() => _host.Dispose();

    private static Mesh MakeCube()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One);
        return b.Build("cube");
    }

    /// <summary>
    /// The cube has sides of 1, so a box reaches 0.5 to each side of the given point; the expected
    /// bounds build on that. Boxes merge only with a matching material, so callers pass the same
    /// one to boxes meant to share a batch.
    /// </summary>
    private static MeshRenderer Box(Vector3 at, Material material, bool isStatic = false)
    {
        var go = new GameObject("box");
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Cube;
        r.Material = material;
        r.IsStatic = isStatic;
        return r;
    }

    /// <summary>
    /// At yaw 0 the camera looks along -Z, so objects with a negative Z are ahead of it.
    /// </summary>
    private Camera CameraAt(Vector3 pos, float yaw = 0)
    {
        var go = new GameObject("cam");
        go.Transform.Position = pos;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void Only_objects_inside_the_view_are_drawn()
    {
        var cam = CameraAt(Vector3.Zero);
        var mat = new Material(Color.Red);
        var ahead = Box(new Vector3(0, 0, -5), mat);
        var behind = Box(new Vector3(0, 0, 5), mat);
        // Even the near face, half a unit closer than the centre, is 4.5 past the far plane.
        var beyondFar = Box(new Vector3(0, 0, -cam.Far - 5), mat);
        // Stands in view beside the first box, so that only its Visible flag can keep it out.
        var hidden = Box(new Vector3(1, 0, -5), mat);
        hidden.Visible = false;
        _host.Rendering.Cull(cam, _visible, _batches);
        Assert.Equal([ahead], _visible);
        // Turning round brings the one behind into view.
        cam.Transform.EulerAngles = new Vector3(0, 180, 0);
        _host.Rendering.Cull(cam, _visible, _batches);
        Assert.Equal([behind], _visible);
        Assert.DoesNotContain(beyondFar, _visible);
    }

    [Fact]
    public void Screen_rays_go_through_the_points_the_camera_shows_there()
    {
        _host.Rendering.SetScreenSize(1280, 720);
        var cam = CameraAt(new Vector3(1, 2, 3), yaw: 30);
        Assert.Same(cam, Camera.Main);
        var centre = cam.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        Assert.True(Vector3.Distance(cam.Transform.Forward, centre.Direction) < 1e-4f);
        var target = new Vector3(-2, 1.5f, -6);
        var screen = cam.WorldToScreenPoint(target);
        // The limits are those of the 1920 x 1080 canvas that a 1280 x 720 window gets, not of the
        // window itself.
        Assert.InRange(screen.X, 0, 1920);
        Assert.InRange(screen.Y, 0, 1080);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The dot product is the distance along the ray, whose direction has length 1, to the
        // point nearest the target. If that point is the target, the trip to the screen and back
        // lost nothing.
        var closest = ray.GetPoint(Vector3.Dot(target - ray.Origin, ray.Direction));
        Assert.True(Vector3.Distance(closest, target) < 1e-3f);
        // Up on the screen (smaller Y) is up in the world.
        Assert.True(cam.ScreenPointToRay(new Vector2(960, 100)).Direction.Y > centre.Direction.Y);
    }

    /// <summary>
    /// The canvas is the window divided by the smaller of width / 1920 and height / 1080, so
    /// neither side falls below the reference. For 1000 x 1000 that is 1000 / 1920, which gives
    /// 1920 x 1920.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(1000, 1000, 1920, 1920)]
    public void Canvas_keeps_the_reference_size_inside_any_window(int w, int h, float cw, float ch)
    {
        _host.Rendering.SetScreenSize(w, h);
        Assert.Equal(cw, _host.Rendering.CanvasSize.X, 2);
        Assert.Equal(ch, _host.Rendering.CanvasSize.Y, 2);
    }

    [Fact]
    public void Static_objects_merge_into_one_coloured_mesh_and_rebuild_when_one_moves()
    {
        var cam = CameraAt(new Vector3(0, 0, 4));
        var wall = new Material(new Color(1, 0.5f, 0.5f));
        var a = Box(new Vector3(0, 0, 0), wall, isStatic: true);
        var b = Box(new Vector3(2, 0, 0), wall, isStatic: true);
        // Tint and material colour are multiplied into the vertices, here to (0.5, 0.5, 0.5),
        // which lets boxes of different tints share one mesh.
        b.Tint = new Color(0.5f, 1, 1);
        var moving = Box(new Vector3(-2, 0, 0), wall);
        // Transparent objects stay out of the batches even when static, so this one is expected
        // among the single renderers.
        var glass = Box(new Vector3(0, 2, 0), new Material(Color.White) { Transparent = true }, isStatic: true);
        _host.Rendering.Prepare();
        var batch = Assert.Single(_host.Rendering.StaticBatches);
        Assert.Equal(2, batch.SourceCount);
        Assert.Equal(48, batch.Mesh.VertexCount);
        Assert.Contains(new Color(1, 0.5f, 0.5f), batch.Mesh.Colors);
        Assert.Contains(new Color(0.5f, 0.5f, 0.5f), batch.Mesh.Colors);
        _host.Rendering.Cull(cam, _visible, _batches);
        // Sorted by height and then X, so the check does not depend on the order in which Cull
        // lists them.
        Assert.Equal([moving, glass], _visible.OrderBy(r => r.Transform.Position.Y).ThenBy(r => r.Transform.Position.X));
        Assert.Single(_batches);

        var rebuilds = _host.Rendering.StaticRebuilds;
        _host.Rendering.Prepare();
        Assert.Equal(rebuilds, _host.Rendering.StaticRebuilds);
        a.Transform.Position = new Vector3(0, 2, 0);
        _host.Rendering.Prepare();
        Assert.Equal(rebuilds + 1, _host.Rendering.StaticRebuilds);
        Assert.Equal(2.5f, _host.Rendering.StaticBatches[0].Bounds.Max.Y, 4);

        // Two changes before one Prepare cost a single rebuild. The material's colour is baked
        // into the mesh, so editing it has to cause a merge as well.
        b.GameObject.SetActive(false);
        wall.Color = Color.Blue;
        _host.Rendering.Prepare();
        Assert.Equal(1, Assert.Single(_host.Rendering.StaticBatches).SourceCount);
        Assert.All(_host.Rendering.StaticBatches[0].Mesh.Colors, c => Assert.Equal(Color.Blue, c));
        // Nothing has changed here; the mark alone forces the third rebuild since the count was
        // taken.
        _host.Rendering.MarkStaticDirty();
        _host.Rendering.Prepare();
        Assert.Equal(rebuilds + 3, _host.Rendering.StaticRebuilds);
    }

    [Fact]
    public void Static_objects_far_apart_land_in_separate_batches_culled_on_their_own()
    {
        var cam = CameraAt(Vector3.Zero);
        var mat = new Material(Color.Gray);
        Box(new Vector3(0, 0, -5), mat, isStatic: true);
        Box(new Vector3(0, 0, 40), mat, isStatic: true);
        // Shares its place with the first box but not its material settings, so it needs a batch
        // of its own: two at Z = -5 and one at Z = 40, behind the camera.
        Box(new Vector3(0, 0, -5), new Material(Color.Gray) { Unlit = true }, isStatic: true);
        _host.Rendering.Prepare();
        Assert.Equal(3, _host.Rendering.StaticBatches.Count);
        _host.Rendering.Cull(cam, _visible, _batches);
        Assert.Equal(2, _batches.Count);
        Assert.Empty(_visible);
    }

    [Fact]
    public void Changing_one_static_object_merges_only_its_floor_cell_again()
    {
        var mat = new Material(Color.Gray);
        var near = Box(new Vector3(0, 0, -5), mat, isStatic: true);
        Box(new Vector3(1, 0, -5), mat, isStatic: true);
        Box(new Vector3(30, 0, -5), mat, isStatic: true);
        _host.Rendering.Prepare();
        var far = Assert.Single(_host.Rendering.StaticBatches, b => b.Bounds.Center.X > 20);
        var merges = _host.Rendering.StaticCellMerges;

        // Stays within its floor cell, so one cell is merged again and its right edge moves to 2 +
        // 0.5. The far batch must still be in the list.
        near.Transform.Position = new Vector3(2, 0, -5);
        _host.Rendering.Prepare();
        Assert.Equal(merges + 1, _host.Rendering.StaticCellMerges);
        Assert.Contains(far, _host.Rendering.StaticBatches);
        Assert.Equal(2.5f, _host.Rendering.StaticBatches.Single(b => b != far).Bounds.Max.X, 4);

        near.GameObject.SetActive(false);
        _host.Rendering.Prepare();
        Assert.Equal(1, _host.Rendering.StaticBatches.Single(b => b != far).SourceCount);
        Assert.Contains(far, _host.Rendering.StaticBatches);
        Assert.Equal(merges + 2, _host.Rendering.StaticCellMerges);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_one_marked_main()
    {
        var a = CameraAt(Vector3.Zero);
        // Being marked main is a preference, not a condition: once the marked camera is disabled,
        // this unmarked one takes over. Only with no active camera left is there no main one.
        a.IsMain = false;
        var b = CameraAt(Vector3.One);
        Assert.Same(b, Camera.Main);
        b.Enabled = false;
        Assert.Same(a, Camera.Main);
        a.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }
}
