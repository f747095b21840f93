using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Progression;

/// <summary>The end-of-day report; <see cref="ProfitValue"/> gathers the margin of every item sold since the game started.</summary>
public class DayFinalizerData : Component
{
    public static float ProfitValue;

    public static void ResetStatics() => ProfitValue = 0;

    /// <summary>Adds what an item sold above its default price earned; at or below it adds nothing.</summary>
    public static void AddMargin(float currentPrice, float defaultPrice)
    {
        if (currentPrice > defaultPrice) ProfitValue += currentPrice - defaultPrice;
    }
}
