/*
 * Builds the store's shell around the origin, with the floor at y = 0, the side walls at x = ±7,
 * the back wall at z = -5 and the shop front at z = 5. Build is the way in: it takes one mesh from
 * each mesh method, hangs it under a single root through Part, then adds the lights. Colours go
 * into the meshes, so the materials stay plain white. Build adds renderers and lights but no
 * colliders.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Scenes;

/// <summary>The store's shell: a tiled floor, warm walls with skirting, a ceiling and its lamps.</summary>
public static class StoreRoom
{
    public const float Width = 14f;
    public const float Depth = 10f;
    public const float Height = 3.2f;

    public static GameObject Build(out MeshRenderer floor)
    {
        var root = new GameObject("StoreRoom");
        floor = Part(root, "Floor", Floor(), new Material(Color.White, "Floor"));
        Part(root, "Walls", Walls(), new Material(Color.White, "Walls"));
        Part(root, "Ceiling", Ceiling(), new Material(Color.White, "Ceiling") { Emissive = new Color(0.3f, 0.28f, 0.25f) });
        var lamps = Part(root, "Lamps", Lamps(), new Material(Color.White, "Lamps") { Unlit = true, Emissive = new Color(1f, 0.95f, 0.85f) });
        // Part marks what it makes as static, so the lamps have to be switched back afterwards.
        lamps.IsStatic = false;

        var sun = new GameObject("Sun", root.Transform).AddComponent<Light>();
        sun.Transform.LocalRotation = MathUtil.FromEulerDegrees(-55, 30, 0);
        sun.Color = new Color(1f, 0.93f, 0.82f);
        sun.Intensity = 0.55f;
        // These two lights light the room, while the four panels from Lamps only glow. Their
        // positions are separate numbers, so moving one does not move the other.
        foreach (var x in new[] { -3.5f, 3.5f })
        {
            var lamp = new GameObject("CeilingLight", root.Transform).AddComponent<Light>();
            lamp.Type = LightType.Point;
            lamp.Transform.LocalPosition = new Vector3(x, Height - 0.3f, 0);
            lamp.Color = new Color(1f, 0.92f, 0.78f);
            lamp.Intensity = 1.1f;
            lamp.Range = 11f;
        }
        return root;
    }

    private static MeshRenderer Part(GameObject root, string name, Mesh mesh, Material material)
    {
        var r = new GameObject(name, root.Transform).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.IsStatic = true;
        return r;
    }

    private static Mesh Floor()
    {
        var b = new MeshBuilder();
        // One plane per square metre, centred half a tile in: x runs from -6.5 to 6.5 and z from
        // -4.5 to 4.5. The casts drop fractions, so a Width of 14.5 would leave a strip without
        // tiles.
        for (var x = 0; x < (int)Width; x++)
            for (var z = 0; z < (int)Depth; z++)
            {
                var c = (x + z) % 2 == 0 ? ShopPalette.FloorA : ShopPalette.FloorB;
                b.AddPlane(new Vector3(x - Width / 2 + 0.5f, 0, z - Depth / 2 + 0.5f), new Vector2(1, 1), c);
            }
        return b.Build("Floor");
    }

    private static Mesh Walls()
    {
        var b = new MeshBuilder();
        const float t = 0.2f;
        var hw = Width / 2;
        var hd = Depth / 2;
        // The walls stand outside the 14 by 10 floor, so their inner faces lie on its edges. The
        // extra 2 * t closes the corners beside the side walls.
        b.AddBox(new Vector3(0, Height / 2, -hd - t / 2), new Vector3(Width + 2 * t, Height, t), ShopPalette.Wall);
        b.AddBox(new Vector3(-hw - t / 2, Height / 2, 0), new Vector3(t, Height, Depth), ShopPalette.WallShade);
        b.AddBox(new Vector3(hw + t / 2, Height / 2, 0), new Vector3(t, Height, Depth), ShopPalette.WallShade);
        // The shop front: wall beside a wide doorway, with a window band above it.
        b.AddBox(new Vector3(-hw + 2.5f, Height / 2, hd + t / 2), new Vector3(5 + 2 * t, Height, t), ShopPalette.Wall);
        // The two front pieces end at x = ±1.8 and the piece above starts at y = 2.4, which leaves
        // a doorway 3.6 wide and 2.4 high.
        b.AddBox(new Vector3(hw - 2.5f, Height / 2, hd + t / 2), new Vector3(5 + 2 * t, Height, t), ShopPalette.Wall);
        b.AddBox(new Vector3(0, Height - 0.4f, hd + t / 2), new Vector3(4, 0.8f, t), ShopPalette.Wall);
        // Skirting and a painted band at counter height keep the walls from looking bare.
        b.AddBox(new Vector3(0, 0.06f, -hd + 0.01f), new Vector3(Width, 0.12f, 0.04f), ShopPalette.Skirting);
        // Centred 0.01 inside the wall's face and 0.04 thick, the strip stands 0.03 into the room
        // and its back is sunk in the wall.
        b.AddBox(new Vector3(-hw + 0.01f, 0.06f, 0), new Vector3(0.04f, 0.12f, Depth), ShopPalette.Skirting);
        b.AddBox(new Vector3(hw - 0.01f, 0.06f, 0), new Vector3(0.04f, 0.12f, Depth), ShopPalette.Skirting);
        b.AddBox(new Vector3(0, 1.1f, -hd + 0.01f), new Vector3(Width, 0.18f, 0.03f), ShopPalette.AwningRed);
        return b.Build("Walls");
    }

    private static Mesh Ceiling()
    {
        var b = new MeshBuilder();
        // The centre is half the thickness above Height, so the underside meets the wall tops.
        b.AddBox(new Vector3(0, Height + 0.05f, 0), new Vector3(Width + 0.4f, 0.1f, Depth + 0.4f), ShopPalette.Ceiling);
        return b.Build("Ceiling");
    }

    private static Mesh Lamps()
    {
        var b = new MeshBuilder();
        // The panels' tops stop 0.005 below the ceiling, so the two surfaces never share a plane.
        foreach (var x in new[] { -3.5f, 3.5f })
            foreach (var z in new[] { -3.2f, -0.2f })
                b.AddBox(new Vector3(x, Height - 0.03f, z), new Vector3(1.6f, 0.05f, 0.4f), Color.White);
        return b.Build("Lamps");
    }
}
