using CornerStore.Game.Checkout;

namespace CornerStore.Game.Customers;

// The queue as the till sees it.
public partial class CashierQueue : ICheckoutQueue
{
    /// <summary>
    /// A destroyed customer is reported as none, so the till does not hold on to it.
    /// </summary>
    ICheckoutCustomer? ICheckoutQueue.CurrentCustomer => currentNPC is { IsDestroyed: false } npc ? npc : null;

    bool ICheckoutQueue.customerInProgress => customerInProgress;

    int ICheckoutQueue.Waiting => NPC_QUEUE.Count;

    void ICheckoutQueue.Served(ICheckoutCustomer customer)
    {
        // Forget also frees the counter and may call the next customer.
        if (customer is NPC npc) Forget(npc);
    }
}
