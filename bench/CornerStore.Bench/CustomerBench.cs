/*
 * Times the busy store with and without a crowd, first stepping a host directly and then in a real
 * window. Run writes one save into a temporary folder, and Headless and Window both load the store
 * from it, one after the other. In both, Open must come first, once the store is restored, and
 * KeepCrowd then runs once per step or drawn frame to hold the crowd near its limit. Window works
 * as a small state machine advanced by the FrameDrawn event, and its results are printed only
 * after the game loop ends.
 */
using System.Diagnostics;
using System.Numerics;
using CornerStore.Desktop;
using CornerStore.Game;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Bench;

/// <summary>
/// Forty customers walking and shopping in the busy store of <see cref="StoreBench"/>: the headless frame
/// step with and without them, the drawn frame in the window, and the cost of planning one customer's path.
/// </summary>
public static class CustomerBench
{
    /// <summary>
    /// Upper limit on live customers, counting those on their way out, so fewer than this may be
    /// shopping at any moment.
    /// </summary>
    public const int Crowd = 40;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("cornerstore-customerbench-");
        try
        {
            StoreBench.WriteSave(folder.FullName);
            // Headless disposes its host on return, so the window run does not share the folder
            // with a live one.
            Headless(folder.FullName);
            Window(folder.FullName);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    /// <summary>The shop opened by its sign, the spawner quiet: the bench sends the customers itself.</summary>
    internal static NPC_Spawner Open(GameHost host)
    {
        var spawner = GameObject.FindObjectOfType<NPC_Spawner>()!;
        spawner.StopAllSequences();
        // Iterates over a snapshot, because destroying customers may change the live list during
        // the loop.
        foreach (var npc in NPC.Live.ToList()) GameObject.Destroy(npc.GameObject);
        GameObject.Find(InteractObject.OpenSignName)!.GetComponent<InteractObject>()!.Interact();
        ShopVariable.ShopGlobal!.currentlyCashierMode = true;
        return spawner;
    }

    /// <summary>Keeps forty in the shop: the one at the counter is served, fresh ones replace those gone.</summary>
    internal static void KeepCrowd(GameHost host, NPC_Spawner spawner, int every = 20)
    {
        var queue = ShopVariable.ShopGlobal!.cashierQueue;
        // Nobody at the counter, goods not yet laid out or a customer already leaving all fail
        // this pattern, so no one is served early or twice.
        if (queue.currentNPC is { itemsOnCounter: true, IsLeaving: false } served)
        {
            served.PlayBye();
            served.LeaveAfterSale(false);
            queue.Served(served);
            if (queue.Waiting > 0) queue.CheckQueue();
        }
        // At most one spawn call every so many frames: at 20, filling an empty shop with 40 takes
        // at least 800 frames, at 4 only 160.
        if (NPC.Live.Count < Crowd && host.Clock.FrameCount % every == 0)
        {
            spawner.spawnCount = 0;
            spawner.SpawnSingleNPC();
        }
    }

    private static void Headless(string folder)
    {
        GameLog.Quiet = true;
        using var host = new GameHost(new GameHostOptions { Seed = 3, DataDirectory = folder });
        CornerStoreGame.Install(host);
        CornerStoreGame.Start(host);
        // The start screen has its button up by now, as a player would find it.
        host.StepSeconds(8.5f);
        host.Scenes.LoadScene(CornerStoreGame.GameScene);
        // Gives up waiting after 6000 steps and carries on either way.
        for (var i = 0; i < 6000 && !StoreBench.Restored(); i++) host.Step(GameHost.FixedStep);
        host.StepFrames(120);

        var spawner = Open(host);
        host.StepFrames(3);
        Harness.Measure("headless frame step: busy store, no customers", 60, 600, () => host.Step(GameHost.FixedStep));

        // 5400 untimed steps let the crowd build up and spread out before anything is measured.
        for (var i = 0; i < 60 * 90; i++)
        {
            KeepCrowd(host, spawner);
            host.Step(GameHost.FixedStep);
        }
        Console.WriteLine($"customers: {NPC.Live.Count} present, {NPC.Live.Count(n => n.countedInside && !n.IsLeaving)} shopping inside, " +
                          $"{NPC.Live.Count(n => n.iAmWaiting)} queueing, {host.Rendering.Renderers.Count(r => r is not null)} renderers");
        // The head count in the label is read once, before timing starts; the crowd can vary
        // slightly while it is measured.
        Harness.Measure($"headless frame step: busy store, {NPC.Live.Count} customers", 60, 600, () =>
        {
            KeepCrowd(host, spawner);
            host.Step(GameHost.FixedStep);
        }, "< 1 ms");

        var nav = host.Navigation;
        var from = spawner.Spawns.Select(s => s.Position).ToArray();
        // Destinations are the shelves' arrival points followed by the checkout waiting spots,
        // gathered into an array up front so the lookup stays out of the timing.
        var to = GameObject.FindObjectsOfType<ShelfDataHolder>().Select(u => u.arriveWaypoint.Transform.Position)
            .Concat(ShopVariable.ShopGlobal!.WaitCheckOut.Select(w => w.Position)).ToArray();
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
            // Steps the two ends at different rates to vary the trips: with 20 destinations, k =
            // 0, 1, 2, 3 gives 0 to 3, 1 to 10, 2 to 17 and 3 to 4.
            nav.CalculatePath(to[k % to.Length], to[(k * 7 + 3) % to.Length], path);
            k++;
        });
    }

    private static void Window(string folder)
    {
        try
        {
            // Comes before the game is created, since it also sets the video and audio environment
            // variables.
            var options = BenchWindow.Options(folder);
            var times = new List<double>();
            (double Median, double P95, int Draws, int People)? result = null, empty = null;
            var phase = 0;
            var warm = 0;
            var last = 0L;
            NPC_Spawner? spawner = null;
            using var game = new DesktopGame(options);
            game.FrameDrawn += g =>
            {
                var now = Stopwatch.GetTimestamp();
                // The phases run 0, 1, 10, 2, 3; a case whose condition is not yet met just waits
                // for the next frame.
                switch (phase)
                {
                    case 0 when g.Host.Clock.Time > 8.5f:
                        GameLog.Quiet = true;
                        g.Host.Scenes.LoadScene(CornerStoreGame.GameScene);
                        phase = 1;
                        break;
                    case 1 when StoreBench.Restored():
                        spawner = Open(g.Host);
                        // The view from the entrance, down the aisles.
                        var look = GlobalVariables.GlobalVariablesG!.cameraController;
                        look.v2_MouseInputs = look.v2_SmoothedInputs = new Vector2(0, 8);
                        phase = 10;
                        break;
                    case 10:
                        // The same view without anyone in it, for comparison.
                        if (++warm > 60) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                        if (times.Count < 300) break;
                        times.Sort();
                        empty = (times[times.Count / 2], times[(int)(times.Count * 0.95)], g.DrawCalls, 0);
                        times.Clear();
                        warm = 0;
                        phase = 2;
                        break;
                    case 2:
                        KeepCrowd(g.Host, spawner!);
                        // Until the crowd is in the shop and walking the aisles.
                        if (++warm > 60 * 50) phase = 3;
                        break;
                    case 3:
                        KeepCrowd(g.Host, spawner!);
                        // Measures from the previous event to this one, so a sample covers the
                        // whole frame, including the KeepCrowd call made in the handler after the
                        // last timestamp.
                        times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                        if (times.Count < 300) break;
                        times.Sort();
                        // With 300 sorted samples the median is index 150 and the 95th percentile
                        // index 285; draws and people are those of the last frame only.
                        result = (times[times.Count / 2], times[(int)(times.Count * 0.95)], g.DrawCalls, NPC.Live.Count);
                        g.Exit();
                        break;
                }
                last = now;
            };
            game.Run();
            if (empty is { } e)
                Harness.Report($"window 1280x720: busy store, nobody in it ({e.Draws} draws)", e.Median, e.P95);
            if (result is { } r)
                Harness.Report($"window 1280x720: busy store, {r.People} customers ({r.Draws} draws)", r.Median, r.P95, "< 8.3 ms");
        }
        catch (Exception e)
        {
            // A failure anywhere in the window run, such as no usable display, ends up here, so
            // the headless results stand and Run finishes normally.
            Console.WriteLine($"window customer benchmark skipped: {e.Message}");
        }
    }
}
