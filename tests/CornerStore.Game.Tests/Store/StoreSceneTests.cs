/*
 * Checks the built store scene by loading it on a headless host, stepping frames and reading the
 * state that results. Each test takes its own host from StoreOnly and disposes it, so no test
 * leans on objects that another one moved. The static hubs, such as
 * GlobalVariables.GlobalVariablesG, are read after StoreOnly returns, because the scene has to be
 * running before they can be used. Objects are moved by writing their transform, and frames must
 * then be stepped before the effect shows.
 */
using System.Numerics;
using CornerStore.Game.Content;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Tests.Store;

/// <summary>The store building as the game scene builds it: what the aim ray meets, the door, the walkable floor.</summary>
public class StoreSceneTests
{
    /// <summary>
    /// Passing start: false skips CornerStoreGame.Start, while the host's constructor still runs
    /// Install, so the scene can be loaded directly with no start button to press. The caller owns
    /// the returned host and must dispose it.
    /// </summary>
    private static GameTestHost StoreOnly()
    {
        var game = new GameTestHost(start: false);
        game.Host.Scenes.LoadScene(CornerStoreGame.GameScene);
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// The layer is compared in every row, while a null tag or name leaves that part unchecked. The
    /// tag alone does not tell surfaces apart: the sales floor at z = 1 and the storage floor at z
    /// = -6 are both tagged Floor but sit on different layers.
    /// </summary>
    [Theory]
    // From eye height straight down: the sales floor (middle and by the shut expansion), storage, sidewalk, road, checkout counter.
    [InlineData(0f, 1.6f, 1f, 0f, -1f, 0f, StoreLayers.BuildingSurface, "Floor", null)]
    [InlineData(-5.5f, 1.6f, 1f, 0f, -1f, 0f, StoreLayers.BuildingSurface, "Floor", null)]
    [InlineData(0f, 1.6f, -6f, 0f, -1f, 0f, StoreLayers.IndoorSurface, "Floor", null)]
    [InlineData(0f, 1.6f, 8f, 0f, -1f, 0f, StoreLayers.BuildingSurface, "Sidewalk", null)]
    [InlineData(0f, 1.6f, 13f, 0f, -1f, 0f, StoreLayers.FollowOnlySurface, "Road", null)]
    [InlineData(3.5f, 1.6f, 3.5f, 0f, -1f, 0f, StoreLayers.MainCheckout, null, null)]
    // Up into the ceiling, which no placement may use.
    [InlineData(0f, 1.6f, 1f, 0f, 1f, 0f, StoreLayers.Default, null, "Ceiling")]
    // Sideways into walls: the closed entrance, a window, the first expansion wall, the storage divider.
    [InlineData(0.4f, 1.2f, 3f, 0f, 0f, 1f, StoreLayers.Default, null, "DoorB Collider")]
    [InlineData(4f, 1.5f, 3f, 0f, 0f, 1f, StoreLayers.Default, null, null)]
    [InlineData(-3f, 1.5f, 4f, -1f, 0f, 0f, StoreLayers.Default, null, "Expansion Wall LV1 Solid 0")]
    [InlineData(0f, 1.5f, 0f, 0f, 0f, -1f, StoreLayers.Default, null, null)]
    public void The_aim_ray_meets_each_surface_on_its_layer(float x, float y, float z, float dx, float dy, float dz, int layer, string? tag, string? name)
    {
        using var game = StoreOnly();
        Assert.True(game.Host.Physics.Raycast(new Vector3(x, y, z), new Vector3(dx, dy, dz), 10f, LayerMask.Default, out var hit));
        Assert.Equal(layer, hit.Collider.Layer);
        if (tag is not null) Assert.Equal(tag, hit.GameObject.Tag);
        if (name is not null) Assert.Equal(name, hit.GameObject.Name);
    }

    [Fact]
    public void The_walkable_grid_joins_the_sidewalk_the_shop_and_the_storage_and_keeps_walls_out()
    {
        using var game = StoreOnly();
        var nav = game.Host.Navigation;
        Assert.True(nav.IsWalkable(new Vector3(0, 0, 8)));
        Assert.True(nav.IsWalkable(new Vector3(0, 0, 6)));
        Assert.True(nav.IsWalkable(new Vector3(-4.3f, 0, -3)));
        Assert.True(nav.IsWalkable(new Vector3(0, 0, -6)));
        // Same depth as the walkable point (0, 0, 6) but off to the side, so the front must not be
        // open along its whole width.
        Assert.False(nav.IsWalkable(new Vector3(4f, 0, 6)));
        // A ray straight down at x = -5.5, z = 1 does meet floor, so having a floor is not enough
        // to make a spot walkable.
        Assert.False(nav.IsWalkable(new Vector3(-6f, 0, 1)));
        Assert.False(nav.IsWalkable(new Vector3(0, 0, 14)));
    }

    [Fact]
    public void The_sliding_door_opens_for_a_walker_and_not_for_a_box_and_closes_behind_the_last()
    {
        using var game = StoreOnly();
        // The player stays well inside, away from the door.
        GlobalVariables.GlobalVariablesG!.playerController.Transform.Position = new Vector3(0, 0, -1);
        game.Frames(2);
        var doorA = game.Find("DoorA").GetComponent<SlidingLeaf>()!;
        // Read while the leaf is still shut, since both the opening distance and the return are
        // measured against it.
        var closedX = doorA.Transform.LocalPosition.X;

        var box = new GameObject("Box") { Layer = 6 };
        box.Transform.Position = new Vector3(0, 0.4f, 8);
        box.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        box.AddComponent<Rigidbody>().IsKinematic = true;
        game.Frames(2);
        // The box ends further in than the z = 7.2 at which the walker opens the door, so distance
        // is not what keeps the leaf shut.
        box.Transform.Position = new Vector3(0, 0.4f, 6.6f);
        game.Frames(40);
        Assert.Equal(0, doorA.Openness);

        var walker = new GameObject("Walker") { Layer = OpenDoorLayer };
        walker.Transform.Position = new Vector3(0, 0, 9);
        var mover = walker.AddComponent<CharacterMover>();
        game.Frames(2);
        var slide = GameContent.SfxClips[26];
        walker.Transform.Position = new Vector3(0, 0, 7.2f);
        game.Frames(60);
        Assert.Equal(1, doorA.Openness);
        Assert.True(doorA.Transform.LocalPosition.X < closedX - 1f);
        // Played covers the whole test so far, so a count of one also shows that the box set off
        // no slide sound. Closing adds the second.
        Assert.Equal(1, game.Audio.Played.Count(p => p.Clip == slide));

        walker.Transform.Position = new Vector3(0, 0, 10);
        game.Frames(60);
        Assert.Equal(0, doorA.Openness);
        Assert.Equal(closedX, doorA.Transform.LocalPosition.X, 3);
        Assert.Equal(2, game.Audio.Played.Count(p => p.Clip == slide));
        _ = mover;
    }

    private const int OpenDoorLayer = 9;

    [Fact]
    public void The_shredder_lid_opens_while_its_animator_plays_the_open_state()
    {
        using var game = StoreOnly();
        var lid = game.Find("Shredder Lid");
        var animator = lid.GetComponent<Animator>()!;
        // Only the animator is driven from here on. The lid has to follow its state and reach
        // exactly 1, then exactly 0, within 40 frames each.
        animator.Play("OpenLid");
        game.Frames(40);
        Assert.Equal(1, lid.GetComponent<HingedLid>()!.Openness);
        Assert.True(lid.Transform.Forward.Y < -0.5f || lid.Transform.Up.Z < -0.5f);
        animator.Play("CloseLid");
        game.Frames(40);
        Assert.Equal(0, lid.GetComponent<HingedLid>()!.Openness);
    }

    [Fact]
    public void The_hubs_receive_the_store_anchors_and_waypoints()
    {
        using var game = StoreOnly();
        var gv = GlobalVariables.GlobalVariablesG!;
        var shop = ShopVariable.ShopGlobal!;
        var save = SaveGameData.SaveGameGlobal!;
        Assert.True(gv.CityNew.ActiveInHierarchy);
        Assert.Equal(StoreLayout.RevertPoint, gv.revertPoint.Position);
        Assert.Equal(5, gv.shopFloorMaterials.Count);
        Assert.NotEmpty(shop.LookWaypoints);
        Assert.NotEmpty(shop.LeaveWaypoints);
        Assert.NotEmpty(shop.WaitCheckOut);
        Assert.NotEmpty(shop.CheckoutSlots);
        Assert.NotNull(shop.shopCameraReal);
        Assert.NotEmpty(save.slots);
        Assert.NotEmpty(save.bigBoxSlots);
        // Assert.All passes on an empty list, so this check relies on the NotEmpty check on slots
        // above.
        Assert.All(save.slots, t => Assert.True(t.Position.Z > StoreLayout.FrontZ));
    }

    [Fact]
    public void A_box_that_falls_out_of_the_world_is_caught_and_put_back_in_the_shop()
    {
        using var game = StoreOnly();
        var box = GlobalVariables.GlobalVariablesG!.spawnBox.SpawnCustomBox("Butter Cookies", 8)!;
        // Waits for all 8 items, so that the fall is tested on a filled box.
        Assert.True(game.Until(() => box.activeOccupiedSlot == 8, 120));
        box.Transform.Position = new Vector3(60, -9, 60);
        Assert.True(game.Until(() => Vector3.Distance(box.Transform.Position, StoreLayout.RevertPoint) < 1.5f, 120),
            $"The box stayed at {box.Transform.Position}.");
    }
}
