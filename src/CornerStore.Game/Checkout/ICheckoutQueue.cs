namespace CornerStore.Game.Checkout;

/// <summary>The main checkout's queue, as the till sees it.</summary>
public interface ICheckoutQueue
{
    ICheckoutCustomer? CurrentCustomer { get; }
    bool customerInProgress { get; }

    /// <summary>Customers standing in line, the one being served included.</summary>
    int Waiting { get; }

    /// <summary>Calls the next waiting customer to the counter.</summary>
    void CheckQueue();

    /// <summary>The customer's sale is over: it leaves the line and nobody is in progress.</summary>
    void Served(ICheckoutCustomer customer);
}
