/*
 * Paints filled and bordered boxes as a handful of tinted sprites sent to the sink the caller
 * passes. Draw lays a visible border down first, shrinks the rectangle by its width and paints the
 * fill in what is left. Both steps get their curved parts from Corners, which tints a white mask
 * cached by Corner, and their straight parts from Fill, which stretches the one-pixel texture. The
 * textures live until Dispose.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CornerStore.Desktop.Ui;

/// <summary>
/// Rounded rectangles without shaders: each corner is a quarter-disc (or quarter-ring for a border)
/// texture made once per radius, anti-aliased by supersampling; the straight parts are plain quads.
/// </summary>
internal sealed class RoundedRects : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<(int radius, int inner), Texture2D> _corners = new();

    public RoundedRects(GraphicsDevice device)
    {
        _device = device;
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData([Color.White]);
    }

    public Texture2D Pixel { get; }

    /// <summary>A filled rectangle with an optional border, in whole pixels; colours premultiplied.</summary>
    public void Draw(ISpriteSink sb, Rectangle r, float radius, Color fill, int border, Color borderColor)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        // Half the shorter side is the limit, so opposite corners can meet but not overlap: a 20
        // by 10 box asked for radius 8 gets 5.
        var rad = Math.Clamp((int)MathF.Round(radius), 0, Math.Min(r.Width, r.Height) / 2);
        border = Math.Clamp(border, 0, Math.Min(r.Width, r.Height) / 2);
        // A fully transparent border also skips the shrinking below, so the fill then reaches the
        // outer edge.
        if (border > 0 && borderColor.A > 0)
        {
            if (rad > 0) Corners(sb, r, rad, Math.Max(0, rad - border), borderColor);
            var straight = Math.Max(rad, border);
            Fill(sb, r.X + straight, r.Y, r.Width - 2 * straight, border, borderColor);
            Fill(sb, r.X + straight, r.Bottom - border, r.Width - 2 * straight, border, borderColor);
            Fill(sb, r.X, r.Y + straight, border, r.Height - 2 * straight, borderColor);
            Fill(sb, r.Right - border, r.Y + straight, border, r.Height - 2 * straight, borderColor);
            // With radius 2 and border 5, each 5 by 5 corner square holds a 2 by 2 quarter-disc, a
            // 3 by 5 block beside it and a 2 by 3 block above or below it: 4 + 15 + 6 = 25 pixels,
            // none covered twice.
            if (rad < border)
            {
                // Square-ish corners thicker than the radius: fill the corner squares the ring leaves.
                Fill(sb, r.X + rad, r.Y, border - rad, border, borderColor);
                Fill(sb, r.Right - border, r.Y, border - rad, border, borderColor);
                Fill(sb, r.X + rad, r.Bottom - border, border - rad, border, borderColor);
                Fill(sb, r.Right - border, r.Bottom - border, border - rad, border, borderColor);
                Fill(sb, r.X, r.Y + rad, rad, border - rad, borderColor);
                Fill(sb, r.Right - rad, r.Y + rad, rad, border - rad, borderColor);
                Fill(sb, r.X, r.Bottom - border, rad, border - rad, borderColor);
                Fill(sb, r.Right - rad, r.Bottom - border, rad, border - rad, borderColor);
            }
            r = new Rectangle(r.X + border, r.Y + border, r.Width - 2 * border, r.Height - 2 * border);
            rad = Math.Max(0, rad - border);
        }
        if (fill.A == 0 || r.Width <= 0 || r.Height <= 0) return;
        if (rad == 0)
        {
            sb.Draw(Pixel, r, fill, SpriteEffects.None);
            return;
        }
        // These seven pieces meet without overlapping; an overlap would show as a darker or denser
        // band in a translucent fill.
        Corners(sb, r, rad, 0, fill);
        Fill(sb, r.X + rad, r.Y, r.Width - 2 * rad, rad, fill);
        Fill(sb, r.X + rad, r.Bottom - rad, r.Width - 2 * rad, rad, fill);
        Fill(sb, r.X, r.Y + rad, r.Width, r.Height - 2 * rad, fill);
    }

    private void Fill(ISpriteSink sb, int x, int y, int w, int h, Color c)
    {
        // Strips shrink to nothing when the corners take up the whole side, as with width 10 and
        // radius 5.
        if (w > 0 && h > 0) sb.Draw(Pixel, new Rectangle(x, y, w, h), c, SpriteEffects.None);
    }

    private void Corners(ISpriteSink sb, Rectangle r, int rad, int inner, Color c)
    {
        var tex = Corner(rad, inner);
        sb.Draw(tex, new Rectangle(r.X, r.Y, rad, rad), c, SpriteEffects.None);
        sb.Draw(tex, new Rectangle(r.Right - rad, r.Y, rad, rad), c, SpriteEffects.FlipHorizontally);
        sb.Draw(tex, new Rectangle(r.X, r.Bottom - rad, rad, rad), c, SpriteEffects.FlipVertically);
        sb.Draw(tex, new Rectangle(r.Right - rad, r.Bottom - rad, rad, rad), c, SpriteEffects.FlipHorizontally | SpriteEffects.FlipVertically);
    }

    /// <summary>The top-left quarter of a disc of the radius, with a hole of the inner radius.</summary>
    private Texture2D Corner(int radius, int inner)
    {
        // Colour is left out of the key because it is applied as a tint when drawing.
        if (_corners.TryGetValue((radius, inner), out var t)) return t;
        const int ss = 4;
        var data = new Color[radius * radius];
        for (var y = 0; y < radius; y++)
            for (var x = 0; x < radius; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < ss; sy++)
                    for (var sx = 0; sx < ss; sx++)
                    {
                        // Distances run from the texture's bottom-right corner, the disc's centre,
                        // to each of 16 sample points. At radius 1 the single pixel has 13 samples
                        // inside, giving 0.8125.
                        var dx = radius - (x + (sx + 0.5f) / ss);
                        var dy = radius - (y + (sy + 0.5f) / ss);
                        var d2 = dx * dx + dy * dy;
                        if (d2 <= radius * radius && (inner == 0 || d2 >= inner * inner)) hits++;
                    }
                var a = hits / (float)(ss * ss);
                // Coverage goes into all four channels, which keeps the mask premultiplied like
                // the colours it is multiplied with.
                data[y * radius + x] = new Color(a, a, a, a);
            }
        t = new Texture2D(_device, radius, radius);
        t.SetData(data);
        _corners[(radius, inner)] = t;
        return t;
    }

    public void Dispose()
    {
        Pixel.Dispose();
        foreach (var t in _corners.Values) t.Dispose();
        _corners.Clear();
    }
}
