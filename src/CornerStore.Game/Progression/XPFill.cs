using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Progression;

/// <summary>The experience bar; sales and the day's end add to it.</summary>
public class XPFill : Component
{
    public static float fill;

    public static void ResetStatics() => fill = 0;

    public static void AddFill(float amount) => fill += amount;
}
