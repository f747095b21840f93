using System.Numerics;
using CornerStore.Platform.Objects;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Content.Scenes.Store;

public static partial class StoreBuilder
{
    /// <summary>
    /// Named points for everything that walks or arrives: delivery spots, the player's start, customers'
    /// spawn, look and leave points, the checkout queue, stocker spots, and the navigation grid.
    /// </summary>
    private static void BuildWaypoints(StoreObjects s)
    {
        var root = new GameObject("Waypoints", s.Root.Transform).Transform;
        var front = FrontZ + WallThickness / 2;

        // Deliveries land on the sidewalk right of the shop, furniture boxes left of it.
        var boxes = new GameObject("Box Delivery Spots", root).Transform;
        s.BoxSlots = Spots(boxes, "BoxSlot", 6, i => new Vector3(7.2f + (i % 3) * 1.0f, 0.45f, front + 1.1f + (i / 3) * 1.1f));
        var big = new GameObject("Big Box Delivery Spots", root).Transform;
        s.BigBoxSlots = Spots(big, "BigBoxSlot", 3, i => new Vector3(-7.4f - i * 1.4f, 0.7f, front + 1.7f));

        s.RevertPoint = StoreParts.Point(root, "RevertPoint", RevertPoint);
        s.PlayerStart = StoreParts.Point(root, "PlayerStart", PlayerStart);

        var npc = new GameObject("Customer Points", root).Transform;
        s.NpcSpawns =
        [
            StoreParts.Point(npc, "Spawn West", new Vector3(-StreetEndX + 4f, 0, front + 2.2f), -90f),
            StoreParts.Point(npc, "Spawn East", new Vector3(StreetEndX - 4f, 0, front + 2.6f), 90f),
        ];
        // Customers stop in front of the windows and look in at the shop.
        var look = new List<GameObject>();
        foreach (var x in new[] { -4.8f, -3.9f, -3.0f, 3.0f, 3.9f, 4.8f })
            look.Add(StoreParts.Point(npc, $"LookWaypoint{look.Count + 1:00}", new Vector3(x, 0, front + 0.9f), 180f).GameObject);
        s.LookWaypoints = look.ToArray();
        s.WindowLook = StoreParts.Point(npc, "WindowLook", new Vector3(0, 1.5f, 1.5f));
        s.LeaveWaypoints =
        [
            StoreParts.Point(npc, "LeaveWaypoint01", new Vector3(-StreetEndX + 2f, 0, front + 2.8f)).GameObject,
            StoreParts.Point(npc, "LeaveWaypoint02", new Vector3(StreetEndX - 2f, 0, front + 2.8f)).GameObject,
            StoreParts.Point(npc, "LeaveWaypoint03", new Vector3(-StreetEndX + 2f, 0, front + 1.8f)).GameObject,
        ];
        s.NpcKillVolume = StoreParts.Trigger(npc, "NpcKill West", new Vector3(-StreetEndX + 1.5f, 1f, (front + SidewalkFarZ) / 2),
            new Vector3(2f, 2f, SidewalkFarZ - front));
        s.NpcKillVolumes.Add(s.NpcKillVolume);
        s.NpcKillVolumes.Add(StoreParts.Trigger(npc, "NpcKill East", new Vector3(StreetEndX - 1.5f, 1f, (front + SidewalkFarZ) / 2), new Vector3(2f, 2f, SidewalkFarZ - front)));

        // The line runs back along the right aisle.
        var c = CheckoutPosition;
        var queue = new GameObject("Checkout Queue", root).Transform;
        s.WaitCheckOut = Spots(queue, "WaitCheckOut", 6, i => i == 0
            ? new Vector3(c.X + 0.6f, 0, c.Z - 1.1f)
            : new Vector3(c.X + 1.5f, 0, c.Z - 1.3f - (i - 1) * 0.8f));
        s.UnpackZone = [StoreParts.Point(queue, "UnpackZone", new Vector3(c.X - 0.75f, 0, c.Z - CounterDepth / 2 - 0.45f))];

        // Stockers wait in the storage room and look at the doorway.
        var staff = new GameObject("Staff Points", root).Transform;
        s.stockerWaitingZone = Spots(staff, "StockerWaitingZone", 3, i => new Vector3(2.4f + i * 0.9f, 0, BackZ + 2.2f));
        s.StockerLook = StoreParts.Point(staff, "StockerLook", new Vector3((StorageDoorFrom + StorageDoorTo) / 2, 1.5f, DividerZ));
        s.dumpsterWaypoint = StoreParts.Point(staff, "DumpsterWaypoint", ShredderPosition + new Vector3(0, 0, -1.0f));
    }

    private static Transform[] Spots(Transform parent, string name, int count, Func<int, Vector3> position)
    {
        var spots = new Transform[count];
        for (var i = 0; i < count; i++) spots[i] = StoreParts.Point(parent, $"{name}{i + 1:00}", position(i));
        return spots;
    }

    /// <summary>The walkable floor: every room and the shop's sidewalk; walls, counters and furniture carve it.</summary>
    private static void ConfigureNavigation(StoreObjects s)
    {
        var nav = s.Root.Host.Navigation;
        nav.Configure(new Vector3(-StreetEndX - 1, -0.5f, BackZ - 1), new Vector3(StreetEndX + 1, 2.2f, SidewalkFarZ + 1), 0.25f);
        nav.AddWalkableArea(new Vector3(ShopMinX, 0, DividerZ), new Vector3(ShopMaxX, 0, FrontZ));
        nav.AddWalkableArea(new Vector3(StorageMinX, 0, BackZ), new Vector3(StorageMaxX, 0, DividerZ));
        nav.AddWalkableArea(new Vector3(-StreetEndX, 0, FrontZ), new Vector3(StreetEndX, 0, SidewalkFarZ - 0.3f));
    }
}
