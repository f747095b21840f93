/*
 * Holds the store's fixed colours as static fields that the scene's materials, wall sides and trim
 * read, so changing one value recolours each place that uses it. Nearly all are parsed by Hex
 * while the type initialises, before a field can be read. Shade derives variants by scaling the
 * three colour channels, clamping each to 0..1 and keeping alpha: Glass with k = 1.2 gives red
 * 0.864, while green and blue stop at 1, so strong lightening also shifts the hue.
 */
using CornerStore.Platform;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>The store's colours: warm cream walls, pale tiles, a fresh green for the brand.</summary>
public static class StorePalette
{
    /// <summary>
    /// Starting colour of the wall paint material; meshes under it carry white vertex colours, so
    /// the paint shows untinted.
    /// </summary>
    public static readonly Color WallPaint = Hex("#F6ECD6");
    public static readonly Color Brand = Hex("#2F7D55");
    public static readonly Color BrandDark = Hex("#205C3E");
    public static readonly Color Accent = Hex("#F2B544");
    public static readonly Color Skirting = Hex("#8C5D3C");
    public static readonly Color Wood = Hex("#B98356");
    public static readonly Color WoodDark = Hex("#7A5135");
    public static readonly Color Trim = Hex("#FBFAF6");

    public static readonly Color TileA = Hex("#EFE8DA");
    public static readonly Color TileB = Hex("#DCD1BE");
    public static readonly Color Grout = Hex("#BDB29F");

    public static readonly Color Ceiling = Hex("#F7F5F0");
    public static readonly Color CeilingGrid = Hex("#DCD8CF");
    public static readonly Color LampPanel = Hex("#FFF8E8");

    public static readonly Color Brick = Hex("#A9573F");
    public static readonly Color BrickDark = Hex("#8E4633");
    public static readonly Color Mortar = Hex("#C9B9A6");
    public static readonly Color Stucco = Hex("#E4D6BE");
    public static readonly Color Roof = Hex("#6E6A66");

    public static readonly Color StorageWall = Hex("#DCDDD8");
    public static readonly Color Concrete = Hex("#A9A69F");
    public static readonly Color SafetyYellow = Hex("#E8C23A");
    public static readonly Color Steel = Hex("#8F979E");
    public static readonly Color SteelDark = Hex("#5B6268");
    public static readonly Color RackOrange = Hex("#E07A2E");
    public static readonly Color RackBlue = Hex("#2F5E9E");

    /// <summary>
    /// Given as components because it needs an alpha, 0.28, which lets the transparent glass
    /// material show what lies behind the pane.
    /// </summary>
    public static readonly Color Glass = new(0.72f, 0.86f, 0.92f, 0.28f);
    public static readonly Color Aluminium = Hex("#C5CACD");

    public static readonly Color Sidewalk = Hex("#CBC6BC");
    public static readonly Color SidewalkLine = Hex("#B3ADA3");
    public static readonly Color Curb = Hex("#A9A49B");
    public static readonly Color Asphalt = Hex("#505156");
    public static readonly Color RoadPaint = Hex("#F3F1E8");
    public static readonly Color Grass = Hex("#7FA65A");
    public static readonly Color GrassDark = Hex("#6B9049");
    public static readonly Color Trunk = Hex("#6E4B32");
    public static readonly Color Leaves = Hex("#5E9A47");
    public static readonly Color LeavesLight = Hex("#79B457");

    /// <summary>
    /// Throws on text that does not parse. From a field initialiser above, that surfaces as a
    /// TypeInitializationException at the palette's first use, so one mistyped colour makes the
    /// whole class unusable.
    /// </summary>
    public static Color Hex(string hex) =>
        Color.TryParseHex(hex, out var c) ? c : throw new ArgumentException($"Not a colour: {hex}", nameof(hex));

    /// <summary>The colour a little darker or lighter (k below or above 1), for shading baked into vertices.</summary>
    public static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0, 1), Math.Clamp(c.G * k, 0, 1), Math.Clamp(c.B * k, 0, 1), c.A);
}
