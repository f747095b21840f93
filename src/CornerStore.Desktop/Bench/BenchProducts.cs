/*
 * Builds a block of small product objects for draw benchmarks and switches on as many as a
 * measurement needs. Build is called once with the largest count, and Show then only toggles
 * objects, so no meshes are built between measurements.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Desktop.Bench;

/// <summary>
/// Stand-ins for stocked shelves: bottles and cartons in rows and levels in front of the demo camera, each
/// its own dynamic renderer, like products a fill has put in place.
/// </summary>
internal static class BenchProducts
{
    private const int PerRow = 50, Levels = 5;

    public static List<GameObject> Build(int count)
    {
        var bottle = new MeshBuilder();
        bottle.AddCylinder(Vector3.Zero, 0.045f, 0.18f, 8, new Color(0.3f, 0.62f, 0.86f));
        bottle.AddFrustum(new Vector3(0, 0.18f, 0), 0.045f, 0.015f, 0.07f, 8, new Color(0.26f, 0.53f, 0.73f));
        var carton = new MeshBuilder();
        carton.AddBox(new Vector3(0, 0.11f, 0), new Vector3(0.14f, 0.22f, 0.09f), BoxColors.WithTop(new Color(0.95f, 0.77f, 0.25f), new Color(0.8f, 0.6f, 0.2f)));
        var meshes = new[] { bottle.Build("bench bottle"), carton.Build("bench carton") };
        var materials = new[] { new Material(Color.White, "bench product"), new Material(new Color(0.9f, 0.95f, 1f), "bench product 2") };
        var list = new List<GameObject>(count);
        // Fills a level of 50, then the next level up, then the next row. Product 320 is in row 1,
        // level 1, column 20, at x -1, y 0.41, z -0.6.
        for (var i = 0; i < count; i++)
        {
            var row = i / (PerRow * Levels);
            var level = i / PerRow % Levels;
            // Created inactive; nothing is drawn until Show picks a count.
            var go = new GameObject($"Bench product {i}", null, active: false);
            go.Transform.Position = new Vector3(-5f + i % PerRow * 0.2f, 0.05f + level * 0.36f, -1.2f + row * 0.6f);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = meshes[i % 2];
            // Changes every seven products while the mesh alternates every one, so all four
            // pairings of mesh and material occur.
            r.Material = materials[i / 7 % 2];
            list.Add(go);
        }
        return list;
    }

    public static void Show(List<GameObject> products, int count)
    {
        // A count above the number built shows them all, and zero hides them all.
        for (var i = 0; i < products.Count; i++) products[i].SetActive(i < count);
    }
}
