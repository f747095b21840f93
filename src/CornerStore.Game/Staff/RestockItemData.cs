using CornerStore.Game.Core;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Staff;

/// <summary>One product in the stock tag's list.</summary>
public class RestockItemData : Component
{
    public Text? itemName;
    public Image? itemImage;

    /// <summary>The product id (its English name).</summary>
    public string ItemHeld = "";

    public string myType = "";

    /// <summary>The entry's button: assigns the product to the tagged bar and opens its price dialog.</summary>
    public void SetTag()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var bar = RestockerTagger.globalShelf;
        if (g is null || bar is null || bar.IsDestroyed) return;
        var l = ShelfContext.Language;
        if (!bar.holder.Accepts(myType))
        {
            ShelfContext.Toast(StockerTexts.CannotPutHere);
            return;
        }
        bar.npcItemHeld = ItemHeld;
        bar.WriteRecord();
        g.restockerChangeUI?.SetActive(false);
        ShelfContext.Toast(StockerTexts.TagAccepted);
        // The price dialog takes the bar and the price setting over from here and ends both.
        bar.itemPriceChange?.TagSetPrice(ItemHeld);
        if (bar.itemPriceChange is null) RestockerTagger.CloseList();
    }
}
