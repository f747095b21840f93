/*
 * Builds the ordering computer's corner of the storage room in one pass. Build draws desk, monitor
 * and stool into one mesh builder per material, emits them as renderers, then adds invisible
 * solids for collision and aiming, and last a world canvas for the screen text. Every offset is
 * local to the desk object, whose origin lies on the floor, so moving Position moves the whole
 * set. The returned InteractObject sits on the monitor's solid, not on the desk.
 */
using System.Numerics;
using CornerStore.Game.Player;
using CornerStore.Game.Purchasing;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>The ordering computer: a desk against the storage room's back wall with a monitor, a keyboard and a chair.</summary>
public static class ComputerDesk
{
    /// <summary>The desk's centre on the floor; its front faces into the room (+Z).</summary>
    public static readonly Vector3 Position = new(-0.2f, 0, BackZ + WallThickness / 2 + 0.42f);

    private const float Width = 1.4f, Depth = 0.7f, Height = 0.76f;
    /// <summary>
    /// Casing, glowing panel, aim box and canvas all hang on this point and ScreenSize, so they
    /// move and resize together. The centre is 0.76 + 0.36 = 1.12 above the floor.
    /// </summary>
    private static readonly Vector3 MonitorCenter = new(0, Height + 0.36f, -0.1f);
    private static readonly Vector2 ScreenSize = new(0.62f, 0.38f);

    /// <summary>Builds the desk; the monitor carries the interactable (a computer) the aim finds.</summary>
    public static InteractObject Build(Transform parent, StoreMaterials materials)
    {
        var go = new GameObject("Order Computer Desk", parent);
        go.Transform.Position = Position;
        // Plain is asked for first, so its renderer lands on the desk object itself and the lamp's
        // on a child.
        var g = new MeshGroup();
        var b = g.For(materials.Plain);
        var lamp = g.For(materials.Lamp);
        // Top, two side panels and a modesty board.
        b.AddBox(new Vector3(0, Height - 0.02f, 0), new Vector3(Width, 0.04f, Depth), StorePalette.Wood);
        // The panels stop at 0.72, exactly the underside of the 0.04 thick top.
        b.AddBox(new Vector3(-Width / 2 + 0.03f, (Height - 0.04f) / 2, 0), new Vector3(0.05f, Height - 0.04f, Depth - 0.04f), StorePalette.WoodDark);
        b.AddBox(new Vector3(Width / 2 - 0.03f, (Height - 0.04f) / 2, 0), new Vector3(0.05f, Height - 0.04f, Depth - 0.04f), StorePalette.WoodDark);
        b.AddBox(new Vector3(0, Height * 0.55f, -Depth / 2 + 0.04f), new Vector3(Width - 0.1f, Height * 0.5f, 0.02f), StorePalette.WoodDark);
        // Monitor on a stand, facing the room.
        b.AddBox(new Vector3(0, Height + 0.01f, -0.12f), new Vector3(0.26f, 0.02f, 0.2f), StorePalette.SteelDark);
        b.AddBox(new Vector3(0, Height + 0.12f, -0.15f), new Vector3(0.05f, 0.22f, 0.04f), StorePalette.SteelDark);
        b.AddBox(MonitorCenter, new Vector3(ScreenSize.X + 0.05f, ScreenSize.Y + 0.05f, 0.04f), new Color(0.1f, 0.1f, 0.12f));
        // The casing's front is 0.02 ahead of its centre; this panel spans 0.020 to 0.022, just
        // proud of it, so the casing does not hide it.
        lamp.AddBox(MonitorCenter + new Vector3(0, 0, 0.021f), new Vector3(ScreenSize.X, ScreenSize.Y, 0.002f), new Color(0.16f, 0.36f, 0.55f));
        // Keyboard and mouse.
        b.AddBox(new Vector3(-0.05f, Height + 0.012f, 0.14f), new Vector3(0.46f, 0.02f, 0.15f), new Color(0.18f, 0.18f, 0.2f));
        b.AddBox(new Vector3(0.3f, Height + 0.012f, 0.15f), new Vector3(0.06f, 0.025f, 0.1f), new Color(0.18f, 0.18f, 0.2f));
        // A stool in front.
        b.AddCylinder(new Vector3(0, 0.23f, 0.75f), 0.04f, 0.46f, 8, StorePalette.SteelDark);
        b.AddCylinder(new Vector3(0, 0.46f, 0.75f), 0.2f, 0.05f, 12, StorePalette.Brand);
        b.AddBox(new Vector3(0, 0.02f, 0.75f), new Vector3(0.44f, 0.04f, 0.06f), StorePalette.SteelDark);
        b.AddBox(new Vector3(0, 0.02f, 0.75f), new Vector3(0.06f, 0.04f, 0.44f), StorePalette.SteelDark);
        // Emit clears the group, so a box added to b or lamp after this would not be drawn.
        g.Emit(go);

        StoreParts.Solid(go.Transform, "Desk Body", new Vector3(0, Height / 2, 0), new Vector3(Width, Height, Depth), obstacle: true);
        StoreParts.Solid(go.Transform, "Stool", new Vector3(0, 0.25f, 0.75f), new Vector3(0.42f, 0.5f, 0.42f), obstacle: true);
        // The monitor and the desk top are what the aim finds.
        var screen = StoreParts.Solid(go.Transform, "Order Computer", MonitorCenter, new Vector3(ScreenSize.X + 0.05f, ScreenSize.Y + 0.05f, 0.08f),
            StoreLayers.Interactables);
        // The component goes on the object that holds the Interactables solid, which is 0.08 deep
        // against the casing's 0.04 and so encloses the panel and the text.
        var computer = screen.AddComponent<InteractObject>();
        computer.Computer = true;

        // At 0.62 / 620 = 0.001 units per pixel, 620 by 380 pixels cover ScreenSize exactly;
        // changing its proportions means changing the pixel height too.
        var canvas = UiFactory.WorldCanvas(go.Transform, 620, 380, ScreenSize.X / 620, "Computer Screen");
        canvas.Transform.LocalPosition = MonitorCenter + new Vector3(0, 0, 0.024f);
        var label = UiFactory.Text(canvas, UiRect.Fill(20, 40, 20, 150), "ORDERS", 96, TextAlign.Center, Color.White, bold: true, name: "ScreenTitle");
        label.AutoShrink = true;
        UiFactory.Text(canvas, UiRect.BottomBand(110, 20), "[E]", 64, TextAlign.Center, new Color(1f, 0.78f, 0.35f), bold: true, name: "ScreenKey");
        // The label component is handed the title only; the key hint stays as written here.
        screen.AddComponent<ComputerScreenLabel>().title = label;
        return computer;
    }
}
