/*
 * Sets up a camera and a handful of canvases in a GameHost, runs CanvasLayerSource.Collect once
 * and reads back which of them reached the UiLayerPool. The host is a field initialiser, so it
 * exists before the constructor adds the camera, and it is disposed after each test.
 */
using System.Numerics;
using CornerStore.Desktop.Ui;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Desktop.Tests.Ui;

/// <summary>Only world canvases the camera can see are laid out and handed to the renderer.</summary>
public class CanvasLayerSourceTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { Seed = 1 });

    public CanvasLayerSourceTests()
    {
        // At the origin looking down -Z.
        new GameObject("camera").AddComponent<Camera>().IsMain = true;
    }

    public void Dispose() => _host.Dispose();

    private static Canvas Tag(string name, Vector3 at, float turnDegrees = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180);
        var c = go.AddComponent<Canvas>();
        c.Mode = CanvasMode.World;
        c.PixelSize = new Vector2(200, 100);
        // The label repeats the canvas name, so a layer can later be recognised by its first text
        // command.
        var label = new GameObject("label", go.Transform).AddComponent<CornerStore.Platform.UI.Text>();
        label.Value = name;
        return c;
    }

    [Fact]
    public void Canvases_out_of_view_or_seen_from_behind_are_left_out_and_the_screen_canvas_stays()
    {
        // No Mode is set: the test relies on a new canvas being a screen canvas.
        new GameObject("hud").AddComponent<Canvas>();
        Tag("ahead", new Vector3(0, 0, -3));
        Tag("behind the camera", new Vector3(0, 0, 3));
        Tag("far to the side", new Vector3(40, 0, -3));
        Tag("back to the camera", new Vector3(1, 0, -3), 180);
        // The centre is 1.3 to the left and 1.2 ahead, about 47 degrees off the view axis, yet the
        // canvas must be kept because part of it shows.
        Tag("half in view at the edge", new Vector3(-1.3f, 0, -1.2f));

        var pool = new UiLayerPool();
        new CanvasLayerSource().Collect(_host, pool);

        var layers = Enumerable.Range(0, pool.Count).Select(i => pool[i]).ToList();
        Assert.Single(layers, l => !l.World);
        var world = layers.Where(l => l.World).Select(l => l.List.Commands.First(c => c.Kind == UiDrawKind.Text).Text).ToList();
        // This compares order as well as content: the layers come in the order the canvases were
        // made.
        Assert.Equal(["ahead", "half in view at the edge"], world);
    }
}
