using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>A price tag whose price the player can change.</summary>
public class ChangeItemPrice : Component
{
    // Filled in with prices: opens the price dialog.
    public void CallChange() { }
}
