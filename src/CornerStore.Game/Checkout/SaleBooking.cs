using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;

namespace CornerStore.Game.Checkout;

/// <summary>The money, the day's figures and the experience of one completed sale, at the till or a side checkout.</summary>
public static class SaleBooking
{
    public static void Book(float amount, bool unsatisfied, float experience)
    {
        SaveGameData.AddBalance(amount);
        DailyStats.RecordSale(amount);
        DailyStats.customerServed++;
        if (unsatisfied) DailyStats.AngryCustomer++;
        XPFill.AddFill(experience);
    }
}
