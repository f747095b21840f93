using CornerStore.Game.Core;
using CornerStore.Platform;

namespace CornerStore.Game.Content.Models;

/// <summary>The colours of one product's pack, taken from its catalog row.</summary>
internal readonly record struct ProductPalette(Color Main, Color Accent)
{
    private static readonly Color Fallback = new(0.8f, 0.8f, 0.8f);

    public static ProductPalette Of(ItemClassData row)
    {
        var main = Color.TryParseHex(row.ColorMain, out var m) ? m : Fallback;
        var accent = Color.TryParseHex(row.ColorAccent, out var a) ? a : Darker(main, 0.6f);
        return new ProductPalette(main, accent);
    }

    /// <summary>Print on the label: white on dark accents, near-black on light ones.</summary>
    public Color Print => Luma(Accent) > 0.6f ? new Color(0.12f, 0.12f, 0.14f) : Color.White;

    /// <summary>Ink on the main colour, for a stripe or an emblem that must stand out.</summary>
    public Color Ink => Luma(Main) > 0.6f ? Darker(Accent, 0.85f) : Lighter(Main, 0.55f);

    public static float Luma(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    public static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    public static Color Lighter(Color c, float t) => Color.Lerp(c, Color.White, t) with { A = c.A };
}
