using CornerStore.Game.Core;

namespace CornerStore.Game.Purchasing;

// The add controls: one press, one basket line.
public partial class ItemSpecification
{
    /// <summary>Puts the card's product into the basket as one line.</summary>
    public void CreateList()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var l = GlobalDataReference.CurrentLanguage;
        if (UpdateTotalBalance.currentBasketItems.Count > UpdateTotalBalance.MaxLines - 1)
        {
            g?.notificationHandler?.ShowNotification(OrderTexts.BasketCap(l));
            return;
        }
        // The covers keep the pointer off a locked card; a key or a stale card must not get round them.
        if (!Orderable) return;
        var furniture = itemType == ItemTypes.Furnitures;
        if (furniture && DeliveryLedger.FurnitureBoxOf(ItemID) is null)
        {
            g?.notificationHandler?.ShowNotification(OrderTexts.CannotDeliver(l, ShownName(l)));
            return;
        }
        var basket = UpdateTotalBalance.TotalBalance;
        var content = g?.BasketScollContent;
        if (basket is null || content is null || basketLineTemplate is null) return;

        var go = basketLineTemplate.Instantiate(content.Transform, active: false);
        var line = go.GetComponent<BasketOrderData>()!;
        // Amount on the card: that many boxes (furniture is one piece per line).
        var quantity = furniture || amount < 1 ? 1 : (int)amount;
        line.Quanity = quantity;
        line.Price = furniture ? price : price * 8 * quantity;
        line.ItemID = ItemID;
        line.MyItemType = itemType;
        line.PhantomID = ShownName(l);
        go.SetActive(true);
        UpdateTotalBalance.currentBasketItems.Add(go);
        line.SetOrderData();
        g?.basketButton?.Play("ScaleGlow");
        g?.sfxHandler?.playSFX(9);
    }

    /// <summary>The line's name: the product id in English (furniture by its shown name), the catalog's name field in the other languages.</summary>
    private string ShownName(uint language)
    {
        if (language == 0) return Content.Catalog.FurnitureNames.EnglishOf(ItemID);
        var found = GlobalVariables.GlobalVariablesG?.itemData?.Find(ItemID);
        return found is null ? ItemID : DataCreator.GetName(found, language);
    }
}
