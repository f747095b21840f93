using CornerStore.Desktop.Ui;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace CornerStore.Desktop.Rendering;

/// <summary>
/// One frame: the 3D view at the render scale (multisampled when asked), its clear standing in for the sky,
/// put on the screen with the vignette in a single pass; then the world canvases at full resolution where the
/// view left them visible, and the screen interface, kept in an image until it changes.
/// The screen has no depth or stencil buffer: with none, a software GL draws screen-aligned rectangles (the
/// scale-up, the interface image) on a fast path. World canvases are therefore drawn whole and the view is
/// put back over the parts of them that something in front hides.
/// A frame that is to be saved goes to an image first and is copied to the screen from there.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>Only the alpha channel: where a world canvas is in front of everything else.</summary>
    private static readonly BlendState MaskWrite = new() { Name = "LabelMask", ColorWriteChannels = ColorWriteChannels.Alpha };

    /// <summary>Output pixels around a canvas that are put back too: glyphs may reach a little past their canvas.</summary>
    private const int RestoreMargin = 4;

    private readonly GraphicsDevice _device;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly FrameComposer _composer;
    private readonly ScreenUiCache _screenUi;
    private readonly UiLayerPool _layers = new();
    private readonly BasicEffect _maskEffect;
    private readonly List<int> _visibleCanvases = new();
    private VertexPositionColor[] _maskQuads = new VertexPositionColor[64];
    private readonly List<Rectangle> _restore = new();
    private RenderTarget2D? _sceneTarget, _frameTarget;
    private bool _frameKept;

    public FrameRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        Fonts = fonts;
        _scene = new SceneRenderer(device);
        _ui = new UiRenderer(device, fonts);
        _composer = new FrameComposer(device);
        _screenUi = new ScreenUiCache(device, _ui);
        _maskEffect = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = false, TextureEnabled = false, World = Matrix.Identity };
    }

    public FontLibrary Fonts { get; }

    /// <summary>The layout engine the drawing uses; the interface measures with it too.</summary>
    internal TextLayoutEngine TextEngine => _ui.Text;

    /// <summary>Where the interface comes from each frame.</summary>
    public List<IUiLayerSource> Overlays { get; } = new();

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles of the 3D view in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>How often the screen interface has been drawn again since the start.</summary>
    public int InterfaceRedraws => _screenUi.Redraws;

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
        _screenUi.Update(_layers, world.UiScale, w, h);
        FrameProfiler.Mark(FrameProfiler.Stage.UiCache);

        var draws = 0;
        var camera = world.MainCamera;
        if (camera is null)
        {
            _device.SetRenderTarget(output);
            _device.Clear(Convert.ToXna(settings.HorizonColor));
        }
        else
        {
            DrawView(world, camera, w, h);
            // The composite covers every pixel, so the screen needs no clearing.
            _device.SetRenderTarget(output);
            FrameProfiler.Mark(FrameProfiler.Stage.Resolve);
            _composer.Draw(_sceneTarget!, w, h, settings.PostProcessing, settings.PostProcessing && settings.ColorGrade);
            FrameProfiler.Mark(FrameProfiler.Stage.Composite);
            draws = _scene.DrawCalls + 1 + DrawWorldLayers(camera, settings, w, h);
            FrameProfiler.Mark(FrameProfiler.Stage.WorldUi);
        }
        draws += _screenUi.Draw(_ui.Batch);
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
        DrawCalls = draws;
        Triangles = camera is null ? 0 : _scene.Triangles;
        FrameProfiler.EndFrame(DrawCalls, Triangles);
    }

    /// <summary>
    /// The 3D view into the scene target; the world canvases in view only mark, in its alpha, where they are
    /// not hidden. Returns the view's size.
    /// </summary>
    private (int w, int h) DrawView(RenderWorld world, Camera camera, int w, int h)
    {
        var settings = world.Settings;
        var sw = Math.Max(1, (int)MathF.Round(w * settings.RenderScale));
        var sh = Math.Max(1, (int)MathF.Round(h * settings.RenderScale));
        var msaa = settings.AntiAliasing switch { >= 8 => 8, >= 4 => 4, >= 2 => 2, _ => 0 };
        _device.SetRenderTarget(Ensure(ref _sceneTarget, sw, sh, msaa, DepthFormat.Depth24));
        var clear = Convert.ToXna(camera.ClearColor ?? (settings.SkyEnabled ? SkyClear(settings) : settings.HorizonColor));
        clear.A = 0;
        _device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, clear, 1, 0);
        FrameProfiler.Mark(FrameProfiler.Stage.Clear);
        _scene.DrawOpaque(world, camera, (float)sw / sh);
        _scene.DrawTransparent();
        MarkWorldLayers(camera);
        FrameProfiler.Mark(FrameProfiler.Stage.LabelMask);
        return (sw, sh);
    }

    /// <summary>The sky is the clear: its colour halfway down the gradient it once was, where the windows show it.</summary>
    private static Platform.Color SkyClear(RenderSettings s) => Platform.Color.Lerp(s.SkyColor, s.HorizonColor, MathF.Pow(0.5f, 0.8f));

    private void MarkWorldLayers(Camera camera)
    {
        var frustum = new Frustum(camera.ViewMatrix * camera.ProjectionFor(camera.Aspect));
        _visibleCanvases.Clear();
        var n = 0;
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            if (!layer.World || layer.List.Commands.Count == 0) continue;
            Corners(layer, out var c0, out var c1, out var c2, out var c3);
            var b = Platform.Rendering.Bounds.Empty.Encapsulate(c0).Encapsulate(c1).Encapsulate(c2).Encapsulate(c3);
            if (!frustum.Intersects(b)) continue;
            _visibleCanvases.Add(i);
            // Drawn over everything later: no depth to mark.
            if (layer.OnTop) continue;
            if (_maskQuads.Length < (n + 1) * 6) Array.Resize(ref _maskQuads, _maskQuads.Length * 2);
            var white = XColor.White;
            _maskQuads[n * 6] = new VertexPositionColor(X(c0), white);
            _maskQuads[n * 6 + 1] = new VertexPositionColor(X(c1), white);
            _maskQuads[n * 6 + 2] = new VertexPositionColor(X(c2), white);
            _maskQuads[n * 6 + 3] = new VertexPositionColor(X(c1), white);
            _maskQuads[n * 6 + 4] = new VertexPositionColor(X(c3), white);
            _maskQuads[n * 6 + 5] = new VertexPositionColor(X(c2), white);
            n++;
        }
        if (n == 0) return;
        _maskEffect.View = _scene.View;
        _maskEffect.Projection = _scene.Projection;
        _device.BlendState = MaskWrite;
        _device.DepthStencilState = DepthStencilState.DepthRead;
        _device.RasterizerState = RasterizerState.CullNone;
        _maskEffect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserPrimitives(PrimitiveType.TriangleList, _maskQuads, 0, n * 2);
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.Default;
    }

    /// <summary>
    /// The world canvases in view at the output's full resolution, in a few batched draws, then the view put
    /// back around and over them wherever it did not mark them visible. Returns the draw calls.
    /// </summary>
    private int DrawWorldLayers(Camera camera, RenderSettings settings, int w, int h)
    {
        if (_visibleCanvases.Count == 0) return 0;
        var viewProj = _scene.View * _scene.Projection;
        var camPos = camera.Transform.Position;
        var focal = h / 2f / MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2);
        var screen = new Rectangle(0, 0, w, h);
        // Farthest first; a canvas overlapping a farther one on the screen goes in a later round, so
        // nearer labels cover farther ones as they would in depth.
        _order.Clear();
        _restore.Clear();
        foreach (var i in _visibleCanvases)
        {
            var layer = _layers[i];
            Corners(layer, out var c0, out var c1, out var c2, out var c3);
            if (UiLayer.FacesAway(c0, c1, c2, camPos)) continue;
            float x0 = 0, y0 = 0, x1 = w, y1 = h;
            if (ToScreen(c0, viewProj, w, h, out var s0) & ToScreen(c1, viewProj, w, h, out var s1) &
                ToScreen(c2, viewProj, w, h, out var s2) & ToScreen(c3, viewProj, w, h, out var s3))
            {
                x0 = MathF.Min(MathF.Min(s0.X, s1.X), MathF.Min(s2.X, s3.X));
                x1 = MathF.Max(MathF.Max(s0.X, s1.X), MathF.Max(s2.X, s3.X));
                y0 = MathF.Min(MathF.Min(s0.Y, s1.Y), MathF.Min(s2.Y, s3.Y));
                y1 = MathF.Max(MathF.Max(s0.Y, s1.Y), MathF.Max(s2.Y, s3.Y));
            }
            // else it reaches behind the camera: it may draw anywhere on the screen.
            var area = Rectangle.Intersect(screen, new Rectangle((int)MathF.Floor(x0) - RestoreMargin, (int)MathF.Floor(y0) - RestoreMargin,
                (int)MathF.Ceiling(x1 - x0) + 2 * RestoreMargin + 1, (int)MathF.Ceiling(y1 - y0) + 2 * RestoreMargin + 1));
            if (area.Width <= 0 || area.Height <= 0) continue;
            _restore.Add(area);
            var distance = MathF.Max(0.05f, System.Numerics.Vector3.Distance(camPos, (c0 + c3) / 2));
            _order.Add(new CanvasOrder(i, distance, x0, y0, x1, y1, 0));
        }
        _order.Sort(FarthestFirst);
        var rounds = 0;
        for (var a = 0; a < _order.Count; a++)
        {
            var round = 0;
            var o = _order[a];
            for (var b = 0; b < a; b++)
            {
                var f = _order[b];
                if (f.Round >= round && f.X0 < o.X1 && o.X0 < f.X1 && f.Y0 < o.Y1 && o.Y0 < f.Y1) round = f.Round + 1;
            }
            _order[a] = o with { Round = round };
            rounds = Math.Max(rounds, round + 1);
        }
        var draws = 0;
        for (var round = 0; round < rounds; round++)
        {
            _ui.BeginWorld();
            foreach (var o in _order)
            {
                if (o.Round != round || _layers[o.Layer].OnTop) continue;
                var m = _layers[o.Layer].PixelToWorld;
                // Screen pixels one canvas pixel covers at this distance: raster text finer when close.
                var metresPerPixel = new System.Numerics.Vector3(m.M11, m.M12, m.M13).Length();
                _ui.AddWorld(_layers[o.Layer].List, m, (int)MathF.Ceiling(focal * metresPerPixel / o.Distance));
            }
            draws += _ui.FlushWorld(_scene.View, _scene.Projection, settings, DepthStencilState.None);
        }
        if (draws > 0)
        {
            _composer.Restore(_sceneTarget!, w, h, settings.PostProcessing, settings.PostProcessing && settings.ColorGrade, _restore);
            draws++;
        }
        draws += DrawOnTopLayers(settings, focal);
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.Default;
        return draws;
    }

    /// <summary>The canvases drawn over the view (speech bubbles), farthest first, with no depth or stencil test.</summary>
    private int DrawOnTopLayers(RenderSettings settings, float focal)
    {
        var any = false;
        foreach (var o in _order)
        {
            if (!_layers[o.Layer].OnTop) continue;
            if (!any) _ui.BeginWorld();
            any = true;
            var m = _layers[o.Layer].PixelToWorld;
            var metresPerPixel = new System.Numerics.Vector3(m.M11, m.M12, m.M13).Length();
            _ui.AddWorld(_layers[o.Layer].List, m, (int)MathF.Ceiling(focal * metresPerPixel / o.Distance));
        }
        return any ? _ui.FlushWorld(_scene.View, _scene.Projection, settings, DepthStencilState.None) : 0;
    }

    private readonly record struct CanvasOrder(int Layer, float Distance, float X0, float Y0, float X1, float Y1, int Round);

    private static readonly Comparison<CanvasOrder> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly List<CanvasOrder> _order = new();

    private static void Corners(UiLayer layer, out System.Numerics.Vector3 c0, out System.Numerics.Vector3 c1, out System.Numerics.Vector3 c2, out System.Numerics.Vector3 c3) =>
        UiLayer.Corners(layer.PixelToWorld, layer.PixelSize, out c0, out c1, out c2, out c3);

    private static Vector3 X(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>A world point in output pixels; false behind the camera.</summary>
    private static bool ToScreen(System.Numerics.Vector3 p, Matrix viewProj, int w, int h, out Vector2 v)
    {
        var c = Vector4.Transform(new Vector4(p.X, p.Y, p.Z, 1), viewProj);
        if (c.W < 1e-3f)
        {
            v = default;
            return false;
        }
        v = new Vector2((c.X / c.W + 1) / 2 * w, (1 - c.Y / c.W) / 2 * h);
        return true;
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
        var data = ReadFrame(out var w, out var h);
        using var image = new Texture2D(_device, w, h);
        image.SetData(data);
        image.SaveAsPng(file, w, h);
    }

    /// <summary>
    /// The last frame's pixels, RGBA, top row first, opaque: from its image when it was kept, else from the
    /// screen, which holds it only until it is shown. (Frames draw colour only; their alpha means nothing.)
    /// </summary>
    public XColor[] ReadFrame(out int width, out int height)
    {
        if (_frameKept && _frameTarget is not null)
        {
            width = _frameTarget.Width;
            height = _frameTarget.Height;
            var kept = new XColor[width * height];
            _frameTarget.GetData(kept);
            for (var i = 0; i < kept.Length; i++) kept[i].A = 255;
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
        _screenUi.Dispose();
        _maskEffect.Dispose();
        _sceneTarget?.Dispose();
        _frameTarget?.Dispose();
    }
}
