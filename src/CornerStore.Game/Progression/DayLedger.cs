namespace CornerStore.Game.Progression;

/// <summary>
/// Which of the day's bills are already settled, kept in the global record so a restart or a second report
/// on the same day never charges a bill again. <see cref="day"/> counts the days played.
/// </summary>
public sealed class DayLedger
{
    public int day;
    public bool rentPaid;
    public bool utilityPaid;
    /// <summary>The day's report has charged its bills and given its experience.</summary>
    public bool settled;
    public float rentCharged;
    public float utilityCharged;

    // The day's figures so far, so a restart in the middle of the day keeps them.
    public float customerServed;
    public int happyCustomer;
    public int angryCustomer;

    /// <summary>Takings of each hour from 08:00 to 19:00.</summary>
    public float[] hourlySales = new float[DailyStats.Hours];
    /// <summary>The balance when the day began; null until the day's first scene has settled.</summary>
    public float? startMoney;

    public DayLedger NextDay() => new() { day = day + 1 };
}
