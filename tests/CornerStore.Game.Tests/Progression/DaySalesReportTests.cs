/*
 * Sells two baskets at the till, lets the clock reach twenty and compares the report, balance,
 * experience and charts with what was sold. TillSession serves the customers while the test adds
 * up takings and tips itself, so the expected figures do not come from the report being checked.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Tests.Checkout;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Progression;

/// <summary>A day of real sales at the till, ended by the clock: the report holds exactly what was sold and charged.</summary>
public class DaySalesReportTests
{
    [Fact]
    public void Sales_at_the_till_then_twenty_oclock_give_a_report_of_those_sales_with_the_bills_charged_and_the_experience()
    {
        using var t = new TillSession();
        var clock = t.Game.Find("DayCycle").GetComponent<GameClock>()!;
        t.Seconds(2.1f);
        t.EnterTill();
        var start = TillSession.Balance;
        var takings = 0f;
        var tips = 0;
        // One customer pays by card and one in cash, so both ways of paying feed the same totals.
        foreach (var (card, price) in new[] { (true, 9.99f), (false, 12.5f) })
        {
            var s = t.Arrive(card, (TillSession.Cookies, price));
            t.ScanAll(s);
            // The basket's total is read after the scan and before the payment, while it still
            // belongs to this customer.
            takings += CornerStore.Game.Checkout.BasketTotalPrice.Value;
            if (t.PayRight(s)) tips++;
        }
        // Each tip adds 2 to the balance on top of the takings.
        Assert.Equal(start + takings + 2f * tips, TillSession.Balance, 2);
        Assert.Equal(0.06f, XPFill.fill, 3);
        var profit = DayFinalizerData.ProfitValue;
        Assert.True(profit > 0, "Both sold above the market price.");

        // Twelve game hours now pass in a second, so the day ends about a second after opening.
        // The shop opens only after the sales, which leaves the takings in the first hour's bar.
        clock.Faster = 3600 * 12;
        ShopVariable.ShopGlobal!.Open = true;
        Assert.True(t.Until(() => t.G.nextDay.ActiveSelf, 120), "The day never ended.");
        t.Frames(1);
        string Line(string name) => t.Game.Find(name).GetComponent<Text>()!.Value;
        Assert.Equal("Customers served: 2", Line("ReportServed"));
        Assert.Equal("Profit: $" + SaveGameData.FormatMoney(profit), Line("ReportProfit"));
        Assert.Equal("Satisfied: 2", Line("ReportSatisfied"));
        Assert.Equal("Unsatisfied: 0", Line("ReportUnsatisfied"));
        Assert.Equal(start + takings + 2f * tips - 45f, TillSession.Balance, 2);
        // Two sales gave 0.03 each, and the day's end adds 0.1.
        Assert.Equal(0.16f, XPFill.fill, 3);
        Assert.Equal(TillSession.Balance, DailyStats.endDayMoney, 2);
        Assert.Equal(start, DailyStats.startDayMoney, 2);

        // The charts: all takings in the first hour, and the report's profit as the one bar of the week.
        Assert.Equal(takings, DailyStats.HourlySales[0], 2);
        // The sum equals the first hour alone, so no sale was booked twice or in another hour.
        Assert.Equal(takings, DailyStats.HourlySales.Sum(), 2);
        Assert.Equal(DailyStats.Hours, t.Game.Find("SalesChart").GetComponent<BarChart>()!.BarCount);
        Assert.Equal(1, t.Game.Find("ProfitChart").GetComponent<BarChart>()!.BarCount);
        var day = Assert.Single(t.Game.RecordOnDisk()!.profitHistory!);
        Assert.Equal(profit, day.profit, 2);
        Assert.Equal("Profit, last 7 days", t.Game.Find("ProfitChartTitle").GetComponent<Text>()!.Value);
        Assert.Equal("Mon", t.Game.Find("ProfitChartArea").Transform.FindDeep("Label0")!.GameObject.GetComponent<Text>()!.Value);
    }
}
