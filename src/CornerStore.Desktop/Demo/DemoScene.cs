/*
 * Sets up the demo world and keeps what the running demo still needs: the overlay, the camera and
 * the list of boxes. Build is the way in; it sets the look, then creates lights, room, shelves,
 * lamps, boxes and player in turn, with Static and AddLight as shared helpers. All boxes are
 * created up front, and ShowBoxes later toggles them, so a benchmark can change the load without
 * rebuilding the scene.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Desktop.Demo;

/// <summary>
/// The engine demo shown until the game's scenes are installed: a tiled shop floor inside walls, shelves,
/// cardboard boxes (some turning), hanging lamps, a walking first-person camera and an interface panel.
/// </summary>
public sealed class DemoScene
{
    public const float RoomWidth = 20f, RoomDepth = 14f;

    private readonly List<GameObject> _boxes;

    private DemoScene(DemoOverlay overlay, Camera camera, List<GameObject> boxes)
    {
        Overlay = overlay;
        Camera = camera;
        _boxes = boxes;
    }

    /// <summary>
    /// Counts hidden boxes too.
    /// </summary>
    public int BoxCount => _boxes.Count;

    /// <summary>Shows the first <paramref name="count"/> boxes and hides the rest.</summary>
    public void ShowBoxes(int count)
    {
        // A count above BoxCount shows them all; zero or less hides them all.
        for (var i = 0; i < _boxes.Count; i++) _boxes[i].SetActive(i < count);
    }

    public DemoOverlay Overlay { get; }
    public Camera Camera { get; }

    public static DemoScene Build(GameHost host, int boxes)
    {
        // The objects below are created without being handed a host, so this one is made current
        // before the first of them.
        host.MakeCurrent();
        var look = host.Rendering.Settings;
        look.AmbientColor = new Color(0.56f, 0.52f, 0.47f);
        look.FogColor = new Color(0.95f, 0.91f, 0.85f);
        // The same colour as the fog, so distant things fade into the horizon without a visible
        // edge.
        look.HorizonColor = look.FogColor;
        look.SkyColor = new Color(0.56f, 0.76f, 0.95f);
        look.FogStart = 14;
        look.FogEnd = 60;

        AddLight("Sun", new Vector3(-40, -35, 0), new Color(1f, 0.94f, 0.82f), 0.5f);
        AddLight("Fill", new Vector3(-25, 150, 0), new Color(0.78f, 0.84f, 1f), 0.3f);
        // Light thrown back up by the bright floor keeps the ceiling from going grey.
        AddLight("Bounce", new Vector3(80, 20, 0), new Color(1f, 0.9f, 0.75f), 0.4f);

        var plain = new Material(Color.White, "vertex colours");
        // The tile counts times the tile size must match RoomWidth and RoomDepth, or the floor
        // will not meet the walls.
        Static("Floor", DemoModels.Floor(20, 14, 1f), Vector3.Zero, 0, plain);
        Static("Ceiling", DemoModels.Ceiling(RoomWidth, RoomDepth), new Vector3(0, 3.2f, 0), 0, plain);
        var wall = DemoModels.Wall(RoomWidth, 3.2f, 0.2f);
        var sideWall = DemoModels.Wall(RoomDepth, 3.2f, 0.2f);
        // Walls are centred on the room's edge, so half their thickness, 0.1, reaches into the
        // room. Their height of 3.2 is also the ceiling's height.
        Static("Back wall", wall, new Vector3(0, 0, -RoomDepth / 2), 0, plain);
        Static("Front wall", wall, new Vector3(0, 0, RoomDepth / 2), 180, plain);
        Static("Left wall", sideWall, new Vector3(-RoomWidth / 2, 0, 0), 90, plain);
        Static("Right wall", sideWall, new Vector3(RoomWidth / 2, 0, 0), -90, plain);

        for (var i = 0; i < 4; i++)
            Static($"Shelf {i}", DemoModels.Shelf(2.4f, 1.9f, 0.5f, 4, i), new Vector3(-6 + i * 4f, 0, -RoomDepth / 2 + 0.5f), 0, plain);
        Static("Aisle shelf", DemoModels.Shelf(3f, 1.5f, 0.5f, 3, 9), new Vector3(-4, 0, -1.5f), 90, plain);

        var (shade, bulb) = DemoModels.Lamp();
        // The shade is open below, so its inner faces must be drawn as well.
        var shadeMat = new Material(Color.White, "shade") { DoubleSided = true };
        var bulbMat = new Material(new Color(1f, 0.95f, 0.8f), "bulb") { Unlit = true };
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(-5 + i * 5, 2.6f, 0.5f);
            Static($"Lamp {i}", shade, at, 0, shadeMat);
            // Same position as the shade, because both meshes are modelled around one origin.
            Static($"Bulb {i}", bulb, at, 0, bulbMat);
        }

        // A negative count is taken as none.
        var boxObjects = PlaceBoxes(Math.Max(0, boxes));

        var player = new GameObject("Player");
        player.Transform.Position = new Vector3(3.2f, 0, 5.2f);
        player.Transform.EulerAngles = new Vector3(0, 18, 0);
        // A child of the player, so the camera follows the walk at eye height and can be tilted
        // without tilting the player.
        var head = new GameObject("Head", player.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1.65f, 0);
        head.Transform.LocalEulerAngles = new Vector3(-12, 0, 0);
        var camera = head.AddComponent<Camera>();
        var walker = player.AddComponent<DemoWalker>();
        walker.Head = head.Transform;
        // Vector2.Y holds the world's z here. The margin is 1 at the back to keep clear of the
        // shelves, whose fronts are at z -6.25, and 0.5 on the other sides.
        walker.AreaMin = new Vector2(-RoomWidth / 2 + 0.5f, -RoomDepth / 2 + 1f);
        walker.AreaMax = new Vector2(RoomWidth / 2 - 0.5f, RoomDepth / 2 - 0.5f);

        return new DemoScene(new DemoOverlay(), camera, boxObjects);
    }

    /// <summary>Boxes in rows on the floor, stacked up to three high; every seventh one turns.</summary>
    private static List<GameObject> PlaceBoxes(int count)
    {
        var list = new List<GameObject>(count);
        var mesh = DemoModels.Box(new Vector3(0.5f, 0.36f, 0.4f));
        var mat = new Material(Color.White, "cardboard");
        // Makes the block of stacks roughly square once it outgrows 6 per row: 300 boxes are 100
        // stacks, so 10 per row.
        var perRow = Math.Max(6, (int)MathF.Ceiling(MathF.Sqrt(count / 3f)));
        for (var i = 0; i < count; i++)
        {
            // Three boxes in a row of i share a cell and differ only in height, so a stack is
            // complete before the next one starts.
            var layer = i % 3;
            var cell = i / 3;
            var x = -1.5f + (cell % perRow - Math.Min(perRow, 6) / 2f) * 0.75f + 1.5f;
            // Above 60 boxes the block is moved back by half its depth to make room; with 10 per
            // row the first row moves from -2.5 to -5.75.
            var z = -2.5f + (cell / perRow) * 0.65f - (count > 60 ? perRow * 0.65f / 2 : 0);
            var go = new GameObject($"Box {i}");
            list.Add(go);
            // The step of 0.36 is the height of the box mesh above; change both together.
            go.Transform.Position = new Vector3(x, layer * 0.36f, z);
            // Gives each box a repeatable yaw between -5 and 5 degrees, so stacks look
            // hand-placed: box 1 gets -1 and box 2 gets 3.
            go.Transform.EulerAngles = new Vector3(0, (i * 37) % 11 - 5, 0);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Material = mat;
            // Both conditions must hold, so one box in 21 turns: 17, 38, 59 and so on. It is on
            // the top layer, so it does not turn inside a box above it.
            if (i % 7 == 3 && layer == 2)
            {
                var spin = go.AddComponent<DemoSpinner>();
                spin.Phase = i * 0.7f;
                r.Tint = new Color(1f, 0.92f, 0.85f);
            }
        }
        return list;
    }

    private static MeshRenderer Static(string name, Mesh mesh, Vector3 at, float yaw, Material mat)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = mat;
        // Only for things that stay put; boxes do not come through here, as they are shown, hidden
        // and sometimes turned.
        r.IsStatic = true;
        return r;
    }

    private static Light AddLight(string name, Vector3 euler, Color color, float intensity)
    {
        var go = new GameObject(name);
        go.Transform.EulerAngles = euler;
        var l = go.AddComponent<Light>();
        l.Color = color;
        l.Intensity = intensity;
        return l;
    }
}
