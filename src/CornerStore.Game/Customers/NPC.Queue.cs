/*
 * Carries a customer through the main checkout. WaitAtMain claims a waiting spot, joins NPC_QUEUE
 * and idles until the customer is called. ContinueToPackOut then starts Continue, which shares the
 * basket with the checkout, gives up the waiting spot, walks to the counter and lays the items out
 * one by one until itemsOnCounter is set. ShowCash and ShowCard turn the customer to the camera
 * and bring out the payment. Occupy components on the spots record which places are taken.
 */
using System.Collections;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Customers;

// The main checkout: a place in the queue, the walk to the counter, laying the items down, paying.
public partial class NPC
{
    private IEnumerator WaitAtMain()
    {
        var shop = ShopVariable.ShopGlobal!;
        var queue = shop.cashierQueue;
        while (true)
        {
            var spot = FreeQueueSpot(shop);
            if (spot is not null)
            {
                // No yield lies between finding the spot and marking it, so no other customer's
                // sequence can claim it in between. The component is known to exist because
                // FreeQueueSpot returns only spots that have one.
                var o = spot.GameObject.GetComponent<Occupy>()!;
                o.Occupied = true;
                o.holder = this;
                currentWait = spot;
                Target(spot);
                break;
            }
            yield return Wait.Seconds(1f);
        }
        // Kept as a value, since currentWait is set to null once the customer is called.
        var at = currentWait.Position;
        yield return WalkTo(at);
        while (queue.customerInProgress) yield return null;
        yield return WalkTo(at);

        // Raised before the customer joins the queue. Continue lowers it, and raising it any later
        // could undo a call that had already come.
        iAmWaiting = true;
        if (!queue.NPC_QUEUE.Contains(this)) queue.NPC_QUEUE.Add(this);
        aiPath.UpdateRotation = false;
        if (GlobalVariables.GlobalVariablesG?.CashierLookZone is { } look) Face(look.Position);
        yield return WalkTo(at);

        if (waitListener is not null) waitListener.Enabled = true;
        // With nobody at the counter there may be no departing customer to move the queue on, so
        // the newcomer prompts it.
        if (queue.currentNPC is null && shop.currentlyCashierMode) queue.CheckQueue();
        while (!Near(at) || iAmWaiting) yield return null;
    }

    /// <summary>
    /// Takes the first free spot in array order and passes over any without an Occupy. Null means
    /// full, and WaitAtMain then tries again after a second.
    /// </summary>
    private static Transform? FreeQueueSpot(ShopVariable shop)
    {
        foreach (var spot in shop.WaitCheckOut)
            if (spot.GameObject.GetComponent<Occupy>() is { Occupied: false }) return spot;
        return null;
    }

    /// <summary>Called to the counter.</summary>
    public void ContinueToPackOut() => Run(Continue());

    private IEnumerator Continue()
    {
        var shop = ShopVariable.ShopGlobal!;
        var g = GlobalVariables.GlobalVariablesG;
        genderVoice = g?.SpeechGlobal?.GetAudioRandom(this, Gender);
        iAmWaiting = false;
        if (g is not null)
        {
            g.ScannedCount = 0;
            // The clear empties the list shared until now; the next line then points the shared
            // basket at this customer's own list. Swapped, the two lines would empty the basket
            // about to be sold. From here on a change to either is a change to both.
            BasketTotalPrice.globalBasket.Clear();
            BasketTotalPrice.globalBasket = myBasketItems;
            g.BasketCount = myBasketItems.Count;
        }
        yield return Wait.Seconds(0.1f);

        FreeSpot(currentWait);
        currentWait = null;
        var unpack = shop.UnpackZone[0];
        Target(unpack);
        yield return Wait.Seconds(0.1f);
        yield return WalkTo(unpack.Position);

        aiPath.UpdateRotation = false;
        if (g?.CashierLookZone is { } look) Face(look.Position);
        SetBasketVisible(false);
        npcAnimator.CrossFade("Welcome", 0.01f);
        g?.EndBag?.SetActive(true);

        var laid = 0;
        // Destroyed items are dropped first because laying one out works on its transform.
        myBasketItems.RemoveAll(static i => i is null || i.IsDestroyed);
        foreach (var item in myBasketItems)
        {
            var spot = FreeCounterSpot(shop);
            // With no free slot the item stays in the basket and is not counted. The loop still
            // goes on, as a slot may come free during the short waits.
            if (spot is null) continue;
            var o = spot.GameObject.GetComponent<Occupy>()!;
            o.Occupied = true;
            o.holder = this;
            occupiedTransforms.Add(spot);
            LayOnCounter(item, spot);
            laid++;
            yield return Wait.Seconds(0.1f);
        }
        // BasketCount was set from the whole basket and now follows what really lies on the
        // counter: 8 items with 6 free slots give 6.
        if (g is not null && laid != g.BasketCount) g.BasketCount = laid;
        SetBasketVisible(false);
        // The last one is still on its way to the counter.
        yield return Wait.Seconds(0.4f);
        itemsOnCounter = true;
    }

    /// <summary>Its items lie still on the counter, ready to be scanned.</summary>
    public bool itemsOnCounter;

    private static Transform? FreeCounterSpot(ShopVariable shop)
    {
        foreach (var spot in shop.CheckoutSlots)
            if (spot.GameObject.GetComponent<Occupy>() is { Occupied: false }) return spot;
        return null;
    }

    /// <summary>The item goes onto the counter spot and becomes something the player taps to scan.</summary>
    private void LayOnCounter(GameObject item, Transform spot)
    {
        Host.Tweens.KillFor(item.Transform);
        Loosen(item);
        item.Transform.SetParent(spot, worldPositionStays: true);
        // Continue waits the same 0.4 s after the last item. Lengthen one without the other and
        // itemsOnCounter is set while an item is still moving.
        Tween.LocalMove(item.Transform, Vector3.Zero, 0.4f);
        Tween.LocalRotate(item.Transform, System.Numerics.Quaternion.Identity, 0.4f);
        Tween.Scale(item.Transform, Vector3.One, 0.4f);
        CounterItem.Prepare(item);
    }

    /// <summary>
    /// Both use StartSequence rather than Run, so showing the payment does not replace the sequence
    /// the customer is in.
    /// </summary>
    public void ShowCash() => StartSequence(ShowMy(cash: true));
    public void ShowCard() => StartSequence(ShowMy(cash: false));

    private IEnumerator ShowMy(bool cash)
    {
        var shop = ShopVariable.ShopGlobal!;
        var g = GlobalVariables.GlobalVariablesG;
        aiPath.UpdateRotation = false;
        var camera = shop.shopCamera?.Transform;
        if (camera is not null) Face(camera.Position);
        yield return Wait.Seconds(0.5f);
        // Faced a second time with a fresh position, as the camera may have moved during the half
        // second.
        if (camera is not null) Face(camera.Position);
        npcAnimator.CrossFade("HoldCard", cash ? 0.01f : 0.001f);
        (cash ? CashHandy : BankCard)?.SetActive(true);
        // Both presentations: the customer keeps facing the till and holds the payment out across the counter.
        if (g is { OnScreenPay: true })
        {
            if (cash) OnScreenHandler.ShowFor(CashHandy);
            else OnScreenBankHandler.ShowFor(BankCard);
        }
    }
}
