using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>
/// One product card of the computer: what it shows, whether the store level and the licences let it be
/// ordered (worked out again each time the card is shown), its amount and its add controls.
/// </summary>
public class ItemSpecification : Component
{
    public string ItemID = "";
    public string itemType = "";
    public Text ItemName = null!;
    public Text ItemDescription = null!;
    public Text ItemType = null!;
    public Text ItemPrice = null!;
    public Text quantyText = null!;
    public Text LicenseText = null!;
    /// <summary>The note on furniture cards; hidden on the "Restocker" card.</summary>
    public GameObject stockerText = null!;
    public Image ItemImage = null!;
    /// <summary>The card background.</summary>
    public Panel myImage = null!;
    /// <summary>Shown while the amount is at least 1.</summary>
    public GameObject BasketOrder = null!;
    public Template basketLineTemplate = null!;
    /// <summary>Add controls of box products (amount and add).</summary>
    public GameObject Adding = null!;
    /// <summary>Add control of furniture.</summary>
    public GameObject SimpleAdding = null!;
    public float amount;
    public float price;
    public int Tier = 1;
    public string LicenseNeed = "";
    public GameObject LevelLock = null!;
    public GameObject LicenseLock = null!;
    public Text LevelLockTier = null!;
    /// <summary>The two backgrounds of the card rules: 0 locked or plain, 1 ready.</summary>
    public Color[] slotImages = [UiTheme.CardColor, UiTheme.PanelLight];
    public bool licenseReady;

    /// <summary>Shows the amount on the card and on its badge.</summary>
    public Text? amountText;
    public Text? badgeText;

    /// <summary>The shared catalog row the card was made from; read only, for the texts of another language.</summary>
    public ItemClassData? row;

    public const int MaxAmount = 12;

    protected override void OnEnable() => Present();

    /// <summary>True when no licence is needed or a licence of that name is owned.</summary>
    public static bool IsLicenseReady(string licenseNeed)
    {
        if (string.IsNullOrEmpty(licenseNeed)) return true;
        var list = SaveMainGlobal.saveMainGlobal?.licenseData;
        if (list is null) return false;
        foreach (var l in list)
            if (l.LicenseStatus && l.LicenseName == licenseNeed) return true;
        return false;
    }

    /// <summary>The store level reaches the card's tier.</summary>
    public bool LevelReached => SaveGameData.StoreLevel >= Tier;

    /// <summary>The card may be put in the basket now.</summary>
    public bool Orderable => LevelReached && IsLicenseReady(LicenseNeed);

    public void Increase()
    {
        Click();
        if (amount > MaxAmount - 1) return;
        if (amount < 1) BasketOrder.SetActive(true);
        amount++;
        ShowAmount();
    }

    public void Decrease()
    {
        Click();
        if (amount <= 0)
        {
            amount = 0;
            BasketOrder.SetActive(false);
        }
        else
        {
            amount--;
            if (amount == 0) BasketOrder.SetActive(false);
        }
        ShowAmount();
    }

    private void ShowAmount()
    {
        var text = ((int)amount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (amountText is not null) amountText.Value = text;
        if (badgeText is not null) badgeText.Value = "x" + text;
    }

    private static void Click() => GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(7);

    /// <summary>The licence cover's label: the buy prefix and the licence's number.</summary>
    public void setlicence()
    {
        if (LicenseText is null) return;
        var need = LicenseNeed ?? "";
        LicenseText.Value = OrderTexts.BuyLicencePrefix(GlobalDataReference.CurrentLanguage) + (need.Length >= 2 ? need[^2..] : need);
    }

    // What the card shows and which covers lie over it.

    /// <summary>Fills the card's texts and picture from a catalog row at the page's price multiplier.</summary>
    public void Fill(ItemClassData catalogRow, float priceUpper)
    {
        row = catalogRow;
        ItemID = catalogRow.ItemNameENG;
        itemType = catalogRow.ItemType;
        price = catalogRow.DefaultItemPrice * priceUpper;
        Tier = catalogRow.Tier;
        LicenseNeed = catalogRow.LicenseNeed ?? "";
        ItemPrice.Value = "<color=#00FF00>$</color>" + SaveGameData.FormatMoney(price);
        quantyText.Value = BoxLabel(itemType);
        var furniture = itemType == ItemTypes.Furnitures;
        stockerText.SetActive(furniture);
        Adding.SetActive(!furniture);
        SimpleAdding.SetActive(furniture);
        // A piece of furniture comes alone: a box count on its card would mislead.
        quantyText.Transform.Parent?.GameObject.SetActive(!furniture);
        // The picture comes through a working copy, dropped as soon as it is shown.
        var copy = catalogRow.Clone();
        ItemImage.Picture = copy.ItemImageResource as Picture;
        copy.ClearLoadedAssets();
        ApplyTexts();
    }

    public static string BoxLabel(string itemType) => itemType == ItemTypes.Groceries ? "x24" : "x8";

    /// <summary>Name, description and type in the game's language.</summary>
    public void ApplyTexts()
    {
        if (row is null) return;
        var l = GlobalDataReference.CurrentLanguage;
        ItemName.Value = DataCreator.GetName(row, l);
        ItemDescription.Value = DataCreator.GetDescription(row, l);
        ItemType.Value = OrderTexts.Category(row.ItemType, l);
        setlicence();
    }

    /// <summary>Works out the covers, the add controls and the background for the current level and licences.</summary>
    public void Present()
    {
        ApplyTexts();
        licenseReady = IsLicenseReady(LicenseNeed);
        var level = SaveGameData.StoreLevel;
        var l = GlobalDataReference.CurrentLanguage;
        if (level < Tier)
        {
            LevelLock.SetActive(true);
            LevelLockTier.Value = OrderTexts.LevelPrefix(l) + Tier;
            if (licenseReady)
            {
                LicenseLock.SetActive(false);
                Background(1);
            }
            else
            {
                Adding.SetActive(false);
                LicenseLock.SetActive(true);
                Background(0);
            }
            return;
        }

        quantyText.Value = BoxLabel(itemType);
        if (itemType == ItemTypes.Furnitures)
        {
            LevelLock.SetActive(false);
            Adding.SetActive(false);
            // By id: the shown name follows the language.
            if (Tier <= 1 || ItemID == "Restocker")
            {
                if (Tier > 1) stockerText.SetActive(false);
                SimpleAdding.SetActive(true);
                LicenseLock.SetActive(false);
            }
            else
            {
                LicenseLock.SetActive(!licenseReady);
                SimpleAdding.SetActive(licenseReady);
            }
            Background(1);
            return;
        }

        SimpleAdding.SetActive(false);
        LicenseLock.SetActive(!licenseReady);
        Adding.SetActive(licenseReady);
        if (Tier <= 1)
        {
            Background(0);
            return;
        }
        LevelLock.SetActive(false);
        LevelLockTier.Value = OrderTexts.LevelPrefix(l) + Tier;
        Background(licenseReady ? 1 : 0);
    }

    private void Background(int index) => myImage.Color = slotImages[index];

    // The add controls: one press, one basket line.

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
