using System.Numerics;
using CornerStore.Game.Content.Templates;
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
    private static readonly Vector3 Cell = new(2.25f, 0, 0.75f);

    [Fact]
    public void A_delivered_unit_is_unpacked_placed_stocked_and_priced_and_the_store_comes_back_the_same()
    {
        using var v = new StoreVisit(new GameTestHost());
        var spawner = v.G.spawnBox;
        var big = spawner.SpawnCustomBigBox(BoxTemplates.FurnitureBox("Shelf-Single"))!;
        var box = spawner.SpawnAt(7, Cookies, 8, grocery: false)!;
        Assert.True(v.Until(() => box.activeOccupiedSlot == 8, 120));
        // Clear of the new shop's own boxes on the same stretch of sidewalk.
        box.SetPhysics(false);
        box.Transform.Position = new Vector3(3f, 0.45f, 8f);
        box.SetPhysics(true);
        v.Seconds(2);
        Assert.Contains(big.UniqueID, v.Game.Record.bigBoxData);

        // Out to the furniture box: unpacked where it lies, the ghost comes along inside.
        var at = big.Transform.Position;
        v.WalkTo(Inside, Outside, new Vector3(at.X, 0, at.Z - 1.3f));
        v.LookAt(StoreVisit.CenterOf(big.GameObject));
        v.Press(v.G.UnpackButton);
        Assert.True(v.G.buildingPlaceMode);
        v.WalkTo(Outside, Inside, new Vector3(1.5f, 0, 3f));
        v.LookAt(Cell + new Vector3(-0.1f, 0, -0.1f), 20);
        Assert.True(v.G.globalGhost!.Placeable);
        v.Press(v.G.PlaceItemButton);
        Assert.True(v.Until(() => big.IsDestroyed, 10));
        var unit = Assert.Single(GameObject.FindObjectsOfType<ShelfDataHolder>(), u => Vector3.Distance(u.Transform.Position, Cell) < 0.01f);
        Assert.Empty(v.Game.Record.bigBoxData);

        // The box of cookies onto the new unit's middle bar, priced by typing.
        var boxAt = box.Transform.Position;
        v.WalkTo(Inside, Outside, new Vector3(boxAt.X - 1.2f, 0, boxAt.Z));
        v.LookAt(box.Transform.Position);
        v.Press(v.G.pickupButton);
        Assert.True(v.G.holdingBox);
        v.WalkTo(Outside, Inside, Cell + new Vector3(0, 0, 1.55f));
        // The middle of the third bar: the bar the aim rests on is filled.
        v.LookAt(StoreVisit.CenterOf(unit.shelfBars[2].GameObject));
        Assert.True(StoreVisit.Shown(v.G.Fill), $"{Raycasting.hit}");
        var bar = Raycasting.hit.GameObject.GetComponent<ShelfData>()!;
        var barIndex = Array.IndexOf(unit.shelfBars, bar);
        v.Press(v.G.FillButton);
        Assert.True(v.Until(() => !v.G.moveProgress && !v.G.itemLerp, 900), "The fill never finished.");
        Assert.Equal(8, bar.ItemCurrentlyOccupy);
        Assert.True(v.G.priceChangeUI.ActiveSelf);
        v.Press(v.Button("ManualActivate"));
        v.Game.Find("PriceInput").GetComponent<InputField>()!.Text = "2.40";
        v.Press(v.Button("AcceptPrice"));
        Assert.Equal(2.4f, bar.UniversalPrice);
        v.Seconds(1);

        SaveGameData.NewQuitSave();
        var before = RecordSnapshot.Take(v.Game.Record);
        var id = unit.UniqueID;

        v.Restart();
        AssertSameStore();

        GameObject.FindObjectOfType<RestartScene>()!.Restart();
        Assert.True(v.Until(() => v.Game.Host.Scenes.ActiveScene.Name == RestartScene.BlankScene, 120));
        Assert.True(v.Until(() => v.Game.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene && SaveGameData.allshelfReady, 1200));
        v.Frames(30);
        AssertSameStore();

        void AssertSameStore()
        {
            Assert.True(v.Until(() => GameObject.FindObjectsOfType<BoxDataHolder>().All(b => b.activeOccupiedSlot > 0 || b.secretItemId.Length == 0), 600));
            var again = Assert.Single(GameObject.FindObjectsOfType<ShelfDataHolder>(), u => u.UniqueID == id);
            Assert.True(Vector3.Distance(Cell, again.Transform.Position) < 1e-3f);
            Assert.Equal(8, again.shelfBars[barIndex].ItemCurrentlyOccupy);
            Assert.Equal(Cookies, again.shelfBars[barIndex].currentItemHeld);
            Assert.Equal(2.4f, again.shelfBars[barIndex].UniversalPrice);
            Assert.Empty(RecordSnapshot.Differences(before, RecordSnapshot.Take(v.Game.Record)));
        }
    }
}
