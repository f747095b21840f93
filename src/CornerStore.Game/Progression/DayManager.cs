using CornerStore.Platform.Objects;

namespace CornerStore.Game.Progression;

/// <summary>The weekday shown and advanced at each day change.</summary>
public class DayManager : Component
{
}
