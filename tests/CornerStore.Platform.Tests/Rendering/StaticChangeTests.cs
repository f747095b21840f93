/*
 * Checks that a change to a static renderer reaches the merged static mesh, and that frames
 * without such a change skip the static scan. The constructor builds two grey static cubes, one of
 * them under a parent, and runs Prepare so that a merge exists before a test touches anything. The
 * theory applies one named change, runs Prepare again and reads the outcome from the bounds or
 * vertex colours of the single batch. The fact compares the StaticChecks counter before and after
 * frames that alter a non-static renderer. xUnit creates a new instance for each case, so no case
 * sees another's changes.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Platform.Tests.Rendering;

/// <summary>
/// The merged static geometry is only looked over when something static may have changed; every kind of
/// change must still reach the merged mesh, or the player would see a stale copy.
/// </summary>
public class StaticChangeTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });
    /// <summary>
    /// Shared by both cubes, so editing it recolours the whole batch, while swapping or tinting on
    /// _shelf affects that cube alone.
    /// </summary>
    private readonly Material _grey = new(Color.Gray);
    /// <summary>
    /// _shelf takes the changes; _other stays at x = 3 so that the batch is never empty, even when
    /// _shelf has left it.
    /// </summary>
    private readonly MeshRenderer _shelf, _other;
    private readonly GameObject _unit;

    public StaticChangeTests()
    {
        _unit = new GameObject("unit");
        _shelf = Cube(new GameObject("shelf", _unit.Transform), 1f);
        _other = Cube(new GameObject("other"), 1f);
        _other.Transform.Position = new Vector3(3, 0, 0);
        // This first merge matters: without it the Prepare inside a test would build the mesh from
        // scratch and a missed change could not show.
        _host.Rendering.Prepare();
    }

    public void Dispose() => _host.Dispose();

    private MeshRenderer Cube(GameObject go, float size)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = CubeMesh(size);
        r.Material = _grey;
        r.IsStatic = true;
        return r;
    }

    private static Mesh CubeMesh(float size)
    {
        var b = new MeshBuilder();
        // The box is centred on the origin and the size is its full edge, so size 1 spans -0.5 to
        // 0.5 on each axis.
        b.AddBox(Vector3.Zero, new Vector3(size));
        return b.Build("cube");
    }

    // Everything here stands in one floor cell and layer, so it merges into one batch.
    private Mesh Merged => Assert.Single(_host.Rendering.StaticBatches).Mesh;

    [Theory]
    [InlineData("moved")]
    [InlineData("parent moved")]
    [InlineData("parent re-parented")]
    [InlineData("mesh swapped")]
    [InlineData("mesh edited")]
    [InlineData("tinted")]
    [InlineData("material swapped")]
    [InlineData("material edited")]
    [InlineData("hidden")]
    [InlineData("made dynamic")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void Every_change_to_a_static_object_shows_in_the_merged_mesh(string change)
    {
        // A frame with the change already read elsewhere (bounds, a ray) must not hide it from the merge.
        _ = _shelf.WorldBounds;
        switch (change)
        {
            case "moved": _shelf.Transform.Position = new Vector3(0, 2, 0); break;
            case "parent moved": _unit.Transform.Position = new Vector3(0, 2, 0); break;
            case "parent re-parented":
                var lift = new GameObject("lift");
                lift.Transform.Position = new Vector3(0, 2, 0);
                // Keeping the local position lets the new parent at y = 2 carry the unit and its
                // shelf up; keeping the world position would leave nothing to see.
                _unit.Transform.SetParent(lift.Transform, worldPositionStays: false);
                break;
            case "mesh swapped": _shelf.Mesh = CubeMesh(7.5f); break;
            case "mesh edited":
                var m = _shelf.Mesh!;
                // The vertices are edited in place, so the renderer still holds the same Mesh
                // object and a reference comparison would find no difference. MarkChanged is what
                // announces the edit.
                for (var i = 0; i < m.Positions.Length; i++) m.Positions[i] += new Vector3(0, 2, 0);
                m.MarkChanged();
                break;
            case "tinted": _shelf.Tint = Color.Red; break;
            case "material swapped": _shelf.Material = new Material(Color.Red); break;
            case "material edited": _grey.Color = Color.Red; break;
            case "hidden": _shelf.Visible = false; break;
            case "made dynamic": _shelf.IsStatic = false; break;
            case "deactivated": _shelf.GameObject.SetActive(false); break;
            // One fixed step runs after Destroy, so the removal has passed through the host before
            // the merge is prepared again.
            case "destroyed": GameObject.Destroy(_shelf.GameObject); _host.Step(GameHost.FixedStep); break;
        }
        // This read comes after the change and may refresh cached bounds; Prepare must still
        // notice the change by itself.
        _ = _shelf.WorldBounds;
        _host.Rendering.Prepare();

        var merged = Merged;
        switch (change)
        {
            // Four different changes share one result: the shelf's top goes from 0.5 to 0.5 + 2 =
            // 2.5, while the other cube still ends at 0.5.
            case "moved" or "parent moved" or "parent re-parented" or "mesh edited":
                Assert.Equal(2.5f, merged.Bounds.Max.Y, 4);
                break;
            case "mesh swapped":
                // A centred cube of edge 7.5 reaches 7.5 / 2 = 3.75.
                Assert.Equal(3.75f, merged.Bounds.Max.Y, 4);
                break;
            case "tinted":
                // Tint multiplies the material colour: grey times red keeps the red channel and
                // zeroes the other two. Contains is used because the other cube's vertices stay
                // grey.
                Assert.Contains(new Color(Color.Gray.R, 0, 0), merged.Colors);
                break;
            case "material swapped":
                Assert.Contains(Color.Red, merged.Colors);
                break;
            case "material edited":
                // Both cubes use the edited material, so no grey vertex may remain.
                Assert.All(merged.Colors, c => Assert.Equal(Color.Red, c));
                break;
            // Hidden, made dynamic, deactivated and destroyed end here. The other cube starts at 3
            // - 0.5 = 2.5; had the shelf stayed, the minimum would be -0.5.
            default:
                // Gone from the merge: only the other cube is left.
                Assert.Equal(2.5f, merged.Bounds.Min.X, 4);
                break;
        }
    }

    [Fact]
    public void A_frame_where_nothing_static_changed_does_not_look_the_static_objects_over()
    {
        // IsStatic is not set here, so the mover stays out of the merge and its changes should
        // cost no static check.
        var mover = new GameObject("mover").AddComponent<MeshRenderer>();
        mover.Mesh = CubeMesh(1f);
        _host.Rendering.Prepare();
        // The count is taken after the mover has been through one Prepare, so whatever adding it
        // costs is not held against the loop.
        var checks = _host.Rendering.StaticChecks;
        for (var i = 0; i < 5; i++)
        {
            mover.Transform.Position = new Vector3(i, 0, 0);
            mover.Tint = new Color(1, 1, i / 5f);
            _host.Rendering.Prepare();
        }
        Assert.Equal(checks, _host.Rendering.StaticChecks);

        // A static object added later is merged in.
        Cube(new GameObject("late"), 1f).Transform.Position = new Vector3(0, 2, 0);
        // The late cube is centred at y = 2, so the merged top rises from 0.5 to 2.5 if it was
        // picked up.
        _host.Rendering.Prepare();
        Assert.Equal(2.5f, Merged.Bounds.Max.Y, 4);
    }
}
