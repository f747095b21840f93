using System.Diagnostics;
using CornerStore.Platform.Rendering;

namespace CornerStore.Desktop.Bench;

/// <summary>Frame times of the demo scene drawn in a real 1280x720 window (offscreen when there is no display).</summary>
public static class DesktopBench
{
    public sealed record DrawBenchResult(int Boxes, int Frames, double MedianMs, double P95Ms, double MeanMs, int DrawCalls, string Renderer);

    private const int WarmUpFrames = 20;

    /// <summary>
    /// Draws the demo scene with <paramref name="boxes"/> cardboard boxes for <paramref name="frames"/> frames
    /// (after a warm-up), without waiting for the display, and returns the time between frames.
    /// Mesa's offscreen EGL does not survive a second window in one process: measure several sizes with
    /// <see cref="RunDrawBenchmarks"/>, which uses one window.
    /// </summary>
    public static DrawBenchResult RunDrawBenchmark(int boxes, int frames, Action<RenderSettings>? configure = null) =>
        RunDrawBenchmarks([boxes], frames, configure)[0];

    /// <summary>One window, one measurement per box count, in the order given.</summary>
    public static IReadOnlyList<DrawBenchResult> RunDrawBenchmarks(IReadOnlyList<int> boxCounts, int frames, Action<RenderSettings>? configure = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        if (boxCounts.Count == 0 || boxCounts.Any(b => b < 0)) throw new ArgumentException("Give one or more box counts, none negative.", nameof(boxCounts));
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
            NativeEnvironment.Set("SDL_VIDEODRIVER", "offscreen");
        NativeEnvironment.Set("ALSOFT_DRIVERS", "null");
        var options = new DesktopOptions
        {
            Demo = true, DemoBoxes = boxCounts.Max(), FixedStep = true, NoSound = true, Unthrottled = true, Width = 1280, Height = 720,
        };
        var results = new List<DrawBenchResult>();
        var times = new List<double>(frames);
        var phase = 0;
        var phaseFrame = 0;
        var last = 0L;
        using var game = new DesktopGame(options);
        game.Started += g =>
        {
            configure?.Invoke(g.Host.Rendering.Settings);
            g.Demo?.ShowBoxes(boxCounts[0]);
        };
        game.FrameDrawn += g =>
        {
            var now = Stopwatch.GetTimestamp();
            if (phaseFrame++ >= WarmUpFrames) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
            if (times.Count < frames) return;
            times.Sort();
            results.Add(new DrawBenchResult(boxCounts[phase], times.Count, Percentile(times, 0.5), Percentile(times, 0.95), times.Average(),
                g.DrawCalls, g.GraphicsDevice.Adapter.Description));
            times.Clear();
            phaseFrame = 0;
            if (++phase == boxCounts.Count) g.Exit();
            else g.Demo?.ShowBoxes(boxCounts[phase]);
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
