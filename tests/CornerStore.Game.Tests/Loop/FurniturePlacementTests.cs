/*
 * Drives furniture placement through the player's own view and buttons, and also asks the ghost
 * directly whether a pose is allowed. Tests that play it through call Unpack, which spawns a
 * furniture box, opens it and returns the live ghost; aiming then moves that ghost, and Place
 * turns it into a real piece or is refused. Tests of the rules alone create a ghost far below the
 * floor and pass it poses. Moving an existing rack or counter uses the same ghost, started with
 * the Move button. Results are read from the scene, the saved record, the toasts and the walkers'
 * grid.
 */
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Loop;

/// <summary>Placing furniture with the ghost in the real store: the grid, the turns, the colours and the refusals.</summary>
public class FurniturePlacementTests
{
    /// <summary>
    /// Deliberately off the centre of its cell: the grid takes it to (2.25, 0, 0.75).
    /// </summary>
    public static readonly Vector3 OpenFloor = new(2.1f, 0, 0.6f);

    /// <summary>
    /// Cells are counted from min, and the result is the middle of the cell. With size 0.5 and min
    /// -6, x 2.1 lies 8.1 from the edge, in cell 16, whose middle is -6 + 16.5 * 0.5 = 2.25. The
    /// second row checks that -0.01 goes to -0.5 and not across zero to 0.5. Height passes through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, -10f, 3.7f, -2.2f, 3.5f, -2.5f)]
    [InlineData(1f, -10f, -0.01f, 0.99f, -0.5f, 0.5f)]
    [InlineData(0.5f, -6f, 2.1f, 0.6f, 2.25f, 0.75f)]
    public void The_ghost_goes_to_the_middle_of_the_cell_under_the_aim(float size, float min, float x, float z, float sx, float sz)
    {
        var snapped = GridOnGround.Snap(new Vector3(x, 0.3f, z), new Vector3(min, 0, min), size);
        Assert.Equal(new Vector3(sx, 0.3f, sz), snapped);
    }

    /// <summary>Puts a furniture box of <paramref name="kind"/> on the floor beside the player and unpacks it as a player would.</summary>
    internal static RaycastGhost Unpack(StoreVisit v, string kind, Vector3? at = null)
    {
        var big = v.G.spawnBox.SpawnCustomBigBox(BoxTemplates.FurnitureBox(kind))!;
        // Kinematic, so the box hangs where it is put and neither falls nor rolls away before the
        // view reaches it.
        big.rb.IsKinematic = true;
        big.Transform.Position = at ?? v.Body.Position + new Vector3(-0.9f, 0.4f, -0.6f);
        big.Transform.Rotation = Quaternion.Identity;
        v.Frames(2);
        v.LookAt(StoreVisit.CenterOf(big.GameObject));
        v.Press(v.G.UnpackButton);
        Assert.True(v.G.buildingPlaceMode, "Unpacking did not start a placement.");
        Assert.True(StoreVisit.Shown(v.G.ghostHUD));
        return v.G.globalGhost!;
    }

    [Fact]
    public void An_unpacked_unit_follows_the_aim_turns_a_quarter_and_stands_where_the_ghost_was_placed()
    {
        using var v = new StoreVisit(new GameTestHost());
        // The store starts with shelves of its own, so the test counts the increase and not the
        // total.
        var units = GameObject.FindObjectsOfType<ShelfDataHolder>().Count;
        var ghost = Unpack(v, "Shelf-Single");

        v.LookAt(OpenFloor, 20);
        var cell = new Vector3(2.25f, 0, 0.75f);
        // The target jumps to the cell at once, while the visible ghost glides after it. That is
        // why the target is compared exactly and the transform with a tolerance, after the aim has
        // been held for a while.
        Assert.Equal(cell, ghost.TargetPosition);
        Assert.True(Vector3.Distance(cell, ghost.Transform.Position) < 0.01f, "The ghost glides to its cell within a third of a second.");
        Assert.True(ghost.Placeable);
        Assert.Same(FurnitureGhosts.Placeable, ghost.myRenderers[0].Material);
        Assert.True(StoreVisit.Shown(v.G.ghostPlace));

        // Two quick presses make one quarter turn; Place waits for the turn to end.
        v.Press(v.Button("TurnRightButton"));
        // Clicked while the first turn is still running. The click itself succeeds, yet the yaw
        // checked below is 90 and not 180, so the second press must be ignored.
        Assert.True(v.Button("TurnRightButton").Click());
        v.Frames(2);
        Assert.False(StoreVisit.Shown(v.G.ghostPlace));
        v.Seconds(0.6f);
        Assert.Equal(90, MathUtil.ToEulerDegrees(ghost.TargetRotation).Y, 1);
        Assert.True(StoreVisit.Shown(v.G.ghostPlace));

        v.Press(v.G.PlaceItemButton);
        v.Frames(2);
        Assert.False(v.G.buildingPlaceMode);
        Assert.False(StoreVisit.Shown(v.G.ghostHUD));
        Assert.True(ghost.IsDestroyed);
        var all = GameObject.FindObjectsOfType<ShelfDataHolder>();
        Assert.Equal(units + 1, all.Count);
        var unit = Assert.Single(all, u => Vector3.Distance(u.Transform.Position, cell) < 0.01f);
        Assert.Equal(90, unit.Transform.EulerAngles.Y, 1);
        Assert.True(unit.instiatedItem);
        var record = v.Game.Record;
        Assert.Contains(unit.UniqueID, record.shelfData);
        // The record keys a unit's values by its id plus a suffix, here "pos" for the position and
        // "myType" for the kind.
        Assert.Equal(cell, record.defaultsPosition[unit.UniqueID + "pos"]);
        Assert.Equal("Shelf-Single", record.defaultsData[unit.UniqueID + "myType"]);
        Assert.Empty(record.bigBoxData);
        // Read back from disk although the test never asks for a save, so the game must have
        // written the placement by itself.
        Assert.Contains(unit.UniqueID, v.Game.RecordOnDisk()!.shelfData!);
    }

    /// <summary>
    /// Poses go straight to CanStandAt without snapping, so they need not be cell centres: x -5.6
    /// lies between the centres -5.75 and -5.25. The same kind of piece can fail or pass at a wall
    /// depending on its yaw, because its footprint turns with it.
    /// </summary>
    [Theory]
    [InlineData("Shelf-Single", 2.25f, 0.75f, 0f, true)]
    [InlineData("Shelf-Single", -1.6f, 1.0f, 0f, false)]        // on the shelf by the entrance
    [InlineData("Shelf-Single", -5.75f, 0.25f, 0f, false)]      // its back in the left wall
    [InlineData("Shelf-Single", -5.6f, -1.6f, 90f, true)]       // turned, it stands against the same wall
    [InlineData("Shelf-Single", 1.75f, 8.25f, 0f, false)]       // on the sidewalk, outside the shop
    [InlineData("Shelf-Single", -2.25f, -6.25f, 0f, false)]     // in the storage room
    [InlineData("Shelf-Single", 0.25f, 3.75f, 0f, false)]       // on the player, who stands just inside the door
    [InlineData(WarehouseHolder.KindName, -2.25f, -6.25f, 0f, true)]
    [InlineData(WarehouseHolder.KindName, 3.25f, 3.25f, 0f, false)] // on the main checkout
    [InlineData(DecorationHandler.KindName, 1.75f, 8.25f, 0f, true)]
    [InlineData(DecorationHandler.KindName, 2.25f, 0.75f, 0f, false)] // signs stand outside
    public void A_piece_stands_only_on_its_own_floor_clear_of_walls_and_other_pieces(string kind, float x, float z, float yaw, bool fits)
    {
        using var v = new StoreVisit(new GameTestHost());
        // Created 50 below the floor, clear of the store, since the pose under test is passed as
        // an argument.
        var ghost = FurnitureGhosts.Of(kind).Instantiate(new Vector3(0, -50, 0), Quaternion.Identity).GetComponent<RaycastGhost>()!;
        v.Frames(1);
        Assert.Equal(fits, ghost.CanStandAt(new Vector3(x, 0, z), MathUtil.FromEulerDegrees(0, yaw, 0)));
    }

    [Fact]
    public void Place_is_refused_where_the_piece_would_overlap_even_when_the_button_is_pressed()
    {
        using var v = new StoreVisit(new GameTestHost());
        var ghost = Unpack(v, "Fridge");
        var starter = StarterLayout.Pieces[3].Position;
        // The floor just in front of the shelf by the entrance: a fridge there would stand in it.
        v.LookAt(starter + new Vector3(0, 0, 0.4f), 20);
        Assert.False(ghost.Placeable);
        Assert.Same(FurnitureGhosts.NotPlaceable, ghost.myRenderers[0].Material);
        Assert.False(StoreVisit.Shown(v.G.ghostPlace));

        var before = GameObject.FindObjectsOfType<ShelfDataHolder>().Count;
        // The prompt is hidden while the ghost does not fit, so it is forced visible to let the
        // click through. The click returns true, which shows that the refusal comes from the
        // placement code and not from a hidden button.
        v.G.ghostPlace.SetActive(true);
        Assert.True(v.G.PlaceItemButton.Click());
        v.Frames(1);
        Assert.Equal(before, GameObject.FindObjectsOfType<ShelfDataHolder>().Count);
        Assert.True(v.G.buildingPlaceMode);
        Assert.Contains("IT DOESN'T FIT HERE!", v.Toasts());

        // A refusal leaves the ghost in hand, so the same piece can still be placed on free floor.
        v.LookAt(OpenFloor, 20);
        v.Press(v.G.PlaceItemButton);
        Assert.Equal(before + 1, GameObject.FindObjectsOfType<ShelfDataHolder>().Count);
    }

    [Fact]
    public void A_moved_rack_takes_its_boxes_along_and_the_walkers_grid_follows_it()
    {
        using var v = new StoreVisit(new GameTestHost());
        var rack = Assert.Single(GameObject.FindObjectsOfType<WarehouseHolder>());
        var nav = v.Game.Host.Navigation;
        // Lays a fresh walk grid of quarter-unit cells over shop and storage room. The rack was
        // standing there beforehand, so the next check shows that it blocks the new grid too.
        nav.Configure(new Vector3(-6, 0, -9), new Vector3(6, 3, 6), 0.25f);
        nav.AddWalkableArea(new Vector3(-6, 0, -9), new Vector3(6, 0, 6));
        var oldSpot = rack.Transform.Position;
        Assert.False(nav.IsWalkable(oldSpot));

        var box = v.G.spawnBox.SpawnCustomBox("Still Water 500ml", 8)!;
        v.Frames(2);
        box.SetPhysics(false);
        // Released 0.2 above the spot, so that the box drops on to the board and is taken in by
        // the rack.
        box.Transform.Position = rack.Transform.TransformPoint(WarehouseTemplate.SpotBottom(1)) + new Vector3(0, 0.2f, 0);
        box.SetPhysics(true);
        v.Seconds(1);
        // Two levels up, because the box becomes a child of something that is itself a child of
        // the rack. This is what makes it travel with the rack.
        Assert.Same(rack.Transform, box.Transform.Parent?.Parent);

        v.WalkTo(new Vector3(0, 0, 4.6f), new Vector3(-1.5f, 0, 1.5f), new Vector3(-4.3f, 0, -2f), new Vector3(-3f, 0, -6.5f));
        // The rack's top beam: its frame, not a board or a box.
        v.LookAt(rack.Transform.Position + new Vector3(-0.5f, WarehouseTemplate.Height - 0.03f, WarehouseTemplate.Depth / 2 - 0.02f));
        Assert.True(StoreVisit.Shown(v.G.Move_), $"Aimed at {Raycasting.hit} from {v.Body.Position}");
        v.Press(v.G.MoveButton);
        Assert.True(v.G.rearrangeItem);
        // While its ghost is out, the rack itself waits at the parking spot. It is not destroyed,
        // so the same object with its boxes comes back on Place.
        Assert.Equal(SpawnBoxParking, rack.Transform.Position);

        // Already a cell centre, so snapping leaves it unchanged and the rack can be compared with
        // this very point.
        v.LookAt(new Vector3(-2.25f, 0, -5.25f), 20);
        Assert.True(v.G.globalGhost!.Placeable);
        v.Press(v.G.PlaceItemButton);
        Assert.False(v.G.rearrangeItem);
        Assert.True(Vector3.Distance(new Vector3(-2.25f, 0, -5.25f), rack.Transform.Position) < 1e-4f, $"The rack stands at {rack.Transform.Position}.");
        Assert.Contains("MOVED!", v.Toasts());
        var record = v.Game.Record;
        Assert.Equal(rack.Transform.Position, record.defaultsPosition[rack.UniqueID + "pos"]);
        var saved = record.boxSlotDataSaveable[box.UniqueID];
        // The box has its own position in the record, apart from the rack's, so moving the rack
        // has to update both. Otherwise a reload would put the box back at the old place.
        Assert.True(Vector3.Distance(box.Transform.Position, new Vector3(saved.position_x, saved.position_y, saved.position_z)) < 0.01f);
        Assert.True(nav.IsWalkable(oldSpot));
        Assert.False(nav.IsWalkable(rack.Transform.Position));
    }

    [Fact]
    public void A_placement_at_triple_speed_runs_at_normal_speed_and_gives_the_speed_back_on_place()
    {
        using var v = new StoreVisit(new GameTestHost());
        var clock = v.Game.Host.Clock;
        // Any speed other than 1 will do here: finding 3 again at the end proves that the earlier
        // speed was remembered and not just reset to normal.
        clock.TimeScale = 3;
        Unpack(v, "Shelf-Single");
        Assert.Equal(1, clock.TimeScale);
        v.LookAt(OpenFloor, 20);
        v.Press(v.G.PlaceItemButton);
        Assert.Equal(3, clock.TimeScale);
    }

    [Fact]
    public void A_sign_stands_on_the_sidewalk_and_sells_back_for_249()
    {
        using var v = new StoreVisit(new GameTestHost());
        v.WalkTo(new Vector3(0, 0, 4.6f), new Vector3(0, 0, 7.3f));
        var ghost = Unpack(v, DecorationHandler.KindName, v.Body.Position + new Vector3(-1f, 0.4f, 0.5f));
        Assert.True(StoreVisit.Shown(v.G.AdvertTutorial), "The first sign shows where signs go.");
        v.LookAt(new Vector3(2.3f, 0, 8.3f), 20);
        Assert.True(ghost.Placeable);
        v.Press(v.G.PlaceItemButton);
        Assert.False(StoreVisit.Shown(v.G.AdvertTutorial));
        // Leaves out decorations marked Fixed, so that the sign just placed is the one match.
        var sign = Assert.Single(GameObject.FindObjectsOfType<DecorationHandler>(), d => !d.Fixed);
        var element = Assert.Single(v.Game.Record.decorationData);
        Assert.Equal(sign.UniqueId, element.UniqueId);
        // The sign's text is stored in the record under TableName.
        Assert.Equal(sign.DecorText01!.Value, element.TableName);

        // Read after placing, so that the difference below is the refund alone.
        var balance = SaveGameData.Balance;
        v.Press(v.G.EraserButton);
        v.LookAt(sign.Transform.Position + new Vector3(0, 0.6f, 0));
        v.Press(v.G.DestroyButton);
        v.Seconds(1);
        Assert.True(sign.IsDestroyed);
        Assert.Equal(balance + 249, SaveGameData.Balance, 2);
        Assert.Empty(v.Game.Record.decorationData);
        Assert.DoesNotContain(sign.UniqueId, v.Game.Record.shelfData);
    }

    /// <summary>
    /// The poses are chosen to be free of other pieces and on allowed floor, so that keeping the
    /// checkout clear is the one rule left to refuse them.
    /// </summary>
    [Theory]
    [InlineData(4.75f, 0.75f)]  // on the line along the right aisle
    [InlineData(4.25f, 2.25f)]  // on the spot in front of the counter
    [InlineData(2.75f, 2.25f)]  // on the unpack spot
    [InlineData(3.25f, 4.5f)]   // behind the counter, where the player serves
    public void A_piece_never_covers_the_checkout_line_or_the_till(float x, float z)
    {
        using var v = new StoreVisit(new GameTestHost());
        var ghost = FurnitureGhosts.Of("Shelf-Single").Instantiate(new Vector3(0, -50, 0), Quaternion.Identity).GetComponent<RaycastGhost>()!;
        v.Frames(1);
        var at = new Vector3(x, 0, z);
        // Each rule is asked separately before CanStandAt. If a pose began to overlap something,
        // the test would fail here instead of passing for the wrong reason.
        Assert.False(ghost.Overlaps(at, Quaternion.Identity, out _));
        Assert.True(ghost.OnAllowedFloor(at, Quaternion.Identity));
        Assert.True(ghost.BlocksCheckout(at, Quaternion.Identity));
        Assert.False(ghost.CanStandAt(at, Quaternion.Identity));
        // Guards against a rule that refuses too much: 1.5 to the left of the first row's pose,
        // the unit must be allowed.
        Assert.True(ghost.CanStandAt(new Vector3(3.25f, 0, 0.75f), Quaternion.Identity), "Just beside the line is free floor.");
    }

    [Fact]
    public void Place_on_the_checkout_line_is_refused_with_a_reason()
    {
        using var v = new StoreVisit(new GameTestHost());
        var ghost = Unpack(v, "Shelf-Single");
        v.LookAt(new Vector3(4.75f, 0, 0.75f), 20);
        Assert.False(ghost.Placeable);
        // The reason appears from aiming alone, before Place is pressed.
        Assert.Contains("KEEP THE CHECKOUT LINE CLEAR!", v.Toasts());
        var before = GameObject.FindObjectsOfType<ShelfDataHolder>().Count;
        v.G.ghostPlace.SetActive(true);
        Assert.True(v.G.PlaceItemButton.Click());
        v.Frames(1);
        Assert.Equal(before, GameObject.FindObjectsOfType<ShelfDataHolder>().Count);
        Assert.True(v.G.buildingPlaceMode);
    }

    [Fact]
    public void The_checkout_is_not_moved_where_its_line_would_run_into_a_wall()
    {
        using var v = new StoreVisit(new GameTestHost());
        var counter = GameObject.FindObjectOfType<CornerStore.Game.Checkout.MoveCashier>()!;
        var home = counter.Transform.Position;
        v.LookAt(counter.Transform.Position + new Vector3(-0.6f, 0.6f, -0.35f));
        v.Press(v.G.MoveButton);
        var ghost = v.G.globalGhost!;
        // The counter itself fits here, but its line would run through the storage wall.
        v.LookAt(new Vector3(1.3f, 0, 0.3f), 20);
        // Rules out an ordinary overlap at the snapped pose, so the refusal must come from the
        // checkout line.
        Assert.False(ghost.Overlaps(ghost.TargetPosition, ghost.TargetRotation, out _));
        Assert.False(ghost.Placeable);
        Assert.Contains("KEEP THE CHECKOUT LINE CLEAR!", v.Toasts());
        // Same x but 2.5 nearer the entrance, which leaves the line enough room before the wall.
        v.LookAt(new Vector3(1.3f, 0, 2.8f), 20);
        Assert.True(ghost.Placeable);
        v.Press(v.G.PlaceItemButton);
        Assert.NotEqual(home, counter.Transform.Position);
    }

    private static Vector3 SpawnBoxParking => Purchasing.SpawnBox.ParkingSpot;
}
