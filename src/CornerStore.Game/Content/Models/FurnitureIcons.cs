/*
 * Draws furniture icons from hard-coded pixel coordinates and hands them to a resource store as
 * drawing callbacks. Register walks the furniture kinds and passes the store a path with a
 * callback to Draw, which makes a blank Picture, wraps it in a PicturePainter and picks a shape
 * helper by the kind's name. The helpers keep no state of their own: they paint into the painter
 * they are given, so later shapes cover earlier ones and the order of calls is part of the
 * drawing. Kinds that differ only in colour share one helper.
 */
using System.Numerics;
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Content.Templates;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Resources;

namespace CornerStore.Game.Content.Models;

/// <summary>The furniture pictures of the ordering computer and the furniture boxes: a front view of each piece, drawn in code.</summary>
public static class FurnitureIcons
{
    /// <summary>
    /// The coordinates below are plain pixels laid out for 128 by 128 and centred near x = 64, so
    /// changing this alone resizes the canvas but not the drawings.
    /// </summary>
    public const int Size = 128;

    private static readonly Color Shadow = new(0, 0, 0, 0.18f);
    private static readonly Color Steel = Color.FromBytes(0x8F, 0x97, 0x9E);
    private static readonly Color Dark = Color.FromBytes(0x3A, 0x3F, 0x46);
    private static readonly Color Wood = Color.FromBytes(0xB9, 0x85, 0x52);
    private static readonly Color Glass = new(0.7f, 0.88f, 0.96f, 0.85f);
    private static readonly Color White = Color.FromBytes(0xF2, 0xF2, 0xEE);
    private static readonly Color Red = Color.FromBytes(0xD2, 0x3B, 0x2F);
    private static readonly Color Blue = Color.FromBytes(0x2D, 0x6C, 0xC4);
    private static readonly Color Green = Color.FromBytes(0x2F, 0x7D, 0x55);
    private static readonly Color Pink = Color.FromBytes(0xE8, 0x7A, 0xA8);
    private static readonly Color Skin = Color.FromBytes(0xE9, 0xB8, 0x8E);

    /// <summary>Registers a picture for every furniture kind that has none yet.</summary>
    public static void Register(ResourceStore? store = null)
    {
        // Without an argument the shared store is filled. A path the store already contains is
        // skipped, so a picture registered before this call keeps its place.
        store ??= ResourceStore.Shared;
        foreach (var kind in BoxTemplates.FurnitureKinds)
        {
            var path = CatalogPaths.FurnitureIcon(kind);
            if (store.Contains(path)) continue;
            var k = kind;
            store.Register(path, () => Draw(k));
        }
    }

    /// <summary>
    /// Names must match exactly, including case and spaces; any other kind gets the plain wooden
    /// block of the default case instead of an error.
    /// </summary>
    public static Picture Draw(string kind)
    {
        var pic = new Picture("Icon " + kind, Size, Size);
        var p = new PicturePainter(pic);
        // The ground shadow goes first so that the furniture's feet cover its middle.
        p.Ellipse(64, 118, 46, 6, Shadow);
        switch (kind)
        {
            case "Shelf-Single": Shelf(p, 34, 60, 4, Wood); break;
            case "Shelving - Prefab": Shelf(p, 18, 92, 5, Steel); break;
            case "GroceryShelf": Shelf(p, 22, 84, 3, Wood, crates: true); break;
            case "Warehouse": Shelf(p, 14, 100, 3, Blue, crates: true); break;
            case "Fridge": Cooler(p, White, Blue); break;
            case "FridgeCola": Cooler(p, Red, White); break;
            case "FridgePuppy": Cooler(p, Pink, White); break;
            case "Freezer": Freezer(p); break;
            case "VendingMachine04": Vending(p, Green); break;
            case "VendingMachineCola": Vending(p, Red); break;
            case "VendingMachinePuppy": Vending(p, Pink); break;
            case "SideCashier": Counter(p); break;
            case "AdvertSign": Sign(p); break;
            case "Restocker": Person(p, Blue); break;
            case "LadyRestocker": Person(p, Pink); break;
            default: p.Rect(24, 24, 80, 90, Wood, 6); break;
        }
        // The painter only sets pixels and never calls this, so it has to follow the last shape.
        pic.MarkChanged();
        return pic;
    }

    private static void Shelf(PicturePainter p, float x, float w, int boards, Color frame, bool crates = false)
    {
        p.Rect(x, 12, 6, 104, frame, 2);
        p.Rect(x + w - 6, 12, 6, 104, frame, 2);
        for (var i = 0; i < boards; i++)
        {
            // Each board gets an equal share of 90 pixels. With 4 boards a share is 22.5, so the
            // first starts at y = 24, its goods fill 28 to 37.5 and the board lies at 38.5, one
            // pixel below them.
            var y = 24 + i * (90f / boards);
            p.Rect(x, y + 90f / boards - 8, w, 5, frame, 1);
            var goods = crates ? Color.FromBytes(0xC8, 0x9B, 0x64) : (i & 1) == 0 ? Red : Blue;
            // Three columns share the width left after 9 pixels at each side. For w = 60 the pitch
            // is 14 and each item 11 wide. The height is the share less 13, so seven boards (12.9
            // each) would leave nothing to draw.
            for (var j = 0; j < 3; j++) p.Rect(x + 9 + j * (w - 18) / 3f, y + 4, (w - 18) / 3f - 3, 90f / boards - 13, goods, 2);
        }
    }

    private static void Cooler(PicturePainter p, Color body, Color trim)
    {
        p.Rect(30, 8, 68, 110, body, 6);
        p.Rect(36, 22, 56, 84, Glass, 4);
        // Painted after the glass, so the rails stay solid instead of being tinted by it.
        for (var i = 0; i < 3; i++) p.Rect(40, 40 + i * 24, 48, 3, Steel);
        p.Rect(30, 8, 68, 12, trim, 6);
        p.Rect(86, 50, 4, 26, Dark, 2);
    }

    private static void Freezer(PicturePainter p)
    {
        p.Rect(14, 56, 100, 60, White, 8);
        // The lid overlaps the white body from y = 56 to 62; above that it lies on the empty
        // background and stays slightly see-through.
        p.Rect(20, 48, 88, 14, Glass, 4);
        p.Rect(14, 78, 100, 6, Blue, 2);
    }

    private static void Vending(PicturePainter p, Color body)
    {
        p.Rect(32, 8, 64, 110, body, 6);
        p.Rect(38, 16, 38, 70, Glass, 3);
        for (var r = 0; r < 3; r++)
        for (var c = 0; c < 3; c++)
            p.Rect(41 + c * 12, 22 + r * 22, 8, 14, (r + c) % 2 == 0 ? Red : White, 2);
        p.Rect(80, 24, 10, 30, Dark, 2);
        p.Rect(40, 94, 34, 12, Dark, 2);
    }

    private static void Counter(PicturePainter p)
    {
        p.Rect(12, 64, 104, 52, Wood, 6);
        p.Rect(12, 60, 104, 8, Steel, 2);
        // The screen ends at y = 52 and its stand runs from 50 to 62, overlapping both screen and
        // counter top so the parts join without a gap.
        p.Rect(74, 30, 30, 22, Dark, 3);
        p.Rect(86, 50, 6, 12, Dark);
    }

    private static void Sign(PicturePainter p)
    {
        // The legs mirror each other round x = 64 (30 and 98, 52 and 76). The board is painted
        // over them, leaving their tips and feet in view.
        p.Polygon([new Vector2(30, 116), new Vector2(52, 16), new Vector2(60, 16), new Vector2(42, 116)], Wood);
        p.Polygon([new Vector2(98, 116), new Vector2(76, 16), new Vector2(68, 16), new Vector2(86, 116)], Wood);
        p.Rect(36, 20, 56, 66, White, 4);
        p.Rect(42, 30, 44, 12, Red, 3);
        p.Rect(42, 50, 44, 6, Dark, 2);
        p.Rect(42, 62, 30, 6, Dark, 2);
    }

    private static void Person(PicturePainter p, Color shirt)
    {
        p.Ellipse(64, 30, 16, 18, Skin);
        p.Rect(42, 50, 44, 44, shirt, 12);
        // The legs start two pixels above the shirt's lower edge at y = 94, so they stay joined to
        // it.
        p.Rect(48, 92, 14, 24, Dark, 4);
        p.Rect(66, 92, 14, 24, Dark, 4);
        p.Rect(30, 54, 12, 34, shirt, 6);
        p.Rect(86, 54, 12, 34, shirt, 6);
    }
}
