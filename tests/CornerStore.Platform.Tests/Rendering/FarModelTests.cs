/*
 * Counts triangles to tell which models a unit was drawn with. Add hangs packs under _unit, which
 * carries the RenderGroup, Settle runs frames until they rest, and TrianglesFrom moves the camera,
 * draws one frame and sums the batch triangles, to be compared with sums from Pack, Pack.Far and
 * Plain. The constructor fixes the screen size, render scale and switch distance that those
 * comparisons depend on.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Platform.Tests.Rendering;

/// <summary>
/// A stocked unit at rest is drawn in its members' far models once the camera is farther from it than the
/// settings say, and in the full ones again when it comes back; members without a far model always show in full.
/// </summary>
public class FarModelTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });
    private readonly List<MeshRenderer> _visible = new();
    private readonly List<StaticBatch> _statics = new();
    private readonly List<BakedBatch> _baked = new();
    private readonly Camera _camera;
    private readonly Material _white = new(Color.White);
    private readonly GameObject _unit;

    /// <summary>A round pack of eight sides, with a four-sided far model.</summary>
    private static readonly Mesh Pack = Round(8);

    /// <summary>
    /// A mesh with more than four sides gets a four-sided Far from a second call, which stops
    /// there, so Round(4) has no far model itself.
    /// </summary>
    private static Mesh Round(int sides)
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.04f, 0.2f, sides);
        var mesh = b.Build($"pack {sides}");
        if (sides > 4) mesh.Far = Round(4);
        return mesh;
    }

    private static readonly Mesh Plain = Round(4);

    public FarModelTests()
    {
        _camera = new GameObject("cam").AddComponent<Camera>();
        _unit = new GameObject("unit");
        _unit.AddComponent<RenderGroup>();
        _host.Rendering.SetScreenSize(1280, 720);
        _host.Rendering.Settings.RenderScale = 0.7f;
        _host.Rendering.Settings.FarDetailDistance = 3f;
    }

    public void Dispose() => _host.Dispose();

    private void Add(Mesh mesh, float x)
    {
        var go = new GameObject("pack", _unit.Transform);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = _white;
    }

    private void Settle()
    {
        for (var i = 0; i <= DynamicBatcher.SettleFrames + 1; i++) Frame();
    }

    private void Frame()
    {
        _host.Rendering.Prepare();
        // Takes the camera and not just its frustum: the choice between far and full models needs
        // the eye's position.
        _host.Rendering.Cull(_camera, _visible, _statics, _baked);
    }

    private int TrianglesFrom(float distance)
    {
        _camera.Transform.Position = new Vector3(0, 0.1f, distance);
        Frame();
        // With no renderer left unbatched, the sum below covers the whole unit.
        Assert.Empty(_visible);
        return _baked.Sum(b => b.IndexCount / 3);
    }

    [Fact]
    public void A_unit_shows_far_models_only_beyond_the_distance_and_full_ones_again_on_the_way_back()
    {
        Add(Pack, 0);
        Add(Pack, 0.2f);
        Add(Plain, 0.4f);
        Settle();
        int near = 2 * Pack.TriangleCount + Plain.TriangleCount, far = 2 * Pack.Far!.TriangleCount + Plain.TriangleCount;
        Assert.True(far < near);
        Assert.Equal(near, TrianglesFrom(2.5f));
        Assert.Equal(far, TrianglesFrom(6f));
        Assert.Equal(near, TrianglesFrom(1f));

        // An infinite distance turns far models off, even from 6 away.
        _host.Rendering.Settings.FarDetailDistance = float.PositiveInfinity;
        Assert.Equal(near, TrianglesFrom(6f));
    }

    [Fact]
    public void A_far_model_that_comes_to_a_unit_of_plain_ones_brings_them_into_the_far_batches_too()
    {
        Add(Plain, 0);
        Add(Plain, 0.2f);
        Settle();
        Assert.Equal(2 * Plain.TriangleCount, TrianglesFrom(6f));

        // The plain packs must now be in the far batches as well, in full, or they would vanish
        // from a distance.
        Add(Pack, 0.4f);
        Settle();
        Assert.Equal(2 * Plain.TriangleCount + Pack.Far!.TriangleCount, TrianglesFrom(6f));
        Assert.Equal(2 * Plain.TriangleCount + Pack.TriangleCount, TrianglesFrom(2f));
    }

    [Theory]
    [InlineData(1280, 720, 0.7f, 4f, true)]
    [InlineData(1280, 720, 1f, 4f, false)]
    [InlineData(1920, 1080, 0.7f, 4f, false)]
    [InlineData(1920, 1080, 0.7f, 5f, true)]
    public void The_switch_moves_out_with_a_sharper_view_so_it_happens_at_the_same_size_on_screen(int width, int height, float scale, float distance, bool far)
    {
        Add(Pack, 0);
        Settle();
        // The drawn picture is 504 rows high in the first case, 720 in the second and 756 in the
        // last two. From 4 away, 504 rows show the far model while 720 and 756 still show the full
        // one; at 5, 756 rows switch as well. The size changes after settling, so one frame must
        // be enough to react.
        _host.Rendering.SetScreenSize(width, height);
        _host.Rendering.Settings.RenderScale = scale;
        Assert.Equal(far ? Pack.Far!.TriangleCount : Pack.TriangleCount, TrianglesFrom(distance));
    }

    [Fact]
    public void A_view_without_an_eye_shows_everything_in_full()
    {
        Add(Pack, 0);
        Settle();
        _camera.Transform.Position = new Vector3(0, 0.1f, 6f);
        _host.Rendering.Prepare();
        // The frustum alone gives no eye to measure from, so the pack shows in full at 6, where
        // passing the camera would pick the far model.
        _host.Rendering.Cull(_camera.Frustum, _visible, _statics, _baked);
        Assert.Equal(Pack.TriangleCount, _baked.Sum(b => b.IndexCount / 3));
    }
}
