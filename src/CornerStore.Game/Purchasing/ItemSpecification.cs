using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>
/// One product card of the computer: what it shows, whether the store level and the licences let it be
/// ordered (worked out again each time the card is shown), its amount and its add controls.
/// </summary>
public partial class ItemSpecification : Component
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
}
