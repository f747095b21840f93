/*
 * Gives checkout code read access to the customer's fields through ICheckoutCustomer;
 * myBasketItems hands over the live list itself, so changes made there reach the customer.
 */
using CornerStore.Game.Checkout;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

// The customer as the till sees it.
public partial class NPC : ICheckoutCustomer
{
    List<GameObject> ICheckoutCustomer.myBasketItems => myBasketItems;
    GameObject? ICheckoutCustomer.CashHandy => CashHandy;
    GameObject? ICheckoutCustomer.BankCard => BankCard;
    bool ICheckoutCustomer.unsatisfied => unsatisfied;
    SlotData? ICheckoutCustomer.pricySlot => pricySlot;
}
