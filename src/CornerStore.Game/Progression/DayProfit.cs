namespace CornerStore.Game.Progression;

/// <summary>One finished day in the profit chart: its weekday and the money it made after its bills.</summary>
public sealed class DayProfit
{
    public const int Kept = 7;

    public int weekday;
    public float profit;
}
