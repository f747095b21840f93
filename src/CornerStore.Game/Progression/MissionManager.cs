using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Progression;

/// <summary>The missions and their rewards.</summary>
public class MissionManager : Component
{
    /// <summary>A player fill of a shelf bar has started.</summary>
    public void OnShelfFilled() { }

    /// <summary>An item was scanned at the main checkout.</summary>
    public void OnItemSold(ItemClassData? product) { }

    /// <summary>A sale at the main checkout went through.</summary>
    public void OnCheckoutCompleted() { }
}
