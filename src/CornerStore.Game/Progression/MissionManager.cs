using CornerStore.Platform.Objects;

namespace CornerStore.Game.Progression;

/// <summary>The missions and their rewards.</summary>
public class MissionManager : Component
{
    /// <summary>A player fill of a shelf bar has started.</summary>
    public void OnShelfFilled() { }
}
