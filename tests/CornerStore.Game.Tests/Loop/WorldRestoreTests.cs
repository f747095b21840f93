/*
 * Places furniture through its ghost, then checks that it survives closing and reopening the game
 * and a change of day, that selling it refunds money and removes it for good, and that the moved
 * checkout keeps its queue. Each test drives a StoreVisit: unpack or pick a piece, aim, press the
 * on-screen button, then compare the scene and the saved record with values taken beforehand.
 * Scene objects are looked up again after a reload, because the old ones belong to the closed
 * scene; only positions, names, IDs and balances are carried across. Layout supplies the aim
 * points, and PieceAt turns such a point back into the piece standing there.
 */
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Game.Staff;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Loop;

/// <summary>Every kind of furniture placed with its ghost, then the store closed and opened again, and a day later.</summary>
public class WorldRestoreTests
{
    /// <summary>Where each kind goes, in an order that keeps later spots in view from the entrance.</summary>
    private static readonly (string Kind, Vector3 Aim)[] Layout =
    [
        (FurnitureTemplates.Side, new Vector3(2.3f, 0, -0.8f)),
        (FurnitureTemplates.Vending, new Vector3(3.8f, 0, 0.8f)),
        (FurnitureTemplates.VendingPuppy, new Vector3(-3.5f, 0, 2.6f)),
        (FurnitureTemplates.Stocker, new Vector3(0.8f, 0, 0.3f)),
        (FurnitureTemplates.LadyStocker, new Vector3(1.8f, 0, 0.3f)),
        (WarehouseHolder.KindName, new Vector3(1.3f, 0, 2.3f)),
    ];

    /// <summary>
    /// Aim point for the sign. Its z of 8.3 lies beyond the 7.3 the player walks out to, and it
    /// doubles as the sign's key in the pose comparison.
    /// </summary>
    private static readonly Vector3 Sidewalk = new(2.3f, 0, 8.3f);

    private static bool IsStocker(string kind) => kind is FurnitureTemplates.Stocker or FurnitureTemplates.LadyStocker;

    /// <summary>
    /// Finds the one piece within 0.3 of a point, measured on the floor plane. The slack is needed
    /// because a piece need not stand exactly where it was aimed: the checkout below is aimed at
    /// (1.3, 2.8) and stands at (1.25, 2.75), about 0.07 away. Fixed decorations are left out, and
    /// Distinct keeps an object that matches through two components from counting twice.
    /// </summary>
    private static GameObject PieceAt(Vector3 cellNear)
    {
        var found = GameObject.FindObjectsOfType<Component>()
            .Where(c => c is FurniturePiece or DecorationHandler { Fixed: false })
            .Select(c => c.GameObject)
            .Where(go => new Vector2(go.Transform.Position.X - cellNear.X, go.Transform.Position.Z - cellNear.Z).Length() < 0.3f)
            .Distinct().ToList();
        // Zero means the piece was lost and two means it was doubled, so this one check covers
        // both failures.
        Assert.True(found.Count == 1, $"{found.Count} pieces near {cellNear}: {string.Join(", ", GameObject.FindObjectsOfType<FurniturePiece>().Select(p => p.GameObject.Name + "@" + p.Transform.Position))}");
        return found[0];
    }

    /// <summary>
    /// Told apart by position, since a second rack is placed from Layout and a plain Single over
    /// racks would then throw.
    /// </summary>
    private static WarehouseHolder StarterRack() =>
        GameObject.FindObjectsOfType<WarehouseHolder>().Single(r => Vector3.Distance(r.Transform.Position, StarterLayout.Pieces[^1].Position) < 0.01f);

    /// <summary>
    /// Runs the day change to its end: the restart loads the blank scene, which in turn gives way
    /// to the store. Waiting for the blank scene first proves the old store was really left;
    /// otherwise the second wait could be met by the scene still standing.
    /// </summary>
    private static void NextDay(StoreVisit v)
    {
        Assert.NotNull(GameObject.FindObjectOfType<RestartScene>());
        GameObject.FindObjectOfType<RestartScene>()!.Restart();
        Assert.True(v.Until(() => v.Game.Host.Scenes.ActiveScene.Name == RestartScene.BlankScene, 120), "The blank scene never came.");
        // The scene's name alone is not enough, as the furniture is restored after the scene
        // becomes active.
        Assert.True(v.Until(() => v.Game.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene && SaveGameData.allshelfReady, 1200),
            "The store never came back after the day.");
        v.Frames(30);
    }

    [Fact]
    public void Every_kind_is_placed_turned_and_comes_back_after_a_restart_and_a_day_with_nothing_lost_or_doubled()
    {
        using var v = new StoreVisit(new GameTestHost());
        foreach (var (kind, aim) in Layout)
        {
            var ghost = FurniturePlacementTests.Unpack(v, kind);
            v.LookAt(aim, 20);
            if (kind == FurnitureTemplates.Stocker)
            {
                v.Press(v.Button("TurnLeftButton"));
                v.Seconds(0.6f);
            }
            Assert.True(ghost.Placeable, $"{kind} cannot stand at {ghost.TargetPosition}.");
            v.Press(v.G.PlaceItemButton);
            // Placing must leave build mode, or the next kind in the loop would be unpacked while
            // the last one is still being placed.
            Assert.False(v.G.buildingPlaceMode);
        }

        // The sign goes outside, where passers-by see it.
        v.WalkTo(new Vector3(0, 0, 4.6f), new Vector3(0, 0, 7.3f));
        var signGhost = FurniturePlacementTests.Unpack(v, FurnitureTemplates.Sign, v.Body.Position + new Vector3(-1f, 0.4f, 0.5f));
        v.LookAt(Sidewalk, 20);
        Assert.True(signGhost.Placeable);
        v.Press(v.G.PlaceItemButton);

        // A furniture box still in its carton, and a box of stock on the new shop's rack.
        var carton = v.G.spawnBox.SpawnCustomBigBox(BoxTemplates.FurnitureBox(FurnitureTemplates.Vending))!;
        var rack = StarterRack();
        var stock = v.G.spawnBox.SpawnCustomBox("Still Water 500ml", 8)!;
        v.Frames(2);
        // Physics is off while the box is moved by hand, then on again so that it drops the last
        // 0.2 onto the board. The 1.5 seconds let it land and the spot's trigger notice it.
        stock.SetPhysics(false);
        stock.Transform.Position = rack.Transform.TransformPoint(WarehouseTemplate.SpotBottom(1)) + new Vector3(0, 0.2f, 0);
        stock.SetPhysics(true);
        v.Seconds(1.5f);
        Assert.True(rack.boxTriggers[1].Occupied);

        // Stockers go to work as soon as they stand, so only the pieces that stay put are compared by pose.
        var poses = Layout.Where(p => !IsStocker(p.Kind)).Select(p => p.Aim).Append(Sidewalk)
            .Select(a => PieceAt(a)).ToDictionary(go => go.Name, go => (go.Transform.Position, go.Transform.Rotation));
        Assert.Single(v.Game.Record.decorationData);
        // Save first, then take the snapshot, so that the record compared later is the one that
        // was written for the restart.
        SaveGameData.NewQuitSave();
        var before = RecordSnapshot.Take(v.Game.Record);
        var balance = SaveGameData.Balance;

        v.Restart();
        AssertSameStore("restart");
        // Besides the new pieces, the new shop's own rack.
        Assert.Equal(Layout.Length + 2, GameObject.FindObjectsOfType<FurniturePiece>().Count + GameObject.FindObjectsOfType<DecorationHandler>().Count(d => !d.Fixed));
        // The total of eight is six from Layout, the sign and the shop's own rack. These counts by
        // type catch a swap the total would miss: both vending kinds carry VendingMachineData, and
        // the two racks are the placed one and the shop's own.
        Assert.Equal(2, GameObject.FindObjectsOfType<VendingMachineData>().Count);
        Assert.Equal(2, GameObject.FindObjectsOfType<StockerAI>().Count);
        Assert.Single(GameObject.FindObjectsOfType<SideCashier>());
        Assert.Equal(2, GameObject.FindObjectsOfType<WarehouseHolder>().Count);

        // Compared with the same values as the restart, so a drift too small to notice in one
        // reload still counts against the first poses.
        NextDay(v);
        AssertSameStore("day change");

        // Uses the poses, balance, IDs and record captured before the first reload, and looks up
        // the live objects anew on each call.
        void AssertSameStore(string when)
        {
            foreach (var (name, (position, rotation)) in poses)
            {
                var go = PieceAt(position);
                Assert.Equal(name, go.Name);
                Assert.True(Vector3.Distance(position, go.Transform.Position) < 1e-3f, $"{name} moved over the {when}.");
                // A quaternion and its negative describe the same rotation, hence the absolute
                // value. A dot product above 0.9999 allows a turn of roughly 1.6 degrees.
                Assert.True(MathF.Abs(Quaternion.Dot(rotation, go.Transform.Rotation)) > 0.9999f, $"{name} turned over the {when}.");
            }
            Assert.Equal(balance, SaveGameData.Balance, 2);
            Assert.Single(GameObject.FindObjectsOfType<Game.Player.BigBoxDataHolder>(), b => b.UniqueID == carton.UniqueID);
            var racked = StarterRack().boxTriggers[1];
            // Polled for up to 300 frames, because the spot has to detect the box again after a
            // load. Matching the ID rules out another box that happens to occupy the same spot.
            Assert.True(v.Until(() => racked.Occupied && racked.boxDataHolder?.UniqueID == stock.UniqueID, 300), $"The racked box is gone after the {when}.");
            Assert.Equal(8, racked.boxDataHolder!.activeOccupiedSlot);
            Assert.Empty(RecordSnapshot.Differences(before, RecordSnapshot.Take(v.Game.Record)));
        }
    }

    /// <summary>
    /// Pairs a kind with the money expected back. The zero for VendingPuppy is a real case: the
    /// piece still has to go, and the balance must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(FurnitureTemplates.Vending, 175f)]
    [InlineData(FurnitureTemplates.VendingPuppy, 0f)]
    [InlineData(FurnitureTemplates.Side, 214.99f)]
    [InlineData(FurnitureTemplates.Stocker, 1699f)]
    [InlineData(WarehouseHolder.KindName, 949f)]
    public void Selling_a_piece_back_with_the_eraser_refunds_its_kind_and_it_does_not_come_back(string kind, float refund)
    {
        using var v = new StoreVisit(new GameTestHost());
        var ghost = FurniturePlacementTests.Unpack(v, kind);
        v.LookAt(Layout[0].Aim, 20);
        v.Press(v.G.PlaceItemButton);
        var piece = PieceAt(Layout[0].Aim).GetComponent<FurniturePiece>()!;
        // Kept from before the sale, since it is the key for checking the record and the reopened
        // store after the piece is destroyed.
        var id = piece.UniqueID;
        var balance = SaveGameData.Balance;

        v.Press(v.G.EraserButton);
        // A rack is aimed at by its top beam; the rest by their bodies.
        v.LookAt(piece.Transform.Position + (piece is WarehouseHolder
            ? new Vector3(0, WarehouseTemplate.Height - 0.03f, WarehouseTemplate.Depth / 2 - 0.02f)
            : new Vector3(0, 0.5f, 0)));
        // The eraser has to be on and the view resting on the piece before this press, as the
        // button acts on what is aimed at.
        v.Press(v.G.DestroyButton);
        v.Seconds(1);
        Assert.True(piece.IsDestroyed);
        Assert.Equal(balance + refund, SaveGameData.Balance, 2);
        // Gone from the record at once; the restart below then shows that nothing brings it back
        // from the save.
        Assert.DoesNotContain(id, v.Game.Record.shelfData);

        v.Restart();
        Assert.DoesNotContain(GameObject.FindObjectsOfType<FurniturePiece>(), p => p.UniqueID == id);
    }

    [Fact]
    public void The_main_checkout_moves_and_stays_moved()
    {
        using var v = new StoreVisit(new GameTestHost());
        var counter = GameObject.FindObjectOfType<MoveCashier>()!;
        // The queue's offset from the counter, not its position, is what must survive. Adding it
        // to the new counter position gives the expected first waiting place, both before and
        // after the restart.
        var queueFromCounter = ShopVariable.ShopGlobal!.WaitCheckOut[0].Position - counter.Transform.Position;
        v.LookAt(counter.Transform.Position + new Vector3(-0.6f, 0.6f, -0.35f));
        v.Press(v.G.MoveButton);
        Assert.True(v.G.rearrangeItem);
        v.LookAt(new Vector3(1.3f, 0, 2.8f), 20);
        Assert.True(v.G.globalGhost!.Placeable);
        v.Press(v.G.PlaceItemButton);
        var moved = counter.Transform.Position;
        // The aim was (1.3, 2.8), so this pins the position the ghost settles on and not the raw
        // aim point.
        Assert.True(Vector3.Distance(new Vector3(1.25f, 0, 2.75f), moved) < 1e-3f, $"The checkout stands at {moved}.");
        Assert.True(Vector3.Distance(moved + queueFromCounter, ShopVariable.ShopGlobal!.WaitCheckOut[0].Position) < 1e-3f, "The queue stayed behind.");

        v.Restart();
        var again = GameObject.FindObjectOfType<MoveCashier>()!;
        Assert.True(Vector3.Distance(moved, again.Transform.Position) < 1e-3f);
        Assert.True(Vector3.Distance(moved + queueFromCounter, ShopVariable.ShopGlobal!.WaitCheckOut[0].Position) < 1e-3f);
    }
}
