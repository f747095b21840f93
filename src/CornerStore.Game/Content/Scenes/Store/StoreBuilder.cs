using CornerStore.Platform.Objects;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>
/// Builds the store building and its street as scene objects: floors, walls and windows, the entrance,
/// storage, expansion walls, shredder, catcher, delivery spots, checkout counter, lights, city backdrop
/// and the waypoints walkers use. Static geometry is marked static so it is merged for drawing.
/// </summary>
public static partial class StoreBuilder
{
    public static StoreObjects Build(Transform? parent = null)
    {
        var root = parent is null ? new GameObject("Store") : new GameObject("Store", parent);
        var s = new StoreObjects { Root = root, Materials = new StoreMaterials() };
        s.Building = new GameObject("Building", root.Transform);
        BuildFloors(s);
        BuildWalls(s);
        BuildCeilings(s);
        BuildFront(s);
        BuildEntrance(s);
        BuildStorage(s);
        BuildCheckoutCounter(s);
        BuildDecor(s);
        BuildStreet(s);
        BuildCity(s);
        BuildLights(s);
        BuildWaypoints(s);
        ConfigureNavigation(s);
        TieRooms(s);
        return s;
    }

    /// <summary>Shows each expansion wall exactly while its expansion is not bought.</summary>
    public static void ApplyExpansions(StoreObjects s, bool lv1, bool lv2, bool lv3, bool lv4, bool storage1, bool storage2)
    {
        s.removeWall.SetActive(!lv1);
        s.removeWallLV2.SetActive(!lv2);
        s.removeWallLV3.SetActive(!lv3);
        s.removeWallLV4.SetActive(!lv4);
        s.storageWall01.SetActive(!storage1);
        s.storageWall02.SetActive(!storage2);
    }
}
