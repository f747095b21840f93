using System.Diagnostics;
using System.Globalization;
using CornerStore.Desktop;
using CornerStore.Game;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Saving;

namespace CornerStore.Bench;

/// <summary>
/// The frame budget table: a bare frame (clear and present), the new store and the busy store at the default
/// look, the busy store at full resolution with 4x multisampling, the busy store with forty customers shopping
/// in it, all in one 1280x720 window, then the busy store's headless update. Each row is the median of <see cref="Samples"/> frames after a warm-up.
/// </summary>
public static class FrameBench
{
    public const int Samples = 300, WarmUp = 600;

    /// <summary>Frames for the crowd to walk in from the street (at four times the pace) before the crowd row's warm-up.</summary>
    private const int CrowdWalkIn = 750;

    /// <summary>A row; <paramref name="CpuMs"/> is processor time of all the process's threads per frame, which shows
    /// the work done even when other programs keep the machine busy.</summary>
    private sealed record Row(string Name, double Median, double P95, double Slowest, int Draws, int Triangles, string? Target, double Bare = 0, double CpuMs = 0);

    private enum Phase { Start, Bare, Entering, Loading, Store, StoreHigh, CrowdComing, Crowd, Done }

    /// <summary>The software GL does not survive a second window in one process: one child per store.</summary>
    public static int Run()
    {
        var rows = new List<Row>();
        var renderer = "";
        foreach (var store in (string[])["new", "full"])
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
            foreach (var a in (string[])["frame-window", store]) start.ArgumentList.Add(a);
            using var child = Process.Start(start)!;
            while (child.StandardOutput.ReadLine() is { } line)
            {
                var f = line.Split('\t');
                if (f[0] == "@renderer") renderer = f[1];
                else if (f[0] == "@row")
                    rows.Add(new Row(f[1], double.Parse(f[2], CultureInfo.InvariantCulture), double.Parse(f[3], CultureInfo.InvariantCulture),
                        double.Parse(f[4], CultureInfo.InvariantCulture), int.Parse(f[5], CultureInfo.InvariantCulture),
                        int.Parse(f[6], CultureInfo.InvariantCulture), f[7].Length == 0 ? null : f[7], double.Parse(f[8], CultureInfo.InvariantCulture),
                        double.Parse(f[9], CultureInfo.InvariantCulture)));
                else Console.WriteLine(line);
            }
            child.WaitForExit();
            if (child.ExitCode != 0)
            {
                Console.WriteLine($"window benchmark of the {store} store failed (exit code {child.ExitCode})");
                return 1;
            }
        }
        rows.Add(Headless());
        Print(rows, renderer);
        return 0;
    }

    /// <summary>One store in a window: a bare frame first, then the store; prints its rows for <see cref="Run"/>.</summary>
    public static int WindowRun(string store, float? renderScale = null, int? msaa = null)
    {
        var folder = Directory.CreateTempSubdirectory("cornerstore-framebench-");
        try
        {
            var full = store == "full";
            if (full) StoreBench.WriteSave(folder.FullName);
            var rows = Window(folder.FullName, full, renderScale, msaa, out var renderer);
            Console.WriteLine($"@renderer\t{renderer}");
            foreach (var r in rows)
                Console.WriteLine(string.Join('\t', "@row", r.Name, F(r.Median), F(r.P95), F(r.Slowest), r.Draws, r.Triangles, r.Target ?? "", F(r.Bare), F(r.CpuMs)));
            return 0;
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private static string F(double v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static List<Row> Window(string folder, bool full, float? renderScale, int? msaa, out string renderer)
    {
        // A returning player: the how-to-play card stays closed in the new store too.
        new SaveStore(folder).Save(HowToPlayCard.ShownKey, true);
        var options = BenchWindow.Options(folder) with { RenderScale = renderScale, Msaa = msaa };
        var rows = new List<Row>();
        var times = new List<double>(Samples);
        var phase = Phase.Start;
        var frame = 0;
        var last = 0L;
        var slowestPlayable = 0.0;
        float defaultScale = 0;
        var defaultAa = 0;
        CornerStore.Game.Customers.NPC_Spawner? spawner = null;
        using var game = new DesktopGame(options);
        void Next(Phase p)
        {
            Console.Error.WriteLine($"  {p} after {frame} frames");
            phase = p;
            frame = 0;
            times.Clear();
        }
        var bare = 0.0;
        var cpuStart = TimeSpan.Zero;
        bool Sample(DesktopGame g, double ms, string name, string? target)
        {
            if (++frame <= WarmUp) return false;
            if (times.Count == 0) cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            times.Add(ms);
            if (times.Count < Samples) return false;
            var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalMilliseconds / (times.Count - 1);
            var sorted = times.Order().ToList();
            if (rows.Count == 0) bare = sorted[sorted.Count / 2];
            rows.Add(new Row(name, sorted[sorted.Count / 2], sorted[(int)(sorted.Count * 0.95)], sorted[^1], g.DrawCalls, g.Triangles, target, bare, cpu));
            return true;
        }
        var what = full ? "full store" : "new store";
        game.FrameDrawn += g =>
        {
            var now = Stopwatch.GetTimestamp();
            var ms = last == 0 ? 0 : Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
            switch (phase)
            {
                case Phase.Start when g.FramesDrawn >= 3:
                    GameLog.Quiet = true;
                    g.BareFrames = true;
                    Next(Phase.Bare);
                    break;
                case Phase.Bare when Sample(g, ms, $"bare frame ({what} run)", null):
                    g.BareFrames = false;
                    Next(Phase.Entering);
                    break;
                case Phase.Entering when StoreBench.PressStart():
                    Next(Phase.Loading);
                    break;
                case Phase.Loading or Phase.Store when !full && frame <= WarmUp && NameTheShop():
                    Next(Phase.Loading);
                    break;
                case Phase.Loading when full ? StoreBench.Restored() : GlobalVariables.GlobalVariablesG is not null && SaveGameData.allshelfReady:
                    Next(Phase.Store);
                    slowestPlayable = 0;
                    break;
                case Phase.Store:
                    slowestPlayable = Math.Max(slowestPlayable, ms);
                    if (!Sample(g, ms, $"{what}, default look", full ? "< 8.3 ms" : "< 5 ms")) break;
                    if (!full)
                    {
                        Next(Phase.Done);
                        g.Exit();
                        break;
                    }
                    defaultScale = g.Host.Rendering.Settings.RenderScale;
                    defaultAa = g.Host.Rendering.Settings.AntiAliasing;
                    g.Host.Rendering.Settings.RenderScale = 1f;
                    g.Host.Rendering.Settings.AntiAliasing = 4;
                    Next(Phase.StoreHigh);
                    break;
                case Phase.StoreHigh when Sample(g, ms, "full store, render scale 1.0, 4x MSAA", "reported"):
                    g.Host.Rendering.Settings.RenderScale = defaultScale;
                    g.Host.Rendering.Settings.AntiAliasing = defaultAa;
                    spawner = CustomerBench.Open(g.Host);
                    // The walk in from the street at four times the pace, then timed at the normal pace.
                    g.Host.Clock.TimeScale = 4;
                    var look = GlobalVariables.GlobalVariablesG!.cameraController;
                    look.v2_MouseInputs = look.v2_SmoothedInputs = new System.Numerics.Vector2(0, 8);
                    Next(Phase.CrowdComing);
                    break;
                case Phase.CrowdComing:
                    // Forty dressed customers, sent in quickly; timing starts once they have had time to walk in.
                    CustomerBench.KeepCrowd(g.Host, spawner!, 4);
                    if (++frame < CrowdWalkIn) break;
                    g.Host.Clock.TimeScale = 1;
                    Next(Phase.Crowd);
                    break;
                case Phase.Crowd:
                    CustomerBench.KeepCrowd(g.Host, spawner!, 4);
                    if (!Sample(g, ms, $"full store, {CustomerBench.Crowd} customers, default look", "< 8.3 ms")) break;
                    Console.Error.WriteLine($"  {CornerStore.Game.Customers.NPC.Live.Count} customers present, " +
                                            $"{CornerStore.Game.Customers.NPC.Live.Count(n => n.countedInside)} inside");
                    Next(Phase.Done);
                    g.Exit();
                    break;
            }
        };
        game.Run();
        if (phase != Phase.Done) throw new InvalidOperationException($"The window benchmark stopped in {phase}.");
        renderer = game.GraphicsDevice.Adapter.Description;
        if (full) rows.Add(new Row("full store: slowest frame once playable", slowestPlayable, slowestPlayable, slowestPlayable, 0, 0, "< 33 ms"));
        return rows;
    }

    /// <summary>
    /// A new shop asks for its name and shows how to play first: answered and closed, as a player would, so
    /// the store itself is measured.
    /// </summary>
    private static bool NameTheShop()
    {
        if (GameObject.Find("ShopNameScreen") is { ActiveInHierarchy: true } naming)
        {
            naming.GetComponent<CornerStore.Game.Progression.ShopName>()!.ShopNameField!.Text = "Corner Deli";
            return GameObject.Find("ShopNameConfirm")!.GetComponent<CornerStore.Platform.UI.Button>()!.Click();
        }
        return GameObject.Find("HowToPlayClose") is { ActiveInHierarchy: true } close && close.GetComponent<CornerStore.Platform.UI.Button>()!.Click();
    }

    /// <summary>The busy store stepped without a window, after long enough a warm-up for the optimising compiler.</summary>
    private static Row Headless()
    {
        var folder = Directory.CreateTempSubdirectory("cornerstore-framebench-headless-");
        try
        {
            StoreBench.WriteSave(folder.FullName);
            GameLog.Quiet = true;
            using var host = new GameHost(new GameHostOptions { Seed = 1, DataDirectory = folder.FullName });
            CornerStoreGame.Install(host);
            CornerStoreGame.Start(host);
            StoreBench.EnterStore(host);
            host.StepUntil(StoreBench.Restored, 6000);
            // Tiered compilation recompiles hot methods after a few thousand calls and a delay: give it both.
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed < TimeSpan.FromSeconds(3)) host.Step(GameHost.FixedStep);
            var times = new double[600];
            for (var i = 0; i < times.Length; i++)
            {
                var t = Stopwatch.GetTimestamp();
                host.Step(GameHost.FixedStep);
                times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            }
            Array.Sort(times);
            return new Row("full store, headless update", times[times.Length / 2], times[(int)(times.Length * 0.95)], times[^1], 0, 0, "< 0.25 ms");
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private static void Print(List<Row> rows, string renderer)
    {
        Console.WriteLine();
        Console.WriteLine($"1280x720 window on {renderer}; each row the median of {Samples} frames after {WarmUp} warm-up frames,");
        Console.WriteLine("beside the bare frame of the same window; cpu ms is the processor time of all threads per frame");
        Console.WriteLine($"| {"row",-40} | {"median ms",9} | {"p95 ms",7} | {"slowest",7} | {"x bare",6} | {"draws",5} | {"triangles",9} | {"cpu ms",6} | target    |");
        Console.WriteLine($"|{new string('-', 42)}|{new string('-', 11)}|{new string('-', 9)}|{new string('-', 9)}|{new string('-', 8)}|{new string('-', 7)}|{new string('-', 11)}|{new string('-', 8)}|-----------|");
        foreach (var r in rows)
        {
            var frameRow = r.Bare > 0 && r.Target != "< 33 ms";
            Console.WriteLine($"| {r.Name,-40} | {r.Median,9:F2} | {r.P95,7:F2} | {r.Slowest,7:F2} | {(frameRow ? (r.Median / r.Bare).ToString("F1", CultureInfo.InvariantCulture) : ""),6} | " +
                              $"{(frameRow ? r.Draws.ToString(CultureInfo.InvariantCulture) : ""),5} | {(frameRow ? r.Triangles.ToString(CultureInfo.InvariantCulture) : ""),9} | {(frameRow ? r.CpuMs.ToString("F1", CultureInfo.InvariantCulture) : ""),6} | {r.Target,-9} |");
        }
    }
}
