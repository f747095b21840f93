using CornerStore.Platform.Objects;

namespace CornerStore.Game.Staff;

/// <summary>The stocker tag action of a price tag.</summary>
public class RestockerTagger : Component
{
    // Filled in with stockers: opens the stocker tag dialog.
    public void CallRestockUI() { }
}
