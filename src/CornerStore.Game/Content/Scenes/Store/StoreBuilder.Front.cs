/*
 * Builds the street side of the shop and its sliding doors. BuildFront layers parapet, trim, brick
 * courses, sign band and awnings on the outer face of the front wall, with BrickRuns deciding
 * where the courses may run and DrawAwning shading the main windows. BuildEntrance adds the track,
 * the mats, two door leaves made by Leaf, and two trigger volumes. The parts that change during
 * play are handed over through the StoreObjects: the shop name's label, both door animators and
 * the volumes.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Store;

public static partial class StoreBuilder
{
    /// <summary>
    /// The sign band's upper trim ends at 4.325 and the cornice starts here, so lowering this value
    /// makes them collide.
    /// </summary>
    private const float ParapetTop = 4.4f;

    /// <summary>The shop front: brick parapet, pilasters, the sign band with the shop's name, awnings.</summary>
    private static void BuildFront(StoreObjects s)
    {
        var m = s.Materials;
        var go = new GameObject("Shop Front", s.Building.Transform);
        var g = new MeshGroup();
        var plain = g.For(m.Plain);
        var brand = g.For(m.ShopColor);
        var lamp = g.For(m.Lamp);
        // This is the wall's outer face, and the offsets added to it below say how far each part
        // stands out. The width includes half a wall thickness at each end to cover the corners.
        var z = FrontZ + WallThickness / 2;
        var width = ShopMaxX - ShopMinX + WallThickness;

        // Parapet above the roof line, a cornice and a darker plinth.
        plain.AddBox(new Vector3(0, (WallHeight + ParapetTop) / 2, FrontZ), new Vector3(width, ParapetTop - WallHeight, WallThickness),
            new BoxColors(StorePalette.Brick, StorePalette.Brick, StorePalette.Stucco, StorePalette.Brick, StorePalette.Brick, StorePalette.Roof));
        plain.AddBox(new Vector3(0, ParapetTop + 0.06f, FrontZ + 0.05f), new Vector3(width + 0.2f, 0.12f, WallThickness + 0.25f), StorePalette.Stucco);
        plain.AddBox(new Vector3(0, WallHeight + 0.02f, z + 0.03f), new Vector3(width, 0.1f, 0.06f), StorePalette.Stucco);
        // The plinth is split in two so that it doesn't cross the entrance, stopping 0.08 short of
        // the opening on each side.
        foreach (var (from, to) in new[] { (ShopMinX - 0.1f, -EntranceHalfWidth - 0.08f), (EntranceHalfWidth + 0.08f, ShopMaxX + 0.1f) })
            plain.AddBox(new Vector3((from + to) / 2, 0.22f, z + 0.02f), new Vector3(to - from, 0.44f, 0.04f), StorePalette.BrickDark);

        // Pilasters mark the bays: the shop and each expansion.
        foreach (var x in ShopLines)
            plain.AddBox(new Vector3(x, ParapetTop / 2, z + 0.04f), new Vector3(0.42f, ParapetTop, 0.08f), StorePalette.Stucco);
        // Mortar courses give the brick a texture without a picture.
        for (var y = 0.55f; y < ParapetTop - 0.1f; y += 0.28f)
        foreach (var (from, to) in BrickRuns(y))
            plain.AddBox(new Vector3((from + to) / 2, y, z + 0.004f), new Vector3(to - from, 0.025f, 0.008f), StorePalette.Mortar);

        // The sign band over the main bay, with a trim and the name on it.
        const float signBottom = 3.3f, signTop = 4.28f, signHalf = MainHalfWidth - 0.45f;
        // The band is 0.2 deep with its back on the wall, so its face is at z + 0.2. The accent
        // lines fill 0.2 to 0.21 and the name floats at 0.212; a deeper band must push both
        // outwards.
        brand.AddBox(new Vector3(0, (signBottom + signTop) / 2, z + 0.1f), new Vector3(2 * signHalf, signTop - signBottom, 0.2f), Color.White);
        plain.AddBox(new Vector3(0, signTop + 0.02f, z + 0.1f), new Vector3(2 * signHalf + 0.1f, 0.05f, 0.24f), StorePalette.Trim);
        plain.AddBox(new Vector3(0, signBottom - 0.02f, z + 0.1f), new Vector3(2 * signHalf + 0.1f, 0.05f, 0.24f), StorePalette.Trim);
        plain.AddBox(new Vector3(0, signBottom + 0.09f, z + 0.205f), new Vector3(2 * signHalf - 0.3f, 0.025f, 0.01f), StorePalette.Accent);
        plain.AddBox(new Vector3(0, signTop - 0.09f, z + 0.205f), new Vector3(2 * signHalf - 0.3f, 0.025f, 0.01f), StorePalette.Accent);
        // Gooseneck lamps light the sign from above.
        for (var i = -2; i <= 2; i++)
        {
            // The spacing is fixed, putting lamps from -4.2 to 4.2 whatever the sign's width.
            var x = i * 2.1f;
            plain.AddBox(new Vector3(x, signTop + 0.12f, z + 0.3f), new Vector3(0.04f, 0.04f, 0.45f), StorePalette.SteelDark);
            plain.AddCone(new Vector3(x, signTop + 0.02f, z + 0.55f), 0.11f, 0.14f, 8, StorePalette.SteelDark);
            lamp.AddCylinder(new Vector3(x, signTop + 0.01f, z + 0.55f), 0.08f, 0.015f, 8, StorePalette.LampPanel);
        }
        // Blank panels over the expansion bays.
        foreach (var sign in new[] { -1, 1 })
        for (var i = 0; i < 2; i++)
        {
            // This is the bay's edge nearest the shop's middle: MainHalfWidth for the first bay,
            // one ExpansionWidth more for the second. The sign then mirrors the centre to the
            // other side.
            var inner = MainHalfWidth + i * ExpansionWidth;
            var cx = sign * (inner + ExpansionWidth / 2);
            plain.AddBox(new Vector3(cx, 3.8f, z + 0.04f), new Vector3(ExpansionWidth - 1.2f, 0.7f, 0.08f), StorePalette.Stucco);
        }

        // These ranges match the window cuts in BrickRuns. Change them in both places, or the
        // courses will run across the glass.
        DrawAwning(plain, brand, -MainHalfWidth + 0.6f, -2.5f);
        DrawAwning(plain, brand, 2.5f, MainHalfWidth - 0.6f);
        // A flat canopy over the entrance.
        brand.AddBox(new Vector3(0, 2.86f, z + 0.6f), new Vector3(2 * EntranceHalfWidth + 1.2f, 0.1f, 1.2f), Color.White);
        plain.AddBox(new Vector3(0, 2.8f, z + 1.19f), new Vector3(2 * EntranceHalfWidth + 1.2f, 0.06f, 0.04f), StorePalette.Trim);
        foreach (var x in new[] { -EntranceHalfWidth - 0.35f, EntranceHalfWidth + 0.35f })
        {
            plain.AddBox(new Vector3(x, 2.3f, z + 0.06f), new Vector3(0.16f, 0.24f, 0.12f), StorePalette.SteelDark);
            lamp.AddBox(new Vector3(x, 2.3f, z + 0.125f), new Vector3(0.1f, 0.16f, 0.01f), StorePalette.LampPanel);
        }
        g.Emit(go);

        // The name must fit between the accent lines. The band is 0.98 high, and taking off 0.22
        // leaves 0.76, which clears each line by less than 0.01.
        s.ShopName = ShopSign(go.Transform, new Vector3(0, (signBottom + signTop) / 2, z + 0.212f), 2 * signHalf - 0.6f, signTop - signBottom - 0.22f);
    }

    /// <summary>Where a mortar course at height y runs: everywhere on the front but across the openings.</summary>
    private static IEnumerable<(float, float)> BrickRuns(float y)
    {
        // The openings at this height are gathered as intervals on X, and the gaps between them
        // are returned from left to right. A low course crossing only the doorway gives two runs;
        // one above all openings gives a single run over the whole front.
        var cuts = new List<(float, float)>();
        if (y < EntranceHeight + 0.1f) cuts.Add((-EntranceHalfWidth - 0.1f, EntranceHalfWidth + 0.1f));
        // The 0.1 margins keep a course from touching the window frames above and below.
        if (y > WindowSill - 0.1f && y < WindowTop + 0.1f)
        {
            cuts.Add((-MainHalfWidth + 0.6f, -2.5f));
            cuts.Add((2.5f, MainHalfWidth - 0.6f));
            for (var i = 0; i < 2; i++)
            {
                var inner = MainHalfWidth + i * ExpansionWidth;
                cuts.Add((inner + 0.7f, inner + ExpansionWidth - 0.7f));
                cuts.Add((-inner - ExpansionWidth + 0.7f, -inner - 0.7f));
            }
        }
        // Tuples sort by their first value, so the cuts come in order of left edge, which the
        // single pass below relies on.
        cuts.Sort();
        var cursor = ShopMinX;
        foreach (var (a, b) in cuts)
        {
            if (a > cursor) yield return (cursor, a);
            // Max keeps the cursor from moving back when cuts overlap. Starting at 0 with cuts (1,
            // 4) and (2, 3), the first yields (0, 1) and moves the cursor to 4; the second yields
            // nothing and leaves it there.
            cursor = Math.Max(cursor, b);
        }
        if (cursor < ShopMaxX) yield return (cursor, ShopMaxX);
    }

    /// <summary>A striped awning sloping out from the wall over a window, with a scalloped-looking valance.</summary>
    private static void DrawAwning(MeshBuilder white, MeshBuilder brand, float x0, float x1)
    {
        var zWall = FrontZ + WallThickness / 2;
        const float yTop = 3.0f, yLow = 2.62f, depth = 0.95f;
        // The stripe count is rounded so that whole stripes fill the width: 3 / 0.32 is 9.4,
        // giving 9 stripes of 0.333. Very narrow awnings still get two.
        var stripes = Math.Max(2, (int)MathF.Round((x1 - x0) / 0.32f));
        for (var i = 0; i < stripes; i++)
        {
            // Both edges are computed from the index and not by adding up a step, so neighbouring
            // stripes share an edge and no gap builds up.
            var a = x0 + (x1 - x0) * i / stripes;
            var b = x0 + (x1 - x0) * (i + 1) / stripes;
            // Even stripes go to the shop colour's builder and odd ones to the plain builder,
            // which is why the two materials are passed in separately.
            var target = (i & 1) == 0 ? brand : white;
            var c = (i & 1) == 0 ? Color.White : StorePalette.Trim;
            var p0 = new Vector3(a, yTop, zWall);
            var p1 = new Vector3(b, yTop, zWall);
            var p2 = new Vector3(b, yLow, zWall + depth);
            var p3 = new Vector3(a, yLow, zWall + depth);
            // Each sheet is drawn twice with its corners in opposite order, because a quad has one
            // front side. The second, slightly darker one is the underside seen from the pavement.
            target.AddQuad(p3, p2, p1, p0, c);
            target.AddQuad(p0, p1, p2, p3, StorePalette.Shade(c, 0.85f));
            // The valance hangs straight down for 0.18 from the awning's outer edge and reuses its
            // two lower corners, so the sheets join without a seam.
            var v0 = new Vector3(a, yLow - 0.18f, zWall + depth);
            var v1 = new Vector3(b, yLow - 0.18f, zWall + depth);
            target.AddQuad(v0, v1, p2, p3, c);
            target.AddQuad(p3, p2, v1, v0, StorePalette.Shade(c, 0.85f));
        }
        white.AddBox(new Vector3((x0 + x1) / 2, yTop + 0.02f, zWall + 0.03f), new Vector3(x1 - x0 + 0.06f, 0.06f, 0.06f), StorePalette.SteelDark);
    }

    /// <summary>The name on the sign: a world canvas on the sign's face, readable from the street.</summary>
    private static Text ShopSign(Transform parent, Vector3 position, float width, float height)
    {
        const float unitsPerPixel = 0.004f;
        // Dividing by the scale turns world size into pixels: a height of 0.76 becomes 190 pixels,
        // and the text is set at 95% of that. A finer scale sharpens nothing in the layout; the
        // sign keeps its size.
        var canvas = UiFactory.WorldCanvas(parent, width / unitsPerPixel, height / unitsPerPixel, unitsPerPixel, "Shop Sign Canvas");
        canvas.Transform.Position = position;
        var text = UiFactory.Text(canvas, UiRect.Fill(), "My Shop", height / unitsPerPixel * 0.95f, TextAlign.Center, StorePalette.Trim, true, "ShopName_");
        text.VAlign = TextVAlign.Middle;
        return text;
    }

    /// <summary>The automatic sliding entrance: two glass leaves on a track, an operator box, and the volume that opens it.</summary>
    private static void BuildEntrance(StoreObjects s)
    {
        var m = s.Materials;
        var entrance = new GameObject("Entrance", s.Building.Transform);
        // From here on z = 0 is the middle of the front wall, with + towards the street and - into
        // the shop.
        entrance.Transform.Position = new Vector3(0, 0, FrontZ);
        var g = new MeshGroup();
        var plain = g.For(m.Plain);
        // The leaves run 0.05 outside the wall's face, so they can slide along in front of it when
        // they open.
        const float leafZ = WallThickness / 2 + 0.05f;
        plain.AddBox(new Vector3(0, EntranceHeight + 0.14f, leafZ + 0.02f), new Vector3(2 * EntranceHalfWidth * 2.1f, 0.28f, 0.16f), StorePalette.Aluminium);
        plain.AddBox(new Vector3(0, EntranceHeight + 0.14f, leafZ + 0.105f), new Vector3(0.5f, 0.08f, 0.01f), StorePalette.SteelDark);
        plain.AddBox(new Vector3(0, 0.006f, leafZ), new Vector3(2 * EntranceHalfWidth * 2.1f, 0.012f, 0.1f), StorePalette.Aluminium);
        // Mats on both sides of the threshold.
        plain.AddBox(new Vector3(0, 0.008f, -0.95f), new Vector3(2.2f, 0.016f, 1.3f), StorePalette.BrandDark);
        // The inner mat's top is at 0.018 against 0.016 for the one under it, enough to keep the
        // surfaces from flickering.
        plain.AddBox(new Vector3(0, 0.012f, -0.95f), new Vector3(1.9f, 0.012f, 1.0f), StorePalette.Brand);
        plain.AddBox(new Vector3(0, 0.008f, 0.8f), new Vector3(2.4f, 0.016f, 1.1f), StorePalette.SteelDark);
        g.Emit(entrance);

        // Closed leaves meet at x = 0, and the extra 0.03 lets each overlap the side of the
        // opening.
        var leafWidth = EntranceHalfWidth + 0.03f;
        // Opening moves the leaf by EntranceHalfWidth - 0.05, so a 0.05 strip stays visible in the
        // doorway. The open states of the two doors follow different name patterns, and code that
        // plays them must use these exact strings.
        s.DoorA = Leaf(s, entrance.Transform, "DoorA", "SlideA", "SlideA_Close",
            new Vector3(-leafWidth / 2, 0, leafZ), new Vector3(-leafWidth / 2 - EntranceHalfWidth + 0.05f, 0, leafZ), leafWidth);
        s.DoorB = Leaf(s, entrance.Transform, "DoorB", "SlideB_Open", "SlideB_Close",
            new Vector3(leafWidth / 2, 0, leafZ + 0.03f), new Vector3(leafWidth / 2 + EntranceHalfWidth - 0.05f, 0, leafZ + 0.03f), leafWidth);
        // This volume reaches from 1.5 inside to 1.9 outside the wall's middle, so it covers
        // people coming from either side. The counter volume below is a thin slab wholly indoors,
        // from 0.6 to 1.2 behind that middle.
        s.EntranceDoorVolume = StoreParts.Trigger(entrance.Transform, "Entrance Door Volume", new Vector3(0, 1.2f, 0.2f), new Vector3(2 * EntranceHalfWidth + 0.8f, 2.4f, 3.4f));
        s.EntranceVolume = StoreParts.Trigger(entrance.Transform, "Entrance Counter Volume", new Vector3(0, 1.0f, -0.9f), new Vector3(2 * EntranceHalfWidth, 2f, 0.6f));
    }

    /// <summary>
    /// Builds one framed glass leaf in its closed place and returns its animator. The leaf's origin
    /// is at floor level in the middle of its width, so both positions refer to that point.
    /// </summary>
    private static Animator Leaf(StoreObjects s, Transform parent, string name, string open, string close, Vector3 closed, Vector3 opened, float width)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = closed;
        var g = new MeshGroup();
        var frame = g.For(s.Materials.Plain);
        var glass = g.For(s.Materials.Glass);
        var h = EntranceHeight - 0.02f;
        frame.AddBox(new Vector3(-width / 2 + 0.03f, h / 2, 0), new Vector3(0.06f, h, 0.045f), StorePalette.Aluminium);
        frame.AddBox(new Vector3(width / 2 - 0.03f, h / 2, 0), new Vector3(0.06f, h, 0.045f), StorePalette.Aluminium);
        frame.AddBox(new Vector3(0, h - 0.04f, 0), new Vector3(width, 0.08f, 0.045f), StorePalette.Aluminium);
        frame.AddBox(new Vector3(0, 0.06f, 0), new Vector3(width, 0.12f, 0.045f), StorePalette.Aluminium);
        frame.AddBox(new Vector3(0, 1.05f, 0), new Vector3(width - 0.1f, 0.05f, 0.02f), StorePalette.Brand);
        glass.AddBox(new Vector3(0, h / 2, 0), new Vector3(width - 0.1f, h - 0.2f, 0.01f), Color.White);
        // The mesh is not static because the leaf moves, and the collider is its child so that it
        // travels along.
        g.Emit(go, isStatic: false);
        StoreParts.Solid(go.Transform, name + " Collider", new Vector3(0, h / 2, 0), new Vector3(width, h, 0.05f));

        var animator = go.AddComponent<Animator>();
        // The states carry only a name and a length of 0.7. Where the leaf stands is given to
        // SlidingLeaf below, as the closed and open positions, along with the name of the open
        // state.
        animator.AddState(open, 0.7f);
        animator.AddState(close, 0.7f);
        animator.SetDefaultState(close);
        var leaf = go.AddComponent<SlidingLeaf>();
        leaf.animator = animator;
        leaf.openState = open;
        leaf.closedPosition = closed;
        leaf.openPosition = opened;
        return animator;
    }
}
