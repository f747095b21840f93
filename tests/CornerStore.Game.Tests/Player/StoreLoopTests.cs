/*
 * Plays one long session in the real store scene, restarts the game and compares what comes back.
 * The nested Walker turns steps such as delivering, picking up and putting down into input, waits
 * and checks, and the test chains them for three boxes: one for the shelf and then the shredder,
 * one for the rack, one thrown. Each stage begins with free hands, so the previous box must have
 * left the player before the next is delivered. Ids, counts, price and position noted before the
 * restart are what the reloaded scene is matched against.
 */
using System.Numerics;
using CornerStore.Game.Content.Scenes.Hud;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Player;

/// <summary>The store scene as a new player meets it: deliveries from the developer panel, shelves, the rack and the shredder.</summary>
public class StoreLoopTests
{
    private const string Cookies = "Butter Cookies";

    /// <summary>
    /// Looks the player and camera up through the static hub on each use, but keeps the host it was
    /// given. It therefore belongs to one session and must not be used after a restart.
    /// </summary>
    private sealed class Walker(GameTestHost game)
    {
        public GlobalVariables G => GlobalVariables.GlobalVariablesG!;
        private Transform Body => G.playerController.Transform;
        private Transform Eye => G.myCamera.Transform;

        /// <summary>Stands on the floor at <paramref name="feet"/> (a teleport, as if walked there).</summary>
        public void StandAt(Vector3 feet)
        {
            Body.Position = feet;
            game.Frames(2);
        }

        /// <summary>
        /// Angles are worked out from the camera's present position, so stand first and look
        /// second. The three frames let the view, the aim ray and the offered actions follow before
        /// the caller checks them.
        /// </summary>
        public void LookAt(Vector3 target)
        {
            var d = target - Eye.Position;
            var look = G.cameraController;
            var yaw = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
            var pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180 / MathF.PI;
            look.v2_MouseInputs = look.v2_SmoothedInputs = new Vector2(yaw, pitch);
            look.v2_RefInputs = Vector2.Zero;
            game.Frames(3);
        }

        public void Press(string key)
        {
            game.Host.Input.PressKey(key);
            game.Frames(1);
        }

        public Button Button(string name) => game.Find(name).GetComponent<Button>()!;

        /// <summary>
        /// Orders a box through the developer panel, as a user would. The same key opens and closes
        /// the panel, and it must be closed again because an open panel holds the player.
        /// </summary>
        public BoxDataHolder Deliver(string product, int amount)
        {
            // The ids present beforehand are what tells the new box from those already in the
            // store, even when they hold the same product.
            var before = GameObject.FindObjectsOfType<BoxDataHolder>().Select(b => b.UniqueID).ToHashSet();
            Press(ActionButtonsBuilder.DeveloperKey);
            var panel = G.HUD.GetComponentInChildren<DebugSpawner>()!;
            panel.itemInput.Text = product;
            panel.amountInput.Text = amount.ToString();
            Assert.True(Button("SpawnButton").Click());
            Press(ActionButtonsBuilder.DeveloperKey);
            BoxDataHolder? box = null;
            // The condition also assigns the box it finds. It stays false while no new box exists,
            // and after that until the box has filled itself to the full amount.
            Assert.True(game.Until(() => (box = GameObject.FindObjectsOfType<BoxDataHolder>().FirstOrDefault(b => !before.Contains(b.UniqueID))) is { activeOccupiedSlot: var n } && n == amount, 300));
            game.Seconds(1);
            return box!;
        }

        public void PickUp(BoxDataHolder box)
        {
            var p = box.Transform.Position;
            // Stands 1.2 m away on the +Z side, so that side of the box has to be free floor.
            StandAt(new Vector3(p.X, 0, p.Z + 1.2f));
            LookAt(p);
            Assert.True(G.pickUp.ActiveInHierarchy, "The pick-up is not offered.");
            Press(ActionButtonsBuilder.PickUpKey);
            Assert.True(G.holdingBox);
        }

        public void PutDownAt(Vector3 spot)
        {
            LookAt(spot);
            // The drop button is enabled once the aimed spot is accepted, so the key is held back
            // until then. The wait after the release gives the box time to land, snap into a slot
            // or be shredded.
            Assert.True(game.Until(() => G.dropButton.IsInteractableInHierarchy, 120), "The box cannot be put down there.");
            Press(ActionButtonsBuilder.DropKey);
            Assert.True(game.Until(() => !G.holdingBox, 300));
            game.Seconds(3.5f);
        }
    }

    [Fact]
    public void A_new_player_stocks_a_shelf_racks_a_box_shreds_another_and_finds_it_all_again_after_a_restart()
    {
        // Not a using declaration, because the variable is reassigned at the restart; the finally
        // block disposes whichever host is current.
        var game = new GameTestHost();
        try
        {
            game.EnterStore();
            Assert.True(game.Until(() => SaveGameData.allshelfReady && GlobalVariables.GlobalVariablesG!.playerController.GameObject.ActiveInHierarchy, 900));
            var w = new Walker(game);

            // Fill the first bar of a single shelf from a delivered box, pricing it by typing.
            var unit = GameObject.FindObjectsOfType<ShelfDataHolder>().First(u => u.KindName == "Shelf-Single");
            var box = w.Deliver(Cookies, 8);
            w.PickUp(box);
            var front = unit.arriveWaypoint.Transform.Position;
            w.StandAt(new Vector3(front.X, 0, front.Z));
            w.LookAt(unit.shelfBars[0].GetComponent<CornerStore.Platform.Physics.BoxCollider>()!.Bounds.Center);
            Assert.True(w.G.Fill.ActiveInHierarchy, "The fill is not offered at the bar.");
            // The bar is taken from what the aim ray really hit, not assumed to be the one looked
            // at. Its index is kept because the object itself will not exist after the restart.
            var bar = Raycasting.hit.Collider.GetComponent<ShelfData>()!;
            var barIndex = Array.IndexOf(unit.shelfBars, bar);
            Assert.True(barIndex >= 0, "The aim should be on one of the unit's bars.");
            w.Press(ActionButtonsBuilder.FillKey);
            Assert.True(game.Until(() => w.G.CurrentPriceSetting, 600), "The price dialog never opened.");
            Assert.True(w.Button("ManualActivate").Click());
            game.Find("PriceInput").GetComponent<InputField>()!.Text = "3.10";
            Assert.True(w.Button("AcceptPrice").Click());
            Assert.True(game.Until(() => !bar.playerUse && !w.G.itemLerp && !w.G.moveProgress, 900));
            // How many units fit depends on the bar, so the count is read, not fixed. Nothing may
            // be lost on the way: with 6 on the bar, 2 must be left in the box.
            var onBar = bar.ItemCurrentlyOccupy;
            Assert.True(onBar > 0);
            Assert.Equal(8 - onBar, box.activeOccupiedSlot);

            // Shred the box once it is empty: top it up onto other bars until it is, or shred what is left.
            var shredder = GameObject.Find("Shredder")!.Transform;
            w.StandAt(shredder.Position + new Vector3(0, 0, -1.3f));
            var top = shredder.Position + new Vector3(0, 0.99f, 0);
            // The id is copied while the box still exists, so that its absence can be checked
            // after the restart.
            var shreddedId = box.UniqueID;
            w.PutDownAt(top);
            Assert.True(game.Until(() => box.IsDestroyed, 300), "The shredder did not take the box.");

            // A second box goes into the storage rack.
            var rack = GameObject.FindObjectsOfType<WarehouseHolder>().Single();
            var slot = rack.boxTriggers[0];
            var racked = w.Deliver(Cookies, 8);
            w.PickUp(racked);
            // Half a box height below the slot's centre is where the bottom of a stored box rests,
            // and that is the point to aim at.
            var slotBottom = slot.Transform.Position - new Vector3(0, Content.Templates.BoxTemplates.ProductBoxWorldSize.Y / 2, 0);
            w.StandAt(new Vector3(slotBottom.X, 0, slotBottom.Z) + rack.Transform.Forward * -1.2f);
            w.PutDownAt(slotBottom);
            Assert.True(racked.snapToTrigger, "The box did not snap into the rack.");
            var rackedId = racked.UniqueID;

            // A third box is thrown across the shop floor and stays where it comes to rest.
            var thrown = w.Deliver(Cookies, 5);
            w.PickUp(thrown);
            w.StandAt(new Vector3(front.X, 0, front.Z));
            w.LookAt(w.G.myCamera.Transform.Position + new Vector3(0.6f, -0.2f, 0) + unit.Transform.Forward * -2f);
            w.Press(ActionButtonsBuilder.ThrowKey);
            // The position is recorded after the box is on the ground and its reset has ended;
            // taken earlier, it would be a point in flight.
            Assert.True(game.Until(() => thrown.dropObjectListener.grounded && !thrown.progressReset, 900), "The thrown box never settled.");
            var thrownId = thrown.UniqueID;
            var restedAt = thrown.Transform.Position;
            var eye = w.G.myCamera.Transform.Position;
            Assert.True(new Vector2(restedAt.X - eye.X, restedAt.Z - eye.Z).Length() > 1f, "The box should have flown off.");

            game = game.Restart();
            game.EnterStore();
            Assert.True(game.Until(() => SaveGameData.allshelfReady, 900));
            game.Seconds(3);
            // Objects from before the restart serve just for their ids; the live ones are searched
            // for again in the reloaded scene.
            var unitAgain = GameObject.FindObjectsOfType<ShelfDataHolder>().Single(u => u.UniqueID == unit.UniqueID);
            Assert.Equal(onBar, unitAgain.shelfBars[barIndex].ItemCurrentlyOccupy);
            Assert.Equal(3.10f, unitAgain.shelfBars[barIndex].UniversalPrice, 2);
            var boxes = GameObject.FindObjectsOfType<BoxDataHolder>();
            Assert.DoesNotContain(boxes, b => b.UniqueID == shreddedId);
            var back = Assert.Single(boxes, b => b.UniqueID == rackedId);
            Assert.Equal(8, back.activeOccupiedSlot);
            Assert.True(back.snapToTrigger, "The racked box should be back in its slot.");
            var thrownBack = Assert.Single(boxes, b => b.UniqueID == thrownId);
            Assert.Equal(5, thrownBack.activeOccupiedSlot);
            // A tolerance of 15 cm allows for the box settling again under physics, while a return
            // to the delivery point or the player would fail.
            Assert.True(Vector3.Distance(restedAt, thrownBack.Transform.Position) < 0.15f, $"Thrown box left at {restedAt}, back at {thrownBack.Transform.Position}.");
        }
        finally
        {
            game.Dispose();
        }
    }
}
