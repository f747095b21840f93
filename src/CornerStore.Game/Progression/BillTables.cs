namespace CornerStore.Game.Progression;

/// <summary>Rent and utilities by store level: what the day's end charges, and what paying early on the bills panel costs.</summary>
public static class BillTables
{
    /// <summary>The amounts the report charges, or null for a level outside 1 to 99999.</summary>
    public static (float Rent, float Utilities)? Report(int level) => level switch
    {
        >= 1 and <= 3 => (30, 15),
        >= 4 and <= 7 => (70, 55),
        >= 8 and <= 10 => (80, 65),
        >= 11 and <= 15 => (90, 75),
        >= 16 and <= 20 => (110, 90),
        >= 21 and <= 99999 => (115, 95),
        _ => null,
    };

    /// <summary>The amounts the bills panel asks, or null for a level outside 1 to 99999.</summary>
    public static (float Rent, float Utilities)? Panel(int level) => level switch
    {
        >= 1 and <= 3 => (30, 15),
        >= 4 and <= 7 => (70, 55),
        >= 8 and <= 10 => (110, 75),
        >= 11 and <= 15 => (125, 95),
        >= 16 and <= 20 => (145, 110),
        >= 21 and <= 99999 => (185, 120),
        _ => null,
    };
}
