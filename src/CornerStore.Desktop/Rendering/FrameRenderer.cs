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
/// A frame that is to be saved goes to an image first and is copied to the screen from there.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>Only the alpha channel: where a world canvas is in front of everything else.</summary>
    private static readonly BlendState MaskWrite = new() { Name = "LabelMask", ColorWriteChannels = ColorWriteChannels.Alpha };
    private static readonly BlendState NoColour = new() { Name = "NoColour", ColorWriteChannels = ColorWriteChannels.None };

    private static readonly DepthStencilState StencilMark = new()
    {
        Name = "LabelStencilMark", DepthBufferEnable = false, DepthBufferWriteEnable = false, StencilEnable = true,
        StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace, ReferenceStencil = 1,
    };

    private static readonly DepthStencilState StencilTest = new()
    {
        Name = "LabelStencilTest", DepthBufferEnable = false, DepthBufferWriteEnable = false, StencilEnable = true,
        StencilFunction = CompareFunction.Equal, StencilPass = StencilOperation.Keep, ReferenceStencil = 1,
    };

    private readonly GraphicsDevice _device;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly FrameComposer _composer;
    private readonly ScreenUiCache _screenUi;
    private readonly UiLayerPool _layers = new();
    private readonly BasicEffect _maskEffect;
    private readonly AlphaTestEffect _stencilEffect;
    private readonly List<int> _visibleCanvases = new();
    private VertexPositionColor[] _maskQuads = new VertexPositionColor[64];
    private VertexPositionTexture[] _stencilQuads = new VertexPositionTexture[64];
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
        _stencilEffect = new AlphaTestEffect(device)
        {
            AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 127, VertexColorEnabled = false,
            World = Matrix.Identity, View = Matrix.Identity,
        };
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
        if (KeepFrame) output = Ensure(ref _frameTarget, w, h, 0, DepthFormat.Depth24Stencil8);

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
            var view = DrawView(world, camera, w, h);
            _device.SetRenderTarget(output);
            // No label marks left from the last frame; the composite covers every colour. Depth goes too:
            // clearing stencil alone would have to keep the depth beside it, which costs far more.
            _device.Clear(ClearOptions.DepthBuffer | ClearOptions.Stencil, XColor.Black, 1, 0);
            FrameProfiler.Mark(FrameProfiler.Stage.Resolve);
            _composer.Draw(_sceneTarget!, w, h, settings.PostProcessing, settings.PostProcessing && settings.ColorGrade);
            FrameProfiler.Mark(FrameProfiler.Stage.Composite);
            draws = _scene.DrawCalls + 1 + DrawWorldLayers(camera, settings, view, w, h);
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
    /// The world canvases marked in the view, at the output's full resolution: their marks become the stencil,
    /// then every canvas is drawn through it in a few batched draws. Returns the draw calls.
    /// </summary>
    private int DrawWorldLayers(Camera camera, RenderSettings settings, (int w, int h) view, int w, int h)
    {
        if (_visibleCanvases.Count == 0) return 0;
        var viewProj = _scene.View * _scene.Projection;
        var n = 0;
        foreach (var i in _visibleCanvases)
        {
            Corners(_layers[i], out var c0, out var c1, out var c2, out var c3);
            if (_stencilQuads.Length < (n + 1) * 6) Array.Resize(ref _stencilQuads, _stencilQuads.Length * 2);
            var q = _stencilQuads.AsSpan(n * 6, 6);
            if (ToScreen(c0, viewProj, w, h, out var s0) & ToScreen(c1, viewProj, w, h, out var s1) &
                ToScreen(c2, viewProj, w, h, out var s2) & ToScreen(c3, viewProj, w, h, out var s3))
            {
                q[0] = s0; q[1] = s1; q[2] = s2; q[3] = s1; q[4] = s3; q[5] = s2;
            }
            else
            {
                // Reaching behind the camera: its marks anywhere on the screen will do.
                s0 = new VertexPositionTexture(new Vector3(0, 0, 0), new Vector2(0, 0));
                s1 = new VertexPositionTexture(new Vector3(w, 0, 0), new Vector2(1, 0));
                s2 = new VertexPositionTexture(new Vector3(0, h, 0), new Vector2(0, 1));
                s3 = new VertexPositionTexture(new Vector3(w, h, 0), new Vector2(1, 1));
                q[0] = s0; q[1] = s1; q[2] = s2; q[3] = s1; q[4] = s3; q[5] = s2;
            }
            n++;
        }
        _stencilEffect.Projection = Matrix.CreateOrthographicOffCenter(0, w, h, 0, 0, -1);
        _stencilEffect.Texture = _sceneTarget;
        _device.BlendState = NoColour;
        _device.DepthStencilState = StencilMark;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = view.w == w ? SamplerState.PointClamp : SamplerState.LinearClamp;
        _stencilEffect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserPrimitives(PrimitiveType.TriangleList, _stencilQuads, 0, n * 2);
        _stencilEffect.Texture = null;

        var camPos = camera.Transform.Position;
        var focal = h / 2f / MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2);
        // Farthest first; a canvas overlapping a farther one on the screen goes in a later round, so
        // nearer labels cover farther ones as they would in depth.
        _order.Clear();
        for (var j = 0; j < _visibleCanvases.Count; j++)
        {
            var layer = _layers[_visibleCanvases[j]];
            Corners(layer, out var c0, out var c1, out var c2, out var c3);
            // Seen from behind, a canvas would show its text mirrored through the thing it is on.
            var normal = System.Numerics.Vector3.Cross(c1 - c0, c2 - c0);
            if (System.Numerics.Vector3.Dot(normal, camPos - c0) > 0) continue;
            var q = _stencilQuads.AsSpan(j * 6, 6);
            float x0 = MathF.Min(MathF.Min(q[0].Position.X, q[1].Position.X), MathF.Min(q[2].Position.X, q[4].Position.X));
            float x1 = MathF.Max(MathF.Max(q[0].Position.X, q[1].Position.X), MathF.Max(q[2].Position.X, q[4].Position.X));
            float y0 = MathF.Min(MathF.Min(q[0].Position.Y, q[1].Position.Y), MathF.Min(q[2].Position.Y, q[4].Position.Y));
            float y1 = MathF.Max(MathF.Max(q[0].Position.Y, q[1].Position.Y), MathF.Max(q[2].Position.Y, q[4].Position.Y));
            var distance = MathF.Max(0.05f, System.Numerics.Vector3.Distance(camPos, (c0 + c3) / 2));
            _order.Add(new CanvasOrder(_visibleCanvases[j], distance, x0, y0, x1, y1, 0));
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
        var draws = 1;
        for (var round = 0; round < rounds; round++)
        {
            _ui.BeginWorld();
            foreach (var o in _order)
            {
                if (o.Round != round) continue;
                var m = _layers[o.Layer].PixelToWorld;
                // Screen pixels one canvas pixel covers at this distance: raster text finer when close.
                var metresPerPixel = new System.Numerics.Vector3(m.M11, m.M12, m.M13).Length();
                _ui.AddWorld(_layers[o.Layer].List, m, (int)MathF.Ceiling(focal * metresPerPixel / o.Distance));
            }
            draws += _ui.FlushWorld(_scene.View, _scene.Projection, settings, StencilTest);
        }
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.Default;
        return draws;
    }

    private readonly record struct CanvasOrder(int Layer, float Distance, float X0, float Y0, float X1, float Y1, int Round);

    private static readonly Comparison<CanvasOrder> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly List<CanvasOrder> _order = new();

    private static void Corners(UiLayer layer, out System.Numerics.Vector3 c0, out System.Numerics.Vector3 c1, out System.Numerics.Vector3 c2, out System.Numerics.Vector3 c3)
    {
        var m = layer.PixelToWorld;
        var s = layer.PixelSize;
        c0 = System.Numerics.Vector3.Transform(System.Numerics.Vector3.Zero, m);
        c1 = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(s.X, 0, 0), m);
        c2 = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(0, s.Y, 0), m);
        c3 = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(s.X, s.Y, 0), m);
    }

    private static Vector3 X(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>A world point in output pixels, with the matching place in the scene target; false behind the camera.</summary>
    private static bool ToScreen(System.Numerics.Vector3 p, Matrix viewProj, int w, int h, out VertexPositionTexture v)
    {
        var c = Vector4.Transform(new Vector4(p.X, p.Y, p.Z, 1), viewProj);
        if (c.W < 1e-3f)
        {
            v = default;
            return false;
        }
        var u = (c.X / c.W + 1) / 2;
        var t = (1 - c.Y / c.W) / 2;
        v = new VertexPositionTexture(new Vector3(u * w, t * h, 0), new Vector2(u, t));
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
        _stencilEffect.Dispose();
        _sceneTarget?.Dispose();
        _frameTarget?.Dispose();
    }
}
