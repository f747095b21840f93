using System.Globalization;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Purchasing;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>
/// The end-of-day report. Computed once, when the panel is first shown: the day's figures, the bills by
/// level, the experience bonus, then the bills charged. <see cref="ProfitValue"/> gathers the margin of
/// every item sold since the game started.
/// </summary>
public class DayFinalizerData : Component
{
    public const float BonusXP = 0.1f;

    public Text? CustomerServed, Profit, SatisfiedCustomer, UnsatisfiedCustomer, Rent, Utillity;
    public Button? endDay;
    public static float ProfitValue;
    public float RentValue = 30, UtillityValue = 15;
    public bool AlreadyPay;

    /// <summary>The day's takings per hour and the reported profit of each of the last seven days.</summary>
    public BarChart? salesChart, profitChart;

    /// <summary>The report has been made this day.</summary>
    public bool Computed { get; private set; }

    public static void ResetStatics() => ProfitValue = 0;

    /// <summary>Adds what an item sold above its default price earned; at or below it adds nothing.</summary>
    public static void AddMargin(float currentPrice, float defaultPrice)
    {
        if (currentPrice > defaultPrice) ProfitValue += currentPrice - defaultPrice;
    }

    /// <summary>The figure on the report's Profit line, to the cent; a negative sum reads as 0.</summary>
    public static float ReportedProfit => ProfitValue < 0 ? 0 : MathF.Round(ProfitValue, 2);

    private static DayLedger? Ledger => SaveMainGlobal.saveMainGlobal?.dayLedger;

    protected override void Awake()
    {
        if (endDay is not null) endDay.Interactable = false;
    }

    protected override void OnEnable()
    {
        if (!Computed) Calcu();
    }

    public void Calcu()
    {
        Computed = true;
        var l = GlobalDataReference.CurrentLanguage;
        if (UpdateTotalBalance.TotalBalance is { IsDestroyed: false, Ordering: false } basket) basket.RemoveTotal();

        Set(CustomerServed, DayTexts.Served(l) + DailyStats.customerServed.ToString(CultureInfo.InvariantCulture));
        Set(Profit, DayTexts.Profit(l) + (ProfitValue < 0 ? "0" : SaveGameData.FormatMoney(ReportedProfit)));
        Set(SatisfiedCustomer, DayTexts.Satisfied(l) + DailyStats.HappyCustomer.ToString(CultureInfo.InvariantCulture));
        Set(UnsatisfiedCustomer, DayTexts.Unsatisfied(l) + DailyStats.AngryCustomer.ToString(CultureInfo.InvariantCulture));

        var ledger = Ledger;
        // Both bills paid early, even before a restart that emptied the panel's count.
        if (ledger is { rentPaid: true, utilityPaid: true }) MarkPaid();
        // A report made again on a settled day (after a restart) shows what was charged and charges nothing.
        if (ledger is { settled: true })
        {
            RentValue = ledger.rentCharged;
            UtillityValue = ledger.utilityCharged;
            if (!AlreadyPay) ShowBills(l, RentValue != 0 || UtillityValue != 0);
            if (endDay is not null) endDay.Interactable = true;
            DrawCharts(l);
            return;
        }

        if (SaveGameData.Balance != 0)
        {
            if (!AlreadyPay)
            {
                if (BillTables.Report(SaveGameData.StoreLevel) is { } bills) (RentValue, UtillityValue) = bills;
                ShowBills(l, true);
            }
        }
        else
        {
            RentValue = UtillityValue = 0;
            ShowBills(l, false);
        }

        XPFill.AddFill(BonusXP);
        GlobalVariables.GlobalVariablesG?.notificationHandler?.ShowNotification(DayTexts.Bonus(l));

        if (AlreadyPay)
        {
            RentValue = UtillityValue = 0;
            if (endDay is not null) endDay.Interactable = true;
        }
        else
        {
            SaveGameData.DeductBalanceEnd01(RentValue);
            SaveGameData.DeductBalanceEnd02(UtillityValue, endDay);
        }
        DailyStats.Rent = RentValue;
        DailyStats.UtillityBill = UtillityValue;
        DailyStats.endDayMoney = SaveGameData.Balance;
        DailyStats.Profit = ProfitValue;
        if (ledger is not null)
        {
            ledger.settled = true;
            ledger.rentCharged = RentValue;
            ledger.utilityCharged = UtillityValue;
        }
        if (SaveMainGlobal.saveMainGlobal is { } record)
        {
            var weekday = GlobalVariables.GlobalVariablesG?.dayManager?.currentDayIndex ?? 0;
            // The bar is the Profit line of this report, not the balance change: purchases and gifts are no profit.
            record.profitHistory.Add(new DayProfit { weekday = weekday, profit = ReportedProfit });
            while (record.profitHistory.Count > DayProfit.Kept) record.profitHistory.RemoveAt(0);
        }
        DrawCharts(l);
        // The charge and the mark that it was made reach the disk together.
        SaveGameData.NewQuitSave();
    }

    private void DrawCharts(uint l)
    {
        if (salesChart is not null)
        {
            var hours = new string[DailyStats.Hours];
            for (var i = 0; i < hours.Length; i++) hours[i] = (8 + i).ToString(CultureInfo.InvariantCulture);
            salesChart.Show(DailyStats.HourlySales, hours, v => "$" + v.ToString("0", CultureInfo.InvariantCulture));
        }
        if (profitChart is not null && SaveMainGlobal.saveMainGlobal is { } record)
        {
            var names = GlobalVariables.GlobalVariablesG?.dayManager?.GetTranslatedDays() ?? DayTexts.WeekDays(0)!;
            var values = new float[record.profitHistory.Count];
            var labels = new string[values.Length];
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = record.profitHistory[i].profit;
                labels[i] = ShortName(names[Math.Clamp(record.profitHistory[i].weekday, 0, names.Length - 1)]);
            }
            profitChart.Show(values, labels, v => (v < 0 ? "-$" : "$") + MathF.Abs(v).ToString("0", CultureInfo.InvariantCulture));
        }
    }

    // Three letters fit under a bar; scripts without capitals keep the whole word, shrunk to fit.
    private static string ShortName(string day) => day.Length > 3 && char.IsUpper(day[0]) ? day[..3] : day;

    private void ShowBills(uint l, bool charged)
    {
        Set(Rent, DayTexts.Rent(l, charged) + SaveGameData.FormatMoney(RentValue));
        Set(Utillity, DayTexts.Utilities(l, charged) + SaveGameData.FormatMoney(UtillityValue));
    }

    /// <summary>The bills panel settled both bills: the report charges nothing and hides its bill lines.</summary>
    public void MarkPaid()
    {
        AlreadyPay = true;
        Rent?.GameObject.SetActive(false);
        Utillity?.GameObject.SetActive(false);
    }

    private static void Set(Text? t, string value)
    {
        if (t is not null) t.Value = value;
    }
}
