/*
 * Checks how the renderer groups boxes into batches and what colours it bakes into their vertices.
 * Each test places boxes in a GameHost, some with lights, then runs Frame, which calls Prepare and
 * then Cull to fill the three lists the assertions read. Dynamic boxes first share a moving batch;
 * once they have kept still for DynamicBatcher.SettleFrames they go into a resting batch for their
 * floor cell, and RestingRebuilds and Version tell whether work was done again. Face and
 * AssertColor pick a baked vertex and compare it with a colour worked out by hand.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Platform.Tests.Rendering;

/// <summary>Dynamic objects merged into a few draws with their lighting baked in, and static batches baked alike.</summary>
public class BakedBatchTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });
    /// <summary>
    /// Cull replaces the contents of these three lists, so after a run of frames they describe the
    /// last one.
    /// </summary>
    private readonly List<MeshRenderer> _visible = new();
    private readonly List<StaticBatch> _statics = new();
    private readonly List<BakedBatch> _baked = new();
    /// <summary>
    /// Shared by the tests, none of which changes it; Face also relies on its vertex count to find
    /// a box inside a batch.
    /// </summary>
    private static readonly Mesh Cube = MakeCube(Color.White);
    private readonly Camera _camera;

    public BakedBatchTests()
    {
        _host.Rendering.Settings.AmbientColor = new Color(0.2f, 0.2f, 0.2f);
        var go = new GameObject("cam");
        // The unrotated camera looks along -Z, so boxes near the origin are in view and one at z
        // 30 is behind it.
        go.Transform.Position = new Vector3(0, 0, 8);
        _camera = go.AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    private static Mesh MakeCube(Color color)
    {
        var b = new MeshBuilder { Color = color };
        b.AddBox(Vector3.Zero, Vector3.One);
        return b.Build("cube");
    }

    private static MeshRenderer Box(Vector3 at, Material material, Mesh? mesh = null)
    {
        var go = new GameObject("box");
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? Cube;
        r.Material = material;
        return r;
    }

    /// <summary>
    /// The quarter turn about X takes the forward direction -Z to -Y, which matters for directional
    /// lights; a point light depends on its position and range instead.
    /// </summary>
    private Light Light(LightType type, Vector3 at, float intensity = 1, float range = 8)
    {
        var go = new GameObject("light");
        go.Transform.Position = at;
        // Shining straight down.
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        var l = go.AddComponent<Light>();
        l.Type = type;
        l.Intensity = intensity;
        l.Range = range;
        return l;
    }

    /// <summary>One drawn frame as the desktop asks for it.</summary>
    private void Frame()
    {
        _host.Rendering.Prepare();
        _host.Rendering.Cull(_camera.Frustum, _visible, _statics, _baked);
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    /// <summary>
    /// After SettleFrames frames nothing has come to rest yet; the one extra frame is where the
    /// resting batch gets built.
    /// </summary>
    private void Settle() => Frames(DynamicBatcher.SettleFrames + 1);

    /// <summary>The colour a box's face came out with: the first vertex whose normal is <paramref name="normal"/>.</summary>
    private static Vector4 Face(BakedBatch batch, int boxIndex, Vector3 normal)
    {
        // Boxes lie in the batch one after another, so a box starts at boxIndex times the cube's
        // vertex count. That holds only if the boxes before it have as many vertices as Cube, and
        // normal must be one of the cube's six face directions.
        var i = Array.FindIndex(Cube.Normals, n => Vector3.Distance(n, normal) < 1e-4f);
        return batch.Vertices[boxIndex * Cube.VertexCount + i].Color;
    }

    [Fact]
    public void Objects_that_shade_alike_draw_together_and_the_rest_draw_by_themselves()
    {
        var plain = new Material(new Color(0.8f, 0.6f, 0.4f));
        var other = new Material(Color.Gray) { Unlit = true, Emissive = new Color(0.1f, 0, 0) };
        Box(new Vector3(-2, 0, 0), plain);
        Box(new Vector3(0, 0, 0), other);
        Box(new Vector3(2, 0, 0), plain).Tint = Color.Red;
        var twoSided = Box(new Vector3(0, 2, 0), new Material(Color.White) { DoubleSided = true });
        var glass = Box(new Vector3(0, -2, 0), new Material(Color.White) { Transparent = true });
        var textured = Box(new Vector3(2, 2, 0), new Material(Color.White) { Texture = new Picture("label", 2, 2) });
        Box(new Vector3(-2, 2, 0), plain).Visible = false;
        Frame();

        // Of the seven boxes, three with opaque, untextured, one-sided materials share a batch
        // despite different colours, emission and tint. The double-sided one gets its own, glass
        // and textured stay separate renderers, and the hidden one is nowhere.
        Assert.Equal(2, _baked.Count);
        var single = Assert.Single(_baked, b => !b.DoubleSided);
        Assert.Equal(3, single.SourceCount);
        Assert.Equal(3 * Cube.VertexCount, single.VertexCount);
        Assert.Equal(3 * Cube.Indices.Length, single.IndexCount);
        // World positions: the batch spans the three boxes.
        Assert.Equal(-2.5f, single.Bounds.Min.X, 4);
        Assert.Equal(2.5f, single.Bounds.Max.X, 4);
        Assert.Equal(1, Assert.Single(_baked, b => b.DoubleSided).SourceCount);
        Assert.DoesNotContain(twoSided, _visible);
        Assert.Equal([glass, textured], _visible.OrderBy(r => r.Transform.Position.Y));

        _host.Rendering.Settings.DynamicBatching = false;
        Frame();
        Assert.Empty(_baked);
        // Without batching, the seven boxes minus the hidden one come back as renderers.
        Assert.Equal(6, _visible.Count);
    }

    [Fact]
    public void Still_objects_settle_into_a_cell_batch_that_is_built_once_and_moving_one_takes_it_out()
    {
        var mat = new Material(Color.White);
        // Both in the floor cell from the origin to (4, 4).
        var a = Box(new Vector3(1, 0, 1), mat);
        Box(new Vector3(3, 0, 1), mat);
        Frame();
        var moving = Assert.Single(_baked);
        Assert.Equal(2, moving.SourceCount);
        // Still zero: the first merge is a moving batch, which this counter leaves out.
        Assert.Equal(0, _host.Rendering.RestingRebuilds);

        // Unchanged movers are not merged again.
        var version = moving.Version;
        Frame();
        Assert.Equal(version, Assert.Single(_baked).Version);

        Settle();
        var resting = Assert.Single(_baked);
        Assert.NotSame(moving, resting);
        Assert.Equal(2, resting.SourceCount);
        Assert.Equal(1, _host.Rendering.RestingRebuilds);
        version = resting.Version;
        Frames(10);
        Assert.Equal((1, version), (_host.Rendering.RestingRebuilds, Assert.Single(_baked).Version));

        a.Transform.Position = new Vector3(1, 1, 1);
        Frame();
        // The box that moved goes to a moving batch right away, and the resting one is rebuilt
        // without it, so both boxes are drawn once in the same frame.
        Assert.Equal(2, _baked.Count);
        Assert.Equal(1, Assert.Single(_baked, b => b != resting).SourceCount);
        Assert.Equal(1, resting.SourceCount);
        Assert.Equal(1.5f, _baked.Max(b => b.Bounds.Max.Y), 4);

        Settle();
        Assert.Equal(2, Assert.Single(_baked).SourceCount);
        // One build at first, one when the box left, one when it returned.
        Assert.Equal(3, _host.Rendering.RestingRebuilds);

        // A newly placed one is added on once it keeps still.
        var before = resting.Vertices[..resting.VertexCount];
        Box(new Vector3(2, 0, 3), mat);
        Frame();
        Assert.Equal(2, _baked.Count);
        Settle();
        Assert.Same(resting, Assert.Single(_baked));
        Assert.Equal((3, 3.5f), (resting.SourceCount, resting.Bounds.Max.Z));
        // The newcomer's vertices go after the old ones, which keep their place and values; the
        // counter still goes up by one for it.
        Assert.Equal(before, resting.Vertices[..before.Length]);
        Assert.Equal(3 * Cube.Indices.Length, resting.IndexCount);
        Assert.Equal(4, _host.Rendering.RestingRebuilds);
    }

    [Fact]
    public void A_whole_store_coming_to_rest_at_once_rests_over_a_few_frames_and_every_object_stays_drawn()
    {
        var mat = new Material(Color.White);
        // All in one floor cell; each cube is 24 corners, three frames' worth coming to rest together.
        var count = 3 * DynamicBatcher.RestingVerticesPerFrame / Cube.VertexCount;
        // x runs from 0.1 to 3.7 and z is -3, which keeps the boxes inside one 4 by 4 cell; 25
        // boxes fill a row, and the next row is 0.2 higher.
        for (var i = 0; i < count; i++) Box(new Vector3(i % 25 * 0.15f + 0.1f, i / 25 * 0.2f - 2, -3), mat);
        Frames(DynamicBatcher.SettleFrames);
        Assert.Equal(0, _host.Rendering.RestingRebuilds);

        for (var frame = 1; frame <= 3; frame++)
        {
            Frame();
            // Boxes still waiting for their turn must stay in the moving batch: the sum would drop
            // below count if they left it early, and rise above it if a box were in both.
            Assert.Equal(count, _baked.Sum(b => b.SourceCount));
            Assert.Equal(frame, _host.Rendering.RestingRebuilds);
        }
        Assert.Equal(count, Assert.Single(_baked).SourceCount);
    }

    [Fact]
    public void Batches_out_of_view_are_not_drawn()
    {
        var mat = new Material(Color.White);
        Box(new Vector3(0, 0, 0), mat);
        var behind = Box(new Vector3(0, 0, 30), mat);
        Frame();
        // Moving boxes are sorted out one by one, so the box behind the camera isn't counted in
        // the batch.
        Assert.Equal(1, Assert.Single(_baked).SourceCount);

        Settle();
        // Resting cells are culled as a whole: the cell behind the camera stays out.
        Assert.Equal(1, Assert.Single(_baked).SourceCount);
        Assert.True(Assert.Single(_baked).Bounds.Max.Z < 1);
        behind.Transform.Position = new Vector3(0, 0, -3);
        Settle();
        // Summed, as z 0 and z -3 fall in different floor cells and so rest in two batches.
        Assert.Equal(2, _baked.Sum(b => b.SourceCount));
    }

    [Fact]
    public void Baked_colours_are_ambient_plus_lights_times_material_tint_and_vertex_colour()
    {
        var lit = new Material(new Color(0.8f, 0.6f, 0.4f));
        var half = MakeCube(new Color(0.5f, 0.5f, 0.5f));
        var sun = Light(LightType.Directional, Vector3.Zero, intensity: 0.5f);
        // At intensity 0.5 the sun adds 0.5, 0.5 and 0.25, so with the ambient 0.2 an upward face
        // gets 0.7, 0.7 and 0.45.
        sun.Color = new Color(1, 1, 0.5f);
        Box(Vector3.Zero, lit).Tint = new Color(0.5f, 1, 1);
        Box(new Vector3(2, 0, 0), new Material(new Color(0.4f, 0.4f, 0.4f)) { Unlit = true, Emissive = new Color(0.2f, 0, 0) }, half);
        Frame();
        var batch = Assert.Single(_baked);

        // Diffuse 0.4, 0.6, 0.4: the top takes ambient and the sun, the bottom ambient only.
        AssertColor(new Vector4(0.4f * 0.7f, 0.6f * 0.7f, 0.4f * 0.45f, 1), Face(batch, 0, Vector3.UnitY));
        AssertColor(new Vector4(0.4f * 0.2f, 0.6f * 0.2f, 0.4f * 0.2f, 1), Face(batch, 0, -Vector3.UnitY));
        // Unlit: colour plus emission, times the vertex colour as 8 bits hold it (0.5 is 127/255).
        const float v = 127f / 255f;
        AssertColor(new Vector4(0.6f * v, 0.4f * v, 0.4f * v, 1), Face(batch, 1, Vector3.UnitY));

        // Lights changing bakes again in place.
        sun.Intensity = 1;
        Frame();
        // The sun now adds 1, 1 and 0.5, giving 1.2, 1.2 and 0.7 with the ambient; times the
        // diffuse colour the results stay below 1.
        AssertColor(new Vector4(0.4f * 1.2f, 0.6f * 1.2f, 0.4f * 0.7f, 1), Face(Assert.Single(_baked), 0, Vector3.UnitY));
    }

    [Fact]
    public void Every_corner_takes_its_own_normal_and_colour_even_when_its_neighbours_share_one_of_them()
    {
        // Up, up, down, down: the second corner shares the first's normal but not its colour, the third the
        // second's colour but not its normal.
        var grey = new Color(0.5f, 0.5f, 0.5f);
        var mesh = new Mesh("corners");
        mesh.SetData(
            [new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1)],
            [0, 1, 2, 1, 3, 2],
            [Vector3.UnitY, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY],
            [Color.White, grey, grey, Color.White]);
        // Upward corners get 0.2 ambient plus 0.5 sun, downward ones the ambient alone, so the
        // four corners must come out as four different values.
        Light(LightType.Directional, Vector3.Zero, intensity: 0.5f);
        Box(Vector3.Zero, new Material(Color.White), mesh);
        Frame();
        var v = Assert.Single(_baked).Vertices;

        const float half = 127f / 255f;
        AssertColor(new Vector4(0.7f, 0.7f, 0.7f, 1), v[0].Color);
        AssertColor(new Vector4(0.7f * half, 0.7f * half, 0.7f * half, 1), v[1].Color);
        AssertColor(new Vector4(0.2f * half, 0.2f * half, 0.2f * half, 1), v[2].Color);
        AssertColor(new Vector4(0.2f, 0.2f, 0.2f, 1), v[3].Color);
    }

    [Fact]
    public void Each_object_in_a_batch_keeps_the_point_lights_that_reach_it()
    {
        var mat = new Material(Color.White);
        Light(LightType.Point, new Vector3(2, 3, 1), range: 10);
        Box(new Vector3(1, 0, 1), mat);
        Box(new Vector3(3, 0, 1), mat);
        Settle();
        var batch = Assert.Single(_baked);
        Assert.Equal(2, batch.SourceCount);
        // The lamp is to the right of the left box and to the left of the right one.
        Assert.True(Face(batch, 0, Vector3.UnitX).X > 0.3f);
        // This face points away from the lamp at x 2, so just the ambient is left.
        Assert.Equal(0.2f, Face(batch, 1, Vector3.UnitX).X, 4);
        Assert.Equal(0.2f, Face(batch, 0, -Vector3.UnitX).X, 4);
        Assert.True(Face(batch, 1, -Vector3.UnitX).X > 0.3f);

        var rebuilds = _host.Rendering.RestingRebuilds;
        Light(LightType.Point, new Vector3(2, -3, 1), range: 10);
        // One frame is enough: a new light makes the resting batch bake again without the boxes
        // having to settle anew. The lamp below the boxes now brightens their undersides.
        Frame();
        Assert.Equal(rebuilds + 1, _host.Rendering.RestingRebuilds);
        Assert.True(Face(Assert.Single(_baked), 0, -Vector3.UnitY).X > 0.3f);
    }

    [Fact]
    public void Static_batches_are_baked_lit_at_their_centre_and_again_when_the_lights_change()
    {
        var sun = Light(LightType.Directional, Vector3.Zero, intensity: 0.5f);
        var wall = Box(Vector3.Zero, new Material(Color.White));
        wall.IsStatic = true;
        Frame();
        var batch = Assert.Single(_statics);
        Assert.Empty(_baked);
        Assert.Equal(batch.Mesh.VertexCount, batch.Baked.VertexCount);
        Assert.Equal(batch.Mesh.Indices.Length, batch.Baked.IndexCount);
        // The baked vertices run parallel to the mesh's, so an index found in Normals also picks
        // the baked colour.
        var top = Array.FindIndex(batch.Mesh.Normals, n => n.Y > 0.99f);
        AssertColor(new Vector4(0.7f, 0.7f, 0.7f, 1), batch.Baked.Vertices[top].Color);

        var version = batch.Baked.Version;
        Frame();
        Assert.Equal(version, batch.Baked.Version);
        sun.Color = new Color(0, 1, 0);
        Frame();
        AssertColor(new Vector4(0.2f, 0.7f, 0.2f, 1), batch.Baked.Vertices[top].Color);

        // Merged again under the same lights: the new batch is baked too.
        wall.Transform.Position = new Vector3(0, 0, 0.5f);
        Frame();
        var moved = Assert.Single(_statics);
        Assert.Equal(moved.Mesh.VertexCount, moved.Baked.VertexCount);
        AssertColor(new Vector4(0.2f, 0.7f, 0.2f, 1), moved.Baked.Vertices[Array.FindIndex(moved.Mesh.Normals, n => n.Y > 0.99f)].Color);
    }

    [Fact]
    public void Frames_allocate_nothing_once_the_batches_have_grown()
    {
        var mat = new Material(Color.White);
        Light(LightType.Directional, Vector3.Zero);
        Light(LightType.Point, new Vector3(0, 2, 0));
        // Ten of the 40 boxes are static; together with the mover and the transparent box, static,
        // resting, moving and unbatched drawing are each in play.
        for (var i = 0; i < 40; i++) Box(new Vector3(i % 8 - 4, i / 8 * 1.2f, -i % 3), mat).IsStatic = i % 4 == 0;
        var mover = Box(new Vector3(0, 3, 0), mat);
        Box(new Vector3(1, 3, 0), new Material(Color.White) { Transparent = true });
        Settle();
        var before = 0L;
        for (var i = 0; i < 30; i++)
        {
            // The first ten moves let the buffers grow; the count then covers the last 20 frames,
            // on this thread alone.
            if (i == 10) before = GC.GetAllocatedBytesForCurrentThread();
            mover.Transform.Position = new Vector3(i * 0.1f, 3, 0);
            Frame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The mover still has a batch to itself, so the measured frames did include merging a
        // moving object.
        Assert.Contains(_baked, b => b.SourceCount == 1 && b.Bounds.Contains(mover.Transform.Position));
    }

    /// <summary>Baked colours are kept in 8 bits a channel, so each may be off by half a step.</summary>
    private static void AssertColor(Vector4 expected, Vector4 actual)
    {
        var off = Vector4.Abs(expected - actual);
        // Judges by the worst of the four channels; the 1e-4 on top of half a step, which is about
        // 0.002, covers float rounding.
        Assert.True(MathF.Max(MathF.Max(off.X, off.Y), MathF.Max(off.Z, off.W)) <= 0.5f / 255 + 1e-4f, $"expected {expected}, got {actual}");
    }
}
