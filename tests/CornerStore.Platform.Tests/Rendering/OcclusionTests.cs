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
            _host.Rendering.Cull(_camera.Frustum, _camera.Transform.Position, _visible, _statics, _baked);
        }
    }

    [Fact]
    public void A_units_products_rest_in_a_batch_of_their_own_and_one_behind_its_back_panel_is_not_drawn()
    {
        // Side by side in one floor cell: each unit still gets its own batch.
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
        var go = new GameObject("panel");
        var o = go.AddComponent<Occluder>();
        o.Center = new Vector3(0, 0.5f, 0);
        o.Size = new Vector2(1, 1);
        var box = new Bounds(new Vector3(-0.3f, 0.2f, -0.4f), new Vector3(0.3f, 0.8f, -0.1f));
        Assert.Equal(hidden, o.Hides(box, new Vector3(x, y, z)));
    }
}
