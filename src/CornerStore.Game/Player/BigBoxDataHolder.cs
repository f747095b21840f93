using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>One furniture box waiting to be unpacked.</summary>
public class BigBoxDataHolder : Component
{
}
