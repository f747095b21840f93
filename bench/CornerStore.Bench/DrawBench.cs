using CornerStore.Desktop.Bench;

namespace CornerStore.Bench;

/// <summary>The window drawing the demo store; needs a GL display (Xvfb with Mesa is enough).</summary>
public static class DrawBench
{
    public static void Run()
    {
        try
        {
            DesktopBench.DrawScenario[] scenarios = [new(300), new(300, 1500), new(300, 1500, Batching: false)];
            foreach (var r in DesktopBench.RunDrawBenchmarks(scenarios, 300))
            {
                var s = r.Scenario;
                var what = s.Products == 0 ? "" : $", {s.Products} products{(s.Batching ? "" : ", unbatched")}";
                Harness.Report($"window 1280x720: demo scene with {s.Boxes} boxes{what} ({r.DrawCalls} draws, {r.Renderer})",
                    r.MedianMs, r.P95Ms, s.Products == 0 ? "< 8.3 ms" : null);
            }
        }
        catch (Exception e)
        {
            Console.WriteLine($"window benchmark skipped: {e.Message}");
        }
    }

    /// <summary>The same frame without multisampling: on a software rasteriser that shows what fill rate costs.</summary>
    public static void RunWithoutAntiAliasing()
    {
        try
        {
            foreach (var r in DesktopBench.RunDrawBenchmarks([300], 300, s => s.AntiAliasing = 0))
                Harness.Report($"window 1280x720: demo scene with {r.Boxes} boxes, no multisampling ({r.DrawCalls} draws)",
                    r.MedianMs, r.P95Ms, "< 8.3 ms");
        }
        catch (Exception e)
        {
            Console.WriteLine($"window benchmark skipped: {e.Message}");
        }
    }
}
