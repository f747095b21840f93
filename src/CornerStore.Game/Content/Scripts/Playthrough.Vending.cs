/*
 * Plays a scripted visit that unpacks and places a vending machine, then sends a customer who has
 * finished at the till to use it. RunVending first places the machine through the player's own
 * buttons, then stocks and opens the shop and spawns one customer. The sale itself is skipped by
 * calling the customer's and the queue's closing steps directly. The machine has to stand before
 * the customer leaves, since that is where LeaveAfterSale sends it.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// A vending machine unpacked and placed, then a paid customer buying from it on the way out.
public sealed partial class Playthrough
{
    private IEnumerator RunVending()
    {
        yield return EnterStore();
        var g = GlobalVariables.GlobalVariablesG!;
        var big = g.spawnBox.SpawnCustomBigBox(BoxTemplates.FurnitureBox(FurnitureTemplates.Vending))!;
        // Kinematic, so the box stays at the height it is given instead of falling while it is
        // aimed at.
        big.rb.IsKinematic = true;
        big.Transform.Position = new Vector3(-0.9f, 0.38f, 2.6f);
        yield return LookAt(big.Transform.Position, 30);
        yield return Wait.Seconds(0.3f);
        Click(g.UnpackButton.GameObject);
        // The ghost marks that unpacking has begun; the view is turned to open floor after that,
        // so the placement follows it there.
        yield return Until(() => g.globalGhost is not null, 60, "the ghost");
        yield return LookAt(OpenFloor, 30);
        yield return Wait.Seconds(0.3f);
        Click(g.PlaceItemButton.GameObject);
        yield return Until(() => ShopVariable.ShopGlobal!.CurrentVendingMachines.Count > 0, 120, "the machine placed");
        // Index 0 is the machine just placed as long as the shop began with none.
        var machine = ShopVariable.ShopGlobal!.CurrentVendingMachines[0];
        yield return Wait.Seconds(1f);
        Snapshot("01-machine-placed");

        StoreStocking.StockAll(g.itemData);
        var sign = GameObject.Find(Player.InteractObject.OpenSignName)!;
        yield return WalkTo(BySign);
        yield return LookAt(sign.Transform.Position, 30);
        yield return null;
        Click(g.InteractButton.GameObject);
        yield return Until(() => ShopVariable.ShopGlobal!.Open, 120, "the shop to open");
        var spawner = GameObject.FindObjectOfType<NPC_Spawner>()!;
        // Zero makes an ordinary customer; AtTheWindow sets the count to countSpawn when it wants
        // a complainer.
        spawner.spawnCount = 0;
        spawner.SpawnSingleNPC();
        NPC? buyer = null;
        // The condition also stores the customer it finds, so buyer is set once the wait succeeds.
        yield return Until(() => (buyer = NPC.Live.FirstOrDefault(n => n.iAmWaiting)) is not null, 7200, "a customer in the queue");
        // Served off-screen: this visit is about what happens after paying.
        var shop = ShopVariable.ShopGlobal!;
        buyer!.PlayBye();
        buyer.LeaveAfterSale(vendingMachine: true);
        // Served frees the queue, which the skipped till would otherwise have done.
        shop.cashierQueue.Served(buyer);
        yield return WalkTo(machine.Transform.Position + new Vector3(-1.6f, 0, 2.2f));
        yield return LookAt(machine.Transform.Position + new Vector3(0, 1f, 0), 30);
        var arrive = machine.VendingArrive!;
        // Occupied alone does not show that the customer has arrived, so it must also be within
        // 0.5 of the arrival spot.
        yield return Until(() => machine.currentlyOccupied && Vector3.Distance(buyer.Transform.Position, arrive.Position) < 0.5f, 3600, "the customer at the machine");
        yield return Wait.Seconds(0.4f);
        Snapshot("02-customer-at-machine");
        yield return Wait.Seconds(0.3f);
        Console.WriteLine($"script {Vending}: done");
        Finished = true;
    }
}
