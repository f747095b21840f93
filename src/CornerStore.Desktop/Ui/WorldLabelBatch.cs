/*
 * Gathers textured quads from many canvases into one vertex list per texture and draws them
 * together. Begin empties the lists, SetCanvas chooses the matrix for the quads that follow, the
 * Draw methods and DrawQuad append corners already moved to world space, and Flush sends
 * everything to the device. Since the matrix is applied on queueing, it must be set before a
 * canvas's first quad.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SVector3 = System.Numerics.Vector3;

namespace CornerStore.Desktop.Ui;

/// <summary>
/// Every world canvas of a frame in world space, one draw per texture: the canvases' pixels go through their
/// own matrices on the CPU, so a hundred price tags cost a few draw calls instead of one each. Shapes are
/// drawn before text, as on a single canvas.
/// </summary>
internal sealed class WorldLabelBatch : ISpriteSink, IFontStashRenderer2, IDisposable
{
    /// <summary>
    /// The quads queued for one texture, four vertices each in the order top left, top right,
    /// bottom left, bottom right.
    /// </summary>
    private sealed class Bucket(Texture2D texture, bool text)
    {
        public readonly Texture2D Texture = texture;
        public readonly bool Text = text;
        public VertexPositionColorTexture[] Vertices = new VertexPositionColorTexture[256];
        /// <summary>
        /// Counts vertices, not quads; the array may be longer than what is in use.
        /// </summary>
        public int Count;
        /// <summary>
        /// The last frame that used this texture, by which Flush finds stale buckets.
        /// </summary>
        public int Frame;
    }

    /// <summary>
    /// 16384 quads have 65536 vertices, which is as many as a 16-bit index can address.
    /// </summary>
    private const int MaxQuadsPerDraw = 16384;
    private static readonly short[] QuadIndices = BuildIndices();

    private readonly Dictionary<Texture2D, Bucket> _buckets = new();
    /// <summary>
    /// Buckets in the order their textures were first seen, which is also the drawing order within
    /// each pass; the dictionary only serves lookup.
    /// </summary>
    private readonly List<Bucket> _order = new();
    private System.Numerics.Matrix4x4 _matrix = System.Numerics.Matrix4x4.Identity;
    private int _frame;

    private readonly LabelAtlas _atlas;

    public WorldLabelBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _atlas = new LabelAtlas(device);
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Quads queued this frame.</summary>
    public int QuadCount { get; private set; }

    /// <summary>
    /// Resets the counts but keeps the buckets and their grown arrays for reuse.
    /// </summary>
    public void Begin()
    {
        _frame++;
        QuadCount = 0;
        _atlas.BeginFrame();
        foreach (var b in _order) b.Count = 0;
    }

    /// <summary>The following quads are in this canvas's pixels.</summary>
    public void SetCanvas(in System.Numerics.Matrix4x4 pixelToWorld) => _matrix = pixelToWorld;

    /// <summary>
    /// A texture found in the atlas joins the atlas bucket and shares its draw call; any other gets
    /// its own bucket and its full 0 to 1 range.
    /// </summary>
    public void Draw(Texture2D texture, Rectangle dest, Color color, SpriteEffects flip)
    {
        if (_atlas.TryGet(texture, out var uv)) Quad(_atlas.Texture, uv, dest, color, flip);
        else Quad(texture, new Vector4(0, 0, 1, 1), dest, color, flip);
    }

    public void Draw(Platform.Rendering.Picture picture, Rectangle dest, Color color)
    {
        if (_atlas.TryGet(picture, out var uv)) Quad(_atlas.Texture, uv, dest, color, SpriteEffects.None);
        else Quad(Rendering.TextureCache.Get(GraphicsDevice, picture), new Vector4(0, 0, 1, 1), dest, color, SpriteEffects.None);
    }

    /// <summary>The part <paramref name="uv"/> (left, top, right, bottom) of a texture over <paramref name="dest"/>.</summary>
    private void Quad(Texture2D texture, Vector4 uv, Rectangle dest, Color color, SpriteEffects flip)
    {
        float u0 = uv.X, u1 = uv.Z, v0 = uv.Y, v1 = uv.W;
        // Flipping swaps the texture edges, so the corners keep their places.
        if ((flip & SpriteEffects.FlipHorizontally) != 0) (u0, u1) = (u1, u0);
        if ((flip & SpriteEffects.FlipVertically) != 0) (v0, v1) = (v1, v0);
        var b = BucketFor(texture, false);
        var v = Reserve(b);
        v[0] = Vertex(dest.Left, dest.Top, color, u0, v0);
        v[1] = Vertex(dest.Right, dest.Top, color, u1, v0);
        v[2] = Vertex(dest.Left, dest.Bottom, color, u0, v1);
        v[3] = Vertex(dest.Right, dest.Bottom, color, u1, v1);
    }

    /// <summary>A glyph from the font engine, in canvas pixels.</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var v = Reserve(BucketFor(texture, true));
        v[0] = Transform(topLeft);
        v[1] = Transform(topRight);
        v[2] = Transform(bottomLeft);
        v[3] = Transform(bottomRight);
    }

    /// <summary>Draws what was queued with <paramref name="effect"/> (its view and projection set), shapes first.</summary>
    public int Flush(BasicEffect effect)
    {
        var device = GraphicsDevice;
        var draws = 0;
        for (var pass = 0; pass < 2; pass++)
            foreach (var b in _order)
            {
                // The first pass takes shapes and the second text, so text lands over shapes
                // whatever order they were queued in.
                if (b.Count == 0 || b.Text != (pass == 1)) continue;
                effect.Texture = b.Texture;
                effect.CurrentTechnique.Passes[0].Apply();
                // Splits a large bucket: 20000 quads become draws of 16384 and 3616. The vertex
                // offset is added to the indices, so each draw reuses the same index table from
                // its start.
                for (var first = 0; first < b.Count; first += MaxQuadsPerDraw * 4)
                {
                    var quads = Math.Min(MaxQuadsPerDraw, (b.Count - first) / 4);
                    device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, b.Vertices, first, quads * 4, QuadIndices, 0, quads * 2);
                    draws++;
                }
            }
        effect.Texture = null;
        // Textures of fonts or pictures no longer in use are let go.
        if (_frame % 600 == 0) _order.RemoveAll(b => _frame - b.Frame > 600 && _buckets.Remove(b.Texture));
        return draws;
    }

    /// <summary>
    /// Finds or creates the texture's bucket. The text flag counts only on creation; later calls
    /// just mark the bucket as used this frame.
    /// </summary>
    private Bucket BucketFor(Texture2D texture, bool text)
    {
        if (!_buckets.TryGetValue(texture, out var b))
        {
            b = new Bucket(texture, text);
            _buckets[texture] = b;
            _order.Add(b);
        }
        b.Frame = _frame;
        return b;
    }

    /// <summary>
    /// Hands out room for one quad. The caller must fill the span before reserving again, since
    /// growing replaces the array and would leave an older span pointing at the old one.
    /// </summary>
    private Span<VertexPositionColorTexture> Reserve(Bucket b)
    {
        // The length starts at 256 and doubles, so it stays a multiple of four: the 65th quad
        // grows it to 512.
        if (b.Count + 4 > b.Vertices.Length) Array.Resize(ref b.Vertices, b.Vertices.Length * 2);
        var span = b.Vertices.AsSpan(b.Count, 4);
        b.Count += 4;
        QuadCount++;
        return span;
    }

    private VertexPositionColorTexture Vertex(float x, float y, Color c, float u, float v)
    {
        var p = SVector3.Transform(new SVector3(x, y, 0), _matrix);
        return new VertexPositionColorTexture(new Vector3(p.X, p.Y, p.Z), c, new Vector2(u, v));
    }

    /// <summary>
    /// Glyph corners are taken as flat on the canvas: their own depth is replaced by 0 before the
    /// matrix is applied.
    /// </summary>
    private VertexPositionColorTexture Transform(in VertexPositionColorTexture v)
    {
        var p = SVector3.Transform(new SVector3(v.Position.X, v.Position.Y, 0), _matrix);
        return new VertexPositionColorTexture(new Vector3(p.X, p.Y, p.Z), v.Color, v.TextureCoordinate);
    }

    /// <summary>
    /// Two triangles per quad, corners 0, 1, 2 and 1, 3, 2, sharing the diagonal from top right to
    /// bottom left.
    /// </summary>
    private static short[] BuildIndices()
    {
        var idx = new short[MaxQuadsPerDraw * 6];
        for (var q = 0; q < MaxQuadsPerDraw; q++)
        {
            // From quad 8192 on the value passes 32767 and wraps to a negative short; the bits are
            // unchanged, and the device reads them as unsigned, so 32768 still means 32768.
            var v = (short)(q * 4);
            var i = q * 6;
            idx[i] = v;
            idx[i + 1] = (short)(v + 1);
            idx[i + 2] = (short)(v + 2);
            idx[i + 3] = (short)(v + 1);
            idx[i + 4] = (short)(v + 3);
            idx[i + 5] = (short)(v + 2);
        }
        return idx;
    }

    public void Dispose() => _atlas.Dispose();
}
