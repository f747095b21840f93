using CornerStore.Platform.Objects;

namespace CornerStore.Game.Staff;

/// <summary>A hired stocker.</summary>
public class StockerAI : Component
{
}
