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
    private readonly LightPicker _lights = new();
    private static readonly RasterizerState CullBack = new() { CullMode = CullMode.CullClockwiseFace };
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
        world.Cull(new Frustum(view * proj), _visible, _batches, _dynamic);
        _lights.Begin(world.Lights);
        DrawCalls = 0;
        Triangles = 0;

        var e = _effect;
        e.View = View;
        e.Projection = Projection;
        e.AmbientLightColor = Convert.Rgb(settings.AmbientColor);
        e.FogEnabled = settings.FogEnabled;
        e.FogColor = Convert.Rgb(settings.FogColor);
        e.FogStart = settings.FogStart;
        e.FogEnd = MathF.Max(settings.FogEnd, settings.FogStart + 0.01f);
        e.SpecularColor = XVector3.Zero;

        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.Default;
        _device.SamplerStates[0] = SamplerState.LinearWrap;

        foreach (var b in _dynamic) Draw(b);
        foreach (var b in _batches) Draw(b.Baked);
        FrameProfiler.Mark(FrameProfiler.Stage.Batches);

        var camPos = camera.Transform.Position;
        _transparent.Clear();
        foreach (var r in _visible)
        {
            if (r.Material.Transparent)
            {
                _transparent.Add((r, System.Numerics.Vector3.DistanceSquared(camPos, r.WorldBounds.Center)));
                continue;
            }
            Draw(r.Mesh!, r.Material, r.Tint, r.WorldMatrix, r.WorldBounds.Center);
        }
        FrameProfiler.Mark(FrameProfiler.Stage.Opaque);
    }

    /// <summary>The transparent renderers of the last <see cref="DrawOpaque"/>, farthest first, over what is drawn.</summary>
    public void DrawTransparent()
    {
        if (_transparent.Count > 0)
        {
            _transparent.Sort(FarthestFirst);
            _device.SamplerStates[0] = SamplerState.LinearWrap;
            _device.BlendState = BlendState.AlphaBlend;
            _device.DepthStencilState = DepthStencilState.DepthRead;
            foreach (var (r, _) in _transparent) Draw(r.Mesh!, r.Material, r.Tint, r.WorldMatrix, r.WorldBounds.Center);
            _device.BlendState = BlendState.Opaque;
            _device.DepthStencilState = DepthStencilState.Default;
        }
        FrameProfiler.Mark(FrameProfiler.Stage.Transparent);
    }

    private void Draw(Mesh mesh, Material material, Platform.Color tint, System.Numerics.Matrix4x4 world, System.Numerics.Vector3 center)
    {
        var gpu = GpuMesh.Get(_device, mesh);
        if (gpu is null) return;
        var e = _effect;
        var c = material.Color;
        var a = Math.Clamp(c.A * tint.A, 0, 1);
        if (!material.Transparent) a = 1;
        // Transparent surfaces blend premultiplied, like the interface.
        e.DiffuseColor = new XVector3(c.R * tint.R * a, c.G * tint.G * a, c.B * tint.B * a);
        e.Alpha = a;
        e.EmissiveColor = Convert.Rgb(material.Emissive);
        e.World = Convert.ToXna(world);
        e.LightingEnabled = !material.Unlit;
        if (!material.Unlit) _lights.Apply(e, center);
        if (material.Texture is { } pic)
        {
            e.TextureEnabled = true;
            e.Texture = TextureCache.Get(_device, pic);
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

    /// <summary>A baked batch: world-space vertices whose colours are final, so no lights, tint or texture.</summary>
    private void Draw(BakedBatch batch)
    {
        var gpu = GpuBatch.Get(_device, batch);
        if (gpu is null) return;
        var e = _effect;
        e.DiffuseColor = XVector3.One;
        e.Alpha = 1;
        e.EmissiveColor = XVector3.Zero;
        e.World = XMatrix.Identity;
        e.LightingEnabled = false;
        e.TextureEnabled = false;
        e.Texture = null;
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
