using System.Diagnostics;

namespace CornerStore.Desktop.Rendering;

/// <summary>
/// Stage times of the frame, for tuning: on when CORNERSTORE_FRAME_PROFILE is 1. Each stage waits for the GL to
/// finish its work first, so a software rasteriser's share lands in the stage that queued it (2: no waiting,
/// only the time spent queueing). Prints medians every few hundred frames; off, it costs one branch per stage.
/// </summary>
internal static class FrameProfiler
{
    public enum Stage { Outside, Prepare, UiCache, Clear, Cull, Batches, Opaque, Transparent, LabelMask, Resolve, Composite, WorldUi, ScreenUi, Count }

    private const int ReportEvery = 300;

    private static readonly string? Mode = Environment.GetEnvironmentVariable("CORNERSTORE_FRAME_PROFILE");

    public static readonly bool Enabled = Mode is "1" or "2";

    private static readonly List<double>[] Times = new List<double>[(int)Stage.Count];
    private static GlCalls.Call? _finish;
    private static bool _loaded;
    private static readonly List<long> Allocated = new();
    private static readonly List<int> DrawCalls = new(), Triangles = new();
    private static long _last, _allocatedAtStart;

    /// <summary>Times the screen interface was drawn again since the last report.</summary>
    public static int InterfaceRedraws;
    private static int _frames;

    /// <summary>Start of a frame; the time since the previous frame's end is the window's own work.</summary>
    public static void BeginFrame()
    {
        if (!Enabled) return;
        if (!_loaded) (_finish, _loaded) = (Mode == "1" ? GlCalls.Finish : null, true);
        if (_last != 0) Mark(Stage.Outside);
        else _last = Stopwatch.GetTimestamp();
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public static void Mark(Stage stage)
    {
        if (!Enabled) return;
        _finish?.Invoke();
        var now = Stopwatch.GetTimestamp();
        (Times[(int)stage] ??= new List<double>()).Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        _last = now;
    }

    /// <summary>End of a frame with what its 3D view sent to the GL.</summary>
    public static void EndFrame(int drawCalls, int triangles)
    {
        if (!Enabled) return;
        Allocated.Add(GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart);
        ReportSlow();
        DrawCalls.Add(drawCalls);
        Triangles.Add(triangles);
        if (++_frames % ReportEvery != 0) return;
        var total = 0.0;
        for (var i = 0; i < Times.Length; i++)
        {
            if (Times[i] is not { Count: > 0 } t) continue;
            t.Sort();
            var median = t[t.Count / 2];
            total += median;
            Console.WriteLine($"  {(Stage)i,-12} median {median,7:F3} ms   p95 {t[(int)(t.Count * 0.95)],7:F3} ms");
            t.Clear();
        }
        Console.WriteLine($"  {"sum",-12} median {total,7:F3} ms");
        DrawCalls.Sort();
        Triangles.Sort();
        Console.WriteLine($"  draw calls: median {DrawCalls[DrawCalls.Count / 2]}, most {DrawCalls[^1]}; " +
                          $"triangles: median {Triangles[Triangles.Count / 2]}, most {Triangles[^1]}");
        Console.WriteLine($"  screen interface drawn again in {InterfaceRedraws} of {ReportEvery} frames");
        InterfaceRedraws = 0;
        DrawCalls.Clear();
        Triangles.Clear();
        Allocated.Sort();
        Console.WriteLine($"  allocated in the frame: median {Allocated[Allocated.Count / 2]} bytes, most {Allocated[^1]} bytes");
        Allocated.Clear();
    }

    /// <summary>A frame over the 30 Hz budget is listed stage by stage, to find what made it slow.</summary>
    private static void ReportSlow()
    {
        var total = 0.0;
        foreach (var t in Times)
            if (t is { Count: > 0 }) total += t[^1];
        if (total < 33) return;
        var line = new System.Text.StringBuilder($"  slow frame {_frames}: {total:F1} ms, {Allocated[^1] / 1024} KB allocated;");
        for (var i = 0; i < Times.Length; i++)
            if (Times[i] is { Count: > 0 } t && t[^1] >= 2) line.Append($" {(Stage)i} {t[^1]:F1}");
        Console.WriteLine(line.ToString());
    }
}
