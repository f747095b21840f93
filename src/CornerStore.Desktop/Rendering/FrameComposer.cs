using CornerStore.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace CornerStore.Desktop.Rendering;

/// <summary>
/// Puts the 3D view on the output in the one full-screen pass of the frame, scaled up to the window and
/// darkened towards the corners when the vignette is on: the vignette rides on the vertex colours of a grid
/// over the screen, so each pixel costs a single texture read.
/// </summary>
internal sealed class FrameComposer : IDisposable
{
    private const int Columns = 24, Rows = 14;

    private static readonly BlendState OpaqueRgb = new() { Name = "OpaqueRgb", ColorWriteChannels = ColorWriteChannels.Red | ColorWriteChannels.Green | ColorWriteChannels.Blue };

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _grid = new VertexPositionColorTexture[(Columns + 1) * (Rows + 1)];
    private readonly short[] _indices = BuildIndices();
    private (int w, int h, bool vignette, bool warm) _built;

    /// <summary>The warm grade multiplies the view: blue and some green held back, so whites turn to late-afternoon cream.</summary>
    private const float WarmGreen = 0.94f, WarmBlue = 0.80f;

    public FrameComposer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false, FogEnabled = false,
            World = Matrix.Identity, View = Matrix.Identity,
        };
    }

    /// <summary>Draws <paramref name="view"/> over the whole <paramref name="width"/> x <paramref name="height"/> output.
    /// Only colour is written: the output's alpha stays as cleared.</summary>
    public void Draw(Texture2D view, int width, int height, bool vignette, bool warm = false)
    {
        if (_built != (width, height, vignette, warm)) Build(width, height, vignette, warm);
        // At full scale every pixel centre sits on a texel centre: nearest sampling gives the same colours cheaper.
        var sampler = view.Width == width && view.Height == height ? SamplerState.PointClamp : SamplerState.LinearClamp;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
        _effect.Texture = view;
        _device.BlendState = OpaqueRgb;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = sampler;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _grid, 0, _grid.Length, _indices, 0, Columns * Rows * 2);
        _effect.Texture = null;
    }

    private void Build(int width, int height, bool vignette, bool warm)
    {
        _built = (width, height, vignette, warm);
        for (var y = 0; y <= Rows; y++)
            for (var x = 0; x <= Columns; x++)
            {
                float u = (float)x / Columns, v = (float)y / Rows;
                var keep = vignette ? Keep(u, v) : (byte)255;
                _grid[y * (Columns + 1) + x] = new VertexPositionColorTexture(new Vector3(u * width, v * height, 0), Tint(keep, warm), new Vector2(u, v));
            }
    }

    private static XColor Tint(byte keep, bool warm) => warm
        ? new XColor(keep, (byte)(keep * WarmGreen), (byte)(keep * WarmBlue), (byte)255)
        : new XColor(keep, keep, keep, (byte)255);

    /// <summary>What the view is multiplied by at a point of the screen: one minus the darkening.</summary>
    private static byte Keep(float u, float v)
    {
        var dx = u * 2 - 1;
        var dy = v * 2 - 1;
        var r = MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2);
        var t = MathUtil.Clamp01((r - 0.45f) / 0.55f);
        return (byte)(255 - new XColor(0, 0, 0, t * t * (3 - 2 * t) * 0.28f).A);
    }

    private static short[] BuildIndices()
    {
        var idx = new short[Columns * Rows * 6];
        var i = 0;
        for (var y = 0; y < Rows; y++)
            for (var x = 0; x < Columns; x++)
            {
                var a = (short)(y * (Columns + 1) + x);
                var b = (short)(a + 1);
                var c = (short)(a + Columns + 1);
                var d = (short)(c + 1);
                idx[i++] = a; idx[i++] = b; idx[i++] = c;
                idx[i++] = b; idx[i++] = d; idx[i++] = c;
            }
        return idx;
    }

    public void Dispose() => _effect.Dispose();
}
