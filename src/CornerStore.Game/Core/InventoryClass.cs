namespace CornerStore.Game.Core;

/// <summary>One hand tool the player can hold.</summary>
public sealed class InventoryClass
{
    /// <summary>The tool the code knows by name.</summary>
    public const string Eraser = "Eraser";

    public string InventoryName = "";
    /// <summary>The tool's model in the player's hand.</summary>
    public object? InventoryItem;
    /// <summary>The tool's animation controller.</summary>
    public object? ItemAnimator;
    public string ActionClip = "";
}
