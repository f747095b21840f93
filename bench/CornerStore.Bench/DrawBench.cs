using CornerStore.Desktop.Bench;

namespace CornerStore.Bench;

/// <summary>The window drawing the demo store; needs a GL display (Xvfb with Mesa is enough).</summary>
public static class DrawBench
{
    public static void Run()
    {
        try
        {
            var results = DesktopBench.RunDrawBenchmarks([300], 300);
            foreach (var r in results)
                Harness.Report($"window 1280x720: demo scene with {r.Boxes} boxes ({r.DrawCalls} draws, {r.Renderer})",
                    r.MedianMs, r.P95Ms, "< 8.3 ms");
        }
        catch (Exception e)
        {
            Console.WriteLine($"window benchmark skipped: {e.Message}");
        }
    }
}
