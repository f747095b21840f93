using System.Diagnostics;
using System.Numerics;
using CornerStore.Game;
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Progression;
using CornerStore.Game.Shelves;
using CornerStore.Game.Staff;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Bench;

/// <summary>
/// A whole in-game day, 08:00 to 20:00, in the busy store of <see cref="StoreBench"/> with ten stockers and four
/// side checkouts, customers coming at the busiest rhythm and paying at the side checkouts, at the 3x fast
/// forward and the clock's own pace, on one core. Prints how much faster than real time it runs (the day lasts 720 s
/// of real time in the window at any game speed, since the clock runs on unscaled time), what happened in it, and
/// the frame step at the busiest moment.
/// </summary>
public static class DayBench
{
    public const int Stockers = 10;

    // Open floor of the busy store: behind the front row of boxes, in front of the shelving rows.
    private static readonly Vector3[] SideSpots = [new(-11f, 0, 3.6f), new(-5f, 0, 3.6f), new(5f, 0, 3.6f), new(11f, 0, 3.6f)];

    public static void Run()
    {
        // One core, as a player's busy machine might give the game.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows()) Process.GetCurrentProcess().ProcessorAffinity = 1;
        var folder = Directory.CreateTempSubdirectory("cornerstore-daybench-");
        try
        {
            StoreBench.WriteSave(folder.FullName);
            Day(folder.FullName);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private static T Place<T>(string kind, Vector3 at) where T : FurniturePiece
    {
        var go = FurnitureTemplates.Get(kind).Instantiate(at, Quaternion.Identity, active: false);
        var piece = go.GetComponent<T>()!;
        piece.Instiated = true;
        piece.UniqueID = Guid.NewGuid().ToString();
        go.SetActive(true);
        return piece;
    }

    private static void Day(string folder)
    {
        GameLog.Quiet = true;
        using var host = new GameHost(new GameHostOptions { Seed = 11, DataDirectory = folder });
        CornerStoreGame.Install(host);
        CornerStoreGame.Start(host);
        host.StepSeconds(8.5f);
        host.Scenes.LoadScene(CornerStoreGame.GameScene);
        for (var i = 0; i < 6000 && !StoreBench.Restored(); i++) host.Step(GameHost.FixedStep);
        host.StepFrames(120);

        var shop = ShopVariable.ShopGlobal!;
        var sides = SideSpots.Select(p => Place<SideCashier>(FurnitureTemplates.Side, p)).ToList();
        for (var i = 0; i < Stockers; i++)
            Place<StockerAI>(i % 2 == 0 ? FurnitureTemplates.Stocker : FurnitureTemplates.LadyStocker, new Vector3(-6f + i * 1.2f, 0, -0.4f));
        host.StepFrames(60);

        var spawner = GameObject.FindObjectOfType<NPC_Spawner>()!;
        spawner.promotion = () => (true, 20);
        var clock = GameObject.Find("DayCycle")!.GetComponent<Game.Progression.GameClock>()!;
        var g = GlobalVariables.GlobalVariablesG!;
        GameObject.Find(InteractObject.OpenSignName)!.GetComponent<InteractObject>()!.Interact();
        GameObject.Find("SpeedFast")!.GetComponent<Button>()!.Click();

        var balance = SaveGameData.Balance;
        var frames = new List<(double Ms, int People)>(50_000);
        var sold = new HashSet<NPC>();
        var bars = GameObject.FindObjectsOfType<ShelfDataHolder>().SelectMany(u => u.shelfBars).ToList();
        var counts = bars.ToDictionary(b => b, b => b.ItemCurrentlyOccupy);
        var fills = 0;
        var startClock = host.Clock.UnscaledTime;
        var gcs = (G0: GC.CollectionCount(0), G1: GC.CollectionCount(1), G2: GC.CollectionCount(2));
        var allocated = GC.GetTotalAllocatedBytes();
        var paused = GC.GetTotalPauseDuration();
        var skipped0 = host.Physics.SkippedSubSteps;
        var wall = Stopwatch.StartNew();
        while (!g.nextDay.ActiveSelf && frames.Count < 60 * 60 * 20)
        {
            var t = Stopwatch.GetTimestamp();
            host.Step(GameHost.FixedStep);
            frames.Add((Stopwatch.GetElapsedTime(t).TotalMilliseconds, NPC.Live.Count));
            // Bookkeeping out of the timed step, and only every half second.
            if (frames.Count % 30 != 0) continue;
            foreach (var npc in NPC.Live)
                if (npc.BeingSoldAtSide) sold.Add(npc);
            foreach (var bar in bars)
            {
                if (bar.IsDestroyed) continue;
                if (bar.ItemCurrentlyOccupy > counts[bar]) fills++;
                counts[bar] = bar.ItemCurrentlyOccupy;
            }
        }
        wall.Stop();
        var gcLine = $"day: GC during the day: {(GC.GetTotalAllocatedBytes() - allocated) / 1048576.0:F0} MB allocated " +
                     $"({(GC.GetTotalAllocatedBytes() - allocated) / (double)frames.Count / 1024:F1} KB a frame), collections gen0/1/2 " +
                     $"{GC.CollectionCount(0) - gcs.G0}/{GC.CollectionCount(1) - gcs.G1}/{GC.CollectionCount(2) - gcs.G2}, " +
                     $"{(GC.GetTotalPauseDuration() - paused).TotalSeconds:F2} s paused";
        var simulated = host.Clock.UnscaledTime - startClock;
        var stepMs = frames.Sum(f => f.Ms);

        Console.WriteLine($"day: {frames.Count} frames to {clock.currentTime:hh\\:mm}, {simulated:F0} s of play at 1x time ({simulated * host.Clock.TimeScale:F0} s of game time at {host.Clock.TimeScale}x), " +
                          $"{wall.Elapsed.TotalSeconds:F2} s of wall time ({stepMs / 1000:F2} s in the frame steps)");
        Console.WriteLine($"day: {DailyStats.customerServed} served (at least {sold.Count} of them at the side checkouts, sampled every half second: " +
                          $"{string.Join(", ", sides.Select(s => sold.Count(n => n.currentSideCashier == s)))}), {fills} bar refills seen, " +
                          $"{shop.CurrentStockers.Count} stockers, balance {balance:F2} -> {SaveGameData.Balance:F2}");
        Console.WriteLine(gcLine);
        Console.WriteLine($"day: physics sub-steps skipped at rest: {host.Physics.SkippedSubSteps - skipped0}");
        // Real time: the clock runs on unscaled time, so the day lasts as long in the window at any game speed (720 s);
        // fast forward only packs more happening into it. Also shown: the scaled game time it holds, and the clock's hours.
        var secs = wall.Elapsed.TotalSeconds;
        Console.WriteLine($"day: on one core, {simulated / secs:F0}x faster than real time ({simulated:F0} s of play in {secs:F1} s; target >= 300x); " +
                          $"{simulated * host.Clock.TimeScale / secs:F0}x the {simulated * host.Clock.TimeScale:F0} s of game time at {host.Clock.TimeScale}x, " +
                          $"{(clock.currentTime.TotalHours - 8) * 3600 / secs:F0}x the clock's twelve hours");
        // After 20:00 nobody new comes: everyone still inside should finish and go, freeing every spot.
        for (var i = 0; i < 60 * 180 && NPC.Live.Any(n => n.countedInside); i++) host.Step(GameHost.FixedStep);
        host.StepFrames(60);
        Console.WriteLine($"day: after closing, {NPC.Live.Count(n => n.countedInside)} customers still inside, " +
                          $"{sides.Count(s => s.Occupied || s.PeopleHere != 0)} side checkouts still held, " +
                          $"{shop.CurrentStockers.Count(s => s.Carrying)} stockers carrying a box, {shop.cashierQueue.NPC_QUEUE.Count} in the till's queue");

        var all = frames.Select(f => f.Ms).Order().ToArray();
        Harness.Report("day: headless frame step, whole day", all[all.Length / 2], all[(int)(all.Length * 0.95)]);
        var slow = all[(int)(all.Length * 0.95)..];
        Console.WriteLine($"day: mean frame {all.Average():F3} ms; the slowest 5% of frames hold {slow.Sum() / all.Sum() * 100:F0}% of the day's step time " +
                          $"(slowest {all[^1]:F1} ms, {all.Count(ms => ms > 16.7)} frames over 16.7 ms)");
        var peak = frames.Max(f => f.People);
        // The busiest moment: every frame with at least nine tenths of the day's largest crowd.
        var busy = frames.Where(f => f.People * 10 >= peak * 9).Select(f => f.Ms).Order().ToArray();
        Harness.Report($"day: headless frame step, busiest ({peak} people, {busy.Length} frames)", busy[busy.Length / 2], busy[(int)(busy.Length * 0.95)]);
    }
}
