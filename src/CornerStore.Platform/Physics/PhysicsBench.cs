using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Physics;

/// <summary>Workloads for the benchmark harness: a shop-sized static world, aim rays, falling boxes.</summary>
public static class PhysicsBench
{
    /// <summary>
    /// Fills the host's active scene with a floor, four walls and <paramref name="colliders"/> shelf parts,
    /// price tags and boxes on the layers the game uses, some turned, some triggers.
    /// </summary>
    public static void BuildShop(GameHost host, int colliders = 400, int seed = 1)
    {
        host.MakeCurrent();
        var rng = new Random(seed);
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), 0, 0);
        Box("WallN", new Vector3(0, 2, -20), new Vector3(40, 4, 0.3f), 0, 0);
        Box("WallS", new Vector3(0, 2, 20), new Vector3(40, 4, 0.3f), 0, 0);
        Box("WallE", new Vector3(20, 2, 0), new Vector3(0.3f, 4, 40), 0, 0);
        Box("WallW", new Vector3(-20, 2, 0), new Vector3(0.3f, 4, 40), 0, 0);
        int[] layers = [6, 8, 11, 13, 15, 22, 27];
        for (var i = 0; i < colliders - 5; i++)
        {
            var pos = new Vector3(rng.NextSingle() * 36 - 18, rng.NextSingle() * 2.5f, rng.NextSingle() * 36 - 18);
            var size = new Vector3(0.2f + rng.NextSingle() * 1.5f, 0.1f + rng.NextSingle() * 1f, 0.2f + rng.NextSingle() * 0.8f);
            var c = Box("Item" + i, pos, size, layers[i % layers.Length], rng.NextSingle() * 360);
            if (i % 10 == 0) c.IsTrigger = true;
        }
    }

    /// <summary>Casts <paramref name="count"/> aim rays of length 5 from eye height in varied directions; returns the hits.</summary>
    public static int CastRays(PhysicsWorld world, int count, int seed = 2)
    {
        var rng = new Random(seed);
        var hits = 0;
        for (var i = 0; i < count; i++)
        {
            var origin = new Vector3(rng.NextSingle() * 30 - 15, 1.6f, rng.NextSingle() * 30 - 15);
            var yaw = rng.NextSingle() * MathF.Tau;
            var pitch = rng.NextSingle() * 1.2f - 0.8f;
            var dir = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
            if (world.Raycast(origin, dir, 5f, LayerMask.Default, out _)) hits++;
        }
        return hits;
    }

    /// <summary>Drops <paramref name="boxes"/> boxes in a heap onto the floor; step the host afterwards to simulate them.</summary>
    public static List<Rigidbody> DropBoxes(GameHost host, int boxes, int seed = 3)
    {
        host.MakeCurrent();
        var rng = new Random(seed);
        var list = new List<Rigidbody>(boxes);
        for (var i = 0; i < boxes; i++)
        {
            var go = new GameObject("Box" + i) { Layer = 6 };
            go.Transform.Position = new Vector3(rng.NextSingle() * 4 - 2, 0.5f + i * 0.3f, rng.NextSingle() * 4 - 2);
            go.Transform.EulerAngles = new Vector3(0, rng.NextSingle() * 360, 0);
            go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.4f, 0.5f);
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = 2f;
            list.Add(rb);
        }
        return list;
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer, float yaw)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }
}
