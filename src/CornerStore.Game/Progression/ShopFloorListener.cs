using CornerStore.Platform.Objects;

namespace CornerStore.Game.Progression;

/// <summary>The floor covering chooser.</summary>
public class ShopFloorListener : Component
{
}
