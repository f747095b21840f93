/*
 * Builds the main checkout and records in StoreObjects the places the rest of the shop needs from
 * it. BuildCheckoutCounter reads the building and materials from that object, so both must be set
 * before it runs. It draws the counter into a MeshGroup, emits it, adds the solid body and lane
 * label, then uses Row to lay out the item spots. Drawn parts and item spots share the counter's
 * local axes: +X runs from belt to bagging end, +Z points to the cashier.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Store;

public static partial class StoreBuilder
{
    /// <summary>The checkout counter's centre: right of the entrance, the cashier between it and the window.</summary>
    public static readonly Vector3 CheckoutPosition = new(3.5f, 0, 3.5f);

    private const float CounterLength = 2.8f, CounterDepth = 0.7f, CounterHeight = 0.9f;

    /// <summary>
    /// The main checkout as a counter with a belt, a scanner, a register screen and a bagging end. The
    /// customer side faces the shop (-Z), the cashier stands on the window side.
    /// </summary>
    private static void BuildCheckoutCounter(StoreObjects s)
    {
        var go = new GameObject("Main Checkout", s.Building.Transform) { Layer = StoreLayers.MainCheckout };
        go.Transform.Position = CheckoutPosition;
        s.CheckoutCounter = go;
        var g = new MeshGroup();
        var b = g.For(s.Materials.Plain);
        var brand = g.For(s.Materials.ShopColor);
        var lamp = g.For(s.Materials.Lamp);
        const float l = CounterLength, d = CounterDepth, h = CounterHeight;
        // The body ends at 0.88 and the worktop below starts at 0.86, so they overlap and no gap
        // shows between them.
        b.AddBox(new Vector3(0, h / 2, 0), new Vector3(l, h - 0.04f, d), new BoxColors(StorePalette.Wood, StorePalette.Wood, StorePalette.Wood,
            StorePalette.Wood, StorePalette.Wood, StorePalette.Wood));
        // The panel's back lies on the body's front face at z = -0.35, and its 0.016 thickness
        // stays under the worktop's overhang, which reaches -0.38.
        brand.AddBox(new Vector3(0, 0.45f, -d / 2 - 0.008f), new Vector3(l - 0.1f, 0.5f, 0.016f), Color.White);
        b.AddBox(new Vector3(0, 0.05f, 0), new Vector3(l + 0.02f, 0.1f, d + 0.02f), StorePalette.SteelDark);
        b.AddBox(new Vector3(0, h - 0.02f, 0), new Vector3(l + 0.06f, 0.04f, d + 0.06f), StorePalette.Trim);
        // The belt runs along the first half; the scanner glass sits in the middle; the bagging well at the end.
        b.AddBox(new Vector3(-l / 4 - 0.05f, h + 0.012f, -0.05f), new Vector3(l / 2 - 0.2f, 0.02f, 0.46f), new Color(0.15f, 0.15f, 0.17f));
        b.AddBox(new Vector3(-l / 4 - 0.05f, h + 0.03f, 0.21f), new Vector3(l / 2 - 0.2f, 0.04f, 0.03f), StorePalette.Aluminium);
        b.AddBox(new Vector3(-l / 4 - 0.05f, h + 0.03f, -0.31f), new Vector3(l / 2 - 0.2f, 0.04f, 0.03f), StorePalette.Aluminium);
        b.AddBox(new Vector3(0.2f, h + 0.01f, -0.05f), new Vector3(0.34f, 0.02f, 0.34f), StorePalette.SteelDark);
        lamp.AddBox(new Vector3(0.2f, h + 0.022f, -0.05f), new Vector3(0.26f, 0.004f, 0.26f), new Color(0.55f, 0.85f, 0.7f));
        b.AddBox(new Vector3(l / 2 - 0.45f, h + 0.005f, -0.05f), new Vector3(0.7f, 0.01f, 0.5f), StorePalette.Aluminium);
        // Register: a screen on a post facing the cashier over the drawer housing.
        b.AddBox(new Vector3(0.75f, h + 0.12f, 0.22f), new Vector3(0.42f, 0.2f, 0.3f), StorePalette.SteelDark);
        b.AddCylinder(new Vector3(0.75f, h + 0.22f, 0.2f), 0.03f, 0.2f, 6, StorePalette.SteelDark);
        // The box is tilted about its own centre first and then moved into place; in the other
        // order the tilt would swing it round the counter's origin. The negative angle leans the
        // +Z face upwards, towards the cashier's eyes.
        using (b.Transformed(Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0.75f, h + 0.5f, 0.2f)))
            b.AddBox(Vector3.Zero, new Vector3(0.4f, 0.28f, 0.04f), StorePalette.SteelDark);
        // This must be the same matrix as the casing's, so that the lit panel stays 0.02 in front
        // of its centre and lies flat on the tilted face.
        using (lamp.Transformed(Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0.75f, h + 0.5f, 0.2f)))
            lamp.AddBox(new Vector3(0, 0, 0.021f), new Vector3(0.36f, 0.24f, 0.002f), new Color(0.55f, 0.78f, 0.95f));
        // A light pole with the lane number.
        b.AddCylinder(new Vector3(-l / 2 + 0.08f, h, 0.25f), 0.03f, 1.1f, 6, StorePalette.Aluminium);
        brand.AddBox(new Vector3(-l / 2 + 0.08f, h + 1.2f, 0.25f), new Vector3(0.26f, 0.22f, 0.12f), Color.White);
        g.Emit(go);
        StoreParts.Solid(go.Transform, "Checkout Body", new Vector3(0, h / 2, 0), new Vector3(l, h, d), StoreLayers.MainCheckout, obstacle: true);

        var label = UiFactory.WorldCanvas(go.Transform, 240, 200, 0.001f, "Checkout Lane Label");
        // The sign box is 0.12 deep, so 0.062 puts the text 0.002 in front of its customer side,
        // and the half turn makes it face -Z.
        label.Transform.LocalPosition = new Vector3(-l / 2 + 0.08f, h + 1.2f, 0.25f - 0.062f);
        label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        UiFactory.Text(label, UiRect.Fill(), "1", 150, TextAlign.Center, StorePalette.Trim, true);

        var spots = new GameObject("Checkout Spots", go.Transform).Transform;
        // Three spots to a row, two rows, by remainder and whole division: i = 4 gives column 1,
        // row 1, so x = -0.65 and z = 0.02. All six lie over the belt, just above its surface.
        s.CheckoutSlots = Row(spots, "CheckoutSlot", 6, i => new Vector3(-l / 2 + 0.45f + (i % 3) * 0.3f, h + 0.03f, -0.2f + (i / 3) * 0.22f));
        // The same grid over the bagging plate, with columns at x = 0.7, 0.94 and 1.18 on a plate
        // that spans 0.6 to 1.3.
        s.EndCheckoutSlots = Row(spots, "EndCheckoutSlot", 6, i => new Vector3(l / 2 - 0.7f + (i % 3) * 0.24f, h + 0.03f, -0.2f + (i / 3) * 0.22f));
        // This point and the camera mount add CheckoutPosition themselves, whereas Row's spots are
        // offsets from the counter.
        s.CashierLookZone = StoreParts.Point(spots, "CashierLookZone", CheckoutPosition + new Vector3(-0.3f, 1.0f, 0.6f));
        s.CheckoutCameraMount = StoreParts.Point(spots, "Checkout Camera", CheckoutPosition + new Vector3(0, 1.62f, 0.9f));
        // Unturned, a camera looks along -Z, from the cashier's side across the counter; -0.55
        // radians tips it down by about 31 degrees onto the worktop.
        s.CheckoutCameraMount.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.55f);
    }

    /// <summary>
    /// Creates the numbered points under parent and returns them in index order. Names count from
    /// one with two digits, so index 0 is CheckoutSlot01, while localPosition receives the
    /// zero-based index.
    /// </summary>
    private static Transform[] Row(Transform parent, string name, int count, Func<int, Vector3> localPosition)
    {
        var spots = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var t = new GameObject($"{name}{i + 1:00}", parent).Transform;
            t.LocalPosition = localPosition(i);
            spots[i] = t;
        }
        return spots;
    }
}
