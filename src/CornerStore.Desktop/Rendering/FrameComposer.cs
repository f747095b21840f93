using System.Runtime.InteropServices;
using CornerStore.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CornerStore.Desktop.Rendering;

/// <summary>
/// Puts the 3D view on the output in the one full-screen pass of the frame, scaled up to the window,
/// darkened towards the corners when the vignette is on and warmed when the colour grade is.
/// <para>
/// The pass is drawn so that a software GL can take its fast path for screen-aligned rectangles: opaque,
/// every channel written, no depth buffer on the output, and each cell of the grid a rectangle whose vertex
/// colours lie exactly in one plane. That is why the vignette is a sum of a horizontal and a vertical
/// darkening (a sum is linear inside each cell, where a product or a radius would not be), and why the
/// colours are floats in 256ths, whose differences the GL's plane test computes without rounding.
/// </para>
/// </summary>
internal sealed class FrameComposer : IDisposable
{
    private const int Columns = 24, Rows = 14;

    /// <summary>The warm grade multiplies the view: blue and some green held back, so whites turn to
    /// late-afternoon cream (in 256ths, so the products stay exact).</summary>
    private const float WarmGreen = 241 / 256f, WarmBlue = 205 / 256f;

    /// <summary>Where the view's alpha marks a visible world canvas the output is kept; elsewhere the view is put back.</summary>
    private static readonly BlendState RestoreBlend = new()
    {
        Name = "RestoreView", ColorSourceBlend = Blend.InverseSourceAlpha, ColorDestinationBlend = Blend.SourceAlpha,
        AlphaSourceBlend = Blend.InverseSourceAlpha, AlphaDestinationBlend = Blend.SourceAlpha,
    };

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly GridVertex[] _grid = new GridVertex[(Columns + 1) * (Rows + 1)];
    private readonly short[] _indices = BuildIndices();
    private readonly int[] _columnDark = new int[Columns + 1], _rowDark = new int[Rows + 1];
    private GridVertex[] _patches = new GridVertex[256];
    private (int w, int h, bool vignette, bool warm) _built;

    public FrameComposer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false, FogEnabled = false,
            World = Matrix.Identity, View = Matrix.Identity,
        };
    }

    /// <summary>Draws <paramref name="view"/> over the whole <paramref name="width"/> x <paramref name="height"/> output.</summary>
    public void Draw(Texture2D view, int width, int height, bool vignette, bool warm = false)
    {
        if (_built != (width, height, vignette, warm)) Build(width, height, vignette, warm);
        Begin(view, width, height, BlendState.Opaque);
        if (vignette) _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _grid, 0, _grid.Length, _indices, 0, Columns * Rows * 2);
        else
        {
            // One rectangle: the grid's four corners.
            var corners = _patches;
            corners[0] = _grid[0];
            corners[1] = _grid[Columns];
            corners[2] = _grid[Rows * (Columns + 1)];
            corners[3] = _grid[Columns];
            corners[4] = _grid[^1];
            corners[5] = _grid[Rows * (Columns + 1)];
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, corners, 0, 2);
        }
        _effect.Texture = null;
    }

    /// <summary>
    /// Puts the view back, as <see cref="Draw"/> put it, over the given output rectangles except where the
    /// view's alpha says a world canvas is visible: what the canvases drew over things in front of them goes.
    /// </summary>
    public void Restore(Texture2D view, int width, int height, bool vignette, bool warm, List<Rectangle> rects)
    {
        if (rects.Count == 0) return;
        if (_built != (width, height, vignette, warm)) Build(width, height, vignette, warm);
        var n = 0;
        foreach (var r in rects)
        {
            // Cut along the grid so that each piece takes its colours from one cell, as the full pass did.
            int c0 = CellOf(r.Left, width, Columns), c1 = CellOf(r.Right - 1, width, Columns);
            int r0 = CellOf(r.Top, height, Rows), r1 = CellOf(r.Bottom - 1, height, Rows);
            for (var cy = r0; cy <= r1; cy++)
            {
                float y0 = MathF.Max(r.Top, Edge(cy, height, Rows)), y1 = MathF.Min(r.Bottom, Edge(cy + 1, height, Rows));
                for (var cx = c0; cx <= c1; cx++)
                {
                    float x0 = MathF.Max(r.Left, Edge(cx, width, Columns)), x1 = MathF.Min(r.Right, Edge(cx + 1, width, Columns));
                    if (x1 <= x0 || y1 <= y0) continue;
                    if (_patches.Length < n + 6) Array.Resize(ref _patches, _patches.Length * 2);
                    var a = Corner(x0, y0, width, height);
                    var b = Corner(x1, y0, width, height);
                    var c = Corner(x0, y1, width, height);
                    var d = Corner(x1, y1, width, height);
                    _patches[n++] = a; _patches[n++] = b; _patches[n++] = c;
                    _patches[n++] = b; _patches[n++] = d; _patches[n++] = c;
                }
            }
        }
        if (n == 0) return;
        Begin(view, width, height, RestoreBlend);
        _device.DrawUserPrimitives(PrimitiveType.TriangleList, _patches, 0, n / 3);
        _effect.Texture = null;
    }

    private void Begin(Texture2D view, int width, int height, BlendState blend)
    {
        // At full scale every pixel centre sits on a texel centre: nearest sampling gives the same colours cheaper.
        var sampler = view.Width == width && view.Height == height ? SamplerState.PointClamp : SamplerState.LinearClamp;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
        _effect.Texture = view;
        _device.BlendState = blend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = sampler;
        _effect.CurrentTechnique.Passes[0].Apply();
    }

    private static int CellOf(int pixel, int size, int cells) => Math.Clamp((int)(pixel * (long)cells / size), 0, cells - 1);

    private static float Edge(int cell, int size, int cells) => (float)cell / cells * size;

    /// <summary>A vertex at an output point with the colour the grid gives it there.</summary>
    private GridVertex Corner(float x, float y, int width, int height)
    {
        float u = x / width, v = y / height;
        var dark = Between(_columnDark, u * Columns) + Between(_rowDark, v * Rows);
        return new GridVertex(new Vector3(x, y, 0), Tint(256 - dark, _built.warm), new Vector2(u, v));
    }

    private static float Between(int[] at, float t)
    {
        var i = Math.Clamp((int)t, 0, at.Length - 2);
        var f = t - i;
        return at[i] + (at[i + 1] - at[i]) * f;
    }

    private void Build(int width, int height, bool vignette, bool warm)
    {
        _built = (width, height, vignette, warm);
        for (var x = 0; x <= Columns; x++) _columnDark[x] = vignette ? Dark((float)x / Columns) : 0;
        for (var y = 0; y <= Rows; y++) _rowDark[y] = vignette ? Dark((float)y / Rows) : 0;
        for (var y = 0; y <= Rows; y++)
            for (var x = 0; x <= Columns; x++)
            {
                float u = (float)x / Columns, v = (float)y / Rows;
                _grid[y * (Columns + 1) + x] = new GridVertex(new Vector3(u * width, v * height, 0), Tint(256 - _columnDark[x] - _rowDark[y], warm), new Vector2(u, v));
            }
    }

    /// <summary>What the view is multiplied by, from what is kept in 256ths.</summary>
    private static Vector4 Tint(float keep, bool warm)
    {
        var k = MathF.Min(keep, 256) / 256f;
        return warm ? new Vector4(k, k * WarmGreen, k * WarmBlue, 1) : new Vector4(k, k, k, 1);
    }

    /// <summary>The darkening along one axis at <paramref name="t"/> (0..1), in 256ths: none in the middle
    /// third, easing in to 14 % at the edge, so a corner darkens by 28 %.</summary>
    private static int Dark(float t)
    {
        var s = MathUtil.Clamp01((MathF.Abs(t * 2 - 1) - 0.35f) / 0.65f);
        return (int)MathF.Round(s * s * (3 - 2 * s) * 0.14f * 256);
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

    /// <summary>A grid vertex with a float colour, so exact fractions stay exact on the way to the GL.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private readonly struct GridVertex(Vector3 position, Vector4 color, Vector2 uv) : IVertexType
    {
        private static readonly VertexDeclaration Declaration = new(
            new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
            new VertexElement(12, VertexElementFormat.Vector4, VertexElementUsage.Color, 0),
            new VertexElement(28, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

        public readonly Vector3 Position = position;
        public readonly Vector4 Color = color;
        public readonly Vector2 Uv = uv;

        VertexDeclaration IVertexType.VertexDeclaration => Declaration;
    }
}
