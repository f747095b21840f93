using System.Collections;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Progression;

/// <summary>The day's figures the end-of-day report reads; they start at zero with every game scene.</summary>
public class DailyStats : Component
{
    public static float startDayMoney;
    public static float endDayMoney;
    public static float Profit;
    public static float customerServed;
    public static float Rent;
    public static float UtillityBill;
    public static int HappyCustomer;
    public static int AngryCustomer;

    /// <summary>The hours of the day's chart, 08:00 to 19:00.</summary>
    public const int Hours = 12;
    public static readonly float[] HourlySales = new float[Hours];

    public static void ResetStatics()
    {
        startDayMoney = endDayMoney = Profit = customerServed = Rent = UtillityBill = 0;
        HappyCustomer = AngryCustomer = 0;
        Array.Clear(HourlySales);
    }

    /// <summary>A sale's takings, counted in the hour the clock shows.</summary>
    public static void RecordSale(float amount)
    {
        if (!float.IsFinite(amount)) return;
        var hour = GameClock.Current is { } c ? (int)c.currentTime.TotalHours : 8;
        HourlySales[Math.Clamp(hour - 8, 0, Hours - 1)] += amount;
    }

    protected override void Awake()
    {
        ResetStatics();
        // A restart within the day carries on with the day's figures; a new day's page starts at zero.
        _page = SaveMainGlobal.saveMainGlobal?.dayLedger;
        if (_page is { } page)
        {
            customerServed = page.customerServed;
            HappyCustomer = page.happyCustomer;
            AngryCustomer = page.angryCustomer;
            if (page.hourlySales is { Length: Hours } h) h.CopyTo(HourlySales, 0);
            if (page.startMoney is { } m) startDayMoney = m;
        }
    }

    protected override void Start() => StartSequence(SetLater());

    // The checkouts count into the statics; the page follows, and reaches the disk with the record.
    // Only this day's page: once the day has moved on, the old scene's last frames write nowhere new.
    private DayLedger? _page;

    protected override void LateUpdate()
    {
        if (_page is not { } page || page != SaveMainGlobal.saveMainGlobal?.dayLedger) return;
        page.customerServed = customerServed;
        page.happyCustomer = HappyCustomer;
        page.angryCustomer = AngryCustomer;
        if (page.hourlySales is not { Length: Hours }) page.hourlySales = new float[Hours];
        HourlySales.CopyTo(page.hourlySales, 0);
    }

    // The restore has put the balance back by then.
    private IEnumerator SetLater()
    {
        yield return Wait.Seconds(2f);
        // After a restart within the day, the day still began with the morning's money.
        if (_page is { startMoney: { } m }) startDayMoney = m;
        else
        {
            Set();
            if (_page is not null) _page.startMoney = startDayMoney;
        }
    }

    public static void Set() => startDayMoney = SaveGameData.Balance;
}
