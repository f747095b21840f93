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
    public bool TryGet(Texture2D texture, out Vector4 uv)
    {
        if (Find(texture, 0, out uv)) return true;
        if (!Place(texture, 0, texture.Width, texture.Height, out var area)) return false;
        var data = new Color[texture.Width * texture.Height];
        texture.GetData(data);
        Upload(area, data);
        uv = Uv(area);
        return true;
    }

    /// <summary>Where a picture sits, copied again when it has changed since.</summary>
    public bool TryGet(Picture picture, out Vector4 uv)
    {
        if (Find(picture, picture.Version, out uv)) return true;
        if (!Place(picture, picture.Version, picture.Width, picture.Height, out var area)) return false;
        Upload(area, TextureCache.PremultipliedColors(picture.Pixels));
        uv = Uv(area);
        return true;
    }

    private bool Find(object key, int version, out Vector4 uv)
    {
        var found = _placed.TryGetValue(key, out var at) && at.Version == version;
        uv = found ? Uv(at.Area) : default;
        return found;
    }

    /// <summary>The area for a new or changed picture: the old one when the size is the same, else a new one.</summary>
    private bool Place(object key, int version, int w, int h, out Rectangle area)
    {
        if (_placed.TryGetValue(key, out var at) && at.Area.Width == w && at.Area.Height == h) area = at.Area;
        else if (!Reserve(w, h, out area)) return false;
        _placed[key] = (version, area);
        return true;
    }

    private void Upload(Rectangle area, Color[] pixels) =>
        Texture.SetData(0, new Rectangle(area.X - 1, area.Y - 1, area.Width + 2, area.Height + 2), WithRim(pixels, area.Width, area.Height), 0,
            (area.Width + 2) * (area.Height + 2));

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
