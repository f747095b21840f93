using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Store;

public static partial class StoreBuilder
{
    private const float Tile = 0.6f;

    private static void BuildFloors(StoreObjects s)
    {
        var floors = new GameObject("Floors", s.Building.Transform);
        var lines = ShopLines;
        string[] names = ["Floor LV3", "Floor LV1", "Floor Main", "Floor LV2", "Floor LV4"];
        for (var i = 0; i < names.Length; i++)
        {
            var r = TiledFloor(floors.Transform, names[i], lines[i], lines[i + 1], DividerZ, FrontZ, s.Materials.Floor);
            s.ShopFloors.Add(r);
            if (i == 2) s.GridFloor = r;
            StoreParts.Solid(floors.Transform, names[i] + " Collider", new Vector3((lines[i] + lines[i + 1]) / 2, -0.1f, (DividerZ + FrontZ) / 2),
                new Vector3(lines[i + 1] - lines[i], 0.2f, FrontZ - DividerZ), StoreLayers.BuildingSurface, "Floor");
        }
        var storage = new GameObject("Floor Storage", floors.Transform);
        var g = new MeshGroup();
        ConcreteFloor(g.For(s.Materials.Plain), StorageMinX, StorageMaxX, BackZ, DividerZ);
        g.Emit(storage);
        // One collider per storage room, so a shut room takes no furniture.
        foreach (var (name, x0, x1) in new[] { ("Floor Storage 01", StorageMinX, -MainHalfWidth), ("Floor Storage", -MainHalfWidth, MainHalfWidth),
                     ("Floor Storage 02", MainHalfWidth, StorageMaxX) })
            StoreParts.Solid(floors.Transform, name + " Collider", new Vector3((x0 + x1) / 2, -0.1f, (BackZ + DividerZ) / 2),
                new Vector3(x1 - x0, 0.2f, DividerZ - BackZ), StoreLayers.IndoorSurface, "Floor");
        // The floors hide what is under them, so nothing seen through them down to the ground is drawn. The two
        // overlap under the divider, so that no seam opens in the storage doorway. A hair under the floor, where a
        // wall meets it the wall's occluder is the nearer one (a pixel keeps only the two nearest).
        var h = WallThickness / 2;
        LevelOccluder(floors.Transform, "Floor Occluder", -0.01f, ShopMinX, ShopMaxX, DividerZ - h, FrontZ);
        LevelOccluder(floors.Transform, "Floor Occluder", -0.01f, StorageMinX, StorageMaxX, BackZ, DividerZ + h);
    }

    /// <summary>Checkered tiles on a grout base; the tile grid runs on from room to room.</summary>
    private static MeshRenderer TiledFloor(Transform parent, string name, float x0, float x1, float z0, float z1, Material material)
    {
        var b = new MeshBuilder();
        b.AddPlane(new Vector3((x0 + x1) / 2, 0, (z0 + z1) / 2), new Vector2(x1 - x0, z1 - z0), StorePalette.Grout);
        const float gap = 0.012f;
        for (var x = MathF.Floor(x0 / Tile) * Tile; x < x1 - 1e-3f; x += Tile)
        for (var z = MathF.Floor(z0 / Tile) * Tile; z < z1 - 1e-3f; z += Tile)
        {
            var ax = MathF.Max(x, x0) + gap;
            var bx = MathF.Min(x + Tile, x1) - gap;
            var az = MathF.Max(z, z0) + gap;
            var bz = MathF.Min(z + Tile, z1) - gap;
            if (bx <= ax || bz <= az) continue;
            var ix = (int)MathF.Round(x / Tile);
            var iz = (int)MathF.Round(z / Tile);
            var c = ((ix + iz) & 1) == 0 ? StorePalette.TileA : StorePalette.TileB;
            // A faint, fixed variation per tile keeps the floor from looking printed.
            var k = 0.985f + 0.03f * Hash01(ix, iz);
            b.AddPlane(new Vector3((ax + bx) / 2, 0.003f, (az + bz) / 2), new Vector2(bx - ax, bz - az), StorePalette.Shade(c, k));
        }
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = b.Build(name);
        r.Material = material;
        r.IsStatic = true;
        return r;
    }

    private static void ConcreteFloor(MeshBuilder b, float x0, float x1, float z0, float z1)
    {
        const float slab = 3f;
        for (var x = x0; x < x1 - 1e-3f; x += slab)
        for (var z = z0; z < z1 - 1e-3f; z += slab)
        {
            var bx = MathF.Min(x + slab, x1);
            var bz = MathF.Min(z + slab, z1);
            var k = 0.96f + 0.08f * Hash01((int)x, (int)z);
            b.AddPlane(new Vector3((x + bx) / 2, 0.001f, (z + bz) / 2), new Vector2(bx - x - 0.02f, bz - z - 0.02f), StorePalette.Shade(StorePalette.Concrete, k));
        }
        b.AddPlane(new Vector3((x0 + x1) / 2, 0, (z0 + z1) / 2), new Vector2(x1 - x0, z1 - z0), StorePalette.Shade(StorePalette.Concrete, 0.8f));
    }

    private static float Hash01(int a, int b)
    {
        var h = (uint)(a * 73856093) ^ (uint)(b * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>Each room's roof slab overhangs its walls' lines by this much.</summary>
    private const float RoofOverhang = 0.095f;

    private static void BuildWalls(StoreObjects s)
    {
        var m = s.Materials;
        var walls = new GameObject("Walls", s.Building.Transform).Transform;
        var paint = new WallSide(m.WallPaint, Color.White, true, StorePalette.Brand);
        var plainPaint = new WallSide(m.WallPaint, Color.White, true);
        var brick = new WallSide(m.Plain, StorePalette.Brick, false);
        var storage = new WallSide(m.Plain, StorePalette.StorageWall, true, StorePalette.SafetyYellow);
        var h = WallThickness / 2;
        // Every wall carries the roof; where a wall's end butts into another, its occluders run on into that one.

        // Front: the entrance in the middle and a big window in every bay.
        var windows = new List<Opening> { new(-EntranceHalfWidth, EntranceHalfWidth, 0, EntranceHeight, false) };
        windows.Add(new Opening(-MainHalfWidth + 0.7f, -2.6f, WindowSill, WindowTop, true));
        windows.Add(new Opening(2.6f, MainHalfWidth - 0.7f, WindowSill, WindowTop, true));
        for (var i = 0; i < 2; i++)
        {
            var inner = MainHalfWidth + i * ExpansionWidth;
            windows.Add(new Opening(inner + 0.8f, inner + ExpansionWidth - 0.8f, WindowSill, WindowTop, true));
            windows.Add(new Opening(-inner - ExpansionWidth + 0.8f, -inner - 0.8f, WindowSill, WindowTop, true));
        }
        WallKit.Build(walls, new WallPlan
        {
            Name = "Wall Front", AlongX = true, Line = FrontZ, From = ShopMinX - h, To = ShopMaxX + h,
            Negative = paint, Positive = brick, Openings = windows.ToArray(), RoofAbove = CeilingThickness,
        }, m);

        // Sides of the sales floor, each with a small high window.
        foreach (var (name, x, inside) in new[] { ("Wall Left", ShopMinX, 1), ("Wall Right", ShopMaxX, -1) })
            WallKit.Build(walls, new WallPlan
            {
                Name = name, AlongX = false, Line = x, From = DividerZ, To = FrontZ,
                Negative = inside > 0 ? brick : paint, Positive = inside > 0 ? paint : brick,
                Openings = [new Opening(0.2f, 2.2f, 1.4f, 2.5f, true)], RoofAbove = CeilingThickness, OccluderReach = (h, h),
            }, m);

        // The divider between the sales floors and storage, with the doorway into the main storage room.
        WallKit.Build(walls, new WallPlan
        {
            Name = "Wall Divider", AlongX = true, Line = DividerZ, From = StorageMinX - h, To = StorageMaxX + h,
            Negative = storage, Positive = paint,
            Openings = [new Opening(StorageDoorFrom, StorageDoorTo, 0, StorageDoorHeight, false)],
            TrimColor = StorePalette.Wood, RoofAbove = CeilingThickness, OccluderReach = (2 * h, 2 * h),
        }, m);
        WallKit.Build(walls, new WallPlan
        {
            Name = "Wall Back LV3", AlongX = true, Line = DividerZ, From = ShopMinX - h, To = StorageMinX - h, Negative = brick, Positive = paint,
            RoofAbove = CeilingThickness, OccluderReach = (0, 2 * h),
        }, m);
        WallKit.Build(walls, new WallPlan
        {
            Name = "Wall Back LV4", AlongX = true, Line = DividerZ, From = StorageMaxX + h, To = ShopMaxX + h, Negative = brick, Positive = paint,
            RoofAbove = CeilingThickness, OccluderReach = (2 * h, 0),
        }, m);

        // The storage rooms' outer walls.
        WallKit.Build(walls, new WallPlan
        {
            Name = "Wall Storage Back", AlongX = true, Line = BackZ, From = StorageMinX - h, To = StorageMaxX + h, Negative = brick, Positive = storage,
            RoofAbove = CeilingThickness,
        }, m);
        WallKit.Build(walls, new WallPlan
        {
            Name = "Wall Storage Left", AlongX = false, Line = StorageMinX, From = BackZ, To = DividerZ, Negative = brick, Positive = storage,
            RoofAbove = CeilingThickness, OccluderReach = (h, h),
        }, m);
        WallKit.Build(walls, new WallPlan
        {
            Name = "Wall Storage Right", AlongX = false, Line = StorageMaxX, From = BackZ, To = DividerZ, Negative = storage, Positive = brick,
            RoofAbove = CeilingThickness, OccluderReach = (h, h),
        }, m);

        // The expansion walls, each its own object so that buying the expansion can take it away.
        var expansions = new GameObject("Expansion Walls", s.Building.Transform).Transform;
        GameObject Expansion(string name, float x, float z0, float z1, WallSide side) =>
            WallKit.Build(expansions, new WallPlan
            {
                Name = name, AlongX = false, Line = x, From = z0 + h, To = z1 - h, Negative = side, Positive = side,
                RoofAbove = CeilingThickness, OccluderReach = (2 * h, 2 * h),
            }, m);
        s.removeWall = Expansion("Expansion Wall LV1", -MainHalfWidth, DividerZ, FrontZ, plainPaint);
        s.removeWallLV2 = Expansion("Expansion Wall LV2", MainHalfWidth, DividerZ, FrontZ, plainPaint);
        s.removeWallLV3 = Expansion("Expansion Wall LV3", ShopLines[1], DividerZ, FrontZ, plainPaint);
        s.removeWallLV4 = Expansion("Expansion Wall LV4", ShopLines[^2], DividerZ, FrontZ, plainPaint);
        s.storageWall01 = Expansion("Storage Wall 01", -MainHalfWidth, BackZ, DividerZ, storage);
        s.storageWall02 = Expansion("Storage Wall 02", MainHalfWidth, BackZ, DividerZ, storage);
    }

    /// <summary>After the navigation grid exists: each expansion wall shuts its room while it stands.</summary>
    private static void TieRooms(StoreObjects s)
    {
        var lines = ShopLines;
        Room(s, s.removeWall, "Floor LV1 Collider", lines[1], lines[2], DividerZ, FrontZ);
        Room(s, s.removeWallLV2, "Floor LV2 Collider", lines[3], lines[4], DividerZ, FrontZ);
        Room(s, s.removeWallLV3, "Floor LV3 Collider", lines[0], lines[1], DividerZ, FrontZ);
        Room(s, s.removeWallLV4, "Floor LV4 Collider", lines[4], lines[5], DividerZ, FrontZ);
        Room(s, s.storageWall01, "Floor Storage 01 Collider", StorageMinX, -MainHalfWidth, BackZ, DividerZ);
        Room(s, s.storageWall02, "Floor Storage 02 Collider", MainHalfWidth, StorageMaxX, BackZ, DividerZ);
    }

    /// <summary>Ties the room behind an expansion wall to the wall: shut while it stands.</summary>
    private static void Room(StoreObjects s, GameObject wall, string floor, float x0, float x1, float z0, float z1)
    {
        var h = WallThickness / 2;
        var room = wall.AddComponent<Progression.ExpansionRoom>();
        room.Set(s.Building.Transform.FindDeep(floor)?.GameObject, new Vector3(x0 + h, 0, z0 + h), new Vector3(x1 - h, 0, z1 - h));
    }

    private static void BuildCeilings(StoreObjects s)
    {
        var ceilings = new GameObject("Ceilings", s.Building.Transform).Transform;
        var lines = ShopLines;
        for (var i = 0; i + 1 < lines.Length; i++) Ceiling(s, ceilings, $"Ceiling {i}", lines[i], lines[i + 1], DividerZ, FrontZ, true);
        Ceiling(s, ceilings, "Ceiling Storage", StorageMinX, StorageMaxX, BackZ, DividerZ, false);

        // The roofs meet into one solid slab over the whole building, marked by two rectangles reaching into the
        // outer walls' tops and overlapping over the divider, so that no seam opens where the rooms meet. Inside
        // the slab rather than at the ceiling, so that where a wall meets the ceiling the wall's occluder is the
        // nearer one (a pixel keeps only the two nearest).
        var h = WallThickness / 2;
        const float slab = WallHeight + CeilingThickness / 3;
        LevelOccluder(ceilings, "Roof Occluder", slab, ShopMinX - h, ShopMaxX + h, DividerZ - h, FrontZ + h);
        LevelOccluder(ceilings, "Roof Occluder", slab, StorageMinX - h, StorageMaxX + h, BackZ - h, DividerZ + h);
    }

    /// <summary>An occluder over a level rectangle (a floor, a ceiling).</summary>
    private static void LevelOccluder(Transform parent, string name, float y, float x0, float x1, float z0, float z1)
    {
        var go = new GameObject(name, parent);
        // An occluder lies in its object's local X-Y plane: tipped over, that is the level one.
        go.Transform.Position = new Vector3((x0 + x1) / 2, y, (z0 + z1) / 2);
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        go.AddComponent<Occluder>().Size = new Vector2(x1 - x0, z1 - z0);
    }

    private static void Ceiling(StoreObjects s, Transform parent, string name, float x0, float x1, float z0, float z1, bool shop)
    {
        var go = new GameObject(name, parent);
        var g = new MeshGroup();
        var under = g.For(s.Materials.Ceiling);
        var roof = g.For(s.Materials.Plain);
        var lamp = g.For(s.Materials.Lamp);
        const float y = WallHeight - 0.004f;
        var cx = (x0 + x1) / 2;
        var cz = (z0 + z1) / 2;
        using (under.Transformed(Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(cx, y, cz)))
            under.AddPlane(Vector3.Zero, new Vector2(x1 - x0, z1 - z0), StorePalette.Ceiling);
        // Suspended-ceiling grid lines and lamp panels hanging just below it.
        var grid = shop ? 1.2f : 3f;
        for (var x = MathF.Ceiling(x0 / grid) * grid; x < x1 - 0.01f; x += grid)
            under.AddBox(new Vector3(x, y - 0.008f, cz), new Vector3(0.025f, 0.012f, z1 - z0), StorePalette.CeilingGrid);
        for (var z = MathF.Ceiling(z0 / grid) * grid; z < z1 - 0.01f; z += grid)
            under.AddBox(new Vector3(cx, y - 0.008f, z), new Vector3(x1 - x0, 0.012f, 0.025f), StorePalette.CeilingGrid);
        foreach (var p in LampSpots(x0, x1, z0, z1, shop))
        {
            under.AddBox(p + new Vector3(0, -0.03f, 0), new Vector3(1.28f, 0.05f, 0.34f), StorePalette.Trim);
            lamp.AddBox(p + new Vector3(0, -0.06f, 0), new Vector3(1.18f, 0.02f, 0.26f), StorePalette.LampPanel);
        }
        // The roof reaches into the walls' tops but stops short of their outer faces, which it would fight.
        roof.AddBox(new Vector3(cx, WallHeight + CeilingThickness / 2, cz), new Vector3(x1 - x0 + 2 * RoofOverhang, CeilingThickness, z1 - z0 + 2 * RoofOverhang),
            StorePalette.Roof);
        g.Emit(go);
        StoreParts.Solid(parent, "Ceiling", new Vector3(cx, WallHeight + CeilingThickness / 2, cz), new Vector3(x1 - x0, CeilingThickness, z1 - z0));
    }

    /// <summary>Lamp panels in rows over the aisles.</summary>
    internal static IEnumerable<Vector3> LampSpots(float x0, float x1, float z0, float z1, bool shop)
    {
        var stepX = shop ? 2.4f : 4f;
        var stepZ = shop ? 2.4f : 3f;
        var nx = Math.Max(1, (int)MathF.Round((x1 - x0) / stepX));
        var nz = Math.Max(1, (int)MathF.Round((z1 - z0) / stepZ));
        for (var i = 0; i < nx; i++)
        for (var j = 0; j < nz; j++)
            yield return new Vector3(x0 + (x1 - x0) * (i + 0.5f) / nx, WallHeight, z0 + (z1 - z0) * (j + 0.5f) / nz);
    }
}
