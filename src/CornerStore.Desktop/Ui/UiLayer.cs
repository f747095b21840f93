using CornerStore.Platform;
using CornerStore.Platform.UI;

namespace CornerStore.Desktop.Ui;

/// <summary>One canvas's draw list for this frame: on the screen, or on a rectangle in the world.</summary>
public sealed class UiLayer
{
    public UiDrawList List { get; } = new();

    public bool World { get; set; }

    /// <summary>For a world canvas: canvas pixels (x, y, 0) to world space.</summary>
    public System.Numerics.Matrix4x4 PixelToWorld { get; set; } = System.Numerics.Matrix4x4.Identity;

    /// <summary>For a world canvas: drawn over the 3D view without depth (<see cref="Platform.UI.Canvas.DrawOnTop"/>).</summary>
    public bool OnTop { get; set; }

    /// <summary>For a world canvas: its size in canvas pixels (used to cull it).</summary>
    public System.Numerics.Vector2 PixelSize { get; set; }

    /// <summary>The world corners of a world canvas: top left, top right, bottom left, bottom right.</summary>
    public static void Corners(in System.Numerics.Matrix4x4 pixelToWorld, System.Numerics.Vector2 size, out System.Numerics.Vector3 c0,
        out System.Numerics.Vector3 c1, out System.Numerics.Vector3 c2, out System.Numerics.Vector3 c3)
    {
        c0 = System.Numerics.Vector3.Transform(System.Numerics.Vector3.Zero, pixelToWorld);
        c1 = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(size.X, 0, 0), pixelToWorld);
        c2 = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(0, size.Y, 0), pixelToWorld);
        c3 = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(size.X, size.Y, 0), pixelToWorld);
    }

    /// <summary>Seen from behind, where a canvas would show its text mirrored through the thing it is on.</summary>
    public static bool FacesAway(System.Numerics.Vector3 c0, System.Numerics.Vector3 c1, System.Numerics.Vector3 c2, System.Numerics.Vector3 eye) =>
        System.Numerics.Vector3.Dot(System.Numerics.Vector3.Cross(c1 - c0, c2 - c0), eye - c0) > 0;
}

/// <summary>Something that draws interface for the frame (the widget tree's canvases, the demo overlay).</summary>
public interface IUiLayerSource
{
    /// <summary>Fills <paramref name="layers"/> in drawing order; world layers may come in any order.</summary>
    void Collect(GameHost host, UiLayerPool layers);
}

/// <summary>Layers reused from frame to frame, so building the interface allocates nothing once warm.</summary>
public sealed class UiLayerPool
{
    private readonly List<UiLayer> _all = new();

    public int Count { get; private set; }

    public UiLayer this[int index] => _all[index];

    public UiLayer Next(bool world)
    {
        if (Count == _all.Count) _all.Add(new UiLayer());
        var layer = _all[Count++];
        layer.List.Clear();
        layer.World = world;
        layer.OnTop = false;
        layer.PixelToWorld = System.Numerics.Matrix4x4.Identity;
        return layer;
    }

    public void Reset() => Count = 0;
}
