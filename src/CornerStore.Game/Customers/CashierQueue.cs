using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>The main checkout's queue: who stands in line, who is at the counter.</summary>
public class CashierQueue : Component, ICheckoutQueue
{
    public List<NPC> NPC_QUEUE = new();
    public NPC? currentNPC;
    public bool customerInProgress { get; set; }

    protected override void Awake()
    {
        NPC_QUEUE.Clear();
        currentNPC = null;
        customerInProgress = false;
        CheckoutLink.Queue = this;
    }

    protected override void OnDestroy()
    {
        if (CheckoutLink.Queue == this) CheckoutLink.Queue = null;
    }

    public ICheckoutCustomer? CurrentCustomer => currentNPC;

    public int Waiting => NPC_QUEUE.Count;

    /// <summary>The till booked the customer's sale: it leaves the line and the counter is free.</summary>
    public void Served(ICheckoutCustomer customer)
    {
        if (customer is NPC npc) NPC_QUEUE.Remove(npc);
        if (currentNPC == customer as NPC || currentNPC is null)
        {
            currentNPC = null;
            customerInProgress = false;
        }
    }

    /// <summary>Calls the first waiting customer to the counter, unless one is being served.</summary>
    public void CheckQueue()
    {
        var shop = ShopVariable.ShopGlobal;
        if (shop is not null) shop.exitBlocked = true;
        if (customerInProgress) return;
        customerInProgress = true;
        foreach (var npc in NPC_QUEUE)
        {
            if (npc is null || npc.IsDestroyed || !npc.iAmWaiting) continue;
            if (npc.waitListener is not null) npc.waitListener.Enabled = false;
            npc.SetBasketVisible(true);
            npc.npcAnimator.Play("Movement");
            npc.ContinueToPackOut();
            npc.iAmHandled = true;
            currentNPC = npc;
            break;
        }
        if (shop is not null) shop.exitBlocked = false;
    }

    /// <summary>
    /// Takes a customer out of the queue whatever the reason it leaves. When it was the one at the
    /// counter the checkout is free again and the next customer is called.
    /// </summary>
    public void Forget(NPC npc)
    {
        NPC_QUEUE.Remove(npc);
        if (currentNPC != npc) return;
        currentNPC = null;
        customerInProgress = false;
        if (ShopVariable.ShopGlobal is { } shop) shop.exitBlocked = false;
        if (NPC_QUEUE.Count > 0 && ShopVariable.ShopGlobal is { currentlyCashierMode: true }) CheckQueue();
    }

    protected override void Update()
    {
        // A call that found nobody waiting must not keep the counter taken for good.
        if (customerInProgress && currentNPC is { IsDestroyed: true }) Forget(currentNPC);
        else if (customerInProgress && currentNPC is null)
        {
            customerInProgress = false;
            if (HasWaiting() && ShopVariable.ShopGlobal is { currentlyCashierMode: true }) CheckQueue();
        }
    }

    private bool HasWaiting()
    {
        foreach (var npc in NPC_QUEUE)
            if (npc is not null && !npc.IsDestroyed && npc.iAmWaiting) return true;
        return false;
    }
}
