using CornerStore.Platform;

namespace CornerStore.Desktop.Ui;

/// <summary>The widget tree's canvases as layers: screen canvases bottom first, then world canvases.</summary>
internal sealed class CanvasLayerSource : IUiLayerSource
{
    public void Collect(GameHost host, UiLayerPool layers)
    {
        var screen = host.Ui.ScreenCanvases;
        for (var i = 0; i < screen.Count; i++) screen[i].BuildDrawList(layers.Next(world: false).List);
        var world = host.Ui.WorldCanvases;
        for (var i = 0; i < world.Count; i++)
        {
            var c = world[i];
            var layer = layers.Next(world: true);
            layer.PixelToWorld = c.PixelToWorld;
            layer.PixelSize = c.PixelSize;
            layer.OnTop = c.DrawOnTop;
            c.BuildDrawList(layer.List);
        }
    }
}
