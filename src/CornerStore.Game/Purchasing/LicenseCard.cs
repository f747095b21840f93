using System.Text;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>One licence card: its number, the products it unlocks, its price, and a buy button or an owned mark.</summary>
public class LicenseSpecification : Component
{
    public Text Title = null!;
    public Text LicenseItems = null!;
    public Text Price = null!;
    /// <summary>The buy button.</summary>
    public GameObject Pay = null!;
    /// <summary>The owned marker.</summary>
    public GameObject Own = null!;
    /// <summary>The licence this card sells.</summary>
    public string ourLicence = "";
    public string licenceItem = "";
    public bool processed;
    public LicenseData? licenseData;
    public Button? payButton;
    public Text? ownText;

    /// <summary>Called after a licence is bought, so open product pages drop their covers.</summary>
    public static event Action? Bought;

    public static void ResetStatics() => Bought = null;

    protected override void Awake()
    {
        payButton ??= Pay.GetComponent<Button>();
        if (payButton is not null)
        {
            payButton.OnClick.RemoveAllListeners();
            payButton.OnClick.AddListener(TryBuy);
        }
        FillCard();
    }

    protected override void OnEnable() => FillCard();

    /// <summary>Finds the card's record and shows its price, state and products.</summary>
    public void FillCard()
    {
        var list = SaveMainGlobal.saveMainGlobal?.licenseData;
        if (list is not null)
        {
            foreach (var record in list)
            {
                if (string.IsNullOrEmpty(record.LicenseName)) continue;
                if (record.LicenseName != ourLicence) continue;
                Price.Value = "<color=#00FF00>$</color>" + SaveGameData.FormatMoney(Cost(record));
                licenseData = record;
            }
        }
        var owned = licenseData is { LicenseStatus: true };
        Own.SetActive(owned);
        Pay.SetActive(!owned);
        var l = GlobalDataReference.CurrentLanguage;
        if (ownText is not null) ownText.Value = OrderTexts.LicenceOwned(l);
        if (payButton?.GetComponentInChildren<Text>(true) is { } label) label.Value = OrderTexts.Buy(l);
        // Built again each time so the names follow the language.
        BuildProductList(l);
        processed = true;
    }

    private void BuildProductList(uint language)
    {
        var sb = new StringBuilder();
        var catalog = GlobalVariables.GlobalVariablesG?.itemData;
        if (catalog is not null)
            foreach (var row in catalog.itemDataList)
                if (row.LicenseNeed == ourLicence) sb.Append(DataCreator.GetName(row, language)).Append('\n');
        licenceItem = sb.Length > 0 ? sb.ToString() : OrderTexts.NoProducts(language);
        Title.Value = OrderTexts.LicenceTitlePrefix(language) + (ourLicence.Length >= 2 ? ourLicence[^2..] : ourLicence);
        LicenseItems.Value = licenceItem;
    }

    /// <summary>What buying costs: a fifth of the base price.</summary>
    public static float Cost(LicenseData record) => 0.2f * record.Price;

    /// <summary>The buy button: needs more money than the price; a licence is bought once.</summary>
    public void TryBuy()
    {
        var g = GlobalVariables.GlobalVariablesG;
        var l = GlobalDataReference.CurrentLanguage;
        if (licenseData is null || licenseData.LicenseStatus) return;
        var cost = Cost(licenseData);
        if (SaveGameData.Balance > cost)
        {
            licenseData.LicenseStatus = true;
            if (payButton is not null) payButton.Interactable = false;
            Pay.SetActive(false);
            Own.SetActive(true);
            SaveGameData.DeductBalanceNoSave(cost);
            g?.notificationHandler?.ShowNotification(OrderTexts.LicenceUnlocked(l));
            g?.sfxHandler?.playSFX(8);
            Bought?.Invoke();
        }
        else
        {
            g?.notificationHandler?.ShowNotification(OrderTexts.NotEnoughMoney(l));
        }
    }
}
