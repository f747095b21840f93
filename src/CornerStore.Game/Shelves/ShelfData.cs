using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>One shelf bar and its slots.</summary>
public class ShelfData : Component
{
    public GameObject? promptChildren;
    public GameObject? promptErase;
    public ShelfDataHolder? holder;
    public bool stockerUse;

    // Filled in with stocking: the player's fill, take-back and erase.
    public void StartFillShelfCoroutine() { }
    public void StartPackOutCoroutine() { }
    public void RemoveShelfContent() { }
}
