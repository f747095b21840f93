using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>The customers' remarks and voices.</summary>
public class SpeechList : Component
{
}
