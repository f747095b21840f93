/*
 * Drives one pass through the customer's visit, from the sign to the payment, with a snapshot at
 * each stage. The routine acts by walking, looking and clicking, then polls game state through
 * Until before it goes on, so each stage depends on the one before. The three helpers at the end
 * are those polls: they scan NPC.Live afresh on each call and keep no state.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Customers;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// The shop opened by its sign, with stocked shelves: customers come in, take products and queue.
public sealed partial class Playthrough
{
    private static readonly Vector3 BySign = new(-1.9f, 0, 4.6f);

    private IEnumerator RunCustomers()
    {
        yield return EnterStore();
        var g = Core.GlobalVariables.GlobalVariablesG!;
        // Stocking comes before the opening, so the shelves hold products when the first customers
        // arrive.
        StoreStocking.StockAll(g.itemData);
        var sign = GameObject.Find(Player.InteractObject.OpenSignName)!;
        yield return WalkTo(BySign);
        yield return LookAt(sign.Transform.Position, 30);
        Snapshot("01-sign-closed");
        yield return null;
        Click(g.InteractButton.GameObject);
        yield return Until(() => Core.ShopVariable.ShopGlobal!.Open, 120, "the shop to open");
        yield return Wait.Seconds(0.6f);
        Snapshot("02-sign-open");

        // A few customers at once rather than one every twenty seconds.
        var spawner = GameObject.FindObjectOfType<NPC_Spawner>()!;
        for (var i = 0; i < 4; i++)
        {
            spawner.spawnCount = 0;
            spawner.SpawnSingleNPC();
            yield return Wait.Seconds(1.5f);
        }
        yield return WalkTo(new Vector3(0.5f, 0, 3.8f));
        yield return LookAt(new Vector3(2.5f, 1.2f, 7.5f), 30);
        yield return Until(() => AnyNear(new Vector3(3f, 0, 7f), 3f), 1800, "a customer at the window");
        Snapshot("03-street");
        yield return null;
        yield return LookAt(new Vector3(-3.5f, 0.9f, 0.8f), 30);
        NPC? picker = null;
        // The condition also stores its result: each poll assigns picker, so the customer found by
        // the last poll is the one the camera turns to.
        yield return Until(() => (picker = Picking()) is not null, 3600, "a customer at a shelf");
        yield return LookAt(picker!.Transform.Position + new Vector3(0, 0.9f, 0), 8);
        yield return Wait.Seconds(0.1f);
        Snapshot("04-picking");
        yield return null;
        yield return Until(() => AnyQueueing(), 3600, "a customer in the queue");
        yield return LookAt(new Vector3(3f, 1f, 2.5f), 30);
        yield return Wait.Seconds(0.5f);
        Snapshot("05-queue");
        yield return null;

        // Behind the counter: the first in line is called, lays its products down and is scanned.
        yield return WalkTo(new Vector3(1.4f, 0, 3.6f), new Vector3(1.4f, 0, 4.5f), new Vector3(3.6f, 0, 4.45f));
        var shop = Core.ShopVariable.ShopGlobal!;
        yield return Until(() => shop.currentlyCashierMode, 300, "the till");
        // The first time at the till the game asks how payments are taken: the drawer and terminal.
        yield return Wait.Seconds(0.5f);
        // The pattern fails both for a missing chooser and for a hidden one, so the click happens
        // only when the question is on screen.
        if (GameObject.Find("ScreenChooserUI") is { ActiveInHierarchy: true }) Click(GameObject.Find("ChooserOk")!);
        NPC? served = null;
        // An empty queue gives null, which fails the pattern as well; once the wait succeeds,
        // served is the customer whose products are on the counter.
        yield return Until(() => (served = shop.cashierQueue.currentNPC) is { itemsOnCounter: true }, 1800, "products on the counter");
        Snapshot("06-counter");
        yield return null;
        // At most 30 passes of 0.4 seconds, about 12 seconds, ending early once cash or a card
        // shows. After the last product next is null, and the remaining passes only wait for the
        // payment.
        for (var taps = 0; taps < 30 && !(served!.CashHandy.ActiveSelf || served.BankCard.ActiveSelf); taps++)
        {
            var next = served.myBasketItems.FirstOrDefault(i => i.GetComponent<Checkout.TapToBlowUp>() is { alreadyScan: false });
            if (next is not null && Platform.Rendering.Camera.Main is { } cam)
            {
                var p = cam.WorldToScreenPoint(next.GetComponentInChildren<Platform.Physics.Collider>()!.Bounds.Center);
                // Straight to the item's tap handler: the window's own pointer sampling would drop a scripted tap.
                next.GetComponent<Checkout.TapToBlowUp>()!.OnFingerTap(new Vector2(p.X, p.Y));
            }
            yield return Wait.Seconds(0.4f);
        }
        yield return Until(() => served!.CashHandy.ActiveSelf || served.BankCard.ActiveSelf, 120, "cash or a card");
        yield return Wait.Seconds(0.3f);
        Snapshot("07-pays");
        yield return null;
        Finished = true;
    }

    /// <summary>
    /// The comparison is strict: with p = (3, 0, 7) and r = 3, a customer at (5, 0, 8) is about
    /// 2.24 away and counts, while one at (6, 0, 7) is exactly 3 away and does not.
    /// </summary>
    private static bool AnyNear(Vector3 p, float r)
    {
        foreach (var npc in NPC.Live)
            if (Vector3.Distance(npc.Transform.Position, p) < r) return true;
        return false;
    }

    /// <summary>
    /// Recognises a pick by the animator's current state name, so these three strings must match
    /// the animator's states. The first match in NPC.Live wins, and null means nobody is picking at
    /// this moment.
    /// </summary>
    private static NPC? Picking()
    {
        foreach (var npc in NPC.Live)
            if (npc.npcAnimator.GetCurrentState().Name is "LowPick" or "MiddlePick" or "HighPick") return npc;
        return null;
    }

    private static bool AnyQueueing()
    {
        foreach (var npc in NPC.Live)
            if (npc.iAmWaiting) return true;
        return false;
    }
}
