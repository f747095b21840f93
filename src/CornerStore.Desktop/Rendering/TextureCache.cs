/*
 * Uploads pictures and hands back the same texture until the picture's version changes. Full-size
 * textures hang on the picture itself, while reduced ones live in a weak table, one per picture,
 * and are also rebuilt when the number of skipped levels changes. Both paths end in Premultiply,
 * after any halving by Half.
 */
using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace CornerStore.Desktop.Rendering;

/// <summary>Pictures as GPU textures, premultiplied by alpha, re-uploaded when a picture's version changes.</summary>
internal static class TextureCache
{
    private sealed class Handle(Texture2D texture, int version, int skipped = 0) : IDisposable
    {
        public Texture2D Texture { get; } = texture;
        public int Version { get; } = version;
        public int Skipped { get; } = skipped;
        public void Dispose() => Texture.Dispose();
    }

    /// <summary>The picture's texture; with <paramref name="skipLevels"/> above 0 it is uploaded at half the size per level, to save memory.</summary>
    public static Texture2D Get(GraphicsDevice device, Picture picture, int skipLevels)
    {
        if (skipLevels <= 0) return Get(device, picture);
        // Kept apart from the full-size texture, which the interface may draw in the same frame.
        if (Reduced.TryGetValue(picture, out var h) && h.Version == picture.Version && h.Skipped == skipLevels && !h.Texture.IsDisposed) return h.Texture;
        // Reached with null when the picture has no reduced copy yet, or with one that no longer
        // fits and is replaced below.
        h?.Dispose();
        var (w, hgt, px) = (picture.Width, picture.Height, picture.Pixels);
        // Halving stops once either side is 1, since Half needs two pixels each way: 8x2 with
        // three levels ends at 4x1.
        for (var i = 0; i < skipLevels && w > 1 && hgt > 1; i++) (w, hgt, px) = Half(w, hgt, px);
        var tex = new Texture2D(device, w, hgt, false, SurfaceFormat.Color);
        tex.SetData(Premultiply(px));
        Reduced.AddOrUpdate(picture, new Handle(tex, picture.Version, skipLevels));
        return tex;
    }

    /// <summary>
    /// Weak keys let a picture be collected even though it has an entry here.
    /// </summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Picture, Handle> Reduced = new();

    // Each pixel of the half-size picture is the mean of the 2x2 block it covers.
    private static (int, int, byte[]) Half(int w, int h, byte[] rgba)
    {
        // Integer division drops the last column or row of an odd size: 5x4 becomes 2x2.
        int hw = w / 2, hh = h / 2;
        var half = new byte[hw * hh * 4];
        for (var y = 0; y < hh; y++)
            for (var x = 0; x < hw; x++)
                for (var c = 0; c < 4; c++)
                {
                    // Byte offsets of one channel in the block: a is top left, b its right
                    // neighbour, d the pixel below a, and e the one below b.
                    int a = ((2 * y) * w + 2 * x) * 4 + c, b = a + 4, d = a + w * 4, e = d + 4;
                    // Adding 2 before dividing by 4 rounds to nearest: 10, 10, 10 and 12 sum to 42
                    // and give 11.
                    half[(y * hw + x) * 4 + c] = (byte)((rgba[a] + rgba[b] + rgba[d] + rgba[e] + 2) / 4);
                }
        return (hw, hh, half);
    }

    public static Texture2D Get(GraphicsDevice device, Picture picture)
    {
        if (picture.GpuHandle is Handle h && h.Version == picture.Version && !h.Texture.IsDisposed) return h.Texture;
        // A changed picture of unchanged size is written into its existing texture, so references
        // to that texture stay valid.
        if (picture.GpuHandle is Handle old && old.Texture.Width == picture.Width && old.Texture.Height == picture.Height && !old.Texture.IsDisposed)
        {
            old.Texture.SetData(Premultiply(picture.Pixels));
            // The new handle takes over the same texture, so the old handle must not be disposed
            // here.
            picture.GpuHandle = new Handle(old.Texture, picture.Version);
            return old.Texture;
        }
        (picture.GpuHandle as IDisposable)?.Dispose();
        var tex = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
        tex.SetData(Premultiply(picture.Pixels));
        picture.GpuHandle = new Handle(tex, picture.Version);
        return tex;
    }

    /// <summary>RGBA bytes as premultiplied colours, as the textures hold them.</summary>
    public static Microsoft.Xna.Framework.Color[] PremultipliedColors(byte[] rgba)
    {
        var data = Premultiply(rgba);
        var colors = new Microsoft.Xna.Framework.Color[data.Length / 4];
        for (var i = 0; i < colors.Length; i++) colors[i] = new Microsoft.Xna.Framework.Color(data[i * 4], data[i * 4 + 1], data[i * 4 + 2], data[i * 4 + 3]);
        return colors;
    }

    private static byte[] Premultiply(byte[] rgba)
    {
        var data = new byte[rgba.Length];
        // Expects four bytes per pixel; a length that is not a multiple of four would run past the
        // end.
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            // Adding 127 rounds the division by 255 to nearest: 200 at alpha 128 gives 25727 /
            // 255, so 100.
            data[i] = (byte)((rgba[i] * a + 127) / 255);
            data[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            data[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            data[i + 3] = a;
        }
        return data;
    }
}
