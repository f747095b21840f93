/*
 * Follows boxes to the places they can end up, namely a rack slot, the shredder or unpacked
 * furniture, and checks how a grocery box fills. Each test builds its own PlayerTestScene, and
 * fixtures such as the rack or shredder are made in its constructor callback, which hands them out
 * through a local declared beforehand. Simulated time then moves through Seconds, Frames or Until,
 * and the live objects are compared with the save record in s.Record. PickUp and DropAt come from
 * BoxCarryTests through the static using.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Platform.Objects;
using static CornerStore.Game.Tests.Player.BoxCarryTests;

namespace CornerStore.Game.Tests.Player;

public class BoxPlacesTests
{
    private static readonly Vector3 RackAt = new(1.2f, 0, -1.3f);
    private const float BoardTop = 0.5f;

    /// <summary>A rack board (a surface boxes may be put on) with one slot on it.</summary>
    private static BoxTrigger Rack(PlayerTestScene t)
    {
        // The board is 0.04 thick and centred 0.02 below BoardTop, so its upper face lies at 0.5,
        // the height at which the slot is placed. Change one of these numbers and the others must
        // follow.
        var rack = new GameObject("Rack");
        rack.Transform.Position = RackAt;
        var board = PlayerTestScene.Static("RackBoard", RackAt + new Vector3(0, BoardTop - 0.02f, 0), new Vector3(0.7f, 0.04f, 0.5f), 23);
        board.Transform.SetParent(rack.Transform, true);
        return BoxTemplates.BuildRackSlot(rack.Transform, new Vector3(0, BoardTop, 0), "Slot0");
    }

    [Fact]
    public void A_box_put_into_a_rack_slot_snaps_in_and_leaves_it_free_again_when_taken_out()
    {
        BoxTrigger slot = null!;
        using var s = new PlayerTestScene(t => slot = Rack(t));
        s.Seconds(5.1f);
        // CurrentBoxTriggers holds the slot while it is free: it is listed here, gone once the box
        // has snapped in, and listed again after the box is taken out.
        Assert.Contains(slot, s.Shop.CurrentBoxTriggers);

        var box = PickUp(s, s.Deliver());
        DropAt(s, RackAt + new Vector3(0, BoardTop, 0));
        Assert.True(s.Until(() => box.snapToTrigger, 240), "The box never snapped into the slot.");
        s.Frames(30);
        Assert.True(slot.Occupied);
        Assert.Same(slot, box.myBoxTrigger);
        Assert.Same(slot.Transform, box.Transform.Parent);
        // The box is now a child of the slot, so a zero local position means the two origins
        // coincide.
        Assert.Equal(Vector3.Zero, box.Transform.LocalPosition);
        Assert.Equal(BoxTrigger.RackBoxScale, box.Transform.LocalScale);
        Assert.Equal("x8", slot.itemCount!.Value);
        Assert.NotSame(slot.emptyImage, slot.ItemImage!.Picture);
        Assert.DoesNotContain(slot, s.Shop.CurrentBoxTriggers);
        Assert.True(s.G.pickupButton.Interactable);
        // The saved height is compared with the slot's world height, to two decimals, which shows
        // the snapped pose was recorded and not the one the box was carried in.
        var saved = s.Record.boxSlotDataSaveable[box.UniqueID];
        Assert.Equal(slot.Transform.Position.Y, saved.position_y, 2);

        s.Seconds(3.2f);
        PickUp(s, box);
        Assert.Same(box, s.G.GlobalBoxData);
        // This spot is 1.5 units from the rack along x, far enough that letting go does not snap
        // the box back into the slot.
        DropAt(s, new Vector3(-0.3f, 0, -1.5f));
        s.Seconds(1);
        Assert.False(slot.Occupied);
        Assert.False(box.snapToTrigger);
        Assert.Null(box.myBoxTrigger);
        Assert.Equal("", slot.itemCount.Value);
        Assert.Contains(slot, s.Shop.CurrentBoxTriggers);
        Assert.Null(box.Transform.Parent);
    }

    private static readonly Vector3 ShredderAt = new(0, 0, -0.95f);

    [Fact]
    public void The_shredder_takes_a_box_once_it_is_let_go_and_forgets_it_in_the_save()
    {
        BoxDestroyer shredder = null!;
        using var s = new PlayerTestScene(t => shredder = BoxTemplates.BuildShredder(null, ShredderAt, Quaternion.Identity));
        var box = PickUp(s, s.Deliver());
        // The id is read while the box still exists, since the checks after the shredding look for
        // it in the shredder and the record.
        var id = box.UniqueID;
        Assert.Contains(id, s.Record.prefabData);

        // Carried, with its ghost inside the bin: the box stays.
        var inside = ShredderAt + new Vector3(0, 0.05f, -0.2f);
        s.LookAt(inside);
        s.Seconds(1);
        Assert.False(box.IsDestroyed);
        Assert.True(s.G.dropButton.Interactable, "The ghost may stand in the shredder.");
        Assert.Equal("OpenLid", GameObject.Find("Shredder")!.GetComponent<Platform.Animation.Animator>()!.GetCurrentState().Name);

        // The box is dropped at the very point where its ghost just stood for a second, so letting
        // go is the one thing that changes.
        DropAt(s, inside);
        Assert.True(s.Until(() => box.IsDestroyed, 300), "The shredder never took the box.");
        Assert.False(shredder.destroyProgress);
        Assert.Equal(id, shredder.guid);
        Assert.DoesNotContain(id, s.Record.prefabData);
        Assert.False(s.Record.boxSlotDataSaveable.ContainsKey(id));
        Assert.DoesNotContain(box, s.Shop.CurrentBoxInScene);
        Assert.Contains("BOX DESTROYED!", s.Toasts());
        // The record is read back from disk as well, because the checks above would pass even if
        // the removal had never been written.
        var onDisk = s.Game.RecordOnDisk();
        Assert.NotNull(onDisk);
        Assert.DoesNotContain(id, onDisk!.prefabData!);
    }

    /// <summary>
    /// Each row leaves one obstacle in place: the first has canBeDestroyed off with no stocker, the
    /// second has it on while NPCHolding is set. Either must be enough to keep the box.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_box_never_picked_up_or_held_by_a_stocker_is_not_shredded(bool pickedUpBefore, bool stockerHolds)
    {
        using var s = new PlayerTestScene(t => BoxTemplates.BuildShredder(null, ShredderAt, Quaternion.Identity));
        var box = s.Deliver();
        box.canBeDestroyed = pickedUpBefore;
        box.NPCHolding = stockerHolds;
        // Physics is off while the box is moved by hand and back on afterwards, so it starts 0.3
        // above the shredder's origin under simulation.
        box.SetPhysics(false);
        box.Transform.Position = ShredderAt + new Vector3(0, 0.3f, 0);
        box.SetPhysics(true);
        s.Seconds(1.5f);
        Assert.False(box.IsDestroyed);
    }

    [Fact]
    public void A_grocery_box_fills_24_units_one_per_frame()
    {
        using var s = new PlayerTestScene();
        var box = s.Spawner.SpawnCustomGrocery(PlayerTestScene.Grocery, 24)!;
        Assert.EndsWith("GroceryBox", box.UniqueID);
        // A Guid prints as 36 characters and the suffix adds 10, so the id is 46 long.
        Assert.Equal(36 + "GroceryBox".Length, box.UniqueID.Length);
        s.Frames(10);
        // After 10 frames about 10 units must be in. The range fails both a box filled at once and
        // one that has stalled, and 30 more frames leave ample time for all 24.
        Assert.InRange(box.activeOccupiedSlot, 8, 11);
        s.Frames(30);
        Assert.Equal(24, box.activeOccupiedSlot);
        Assert.Equal(24, box.alreadySpawn);
        Assert.All(box.slotListeners, l => Assert.True(l.Occupied));
        Assert.All(box.slotListeners, l => Assert.Equal(PlayerTestScene.Grocery, l.ClassList[0].ItemID));
        Assert.Equal(2, box.Slots[0].Transform.ChildCount);
        Assert.Equal("x24", box.infoCanvasCount!.Value);
        Assert.True(s.Record.boxSlotDataSaveable[box.UniqueID].Grocery);
        Assert.Equal(1f, box.bigScale_x);
    }

    [Fact]
    public void Unpacking_a_furniture_box_sets_the_piece_down_in_front_and_then_forgets_the_box()
    {
        // An empty named object stands in for the real furniture, so the unpacked piece can be
        // found by name.
        var piece = new Template("TestPiece", p => new GameObject("TestPiece", p));
        using var s = new PlayerTestScene();
        var big = s.Spawner.SpawnCustomBigBox(BoxTemplates.FurnitureBox("Shelf-Single"))!;
        Assert.Contains(big.UniqueID, s.Record.bigBoxData);
        // The kind is stored under the box id followed by "myType", apart from the id list in
        // bigBoxData, so unpacking has two entries to clear.
        Assert.Equal("Shelf-Single", s.Record.defaultsData[big.UniqueID + "myType"]);
        big.myPrefabType = piece;
        s.Seconds(1);
        s.LookAt(big);
        s.Frames(2);
        Assert.True(s.G.UnpackButton.Click());
        s.Frames(2);
        Assert.True(big.IsDestroyed);
        Assert.DoesNotContain(big.UniqueID, s.Record.bigBoxData);
        Assert.False(s.Record.defaultsData.ContainsKey(big.UniqueID + "myType"));
        var go = GameObject.Find("TestPiece");
        Assert.NotNull(go);
        var eye = s.Player.Camera.Transform;
        // Height is dropped from the distance because the eye is above the floor while the piece
        // rests at y 0.
        var offset = go!.Transform.Position - eye.Position;
        Assert.InRange(new Vector2(offset.X, offset.Z).Length(), BigBoxDataHolder.UnpackDistance - 0.1f, BigBoxDataHolder.UnpackDistance + 0.1f);
        Assert.Equal(0f, go.Transform.Position.Y);
    }
}
