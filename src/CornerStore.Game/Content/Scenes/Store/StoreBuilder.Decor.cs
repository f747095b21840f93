/*
 * Furnishes the shop with plants, baskets, a clock, posters and signs. BuildDecor draws the small
 * things into one mesh group, emits it, and then adds colliders for those standing on the floor.
 * Signs are objects of their own: HangingSign builds a board with a canvas on each face, WallSign
 * a single canvas. Both create an empty label and leave its words to SignText, which ties it to a
 * function of the language.
 */
using System.Numerics;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Store;

public static partial class StoreBuilder
{
    /// <summary>The small things that make the shop friendly: signs, plants, baskets, a clock, posters.</summary>
    private static void BuildDecor(StoreObjects s)
    {
        var go = new GameObject("Interior Decor", s.Building.Transform);
        var g = new MeshGroup();
        var b = g.For(s.Materials.Plain);
        var brand = g.For(s.Materials.ShopColor);

        // These three positions are repeated in the colliders after the mesh is emitted, so move
        // both together.
        Plant(b, new Vector3(-MainHalfWidth + 0.45f, 0, FrontZ - 0.5f), 1.0f);
        Plant(b, new Vector3(-EntranceHalfWidth - 0.5f, 0, FrontZ - 0.45f), 0.8f);
        Baskets(b, new Vector3(EntranceHalfWidth + 0.55f, 0, FrontZ - 0.45f));

        // A clock over the storage doorway and posters on the back wall.
        var wall = DividerZ + WallThickness / 2;
        var doorX = (StorageDoorFrom + StorageDoorTo) / 2;
        // Cylinders are built upwards along Y, and the quarter turn about X points them along +Z,
        // out of the wall. The rotation must come first in the product; the other way round, the
        // translation would be rotated too and the clock would leave the wall.
        using (b.Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(doorX, 2.96f, wall)))
        {
            b.AddCylinder(Vector3.Zero, 0.2f, 0.05f, 16, StorePalette.SteelDark);
            b.AddCylinder(new Vector3(0, 0.05f, 0), 0.175f, 0.006f, 16, StorePalette.Trim);
        }
        // The hands are drawn outside the transform, in plain coordinates. The clock face ends
        // 0.056 from the wall, so 0.06 puts them just in front of it. The long hand points up and
        // the short one to +X, a fixed three o'clock.
        b.AddBox(new Vector3(doorX, 3.0f, wall + 0.06f), new Vector3(0.018f, 0.12f, 0.006f), StorePalette.SteelDark);
        b.AddBox(new Vector3(doorX + 0.045f, 2.96f, wall + 0.062f), new Vector3(0.09f, 0.014f, 0.006f), StorePalette.SteelDark);
        Poster(b, new Vector3(-2.5f, 1.85f, wall), new Color(0.96f, 0.62f, 0.25f), new Color(0.99f, 0.9f, 0.55f));
        Poster(b, new Vector3(2.6f, 1.85f, wall), new Color(0.42f, 0.7f, 0.35f), new Color(0.92f, 0.96f, 0.78f));
        Poster(b, new Vector3(4.3f, 1.85f, wall), new Color(0.85f, 0.3f, 0.3f), new Color(0.98f, 0.85f, 0.8f));
        g.Emit(go);
        // Each box is centred at half its height so that it stands on the floor: 0.5 for a height
        // of 1.
        StoreParts.Solid(go.Transform, "Plant A", new Vector3(-MainHalfWidth + 0.45f, 0.5f, FrontZ - 0.5f), new Vector3(0.5f, 1f, 0.5f), obstacle: true);
        StoreParts.Solid(go.Transform, "Plant B", new Vector3(-EntranceHalfWidth - 0.5f, 0.4f, FrontZ - 0.45f), new Vector3(0.45f, 0.8f, 0.45f), obstacle: true);
        StoreParts.Solid(go.Transform, "Baskets", new Vector3(EntranceHalfWidth + 0.55f, 0.3f, FrontZ - 0.45f), new Vector3(0.5f, 0.6f, 0.4f), obstacle: true);

        HangingSign(s, go.Transform, "Checkout Sign", CheckoutPosition + new Vector3(0, 2.55f, 0), StoreSignTexts.Checkout, 1.6f);
        HangingSign(s, go.Transform, "Welcome Sign", new Vector3(0, 2.65f, 1.5f), StoreSignTexts.Welcome, 1.8f);
        // The two signs share the doorway on opposite sides of the divider: this one is read from
        // the shop, the next from the storage room. The 0.01 keeps each canvas off the wall
        // surface.
        WallSign(go.Transform, "STAFF ONLY Sign", new Vector3(doorX, 2.63f, wall + 0.01f), StoreSignTexts.StaffOnly, 1.3f, false);
        WallSign(go.Transform, "SHOP Sign", new Vector3(doorX, 2.63f, DividerZ - WallThickness / 2 - 0.01f), StoreSignTexts.Shop, 0.9f, true);
    }

    private static void Plant(MeshBuilder b, Vector3 at, float size)
    {
        // Heights and most radii scale with size, measured from the floor point. At size 1 the
        // trunk runs from 0.36 to 0.66 and ends hidden inside the leaf ball, which begins at 0.5.
        b.AddFrustum(at, 0.2f * size, 0.24f * size, 0.38f * size, 8, Color.FromBytes(0xC4, 0x6B, 0x3F));
        b.AddCylinder(at + new Vector3(0, 0.36f * size, 0), 0.21f * size, 0.02f, 8, Color.FromBytes(0x5A, 0x3E, 0x2A));
        b.AddCylinder(at + new Vector3(0, 0.36f * size, 0), 0.025f, 0.3f * size, 5, StorePalette.Trunk);
        b.AddSphere(at + new Vector3(0, 0.78f * size, 0), 0.28f * size, 7, 5, StorePalette.Leaves);
        b.AddSphere(at + new Vector3(0.1f * size, 0.95f * size, 0.05f * size), 0.18f * size, 6, 4, StorePalette.LeavesLight);
    }

    private static void Baskets(MeshBuilder b, Vector3 at)
    {
        var red = Color.FromBytes(0xD2, 0x3B, 0x3B);
        for (var i = 0; i < 5; i++)
        {
            // Each basket sits 0.1 above the last while its sides are 0.2 tall, so they look
            // nested. The fifth starts at 0.4 and its rim ends at 0.62, under the handle at 0.71.
            var y = at.Y + i * 0.1f;
            b.AddBox(new Vector3(at.X, y + 0.01f, at.Z), new Vector3(0.46f, 0.02f, 0.34f), StorePalette.Shade(red, 0.8f));
            b.AddBox(new Vector3(at.X, y + 0.12f, at.Z - 0.16f), new Vector3(0.46f, 0.2f, 0.02f), red);
            b.AddBox(new Vector3(at.X, y + 0.12f, at.Z + 0.16f), new Vector3(0.46f, 0.2f, 0.02f), red);
            b.AddBox(new Vector3(at.X - 0.22f, y + 0.12f, at.Z), new Vector3(0.02f, 0.2f, 0.34f), red);
            b.AddBox(new Vector3(at.X + 0.22f, y + 0.12f, at.Z), new Vector3(0.02f, 0.2f, 0.34f), red);
        }
        b.AddBox(new Vector3(at.X, 0.71f, at.Z), new Vector3(0.3f, 0.02f, 0.03f), StorePalette.SteelDark);
    }

    private static void Poster(MeshBuilder b, Vector3 at, Color frame, Color paper)
    {
        // The point given is on the wall's surface, and the layers step outwards along +Z: the
        // frame ends at 0.022 and the paper at 0.027. Posters therefore suit only walls facing +Z.
        b.AddBox(at + new Vector3(0, 0, 0.012f), new Vector3(0.9f, 1.2f, 0.02f), frame);
        b.AddBox(at + new Vector3(0, 0.05f, 0.024f), new Vector3(0.78f, 0.9f, 0.006f), paper);
        b.AddSphere(at + new Vector3(0, 0.12f, 0.03f), 0.2f, 8, 4, frame);
        b.AddBox(at + new Vector3(0, -0.4f, 0.026f), new Vector3(0.6f, 0.08f, 0.006f), StorePalette.Shade(frame, 0.8f));
    }

    /// <summary>A sign hanging from the ceiling on two wires, with its text on both faces.</summary>
    private static void HangingSign(StoreObjects s, Transform parent, string name, Vector3 at, Func<uint, string> text, float width)
    {
        var go = new GameObject(name, parent);
        // Position is set before the parts are added, and those are all placed relative to the
        // board's centre.
        go.Transform.Position = at;
        var g = new MeshGroup();
        var brand = g.For(s.Materials.ShopColor);
        var plain = g.For(s.Materials.Plain);
        brand.AddBox(Vector3.Zero, new Vector3(width, 0.36f, 0.05f), Color.White);
        plain.AddBox(new Vector3(0, 0.2f, 0), new Vector3(width + 0.04f, 0.04f, 0.07f), StorePalette.Trim);
        // The wires run from 0.2 above the centre up to WallHeight: the length loses 0.2 and the
        // middle rises by 0.1 to match. The sign must hang more than 0.2 below the ceiling, or the
        // length turns negative.
        foreach (var x in new[] { -width / 2 + 0.1f, width / 2 - 0.1f })
            plain.AddBox(new Vector3(x, (WallHeight - at.Y) / 2 + 0.1f, 0), new Vector3(0.008f, WallHeight - at.Y - 0.2f, 0.008f), StorePalette.SteelDark);
        g.Emit(go);
        foreach (var back in new[] { false, true })
        {
            // At 0.001 units per pixel, width * 1000 pixels span the board exactly, and 320 pixels
            // make 0.32 of its 0.36 height.
            var c = UiFactory.WorldCanvas(go.Transform, width * 1000, 320, 0.001f, name + (back ? " Back" : " Front"));
            // The board is 0.05 thick, so 0.027 lies just outside either face. The back canvas is
            // turned half round to read correctly from behind.
            c.Transform.LocalPosition = new Vector3(0, 0, back ? -0.027f : 0.027f);
            if (back) c.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            SignText(UiFactory.Text(c, UiRect.Fill(40, 0, 40, 0), "", 190, TextAlign.Center, StorePalette.Trim, true), text);
        }
    }

    /// <summary>A flat sign on a wall, read from +Z unless <paramref name="faceNegativeZ"/>.</summary>
    private static void WallSign(Transform parent, string name, Vector3 at, Func<uint, string> text, float width, bool faceNegativeZ)
    {
        var c = UiFactory.WorldCanvas(parent, width * 1000, 220, 0.001f, name);
        c.Transform.Position = at;
        if (faceNegativeZ) c.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        UiFactory.Panel(c, UiRect.Fill(), StorePalette.BrandDark, 30);
        SignText(UiFactory.Text(c, UiRect.Fill(30, 0, 30, 0), "", 130, TextAlign.Center, StorePalette.Trim, true), text);
    }

    /// <summary>A sign's words in the player's language, shrunk to fit the board.</summary>
    private static void SignText(Text label, Func<uint, string> text)
    {
        label.VAlign = TextVAlign.Middle;
        // Translations differ in length, so the size given to a label is an upper limit and not a
        // fixed size.
        label.AutoShrink = true;
        LanguageTextSet.Follow(label, text);
    }
}
