using CornerStore.Desktop.Ui;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace CornerStore.Desktop.Rendering;

/// <summary>
/// One frame: the 3D view (at the render scale, multisampled) with world canvases, resolved once and put on
/// the screen with the vignette in a single pass, then the screen interface at full resolution on top.
/// A frame that is to be saved goes to an image first and is copied to the screen from there.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly FrameComposer _composer;
    private readonly UiLayerPool _layers = new();
    private Texture2D? _sky;
    private (Platform.Color top, Platform.Color bottom) _skyColors;
    private RenderTarget2D? _sceneTarget, _frameTarget;
    private bool _frameKept;

    public FrameRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        Fonts = fonts;
        _scene = new SceneRenderer(device);
        _ui = new UiRenderer(device, fonts);
        _composer = new FrameComposer(device);
    }

    public FontLibrary Fonts { get; }

    /// <summary>The layout engine the drawing uses; the interface measures with it too.</summary>
    internal TextLayoutEngine TextEngine => _ui.Text;

    /// <summary>Where the interface comes from each frame.</summary>
    public List<IUiLayerSource> Overlays { get; } = new();

    /// <summary>Draw calls of the 3D view in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles of the 3D view in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Frames drawn while set are kept in an image for <see cref="SaveFramePng"/> and <see cref="ReadFrame"/>.</summary>
    public bool KeepFrame { get; set; }

    /// <summary>Frames only clear the screen: the cost floor of the GL, for benchmarks.</summary>
    public bool Bare { get; set; }

    public void Render(GameHost host)
    {
        if (Bare)
        {
            _device.SetRenderTarget(null);
            _device.Clear(XColor.Black);
            DrawCalls = Triangles = 0;
            return;
        }
        FrameProfiler.BeginFrame();
        var world = host.Rendering;
        var settings = world.Settings;
        var pp = _device.PresentationParameters;
        // Every frame covers the whole screen, so binding it needs no clearing first.
        pp.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        int w = Math.Max(1, pp.BackBufferWidth), h = Math.Max(1, pp.BackBufferHeight);
        RenderTarget2D? output = null;
        if (KeepFrame) output = Ensure(ref _frameTarget, w, h, 0, DepthFormat.None);

        world.Prepare();
        _layers.Reset();
        foreach (var o in Overlays) o.Collect(host, _layers);
        FrameProfiler.Mark(FrameProfiler.Stage.Prepare);

        var camera = world.MainCamera;
        if (camera is null)
        {
            _device.SetRenderTarget(output);
            _device.Clear(Convert.ToXna(settings.HorizonColor));
        }
        else
        {
            DrawView(world, camera, w, h);
            _device.SetRenderTarget(output);
            FrameProfiler.Mark(FrameProfiler.Stage.Resolve);
            _composer.Draw(_ui.Batch, _sceneTarget!, w, h, settings.PostProcessing);
            FrameProfiler.Mark(FrameProfiler.Stage.Composite);
        }
        for (var i = 0; i < _layers.Count; i++)
            if (!_layers[i].World) _ui.DrawScreen(_layers[i].List, world.UiScale);
        FrameProfiler.Mark(FrameProfiler.Stage.ScreenUi);

        _frameKept = output is not null;
        if (output is not null)
        {
            _device.SetRenderTarget(null);
            var sb = _ui.Batch;
            sb.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            sb.Draw(output, new Rectangle(0, 0, w, h), XColor.White);
            sb.End();
        }
        _ui.EndFrame();
        DrawCalls = camera is null ? 0 : _scene.DrawCalls;
        Triangles = camera is null ? 0 : _scene.Triangles;
        FrameProfiler.EndFrame(DrawCalls, Triangles);
    }

    /// <summary>The 3D view and the world canvases into the multisampled scene target.</summary>
    private void DrawView(RenderWorld world, Camera camera, int w, int h)
    {
        var settings = world.Settings;
        var sw = Math.Max(1, (int)MathF.Round(w * settings.RenderScale));
        var sh = Math.Max(1, (int)MathF.Round(h * settings.RenderScale));
        var msaa = settings.AntiAliasing switch { >= 8 => 8, >= 4 => 4, >= 2 => 2, _ => 0 };
        _device.SetRenderTarget(Ensure(ref _sceneTarget, sw, sh, msaa, DepthFormat.Depth24));
        // The sky covers every sample, so only depth needs clearing under it.
        var sky = settings.SkyEnabled && camera.ClearColor is null;
        _device.Clear(sky ? ClearOptions.DepthBuffer : ClearOptions.Target | ClearOptions.DepthBuffer,
            Convert.ToXna(camera.ClearColor ?? settings.HorizonColor), 1, 0);
        FrameProfiler.Mark(FrameProfiler.Stage.Clear);
        if (sky) DrawSky(settings, sw, sh);
        FrameProfiler.Mark(FrameProfiler.Stage.Sky);
        _scene.DrawOpaque(world, camera, (float)sw / sh);
        _scene.DrawTransparent();
        DrawWorldLayers(camera, settings, sh);
        FrameProfiler.Mark(FrameProfiler.Stage.WorldUi);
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

    /// <summary>The sky gradient over the whole view, under everything else.</summary>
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

    private RenderTarget2D Ensure(ref RenderTarget2D? target, int w, int h, int msaa, DepthFormat depth)
    {
        if (target is not null && target.Width == w && target.Height == h && target.MultiSampleCount == msaa) return target;
        target?.Dispose();
        target = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, depth, msaa, RenderTargetUsage.PreserveContents);
        return target;
    }

    /// <summary>Saves the last frame (interface included) as PNG.</summary>
    public void SaveFramePng(string path)
    {
        using var file = File.Create(path);
        if (_frameKept && _frameTarget is not null)
        {
            _frameTarget.SaveAsPng(file, _frameTarget.Width, _frameTarget.Height);
            return;
        }
        var data = ReadFrame(out var w, out var h);
        using var image = new Texture2D(_device, w, h);
        image.SetData(data);
        image.SaveAsPng(file, w, h);
    }

    /// <summary>
    /// The last frame's pixels, RGBA, top row first: from its image when it was kept, else from the screen,
    /// which holds it only until it is shown.
    /// </summary>
    public XColor[] ReadFrame(out int width, out int height)
    {
        if (_frameKept && _frameTarget is not null)
        {
            width = _frameTarget.Width;
            height = _frameTarget.Height;
            var kept = new XColor[width * height];
            _frameTarget.GetData(kept);
            return kept;
        }
        var pp = _device.PresentationParameters;
        width = pp.BackBufferWidth;
        height = pp.BackBufferHeight;
        var data = new XColor[width * height];
        _device.GetBackBufferData(data);
        for (var i = 0; i < data.Length; i++) data[i].A = 255;
        return data;
    }

    public void Dispose()
    {
        _scene.Dispose();
        _ui.Dispose();
        _composer.Dispose();
        _sky?.Dispose();
        _sceneTarget?.Dispose();
        _frameTarget?.Dispose();
    }
}
