/*
 * Follows a box through being picked up, carried, put down, thrown and emptied, including the
 * cases where it must be refused. The helpers PickUp and DropAt work through the on-screen
 * buttons, so the aim must have offered an action before it can be used. Physics and timed steps
 * need simulated time, which the tests give by Seconds or Until before checking. After a put-down
 * or a throw, heldbyPlayer stays set for a while, and tests that take the box again wait for that
 * first.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Player;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Player;

public class BoxCarryTests
{
    /// <summary>
    /// Two frames let the aim offer the button, and one more lets the scene react. It does not
    /// assert that the box is held, so callers check that themselves; the box is returned to allow
    /// chaining.
    /// </summary>
    internal static BoxDataHolder PickUp(PlayerTestScene s, BoxDataHolder box)
    {
        s.LookAt(box);
        s.Frames(2);
        Assert.True(s.G.pickupButton.Click(), "The pick-up button should be offered and clickable.");
        s.Frames(1);
        return box;
    }

    /// <summary>Aims at a floor spot, waits for the ghost to settle there and presses Put down.</summary>
    internal static void DropAt(PlayerTestScene s, Vector3 spot)
    {
        s.LookAt(spot);
        // Both conditions are needed: the button may already be usable while the ghost is still on
        // its way, and the box would then land somewhere else.
        Assert.True(s.Until(() => s.G.dropButton.IsInteractableInHierarchy && Vector3.Distance(s.G.globalBoxGhost!.Transform.Position, spot) < 0.05f, 120),
            "The ghost never settled where the player looks.");
        Assert.True(s.G.dropButton.Click());
    }

    [Fact]
    public void Picking_up_carries_the_box_in_front_of_the_camera_with_its_ghost()
    {
        using var s = new PlayerTestScene();
        var box = PickUp(s, s.Deliver());
        Assert.True(s.G.holdingBox);
        Assert.Same(box, s.G.GlobalBoxData);
        // As a child of boxSnap the box follows the view, and being kinematic keeps physics from
        // pulling it away.
        Assert.Same(s.G.boxSnap, box.Transform.Parent);
        Assert.True(box.heldbyPlayer && box.canBeDestroyed);
        Assert.True(box.rb.IsKinematic);
        Assert.False(box.infoCanvas!.ActiveSelf);
        Assert.True(PlayerTestScene.Shown(s.G.ThrowObject));
        Assert.NotNull(s.G.globalBoxGhost);
        Assert.False(PlayerTestScene.Shown(s.G.pickUp));
        Assert.True(PlayerTestScene.Shown(s.G.drop));
        // The carried box sits low in the view, below the aim.
        var local = s.Player.Camera.Transform.InverseTransformPoint(box.Transform.Position);
        // In camera space ahead is negative Z, so the box is held between 0.3 and 0.9 in front,
        // and a negative Y is below the line of sight.
        Assert.InRange(local.Z, -0.9f, -0.3f);
        Assert.True(local.Y < -0.1f);
    }

    [Fact]
    public void Putting_a_box_down_places_it_at_the_ghost_and_records_where_it_lies()
    {
        using var s = new PlayerTestScene();
        var box = PickUp(s, s.Deliver());
        var spot = new Vector3(0.3f, 0, -1.6f);
        DropAt(s, spot);
        // Checked before any frame passes, so the click itself has to stop the player.
        Assert.False(s.Player.Controller.Enabled, "The player stands still while the box is put down.");
        s.Seconds(1.5f);
        Assert.False(s.G.holdingBox);
        Assert.Null(s.G.GlobalBoxData);
        Assert.True(s.Player.Controller.Enabled && s.Player.Look.Enabled);
        Assert.Null(box.Transform.Parent);
        Assert.True(box.dropObjectListener.grounded);
        Assert.False(box.dropinProgress);
        var p = box.Transform.Position;
        // Allows 0.1 around the chosen spot, 0.3 and -1.6. The height is above zero because the
        // box's position is not at its underside.
        Assert.InRange(p.X, 0.2f, 0.4f);
        Assert.InRange(p.Z, -1.7f, -1.5f);
        Assert.InRange(p.Y, 0.12f, 0.2f);
        // Scale and layer must be those of a lying box again, or carrying would leave its mark on
        // it.
        Assert.Equal(new Vector3(BoxTemplates.CreationScale), box.Transform.LocalScale);
        Assert.Equal(BoxDataHolder.BoxLayer, box.GameObject.Layer);
        Assert.True(box.infoCanvas!.ActiveSelf);
        Assert.False(box.Slots[0].ActiveSelf, "A product box is closed once it lies.");

        var saved = s.Record.boxSlotDataSaveable[box.UniqueID];
        // Compared to two decimals, as the box may still shift slightly after its place was
        // recorded.
        Assert.Equal(p.X, saved.position_x, 2);
        Assert.Equal(p.Z, saved.position_z, 2);
        Assert.Equal(8, saved.ItemCount);

        // The flag outlasts the put-down; together with the 1.5 seconds above this is 4.6 seconds
        // after the click.
        s.Seconds(3.1f);
        Assert.False(box.heldbyPlayer);
    }

    [Fact]
    public void A_box_put_down_after_a_look_into_the_empty_distance_can_be_picked_up_again()
    {
        using var s = new PlayerTestScene();
        var box = PickUp(s, s.Deliver());
        // Straight up: the aim ray meets nothing.
        s.LookAt(s.Player.Camera.Transform.Position + new Vector3(0, 10, -0.01f));
        s.Frames(3);
        DropAt(s, new Vector3(0.3f, 0, -1.6f));
        Assert.True(s.Until(() => !s.G.holdingBox && !box.dropinProgress, 300));
        // Waits until the box is free again; without it the pick-up could be refused for that
        // reason instead.
        s.Seconds(3.2f);
        PickUp(s, box);
        Assert.True(s.G.holdingBox, "Pick up did nothing on the box just put down.");
        Assert.Same(box, s.G.GlobalBoxData);
    }

    [Fact]
    public void A_thrown_box_flies_off_and_cannot_be_picked_up_until_it_has_rested_3_seconds()
    {
        using var s = new PlayerTestScene();
        var box = PickUp(s, s.Deliver());
        var start = box.Transform.Position;
        Assert.True(s.G.ThrowButton.Click());
        s.Frames(2);
        Assert.False(PlayerTestScene.Shown(s.G.ThrowObject));
        Assert.Null(box.Transform.Parent);
        Assert.True(box.progressReset);
        // Calls the box directly, past the button, so the refusal has to come from the box itself.
        box.PickUp();
        Assert.False(s.G.GlobalBoxData == box, "A box in flight is not taken back.");
        // Nothing is left in hand to put down, wherever the player looks.
        s.LookAt(s.Player.Camera.Transform.Position + new Vector3(0, 10, -0.01f));
        s.Frames(2);
        Assert.False(PlayerTestScene.Shown(s.G.drop), "Put down stayed up after the throw.");

        Assert.True(s.Until(() => box.dropObjectListener.grounded, 600));
        Assert.False(s.G.holdingBox);
        var flown = box.Transform.Position - start;
        // Height is left out, so falling to the floor does not count as flying forward.
        Assert.True(new Vector2(flown.X, flown.Z).Length() > 1.5f, $"The box should have flown forward, moved {flown}.");
        // Landing does not end the throw: progressReset is cleared later, and then the box is free
        // and its place recorded.
        Assert.True(s.Until(() => !box.progressReset, 600));
        Assert.False(box.heldbyPlayer);
        Assert.Equal(box.Transform.Position.X, s.Record.boxSlotDataSaveable[box.UniqueID].position_x, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-25f)]
    public void Close_to_a_wall_the_carried_box_stays_on_the_players_side_and_a_throw_does_not_pass_through(float pitch)
    {
        // The wall's face is 0.45 in front of the player, nearer than the box is held.
        const float face = -0.45f;
        // The wall is 0.1 deep with its centre at -0.5, which puts its face at -0.45.
        using var s = new PlayerTestScene(t => PlayerTestScene.Static("CloseWall", new Vector3(0, 1.5f, face - 0.05f), new Vector3(6, 3, 0.1f), 0));
        var box = PickUp(s, s.Deliver());
        var eye = s.Player.Camera.Transform.Position;
        // A point 3 ahead, raised or lowered by the pitch: for -25 degrees, tan gives about
        // -0.466, so it lies about 1.4 below the eye.
        var ahead = eye + new Vector3(0, MathF.Tan(pitch * MathF.PI / 180) * 3, -3);
        s.LookAt(ahead);
        s.Frames(3);
        Assert.Same(s.G.boxSnap, box.Transform.Parent);
        // The wall lies towards negative Z, so Bounds.Min.Z is the side of the box nearest to it;
        // 0.005 is allowed for rounding.
        Assert.True(box.boxCollider!.Bounds.Min.Z > face - 0.005f, $"The carried box reaches into the wall: {box.boxCollider.Bounds.Min.Z}.");

        Assert.True(s.G.ThrowButton.Click());
        s.Seconds(4);
        Assert.True(box.Transform.Position.Z > face, $"The thrown box went through the wall to {box.Transform.Position}.");
        // The looser 0.02 leaves room for slight overlap when physics brings the box to rest
        // against the wall.
        Assert.True(box.boxCollider.Bounds.Min.Z > face - 0.02f);
    }

    [Fact]
    public void A_throw_that_never_gets_going_still_frees_the_box()
    {
        using var s = new PlayerTestScene();
        var box = PickUp(s, s.Deliver());
        // Too heavy for the push: like a throw point-blank into a wall, it never reaches throwing speed.
        box.rb.Mass = 100000;
        s.G.ThrowButton.Click();
        s.Frames(2);
        Assert.True(box.progressReset);
        // Covers the timeout for a throw that never starts, then the 3 seconds of rest with a
        // little to spare.
        s.Seconds(BoxDataHolder.ThrowStartTimeout + 3.2f);
        Assert.False(box.progressReset);
        Assert.False(box.heldbyPlayer);
        PickUp(s, box);
        Assert.Same(box, s.G.GlobalBoxData);
    }

    [Fact]
    public void A_box_emptied_onto_shelves_becomes_an_empty_box_with_the_bin_picture()
    {
        using var s = new PlayerTestScene();
        var box = s.Deliver();
        // Empties the box by hand. Flags and activeOccupiedSlot must agree before CheckCountValues
        // refreshes the display and Saving writes the record.
        foreach (var slot in box.slotListeners) slot.Occupied = false;
        box.activeOccupiedSlot = 0;
        box.CheckCountValues();
        box.Saving();
        Assert.Equal("", box.secretItemId);
        Assert.Equal("x0", box.infoCanvasCount!.Value);
        Assert.Same(box.trashItem, box.itemImage!.Picture);
        var saved = s.Record.boxSlotDataSaveable[box.UniqueID];
        Assert.Equal(0, saved.ItemCount);
        Assert.Equal("", saved.ItemID);

        s.LookAt(box);
        s.Frames(3);
        Assert.Equal("Empty", s.G.dataObject.GetComponent<SetTextData>()!.ItemName.Value);
    }

    [Fact]
    public void A_box_a_stocker_holds_is_not_handed_over()
    {
        using var s = new PlayerTestScene();
        var box = s.Deliver();
        box.NPCHolding = true;
        s.LookAt(box);
        s.Frames(2);
        // The click's result is not asserted: whether or not it is accepted, the box must stay
        // where it is.
        s.G.pickupButton.Click();
        Assert.False(s.G.holdingBox);
        Assert.NotSame(s.G.boxSnap, box.Transform.Parent);
        Assert.Contains("Wait till restocker finish!", s.Toasts());
    }
}
