using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Staff;

/// <summary>The stocker tag action of a price tag: tells the stockers what an empty bar should get.</summary>
public class RestockerTagger : Component
{
    /// <summary>The bar being tagged.</summary>
    public static ShelfData? globalShelf;

    internal static void ResetStatics() => globalShelf = null;

    /// <summary>The tag button: opens the product list for the aimed tag's bar, if it is empty.</summary>
    public void CallRestockUI()
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        g.CurrentPriceSetting = true;
        ShelfContext.SetPlayerFree(false);
        var hit = Raycasting.hit;
        var priceSet = (hit.HasHit ? hit.GameObject.Transform.Parent?.GameObject.GetComponent<PriceSet>() : null)
                       ?? Transform.Parent?.GameObject.GetComponent<PriceSet>();
        globalShelf = priceSet?.shelfData ?? GetComponent<ChangeItemPrice>()?.shelfData;
        if (globalShelf is { ItemCurrentlyOccupy: 0 })
        {
            // The bar is the player's until a product and price are chosen or the list is closed.
            globalShelf.playerUse = true;
            g.restockerChangeUI?.SetActive(true);
            return;
        }
        ShelfContext.Toast(StockerTexts.ShelfNotEmpty);
        ShelfContext.SetPlayerFree(true);
        g.CurrentPriceSetting = false;
    }

    /// <summary>The list was closed without a choice: the price setting ends, so stockers choose again.</summary>
    public static void CloseList()
    {
        var g = GlobalVariables.GlobalVariablesG;
        g?.restockerChangeUI?.SetActive(false);
        if (globalShelf is { IsDestroyed: false } bar) bar.playerUse = false;
        globalShelf = null;
        if (g is null) return;
        g.CurrentPriceSetting = false;
        ShelfContext.SetPlayerFree(true);
    }
}
