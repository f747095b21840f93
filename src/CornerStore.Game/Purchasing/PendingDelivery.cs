namespace CornerStore.Game.Purchasing;

/// <summary>
/// One box an order has paid for, kept in the global record until the box itself is in the record, so a
/// quit between the payment and the landing neither loses the box nor charges it again.
/// </summary>
public class PendingDelivery
{
    /// <summary>The id the box will carry; a re-delivery reuses it, so a box is never there twice.</summary>
    public string BoxID = "";
    public string ItemID = "";
    /// <summary>The catalog type: decides a product box, a grocery box or a furniture box.</summary>
    public string ItemType = "";
    public int Amount;

    public PendingDelivery() { }

    public PendingDelivery(string boxId, string itemId, string itemType, int amount)
    {
        BoxID = boxId;
        ItemID = itemId;
        ItemType = itemType;
        Amount = amount;
    }
}
