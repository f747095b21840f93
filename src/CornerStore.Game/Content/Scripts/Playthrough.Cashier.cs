/*
 * Sets up a side checkout through the normal unpack and place steps, then opens the shop and
 * watches that checkout work by itself. The player only looks on: the script waits on the state of
 * the checkout and its customers instead of tapping products. It shares OpenFloor and the walking,
 * looking and waiting helpers with the other scripts of this class.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Customers;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// "cashier": a side checkout unpacked and placed on open floor; its cashier greets, and with the shop open
// serves the customers who choose it. Snapshots of the counter and of a sale.
public sealed partial class Playthrough
{
    private IEnumerator RunCashier()
    {
        yield return EnterStore();
        var g = Core.GlobalVariables.GlobalVariablesG!;
        // The shelves are filled before the shop opens, so the customers find goods to buy.
        StoreStocking.StockAll(g.itemData);
        var big = g.spawnBox.SpawnCustomBigBox(BoxTemplates.FurnitureBox(FurnitureTemplates.Side))!;
        big.rb.IsKinematic = true;
        big.Transform.Position = new Vector3(-0.9f, 0.38f, 2.6f);
        yield return LookAt(big.Transform.Position, 30);
        yield return Wait.Seconds(0.3f);
        Click(g.UnpackButton.GameObject);
        yield return Until(() => g.globalGhost is not null, 60, "the ghost");
        yield return LookAt(OpenFloor, 30);
        Snapshot("01-ghost");
        yield return Wait.Seconds(0.3f);
        Click(g.PlaceItemButton.GameObject);
        var shop = Core.ShopVariable.ShopGlobal!;
        yield return Until(() => shop.CurrentSideCashiers.Count > 0, 60, "the side checkout");
        // Relies on the store starting without a side checkout. With one already there, the wait
        // above would pass at once and index 0 might not be the new one.
        var side = shop.CurrentSideCashiers[0];
        yield return WalkTo(new Vector3(0.4f, 0, 2.9f));
        yield return LookAt(side.Transform.Position + new Vector3(0, 1.1f, 0), 30);
        yield return Wait.Seconds(5f);
        Snapshot("02-cashier-greets");
        yield return null;

        var sign = GameObject.Find(Player.InteractObject.OpenSignName)!;
        // Calls the sign directly, without the walk and button press that RunTillCustomers uses.
        sign.GetComponent<Player.InteractObject>()!.Interact();
        yield return Until(() => shop.Open, 120, "the shop to open");
        var spawner = GameObject.FindObjectOfType<NPC_Spawner>()!;
        for (var i = 0; i < 3; i++)
        {
            // Set back before each call, so every spawn starts from a count of zero.
            spawner.spawnCount = 0;
            spawner.SpawnSingleNPC();
            yield return Wait.Seconds(1.5f);
        }
        // From beside the counter, clear of the customers' way to it.
        yield return WalkTo(new Vector3(3.9f, 0, 1.9f));
        yield return LookAt(side.Transform.Position + new Vector3(0.3f, 0.9f, 0), 20);
        // Two filled slots at the same moment are taken as the sign that a sale is under way.
        yield return Until(() => side.ItemEmployeeSlot.Count(s => s.ChildCount > 0) >= 2, 7200, "a sale at the side checkout");
        Snapshot("03-cashier-scanning");
        yield return null;
        // Passes once each live customer who chose this checkout is leaving, and also when no
        // customers are left.
        yield return Until(() => NPC.Live.All(n => n.currentSideCashier != side || n.IsLeaving), 3600, "the sale to end");
        yield return Wait.Seconds(0.3f);
        Snapshot("04-sold");
        yield return null;
        Console.WriteLine($"script {Cashier}: done, {Progression.DailyStats.customerServed} served");
        Finished = true;
    }
}
