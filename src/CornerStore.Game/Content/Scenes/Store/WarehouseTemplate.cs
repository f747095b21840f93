using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>
/// The storage rack ("Warehouse"): steel uprights, orange beams and three levels of three box spots.
/// The frame is the rack's body (aimed at to move or sell it); the boards are surfaces a carried box
/// can be put down on, so it drops into the spot below.
/// </summary>
public static class WarehouseTemplate
{
    public const string Name = WarehouseHolder.KindName;
    public const float Width = 2.4f, Depth = 0.7f, Height = 2.1f;
    public static readonly float[] Levels = [0.1f, 0.8f, 1.5f];
    public static readonly float[] Columns = [-0.78f, 0f, 0.78f];

    private static readonly Material Frame = new(Color.White, "Rack");
    private static readonly Lazy<Mesh> FrameMesh = new(BuildMesh);

    public static Template Register() => TemplateLibrary.Register(Name, Build);

    /// <summary>Where the underside of the box in spot <paramref name="i"/> rests, in the rack's space.</summary>
    public static Vector3 SpotBottom(int i) => new(Columns[i % Columns.Length], Levels[i / Columns.Length] + 0.03f, 0);

    public static int SpotCount => Levels.Length * Columns.Length;

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject(Name, parent) { Layer = StoreLayers.StorageRacks };
        var r = root.AddComponent<MeshRenderer>();
        r.Mesh = FrameMesh.Value;
        r.Material = Frame;
        r.IsStatic = true;

        // The body: the two end frames and the top, so the boards stay open to the aim.
        foreach (var x in new[] { -Width / 2 + 0.04f, Width / 2 - 0.04f })
            StoreParts.Solid(root.Transform, "Rack End", new Vector3(x, Height / 2, 0), new Vector3(0.08f, Height, Depth), StoreLayers.StorageRacks);
        StoreParts.Solid(root.Transform, "Rack Top", new Vector3(0, Height - 0.03f, 0), new Vector3(Width, 0.06f, Depth), StoreLayers.StorageRacks);
        for (var i = 0; i < Levels.Length; i++)
            StoreParts.Solid(root.Transform, $"Rack Board {i}", new Vector3(0, Levels[i], 0), new Vector3(Width - 0.16f, 0.04f, Depth - 0.04f),
                StoreLayers.FollowOnlySurface);
        var nav = root.AddComponent<NavObstacle>();
        nav.Center = new Vector3(0, Height / 2, 0);
        nav.Size = new Vector3(Width, Height, Depth);

        var holder = root.AddComponent<WarehouseHolder>();
        holder.myType = FurnitureGhosts.Of(Name);
        var spots = new BoxTrigger[SpotCount];
        for (var i = 0; i < SpotCount; i++) spots[i] = BoxTemplates.BuildRackSlot(root.Transform, SpotBottom(i), $"BoxSpot{i + 1:00}");
        holder.boxTriggers = spots;
        return root;
    }

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        var steel = StorePalette.RackBlue;
        var beam = StorePalette.RackOrange;
        var board = StorePalette.Shade(StorePalette.Wood, 1.05f);
        foreach (var x in new[] { -Width / 2 + 0.04f, Width / 2 - 0.04f })
        foreach (var z in new[] { -Depth / 2 + 0.04f, Depth / 2 - 0.04f })
        {
            b.AddBox(new Vector3(x, Height / 2, z), new Vector3(0.07f, Height, 0.07f), steel);
            b.AddBox(new Vector3(x, 0.01f, z), new Vector3(0.12f, 0.02f, 0.12f), StorePalette.SteelDark);
        }
        foreach (var x in new[] { -Width / 2 + 0.04f, Width / 2 - 0.04f })
        for (var y = 0.35f; y < Height; y += 0.5f)
            b.AddBox(new Vector3(x, y, 0), new Vector3(0.03f, 0.03f, Depth - 0.08f), steel);
        foreach (var y in Levels.Append(Height - 0.03f))
        foreach (var z in new[] { -Depth / 2 + 0.04f, Depth / 2 - 0.04f })
            b.AddBox(new Vector3(0, y - 0.02f, z), new Vector3(Width - 0.08f, 0.08f, 0.05f), beam);
        // Boards stand a little above the beams they rest on, so their tops never share a plane.
        foreach (var y in Levels)
            b.AddBox(new Vector3(0, y + 0.013f, 0), new Vector3(Width - 0.16f, 0.02f, Depth - 0.08f), board);
        b.AddBox(new Vector3(0, Height - 0.03f, 0), new Vector3(Width - 0.09f, 0.02f, Depth - 0.08f), StorePalette.Shade(StorePalette.Steel, 1.1f));
        return b.Build("Rack");
    }
}
