using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Desktop.Ui;

/// <summary>
/// The widget tree's canvases as layers: screen canvases bottom first, then the world canvases the main camera
/// can see. A full store has hundreds of price tags and box labels; laying out the ones out of view or seen
/// from behind (never drawn) would cost more than drawing the rest.
/// </summary>
internal sealed class CanvasLayerSource : IUiLayerSource
{
    public void Collect(GameHost host, UiLayerPool layers)
    {
        var screen = host.Ui.ScreenCanvases;
        for (var i = 0; i < screen.Count; i++) screen[i].BuildDrawList(layers.Next(world: false).List);
        var world = host.Ui.WorldCanvases;
        if (world.Count == 0 || host.Rendering.MainCamera is not { } camera) return;
        var frustum = camera.Frustum;
        var eye = camera.Transform.Position;
        for (var i = 0; i < world.Count; i++)
        {
            var c = world[i];
            if (!c.IsActiveAndEnabled) continue;
            if (!InView(c, frustum, eye)) continue;
            var layer = layers.Next(world: true);
            layer.PixelToWorld = c.PixelToWorld;
            layer.PixelSize = c.PixelSize;
            layer.OnTop = c.DrawOnTop;
            c.BuildDrawList(layer.List);
        }
    }

    /// <summary>In the view volume and seen from its front; the canvas keeps its corners while it stands still.</summary>
    private static bool InView(Canvas c, in Frustum frustum, Vector3 eye)
    {
        c.GetWorldCorners(out var c0, out var c1, out var c2, out _);
        if (UiLayer.FacesAway(c0, c1, c2, eye)) return false;
        return frustum.Intersects(c.WorldBounds);
    }
}
