/*
 * Turns interface draw lists into sprites. DrawScreen plays one list straight into the sprite
 * batch, while AddWorld plays it into a label batch that FlushWorld later draws in one go, so a
 * frame's world canvases go BeginWorld, AddWorld for each, then FlushWorld. Both routes share Run,
 * which reads the scale, text scale, sink and clip stack that the caller set up just before.
 * Clipping works on the screen only.
 */
using CornerStore.Desktop.Rendering;
using CornerStore.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Convert = CornerStore.Desktop.Rendering.Convert;

namespace CornerStore.Desktop.Ui;

/// <summary>
/// Draws interface draw lists with a sprite batch: on the screen in device pixels (canvas pixels times
/// the interface scale, snapped to whole pixels), or on a world canvas through a 3D effect.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// The device ignores its scissor rectangle unless the rasterizer state enables the test, so
    /// clipped batches need this state.
    /// </summary>
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly RoundedRects _rects;
    private readonly TextLayoutEngine _text;
    private readonly BasicEffect _worldEffect;
    private readonly SpriteBatchSink _screenSink;
    private readonly WorldLabelBatch _labels;
    /// <summary>
    /// Where shapes and pictures go: the sprite batch, except during AddWorld, which swaps in the
    /// label batch and puts this back afterwards. Text picks its target by _world instead.
    /// </summary>
    private ISpriteSink _sink;
    private readonly Stack<Rectangle> _clips = new();
    private float _scale;
    private bool _world;
    private int _textScale;

    public UiRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _rects = new RoundedRects(device);
        _text = new TextLayoutEngine(fonts);
        // World stays identity because the label batch has already moved its vertices into world
        // space.
        _worldEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false, World = Matrix.Identity };
        _screenSink = new SpriteBatchSink(_batch);
        _labels = new WorldLabelBatch(device);
        _sink = _screenSink;
    }

    public TextLayoutEngine Text => _text;

    /// <summary>While set, screen drawing lists the device-pixel rectangles it draws on.</summary>
    public List<Rectangle>? Touched { get; set; }
    public Texture2D Pixel => _rects.Pixel;
    public SpriteBatch Batch => _batch;

    /// <summary>A screen canvas: canvas pixels times <paramref name="scale"/> are device pixels.</summary>
    public void DrawScreen(UiDrawList list, float scale)
    {
        _scale = scale;
        _world = false;
        _textScale = 1;
        // A list that left a clip pushed must not clip the next canvas.
        _clips.Clear();
        Begin();
        Run(list);
        _batch.End();
    }

    /// <summary>Starts collecting the frame's world canvases (see <see cref="AddWorld"/>).</summary>
    public void BeginWorld() => _labels.Begin();

    /// <summary>A world canvas: canvas pixels go through <paramref name="pixelToWorld"/>; text is laid out at
    /// <paramref name="textScale"/> times its size, shrunk back, to stay sharp close up.</summary>
    public void AddWorld(UiDrawList list, in System.Numerics.Matrix4x4 pixelToWorld, int textScale)
    {
        // With a scale of 1, shapes snap to whole canvas pixels and the canvas matrix does the
        // sizing.
        _scale = 1;
        _world = true;
        _textScale = Math.Clamp(textScale, 1, 4);
        _sink = _labels;
        _labels.SetCanvas(pixelToWorld);
        Run(list);
        _sink = _screenSink;
        _world = false;
    }

    /// <summary>Draws the collected world canvases over the depth already drawn; returns the draw calls.</summary>
    public int FlushWorld(Matrix view, Matrix projection, Platform.Rendering.RenderSettings look, DepthStencilState depth)
    {
        // With nothing queued, the device states stay as they were.
        if (_labels.QuadCount == 0) return 0;
        var e = _worldEffect;
        e.View = view;
        e.Projection = projection;
        e.FogEnabled = look.FogEnabled;
        e.FogColor = Convert.Rgb(look.FogColor);
        e.FogStart = look.FogStart;
        // Keeps the fog range from being zero or negative: start 10 and end 10 give an end of
        // 10.01.
        e.FogEnd = MathF.Max(look.FogEnd, look.FogStart + 0.01f);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = depth;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        return _labels.Flush(e);
    }

    public void EndFrame() => _text.EndFrame();

    /// <summary>
    /// Opens the batch with the innermost clip, if there is one. A deferred batch draws at End,
    /// using the scissor rectangle set at that moment, so each clip change has to end the running
    /// batch before coming here.
    /// </summary>
    private void Begin()
    {
        var clip = _clips.Count > 0;
        if (clip) _device.ScissorRectangle = _clips.Peek();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
            DepthStencilState.None, clip ? Scissored : RasterizerState.CullNone);
    }

    /// <summary>
    /// Plays the commands in list order. Pictures without an image, empty texts, clip commands on a
    /// world canvas and a pop with no clip pushed match no case and are skipped. The span reads the
    /// list's own storage, so the list must not grow meanwhile.
    /// </summary>
    private void Run(UiDrawList list)
    {
        foreach (ref readonly var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.Commands))
        {
            switch (c.Kind)
            {
                case UiDrawKind.Rect:
                    if (c.Color.A > 0 || (c.BorderWidth > 0 && c.BorderColor.A > 0)) Touch(Snap(c.Rect));
                    // A border that is asked for is at least one pixel wide: 0.3 at scale 1 rounds
                    // to 0 and is raised to 1.
                    _rects.Draw(_sink, Snap(c.Rect), c.CornerRadius * _scale, Convert.Premultiplied(c.Color),
                        c.BorderWidth > 0 ? Math.Max(1, (int)MathF.Round(c.BorderWidth * _scale)) : 0, Convert.Premultiplied(c.BorderColor));
                    break;
                case UiDrawKind.Image when c.Image is not null:
                    if (c.Color.A > 0) Touch(Snap(c.Rect));
                    _sink.Draw(c.Image, Snap(c.Rect), Convert.Premultiplied(c.Color));
                    break;
                case UiDrawKind.Text when !string.IsNullOrEmpty(c.Text):
                    DrawText(c);
                    break;
                case UiDrawKind.PushClip when !_world:
                    _batch.End();
                    var r = Snap(c.Rect);
                    // A nested clip can only narrow the one around it.
                    if (_clips.Count > 0) r = Rectangle.Intersect(r, _clips.Peek());
                    _clips.Push(r);
                    Begin();
                    break;
                case UiDrawKind.PopClip when !_world && _clips.Count > 0:
                    _batch.End();
                    _clips.Pop();
                    Begin();
                    break;
            }
        }
    }

    /// <summary>
    /// Records only the part inside the current clip, and nothing when that part is empty.
    /// </summary>
    private void Touch(Rectangle r)
    {
        if (Touched is null || _world) return;
        if (_clips.Count > 0) r = Rectangle.Intersect(r, _clips.Peek());
        if (r.Width > 0 && r.Height > 0) Touched.Add(r);
    }

    /// <summary>
    /// Rounds the edges rather than the size, so neighbours meet without a gap. At scale 1.25, x 10
    /// and width 5 give edges 12.5 and 18.75, rounded to 12 and 19; a neighbour starting at 15 also
    /// starts at 19.
    /// </summary>
    private Rectangle Snap(Platform.UI.RectF r)
    {
        var x0 = (int)MathF.Round(r.X * _scale);
        var y0 = (int)MathF.Round(r.Y * _scale);
        var x1 = (int)MathF.Round(r.Right * _scale);
        var y1 = (int)MathF.Round(r.Bottom * _scale);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Lays the text out enlarged by the text scale, then multiplies every measure by its inverse.
    /// With text scale 2, a size 20 font is laid out at 40 and drawn at half size; the wrap width
    /// grows equally, so lines break in proportion.
    /// </summary>
    private void DrawText(in UiDrawCommand c)
    {
        var k = _scale * _textScale;
        var rect = c.Rect;
        var maxWidth = c.Wrap ? rect.Width * k : float.PositiveInfinity;
        var layout = _text.Layout(c.Text!, c.FontSize * k, c.Bold, maxWidth);
        var inv = 1f / _textScale;
        var height = layout.Height * inv;
        // Text taller than its rectangle gets a negative offset when centred and spills equally
        // above and below.
        var top = rect.Y * _scale + c.VAlign switch
        {
            TextVAlign.Top => 0,
            TextVAlign.Bottom => rect.Height * _scale - height,
            _ => (rect.Height * _scale - height) / 2,
        };
        var baseColor = Convert.Premultiplied(c.Color);
        var size = c.FontSize * k;
        var scale = new Vector2(inv);
        foreach (var p in layout.Pieces)
        {
            var lineWidth = layout.LineWidths[p.Line] * inv;
            // Each line is aligned by its own width, and pieces of one line share the same left
            // edge.
            var left = rect.X * _scale + c.Align switch
            {
                TextAlign.Left => 0,
                TextAlign.Right => rect.Width * _scale - lineWidth,
                _ => (rect.Width * _scale - lineWidth) / 2,
            };
            var pos = new Vector2(left + p.X * inv, top + p.Line * layout.LineHeight * inv);
            // Whole pixels keep screen glyphs crisp; on a world canvas the matrix decides where
            // pixels land, so fractions stay.
            if (!_world) pos = new Vector2(MathF.Round(pos.X), MathF.Round(pos.Y));
            // A tagged colour still follows the text's own opacity: 0.5 times 0.5 gives 0.25, so
            // fading a label fades its tagged parts too.
            var color = p.Color is { } tagged ? Convert.Premultiplied(tagged with { A = tagged.A * c.Color.A }) : baseColor;
            // Glyphs may reach past their advance and below the line: a little margin keeps them.
            if (Touched is not null && color.A > 0)
                Touch(new Rectangle((int)pos.X - 4, (int)pos.Y - 4, (int)(p.Width * inv) + 8, (int)(layout.LineHeight * inv) + 8));
            // Must be the size used for the layout, or the glyphs would not fit the measured
            // positions.
            var font = _text.Fonts.Get(size, p.Bold);
            if (_world) font.DrawText(_labels, p.Text, pos, color, 0, Vector2.Zero, scale);
            else font.DrawText(_batch, p.Text, pos, color, 0, Vector2.Zero, scale);
        }
    }

    public void Dispose()
    {
        _batch.Dispose();
        _rects.Dispose();
        _worldEffect.Dispose();
        _labels.Dispose();
    }
}
