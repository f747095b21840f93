using System.Diagnostics;
using System.Numerics;
using CornerStore.Game;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Bench;

/// <summary>
/// Forty customers walking and shopping in the busy store of <see cref="StoreBench"/>: the headless frame
/// step with and without them, and the cost of planning one customer's path.
/// </summary>
public static class CustomerBench
{
    public const int Crowd = 40;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("cornerstore-customerbench-");
        try
        {
            StoreBench.WriteSave(folder.FullName);
            Headless(folder.FullName);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private static void Headless(string folder)
    {
        GameLog.Quiet = true;
        using var host = new GameHost(new GameHostOptions { Seed = 3, DataDirectory = folder });
        CornerStoreGame.Install(host);
        CornerStoreGame.Start(host);
        host.StepFrames(3);
        host.Scenes.LoadScene(CornerStoreGame.GameScene);
        for (var i = 0; i < 6000 && !StoreBench.Restored(); i++) host.Step(GameHost.FixedStep);
        host.StepFrames(120);

        var spawner = GameObject.FindObjectOfType<NPC_Spawner>()!;
        spawner.StopAllSequences();
        foreach (var npc in NPC.Live.ToList()) GameObject.Destroy(npc.GameObject);
        GameObject.Find(CornerStore.Game.Player.InteractObject.OpenSignName)!.GetComponent<CornerStore.Game.Player.InteractObject>()!.Interact();
        host.StepFrames(3);
        Harness.Measure("headless frame step: busy store, no customers", 60, 600, () => host.Step(GameHost.FixedStep));

        // Keep forty in the shop: fresh ones replace those served at the counter.
        var shop = ShopVariable.ShopGlobal!;
        shop.currentlyCashierMode = true;
        void Tend()
        {
            if (shop.cashierQueue.currentNPC is { itemsOnCounter: true, IsLeaving: false } served)
            {
                served.PlayBye();
                served.LeaveAfterSale(false);
                shop.cashierQueue.Forget(served);
            }
            if (NPC.Live.Count < Crowd && host.Clock.FrameCount % 20 == 0)
            {
                spawner.spawnCount = 0;
                spawner.SpawnSingleNPC();
            }
        }
        for (var i = 0; i < 60 * 90; i++)
        {
            Tend();
            host.Step(GameHost.FixedStep);
        }
        var inside = NPC.Live.Count(n => n.countedInside);
        Console.WriteLine($"customers: {NPC.Live.Count} present, {inside} shopping inside, {NPC.Live.Count(n => n.iAmWaiting)} queueing");
        Harness.Measure($"headless frame step: busy store, {NPC.Live.Count} customers", 60, 600, () =>
        {
            Tend();
            host.Step(GameHost.FixedStep);
        }, "< 1 ms for the customers");

        var nav = host.Navigation;
        var from = spawner.Spawns.Select(s => s.Position).ToArray();
        var to = GameObject.FindObjectsOfType<ShelfDataHolder>().Select(u => u.arriveWaypoint.Transform.Position)
            .Concat(shop.WaitCheckOut.Select(w => w.Position)).ToArray();
        var path = new List<Vector3>();
        var k = 0;
        Harness.Measure($"path planning: street to a shelf or the queue ({nav.Width}x{nav.Depth} cells)", 50, 400, () =>
        {
            nav.CalculatePath(from[k % from.Length], to[k % to.Length], path);
            k++;
        }, "per customer trip");
        k = 0;
        Harness.Measure("path planning: shelf to shelf inside", 50, 400, () =>
        {
            nav.CalculatePath(to[k % to.Length], to[(k * 7 + 3) % to.Length], path);
            k++;
        });
    }
}
