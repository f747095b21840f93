using CornerStore.Desktop.Rendering;
using CornerStore.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CornerStore.Desktop.Ui;

/// <summary>
/// The small pictures of world labels (product icons, the rounded corners, the plain pixel) copied into one
/// texture, so every label's shapes go out in one draw instead of one per picture. Each copy has a one-pixel
/// rim of its own edge, so filtering never reaches a neighbour. When it fills up it starts over at the next
/// frame; what does not fit meanwhile is drawn from its own texture.
/// </summary>
internal sealed class LabelAtlas : IDisposable
{
    public const int Size = 1024;

    /// <summary>Bigger pictures are drawn from their own texture; icons are 128 pixels.</summary>
    private const int MaxItem = 160;

    private readonly Dictionary<object, (int Version, Rectangle Area)> _placed = new(ReferenceEqualityComparer.Instance);
    private int _x, _y, _rowHeight;
    private bool _full;

    public LabelAtlas(GraphicsDevice device) => Texture = new Texture2D(device, Size, Size, false, SurfaceFormat.Color);

    public Texture2D Texture { get; }

    /// <summary>Starts a frame: an atlas that overflowed last frame is emptied, since nothing drawn earlier still uses it.</summary>
    public void BeginFrame()
    {
        if (!_full) return;
        _placed.Clear();
        _x = _y = _rowHeight = 0;
        _full = false;
    }

    /// <summary>Where a texture that never changes (a corner, the pixel) sits in the atlas, as texture coordinates.</summary>
    public bool TryGet(Texture2D texture, out Vector4 uv) =>
        TryGet(texture, 0, texture.Width, texture.Height, () =>
        {
            var data = new Color[texture.Width * texture.Height];
            texture.GetData(data);
            return data;
        }, out uv);

    /// <summary>Where a picture sits, copied again when it has changed since.</summary>
    public bool TryGet(Picture picture, out Vector4 uv) =>
        TryGet(picture, picture.Version, picture.Width, picture.Height, () => TextureCache.PremultipliedColors(picture.Pixels), out uv);

    private bool TryGet(object key, int version, int w, int h, Func<Color[]> pixels, out Vector4 uv)
    {
        uv = default;
        if (_placed.TryGetValue(key, out var at) && at.Version == version)
        {
            uv = Uv(at.Area);
            return true;
        }
        Rectangle area;
        if (_placed.TryGetValue(key, out at) && at.Area.Width == w && at.Area.Height == h) area = at.Area;
        else if (!Reserve(w, h, out area)) return false;
        Texture.SetData(0, new Rectangle(area.X - 1, area.Y - 1, w + 2, h + 2), WithRim(pixels(), w, h), 0, (w + 2) * (h + 2));
        _placed[key] = (version, area);
        uv = Uv(area);
        return true;
    }

    private bool Reserve(int w, int h, out Rectangle area)
    {
        area = default;
        if (w > MaxItem || h > MaxItem) return false;
        if (_x + w + 2 > Size)
        {
            _y += _rowHeight;
            _x = _rowHeight = 0;
        }
        if (_y + h + 2 > Size)
        {
            _full = true;
            return false;
        }
        area = new Rectangle(_x + 1, _y + 1, w, h);
        _x += w + 2;
        _rowHeight = Math.Max(_rowHeight, h + 2);
        return true;
    }

    private static Color[] WithRim(Color[] src, int w, int h)
    {
        int pw = w + 2, ph = h + 2;
        var dst = new Color[pw * ph];
        for (var y = 0; y < ph; y++)
        {
            var sy = Math.Clamp(y - 1, 0, h - 1);
            for (var x = 0; x < pw; x++) dst[y * pw + x] = src[sy * w + Math.Clamp(x - 1, 0, w - 1)];
        }
        return dst;
    }

    private static Vector4 Uv(Rectangle r) => new((float)r.Left / Size, (float)r.Top / Size, (float)r.Right / Size, (float)r.Bottom / Size);

    public void Dispose() => Texture.Dispose();
}
