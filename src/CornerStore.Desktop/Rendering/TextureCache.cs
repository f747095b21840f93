using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace CornerStore.Desktop.Rendering;

/// <summary>Pictures as GPU textures, premultiplied by alpha, re-uploaded when a picture's version changes.</summary>
internal static class TextureCache
{
    private sealed class Handle(Texture2D texture, int version) : IDisposable
    {
        public Texture2D Texture { get; } = texture;
        public int Version { get; } = version;
        public void Dispose() => Texture.Dispose();
    }

    public static Texture2D Get(GraphicsDevice device, Picture picture)
    {
        if (picture.GpuHandle is Handle h && h.Version == picture.Version && !h.Texture.IsDisposed) return h.Texture;
        if (picture.GpuHandle is Handle old && old.Texture.Width == picture.Width && old.Texture.Height == picture.Height && !old.Texture.IsDisposed)
        {
            old.Texture.SetData(Premultiply(picture.Pixels));
            picture.GpuHandle = new Handle(old.Texture, picture.Version);
            return old.Texture;
        }
        (picture.GpuHandle as IDisposable)?.Dispose();
        var tex = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
        tex.SetData(Premultiply(picture.Pixels));
        picture.GpuHandle = new Handle(tex, picture.Version);
        return tex;
    }

    private static byte[] Premultiply(byte[] rgba)
    {
        var data = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            data[i] = (byte)((rgba[i] * a + 127) / 255);
            data[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            data[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            data[i + 3] = a;
        }
        return data;
    }
}
