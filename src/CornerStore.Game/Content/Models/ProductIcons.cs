/*
 * Paints a product's icon from its shape and palette. Draw creates the Picture, lays down the
 * shadow and lets ModelShape choose one helper, which builds the pack from back to front through
 * PicturePainter. Main colours the pack's body, while Accent and Print mostly make up the label.
 * The helpers use fixed coordinates and never see the product's measurements, so products of one
 * shape differ only in colour.
 */
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Models;

/// <summary>
/// The product picture: a front view of the pack in its own colours on a transparent square, drawn in
/// code so every product has one without image files.
/// </summary>
public static class ProductIcons
{
    /// <summary>
    /// The helpers' coordinates assume this size and do not scale with it.
    /// </summary>
    public const int Size = 128;

    private static readonly Color Shadow = new(0, 0, 0, 0.18f);
    private static readonly Color Shine = new(1, 1, 1, 0.28f);
    private static readonly Color Metal = new(0.78f, 0.8f, 0.83f);
    private static readonly Color Glass = new(0.78f, 0.9f, 0.95f, 0.55f);

    public static Picture Draw(ItemClassData row)
    {
        var pic = new Picture("Icon " + row.ItemNameENG, Size, Size);
        var p = new PicturePainter(pic);
        var c = ProductPalette.Of(row);
        p.Ellipse(64, 116, 40, 6, Shadow);
        switch (row.ModelShape)
        {
            case ProductShape.Bottle: Bottle(p, c); break;
            case ProductShape.Can: Can(p, c); break;
            case ProductShape.Carton: Carton(p, c); break;
            case ProductShape.Jar: Jar(p, c); break;
            case ProductShape.Bag: Bag(p, c); break;
            case ProductShape.Tray: Tray(p, c); break;
            case ProductShape.Tube: Tube(p, c); break;
            case ProductShape.Bar: Bar(p, c); break;
            // Shapes without a case of their own are drawn as a box.
            default: Box(p, c); break;
        }
        // Comes after the last shape, because painting through PicturePainter does not call it.
        pic.MarkChanged();
        return pic;
    }

    private static void Bottle(PicturePainter p, ProductPalette c)
    {
        p.Rect(58, 8, 12, 10, c.Accent, 2);
        p.Rect(56, 16, 16, 18, c.Main, 3);
        // The shoulder widens from the neck's 56 to 72 out to the body's 42 to 86. It overlaps
        // both by a few rows, so their rounded corners leave no notch.
        p.Polygon([new(56, 32), new(72, 32), new(86, 50), new(42, 50)], c.Main);
        p.Rect(42, 46, 44, 68, c.Main, 8);
        p.Rect(42, 64, 44, 30, c.Accent);
        p.Rect(50, 72, 28, 14, c.Print, 3);
        p.Rect(47, 40, 6, 70, Shine, 3);
    }

    private static void Can(PicturePainter p, ProductPalette c)
    {
        p.Rect(38, 18, 52, 94, c.Main, 6);
        p.Rect(38, 18, 52, 8, Metal, 4);
        p.Rect(38, 104, 52, 8, Metal, 4);
        p.Rect(38, 50, 52, 30, c.Accent);
        p.Ellipse(64, 65, 10, 10, c.Print);
        // The highlight is translucent and painted last, so it lightens body and label alike; from
        // y = 28 to 102 it stays between the metal rims.
        p.Rect(44, 28, 6, 74, Shine, 3);
    }

    private static void Carton(PicturePainter p, ProductPalette c)
    {
        p.Rect(40, 40, 48, 74, c.Main, 2);
        p.Polygon([new(40, 40), new(64, 18), new(88, 40)], ProductPalette.Darker(c.Main, 0.9f));
        // Covers the gable's tip at y = 18, so the carton ends in a flat ridge.
        p.Rect(56, 14, 16, 8, c.Main, 1);
        p.Ellipse(74, 32, 5, 5, c.Accent);
        p.Rect(40, 66, 48, 28, c.Accent);
        p.Rect(48, 72, 32, 14, c.Print, 3);
    }

    private static void Jar(PicturePainter p, ProductPalette c)
    {
        p.Rect(34, 40, 60, 74, c.Main, 10);
        // The lid reaches four rows into the body, which starts at y = 40, and is painted over it
        // to hide the join.
        p.Rect(36, 28, 56, 16, c.Accent, 4);
        p.Rect(34, 62, 60, 32, c.Accent);
        p.Ellipse(64, 78, 14, 10, c.Print);
        p.Rect(40, 46, 6, 62, Shine, 3);
    }

    private static void Bag(PicturePainter p, ProductPalette c)
    {
        p.Rect(30, 22, 68, 92, c.Main, 14);
        p.Rect(30, 18, 68, 12, ProductPalette.Darker(c.Main, 0.85f), 2);
        // Teeth hang from the seal's lower edge at y = 30. Only whole ones are drawn: x runs from
        // 30 to 86, giving eight, and the next would end at 102, past the bag's edge at 98.
        for (var x = 30; x + 8 <= 98; x += 8)
            p.Polygon([new(x, 30), new(x + 8, 30), new(x + 4, 35)], ProductPalette.Darker(c.Main, 0.85f));
        p.Ellipse(64, 70, 22, 18, c.Accent);
        p.Ellipse(64, 70, 12, 9, c.Print);
        p.Rect(36, 40, 6, 64, Shine, 3);
    }

    private static void Box(PicturePainter p, ProductPalette c)
    {
        p.Rect(32, 16, 64, 98, c.Main, 3);
        // The right side face slants in by 6 pixels at the top and 4 at the bottom, which gives
        // the flat front some depth.
        p.Polygon([new(96, 16), new(104, 22), new(104, 110), new(96, 114)], ProductPalette.Darker(c.Main, 0.78f));
        p.Rect(32, 16, 64, 16, c.Accent);
        p.Ellipse(64, 70, 20, 20, c.Accent);
        p.Ellipse(64, 70, 11, 11, c.Print);
        p.Rect(32, 100, 64, 8, c.Ink);
    }

    private static void Tray(PicturePainter p, ProductPalette c)
    {
        p.Rect(14, 72, 100, 40, c.Main, 6);
        p.Rect(18, 50, 92, 30, Glass, 10);
        // The goods are painted over the translucent cover to keep their full colour. They are 28
        // wide at a pitch of 24, so neighbours overlap by 4 pixels. ProductMeshes.Tray makes a
        // standing card of a pack taller than it is wide; this picture has no such case.
        p.Ellipse(40, 64, 14, 11, c.Accent);
        p.Ellipse(64, 62, 14, 11, c.Accent);
        p.Ellipse(88, 64, 14, 11, c.Accent);
        p.Rect(40, 86, 48, 14, c.Print, 3);
    }

    private static void Tube(PicturePainter p, ProductPalette c)
    {
        p.Polygon([new(44, 14), new(84, 14), new(76, 102), new(52, 102)], c.Main);
        p.Rect(44, 10, 40, 8, ProductPalette.Darker(c.Main, 0.85f), 1);
        p.Rect(52, 100, 24, 14, c.Accent, 3);
        // The label narrows with the tube: at y = 40 the tube's left edge is near 46.4 and at y =
        // 64 near 48.5, so corners at 46 and 48 follow it closely.
        p.Polygon([new(46, 40), new(82, 40), new(80, 64), new(48, 64)], c.Accent);
        p.Rect(54, 46, 20, 12, c.Print, 2);
    }

    private static void Bar(PicturePainter p, ProductPalette c)
    {
        p.Rect(38, 14, 52, 100, c.Main, 3);
        p.Rect(38, 14, 52, 14, c.Accent, 2);
        p.Rect(38, 100, 52, 14, c.Accent, 2);
        p.Rect(46, 50, 36, 28, c.Print, 4);
        // Leaves a frame of the print colour, 4 pixels wide at the sides and 6 above and below.
        p.Rect(50, 56, 28, 16, c.Accent, 3);
    }
}
