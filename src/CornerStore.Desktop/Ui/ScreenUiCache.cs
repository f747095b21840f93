using CornerStore.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CornerStore.Desktop.Ui;

/// <summary>
/// The screen interface drawn once into an image and put on each frame in one draw over only the parts of the
/// screen it covers; drawn again only when its draw lists or the window change.
/// </summary>
internal sealed class ScreenUiCache : IDisposable
{
    private const int Tile = 16;

    private readonly GraphicsDevice _device;
    private readonly UiRenderer _ui;
    private readonly ScreenUiRecord _record = new();
    private readonly List<Rectangle> _touched = new();
    private readonly List<Rectangle> _runs = new();
    private RenderTarget2D? _target;
    private bool[] _tiles = [];

    public ScreenUiCache(GraphicsDevice device, UiRenderer ui)
    {
        _device = device;
        _ui = ui;
    }

    /// <summary>Times the interface has been drawn again (for tests and statistics).</summary>
    public int Redraws { get; private set; }

    /// <summary>Draws the screen layers into the image if they differ from last time; call before the frame's other targets.</summary>
    public void Update(UiLayerPool layers, float scale, int width, int height)
    {
        if (_target is { } t && t.Width == width && t.Height == height && _record.Matches(layers, scale)) return;
        _record.Take(layers, scale);
        Redraws++;
        Rendering.FrameProfiler.InterfaceRedraws++;

        if (_target is null || _target.Width != width || _target.Height != height)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        _device.SetRenderTarget(_target);
        _device.Clear(Color.Transparent);
        _touched.Clear();
        _ui.Touched = _touched;
        for (var i = 0; i < layers.Count; i++)
            if (!layers[i].World) _ui.DrawScreen(layers[i].List, scale);
        _ui.Touched = null;
        Cover(width, height);
    }

    /// <summary>Puts the interface over what is drawn; returns the draw calls.</summary>
    public int Draw(SpriteBatch batch)
    {
        if (_target is null || _runs.Count == 0) return 0;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var r in _runs) batch.Draw(_target, r, r, Color.White);
        batch.End();
        return 1;
    }

    /// <summary>The screen tiles anything was drawn on, as runs of tiles along each row.</summary>
    private void Cover(int width, int height)
    {
        int cols = (width + Tile - 1) / Tile, rows = (height + Tile - 1) / Tile;
        if (_tiles.Length != cols * rows) _tiles = new bool[cols * rows];
        else Array.Clear(_tiles);
        foreach (var r in _touched)
        {
            int x0 = Math.Max(0, r.Left / Tile), x1 = Math.Min(cols - 1, (r.Right - 1) / Tile);
            int y0 = Math.Max(0, r.Top / Tile), y1 = Math.Min(rows - 1, (r.Bottom - 1) / Tile);
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++) _tiles[y * cols + x] = true;
        }
        _runs.Clear();
        for (var y = 0; y < rows; y++)
        {
            var x = 0;
            while (x < cols)
            {
                if (!_tiles[y * cols + x]) { x++; continue; }
                var start = x;
                while (x < cols && _tiles[y * cols + x]) x++;
                var run = new Rectangle(start * Tile, y * Tile, Math.Min(width, x * Tile) - start * Tile, Math.Min(height, (y + 1) * Tile) - y * Tile);
                // Runs the same as the row above grow that one instead.
                if (_runs.Count > 0 && FindAbove(run) is var i and >= 0) _runs[i] = new Rectangle(run.X, _runs[i].Y, run.Width, _runs[i].Height + run.Height);
                else _runs.Add(run);
            }
        }
    }

    private int FindAbove(Rectangle run)
    {
        for (var i = _runs.Count - 1; i >= 0; i--)
        {
            var r = _runs[i];
            if (r.Bottom < run.Y) break;
            if (r.Bottom == run.Y && r.X == run.X && r.Width == run.Width) return i;
        }
        return -1;
    }

    public void Dispose() => _target?.Dispose();
}
