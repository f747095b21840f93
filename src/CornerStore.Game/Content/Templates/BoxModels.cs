using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Templates;

/// <summary>
/// Cardboard: box bodies open at the top, flaps, tape and printed label panels, as vertex-coloured meshes.
/// Sizes are in the box's local units (the product box model is 0.1 long and is created at scale 4.5).
/// </summary>
internal static class BoxModels
{
    public static readonly Color Cardboard = new(0.78f, 0.6f, 0.4f);
    public static readonly Color CardboardDark = new(0.62f, 0.46f, 0.3f);
    public static readonly Color CardboardInside = new(0.55f, 0.41f, 0.26f);
    public static readonly Color Tape = new(0.86f, 0.8f, 0.62f);
    public static readonly Color LabelWhite = new(0.96f, 0.95f, 0.9f);
    public static readonly Color Crate = new(0.72f, 0.55f, 0.33f);

    /// <summary>Shared by every box: colours come from the vertices.</summary>
    public static Material Material { get; } = new(Color.White, "Cardboard");

    public static Material GhostMaterial { get; } = new(new Color(0.35f, 0.95f, 0.55f, 0.35f), "BoxGhost") { Transparent = true, Unlit = true };

    public static Material DustMaterial { get; } = new(new Color(0.85f, 0.8f, 0.72f, 0.6f), "Dust") { Transparent = true };

    /// <summary>An open-topped box of walls <paramref name="wall"/> thick: its outside, rim and inside in one mesh.</summary>
    public static Mesh OpenBox(string name, Vector3 size, float wall, Color outside, Color inside, bool frontLabel)
    {
        var b = new MeshBuilder();
        AddOutside(b, size, wall, outside, frontLabel);
        AddInside(b, size, wall, inside);
        return b.Build(name);
    }

    /// <summary>
    /// The outside of an open-topped box: four sides, the bottom and the rim, with the tape and the label panel
    /// as flat patches just off the sides (the walls are drawn as a shell, not as slabs whose faces meet inside).
    /// </summary>
    public static Mesh BoxOutside(string name, Vector3 size, float wall, Color outside, bool frontLabel)
    {
        var b = new MeshBuilder();
        AddOutside(b, size, wall, outside, frontLabel);
        return b.Build(name);
    }

    /// <summary>The inside of an open-topped box: the inner walls and floor, seen only while it is open.</summary>
    public static Mesh BoxInside(string name, Vector3 size, float wall, Color inside)
    {
        var b = new MeshBuilder();
        AddInside(b, size, wall, inside);
        return b.Build(name);
    }

    private static void AddOutside(MeshBuilder b, Vector3 size, float wall, Color outside, bool frontLabel)
    {
        var h = size / 2;
        b.AddBox(Vector3.Zero, size, BoxColors.All(outside), BoxSides.All & ~BoxSides.Top);
        var rim = outside * 0.9f;
        b.AddPlane(new Vector3(0, h.Y, h.Z - wall / 2), new Vector2(size.X, wall), rim);
        b.AddPlane(new Vector3(0, h.Y, -h.Z + wall / 2), new Vector2(size.X, wall), rim);
        b.AddPlane(new Vector3(h.X - wall / 2, h.Y, 0), new Vector2(wall, size.Z - 2 * wall), rim);
        b.AddPlane(new Vector3(-h.X + wall / 2, h.Y, 0), new Vector2(wall, size.Z - 2 * wall), rim);
        // Tape down the short sides, as if the bottom was taped shut. Tape and label stand a little proud of
        // the side; of their edges only the top one catches the light, close up.
        var lift = wall * 0.15f;
        var tape = new Vector2(size.Z * 0.22f, size.Y * 0.65f);
        var tapeY = -h.Y * 0.35f;
        Patch(b, new Vector3(h.X + lift, tapeY, 0), Vector3.UnitX, tape, Tape);
        Patch(b, new Vector3(-h.X - lift, tapeY, 0), -Vector3.UnitX, tape, Tape);
        b.AddPlane(new Vector3(h.X + lift / 2, tapeY + tape.Y / 2, 0), new Vector2(lift, tape.X), Tape);
        b.AddPlane(new Vector3(-h.X - lift / 2, tapeY + tape.Y / 2, 0), new Vector2(lift, tape.X), Tape);
        if (!frontLabel) return;
        var label = new Vector2(size.X * 0.5f, size.Y * 0.55f);
        var labelY = -h.Y * 0.05f;
        Patch(b, new Vector3(0, labelY, h.Z + lift), Vector3.UnitZ, label, LabelWhite);
        b.AddPlane(new Vector3(0, labelY + label.Y / 2, h.Z + lift / 2), new Vector2(label.X, lift), LabelWhite);
    }

    private static void AddInside(MeshBuilder b, Vector3 size, float wall, Color inside)
    {
        var h = size / 2;
        var floor = -h.Y + wall;
        var height = h.Y - floor;
        var mid = (h.Y + floor) / 2;
        Patch(b, new Vector3(h.X - wall, mid, 0), -Vector3.UnitX, new Vector2(size.Z - 2 * wall, height), inside);
        Patch(b, new Vector3(-h.X + wall, mid, 0), Vector3.UnitX, new Vector2(size.Z - 2 * wall, height), inside);
        Patch(b, new Vector3(0, mid, h.Z - wall), -Vector3.UnitZ, new Vector2(size.X - 2 * wall, height), inside);
        Patch(b, new Vector3(0, mid, -h.Z + wall), Vector3.UnitZ, new Vector2(size.X - 2 * wall, height), inside);
        b.AddPlane(new Vector3(0, floor, 0), new Vector2(size.X - 2 * wall, size.Z - 2 * wall), inside);
    }

    /// <summary>An upright rectangle facing <paramref name="facing"/> (an axis in the horizontal plane).</summary>
    private static void Patch(MeshBuilder b, Vector3 center, Vector3 facing, Vector2 size, Color color)
    {
        var right = Vector3.Cross(Vector3.UnitY, facing) * (size.X / 2);
        var up = new Vector3(0, size.Y / 2, 0);
        b.AddQuad(center - right - up, center + right - up, center + right + up, center - right + up, color);
    }

    /// <summary>A flap lying flat, its hinge edge on its own origin, reaching along +<paramref name="reach"/>.</summary>
    public static Mesh Flap(string name, float along, float reachLength, float wall, bool alongX, bool tapeStrip)
    {
        var b = new MeshBuilder();
        var size = alongX ? new Vector3(along, wall, reachLength) : new Vector3(reachLength, wall, along);
        var center = alongX ? new Vector3(0, wall / 2, reachLength / 2) : new Vector3(reachLength / 2, wall / 2, 0);
        b.AddBox(center, size, BoxColors.WithTop(Cardboard, Cardboard * 0.95f));
        if (tapeStrip)
        {
            // Flat on the flap: tape is thinner than a pixel at any distance a box is seen from.
            var tape = alongX ? new Vector2(along * 0.96f, reachLength * 0.18f) : new Vector2(reachLength * 0.18f, along * 0.96f);
            var at = alongX ? new Vector3(0, wall * 1.25f, reachLength * 0.91f) : new Vector3(reachLength * 0.91f, wall * 1.25f, 0);
            b.AddPlane(at, tape, Tape);
        }
        return b.Build(name);
    }

    /// <summary>A big furniture carton, closed and taped, with a label panel on its front.</summary>
    public static Mesh FurnitureCarton(Vector3 size)
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, size, new BoxColors(Cardboard, Cardboard, CardboardDark, Cardboard, Cardboard, Cardboard));
        var h = size / 2;
        b.AddBox(new Vector3(0, h.Y + 0.002f, 0), new Vector3(0.16f, 0.004f, size.Z + 0.004f), Tape);
        b.AddBox(new Vector3(0, h.Y * 0.6f, h.Z + 0.002f), new Vector3(0.16f, size.Y * 0.4f, 0.004f), Tape);
        b.AddBox(new Vector3(0, h.Y * 0.6f, -h.Z - 0.002f), new Vector3(0.16f, size.Y * 0.4f, 0.004f), Tape);
        b.AddBox(new Vector3(0, -h.Y * 0.15f, h.Z + 0.003f), new Vector3(size.X * 0.6f, size.Y * 0.5f, 0.004f), LabelWhite);
        return b.Build("Furniture carton");
    }

    /// <summary>The translucent shape of a carried box's landing spot, standing on its origin.</summary>
    public static Mesh Ghost(Vector3 size)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, size.Y / 2, 0), size, Color.White);
        return b.Build("Box ghost");
    }

    /// <summary>The label picture of an empty box: a grey bin.</summary>
    public static Picture TrashPicture()
    {
        const int n = 64;
        var p = new Picture("EmptyBox", n, n);
        var grey = new Color(0.55f, 0.58f, 0.62f);
        var dark = new Color(0.35f, 0.37f, 0.4f);
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                var lid = y is >= 10 and < 16 && x is >= 12 and < 52;
                var handle = y is >= 6 and < 10 && x is >= 26 and < 38;
                var inset = (y - 16) * 0.12f;
                var body = y is >= 17 and < 58 && x >= 16 + inset && x < 48 - inset;
                var rib = body && (x - 20) % 8 < 2 && y is > 22 and < 52;
                if (lid || handle) p.SetPixel(x, y, dark);
                else if (rib) p.SetPixel(x, y, dark);
                else if (body) p.SetPixel(x, y, grey);
                else p.SetPixel(x, y, Color.Clear);
            }
        p.MarkChanged();
        return p;
    }

    public static MeshRenderer AddRenderer(GameObject go, Mesh mesh, Material? material = null)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material ?? Material;
        return r;
    }
}
