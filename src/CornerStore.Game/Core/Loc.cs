namespace CornerStore.Game.Core;

/// <summary>Picks the message of the current language.</summary>
public static class Loc
{
    /// <summary>The text for <paramref name="language"/> (0 default .. 7 Turkish); null for an unknown index, which shows nothing.</summary>
    public static string? Pick(uint language, string t0, string t1, string t2, string t3, string t4, string t5, string t6, string t7) =>
        language switch
        {
            0 => t0,
            1 => t1,
            2 => t2,
            3 => t3,
            4 => t4,
            5 => t5,
            6 => t6,
            7 => t7,
            _ => null,
        };

    /// <summary>Like <see cref="Pick"/>, falling back to the default text for an unknown index.</summary>
    public static string PickOrDefault(uint language, string t0, string t1, string t2, string t3, string t4, string t5, string t6, string t7) =>
        Pick(language, t0, t1, t2, t3, t4, t5, t6, t7) ?? t0;
}
