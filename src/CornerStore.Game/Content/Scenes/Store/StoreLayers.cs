namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>Physics layers of the scene's colliders, numbered as the aim decision and the placement ghost expect.</summary>
public static class StoreLayers
{
    /// <summary>Walls, ceilings, counters: they stop the aim ray and offer nothing.</summary>
    public const int Default = 0;

    /// <summary>Kept out of ordinary ray casts (trigger volumes that must not catch the aim).</summary>
    public const int IgnoreRaycast = 2;

    public const int ProductBoxes = 6;

    /// <summary>Floors furniture may stand on and boxes may be put down on.</summary>
    public const int BuildingSurface = 7;

    public const int ShelfBars = 8;

    /// <summary>The player's body; it opens the sliding entrance door.</summary>
    public const int Player = 9;

    public const int ShelfUnits = 11;
    public const int FurnitureBoxes = 12;
    public const int PriceTags = 13;

    /// <summary>Surfaces a ghost follows but may not stand on (the road, the grass); boxes may be put down there.</summary>
    public const int FollowOnlySurface = 14;

    public const int Interactables = 15;
    public const int SideCheckouts = 18;
    public const int VendingMachines = 19;
    public const int Stockers = 21;
    public const int StorageRacks = 22;

    /// <summary>The storage floors: open only to ghosts that may stand indoors (racks); boxes may be put down there.</summary>
    public const int IndoorSurface = 23;

    public const int MainCheckout = 24;

    /// <summary>Objects a rack slot accepts besides product boxes.</summary>
    public const int RackContents = 25;

    public const int DecorationSigns = 27;
}
