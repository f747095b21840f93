using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Purchasing;

/// <summary>The computer's row of category tabs; one tab is selected at a time.</summary>
public class ShopScrollData : Component
{
    public List<ShopID> ShopID = new();

    /// <summary>The selected tab, shared by every tab row.</summary>
    public static ShopID? currentShopID;

    public static void ResetStatics() => currentShopID = null;

    /// <summary>Unselects every tab but the current one.</summary>
    public void Check()
    {
        foreach (var tab in ShopID)
            if (tab != currentShopID) tab.Unselect();
    }
}
