/*
 * Paints eight posters pixel by pixel and wraps each in an unlit material, once per format, when
 * Wide or Tall is first read. Build runs Draw for the posters in parallel, and Draw layers each
 * one from back to front: backdrop, ground shadow, products, then the slogan band and frame. The
 * product methods share a convention: x is the middle, baseY the line the product stands on, s its
 * scale in pixels, and y grows downwards, so heights are subtracted. Nothing random is used, so a
 * poster comes out the same on each run.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Models;

/// <summary>
/// The advertisement posters a sign or the billboard can carry, drawn in code: a product scene over a bright
/// backdrop, with a dark band along the bottom where the slogan goes. Each comes wide (the billboard) and
/// tall (the sidewalk sign) under one name, which is what a sign's record keeps.
/// </summary>
public static class AdvertPictures
{
    /// <summary>
    /// Both formats go through the same Draw, which tells them apart by h &gt; w alone. The band
    /// starts at 72% of the height: 207.36 of 288 rows here, 230.4 of 320 in the tall cut.
    /// </summary>
    public const int WideWidth = 640, WideHeight = 288;
    public const int TallWidth = 256, TallHeight = 320;

    /// <summary>The share of the poster's height the slogan band takes at the bottom.</summary>
    public const float BandShare = 0.28f;

    /// <summary>
    /// The position in this list is the index that Draw switches on, for colours and for products,
    /// so the order must match the cases there. A name added at the end without a case of its own
    /// would get the night scene's products and colours.
    /// </summary>
    public static readonly string[] Names =
        ["AdvertFresh", "AdvertDrinks", "AdvertBakery", "AdvertSale", "AdvertSnacks", "AdvertDairy", "AdvertClean", "AdvertNight"];

    /// <summary>
    /// Lazy runs the factory once even when several threads read it together, and keeps the
    /// resulting array. Callers therefore share one array and its materials, and a change made
    /// through one of them shows for the others.
    /// </summary>
    private static readonly Lazy<Material[]> WideSet = new(() => Build(WideWidth, WideHeight));
    private static readonly Lazy<Material[]> TallSet = new(() => Build(TallWidth, TallHeight));

    /// <summary>The billboard's cut of every poster, in the designer's order.</summary>
    public static Material[] Wide => WideSet.Value;

    /// <summary>The sidewalk sign's cut, under the same names.</summary>
    public static Material[] Tall => TallSet.Value;

    private static Material[] Build(int w, int h)
    {
        // Each poster is painted on its own: side by side they are ready in the time of one.
        var pictures = new Picture[Names.Length];
        // Each pass writes only its own slot and paints its own Picture, so no lock is needed.
        // Parallel.For returns when the last poster is done, which lets the loop below read the
        // slots in order.
        Parallel.For(0, Names.Length, i => pictures[i] = Draw(i, w, h));
        var list = new Material[Names.Length];
        // White leaves the picture's own colours untinted, and the name ties the wide and tall
        // cuts of a poster together.
        for (var i = 0; i < Names.Length; i++)
            list[i] = new Material(Color.White, Names[i]) { Texture = pictures[i], Unlit = true };
        return list;
    }

    private static Color C(string hex) => Content.Scenes.Store.StorePalette.Hex(hex);

    /// <summary>
    /// Needs an index inside Names, as the lookup on the first line throws otherwise. Within a
    /// scene, later products cover earlier ones where they overlap, which happens often in the tall
    /// cut, so the order of the calls is part of the picture.
    /// </summary>
    public static Picture Draw(int index, int w, int h)
    {
        var pic = new Picture(Names[index] + $" {w}x{h}", w, h);
        var p = new PicturePainter(pic);
        var top = h * (1 - BandShare);
        var (sky, ground, band) = index switch
        {
            0 => (C("#B8E986"), C("#4FA34A"), C("#1F4D26")),
            1 => (C("#9ADCFB"), C("#2A7BD0"), C("#0F2F5E")),
            2 => (C("#FFE0A8"), C("#E8953A"), C("#5A2E12")),
            3 => (C("#FF8A65"), C("#D32F2F"), C("#5C0F0F")),
            4 => (C("#FFF176"), C("#FFA000"), C("#4A2A6A")),
            5 => (C("#E3F4FF"), C("#7FB8E6"), C("#1D3E66")),
            6 => (C("#D7C4FF"), C("#7E57C2"), C("#2E1C5C")),
            _ => (C("#1A237E"), C("#3949AB"), C("#0B0F33")),
        };
        // The night poster passes 0 rays and so gets the plain gradient.
        Backdrop(pic, sky, ground, new Vector2(w * 0.5f, top * 0.62f), index != 7 ? 18 : 0, 0.13f);
        // The ground the products stand on.
        p.Ellipse(w * 0.5f, top * 0.93f, w * 0.46f, top * 0.1f, new Color(0, 0, 0, 0.12f));

        // A tall poster piles the products up larger rather than lining them up small.
        var tall = h > w;
        // The tall cut gives 256 * 0.3 = 76.8. The wide cut takes the smaller of 207.36 * 0.62 =
        // 128.6 and 640 * 0.2 = 128, so neither a low nor a narrow picture gets oversized
        // products.
        var s = tall ? w * 0.3f : MathF.Min(top * 0.62f, w * 0.2f);
        // The tall cut spreads the shares 5% further from the middle: 0.12 becomes 0.5 - 0.38 *
        // 1.05 = 0.101, or 25.9 pixels of 256. In the wide cut it is simply 0.12 * 640 = 76.8.
        float X(float share) => tall ? w * (0.5f + (share - 0.5f) * 1.05f) : w * share;
        var baseY = top * 0.9f;
        switch (index)
        {
            case 0:
                Banana(p, X(0.27f), baseY, s);
                Apple(p, X(0.46f), baseY, s * 0.8f, C("#E53935"));
                Orange(p, X(0.63f), baseY, s * 0.75f);
                Apple(p, X(0.79f), baseY, s * 0.65f, C("#8BC34A"));
                Leafy(p, X(0.12f), baseY, s * 0.7f);
                break;
            case 1:
                Bottle(p, X(0.2f), baseY, s * 1.15f, C("#43A047"), C("#FFFFFF"));
                Can(p, X(0.38f), baseY, s * 0.75f, C("#E53935"));
                Bottle(p, X(0.56f), baseY, s * 1.3f, C("#1E88E5"), C("#FFEB3B"));
                Can(p, X(0.74f), baseY, s * 0.75f, C("#FDD835"));
                Can(p, X(0.88f), baseY, s * 0.6f, C("#8E24AA"));
                Bubbles(p, w, top, 14, 17);
                break;
            case 2:
                Bread(p, X(0.3f), baseY, s * 1.5f);
                Croissant(p, X(0.62f), baseY, s * 1.1f);
                Bun(p, X(0.84f), baseY, s * 0.7f);
                Bun(p, X(0.12f), baseY, s * 0.55f);
                break;
            case 3:
                // The height limit binds in the wide cut, min(102.4, 87.1), and the width-based
                // size in the tall one, min(61.4, 96.8). The percent sign below is limited the
                // same way, to stay inside the burst.
                Burst(p, X(0.34f), top * 0.48f, MathF.Min(s * 0.8f, top * 0.42f), C("#FFEB3B"));
                Percent(p, X(0.34f), top * 0.48f, MathF.Min(s * 0.45f, top * 0.24f), C("#C62828"), C("#FFEB3B"));
                Bag(p, X(0.72f), baseY, s * 1.1f, C("#FFFFFF"), C("#D32F2F"));
                Tag(p, X(0.9f), top * 0.35f, s * 0.5f);
                break;
            case 4:
                Chips(p, X(0.25f), baseY, s * 1.2f, C("#E53935"));
                Chips(p, X(0.5f), baseY, s * 1.35f, C("#1E88E5"));
                // Candy takes its centre rather than a base line, so each piece is lifted from
                // baseY by hand; the three lifts stack them into a pile.
                Candy(p, X(0.73f), baseY - s * 0.5f, s * 0.5f, C("#EC407A"));
                Candy(p, X(0.87f), baseY - s * 0.25f, s * 0.4f, C("#66BB6A"));
                Candy(p, X(0.8f), baseY - s * 0.95f, s * 0.35f, C("#AB47BC"));
                break;
            case 5:
                Carton(p, X(0.28f), baseY, s * 1.35f, C("#1E88E5"));
                Carton(p, X(0.47f), baseY, s * 1.05f, C("#E53935"));
                Cheese(p, X(0.7f), baseY, s * 1.1f);
                Bubbles(p, w, top, 6, 5);
                break;
            case 6:
                Spray(p, X(0.28f), baseY, s * 1.3f, C("#26C6DA"));
                Spray(p, X(0.5f), baseY, s * 1.1f, C("#FF7043"));
                Bottle(p, X(0.72f), baseY, s * 1.1f, C("#FFFFFF"), C("#7E57C2"));
                Bubbles(p, w, top, 18, 29);
                break;
            default:
                Stars(p, w, top);
                p.Ellipse(X(0.16f), top * 0.3f, s * 0.42f, s * 0.42f, C("#FFF8E1"));
                // A second disc in a blue near the night sky, shifted right and up, covers part of
                // the moon and leaves a crescent. It has to follow the backdrop if those colours
                // change.
                p.Ellipse(X(0.16f) + s * 0.16f, top * 0.26f, s * 0.36f, s * 0.36f, new Color(0.15f, 0.2f, 0.55f, 1));
                Shopfront(p, X(0.56f), baseY, s * 1.5f);
                Cup(p, X(0.86f), baseY, s * 0.7f);
                break;
        }
        // Comes after the products so that nothing overlaps the slogan's place. The bright edge is
        // 4 rows in both formats, from 288 * 0.015 = 4.32 and 320 * 0.015 = 4.8 cut to whole
        // numbers, with 3 as the least.
        Band(pic, (int)top, Math.Max(3, (int)(h * 0.015f)), band);
        // The pixels are also written directly, so this call stays after the last drawing step.
        pic.MarkChanged();
        return pic;
    }

    /// <summary>A top-to-bottom gradient with soft rays round <paramref name="focus"/>, in one pass over the pixels.</summary>
    private static void Backdrop(Picture pic, Color top, Color bottom, Vector2 focus, int rays, float rayAlpha)
    {
        var px = pic.Pixels;
        for (var y = 0; y < pic.Height; y++)
        {
            // Dividing by Height - 1 makes the first row exactly the top colour and the last row
            // exactly the bottom one; the picture must be at least two rows high.
            var t = (float)y / (pic.Height - 1);
            var r = top.R + (bottom.R - top.R) * t;
            var g = top.G + (bottom.G - top.G) * t;
            var b = top.B + (bottom.B - top.B) * t;
            for (var x = 0; x < pic.Width; x++)
            {
                var k = 0f;
                if (rays > 0)
                {
                    // Which share of its ray's sector the pixel's angle falls in; the first 45% is lit, edges smoothed.
                    var a = MathF.Atan2(y + 0.5f - focus.Y, x + 0.5f - focus.X) / MathF.Tau * rays;
                    // Floor, unlike a cast to int, also works for the negative angles Atan2
                    // returns: -0.25 gives 0.75, so the rays continue evenly across the zero
                    // angle.
                    var f = a - MathF.Floor(a);
                    var d = new Vector2(x - focus.X, y - focus.Y).Length();
                    // About 1.2 pixels expressed as a share of the sector's width at this
                    // distance. With 18 rays, 100 pixels out, a sector is 34.9 pixels wide and the
                    // edge 0.034. The inner Max avoids dividing by zero at the focus, and the
                    // outer one keeps far edges from getting too sharp.
                    var edge = MathF.Max(0.02f, 1.2f / MathF.Max(1, d * MathF.Tau / rays));
                    // Min(f, 0.45 - f) is the distance to the nearer edge of the lit part,
                    // negative outside it. On an edge this gives half of rayAlpha, in the middle
                    // of a distant ray all of it, and well outside 0.
                    k = rayAlpha * Math.Clamp(MathF.Min(f, 0.45f - f) / edge + 0.5f, 0, 1);
                }
                var i = (y * pic.Width + x) * 4;
                // Moves each channel towards white by k, so a ray brightens the gradient without
                // changing its run. Four bytes make a pixel, the last being full opacity.
                px[i] = (byte)(Math.Clamp(r + (1 - r) * k, 0, 1) * 255);
                px[i + 1] = (byte)(Math.Clamp(g + (1 - g) * k, 0, 1) * 255);
                px[i + 2] = (byte)(Math.Clamp(b + (1 - b) * k, 0, 1) * 255);
                px[i + 3] = 255;
            }
        }
    }

    /// <summary>The slogan's band from <paramref name="top"/> down with a bright edge, and a thin frame round the poster, blended straight into the pixels.</summary>
    private static void Band(Picture pic, int top, int edge, Color band)
    {
        for (var y = 0; y < pic.Height; y++)
            for (var x = 0; x < pic.Width; x++)
            {
                Color c;
                float a;
                // The frame is tested first, so it also runs over the band. In the wide cut, away
                // from the sides, rows 207 to 210 are the bright edge, 211 to 284 the band and 285
                // to 287 the frame.
                if (x < 3 || y < 3 || x >= pic.Width - 3 || y >= pic.Height - 3) (c, a) = (Color.White, 0.6f);
                else if (y >= top && y < top + edge) (c, a) = (Color.White, 0.85f);
                else if (y >= top) (c, a) = (band, 0.92f);
                else continue;
                // Blends by hand over what is already painted: at 0.92 the band lets 8% of the
                // backdrop through. Alpha is written as 1, so the poster stays opaque.
                var d = pic.GetPixel(x, y);
                pic.SetPixel(x, y, new Color(d.R + (c.R - d.R) * a, d.G + (c.G - d.G) * a, d.B + (c.B - d.B) * a, 1));
            }
    }

    /// <summary>
    /// A k below 1 darkens; alpha is kept, so a see-through colour stays as see-through as it was.
    /// </summary>
    private static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// Partly transparent, so it has to be drawn after the surface it should gleam on.
    /// </summary>
    private static readonly Color Shine = new(1, 1, 1, 0.45f);

    /// <summary>
    /// Two side lobes and a lower middle one make the outline; the middle one's top lies below the
    /// lobes' tops, which leaves the dip where the stalk stands.
    /// </summary>
    private static void Apple(PicturePainter p, float x, float baseY, float s, Color c)
    {
        var cy = baseY - s * 0.45f;
        p.Ellipse(x - s * 0.2f, cy, s * 0.32f, s * 0.42f, c);
        p.Ellipse(x + s * 0.2f, cy, s * 0.32f, s * 0.42f, c);
        p.Ellipse(x, cy + s * 0.08f, s * 0.4f, s * 0.36f, c);
        p.Rect(x - s * 0.03f, cy - s * 0.62f, s * 0.06f, s * 0.25f, Color.FromBytes(0x6D, 0x4C, 0x41));
        p.Ellipse(x + s * 0.14f, cy - s * 0.5f, s * 0.14f, s * 0.07f, Color.FromBytes(0x43, 0xA0, 0x47));
        p.Ellipse(x - s * 0.22f, cy - s * 0.15f, s * 0.08f, s * 0.14f, Shine);
    }

    /// <summary>
    /// The centre is raised by exactly the radius, 0.48 of s, so the fruit touches baseY. The
    /// smaller, lighter disc leaves a darker rim.
    /// </summary>
    private static void Orange(PicturePainter p, float x, float baseY, float s)
    {
        var cy = baseY - s * 0.48f;
        p.Ellipse(x, cy, s * 0.48f, s * 0.48f, Color.FromBytes(0xFB, 0x8C, 0x00));
        p.Ellipse(x, cy, s * 0.4f, s * 0.4f, Color.FromBytes(0xFF, 0xA7, 0x26));
        p.Ellipse(x + s * 0.1f, cy - s * 0.5f, s * 0.13f, s * 0.06f, Color.FromBytes(0x2E, 0x7D, 0x32));
        p.Ellipse(x - s * 0.17f, cy - s * 0.17f, s * 0.1f, s * 0.1f, Shine);
    }

    private static void Banana(PicturePainter p, float x, float baseY, float s)
    {
        // A curved fruit: a chain of discs along a shallow arc, thick in the middle, with dark tips.
        var yellow = Color.FromBytes(0xFF, 0xD5, 0x4F);
        var shade = Color.FromBytes(0xF9, 0xA8, 0x25);
        // All the shaded discs go down before any yellow one. In a single pass each disc's shade
        // would cover part of the yellow before it and stripe the fruit.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i <= 24; i++)
            {
                var t = i / 24f;
                // The angle runs from 1.15 to 1.85 pi, where the sine is negative, so the middle
                // hangs lowest, 0.2 of s above baseY, and the tips curve up to about 0.43.
                var a = MathF.PI * (1.15f + 0.7f * t);
                var px = x + MathF.Cos(a) * s * 0.6f;
                var py = baseY - s * 0.62f - MathF.Sin(a) * s * 0.42f;
                var r = s * (0.03f + 0.09f * MathF.Sin(MathF.PI * t));
                if (pass == 0) p.Ellipse(px, py + r * 0.25f, r, r, shade);
                else p.Ellipse(px, py - r * 0.15f, r * 0.85f, r * 0.8f, yellow);
            }
        var brown = Color.FromBytes(0x6D, 0x4C, 0x41);
        // The tips repeat the arc's formula at its two end angles, so they must change together
        // with the 1.15 and 0.7 above.
        p.Ellipse(x + MathF.Cos(MathF.PI * 1.15f) * s * 0.6f, baseY - s * 0.62f - MathF.Sin(MathF.PI * 1.15f) * s * 0.42f, s * 0.035f, s * 0.035f, brown);
        p.Ellipse(x + MathF.Cos(MathF.PI * 1.85f) * s * 0.6f, baseY - s * 0.62f - MathF.Sin(MathF.PI * 1.85f) * s * 0.42f, s * 0.04f, s * 0.04f, brown);
    }

    private static void Leafy(PicturePainter p, float x, float baseY, float s)
    {
        // The middle leaf's centre is highest, at 0.66 of s, then 0.58 and 0.5 outwards. For -1
        // the remainder is -1, still not 0, so the shades alternate on both sides.
        for (var i = -2; i <= 2; i++)
            p.Ellipse(x + i * s * 0.14f, baseY - s * (0.5f + 0.08f * (2 - Math.Abs(i))), s * 0.16f, s * 0.42f, i % 2 == 0 ? Color.FromBytes(0x2E, 0x7D, 0x32) : Color.FromBytes(0x66, 0xBB, 0x6A));
    }

    /// <summary>
    /// The shoulders start at 0.64, below the body's top at 0.72, to fill in its rounded corners.
    /// The whole bottle is 1.02 of s high: at s * 1.3 in the wide cut about 170 pixels, within the
    /// 186 above baseY.
    /// </summary>
    private static void Bottle(PicturePainter p, float x, float baseY, float s, Color body, Color label)
    {
        var bw = s * 0.36f;
        p.Rect(x - bw / 2, baseY - s * 0.72f, bw, s * 0.72f, body, bw * 0.3f);
        p.Polygon([new(x - bw / 2, baseY - s * 0.64f), new(x + bw / 2, baseY - s * 0.64f), new(x + bw * 0.18f, baseY - s * 0.86f), new(x - bw * 0.18f, baseY - s * 0.86f)], body);
        p.Rect(x - bw * 0.18f, baseY - s * 0.97f, bw * 0.36f, s * 0.14f, body);
        p.Rect(x - bw * 0.22f, baseY - s * 1.02f, bw * 0.44f, s * 0.07f, Darker(body, 0.6f), s * 0.02f);
        p.Rect(x - bw / 2, baseY - s * 0.48f, bw, s * 0.2f, label);
        p.Rect(x - bw * 0.32f, baseY - s * 0.62f, bw * 0.12f, s * 0.5f, Shine, bw * 0.06f);
    }

    /// <summary>
    /// Both metal rims lie inside the body's 0.9 of s, so the height does not change with them.
    /// </summary>
    private static void Can(PicturePainter p, float x, float baseY, float s, Color c)
    {
        var cw = s * 0.55f;
        p.Rect(x - cw / 2, baseY - s * 0.9f, cw, s * 0.9f, c, cw * 0.08f);
        p.Rect(x - cw / 2, baseY - s * 0.9f, cw, s * 0.08f, Color.FromBytes(0xCF, 0xD8, 0xDC), cw * 0.05f);
        p.Rect(x - cw / 2, baseY - s * 0.06f, cw, s * 0.06f, Color.FromBytes(0xB0, 0xBE, 0xC5), cw * 0.05f);
        p.Ellipse(x, baseY - s * 0.45f, cw * 0.3f, s * 0.16f, new Color(1, 1, 1, 0.85f));
        p.Rect(x - cw * 0.36f, baseY - s * 0.8f, cw * 0.1f, s * 0.68f, Shine);
    }

    /// <summary>
    /// The seed fixes the pattern, and because places are shares of w and top, both cuts get the
    /// same layout. Radii run from 0.015 to 0.045 of top, and with centres no lower than 0.85 the
    /// bubbles stay clear of the band.
    /// </summary>
    private static void Bubbles(PicturePainter p, int w, float top, int count, int seed)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Hash(seed, i, 1) * w;
            var y = Hash(seed, i, 2) * top * 0.85f;
            var r = (0.015f + 0.03f * Hash(seed, i, 3)) * top;
            p.Ellipse(x, y, r, r, new Color(1, 1, 1, 0.35f));
            p.Ellipse(x - r * 0.3f, y - r * 0.3f, r * 0.3f, r * 0.3f, new Color(1, 1, 1, 0.8f));
        }
    }

    /// <summary>
    /// Mixes three numbers into a repeatable value from 0 to 1, both included. Callers use a as the
    /// seed, b as the item and c to draw separate values for its place and size. The largest seed
    /// in use, 29, gives 2141826697, just inside the int range.
    /// </summary>
    private static float Hash(int a, int b, int c)
    {
        var h = (uint)(a * 73856093 ^ b * 19349663 ^ c * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>
    /// The flat ellipse across the top edge domes the loaf to 0.6 of s, and the three slanted cuts
    /// go on after it so they stay visible.
    /// </summary>
    private static void Bread(PicturePainter p, float x, float baseY, float s)
    {
        var crust = Color.FromBytes(0xC1, 0x7A, 0x35);
        p.Rect(x - s * 0.45f, baseY - s * 0.42f, s * 0.9f, s * 0.42f, crust, s * 0.2f);
        p.Ellipse(x, baseY - s * 0.4f, s * 0.45f, s * 0.2f, crust);
        for (var i = -1; i <= 1; i++)
        {
            var cx = x + i * s * 0.25f;
            p.Polygon([new(cx - s * 0.1f, baseY - s * 0.42f), new(cx - s * 0.06f, baseY - s * 0.47f), new(cx + s * 0.1f, baseY - s * 0.38f), new(cx + s * 0.06f, baseY - s * 0.33f)],
                Color.FromBytes(0xF3, 0xD1, 0x8A));
        }
        p.Ellipse(x - s * 0.25f, baseY - s * 0.5f, s * 0.12f, s * 0.04f, Shine);
    }

    private static void Croissant(PicturePainter p, float x, float baseY, float s)
    {
        var c1 = Color.FromBytes(0xE0, 0x8E, 0x3B);
        var c2 = Color.FromBytes(0xF5, 0xB0, 0x5A);
        for (var i = -2; i <= 2; i++)
        {
            var k = 1 - Math.Abs(i) * 0.28f;
            // The segments shrink outwards, with k at 1, 0.72 and 0.44. The fixed 0.04 keeps them
            // joined: the outer two half-widths are 0.097 and 0.134, together more than the 0.17
            // spacing, but without it only 0.151.
            p.Ellipse(x + i * s * 0.17f, baseY - s * 0.25f - (2 - Math.Abs(i)) * s * 0.04f, s * 0.13f * k + s * 0.04f, s * 0.2f * k, i % 2 == 0 ? c1 : c2);
        }
    }

    private static void Bun(PicturePainter p, float x, float baseY, float s)
    {
        p.Ellipse(x, baseY - s * 0.3f, s * 0.45f, s * 0.3f, Color.FromBytes(0xD8, 0x94, 0x4A));
        // Odd seeds sit 0.05 of s higher, which turns the row into a zigzag.
        for (var i = 0; i < 5; i++) p.Ellipse(x - s * 0.2f + i * s * 0.1f, baseY - s * 0.45f - (i % 2) * s * 0.05f, s * 0.025f, s * 0.015f, Color.FromBytes(0xFF, 0xF3, 0xE0));
    }

    private static void Burst(PicturePainter p, float x, float y, float r, Color c)
    {
        const int spikes = 14;
        var centre = new Vector2(x, y);
        // Each spike is a kite from the centre through two rim points at 0.78 of r to a tip at r.
        // The disc drawn afterwards, at 0.8, reaches just past the rim points and covers the seams
        // between the kites.
        for (var i = 0; i < spikes; i++)
        {
            var a = MathF.Tau * i / spikes;
            var b = a + MathF.Tau / spikes;
            var m = (a + b) / 2;
            p.Polygon([centre + r * 0.78f * new Vector2(MathF.Cos(a), MathF.Sin(a)), centre + r * new Vector2(MathF.Cos(m), MathF.Sin(m)),
                centre + r * 0.78f * new Vector2(MathF.Cos(b), MathF.Sin(b)), centre], c);
        }
        p.Ellipse(x, y, r * 0.8f, r * 0.8f, c);
    }

    /// <summary>
    /// The rings are not really hollow: paper is painted over ink, so it must be the colour
    /// underneath, which is why the caller passes the burst's yellow.
    /// </summary>
    private static void Percent(PicturePainter p, float x, float y, float s, Color ink, Color paper)
    {
        p.Polygon([new(x + s * 0.42f, y - s * 0.62f), new(x + s * 0.58f, y - s * 0.52f), new(x - s * 0.42f, y + s * 0.62f), new(x - s * 0.58f, y + s * 0.52f)], ink);
        foreach (var (cx, cy) in new[] { (x - s * 0.42f, y - s * 0.4f), (x + s * 0.42f, y + s * 0.4f) })
        {
            p.Ellipse(cx, cy, s * 0.24f, s * 0.24f, ink);
            p.Ellipse(cx, cy, s * 0.11f, s * 0.11f, paper);
        }
    }

    private static void Bag(PicturePainter p, float x, float baseY, float s, Color body, Color print)
    {
        var bw = s * 0.7f;
        // The handles go first and end at 0.65 of s, just under the body's top edge at 0.68, so
        // the body hides their lower ends.
        p.Rect(x - bw * 0.3f, baseY - s * 0.9f, bw * 0.07f, s * 0.25f, Darker(print, 0.7f));
        p.Rect(x + bw * 0.23f, baseY - s * 0.9f, bw * 0.07f, s * 0.25f, Darker(print, 0.7f));
        p.Rect(x - s * 0.27f, baseY - s * 0.95f, s * 0.54f, s * 0.06f, Darker(print, 0.7f), s * 0.03f);
        p.Rect(x - bw / 2, baseY - s * 0.68f, bw, s * 0.68f, body, s * 0.04f);
        Tag(p, x - bw * 0.05f, baseY - s * 0.36f, bw * 0.55f, print);
    }

    /// <summary>
    /// Takes y as its centre. Without a colour the tag is yellow; the bag passes its print colour,
    /// while the hole and the line stay red either way.
    /// </summary>
    private static void Tag(PicturePainter p, float x, float y, float s, Color? colour = null)
    {
        var c = colour ?? Color.FromBytes(0xFF, 0xEB, 0x3B);
        p.Polygon([new(x - s * 0.5f, y - s * 0.3f), new(x + s * 0.3f, y - s * 0.3f), new(x + s * 0.6f, y), new(x + s * 0.3f, y + s * 0.3f), new(x - s * 0.5f, y + s * 0.3f)], c);
        p.Ellipse(x + s * 0.25f, y, s * 0.07f, s * 0.07f, Color.FromBytes(0xC6, 0x28, 0x28));
        p.Rect(x - s * 0.38f, y - s * 0.06f, s * 0.45f, s * 0.12f, Color.FromBytes(0xC6, 0x28, 0x28));
    }

    private static void Chips(PicturePainter p, float x, float baseY, float s, Color c)
    {
        var bw = s * 0.55f;
        p.Rect(x - bw / 2, baseY - s * 0.85f, bw, s * 0.85f, c, bw * 0.18f);
        // Six teeth, each a sixth of the width, make the crimped top edge and raise the bag from
        // 0.85 to 0.92 of s.
        for (var i = 0; i < 6; i++)
        {
            var px = x - bw / 2 + bw * i / 6f;
            p.Polygon([new(px, baseY - s * 0.85f), new(px + bw / 6f, baseY - s * 0.85f), new(px + bw / 12f, baseY - s * 0.92f)], c);
        }
        p.Ellipse(x, baseY - s * 0.45f, bw * 0.3f, bw * 0.3f, Color.FromBytes(0xFF, 0xEB, 0x3B));
        p.Ellipse(x - bw * 0.05f, baseY - s * 0.48f, bw * 0.15f, bw * 0.1f, Color.FromBytes(0xF5, 0xB0, 0x5A));
        p.Rect(x - bw * 0.35f, baseY - s * 0.78f, bw * 0.1f, s * 0.6f, Shine);
    }

    private static void Candy(PicturePainter p, float x, float y, float s, Color c)
    {
        // The wrapper ends are drawn first and reach in to 0.4 of s, inside the sweet's half-width
        // of 0.48, so no gap shows between them.
        p.Polygon([new(x - s * 0.4f, y), new(x - s * 0.85f, y - s * 0.35f), new(x - s * 0.85f, y + s * 0.35f)], Darker(c, 0.8f));
        p.Polygon([new(x + s * 0.4f, y), new(x + s * 0.85f, y - s * 0.35f), new(x + s * 0.85f, y + s * 0.35f)], Darker(c, 0.8f));
        p.Ellipse(x, y, s * 0.48f, s * 0.42f, c);
        p.Ellipse(x - s * 0.15f, y - s * 0.14f, s * 0.12f, s * 0.08f, Shine);
    }

    private static void Carton(PicturePainter p, float x, float baseY, float s, Color c)
    {
        var cw = s * 0.45f;
        var white = Color.FromBytes(0xFA, 0xFA, 0xFA);
        p.Rect(x - cw / 2, baseY - s * 0.75f, cw, s * 0.75f, white);
        p.Polygon([new(x - cw / 2, baseY - s * 0.75f), new(x + cw / 2, baseY - s * 0.75f), new(x + cw * 0.3f, baseY - s * 0.95f), new(x - cw * 0.3f, baseY - s * 0.95f)], Color.FromBytes(0xE0, 0xE0, 0xE0));
        p.Rect(x - cw * 0.3f, baseY - s * 1.02f, cw * 0.6f, s * 0.07f, white);
        p.Rect(x - cw / 2, baseY - s * 0.5f, cw, s * 0.28f, c);
        p.Ellipse(x, baseY - s * 0.36f, cw * 0.2f, s * 0.09f, white);
    }

    /// <summary>
    /// The side and the lighter top face share the slanting edge from 0.08 up to 0.35 of s, so they
    /// meet without a gap.
    /// </summary>
    private static void Cheese(PicturePainter p, float x, float baseY, float s)
    {
        var c = Color.FromBytes(0xFF, 0xCA, 0x28);
        p.Polygon([new(x - s * 0.5f, baseY), new(x + s * 0.5f, baseY), new(x + s * 0.5f, baseY - s * 0.35f), new(x - s * 0.5f, baseY - s * 0.08f)], c);
        p.Polygon([new(x - s * 0.5f, baseY - s * 0.08f), new(x + s * 0.5f, baseY - s * 0.35f), new(x + s * 0.3f, baseY - s * 0.45f)], Color.FromBytes(0xFF, 0xE0, 0x82));
        // Offsets and radii are shares of s, with dy counted upwards. At dx 0.2 the side is 0.08 +
        // 0.27 * 0.7 = 0.269 high, so the hole at 0.27 straddles the edge and shows on both faces.
        foreach (var (dx, dy, r) in new[] { (-0.25f, 0.12f, 0.06f), (0.05f, 0.18f, 0.08f), (0.3f, 0.1f, 0.05f), (0.2f, 0.27f, 0.04f) })
            p.Ellipse(x + dx * s, baseY - dy * s, r * s, r * s, Color.FromBytes(0xF5, 0x9E, 0x0B));
    }

    /// <summary>
    /// The head is lopsided, reaching 0.55 of the body's width to the right and 0.3 to the left, so
    /// the nozzle points right. The shine comes last and runs across the label.
    /// </summary>
    private static void Spray(PicturePainter p, float x, float baseY, float s, Color c)
    {
        var bw = s * 0.36f;
        p.Rect(x - bw / 2, baseY - s * 0.66f, bw, s * 0.66f, c, bw * 0.2f);
        p.Rect(x - bw * 0.2f, baseY - s * 0.76f, bw * 0.4f, s * 0.12f, Darker(c, 0.7f));
        p.Polygon([new(x - bw * 0.3f, baseY - s * 0.76f), new(x + bw * 0.55f, baseY - s * 0.78f), new(x + bw * 0.55f, baseY - s * 0.9f), new(x - bw * 0.3f, baseY - s * 0.92f)], Color.FromBytes(0xEC, 0xEF, 0xF1));
        p.Rect(x - bw * 0.25f, baseY - s * 0.72f, bw * 0.12f, s * 0.2f, Color.FromBytes(0xEC, 0xEF, 0xF1));
        p.Rect(x - bw / 2, baseY - s * 0.44f, bw, s * 0.18f, Color.FromBytes(0xFA, 0xFA, 0xFA));
        p.Rect(x - bw * 0.34f, baseY - s * 0.6f, bw * 0.12f, s * 0.5f, Shine, bw * 0.06f);
    }

    private static void Stars(PicturePainter p, int w, float top)
    {
        for (var i = 0; i < 24; i++)
        {
            var x = Hash(7, i, 1) * w;
            var y = Hash(7, i, 2) * top * 0.6f;
            // The radius is in pixels, 1.5 to 4, and does not scale with the poster, unlike the
            // bubbles.
            var r = 1.5f + 2.5f * Hash(7, i, 3);
            p.Ellipse(x, y, r, r, new Color(1, 1, 0.9f, 0.9f));
        }
    }

    private static void Shopfront(PicturePainter p, float x, float baseY, float s)
    {
        var bw = s * 1.3f;
        p.Rect(x - bw / 2, baseY - s * 0.8f, bw, s * 0.8f, Color.FromBytes(0x3E, 0x27, 0x23));
        p.Rect(x - bw / 2 - s * 0.05f, baseY - s * 0.95f, bw + s * 0.1f, s * 0.18f, Color.FromBytes(0x2F, 0x7D, 0x55), s * 0.03f);
        p.Rect(x - bw * 0.42f, baseY - s * 0.6f, bw * 0.38f, s * 0.4f, Color.FromBytes(0xFF, 0xE0, 0x82));
        p.Rect(x + bw * 0.06f, baseY - s * 0.6f, bw * 0.18f, s * 0.6f, Color.FromBytes(0xFF, 0xD5, 0x4F));
        p.Rect(x + bw * 0.28f, baseY - s * 0.6f, bw * 0.14f, s * 0.4f, Color.FromBytes(0xFF, 0xE0, 0x82));
        // The awning's points hang from 0.77 of s, exactly where the sign board ends (0.95 -
        // 0.18), down to 0.68, which stays above the windows and door at 0.6.
        for (var i = 0; i < 6; i++)
            p.Polygon([new(x - bw / 2 + bw * i / 6f, baseY - s * 0.77f), new(x - bw / 2 + bw * (i + 1) / 6f, baseY - s * 0.77f), new(x - bw / 2 + bw * (i + 0.5f) / 6f, baseY - s * 0.68f)],
                i % 2 == 0 ? Color.FromBytes(0xFA, 0xFA, 0xFA) : Color.FromBytes(0xE5, 0x39, 0x35));
    }

    private static void Cup(PicturePainter p, float x, float baseY, float s)
    {
        var c = Color.FromBytes(0xFA, 0xFA, 0xFA);
        // The handle is a disc with a blue one on top as its hole, and the cup's body then covers
        // the left part of both. The blue suits the night backdrop only, so another scene would
        // need its own.
        p.Ellipse(x + s * 0.3f, baseY - s * 0.4f, s * 0.16f, s * 0.16f, c);
        p.Ellipse(x + s * 0.3f, baseY - s * 0.4f, s * 0.08f, s * 0.08f, Color.FromBytes(0x30, 0x3F, 0x9F));
        p.Polygon([new(x - s * 0.35f, baseY - s * 0.7f), new(x + s * 0.35f, baseY - s * 0.7f), new(x + s * 0.25f, baseY), new(x - s * 0.25f, baseY)], c);
        p.Rect(x - s * 0.3f, baseY - s * 0.5f, s * 0.6f, s * 0.14f, Color.FromBytes(0x8D, 0x6E, 0x63));
        // The & gives 1 for both -1 and 1, so the two outer wisps of steam rise 0.06 of s above
        // the middle one. A remainder would give -1 on the left and lower that wisp instead.
        for (var i = -1; i <= 1; i++)
            p.Rect(x + i * s * 0.15f - s * 0.025f, baseY - s * 1.05f - (i & 1) * s * 0.06f, s * 0.05f, s * 0.25f, new Color(1, 1, 1, 0.5f), s * 0.025f);
    }
}
