using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Store;

public static partial class StoreBuilder
{
    /// <summary>Where the shredder stands: in the storage room, against the divider, right of the doorway.</summary>
    public static readonly Vector3 ShredderPosition = new(-1.9f, 0, DividerZ - WallThickness / 2 - 0.5f);

    private static readonly Vector3 PalletA = new(MainHalfWidth - 1.3f, 0, BackZ + 0.9f);
    private static readonly Vector3 PalletB = new(MainHalfWidth - 1.0f, 0, DividerZ - 1.1f);

    private static void BuildStorage(StoreObjects s)
    {
        var storage = new GameObject("Storage", s.Building.Transform);
        BuildShredder(s, storage.Transform);
        BuildStorageDecor(s, storage.Transform);
        s.Catcher = StoreParts.Trigger(s.Root.Transform, "Out Of World Catcher", new Vector3(0, -12f, 5f), new Vector3(400f, 8f, 400f));
    }

    /// <summary>
    /// The box shredder: a machine with a hopper whose lid swings up when the player comes near. Its top
    /// is a surface a box may be put down on, and the volume over the hopper takes the box.
    /// </summary>
    private static void BuildShredder(StoreObjects s, Transform parent)
    {
        var go = new GameObject("Shredder", parent);
        go.Transform.Position = ShredderPosition;
        // Its front faces into the storage room (-Z).
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        s.Shredder = go;
        var g = new MeshGroup();
        var b = g.For(s.Materials.Plain);
        const float w = 1.0f, d = 0.8f, h = 0.95f;
        b.AddBox(new Vector3(0, h / 2, 0), new Vector3(w, h, d), StorePalette.BrandDark);
        b.AddBox(new Vector3(0, 0.05f, 0), new Vector3(w + 0.04f, 0.1f, d + 0.04f), StorePalette.SteelDark);
        // Hazard band and a control panel on the front.
        for (var i = 0; i < 8; i++)
            b.AddBox(new Vector3(-w / 2 + (i + 0.5f) * w / 8, h - 0.12f, d / 2 + 0.006f), new Vector3(w / 8, 0.08f, 0.012f),
                (i & 1) == 0 ? StorePalette.SafetyYellow : StorePalette.SteelDark);
        b.AddBox(new Vector3(0.28f, 0.55f, d / 2 + 0.02f), new Vector3(0.26f, 0.2f, 0.04f), StorePalette.Steel);
        b.AddCylinder(new Vector3(0.22f, 0.55f, d / 2 + 0.04f), 0.035f, 0.02f, 8, new Color(0.85f, 0.15f, 0.12f));
        b.AddCylinder(new Vector3(0.34f, 0.55f, d / 2 + 0.04f), 0.035f, 0.02f, 8, new Color(0.2f, 0.75f, 0.3f));
        b.AddBox(new Vector3(-0.2f, 0.45f, d / 2 + 0.008f), new Vector3(0.36f, 0.36f, 0.016f), StorePalette.Steel);
        // Hopper rim; the mouth in the middle reads as a dark slot.
        b.AddBox(new Vector3(0, h + 0.04f, -d / 2 + 0.05f), new Vector3(w, 0.08f, 0.1f), StorePalette.Steel);
        b.AddBox(new Vector3(0, h + 0.04f, d / 2 - 0.05f), new Vector3(w, 0.08f, 0.1f), StorePalette.Steel);
        b.AddBox(new Vector3(-w / 2 + 0.05f, h + 0.04f, 0), new Vector3(0.1f, 0.08f, d), StorePalette.Steel);
        b.AddBox(new Vector3(w / 2 - 0.05f, h + 0.04f, 0), new Vector3(0.1f, 0.08f, d), StorePalette.Steel);
        b.AddBox(new Vector3(0, h + 0.005f, 0), new Vector3(w - 0.2f, 0.01f, d - 0.2f), new Color(0.08f, 0.08f, 0.09f));
        g.Emit(go);

        // The lid is hinged along the back edge of the hopper.
        var hinge = new GameObject("Shredder Lid", go.Transform);
        hinge.Transform.LocalPosition = new Vector3(0, h + 0.09f, -d / 2);
        var lg = new MeshGroup();
        var lb = lg.For(s.Materials.Plain);
        lb.AddBox(new Vector3(0, 0.02f, d / 2), new Vector3(w + 0.02f, 0.04f, d + 0.02f), StorePalette.Steel);
        lb.AddBox(new Vector3(0, 0.05f, d - 0.04f), new Vector3(0.4f, 0.03f, 0.04f), StorePalette.SteelDark);
        lg.Emit(hinge, isStatic: false);
        var animator = hinge.AddComponent<Animator>();
        animator.AddState("OpenLid", 0.45f);
        animator.AddState("CloseLid", 0.45f);
        animator.SetDefaultState("CloseLid");
        hinge.AddComponent<HingedLid>().animator = animator;
        s.ShredderLid = animator;

        StoreParts.Solid(go.Transform, "Shredder Body", new Vector3(0, h / 2, 0), new Vector3(w, h, d), obstacle: true);
        // Boxes may be put down on the top; the volume above it shreds them.
        StoreParts.Solid(go.Transform, "Shredder Top", new Vector3(0, h + 0.04f, 0), new Vector3(w, 0.08f, d), StoreLayers.FollowOnlySurface);
        s.ShredderVolume = StoreParts.Trigger(go.Transform, "Shredder Volume", new Vector3(0, h + 0.45f, 0), new Vector3(w - 0.05f, 0.7f, d - 0.05f));
        s.ShredderLidVolume = StoreParts.Trigger(go.Transform, "Shredder Lid Volume", new Vector3(0, 1f, 0.6f), new Vector3(2.6f, 2f, 2.6f));
    }

    /// <summary>A few things that make the back room look used: a pallet of stock, a step ladder, a notice board.</summary>
    private static void BuildStorageDecor(StoreObjects s, Transform parent)
    {
        var go = new GameObject("Storage Decor", parent);
        var g = new MeshGroup();
        var b = g.For(s.Materials.Plain);
        Pallet(b, PalletA);
        Pallet(b, PalletB);
        // Safety lines keep the doorway clear.
        b.AddBox(new Vector3((StorageDoorFrom + StorageDoorTo) / 2, 0.004f, DividerZ - 1.6f), new Vector3(StorageDoorTo - StorageDoorFrom + 0.4f, 0.006f, 0.08f), StorePalette.SafetyYellow);
        b.AddBox(new Vector3(StorageDoorFrom - 0.2f, 0.004f, DividerZ - 0.85f), new Vector3(0.08f, 0.006f, 1.5f), StorePalette.SafetyYellow);
        b.AddBox(new Vector3(StorageDoorTo + 0.2f, 0.004f, DividerZ - 0.85f), new Vector3(0.08f, 0.006f, 1.5f), StorePalette.SafetyYellow);
        // Notice board on the back wall.
        var wz = BackZ + WallThickness / 2;
        b.AddBox(new Vector3(1.6f, 1.5f, wz + 0.02f), new Vector3(1.2f, 0.8f, 0.03f), StorePalette.Wood);
        b.AddBox(new Vector3(1.6f, 1.5f, wz + 0.036f), new Vector3(1.1f, 0.7f, 0.005f), Color.FromBytes(0xC9, 0xA5, 0x78));
        b.AddBox(new Vector3(1.3f, 1.6f, wz + 0.041f), new Vector3(0.3f, 0.36f, 0.004f), StorePalette.Trim);
        b.AddBox(new Vector3(1.75f, 1.45f, wz + 0.041f), new Vector3(0.34f, 0.26f, 0.004f), Color.FromBytes(0xF5, 0xE0, 0x7A));
        b.AddBox(new Vector3(1.9f, 1.72f, wz + 0.041f), new Vector3(0.22f, 0.2f, 0.004f), Color.FromBytes(0x9F, 0xD3, 0xE8));
        g.Emit(go);
        StoreParts.Solid(go.Transform, "Pallet A", PalletA + new Vector3(0, 0.6f, 0), new Vector3(1.2f, 1.2f, 1.0f), obstacle: true);
        StoreParts.Solid(go.Transform, "Pallet B", PalletB + new Vector3(0, 0.6f, 0), new Vector3(1.2f, 1.2f, 1.0f), obstacle: true);
    }

    /// <summary>A wooden pallet with a wrapped stack of cartons on it.</summary>
    private static void Pallet(MeshBuilder b, Vector3 at)
    {
        b.AddBox(at + new Vector3(0, 0.12f, 0), new Vector3(1.2f, 0.03f, 1.0f), StorePalette.Wood);
        foreach (var z in new[] { -0.42f, 0f, 0.42f })
            b.AddBox(at + new Vector3(0, 0.055f, z), new Vector3(1.2f, 0.11f, 0.12f), StorePalette.WoodDark);
        var carton = Color.FromBytes(0xC8, 0x9B, 0x64);
        for (var layer = 0; layer < 3; layer++)
        for (var i = 0; i < 2; i++)
        for (var j = 0; j < 2; j++)
        {
            var k = 0.93f + 0.1f * Hash01(layer * 7 + i, j * 3 + layer);
            b.AddBox(at + new Vector3(-0.29f + i * 0.58f, 0.135f + 0.18f + layer * 0.36f, -0.24f + j * 0.48f), new Vector3(0.56f, 0.35f, 0.46f),
                BoxColors.WithTop(StorePalette.Shade(carton, k), StorePalette.Shade(carton, k * 1.08f)));
        }
    }
}
