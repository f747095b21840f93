using CornerStore.Desktop.Ui;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace CornerStore.Desktop.Rendering;

/// <summary>
/// One frame: the 3D view (at the render scale, multisampled) with world canvases, then the screen
/// interface at full resolution into the frame image, which is shown and can be saved.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly UiLayerPool _layers = new();
    private readonly Texture2D _vignette;
    private Texture2D? _sky;
    private (Platform.Color top, Platform.Color bottom) _skyColors;
    private RenderTarget2D? _sceneTarget, _frameTarget;

    public FrameRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        Fonts = fonts;
        _scene = new SceneRenderer(device);
        _ui = new UiRenderer(device, fonts);
        _vignette = MakeVignette(device);
    }

    public FontLibrary Fonts { get; }

    /// <summary>The layout engine the drawing uses; the interface measures with it too.</summary>
    internal TextLayoutEngine TextEngine => _ui.Text;

    /// <summary>Where the interface comes from each frame.</summary>
    public List<IUiLayerSource> Overlays { get; } = new();

    public int DrawCalls => _scene.DrawCalls;

    public void Render(GameHost host)
    {
        var world = host.Rendering;
        var settings = world.Settings;
        var pp = _device.PresentationParameters;
        int w = Math.Max(1, pp.BackBufferWidth), h = Math.Max(1, pp.BackBufferHeight);
        var sw = Math.Max(1, (int)MathF.Round(w * settings.RenderScale));
        var sh = Math.Max(1, (int)MathF.Round(h * settings.RenderScale));
        var msaa = settings.AntiAliasing switch { >= 8 => 8, >= 4 => 4, >= 2 => 2, _ => 0 };
        Ensure(ref _sceneTarget, sw, sh, msaa, DepthFormat.Depth24);
        Ensure(ref _frameTarget, w, h, 0, DepthFormat.None);

        world.Prepare();
        _layers.Reset();
        foreach (var o in Overlays) o.Collect(host, _layers);

        _device.SetRenderTarget(_sceneTarget);
        var camera = world.MainCamera;
        _device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, Convert.ToXna(camera?.ClearColor ?? settings.HorizonColor), 1, 0);
        if (camera is not null)
        {
            if (settings.SkyEnabled && camera.ClearColor is null) DrawSky(settings, sw, sh);
            _scene.Draw(world, camera, (float)sw / sh);
            DrawWorldLayers(camera, settings, sh);
        }

        _device.SetRenderTarget(_frameTarget);
        _device.Clear(XColor.Black);
        var sb = _ui.Batch;
        sb.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        sb.Draw(_sceneTarget, new Rectangle(0, 0, w, h), XColor.White);
        sb.End();
        if (settings.PostProcessing && camera is not null)
        {
            sb.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            sb.Draw(_vignette, new Rectangle(0, 0, w, h), XColor.White);
            sb.End();
        }
        for (var i = 0; i < _layers.Count; i++)
            if (!_layers[i].World) _ui.DrawScreen(_layers[i].List, world.UiScale);

        _device.SetRenderTarget(null);
        sb.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        sb.Draw(_frameTarget, new Rectangle(0, 0, w, h), XColor.White);
        sb.End();
        _ui.EndFrame();
    }

    private void DrawWorldLayers(Camera camera, RenderSettings settings, int viewHeight)
    {
        var frustum = new Frustum(camera.ViewMatrix * camera.ProjectionFor(camera.Aspect));
        var camPos = camera.Transform.Position;
        var focal = viewHeight / 2f / MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2);
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            if (!layer.World || layer.List.Commands.Count == 0) continue;
            var m = layer.PixelToWorld;
            var s = layer.PixelSize;
            var b = Platform.Rendering.Bounds.Empty
                .Encapsulate(System.Numerics.Vector3.Transform(System.Numerics.Vector3.Zero, m))
                .Encapsulate(System.Numerics.Vector3.Transform(new System.Numerics.Vector3(s.X, 0, 0), m))
                .Encapsulate(System.Numerics.Vector3.Transform(new System.Numerics.Vector3(0, s.Y, 0), m))
                .Encapsulate(System.Numerics.Vector3.Transform(new System.Numerics.Vector3(s.X, s.Y, 0), m));
            if (!frustum.Intersects(b)) continue;
            // Screen pixels one canvas pixel covers at this distance: raster text finer when close.
            var metresPerPixel = new System.Numerics.Vector3(m.M11, m.M12, m.M13).Length();
            var distance = MathF.Max(0.05f, System.Numerics.Vector3.Distance(camPos, b.Center));
            var k = (int)MathF.Ceiling(focal * metresPerPixel / distance);
            _ui.DrawWorld(layer.List, Convert.ToXna(m), _scene.View, _scene.Projection, k, settings);
        }
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.Default;
    }

    private void DrawSky(RenderSettings settings, int w, int h)
    {
        if (_sky is null || _skyColors != (settings.SkyColor, settings.HorizonColor))
        {
            _sky?.Dispose();
            _skyColors = (settings.SkyColor, settings.HorizonColor);
            var data = new XColor[64];
            for (var i = 0; i < data.Length; i++)
                data[i] = Convert.ToXna(Platform.Color.Lerp(settings.SkyColor, settings.HorizonColor, MathF.Pow(i / 63f, 0.8f)));
            _sky = new Texture2D(_device, 1, data.Length);
            _sky.SetData(data);
        }
        var sb = _ui.Batch;
        sb.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        sb.Draw(_sky, new Rectangle(0, 0, w, h), XColor.White);
        sb.End();
    }

    private void Ensure(ref RenderTarget2D? target, int w, int h, int msaa, DepthFormat depth)
    {
        if (target is not null && target.Width == w && target.Height == h && target.MultiSampleCount == msaa) return;
        target?.Dispose();
        target = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, depth, msaa, RenderTargetUsage.PreserveContents);
    }

    /// <summary>Saves the last frame (interface included) as PNG.</summary>
    public void SaveFramePng(string path)
    {
        if (_frameTarget is null) throw new InvalidOperationException("No frame has been drawn yet.");
        using var file = File.Create(path);
        _frameTarget.SaveAsPng(file, _frameTarget.Width, _frameTarget.Height);
    }

    /// <summary>The last frame's pixels, RGBA, top row first.</summary>
    public XColor[] ReadFrame(out int width, out int height)
    {
        if (_frameTarget is null) throw new InvalidOperationException("No frame has been drawn yet.");
        width = _frameTarget.Width;
        height = _frameTarget.Height;
        var data = new XColor[width * height];
        _frameTarget.GetData(data);
        return data;
    }

    private static Texture2D MakeVignette(GraphicsDevice device)
    {
        const int n = 128;
        var data = new XColor[n * n];
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                var dx = (x + 0.5f) / n * 2 - 1;
                var dy = (y + 0.5f) / n * 2 - 1;
                var r = MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2);
                var t = MathUtil.Clamp01((r - 0.45f) / 0.55f);
                var a = t * t * (3 - 2 * t) * 0.28f;
                data[y * n + x] = new XColor(0, 0, 0, a);
            }
        var tex = new Texture2D(device, n, n);
        tex.SetData(data);
        return tex;
    }

    public void Dispose()
    {
        _scene.Dispose();
        _ui.Dispose();
        _vignette.Dispose();
        _sky?.Dispose();
        _sceneTarget?.Dispose();
        _frameTarget?.Dispose();
    }
}
