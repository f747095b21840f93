/*
 * Drives two boxes through the renderer's batching of objects that keep still, and checks that no
 * change to them is missed and that no work is done without one. The constructor builds the scene
 * and runs it until both boxes rest in merged batches, so each test starts from that state. One
 * frame is a Prepare followed by a Cull, which refills the lists that the checks read. The theory
 * makes one change and checks it after a single frame and again after settling; the fact watches
 * the renderer's counters instead.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Platform.Tests.Rendering;

/// <summary>
/// Resting dynamic objects are only looked at again when something about them changed; every kind of change
/// must still take the object out of its merged batch at once, or the player would see a stale copy.
/// </summary>
public class RestingChangeTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });
    private readonly List<MeshRenderer> _visible = new();
    private readonly List<StaticBatch> _statics = new();
    private readonly List<BakedBatch> _baked = new();
    private readonly Camera _camera;
    /// <summary>
    /// Shared by both boxes, so editing it changes the two at once, while giving a box a new
    /// material touches only that box.
    /// </summary>
    private readonly Material _white = new(Color.White);
    private readonly GameObject _crate;
    private readonly MeshRenderer _box, _other;

    public RestingChangeTests()
    {
        var cam = new GameObject("cam");
        cam.Transform.Position = new Vector3(2, 0, 10);
        _camera = cam.AddComponent<Camera>();
        _crate = new GameObject("crate");
        _crate.Transform.Position = new Vector3(1, 0, 1);
        // Has no offset from the crate, so it stands at the crate's (1, 0, 1) and follows when the
        // crate moves.
        _box = Box(new GameObject("box", _crate.Transform), 1f);
        _other = Box(new GameObject("other"), 1f);
        _other.Transform.Position = new Vector3(3, 0, 1);
        Settle();
    }

    public void Dispose() => _host.Dispose();

    private MeshRenderer Box(GameObject go, float size)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = CubeMesh(size);
        r.Material = _white;
        return r;
    }

    /// <summary>
    /// Builds a new mesh on each call, so editing the vertices of one box leaves the other as it
    /// was.
    /// </summary>
    private static Mesh CubeMesh(float size)
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(size));
        return b.Build("cube");
    }

    private void Frame()
    {
        _host.Rendering.Prepare();
        _host.Rendering.Cull(_camera.Frustum, _visible, _statics, _baked);
    }

    /// <summary>
    /// Runs one frame more than SettleFrames, after which objects left alone count as resting.
    /// </summary>
    private void Settle()
    {
        for (var i = 0; i <= DynamicBatcher.SettleFrames; i++) Frame();
    }

    /// <summary>
    /// Max throws on an empty list, so this needs at least one batch in view; the box that is left
    /// alone provides it.
    /// </summary>
    private float Top => _baked.Max(b => b.Bounds.Max.Y);
    private int Merged => _baked.Sum(b => b.SourceCount);
    /// <summary>
    /// Looks only at the first VertexCount entries, the part of the array in use. Red has no Y
    /// (green) share, while white has.
    /// </summary>
    private bool AnyRed => _baked.Any(b => b.Vertices[..b.VertexCount].Any(v => v.Color.X > 0 && v.Color.Y == 0));

    [Theory]
    [InlineData("moved")]
    [InlineData("parent moved")]
    [InlineData("mesh swapped")]
    [InlineData("mesh edited")]
    [InlineData("tinted")]
    [InlineData("material swapped")]
    [InlineData("material edited")]
    [InlineData("made transparent")]
    [InlineData("hidden")]
    [InlineData("made static")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void Every_change_to_a_resting_object_shows_at_once_and_after_it_settles_again(string change)
    {
        // Both boxes are merged, and cubes of size 1 centred on height 0 reach up to 0.5.
        Assert.Equal((2, 0.5f), (Merged, Top));
        switch (change)
        {
            case "moved": _box.Transform.LocalPosition = new Vector3(0, 4, 0); break;
            case "parent moved": _crate.Transform.Position = new Vector3(1, 4, 1); break;
            case "mesh swapped": _box.Mesh = CubeMesh(7.5f); break;
            // The positions are overwritten in place, with no new mesh assigned, so MarkChanged
            // has to announce the edit.
            case "mesh edited":
                var m = _box.Mesh!;
                for (var i = 0; i < m.Positions.Length; i++) m.Positions[i] += new Vector3(0, 4, 0);
                m.MarkChanged();
                break;
            case "tinted": _box.Tint = Color.Red; break;
            case "material swapped": _box.Material = new Material(Color.Red); break;
            case "material edited": _white.Color = Color.Red; break;
            // The box first gets a material of its own, or the other box would turn transparent
            // too. Settling in between makes the flag the only change under test.
            case "made transparent": _box.Material = new Material(Color.White); Settle(); _box.Material.Transparent = true; break;
            case "hidden": _box.Visible = false; break;
            case "made static": _box.IsStatic = true; break;
            case "deactivated": _box.GameObject.SetActive(false); break;
            case "destroyed": GameObject.Destroy(_box.GameObject); _host.Step(GameHost.FixedStep); break;
        }
        // The first pass sees the frame right after the change, the second the state after resting
        // again.
        for (var pass = 0; pass < 2; pass++)
        {
            Frame();
            switch (change)
            {
                // A box that has just changed still counts in a baked batch, at its new height:
                // 0.5 + 4 = 4.5. The swapped mesh of size 7.5 reaches 3.75.
                case "moved" or "parent moved" or "mesh edited": Assert.Equal((2, 4.5f), (Merged, Top)); break;
                case "mesh swapped": Assert.Equal((2, 3.75f), (Merged, Top)); break;
                case "tinted" or "material swapped" or "material edited": Assert.True(AnyRed); break;
                // A transparent box leaves the merged batches and is drawn singly. In the default
                // cases it must be in neither place; one made static is no longer the dynamic
                // batches' concern.
                case "made transparent": Assert.Equal((1, true), (Merged, _visible.Contains(_box))); break;
                default: Assert.Equal((1, false), (Merged, _visible.Contains(_box))); break;
            }
            Settle();
        }
    }

    [Fact]
    public void Resting_objects_nobody_changes_are_not_looked_at_again()
    {
        // Taken after the constructor has settled the scene, so any later increase comes from the
        // frames run here.
        var looks = _host.Rendering.DynamicLooks;
        var rebuilds = _host.Rendering.RestingRebuilds;
        for (var i = 0; i < 10; i++) Frame();
        Assert.Equal((looks, rebuilds), (_host.Rendering.DynamicLooks, _host.Rendering.RestingRebuilds));

        // Reading a pose is no change; writing the same one is none either.
        _ = _box.WorldBounds;
        _box.Transform.Position = _box.Transform.Position;
        _box.Tint = _box.Tint;
        Frame();
        Assert.Equal(looks, _host.Rendering.DynamicLooks);
        Assert.Equal(2, Merged);
    }
}
