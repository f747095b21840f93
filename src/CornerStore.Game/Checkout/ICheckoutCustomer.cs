using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>The customer standing at the main checkout, as the till sees it.</summary>
public interface ICheckoutCustomer
{
    GameObject GameObject { get; }

    /// <summary>The products it laid on the counter.</summary>
    List<GameObject> myBasketItems { get; }

    /// <summary>The cash it holds out (tap key "Cashy"), and its card (tap key "Bankcard").</summary>
    GameObject? CashHandy { get; }
    GameObject? BankCard { get; }

    bool unsatisfied { get; }

    /// <summary>A slot it found priced too high, if any.</summary>
    SlotData? pricySlot { get; }

    /// <summary>Start holding out cash or the card (after the last scan).</summary>
    void ShowCash();
    void ShowCard();

    /// <summary>The payment was accepted: wave goodbye.</summary>
    void PlayBye();

    /// <summary>
    /// The sale is booked: take the bag, put away cash or card, free the counter spots, and walk out (or
    /// to a vending machine) with a voice line.
    /// </summary>
    void LeaveAfterSale(bool vendingMachine);

    /// <summary>Says its remark about the visit where the player sees it (the toasts rest at the till).</summary>
    void Say(string? remark) { }
}
