using System.Runtime.InteropServices;
using CornerStore.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace CornerStore.Desktop.Rendering;

/// <summary>
/// Puts the resolved 3D view on the output in one full-screen pass, darkened towards the corners when the
/// vignette is on: the view times a vignette factor texture, instead of a copy and a blended overlay.
/// </summary>
internal sealed class FrameComposer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly DualTextureEffect _effect;
    private readonly Texture2D _vignette;
    private readonly QuadVertex[] _quad = new QuadVertex[4];
    private static readonly short[] QuadIndices = [0, 1, 2, 1, 3, 2];

    public FrameComposer(GraphicsDevice device)
    {
        _device = device;
        // The effect doubles the first texture; half the diffuse colour undoes it exactly.
        _effect = new DualTextureEffect(device) { DiffuseColor = new Vector3(0.5f), World = Matrix.Identity, View = Matrix.Identity };
        _vignette = MakeVignette(device);
    }

    /// <summary>Draws <paramref name="view"/> over the whole <paramref name="width"/> x <paramref name="height"/> output.</summary>
    public void Draw(SpriteBatch batch, Texture2D view, int width, int height, bool vignette)
    {
        // At full scale every pixel centre sits on a texel centre: nearest sampling gives the same colours cheaper.
        var sampler = view.Width == width && view.Height == height ? SamplerState.PointClamp : SamplerState.LinearClamp;
        if (!vignette)
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, sampler, DepthStencilState.None, RasterizerState.CullNone);
            batch.Draw(view, new Rectangle(0, 0, width, height), XColor.White);
            batch.End();
            return;
        }
        // The same pixel-space quad and projection a sprite batch uses, so the view is sampled alike.
        _quad[0] = new QuadVertex(0, 0, 0, 0);
        _quad[1] = new QuadVertex(width, 0, 1, 0);
        _quad[2] = new QuadVertex(0, height, 0, 1);
        _quad[3] = new QuadVertex(width, height, 1, 1);
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
        _effect.Texture = view;
        _effect.Texture2 = _vignette;
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = sampler;
        _device.SamplerStates[1] = SamplerState.LinearClamp;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _quad, 0, 4, QuadIndices, 0, 2);
        _effect.Texture = null;
        _effect.Texture2 = null;
    }

    /// <summary>What the view is multiplied by: one minus the darkening, 8-bit like a blended overlay's alpha.</summary>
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
                var dark = new XColor(0, 0, 0, t * t * (3 - 2 * t) * 0.28f).A;
                var keep = (byte)(255 - dark);
                data[y * n + x] = new XColor(keep, keep, keep, (byte)255);
            }
        var tex = new Texture2D(device, n, n);
        tex.SetData(data);
        return tex;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _vignette.Dispose();
    }

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private readonly struct QuadVertex(float x, float y, float u, float v) : IVertexType
    {
        public readonly Vector3 Position = new(x, y, 0);
        public readonly Vector2 Uv0 = new(u, v);
        public readonly Vector2 Uv1 = new(u, v);

        private static readonly VertexDeclaration Declaration = new(
            new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
            new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
            new VertexElement(20, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 1));

        VertexDeclaration IVertexType.VertexDeclaration => Declaration;
    }
}
