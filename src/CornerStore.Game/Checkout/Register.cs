using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>The register screen's list of scanned items.</summary>
public static class Register
{
    /// <summary>A row for the scanned entry: its name in the player's language, and its price.</summary>
    public static void AddRow(ItemClass entry)
    {
        var shop = ShopVariable.ShopGlobal;
        if (shop?.ShopUIContent is null || shop.ShopUIContentPrefab is null) return;
        var row = shop.ShopUIContentPrefab.Instantiate(shop.ShopUIContent.Transform);
        if (row.GetComponent<BasketSellData>() is not { } data) return;
        var id = entry.ItemID;
        // Named again when the language changes while the customer's items are on the screen.
        Settings.LanguageHook.Add(row, _ =>
        {
            if (ItemName(id) is { } name) data.ItemUI.Value = name;
        });
        data.PriceUI.Value = "$" + CheckoutTexts.Money(entry.CurrentPrice);
        if (row.GetComponent<Platform.UI.Widget>() is { } line) Settings.RightToLeftPanel.Add(line);
    }

    /// <summary>The product's name in the current language; null when the catalog has no such product.</summary>
    public static string? ItemName(string itemId)
    {
        var language = GlobalDataReference.CurrentLanguage;
        if (language == 0) return itemId;
        var row = GlobalVariables.GlobalVariablesG?.itemData?.Find(itemId);
        return row is null ? null : DataCreator.GetName(row, language);
    }

    /// <summary>Every row goes, last first.</summary>
    public static void Clear()
    {
        var content = ShopVariable.ShopGlobal?.ShopUIContent;
        if (content is null) return;
        var t = content.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--) GameObject.Destroy(t.GetChild(i).GameObject);
    }
}
