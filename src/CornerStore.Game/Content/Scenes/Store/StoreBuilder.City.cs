/*
 * Builds the shop's surroundings: a row of houses over the street, two neighbours on each side,
 * two hills and the boundary fences. BuildCity opens one mesh builder per material and passes both
 * to House, which appends its boxes and records one collision box in the shared solids list. After
 * the last house the meshes are emitted onto the city object and the list becomes colliders. The
 * fences hang under the scene root instead and have no mesh.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Store;

public static partial class StoreBuilder
{
    /// <summary>
    /// The street row cycles through these by index modulo the length, but the neighbours take
    /// entries 1 to 4 directly, so keep at least five.
    /// </summary>
    private static readonly Color[] FacadeColors =
    [
        StorePalette.Hex("#E8C9A0"), StorePalette.Hex("#B9D2DA"), StorePalette.Hex("#DDBBC6"), StorePalette.Hex("#CADBB1"),
        StorePalette.Hex("#F0DDB0"), StorePalette.Hex("#C7C2D9"), StorePalette.Hex("#E3B79A"),
    ];

    private static readonly Color WindowColor = StorePalette.Hex("#5D7C98");
    private static readonly Color WindowLit = StorePalette.Hex("#F4E3A6");

    /// <summary>
    /// The city backdrop (`CityNew`): a row of houses and shops across the street and neighbours on both
    /// sides of the store, seen through the windows and from the sidewalk.
    /// </summary>
    private static void BuildCity(StoreObjects s)
    {
        var city = new GameObject("CityNew", s.Root.Transform);
        s.CityNew = city;
        var g = new MeshGroup();
        var b = g.For(s.Materials.Plain);
        var lit = g.For(s.Materials.Lamp);
        var brand = StorePalette.Brand;
        var solids = new List<(Vector3, Vector3)>();

        // Across the street, facing the shop (-Z).
        var x = -StreetEndX - 6f;
        var i = 0;
        while (x < StreetEndX + 6f)
        {
            var w = 6f + 4f * Hash01(i, 11);
            var h = 6.5f + 7f * Hash01(i, 23);
            // The centre lies half the depth of 10 behind the front, which puts the facades at
            // RoadFarZ + 3.5, level with the front fence. Taking 0.3 off the width leaves a slit
            // between houses.
            House(b, lit, solids, new Vector3(x + w / 2, 0, RoadFarZ + 3.5f + 5f), new Vector3(w - 0.3f, h, 10f), FacadeColors[i % FacadeColors.Length], -1, i,
                i % 3 == 1 ? StorePalette.Hex("#C0553F") : i % 3 == 2 ? brand : StorePalette.Hex("#3F6FA0"));
            x += w;
            i++;
        }
        // Neighbours beside the store, fronts in line with it (+Z).
        var depth = FrontZ - BackZ;
        // Each centre is a gap plus half the width away from the shop: 1.5 + 5 for a width of 10.
        // That house ends at 11.5 and the next starts at 12, so a new width means moving centres
        // too.
        House(b, lit, solids, new Vector3(ShopMaxX + 1.5f + 5f, 0, (FrontZ + BackZ) / 2), new Vector3(10f, 9f, depth), FacadeColors[1], 1, 40, StorePalette.Hex("#C0553F"));
        House(b, lit, solids, new Vector3(ShopMaxX + 12f + 6f, 0, (FrontZ + BackZ) / 2), new Vector3(12f, 12f, depth), FacadeColors[4], 1, 41, StorePalette.Hex("#3F6FA0"));
        House(b, lit, solids, new Vector3(ShopMinX - 1.5f - 5.5f, 0, (FrontZ + BackZ) / 2), new Vector3(11f, 10f, depth), FacadeColors[2], 1, 42, StorePalette.Hex("#8A5FA0"));
        House(b, lit, solids, new Vector3(ShopMinX - 13f - 6f, 0, (FrontZ + BackZ) / 2), new Vector3(12f, 8f, depth), FacadeColors[3], 1, 43, brand);
        // Far hills close the view at the street's ends.
        foreach (var hx in new[] { -StreetEndX - 14f, StreetEndX + 14f })
            b.AddSphere(new Vector3(hx, -4f, 13f), 16f, 10, 6, StorePalette.GrassDark);
        g.Emit(city);
        foreach (var (center, size) in solids)
            StoreParts.Solid(city.Transform, "House", center, size);

        // Invisible fences keep the player in the neighbourhood: the street's ends and the fields behind.
        var fences = new GameObject("Boundary", s.Root.Transform).Transform;
        const float fence = 4f;
        foreach (var end in new[] { -StreetEndX - 1f, StreetEndX + 1f })
            StoreParts.Solid(fences, "Boundary End", new Vector3(end, fence / 2, (BackZ - 20f + RoadFarZ + 4f) / 2), new Vector3(0.4f, fence, RoadFarZ + 24f - BackZ));
        // The length reaches both end fences at StreetEndX + 1, so the corners stay closed.
        StoreParts.Solid(fences, "Boundary Back", new Vector3(0, fence / 2, BackZ - 20f), new Vector3(2 * StreetEndX + 2f, fence, 0.4f));
        StoreParts.Solid(fences, "Boundary Front", new Vector3(0, fence / 2, RoadFarZ + 3.4f), new Vector3(2 * StreetEndX + 2f, fence, 0.4f));
    }


    /// <summary>A simple town house: facade, roof cap, window rows, and a shop front with an awning on the ground floor.</summary>
    private static void House(MeshBuilder b, MeshBuilder lit, List<(Vector3, Vector3)> solids, Vector3 baseCenter, Vector3 size, Color facade, int faceZ, int seed,
        Color awning)
    {
        // baseCenter lies on the ground while boxes are placed by their middle, hence the half
        // height. Only the body collides, not the awning.
        solids.Add((baseCenter + new Vector3(0, size.Y / 2, 0), size));
        var side = StorePalette.Shade(facade, 0.9f);
        b.AddBox(baseCenter + new Vector3(0, size.Y / 2, 0), size, new BoxColors(side, side, StorePalette.Roof, side, facade, facade));
        b.AddBox(baseCenter + new Vector3(0, size.Y + 0.15f, 0), new Vector3(size.X + 0.3f, 0.3f, size.Z + 0.3f), StorePalette.Shade(facade, 0.75f));
        var faceZPos = baseCenter.Z + faceZ * (size.Z / 2 + 0.01f);
        // The ground floor takes 3.6 and each storey 3: a height of 12 gives 8.4 / 3, cut to 2
        // rows. The minimum of one row needs a house taller than 5.35, where the first windows
        // end.
        var floors = Math.Max(1, (int)((size.Y - 3.6f) / 3f));
        var cols = Math.Max(1, (int)(size.X / 2.2f));
        for (var f = 0; f < floors; f++)
        for (var c = 0; c < cols; c++)
        {
            var wx = baseCenter.X - size.X / 2 + size.X * (c + 0.5f) / cols;
            var wy = 4.6f + f * 3f;
            // Multiplying the seed by 31 keeps the hash inputs of different houses apart for up to
            // 31 storeys.
            var on = Hash01(seed * 31 + f, c) > 0.78f;
            (on ? lit : b).AddBox(new Vector3(wx, wy, faceZPos), new Vector3(1.1f, 1.5f, 0.04f), on ? WindowLit : WindowColor);
            b.AddBox(new Vector3(wx, wy - 0.82f, faceZPos + faceZ * 0.04f), new Vector3(1.3f, 0.1f, 0.1f), StorePalette.Trim);
        }
        // Ground floor: a wide shop window, a door and an awning.
        b.AddBox(new Vector3(baseCenter.X - 0.6f, 1.5f, faceZPos), new Vector3(size.X * 0.55f, 1.8f, 0.05f), WindowColor);
        b.AddBox(new Vector3(baseCenter.X + size.X * 0.32f, 1.1f, faceZPos), new Vector3(1.0f, 2.2f, 0.05f), StorePalette.WoodDark);
        var az = faceZPos + faceZ * 0.6f;
        b.AddBox(new Vector3(baseCenter.X, 2.95f, az), new Vector3(size.X * 0.8f, 0.12f, 1.2f), awning);
        b.AddBox(new Vector3(baseCenter.X, 2.8f, faceZPos + faceZ * 1.18f), new Vector3(size.X * 0.8f, 0.3f, 0.04f), awning);
        b.AddBox(new Vector3(baseCenter.X, 3.4f, faceZPos + faceZ * 0.03f), new Vector3(size.X * 0.6f, 0.5f, 0.06f), StorePalette.Shade(awning, 0.7f));
    }
}
