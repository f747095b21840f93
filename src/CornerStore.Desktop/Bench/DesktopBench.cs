using System.Diagnostics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Desktop.Bench;

/// <summary>Frame times of the demo scene drawn in a real 1280x720 window (offscreen when there is no display).</summary>
public static class DesktopBench
{
    /// <summary>
    /// What one measurement shows: demo boxes and, optionally, still product stand-ins, each its own dynamic
    /// object; <paramref name="Batching"/> off draws every dynamic object by itself, for comparison.
    /// </summary>
    public sealed record DrawScenario(int Boxes, int Products = 0, bool Batching = true);

    public sealed record DrawBenchResult(DrawScenario Scenario, int Frames, double MedianMs, double P95Ms, double MeanMs, int DrawCalls, string Renderer)
    {
        public int Boxes => Scenario.Boxes;
    }

    /// <summary>Enough for still objects to settle into their resting batches before timing starts.</summary>
    private const int WarmUpFrames = 45;

    /// <summary>
    /// Draws the demo scene with <paramref name="boxes"/> cardboard boxes for <paramref name="frames"/> frames
    /// (after a warm-up), without waiting for the display, and returns the time between frames.
    /// Mesa's offscreen EGL does not survive a second window in one process: measure several sizes with
    /// <see cref="RunDrawBenchmarks(IReadOnlyList{DrawScenario}, int, Action{RenderSettings})"/>, which uses one window.
    /// </summary>
    public static DrawBenchResult RunDrawBenchmark(int boxes, int frames, Action<RenderSettings>? configure = null) =>
        RunDrawBenchmarks([boxes], frames, configure)[0];

    /// <summary>One window, one measurement per box count, in the order given.</summary>
    public static IReadOnlyList<DrawBenchResult> RunDrawBenchmarks(IReadOnlyList<int> boxCounts, int frames, Action<RenderSettings>? configure = null) =>
        RunDrawBenchmarks(boxCounts.Select(b => new DrawScenario(b)).ToList(), frames, configure);

    /// <summary>One window, one measurement per scenario, in the order given.</summary>
    public static IReadOnlyList<DrawBenchResult> RunDrawBenchmarks(IReadOnlyList<DrawScenario> scenarios, int frames, Action<RenderSettings>? configure = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        if (scenarios.Count == 0 || scenarios.Any(s => s.Boxes < 0 || s.Products < 0))
            throw new ArgumentException("Give one or more scenarios, no count negative.", nameof(scenarios));
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
            NativeEnvironment.Set("SDL_VIDEODRIVER", "offscreen");
        NativeEnvironment.Set("ALSOFT_DRIVERS", "null");
        var options = new DesktopOptions
        {
            Demo = true, DemoBoxes = scenarios.Max(s => s.Boxes), FixedStep = true, NoSound = true, Unthrottled = true, Width = 1280, Height = 720,
        };
        var results = new List<DrawBenchResult>();
        var times = new List<double>(frames);
        var products = new List<GameObject>();
        var phase = 0;
        var phaseFrame = 0;
        var last = 0L;
        using var game = new DesktopGame(options);
        void Show(DesktopGame g, DrawScenario s)
        {
            g.Demo?.ShowBoxes(s.Boxes);
            BenchProducts.Show(products, s.Products);
            g.Host.Rendering.Settings.DynamicBatching = s.Batching;
        }
        game.Started += g =>
        {
            configure?.Invoke(g.Host.Rendering.Settings);
            products = BenchProducts.Build(scenarios.Max(s => s.Products));
            Show(g, scenarios[0]);
        };
        game.FrameDrawn += g =>
        {
            var now = Stopwatch.GetTimestamp();
            if (phaseFrame++ >= WarmUpFrames) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
            if (times.Count < frames) return;
            times.Sort();
            results.Add(new DrawBenchResult(scenarios[phase], times.Count, Percentile(times, 0.5), Percentile(times, 0.95), times.Average(),
                g.DrawCalls, g.GraphicsDevice.Adapter.Description));
            times.Clear();
            phaseFrame = 0;
            if (++phase == scenarios.Count) g.Exit();
            else Show(g, scenarios[phase]);
        };
        game.Run();
        return results;
    }

    private static double Percentile(List<double> sorted, double p)
    {
        var i = (int)Math.Ceiling(p * sorted.Count) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Count - 1)];
    }
}
