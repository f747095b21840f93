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

    public static void ResetStatics()
    {
        startDayMoney = endDayMoney = Profit = customerServed = Rent = UtillityBill = 0;
        HappyCustomer = AngryCustomer = 0;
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
    }

    // The restore has put the balance back by then.
    private static IEnumerator SetLater()
    {
        yield return Wait.Seconds(2f);
        Set();
    }

    public static void Set() => startDayMoney = SaveGameData.Balance;
}
