using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>
/// The bills panel: rent and utilities can be paid during the day at the panel's prices. With both paid the
/// report charges nothing. What was paid is kept in the day's ledger, so a restart neither forgets nor repeats it.
/// </summary>
public class BillGenerator : Component
{
    public DayFinalizerData? dayFinal;
    public Button? rentButton;
    public Button? utillityButton;
    public float RentValue, UtillityValue;
    public Text? rentPrice, utillityPrice;
    public int count;
    public int need = 2;

    private static DayLedger? Ledger => SaveMainGlobal.saveMainGlobal?.dayLedger;

    protected override void Awake()
    {
        count = 0;
        need = 2;
        if (rentButton is not null)
        {
            rentButton.OnClick.RemoveAllListeners();
            rentButton.OnClick.AddListener(PayRent);
        }
        if (utillityButton is not null)
        {
            utillityButton.OnClick.RemoveAllListeners();
            utillityButton.OnClick.AddListener(PayUtillity);
        }
        if (BillTables.Panel(SaveGameData.StoreLevel) is { } bills)
        {
            (RentValue, UtillityValue) = bills;
            if (rentPrice is not null) rentPrice.Value = "<color=#00FF00>$</color>" + RentValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (utillityPrice is not null) utillityPrice.Value = "<color=#00FF00>$</color>" + UtillityValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // Bills paid before a restart on this same day stay paid.
        if (Ledger is { } ledger && !ledger.settled)
        {
            if (ledger.rentPaid) Paid(rentButton);
            if (ledger.utilityPaid) Paid(utillityButton);
        }
    }

    // Opened after the report, the day's bills are already charged: nothing is left to pay here, and a pay
    // button that did nothing would only puzzle the player.
    protected override void OnEnable()
    {
        if (Ledger is not { settled: true }) return;
        rentButton?.GameObject.SetActive(false);
        utillityButton?.GameObject.SetActive(false);
    }

    public void PayRent()
    {
        if (Ledger is { settled: true } or { rentPaid: true }) return;
        SaveGameData.DeductBalanceNoSave(RentValue);
        if (Ledger is { } ledger) ledger.rentPaid = true;
        GlobalVariables.GlobalVariablesG?.notificationHandler?.ShowNotification(DayTexts.RentPaid(GlobalDataReference.CurrentLanguage));
        Paid(rentButton);
    }

    public void PayUtillity()
    {
        if (Ledger is { settled: true } or { utilityPaid: true }) return;
        SaveGameData.DeductBalanceNoSave(UtillityValue);
        if (Ledger is { } ledger) ledger.utilityPaid = true;
        GlobalVariables.GlobalVariablesG?.notificationHandler?.ShowNotification(DayTexts.UtilitiesPaid(GlobalDataReference.CurrentLanguage));
        Paid(utillityButton);
    }

    private void Paid(Button? button)
    {
        button?.GameObject.SetActive(false);
        count++;
        CheckCount();
    }

    public void CheckCount()
    {
        if (count == need) dayFinal?.MarkPaid();
    }
}
