using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Store;

/// <summary>From inside the shop, what its walls hide is not drawn, and what the player sees is.</summary>
public class OcclusionCullingTests
{
    [Fact]
    public void Inside_the_new_shop_the_walls_hide_the_rooms_and_houses_behind_them_until_a_wall_is_bought_away()
    {
        var game = new GameTestHost();
        try
        {
            game.EnterStore();
            var world = game.Host.Rendering;
            var camera = Camera.Main!;
            // In the middle of the shop, looking at the closed expansion wall on the left.
            camera.Transform.Position = new Vector3(0, 1.6f, 1.5f);
            camera.Transform.EulerAngles = new Vector3(0, 90, 0);
            List<MeshRenderer> visible = new();
            List<StaticBatch> statics = new();
            List<BakedBatch> dynamic = new();
            world.Prepare();
            world.Cull(camera, visible, statics, dynamic);

            // The neighbours' houses beside the shop are in the view's frustum, but behind its side walls (the houses
            // across the street show through the front windows).
            var frustum = camera.Frustum;
            var houses = world.StaticBatches.Where(b => b.Bounds.Max.X < StoreLayout.ShopMinX - 0.5f && b.Bounds.Max.Z < StoreLayout.FrontZ + 0.5f &&
                frustum.Intersects(b.Bounds)).ToList();
            Assert.NotEmpty(houses);
            Assert.DoesNotContain(statics, houses.Contains);
            Assert.True(world.Occluded >= houses.Count);
            // So is the closed room behind the wall, while the shop's floor and fittings in view are drawn.
            static bool InRoom(StaticBatch b) =>
                b.Bounds.Min.X > -11.5f && b.Bounds.Max.X < -5.95f && b.Bounds.Min.Z > StoreLayout.DividerZ - 0.2f && b.Bounds.Max.Z < StoreLayout.FrontZ + 0.2f;
            Assert.Contains(world.StaticBatches, InRoom);
            Assert.DoesNotContain(statics, InRoom);
            Assert.Contains(statics, b => b.Bounds.Contains(new Vector3(-3f, 1, 1.5f)));

            // Bought away, the wall takes its occluders with it.
            game.Find("Expansion Wall LV1").SetActive(false);
            world.Prepare();
            world.Cull(camera, visible, statics, dynamic);
            Assert.Contains(statics, InRoom);
        }
        finally
        {
            game.Dispose();
        }
    }
}
