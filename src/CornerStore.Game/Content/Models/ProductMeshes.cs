using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Models;

/// <summary>
/// The low-poly model of one product: its silhouette in its own colours with a printed label on the
/// front (+Z). The origin is the middle of the bottom face, so a model stands on its slot.
/// </summary>
public static partial class ProductMeshes
{
    private static readonly Color Metal = new(0.78f, 0.8f, 0.83f);
    private static readonly Color Lid = new(0.9f, 0.94f, 0.96f);

    /// <summary>
    /// How finely a pack is modelled. Faces round a bottle, can or jar: hundreds stand in a full store, and
    /// past eight more faces are hard to see at a shelf's distance. A few steps away a pack is a dozen pixels
    /// wide: fewer faces, and its rims, spouts and bevels left off, look the same there.
    /// </summary>
    private readonly record struct Detail(int Round, int Small, int SphereSegments, int SphereRings, bool Trims);

    private static readonly Detail Near = new(8, 6, 8, 4, true);
    private static readonly Detail Distant = new(6, 4, 5, 3, false);

    /// <summary>Width, height and depth of the product's pack in metres.</summary>
    public static Vector3 SizeOf(ItemClassData row) => ProductSizes.Of(row);

    /// <summary>The product's model, with its simpler model for views from afar as <see cref="Mesh.Far"/>.</summary>
    public static Mesh Build(ItemClassData row)
    {
        var mesh = Build(row, Near, "Product ");
        mesh.Far = Build(row, Distant, "Far product ");
        return mesh;
    }

    private static Mesh Build(ItemClassData row, Detail d, string prefix)
    {
        var b = new MeshBuilder();
        var c = ProductPalette.Of(row);
        var s = ProductSizes.Of(row);
        switch (row.ModelShape)
        {
            case ProductShape.Bottle: Bottle(b, c, s, d); break;
            case ProductShape.Can: Can(b, c, s, d); break;
            case ProductShape.Carton: Carton(b, c, s, d); break;
            case ProductShape.Jar: Jar(b, c, s, d); break;
            case ProductShape.Bag: Bag(b, c, s, d); break;
            case ProductShape.Tray: Tray(b, c, s, d); break;
            case ProductShape.Tube: Tube(b, c, s); break;
            case ProductShape.Bar: Bar(b, c, s); break;
            default: Box(b, c, s); break;
        }
        return b.Build(prefix + row.ItemNameENG);
    }

    private static void Bottle(MeshBuilder b, ProductPalette c, Vector3 s, Detail d)
    {
        var r = s.X / 2;
        var h = s.Y;
        // Caps where one part meets the next are inside the bottle: left out.
        b.AddFrustum(Vector3.Zero, r, r, h * 0.62f, d.Round, c.Main, bottomCap: true, topCap: false);
        b.AddFrustum(new Vector3(0, h * 0.62f, 0), r, r * 0.36f, h * 0.14f, d.Round, c.Main, bottomCap: false, topCap: false);
        b.AddFrustum(new Vector3(0, h * 0.76f, 0), r * 0.36f, r * 0.36f, h * 0.16f, d.Small, c.Main, bottomCap: false, topCap: false);
        b.AddCylinder(new Vector3(0, h * 0.9f, 0), r * 0.42f, h * 0.1f, d.Small, c.Accent);
        Band(b, r, h * 0.2f, h * 0.3f, c.Accent, d);
        Print(b, r, h * 0.29f, r * 1.1f, h * 0.12f, c.Print);
    }

    private static void Can(MeshBuilder b, ProductPalette c, Vector3 s, Detail d)
    {
        var r = s.X / 2;
        var h = s.Y;
        // The rim's top and the body's top are inside the can: left out. From afar the body reaches down to the board.
        var foot = d.Trims ? h * 0.05f : 0;
        if (d.Trims) b.AddFrustum(Vector3.Zero, r * 0.92f, r * 0.92f, foot, d.Round, Metal, bottomCap: true, topCap: false);
        b.AddFrustum(new Vector3(0, foot, 0), r, r, h * 0.93f - foot, d.Round, c.Main, bottomCap: true, topCap: false);
        b.AddFrustum(new Vector3(0, h * 0.93f, 0), r, r * 0.86f, h * 0.07f, d.Round, Metal, bottomCap: false, topCap: true);
        Band(b, r, h * 0.34f, h * 0.32f, c.Accent, d);
        Print(b, r, h * 0.42f, r * 0.9f, h * 0.16f, c.Print);
    }

    private static void Carton(MeshBuilder b, ProductPalette c, Vector3 s, Detail d)
    {
        var body = s.Y * 0.84f;
        // The gable covers the body's top.
        b.AddBox(new Vector3(0, body / 2, 0), new Vector3(s.X, body, s.Z), BoxColors.All(c.Main), BoxSides.All & ~BoxSides.Top);
        // Gable top: a ridge along X.
        var hx = s.X / 2;
        var hz = s.Z / 2;
        var top = s.Y;
        b.AddQuad(new(-hx, body, hz), new(hx, body, hz), new(hx, top, 0), new(-hx, top, 0), ProductPalette.Darker(c.Main, 0.92f));
        b.AddQuad(new(hx, body, -hz), new(-hx, body, -hz), new(-hx, top, 0), new(hx, top, 0), ProductPalette.Darker(c.Main, 0.85f));
        b.AddTriangle(new(hx, body, hz), new(hx, body, -hz), new(hx, top, 0), c.Main);
        b.AddTriangle(new(-hx, body, -hz), new(-hx, body, hz), new(-hx, top, 0), c.Main);
        if (d.Trims)
        {
            b.AddBox(new Vector3(0, top + 0.004f, 0), new Vector3(s.X * 1.02f, 0.008f, 0.006f), ProductPalette.Darker(c.Main, 0.8f));
            b.AddCylinder(new Vector3(hx * 0.45f, body + (top - body) * 0.35f, hz * 0.55f), s.X * 0.12f, 0.012f, 8, c.Accent);
        }
        Front(b, s, body * 0.3f, body * 0.36f, c.Accent);
        Front(b, s, body * 0.38f, body * 0.16f, c.Print, s.X * 0.6f, 0.002f);
    }

    private static void Jar(MeshBuilder b, ProductPalette c, Vector3 s, Detail d)
    {
        var r = s.X / 2;
        var h = s.Y;
        b.AddFrustum(Vector3.Zero, r * 0.9f, r, h * 0.82f, d.Round, c.Main, bottomCap: true, topCap: false);
        b.AddCylinder(new Vector3(0, h * 0.82f, 0), r * 1.02f, h * 0.18f, d.Round, c.Accent);
        Band(b, r * 0.97f, h * 0.25f, h * 0.34f, c.Accent, d);
        Print(b, r * 0.97f, h * 0.34f, r * 0.9f, h * 0.16f, c.Print);
    }

    private static void Bag(MeshBuilder b, ProductPalette c, Vector3 s, Detail d)
    {
        var body = s.Y * 0.9f;
        if (d.Trims) b.AddRoundedBox(new Vector3(0, body / 2, 0), new Vector3(s.X, body, s.Z), MathF.Min(s.Z, s.Y) * 0.3f, c.Main);
        else b.AddBox(new Vector3(0, body / 2, 0), new Vector3(s.X, body, s.Z), c.Main);
        // Sealed, crimped top.
        b.AddBox(new Vector3(0, body + (s.Y - body) / 2, 0), new Vector3(s.X * 0.96f, s.Y - body, s.Z * 0.3f), ProductPalette.Darker(c.Main, 0.85f));
        Front(b, s, body * 0.3f, body * 0.4f, c.Accent, s.X * 0.7f, 0.003f);
        Front(b, s, body * 0.42f, body * 0.16f, c.Print, s.X * 0.4f, 0.005f);
    }

    private static void Box(MeshBuilder b, ProductPalette c, Vector3 s)
    {
        b.AddBox(new Vector3(0, s.Y / 2, 0), s, BoxColors.WithTop(c.Main, c.Accent));
        var band = MathF.Max(0.008f, s.Y * 0.18f);
        Front(b, s, s.Y - band, band, c.Accent);
        Front(b, s, s.Y * 0.3f, s.Y * 0.3f, c.Print, s.X * 0.45f, 0.002f);
        Front(b, s, s.Y * 0.06f, s.Y * 0.08f, c.Ink, s.X, 0.001f);
    }

    private static void Tray(MeshBuilder b, ProductPalette c, Vector3 s, Detail d)
    {
        if (s.Y > s.X)
        {
            // A blister card standing up: card with its bubble. The strip's back is inside the card.
            b.AddBox(new Vector3(0, s.Y / 2, -s.Z * 0.3f), new Vector3(s.X, s.Y, s.Z * 0.2f), BoxColors.All(c.Main));
            b.AddBox(new Vector3(0, s.Y * 0.42f, s.Z * 0.1f), new Vector3(s.X * 0.7f, s.Y * 0.5f, s.Z * 0.6f), BoxColors.All(Lid));
            b.AddBox(new Vector3(0, s.Y * 0.85f, -s.Z * 0.18f), new Vector3(s.X * 0.8f, s.Y * 0.12f, 0.002f), BoxColors.All(c.Accent),
                BoxSides.All & ~BoxSides.Back);
            return;
        }
        var baseH = s.Y * 0.45f;
        b.AddBox(new Vector3(0, baseH / 2, 0), new Vector3(s.X, baseH, s.Z), BoxColors.All(c.Main));
        // The film lies on the tray, and the goods sink into it: what is below its top is inside the tray.
        b.AddBox(new Vector3(0, baseH + 0.002f, 0), new Vector3(s.X * 0.94f, 0.004f, s.Z * 0.9f), BoxColors.All(Lid), BoxSides.All & ~BoxSides.Bottom);
        for (var i = 0; i < 3; i++)
            b.AddSphere(new Vector3(-s.X * 0.3f + i * s.X * 0.3f, baseH + s.Y * 0.2f, 0), MathF.Min(s.X * 0.14f, s.Y * 0.5f), d.SphereSegments, d.SphereRings, c.Accent, baseH);
        Front(b, s, baseH * 0.25f, baseH * 0.5f, c.Print, s.X * 0.5f);
    }

    private static void Tube(MeshBuilder b, ProductPalette c, Vector3 s)
    {
        // Sold in its long box, lying down, cap end to the right.
        var box = new Vector3(s.X * 0.9f, s.Y, s.Z);
        b.AddBox(new Vector3(-s.X * 0.05f, s.Y / 2, 0), box, BoxColors.WithTop(c.Main, c.Main));
        // The cap's inner end is inside the box.
        b.AddBox(new Vector3(s.X * 0.43f, s.Y / 2, 0), new Vector3(s.X * 0.1f, s.Y * 0.9f, s.Z * 0.9f), BoxColors.All(c.Accent), BoxSides.All & ~BoxSides.Left);
        Front(b, s, s.Y * 0.2f, s.Y * 0.6f, c.Accent, s.X * 0.4f);
        Front(b, s, s.Y * 0.35f, s.Y * 0.3f, c.Print, s.X * 0.22f, 0.002f);
    }

    private static void Bar(MeshBuilder b, ProductPalette c, Vector3 s)
    {
        // The wrapper's crimped ends close it top and bottom.
        b.AddBox(new Vector3(0, s.Y / 2, 0), s, BoxColors.All(c.Main), BoxSides.All & ~(BoxSides.Top | BoxSides.Bottom));
        var end = s.Y * 0.12f;
        b.AddBox(new Vector3(0, end / 2, 0), new Vector3(s.X * 1.02f, end, s.Z * 1.1f), BoxColors.All(c.Accent));
        b.AddBox(new Vector3(0, s.Y - end / 2, 0), new Vector3(s.X * 1.02f, end, s.Z * 1.1f), BoxColors.All(c.Accent));
        Front(b, s, s.Y * 0.35f, s.Y * 0.3f, c.Print, s.X * 0.7f);
        Front(b, s, s.Y * 0.4f, s.Y * 0.2f, c.Accent, s.X * 0.5f, 0.002f);
    }

    /// <summary>A printed strip across the front face of a box-like pack.</summary>
    private static void Front(MeshBuilder b, Vector3 s, float y, float height, Color color, float? width = null, float lift = 0.001f)
    {
        var w = width ?? s.X;
        b.AddQuad(new(-w / 2, y, s.Z / 2 + lift), new(w / 2, y, s.Z / 2 + lift), new(w / 2, y + height, s.Z / 2 + lift),
            new(-w / 2, y + height, s.Z / 2 + lift), color);
    }

    /// <summary>A label wrapped round a round pack.</summary>
    private static void Band(MeshBuilder b, float radius, float y, float height, Color color, Detail d) =>
        b.AddCylinder(new Vector3(0, y, 0), radius * 1.03f, height, d.Round, color, caps: false);

    /// <summary>The printed name field on the front of a round pack's label.</summary>
    private static void Print(MeshBuilder b, float radius, float y, float width, float height, Color color)
    {
        var z = radius * 1.05f;
        b.AddQuad(new(-width / 2, y, z), new(width / 2, y, z), new(width / 2, y + height, z), new(-width / 2, y + height, z), color);
    }
}
