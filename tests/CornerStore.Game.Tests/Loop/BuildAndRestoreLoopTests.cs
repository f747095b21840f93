/*
 * Plays two stories in the real store and sends both through one shared ending. One story spawns a
 * furniture box and a product box directly; the other buys a licence, stock and a shelf unit at
 * the computer. Each hands its two boxes and the product id to BuildStockPriceAndComeBack, which
 * must start with the player inside the shop. That helper places the unit, fills and prices one
 * bar, saves, and takes a snapshot of the record. After a restart and again after a scene reload,
 * the live store and its record are compared with that one snapshot.
 */
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Loop;

/// <summary>
/// A new player builds: a shelf unit and a box of stock arrive on the sidewalk, the unit is unpacked there and
/// carried in as a ghost, placed, stocked and priced; the store is the same after a restart and after a day.
/// </summary>
public class BuildAndRestoreLoopTests
{
    private const string Cookies = "Butter Cookies";
    private static readonly Vector3 Inside = new(0, 0, 4.6f);
    private static readonly Vector3 Outside = new(0, 0, 7.3f);
    /// <summary>
    /// Centre of a half-metre grid cell, so a ghost aimed anywhere inside that cell must end
    /// exactly here.
    /// </summary>
    private static readonly Vector3 Cell = new(2.25f, 0, 0.75f);

    [Fact]
    public void A_delivered_unit_is_unpacked_placed_stocked_and_priced_and_the_store_comes_back_the_same()
    {
        using var v = new StoreVisit(new GameTestHost());
        var spawner = v.G.spawnBox;
        var big = spawner.SpawnCustomBigBox(BoxTemplates.FurnitureBox("Shelf-Single"))!;
        var box = spawner.SpawnAt(7, Cookies, 8, grocery: false)!;
        // The box fills over time. The shared ending reads its count first, so going on early
        // would make it expect too few items on the bar.
        Assert.True(v.Until(() => box.activeOccupiedSlot == 8, 120));
        // Clear of the new shop's own boxes on the same stretch of sidewalk.
        box.SetPhysics(false);
        box.Transform.Position = new Vector3(3f, 0.45f, 8f);
        box.SetPhysics(true);
        // Lets the box drop and come to rest, because the route to it is worked out from its
        // position.
        v.Seconds(2);
        BuildStockPriceAndComeBack(v, big, box, Cookies);
    }

    [Fact]
    public void A_licence_and_an_order_from_the_computer_become_a_stocked_priced_unit_that_comes_back_the_same()
    {
        using var v = new StoreVisit(new GameTestHost());
        // Savings beyond the starting money, for the licence, the stock and the unit.
        SaveGameData.AddBalance(1000);
        var desk = ComputerDesk.Position;
        // Passes through the storage doorway in a straight line at x -4.3 and stops 1.5 in front
        // of the desk, facing it.
        v.WalkTo(new Vector3(-4.3f, 0, 2f), new Vector3(-4.3f, 0, -2f), new Vector3(-4.3f, 0, -4.4f), desk + new Vector3(0, 0, 1.5f));
        v.LookAt(desk + new Vector3(0, 1.12f, -0.1f), 10);
        v.Press(v.G.InteractButton);
        Assert.True(v.Until(() => v.G.ComputerUI.ActiveInHierarchy, 60), "The computer's window never opened.");

        v.Press(v.Button("Tab Licences"));
        var licence = GameObject.FindObjectsOfType<LicenseSpecification>().First(l => l.ourLicence == "License02");
        var beforeLicence = SaveGameData.Balance;
        Assert.True(licence.Pay.GetComponent<Button>()!.Click());
        v.Frames(2);
        // Checks just that the balance fell, so a change of the licence's price does not break the
        // test.
        Assert.True(SaveGameData.Balance < beforeLicence, "The licence cost nothing.");

        v.Press(v.Button("Tab " + ItemTypes.SweetSnacks));
        Assert.True(v.Until(() => GameObject.FindObjectsOfType<ItemSpecification>().Any(c => c.itemType == ItemTypes.SweetSnacks && c.Orderable), 60));
        // The product is whichever sweet snack can be ordered now. Its id is carried along to find
        // the delivered box and, at the end, to check the bar.
        var snack = GameObject.FindObjectsOfType<ItemSpecification>().First(c => c.itemType == ItemTypes.SweetSnacks && c.Orderable);
        Assert.True(snack.Transform.FindDeep("AddButton")!.GameObject.GetComponent<Button>()!.Click());
        v.Press(v.Button("Tab Furnitures"));
        Assert.True(v.Until(() => GameObject.FindObjectsOfType<ItemSpecification>().Any(c => c.ItemID == "Shelf-Single"), 60));
        var unitCard = GameObject.FindObjectsOfType<ItemSpecification>().First(c => c.ItemID == "Shelf-Single");
        Assert.True(unitCard.Transform.FindDeep("SimpleAddButton")!.GameObject.GetComponent<Button>()!.Click());
        v.Frames(2);
        v.Press(v.Button("OrderButton"));
        // Both parcels must be there, and the product box must have begun to hold stock. Matching
        // on the ordered id keeps other boxes in the store from ending the wait.
        Assert.True(v.Until(() => GameObject.FindObjectsOfType<BigBoxDataHolder>().Any() &&
                                  GameObject.FindObjectsOfType<BoxDataHolder>().Any(b => b.secretItemId == snack.ItemID && b.activeOccupiedSlot > 0), 1200),
            "The order never arrived.");
        // The close button is clicked only if the window is still open when the wait runs out,
        // because || skips its right side otherwise.
        Assert.True(v.Until(() => !v.G.ComputerUI.ActiveInHierarchy, 300) || v.Button("ComputerClose").Click());
        v.Frames(2);
        var big = Assert.Single(GameObject.FindObjectsOfType<BigBoxDataHolder>());
        var box = GameObject.FindObjectsOfType<BoxDataHolder>().First(b => b.secretItemId == snack.ItemID);
        v.Seconds(2);

        // Returns from the desk to the shop floor, from where the shared ending can walk straight
        // to the door.
        v.WalkTo(new Vector3(-4.3f, 0, -4.4f), new Vector3(-4.3f, 0, -2f), new Vector3(0, 0, 2.5f));
        BuildStockPriceAndComeBack(v, big, box, snack.ItemID);
    }

    /// <summary>
    /// From just inside the shop: out to the furniture box, unpacked there and carried in as a ghost, placed;
    /// then the product box onto the new unit, priced by typing; then a restart and a day, each giving back the same record.
    /// </summary>
    private static void BuildStockPriceAndComeBack(StoreVisit v, BigBoxDataHolder big, BoxDataHolder box, string product)
    {
        // Read before the fill, which takes the items out of the box.
        var count = box.activeOccupiedSlot;
        var at = big.Transform.Position;
        v.WalkTo(Inside, Outside, new Vector3(at.X, 0, at.Z - 1.3f));
        v.LookAt(StoreVisit.CenterOf(big.GameObject));
        v.Press(v.G.UnpackButton);
        Assert.True(v.G.buildingPlaceMode);
        v.WalkTo(Outside, Inside, new Vector3(1.5f, 0, 3f));
        // Aims a little off centre, at (2.15, 0.65), so the unit reaches Cell only if the ghost
        // snaps to the grid.
        v.LookAt(Cell + new Vector3(-0.1f, 0, -0.1f), 20);
        Assert.True(v.G.globalGhost!.Placeable);
        v.Press(v.G.PlaceItemButton);
        Assert.True(v.Until(() => big.IsDestroyed, 10));
        var unit = Assert.Single(GameObject.FindObjectsOfType<ShelfDataHolder>(), u => Vector3.Distance(u.Transform.Position, Cell) < 0.01f);
        Assert.Empty(v.Game.Record.bigBoxData);

        // Round the row of deliveries and up to the box from the street side.
        var boxAt = box.Transform.Position;
        var behind = new Vector3(boxAt.X, 0, boxAt.Z + 1.7f);
        // Keeps two units to the left of the box but never beyond x 5.5: a box at x 3 gives 1, a
        // box at x 8 gives 5.5 instead of 6.
        var aside = new Vector3(MathF.Min(boxAt.X - 2f, 5.5f), 0, behind.Z);
        v.WalkTo(Inside, Outside, aside, behind, new Vector3(boxAt.X, 0, boxAt.Z + 1.2f));
        v.LookAt(box.Transform.Position);
        v.Press(v.G.pickupButton);
        Assert.True(v.G.holdingBox);
        v.WalkTo(behind, aside, Outside, Inside, Cell + new Vector3(0, 0, 1.55f));
        // The middle of the third bar: the bar the aim rests on is filled.
        v.LookAt(StoreVisit.CenterOf(unit.shelfBars[2].GameObject));
        Assert.True(StoreVisit.Shown(v.G.Fill), $"{Raycasting.hit}");
        // Taken from what the ray hit, not assumed to be bar 2. The index is kept because the bar
        // must be found again on a newly loaded unit.
        var bar = Raycasting.hit.GameObject.GetComponent<ShelfData>()!;
        var barIndex = Array.IndexOf(unit.shelfBars, bar);
        v.Press(v.G.FillButton);
        Assert.True(v.Until(() => !v.G.moveProgress && !v.G.itemLerp, 900), "The fill never finished.");
        var onBar = bar.ItemCurrentlyOccupy;
        // A box with more items than the bar has slots fills the bar and no more.
        Assert.Equal(Math.Min(count, BarLayout.SlotCount), onBar);
        Assert.True(v.G.priceChangeUI.ActiveSelf);
        v.Press(v.Button("ManualActivate"));
        v.Game.Find("PriceInput").GetComponent<InputField>()!.Text = "2.40";
        v.Press(v.Button("AcceptPrice"));
        Assert.Equal(2.4f, bar.UniversalPrice);
        v.Seconds(1);

        SaveGameData.NewQuitSave();
        // Taken after the save, so that whatever saving writes to the record is already part of
        // the baseline.
        var before = RecordSnapshot.Take(v.Game.Record);
        var id = unit.UniqueID;

        v.Restart();
        AssertSameStore();

        GameObject.FindObjectOfType<RestartScene>()!.Restart();
        // Waiting for the blank scene first matters: the game scene may still be active right
        // after the call, and the next wait could then pass before anything was reloaded.
        Assert.True(v.Until(() => v.Game.Host.Scenes.ActiveScene.Name == RestartScene.BlankScene, 120));
        Assert.True(v.Until(() => v.Game.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene && SaveGameData.allshelfReady, 1200));
        v.Frames(30);
        AssertSameStore();

        void AssertSameStore()
        {
            // Boxes refill gradually after a load, so comparing at once could report differences
            // that are just unfinished loading. A box without a product id has nothing to wait
            // for.
            Assert.True(v.Until(() => GameObject.FindObjectsOfType<BoxDataHolder>().All(b => b.activeOccupiedSlot > 0 || b.secretItemId.Length == 0), 600));
            var again = Assert.Single(GameObject.FindObjectsOfType<ShelfDataHolder>(), u => u.UniqueID == id);
            Assert.True(Vector3.Distance(Cell, again.Transform.Position) < 1e-3f);
            Assert.Equal(onBar, again.shelfBars[barIndex].ItemCurrentlyOccupy);
            Assert.Equal(product, again.shelfBars[barIndex].currentItemHeld);
            Assert.Equal(2.4f, again.shelfBars[barIndex].UniversalPrice);
            Assert.Empty(RecordSnapshot.Differences(before, RecordSnapshot.Take(v.Game.Record)));
        }
    }
}
