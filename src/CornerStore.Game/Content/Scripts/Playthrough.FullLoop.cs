/*
 * Follows a single box through its whole life, and the same box reference serves from the pickup
 * to the wait for its destruction. Each handling step has the same shape: walk within reach, aim
 * the camera, click the HUD button, then wait on the flags of the box, the bar or the rack. The
 * aim has to come before the click, since the click itself names no target. CentreOf supplies the
 * aiming point for the fridge bar.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scripts;

// "full-loop": a new player's first round with a starter box: out to the sidewalk for the water, into
// the fridge with it, a price by slider, then the empty box put down, thrown, racked in storage and
// shredded. Snapshots at every step.
public sealed partial class Playthrough
{
    private const string Water = "Still Water 500ml";

    /// <summary>
    /// Inside and Outside lie on one line through the entrance, and StorageDoor and InStorage on
    /// one through the storage door. Routes pass them in pairs so that the player crosses each
    /// doorway straight.
    /// </summary>
    private static readonly Vector3 Inside = new(0, 0, 4.6f);
    private static readonly Vector3 Outside = new(0, 0, 7.3f);
    private static readonly Vector3 StorageDoor = new(-4.3f, 0, -2f);
    private static readonly Vector3 InStorage = new(-4.3f, 0, -4.4f);

    private IEnumerator RunFullLoop()
    {
        yield return EnterStore();
        var g = GlobalVariables.GlobalVariablesG!;
        BoxDataHolder? box = null;
        yield return Until(() => (box = GameObject.FindObjectsOfType<BoxDataHolder>().FirstOrDefault(b => b.secretItemId == Water)) is { activeOccupiedSlot: 8 }, 300, "the starter delivery");

        // Round the front row of boxes and up to the water from behind.
        var at = box!.Transform.Position;
        // A point 2.2 beyond the box, from which the player closes in to 1.25. With a box at z =
        // 7.7 that is z = 9.9, then 8.95. The way back starts from the same point.
        var behind = new Vector3(at.X, 0, at.Z + 2.2f);
        yield return WalkTo(Inside, Outside, new Vector3(6f, 0, behind.Z), behind, new Vector3(at.X, 0, at.Z + 1.25f));
        yield return LookAt(box.Transform.Position, 25);
        Snapshot("01-aim-box");
        yield return null;
        Click(g.pickupButton.GameObject);
        yield return Wait.Seconds(0.5f);
        Snapshot("02-carry");

        // Into the fridge on the back wall.
        var fridge = GameObject.FindObjectsOfType<ShelfDataHolder>().First(h => h.Transform.Position == StarterLayout.Pieces[4].Position);
        // The bar chosen here is also the one the waits and the final report read, so the aim
        // below must land on it.
        var bar = fridge.shelfBars[1];
        yield return WalkTo(behind, new Vector3(6f, 0, behind.Z), Outside, Inside, fridge.Transform.Position + new Vector3(0, 0, 1.5f));
        yield return LookAt(CentreOf(bar.GameObject) + new Vector3(0, -0.05f, -0.1f), 25);
        Snapshot("03-aim-fridge");
        yield return null;
        Click(g.FillButton.GameObject);
        yield return Until(() => g.priceChangeUI.ActiveSelf, 900, "the price dialog");
        yield return Wait.Seconds(0.3f);
        Click(GameObject.Find("SliderActivate")!);
        var slider = GameObject.Find("PriceSlider")!.GetComponent<Slider>()!;
        // Sets the price at 60% of the slider's range, whatever its limits: from 1 to 6 it would
        // be 1 + 0.6 * 5 = 4.
        slider.Value = slider.Min + 0.6f * (slider.Max - slider.Min);
        yield return Wait.Seconds(0.3f);
        Snapshot("04-price-slider");
        yield return null;
        Click(GameObject.Find("AcceptPrice")!);
        // Both flags must clear: the bar is no longer in use and no item is still on its way.
        yield return Until(() => !bar.playerUse && !g.itemLerp, 600, "the end of the fill");
        yield return Wait.Seconds(1f);
        Snapshot("05-filled");

        // The empty box: down on the floor.
        yield return LookAt(g.playerController.Transform.Position + new Vector3(0.9f, 0, 0.9f), 30);
        Snapshot("06-ghost-floor");
        yield return null;
        Click(g.dropButton.GameObject);
        // An empty hand is not enough; the drop must also have finished before the box is looked
        // at and lifted again.
        yield return Until(() => !g.holdingBox && !box.dropinProgress, 600, "the drop");
        yield return Wait.Seconds(3.2f);
        Snapshot("07-dropped");

        // Up again and thrown towards the entrance.
        yield return LookAt(box.Transform.Position, 20);
        Click(g.pickupButton.GameObject);
        yield return Wait.Seconds(0.4f);
        // The target is relative to the camera, one unit ahead along +Z and slightly down, so the
        // aim is the same wherever the player stands.
        yield return LookAt(g.myCamera.Transform.Position + new Vector3(0.3f, -0.1f, 1f), 20);
        Click(g.ThrowButton.GameObject);
        yield return Wait.Seconds(0.5f);
        Snapshot("08-thrown");
        yield return Until(() => !box.progressReset && !box.heldbyPlayer, 900, "the thrown box to settle");

        // After it, and into the storage room onto the rack's middle board.
        var landed = box.Transform.Position;
        var body = g.playerController.Transform.Position;
        // Stops 1.3 from the box on the player's side of it: a box at z = 6 and a player at z = 2
        // on the same x give z = 4.7. Y is zeroed last, because the box and the body may differ in
        // height.
        yield return WalkTo((landed + Vector3.Normalize(body - landed) * 1.3f) with { Y = 0 });
        yield return LookAt(box.Transform.Position, 20);
        Click(g.pickupButton.GameObject);
        yield return Wait.Seconds(0.4f);
        var rack = GameObject.FindObjectsOfType<WarehouseHolder>().First();
        // Index 4 is used again for SpotBottom below; the two must stay equal, or the camera would
        // aim at one spot while the wait watches another.
        var spot = rack.boxTriggers[4];
        yield return WalkTo(new Vector3(0, 0, 0.2f), StorageDoor, InStorage, rack.Transform.Position + new Vector3(0, 0, 1.5f));
        yield return LookAt(rack.Transform.TransformPoint(WarehouseTemplate.SpotBottom(4)) + new Vector3(0, 0.05f, 0.2f), 10);
        Snapshot("09-aim-rack");
        yield return null;
        Click(g.dropButton.GameObject);
        // Checks both sides of the placement, the rack's spot and the box, before the box is taken
        // out again.
        yield return Until(() => spot.Occupied && box.snapToTrigger, 600, "the rack spot");
        yield return Wait.Seconds(3.5f);
        Snapshot("10-racked");

        // Out of the rack and into the shredder.
        yield return LookAt(box.Transform.Position, 20);
        Click(g.pickupButton.GameObject);
        yield return Wait.Seconds(0.4f);
        yield return WalkTo(StoreBuilder.ShredderPosition + new Vector3(0, 0, -1.4f));
        yield return LookAt(StoreBuilder.ShredderPosition + new Vector3(0, 0.95f, 0), 10);
        Snapshot("11-aim-shredder");
        yield return null;
        Click(g.dropButton.GameObject);
        // The reference outlives the object in the scene, so its IsDestroyed flag can still be
        // polled here.
        yield return Until(() => box.IsDestroyed, 900, "the shredder");
        yield return Wait.Seconds(0.5f);
        Snapshot("12-shredded");
        yield return Wait.Seconds(0.5f);
        Console.WriteLine($"script {FullLoop}: done, {bar.ItemCurrentlyOccupy} x {bar.currentItemHeld} at {Persistence.SaveGameData.FormatMoney(bar.UniversalPrice)}$, box shredded (frame {Host.Clock.FrameCount})");
        Finished = true;
    }

    /// <summary>
    /// A bar without a box collider falls back to its transform position, which need not be its
    /// visual middle.
    /// </summary>
    private static Vector3 CentreOf(GameObject go) => go.GetComponent<Platform.Physics.BoxCollider>()?.Bounds.Center ?? go.Transform.Position;
}
