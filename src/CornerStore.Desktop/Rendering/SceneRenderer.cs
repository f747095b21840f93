using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XMatrix = Microsoft.Xna.Framework.Matrix;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace CornerStore.Desktop.Rendering;

/// <summary>
/// Draws what the main camera sees with one fogged, vertex-coloured effect: first the opaque surfaces (dynamic
/// batches, which stand in front of most of the rest, then merged static geometry, both with their lighting
/// baked, then renderers drawn by themselves and lit here), later the transparent ones back to front.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly List<MeshRenderer> _visible = new();
    private readonly List<StaticBatch> _batches = new();
    private readonly List<BakedBatch> _dynamic = new();
    private readonly List<(MeshRenderer r, float distance)> _transparent = new();
    private readonly List<(BakedBatch b, float distance)> _opaqueBatches = new();
    private readonly List<(MeshRenderer r, float distance)> _opaqueSingles = new();
    private static readonly Comparison<(BakedBatch b, float distance)> NearestBatchFirst = static (a, b) => a.distance.CompareTo(b.distance);
    private static readonly Comparison<(MeshRenderer r, float distance)> NearestFirst = static (a, b) => a.distance.CompareTo(b.distance);
    private System.Numerics.Vector3 _camPos;
    private float _fogStart;
    private int _mipSkip;
    private bool _fog;
    private readonly LightPicker _lights = new();
    /// <summary>Triangles sent between flushes (see <see cref="DrawOpaque"/>): measured on the software GL, fewer
    /// and each flush's own cost outweighs the overlap; more and the drawing threads wait longer to start.</summary>
    private const int FlushTriangles = 6000;

    private static readonly RasterizerState CullBack = new() { CullMode = CullMode.CullClockwiseFace };

    // The view's alpha is kept for the world canvases' marks, so the scene writes colour only.
    private const ColorWriteChannels Rgb = ColorWriteChannels.Red | ColorWriteChannels.Green | ColorWriteChannels.Blue;
    private static readonly BlendState OpaqueRgb = new() { Name = "OpaqueRgb", ColorWriteChannels = Rgb };
    private static readonly BlendState BlendRgb = new()
    {
        Name = "PremultipliedRgb", ColorSourceBlend = Blend.One, ColorDestinationBlend = Blend.InverseSourceAlpha,
        AlphaSourceBlend = Blend.One, AlphaDestinationBlend = Blend.InverseSourceAlpha, ColorWriteChannels = Rgb,
    };
    private static readonly Comparison<(MeshRenderer r, float distance)> FarthestFirst = static (a, b) => b.distance.CompareTo(a.distance);

    public SceneRenderer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { VertexColorEnabled = true, PreferPerPixelLighting = false, SpecularPower = 24 };
    }

    /// <summary>Draw calls of the last frame (renderers and batches).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent in the last frame.</summary>
    public int Triangles { get; private set; }

    public XMatrix View { get; private set; }
    public XMatrix Projection { get; private set; }

    /// <summary>Culls and draws everything opaque; transparent surfaces wait for <see cref="DrawTransparent"/>.</summary>
    public void DrawOpaque(RenderWorld world, Camera camera, float aspect)
    {
        var settings = world.Settings;
        var view = camera.ViewMatrix;
        var proj = camera.ProjectionFor(aspect);
        View = Convert.ToXna(view);
        Projection = Convert.ToXna(proj);
        world.Cull(view * proj, _visible, _batches, _dynamic);
        FrameProfiler.Mark(FrameProfiler.Stage.Cull);
        _lights.Begin(world.Lights);
        DrawCalls = 0;
        Triangles = 0;

        var e = _effect;
        e.View = View;
        e.Projection = Projection;
        e.AmbientLightColor = Convert.Rgb(settings.AmbientColor);
        e.FogEnabled = settings.FogEnabled;
        e.FogColor = Convert.Rgb(settings.FogColor);
        // A short view distance draws the fog in with it, so the far plane never cuts the scene off sharply.
        var (fogStart, fogEnd) = settings.FogRange(camera.Far);
        e.FogStart = fogStart;
        e.FogEnd = fogEnd;
        e.SpecularColor = XVector3.Zero;

        _device.BlendState = OpaqueRgb;
        _device.DepthStencilState = DepthStencilState.Default;
        _device.SamplerStates[0] = SamplerState.LinearWrap;

        var camPos = camera.Transform.Position;
        _camPos = camPos;
        _fog = settings.FogEnabled;
        _fogStart = fogStart;
        _mipSkip = settings.TextureMipLimit;
        // Nearest first, so the depth test spares the shading of what is hidden behind.
        _opaqueBatches.Clear();
        foreach (var b in _dynamic) _opaqueBatches.Add((b, Nearest(b.Bounds, camPos)));
        foreach (var b in _batches) _opaqueBatches.Add((b.Baked, Nearest(b.Bounds, camPos)));
        _opaqueBatches.Sort(NearestBatchFirst);
        // Baked batches share everything but fog and culling: set once, so each draw sends only what changed.
        e.DiffuseColor = XVector3.One;
        e.Alpha = 1;
        e.EmissiveColor = XVector3.Zero;
        e.World = XMatrix.Identity;
        e.LightingEnabled = false;
        e.TextureEnabled = false;
        e.Texture = null;
        var unsent = 0;
        foreach (var (b, _) in _opaqueBatches)
        {
            Draw(b);
            // A software GL draws nothing until the work is sent: sending it in parts lets its drawing threads
            // start on the nearest batches while the farther ones are still being set up on this one.
            unsent += b.IndexCount / 3;
            if (unsent < FlushTriangles) continue;
            GlCalls.Flush?.Invoke();
            unsent = 0;
        }
        FrameProfiler.Mark(FrameProfiler.Stage.Batches);

        _transparent.Clear();
        _opaqueSingles.Clear();
        foreach (var r in _visible)
        {
            if (r.Material.Transparent) _transparent.Add((r, System.Numerics.Vector3.DistanceSquared(camPos, r.WorldBounds.Center)));
            else _opaqueSingles.Add((r, Nearest(r.WorldBounds, camPos)));
        }
        _opaqueSingles.Sort(NearestFirst);
        foreach (var (r, _) in _opaqueSingles) Draw(r.Mesh!, r.Material, r.Tint, r.WorldMatrix, r.WorldBounds);
        FrameProfiler.Mark(FrameProfiler.Stage.Opaque);
    }

    /// <summary>The transparent renderers of the last <see cref="DrawOpaque"/>, farthest first, over what is drawn.</summary>
    public void DrawTransparent()
    {
        if (_transparent.Count > 0)
        {
            _transparent.Sort(FarthestFirst);
            _device.SamplerStates[0] = SamplerState.LinearWrap;
            _device.BlendState = BlendRgb;
            _device.DepthStencilState = DepthStencilState.DepthRead;
            foreach (var (r, _) in _transparent) Draw(r.Mesh!, r.Material, r.Tint, r.WorldMatrix, r.WorldBounds);
            _device.BlendState = OpaqueRgb;
            _device.DepthStencilState = DepthStencilState.Default;
        }
        FrameProfiler.Mark(FrameProfiler.Stage.Transparent);
    }

    /// <summary>Squared distance from the camera to the nearest point of the box.</summary>
    private static float Nearest(in Bounds b, System.Numerics.Vector3 p) =>
        System.Numerics.Vector3.DistanceSquared(p, System.Numerics.Vector3.Clamp(p, b.Min, b.Max));

    /// <summary>Fog only where some of the box reaches past where fog begins; inside the shop it rarely does.</summary>
    private bool NeedsFog(in Bounds b)
    {
        if (!_fog) return false;
        var far = System.Numerics.Vector3.Max(System.Numerics.Vector3.Abs(b.Min - _camPos), System.Numerics.Vector3.Abs(b.Max - _camPos));
        return far.LengthSquared() >= _fogStart * _fogStart;
    }

    private void Draw(Mesh mesh, Material material, Platform.Color tint, System.Numerics.Matrix4x4 world, in Bounds bounds)
    {
        var center = bounds.Center;
        var gpu = GpuMesh.Get(_device, mesh);
        if (gpu is null) return;
        var e = _effect;
        var c = material.Color;
        var a = Math.Clamp(c.A * tint.A, 0, 1);
        if (!material.Transparent) a = 1;
        // Transparent surfaces blend premultiplied, like the interface; the effect itself multiplies its
        // diffuse and emissive colours by Alpha, so the colour goes in as it is.
        e.DiffuseColor = new XVector3(c.R * tint.R, c.G * tint.G, c.B * tint.B);
        e.Alpha = a;
        e.EmissiveColor = Convert.Rgb(material.Emissive);
        e.World = Convert.ToXna(world);
        e.FogEnabled = NeedsFog(bounds);
        e.LightingEnabled = !material.Unlit;
        if (!material.Unlit) _lights.Apply(e, center);
        if (material.Texture is { } pic)
        {
            e.TextureEnabled = true;
            e.Texture = TextureCache.Get(_device, pic, _mipSkip);
        }
        else
        {
            e.TextureEnabled = false;
            e.Texture = null;
        }
        _device.RasterizerState = material.DoubleSided ? RasterizerState.CullNone : CullBack;
        _device.SetVertexBuffer(gpu.Vertices);
        _device.Indices = gpu.Indices;
        e.CurrentTechnique.Passes[0].Apply();
        _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, gpu.PrimitiveCount);
        DrawCalls++;
        Triangles += gpu.PrimitiveCount;
    }

    /// <summary>A baked batch: world-space vertices whose colours are final, so no lights, tint or texture
    /// (the effect is set up for them before the first).</summary>
    private void Draw(BakedBatch batch)
    {
        var gpu = GpuBatch.Get(_device, batch);
        if (gpu is null) return;
        var e = _effect;
        e.FogEnabled = NeedsFog(batch.Bounds);
        _device.RasterizerState = batch.DoubleSided ? RasterizerState.CullNone : CullBack;
        _device.SetVertexBuffer(gpu.Vertices);
        _device.Indices = gpu.Indices;
        e.CurrentTechnique.Passes[0].Apply();
        var triangles = batch.IndexCount / 3;
        _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, triangles);
        DrawCalls++;
        Triangles += triangles;
    }

    public void Dispose() => _effect.Dispose();
}
