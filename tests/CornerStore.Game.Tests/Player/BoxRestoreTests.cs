/*
 * Rebuilds boxes from a seeded save record and checks what returns and when. The record is filled
 * in the scene callback, then ProductBoxRestore.Run or FurnitureBoxRestore.Run is started by hand
 * as a sequence on the player's Aim. The driver, an inactive SaveGameData, supplies the templates
 * these sequences use. With furnitureReady: false a test can look at the scene before and after it
 * sets the static SaveGameData.allshelfReady, which the sequences wait for.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Player;

public class BoxRestoreTests
{
    private static readonly Quaternion Turned = MathUtil.FromEulerDegrees(0, 30, 0);
    /// <summary>
    /// Built like a spawned grocery id, a Guid followed by "GroceryBox". It is held in a static
    /// field so that Seed and the lookups in the tests use the same value.
    /// </summary>
    private static readonly string GroceryId = Guid.NewGuid() + "GroceryBox";

    /// <summary>
    /// Every box is entered twice, with its contents and pose in boxSlotDataSaveable and its id in
    /// prefabData. The box at x 500 is there for the rule that moves boxes lying more than 100
    /// units away.
    /// </summary>
    private static void Seed(PlayerTestScene t)
    {
        var r = t.Record;
        r.boxSlotDataSaveable["box-a"] = Saved(PlayerTestScene.Product, 5, new Vector3(1.5f, 0.16f, 2f), Turned);
        r.boxSlotDataSaveable["box-far"] = Saved(PlayerTestScene.Product, 3, new Vector3(500, 0.2f, 0), Quaternion.Identity);
        r.boxSlotDataSaveable[GroceryId] = Saved(PlayerTestScene.Grocery, 20, new Vector3(-1.5f, 0.2f, 2f), Quaternion.Identity, grocery: true);
        r.prefabData.AddRange(["box-a", "box-far", GroceryId]);
    }

    private static SaveableBoxData Saved(string id, int count, Vector3 p, Quaternion q, bool grocery = false) => new()
    {
        ItemID = id, ItemCount = count, Grocery = grocery,
        position_x = p.X, position_y = p.Y, position_z = p.Z,
        rotation_x = q.X, rotation_y = q.Y, rotation_z = q.Z, rotation_w = q.W,
    };

    /// <summary>
    /// Single throws when the id is missing or found twice, so each lookup also proves that the box
    /// was restored exactly once.
    /// </summary>
    private static BoxDataHolder Box(string id) =>
        GameObject.FindObjectsOfType<BoxDataHolder>().Single(b => b.UniqueID == id);

    [Fact]
    public void Saved_boxes_come_back_with_their_poses_and_counts_once_the_furniture_stands()
    {
        using var s = new PlayerTestScene(Seed, furnitureReady: false);
        var driver = new GameObject("Restore", null, active: false).AddComponent<SaveGameData>();
        driver.InteractiveBox = BoxTemplates.Get(BoxTemplates.ProductBox);
        driver.GroceryBox = BoxTemplates.Get(BoxTemplates.GroceryBox);
        s.Player.Aim.StartSequence(ProductBoxRestore.Run(driver));
        s.Seconds(0.5f);

        var a = Box("box-a");
        // Before the furniture is ready the box object already exists, but it holds no units and
        // is not yet listed in CurrentBoxInScene.
        Assert.Equal(0, a.activeOccupiedSlot);
        Assert.Empty(s.Shop.CurrentBoxInScene);

        SaveGameData.allshelfReady = true;
        s.Frames(40);
        Assert.Equal(5, a.activeOccupiedSlot);
        Assert.Equal(5, a.slotListeners.Count(l => l.Occupied));
        Assert.Equal("x5", a.infoCanvasCount!.Value);
        Assert.False(a.instiatedItem);
        Assert.Equal(1.5f, a.Transform.Position.X, 2);
        Assert.Equal(2f, a.Transform.Position.Z, 2);
        Assert.True(MathUtil.Angle(Turned, a.Transform.Rotation) < 2f);

        var grocery = Box(GroceryId);
        Assert.True(grocery.groceryBox);
        Assert.Equal(24, grocery.slotListeners.Length);
        // The box has 24 slots and 20 are filled, so the number comes from the save and not from
        // the capacity.
        Assert.Equal(20, grocery.activeOccupiedSlot);

        Assert.Equal(3, s.Shop.CurrentBoxInScene.Count);
        // Still three ids: restoring a box must not enter it in the record a second time.
        Assert.Equal(3, s.Record.prefabData.Count);
    }

    [Fact]
    public void A_box_restored_more_than_100_units_from_the_revert_point_is_put_there()
    {
        using var s = new PlayerTestScene(Seed);
        var driver = new GameObject("Restore", null, active: false).AddComponent<SaveGameData>();
        driver.InteractiveBox = BoxTemplates.Get(BoxTemplates.ProductBox);
        driver.GroceryBox = BoxTemplates.Get(BoxTemplates.GroceryBox);
        s.Player.Aim.StartSequence(ProductBoxRestore.Run(driver));
        s.Frames(20);
        var far = Box("box-far");
        // Half a unit of slack is allowed around the revert point, as 20 frames have run since the
        // restore began.
        Assert.True(Vector3.Distance(far.Transform.Position, s.Revert.Position) < 0.5f, $"The box is at {far.Transform.Position}.");
        Assert.Equal(3, far.activeOccupiedSlot);
        // The near box is the counter-check: it must stay more than 1 unit from the revert point,
        // which shows that not every restored box is moved there.
        var near = Box("box-a");
        Assert.True(Vector3.Distance(near.Transform.Position, s.Revert.Position) > 1f);
    }

    [Fact]
    public void A_box_created_far_from_the_revert_point_is_brought_to_it()
    {
        using var s = new PlayerTestScene();
        // Created inactive, so the id, item and amount are in place before SetActive starts the
        // box. At z 150 it is beyond the 100 unit limit.
        var go = BoxTemplates.Get(BoxTemplates.ProductBox).Instantiate(new Vector3(0, 0, 150), Quaternion.Identity, null, active: false);
        var box = go.GetComponent<BoxDataHolder>()!;
        box.UniqueID = "far-new";
        box.instiatedItem = true;
        box.secretItemId = PlayerTestScene.Product;
        box.secretAmount = 8;
        go.SetActive(true);
        // No frame has run since SetActive, so the move must happen during activation, and the
        // position can be compared exactly.
        Assert.Equal(s.Revert.Position, box.Transform.Position);
    }

    [Fact]
    public void Furniture_boxes_come_back_after_the_furniture_each_as_its_own_kind_and_unknown_ones_stay_in_the_record()
    {
        using var s = new PlayerTestScene(t =>
        {
            // Six ids but five kinds: bb-3 has none, and bb-5 names one that is not known. The
            // other four should come back.
            t.Record.bigBoxData.AddRange(["bb-1", "bb-2", "bb-3", "bb-4", "bb-5", "bb-6"]);
            t.Record.defaultsData["bb-1myType"] = "Fridge";
            t.Record.defaultsData["bb-2myType"] = "Shelving - Prefab";
            t.Record.defaultsData["bb-4myType"] = "VendingMachineCola";
            t.Record.defaultsData["bb-5myType"] = "HotDogCart";
            t.Record.defaultsData["bb-6myType"] = "VendingMachine04";
        }, furnitureReady: false);
        var driver = new GameObject("Restore", null, active: false).AddComponent<SaveGameData>();
        driver.BigBox = BoxTemplates.BigBoxTable();
        driver.bigBoxSlots = s.Spawner.bigBoxSlots;
        s.Player.Aim.StartSequence(FurnitureBoxRestore.Run(driver));
        s.Seconds(0.5f);
        // Unlike product boxes, which appear early and fill later, furniture boxes are not created
        // at all before the flag is set.
        Assert.Empty(GameObject.FindObjectsOfType<BigBoxDataHolder>());

        SaveGameData.allshelfReady = true;
        s.Seconds(1f);
        // Sorted by id so that the ids and kinds below can be compared position by position.
        var boxes = GameObject.FindObjectsOfType<BigBoxDataHolder>().OrderBy(b => b.UniqueID).ToList();
        // The double shelf is not in the table and the cola machine shares its entry: both keep their own box.
        Assert.Equal(["bb-1", "bb-2", "bb-4", "bb-6"], boxes.Select(b => b.UniqueID));
        Assert.Equal(["Fridge", "Shelving - Prefab", "VendingMachineCola", "VendingMachine04"], boxes.Select(b => b.myType));
        Assert.All(boxes, b => Assert.False(b.instiatedItem));
        // A box without a kind, or of a kind this game does not know, is neither made into another piece nor lost.
        Assert.Equal(["bb-1", "bb-2", "bb-3", "bb-4", "bb-5", "bb-6"], s.Record.bigBoxData);
        Assert.Equal("HotDogCart", s.Record.defaultsData["bb-5myType"]);
        // A missing kind is reported by its key, an unknown one by its value, so the two warnings
        // are searched for with different text.
        Assert.Contains(GameLog.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("bb-3myType"));
        Assert.Contains(GameLog.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("HotDogCart"));
    }
}
