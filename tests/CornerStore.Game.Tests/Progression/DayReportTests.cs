/*
 * Checks what the end of a day costs and what its report says. The first tests read BillTables
 * directly, and the others play a day with DayFixture, where RunToEnd brings up the report and
 * charges the bills. Bills can also be paid before that on the panel, which has its own prices,
 * and the day's ledger has to keep the two ways from charging twice, even over a restart. Expected
 * balances are written as sums from the starting 350, less 30 rent and 15 utilities at level 1.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;

namespace CornerStore.Game.Tests.Progression;

/// <summary>The end-of-day report: its figures, the bills by level, paying early, and never charging a bill twice.</summary>
public class DayReportTests
{
    /// <summary>
    /// The rows probe the edges of the level bands: 1 and 3 share a band, 4 starts a dearer one, 20
    /// and 21 lie on either side of a step, and 99999 still pays the prices of 21. The panel
    /// matches the report up to level 4 here and costs more in the rows from 9 on.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 15, 30, 15)]
    [InlineData(3, 30, 15, 30, 15)]
    [InlineData(4, 70, 55, 70, 55)]
    [InlineData(9, 80, 65, 110, 75)]
    [InlineData(11, 90, 75, 125, 95)]
    [InlineData(20, 110, 90, 145, 110)]
    [InlineData(21, 115, 95, 185, 120)]
    [InlineData(99999, 115, 95, 185, 120)]
    public void The_bills_follow_the_store_level(int level, float rent, float utilities, float panelRent, float panelUtilities)
    {
        Assert.Equal((rent, utilities), BillTables.Report(level));
        Assert.Equal((panelRent, panelUtilities), BillTables.Panel(level));
    }

    /// <summary>
    /// These levels lie just outside the range that has prices, from 1 to 99999. The answer is
    /// null, not a bill of zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100000)]
    public void A_level_outside_the_tables_has_no_bills(int level)
    {
        Assert.Null(BillTables.Report(level));
        Assert.Null(BillTables.Panel(level));
    }

    /// <summary>
    /// The served count is independent of the two moods, so 12 served with 10 and 3 is accepted.
    /// The wording differs in more than language: in the row for language 4 a loss of 2 shows as
    /// "$0" and the bills carry no minus sign.
    /// </summary>
    [Theory]
    [InlineData(0u, 12, 10, 3, 5.5f, "Customers served: 12", "Profit: $5.50", "Satisfied: 10", "Unsatisfied: 3", "Rent: -$30.00", "Bills: -$15.00")]
    [InlineData(1u, 4, 4, 0, 0f, "Cliente Atendido: 4", "Lucro: $0.00", "Cliente Satisfeito: 4", "Cliente Insatisfeito: 0", "ALUGUEL: -$30.00", "CONTAS: -$15.00")]
    [InlineData(4u, 1, 0, 1, -2f, "Обслужено покупателей: 1", "Прибыль: $0", "Довольные: 0", "Недовольные: 1", "Аренда: $30.00", "Счета: $15.00")]
    [InlineData(7u, 2, 2, 0, 1f, "Hizmet verilen müşteri: 2", "Kâr: $1.00", "Memnun: 2", "Memnun değil: 0", "Kira: -$30.00", "Faturalar: -$15.00")]
    public void The_report_shows_the_days_figures_in_the_language_charges_the_bills_and_gives_the_bonus(uint language, int served, int happy, int angry,
        float profit, string servedLine, string profitLine, string happyLine, string angryLine, string rentLine, string billsLine)
    {
        using var d = new DayFixture();
        GlobalDataReference.GlobalDataRef!.Language = language;
        d.Game.Seconds(2.1f);
        DailyStats.customerServed = served;
        DailyStats.HappyCustomer = happy;
        DailyStats.AngryCustomer = angry;
        DayFinalizerData.ProfitValue = profit;
        XPFill.fill = 0.2f;
        d.RunToEnd();

        Assert.Equal(servedLine, d.Line("ReportServed"));
        Assert.Equal(profitLine, d.Line("ReportProfit"));
        Assert.Equal(happyLine, d.Line("ReportSatisfied"));
        Assert.Equal(angryLine, d.Line("ReportUnsatisfied"));
        Assert.Equal(rentLine, d.Line("ReportRent"));
        Assert.Equal(billsLine, d.Line("ReportUtilities"));
        Assert.Equal(350f - 45f, DayFixture.Balance, 2);
        // The charged balance is on disk as soon as the report is up, without a press of the save
        // button, so quitting now cannot win the money back.
        Assert.Equal(350f - 45f, d.Game.RecordOnDisk()!.BalanceNew, 2);
        Assert.Equal(0.3f, XPFill.fill, 3);
        Assert.Contains(DayTexts.Bonus(language), d.Game.Find("Notifications").GetComponentsInChildren<CornerStore.Platform.UI.Text>(true).Select(t => t.Value));
        Assert.True(d.Button("EndDayButton").Interactable);
        Assert.Equal(DayTexts.EndDay(language), d.Button("EndDayButton").GameObject.GetComponentInChildren<CornerStore.Platform.UI.Text>()!.Value);
        // The day's opening money stays at 350, untouched by the bills charged from the balance.
        Assert.Equal(350f, DailyStats.startDayMoney, 2);
    }

    [Fact]
    public void At_level_nine_the_report_charges_eighty_and_sixty_five_and_with_no_money_it_charges_nothing()
    {
        using (var d = new DayFixture())
        {
            SaveGameData.StoreLevel = 9;
            d.RunToEnd();
            Assert.Equal(350f - 80f - 65f, DayFixture.Balance, 2);
        }
        using (var d = new DayFixture())
        {
            // Empties the balance exactly. With nothing to take, both lines show $0.00 and the
            // balance stays at zero, yet the day can still be ended.
            SaveGameData.DeductBalance(SaveGameData.Balance);
            d.RunToEnd();
            Assert.Equal(0f, DayFixture.Balance);
            Assert.Equal("Rent: $0.00", d.Line("ReportRent"));
            Assert.Equal("Bills: $0.00", d.Line("ReportUtilities"));
            Assert.True(d.Button("EndDayButton").Interactable);
        }
    }

    [Fact]
    public void A_balance_too_small_for_the_bills_goes_negative_once()
    {
        using var d = new DayFixture();
        // Leaves 10, which is less than the 45 due. The whole sum is still charged, giving -35,
        // and the second Calcu must not take it again.
        SaveGameData.DeductBalance(340f);
        d.RunToEnd();
        Assert.Equal(10f - 45f, DayFixture.Balance, 2);
        d.Report.Calcu();
        Assert.Equal(10f - 45f, DayFixture.Balance, 2);
    }

    [Fact]
    public void Both_bills_paid_on_the_panel_at_level_nine_cost_the_panels_prices_and_the_report_charges_nothing_more()
    {
        using var d = new DayFixture();
        SaveGameData.StoreLevel = 9;
        d.Press("BillsToggle");
        Assert.True(d.Game.Host.Ui.ModalOpen, "The bills panel holds the player.");
        Assert.Equal("<color=#00FF00>$</color>110", d.Line("RentPrice"));
        d.Press("PayRent");
        d.Press("PayUtility");
        // The panel takes 110 + 75 = 185 and leaves 165. The report would have asked only 80 + 65
        // = 145, so the balance shows which table was used.
        Assert.Equal(350f - 110f - 75f, DayFixture.Balance, 2);
        Assert.False(d.Game.Find("PayRent").ActiveSelf);
        d.Press("BillsToggle");
        d.RunToEnd();
        Assert.Equal(350f - 110f - 75f, DayFixture.Balance, 2);
        Assert.False(d.Game.Find("ReportRent").ActiveSelf);
        Assert.True(d.Button("EndDayButton").Interactable);
    }

    [Fact]
    public void After_the_report_the_bills_panel_offers_nothing_more_to_pay()
    {
        using var d = new DayFixture();
        d.RunToEnd();
        var balance = DayFixture.Balance;
        d.Press("BillsToggle");
        Assert.False(d.Game.Find("PayRent").ActiveSelf);
        Assert.False(d.Game.Find("PayUtility").ActiveSelf);
        Assert.Equal(balance, DayFixture.Balance);
    }

    /// <summary>
    /// Early payment counts only when both bills are paid. Here the rent takes 30 on the panel,
    /// then the report still charges 30 and 15, leaving 275.
    /// </summary>
    [Fact]
    public void Only_the_rent_paid_early_leaves_the_report_to_charge_both_bills()
    {
        using var d = new DayFixture();
        SaveGameData.StoreLevel = 2;
        d.Press("BillsToggle");
        d.Press("PayRent");
        d.Press("BillsToggle");
        Assert.Equal(320f, DayFixture.Balance, 2);
        d.RunToEnd();
        Assert.Equal(320f - 30f - 15f, DayFixture.Balance, 2);
    }

    [Fact]
    public void A_restart_after_the_report_or_a_second_report_the_same_day_charges_nothing_more()
    {
        using var d = new DayFixture();
        d.RunToEnd();
        Assert.Equal(305f, DayFixture.Balance, 2);
        var fill = XPFill.fill;
        // Calls the calculation again on the same report, where the settled day must leave the 305
        // alone.
        d.Report.Calcu();
        Assert.Equal(305f, DayFixture.Balance, 2);

        // Quit before ending the day: the same weekday again, and its report charges nothing and gives no second bonus.
        d.Restart();
        Assert.Equal(305f, DayFixture.Balance, 2);
        d.RunToEnd();
        Assert.Equal(305f, DayFixture.Balance, 2);
        Assert.Equal(fill, XPFill.fill, 3);
        // The line still states the day's rent, although this run of the report took nothing from
        // the balance.
        Assert.Equal("Rent: -$30.00", d.Line("ReportRent"));

        // A second press while the next morning loads moves the week on once only.
        Assert.True(d.Button("EndDayButton").Click());
        Assert.False(d.Button("EndDayButton").Click());
        d.NextMorningLoaded();
        Assert.Equal(1, d.G.dayManager.currentDayIndex);
        d.RunToEnd();
        // The next day is a new one for the ledger, so its bills are due: 305 - 45 = 260.
        Assert.Equal(260f, DayFixture.Balance, 2);
    }

    [Fact]
    public void Bills_paid_early_stay_paid_after_a_restart_the_same_day()
    {
        using var d = new DayFixture();
        d.Press("BillsToggle");
        d.Press("PayRent");
        d.Press("PayUtility");
        d.Press("BillsToggle");
        // Saves after both payments, so the restart has to bring back the paid marks together with
        // the reduced balance.
        d.Game.Find("SaveButton").GetComponent<CornerStore.Platform.UI.Button>()!.Click();
        d.Game.Frames(1);
        Assert.Equal(305f, DayFixture.Balance, 2);

        d.Restart();
        Assert.Equal(305f, DayFixture.Balance, 2);
        d.Press("BillsToggle");
        Assert.False(d.Game.Find("PayRent").ActiveSelf, "Paid already today.");
        d.Press("BillsToggle");
        d.RunToEnd();
        Assert.Equal(305f, DayFixture.Balance, 2);
    }
}
