/*
 * Builds the demo room's meshes from coloured primitives, with the colours stored in the vertices
 * so that one white material can serve most of them. Each method fills its own MeshBuilder and
 * returns finished meshes without placing them. Floor, walls, boxes and shelves stand on y = 0 and
 * are centred in x and z, and the ceiling's underside lies at y = 0, so a caller only has to set a
 * position and a yaw.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;

namespace CornerStore.Desktop.Demo;

/// <summary>The demo's low-poly models.</summary>
internal static class DemoModels
{
    public static readonly Color Cream = new(0.88f, 0.84f, 0.77f);
    public static readonly Color Oak = new(0.70f, 0.56f, 0.41f);
    public static readonly Color WallWhite = new(0.97f, 0.94f, 0.88f);
    public static readonly Color Mint = new(0.52f, 0.78f, 0.68f);
    public static readonly Color Cardboard = new(0.78f, 0.58f, 0.37f);
    public static readonly Color Tape = new(0.90f, 0.80f, 0.60f);

    /// <summary>A floor of alternating tiles, one mesh.</summary>
    public static Mesh Floor(int tilesX, int tilesZ, float tile)
    {
        var b = new MeshBuilder();
        // Half the total size is taken off to centre the floor: 20 tiles of 1 start at -10, and
        // the first tile's centre is at -9.5.
        var ox = -tilesX * tile / 2;
        var oz = -tilesZ * tile / 2;
        for (var x = 0; x < tilesX; x++)
            for (var z = 0; z < tilesZ; z++)
                b.AddPlane(new Vector3(ox + (x + 0.5f) * tile, 0, oz + (z + 0.5f) * tile), new Vector2(tile, tile), (x + z) % 2 == 0 ? Cream : Oak);
        return b.Build("floor");
    }

    /// <summary>A ceiling facing down, with darker beams across it.</summary>
    public static Mesh Ceiling(float width, float depth)
    {
        var b = new MeshBuilder();
        // Turns the upward plane over so that it is seen from below. Pop comes before the beams,
        // which would otherwise be turned as well.
        b.Push(Vector3.Zero, MathUtil.FromEulerDegrees(180, 0, 0));
        b.AddPlane(Vector3.Zero, new Vector2(width, depth), new Color(0.96f, 0.94f, 0.9f));
        b.Pop();
        // Beams stand 5 apart, starting 2.5 from the edge; a width of 20 gives -7.5, -2.5, 2.5 and
        // 7.5.
        for (var x = -width / 2 + 2.5f; x < width / 2; x += 5)
            b.AddBox(new Vector3(x, -0.1f, 0), new Vector3(0.25f, 0.2f, depth), new Color(0.86f, 0.8f, 0.72f));
        return b.Build("ceiling");
    }

    /// <summary>A wall with a coloured band along its foot.</summary>
    public static Mesh Wall(float length, float height, float thickness)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, height / 2, 0), new Vector3(length, height, thickness), WallWhite);
        // Slightly thicker than the wall, so it stands 0.02 out on both sides. Faces in the same
        // plane would flicker.
        b.AddBox(new Vector3(0, 0.45f, 0), new Vector3(length, 0.9f, thickness + 0.04f), Mint);
        // Spans 0.90 to 0.96, resting on top of the band and standing out 0.01 further.
        b.AddBox(new Vector3(0, 0.93f, 0), new Vector3(length, 0.06f, thickness + 0.06f), WallWhite * 0.92f);
        return b.Build("wall");
    }

    /// <summary>A cardboard box with a tape stripe over the lid.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, size.Y / 2, 0), size, BoxColors.WithTop(Cardboard, Cardboard * 1.06f));
        // The stripe lies on the lid from size.Y to size.Y + 0.004 and overhangs the front and
        // back by 0.002, which keeps its end faces off the box's own.
        b.AddBox(new Vector3(0, size.Y + 0.002f, 0), new Vector3(size.X * 0.22f, 0.004f, size.Z + 0.004f), Tape);
        return b.Build("box");
    }

    /// <summary>A shelf unit: uprights, a back panel and boards, with products standing on them.</summary>
    public static Mesh Shelf(float width, float height, float depth, int boards, int seed)
    {
        var b = new MeshBuilder();
        var frame = new Color(0.93f, 0.93f, 0.95f);
        var accent = new Color(0.86f, 0.33f, 0.27f);
        b.AddBox(new Vector3(0, height / 2, -depth / 2 + 0.02f), new Vector3(width, height, 0.03f), frame * 0.9f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.AddBox(new Vector3(side * (width / 2 - 0.03f), height / 2, 0), new Vector3(0.06f, height, depth), frame);
        // A fixed seed gives the same products each time. The colour is drawn before the kind, so
        // swapping or adding draws changes every shelf.
        var rng = new Random(seed);
        Color[] productColors =
        [
            new(0.95f, 0.77f, 0.25f), new(0.30f, 0.62f, 0.86f), new(0.90f, 0.40f, 0.35f), new(0.45f, 0.75f, 0.40f),
            new(0.98f, 0.98f, 0.96f), new(0.62f, 0.40f, 0.70f),
        ];
        for (var i = 0; i < boards; i++)
        {
            // Spreads the boards over the height less 0.2. With height 1.9 and 4 boards they sit
            // 0.425 apart, at 0.12, 0.545, 0.97 and 1.395.
            var y = 0.12f + i * (height - 0.2f) / boards;
            b.AddBox(new Vector3(0, y, 0), new Vector3(width - 0.1f, 0.04f, depth), frame);
            b.AddBox(new Vector3(0, y - 0.01f, depth / 2 - 0.01f), new Vector3(width - 0.1f, 0.06f, 0.02f), accent);
            var x = -width / 2 + 0.14f;
            // Leaves 0.14 free at both ends. A width of 2.4 holds 13 products per board, from
            // -1.06 to 0.98.
            while (x < width / 2 - 0.14f)
            {
                var c = productColors[rng.Next(productColors.Length)];
                var kind = rng.Next(3);
                // Half the board's thickness up, so products stand on its top face.
                var at = new Vector3(x, y + 0.02f, 0.02f);
                // A box is placed by its centre and so is raised by half its height; the cylinders
                // below are placed by their base.
                if (kind == 0) b.AddBox(at + new Vector3(0, 0.11f, 0), new Vector3(0.14f, 0.22f, 0.09f), BoxColors.WithTop(c, c * 0.8f));
                else if (kind == 1) { b.AddCylinder(at, 0.045f, 0.18f, 8, c); b.AddFrustum(at + new Vector3(0, 0.18f, 0), 0.045f, 0.015f, 0.07f, 8, c * 0.85f); }
                else b.AddCylinder(at, 0.055f, 0.12f, 10, c);
                x += 0.17f;
            }
        }
        return b.Build("shelf");
    }

    /// <summary>A hanging lamp: a cone shade with a glowing bulb.</summary>
    public static (Mesh shade, Mesh bulb) Lamp()
    {
        var s = new MeshBuilder();
        s.AddCylinder(new Vector3(0, 0.2f, 0), 0.01f, 0.8f, 6, new Color(0.3f, 0.3f, 0.3f));
        // Left open so the bulb shows from below. The inside is then visible too, which needs a
        // double-sided material.
        s.AddFrustum(Vector3.Zero, 0.28f, 0.08f, 0.22f, 12, new Color(0.25f, 0.45f, 0.42f), caps: false);
        var bulb = new MeshBuilder();
        bulb.AddSphere(new Vector3(0, 0.02f, 0), 0.07f, 8, 5, Color.White);
        // Two meshes, because the bulb takes a different, unlit material.
        return (s.Build("lamp"), bulb.Build("bulb"));
    }
}
