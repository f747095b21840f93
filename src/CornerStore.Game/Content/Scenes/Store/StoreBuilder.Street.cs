/*
 * Builds the outdoor scenery as one static picture plus a handful of colliders. BuildStreet
 * gathers the paving, road, grass and, through StreetFurniture and Tree, the street furniture in a
 * single mesh builder, emits it onto the "Street" object, and then adds box colliders for the
 * ground surfaces. Flat layers are kept a few millimetres apart in height so that overlapping ones
 * don't flicker. The furniture helpers receive just the mesh builder, so posts, trees and the
 * bench get no colliders here.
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
    /// The curbs, road, markings, far grass and their colliders all take their height from this. It
    /// has to stay below 0.005, because a curb's height is 0.005 - RoadLevel, here 0.105.
    /// </summary>
    private const float RoadLevel = -0.1f;

    /// <summary>The street in front: sidewalk, curb, road with markings, the far sidewalk, the ground around.</summary>
    private static void BuildStreet(StoreObjects s)
    {
        var go = new GameObject("Street", s.Root.Transform);
        var g = new MeshGroup();
        var b = g.For(s.Materials.Plain);
        // The wall is centred on FrontZ, so paving starts at its outer face.
        var front = FrontZ + WallThickness / 2;

        // Sidewalk slabs, a curb, then the road a step lower.
        for (var x = -StreetEndX; x < StreetEndX - 1e-3f; x += 1.5f)
        for (var z = front; z < SidewalkFarZ - 1e-3f; z += 1.5f)
        {
            // The last row is cut at the curb's inner edge, 0.25 short of the road.
            var z1 = MathF.Min(z + 1.5f, SidewalkFarZ - 0.25f);
            // A row starting inside the curb strip has no depth left: one starting 0.2 before
            // SidewalkFarZ would end 0.05 before its own start.
            if (z1 <= z) continue;
            // Doubling turns the 1.5 step into 3, so neighbouring slabs hash different whole
            // numbers; the shade stays within 0.97 to 1.03 and is the same on each build.
            var k = 0.97f + 0.06f * Hash01((int)(x * 2), (int)(z * 2));
            // The slab falls 0.02 short of its cell both ways, and the darker or lighter base
            // plane below shows through as the joint.
            b.AddPlane(new Vector3(x + 0.75f, 0.002f, (z + z1) / 2), new Vector2(1.48f, z1 - z - 0.02f), StorePalette.Shade(StorePalette.Sidewalk, k));
        }
        b.AddPlane(new Vector3(0, 0, (front + SidewalkFarZ) / 2), new Vector2(2 * StreetEndX, SidewalkFarZ - front), StorePalette.SidewalkLine);
        b.AddBox(new Vector3(0, (RoadLevel + 0.005f) / 2, SidewalkFarZ - 0.125f), new Vector3(2 * StreetEndX, 0.005f - RoadLevel, 0.25f), StorePalette.Curb);
        b.AddPlane(new Vector3(0, RoadLevel, (SidewalkFarZ + RoadFarZ) / 2), new Vector2(2 * StreetEndX, RoadFarZ - SidewalkFarZ), StorePalette.Asphalt);
        var mid = (SidewalkFarZ + RoadFarZ) / 2;
        for (var x = -StreetEndX + 1; x < StreetEndX; x += 4f)
            b.AddPlane(new Vector3(x, RoadLevel + 0.003f, mid), new Vector2(2f, 0.14f), StorePalette.RoadPaint);
        // A zebra crossing in front of the entrance.
        for (var i = 0; i < 7; i++)
            b.AddPlane(new Vector3(-1.8f + i * 0.6f, RoadLevel + 0.004f, mid), new Vector2(0.35f, RoadFarZ - SidewalkFarZ - 1.2f), StorePalette.RoadPaint);
        // Mirrors the near curb: it fills the first 0.25 beyond the road, and the far paving is
        // drawn from there on.
        b.AddBox(new Vector3(0, (RoadLevel + 0.005f) / 2, RoadFarZ + 0.125f), new Vector3(2 * StreetEndX, 0.005f - RoadLevel, 0.25f), StorePalette.Curb);
        b.AddPlane(new Vector3(0, 0.002f, RoadFarZ + 1.75f), new Vector2(2 * StreetEndX, 3f), StorePalette.Sidewalk);
        // Grass around and behind the building, and at both ends of the street.
        b.AddPlane(new Vector3(0, -0.02f, (BackZ - 30f + front) / 2), new Vector2(2 * StreetEndX + 40f, front - BackZ + 30f), StorePalette.Grass);
        b.AddPlane(new Vector3(0, RoadLevel - 0.02f, 45f), new Vector2(2 * StreetEndX + 40f, 60f), StorePalette.GrassDark);

        // Adds to the same builder, so it has to run before Emit.
        StreetFurniture(b, front);
        g.Emit(go);

        // The box's top lies at 0, level with the shop floor. Of the street's colliders, this one
        // alone is a BuildingSurface.
        StoreParts.Solid(go.Transform, "Sidewalk", new Vector3(0, -0.1f, (front + SidewalkFarZ) / 2), new Vector3(2 * StreetEndX, 0.2f, SidewalkFarZ - front),
            StoreLayers.BuildingSurface, "Sidewalk");
        StoreParts.Solid(go.Transform, "Road", new Vector3(0, RoadLevel - 0.1f, (SidewalkFarZ + RoadFarZ) / 2), new Vector3(2 * StreetEndX, 0.2f, RoadFarZ - SidewalkFarZ),
            StoreLayers.FollowOnlySurface, "Road");
        StoreParts.Solid(go.Transform, "Far Sidewalk", new Vector3(0, -0.1f, RoadFarZ + 1.75f), new Vector3(2 * StreetEndX, 0.2f, 3.5f), StoreLayers.FollowOnlySurface);
        // The grass beside and behind the building is level with the floor; beyond the road it lies lower.
        StoreParts.Solid(go.Transform, "Ground", new Vector3(0, -0.32f, FrontZ - 35f), new Vector3(2 * StreetEndX + 40f, 0.6f, 70f), StoreLayers.FollowOnlySurface, "Ground");
        // Starts where the far sidewalk's collider ends, at RoadFarZ + 3.5, and its top is
        // RoadLevel - 0.02, matching the dark grass.
        StoreParts.Solid(go.Transform, "Ground Far", new Vector3(0, RoadLevel - 0.32f, RoadFarZ + 33.5f), new Vector3(2 * StreetEndX + 40f, 0.6f, 60f),
            StoreLayers.FollowOnlySurface, "Ground");
    }

    /// <summary>Lamp posts, trees in pits, a bench and a bin along the shop's sidewalk.</summary>
    private static void StreetFurniture(MeshBuilder b, float front)
    {
        var curbZ = SidewalkFarZ - 0.6f;
        foreach (var x in new[] { -31f, -19f, -7f, 7f, 19f, 31f })
        {
            b.AddCylinder(new Vector3(x, 0, curbZ), 0.07f, 4.2f, 8, StorePalette.SteelDark);
            // Reaches from just behind the post 0.85 towards the shop, so the lamp head hangs over
            // the sidewalk, not the road.
            b.AddBox(new Vector3(x, 4.2f, curbZ - 0.4f), new Vector3(0.08f, 0.08f, 0.9f), StorePalette.SteelDark);
            b.AddBox(new Vector3(x, 4.12f, curbZ - 0.8f), new Vector3(0.3f, 0.1f, 0.5f), StorePalette.SteelDark);
            b.AddBox(new Vector3(x, 4.06f, curbZ - 0.8f), new Vector3(0.24f, 0.02f, 0.42f), StorePalette.LampPanel);
        }
        foreach (var x in new[] { -13.5f, -8.5f, 8.5f, 13.5f, -24f, 24f })
        {
            // The pit's top at 0.012 clears both the slabs and the curb, whose strip it overlaps.
            b.AddBox(new Vector3(x, 0.006f, curbZ), new Vector3(1.0f, 0.012f, 1.0f), StorePalette.Shade(StorePalette.Trunk, 0.8f));
            Tree(b, new Vector3(x, 0, curbZ), 1f + 0.2f * Hash01((int)x, 3));
        }
        // Bench and bin left of the entrance, a chalkboard stand right of it.
        var bx = -3.8f;
        var bz = front + 1.6f;
        b.AddBox(new Vector3(bx, 0.45f, bz), new Vector3(1.6f, 0.05f, 0.45f), StorePalette.Wood);
        // The backrest is on the road side, so the bench faces the shop.
        b.AddBox(new Vector3(bx, 0.75f, bz + 0.2f), new Vector3(1.6f, 0.3f, 0.04f), StorePalette.Wood);
        foreach (var dx in new[] { -0.7f, 0.7f }) b.AddBox(new Vector3(bx + dx, 0.22f, bz), new Vector3(0.06f, 0.44f, 0.4f), StorePalette.SteelDark);
        b.AddCylinder(new Vector3(-5.6f, 0, front + 1.6f), 0.25f, 0.85f, 10, StorePalette.BrandDark);
        b.AddCylinder(new Vector3(-5.6f, 0.85f, front + 1.6f), 0.27f, 0.05f, 10, StorePalette.SteelDark);
        // Tilts about the foot first and then moves into place; the other order would swing the
        // stand around the world's X axis. The negative angle, about 10 degrees, leans the top
        // towards the shop and turns the written face, on +Z, slightly up to the street.
        using (b.Transformed(Matrix4x4.CreateRotationX(-0.18f) * Matrix4x4.CreateTranslation(1.9f, 0, front + 1.3f)))
        {
            b.AddBox(new Vector3(0, 0.55f, 0), new Vector3(0.6f, 1.1f, 0.04f), StorePalette.Wood);
            b.AddBox(new Vector3(0, 0.58f, 0.021f), new Vector3(0.5f, 0.8f, 0.004f), new Color(0.16f, 0.2f, 0.18f));
            b.AddBox(new Vector3(0, 0.78f, 0.024f), new Vector3(0.36f, 0.05f, 0.003f), StorePalette.Trim);
            b.AddBox(new Vector3(-0.05f, 0.62f, 0.024f), new Vector3(0.3f, 0.04f, 0.003f), StorePalette.Accent);
            b.AddBox(new Vector3(0.02f, 0.48f, 0.024f), new Vector3(0.34f, 0.04f, 0.003f), StorePalette.Trim);
        }
    }

    private static void Tree(MeshBuilder b, Vector3 at, float size)
    {
        b.AddFrustum(at, 0.12f * size, 0.08f * size, 1.8f * size, 6, StorePalette.Trunk);
        // The crown reaches down to 1.4 * size, below the trunk's top at 1.8 * size, so no gap
        // shows. Each offset scales with size, which keeps that overlap for larger trees.
        b.AddSphere(at + new Vector3(0, 2.4f * size, 0), 1.0f * size, 8, 5, StorePalette.Leaves);
        b.AddSphere(at + new Vector3(0.45f * size, 2.9f * size, 0.2f * size), 0.65f * size, 7, 4, StorePalette.LeavesLight);
        b.AddSphere(at + new Vector3(-0.4f * size, 2.75f * size, -0.3f * size), 0.6f * size, 7, 4, StorePalette.Leaves);
    }
}
