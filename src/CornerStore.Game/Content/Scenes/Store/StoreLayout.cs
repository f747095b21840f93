using System.Numerics;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>
/// The measurements of the store building, in metres. The street lies towards +Z; the sales floor is the
/// middle room, the expansions lie beside it and the storage behind it.
/// </summary>
public static class StoreLayout
{
    public const float WallHeight = 3.2f;
    public const float WallThickness = 0.2f;
    public const float CeilingThickness = 0.15f;

    /// <summary>The front wall's line; the sidewalk starts beyond it.</summary>
    public const float FrontZ = 6f;

    /// <summary>The wall between the sales floors and the storage rooms.</summary>
    public const float DividerZ = -3f;

    public const float BackZ = -9f;

    public const float MainHalfWidth = 6f;
    public const float ExpansionWidth = 5f;

    /// <summary>The entrance opening in the front wall, centred on x = 0.</summary>
    public const float EntranceHalfWidth = 1.2f;
    public const float EntranceHeight = 2.5f;

    /// <summary>The doorway from the sales floor into the storage room.</summary>
    public const float StorageDoorFrom = -5.3f, StorageDoorTo = -3.3f, StorageDoorHeight = 2.4f;

    public const float WindowSill = 0.55f, WindowTop = 2.6f;

    public const float SidewalkFarZ = 10f;
    public const float RoadFarZ = 17f;
    public const float StreetEndX = 40f;

    /// <summary>Lines between the sales areas along x: outer wall, LV3, LV1, main, LV2, LV4, outer wall.</summary>
    public static readonly float[] ShopLines =
    [
        -MainHalfWidth - 2 * ExpansionWidth, -MainHalfWidth - ExpansionWidth, -MainHalfWidth,
        MainHalfWidth, MainHalfWidth + ExpansionWidth, MainHalfWidth + 2 * ExpansionWidth,
    ];

    public static float ShopMinX => ShopLines[0];
    public static float ShopMaxX => ShopLines[^1];

    /// <summary>Storage rooms reach as far out as the first expansions.</summary>
    public static float StorageMinX => ShopLines[1];
    public static float StorageMaxX => ShopLines[^2];

    /// <summary>The sales room the game starts with.</summary>
    public static readonly (float MinX, float MaxX) MainRoom = (-MainHalfWidth, MainHalfWidth);

    /// <summary>Where a box that turns up far outside the play area is put back.</summary>
    public static readonly Vector3 RevertPoint = new(0, 1.2f, 1f);

    /// <summary>Where the player stands when the scene starts: just inside the entrance, facing the shop.</summary>
    public static readonly Vector3 PlayerStart = new(0, 0, 3.8f);
}
