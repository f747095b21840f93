using System.Globalization;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>One line of the basket: a product, how many boxes, and its price.</summary>
public class BasketOrderData : Component
{
    public string ItemID = "";
    /// <summary>The product's name in the game's language, as shown on the line.</summary>
    public string PhantomID = "";
    public Text ItemName = null!;
    public Text ItemCalculatedPrice = null!;
    public float Price;
    public float Quanity;
    /// <summary>The catalog type; decides which box the line becomes.</summary>
    public string MyItemType = "";

    public void SetOrderData()
    {
        ItemName.Value = PhantomID + " x" + Quanity.ToString(CultureInfo.InvariantCulture);
        ItemCalculatedPrice.Value = "$" + SaveGameData.FormatMoney(Price);
        UpdateTotalBalance.TotalBalance?.UpdateTotal();
    }

    /// <summary>The line's product named again in the language now in force.</summary>
    public void Reword()
    {
        var l = Core.GlobalDataReference.CurrentLanguage;
        var found = Core.GlobalVariables.GlobalVariablesG?.itemData?.Find(ItemID);
        PhantomID = l == 0 || found is null ? Content.Catalog.FurnitureNames.EnglishOf(ItemID) : Core.DataCreator.GetName(found, l);
        SetOrderData();
    }

    /// <summary>The line's remove control.</summary>
    public void RemoveOrder()
    {
        var basket = UpdateTotalBalance.TotalBalance;
        if (basket is { Ordering: true }) return;
        UpdateTotalBalance.currentBasketItems.Remove(GameObject);
        GameObject.Destroy(GameObject);
        basket?.UpdateTotal();
    }
}
