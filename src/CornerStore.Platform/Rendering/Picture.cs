namespace CornerStore.Platform.Rendering;

/// <summary>
/// An RGBA8 image in memory (icons, labels, floor textures). The desktop uploads it to the GPU on
/// first draw and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Picture
{
    public Picture(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match.", nameof(rgba));
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major RGBA, top row first.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Set by the renderer; its GPU copy.</summary>
    public object? GpuHandle { get; set; }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 4;
        Pixels[i] = (byte)(Math.Clamp(c.R, 0, 1) * 255);
        Pixels[i + 1] = (byte)(Math.Clamp(c.G, 0, 1) * 255);
        Pixels[i + 2] = (byte)(Math.Clamp(c.B, 0, 1) * 255);
        Pixels[i + 3] = (byte)(Math.Clamp(c.A, 0, 1) * 255);
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
