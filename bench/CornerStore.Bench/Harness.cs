/*
 * Times benchmark actions and prints one aligned line per result, keeping each result in the
 * shared static Results list in call order; Measure runs and times an action itself, while Report
 * takes figures the caller has already worked out.
 */
using System.Diagnostics;

namespace CornerStore.Bench;

/// <summary>A plain timing harness: warm up, run a number of samples, print median and p95.</summary>
public static class Harness
{
    public sealed record Result(string Name, double MedianMs, double P95Ms, double MinMs, int Samples, string? Target);

    public static readonly List<Result> Results = new();

    public static Result Measure(string name, int warmup, int samples, Action action, string? target = null)
    {
        for (var i = 0; i < warmup; i++) action();
        var times = new double[samples];
        var sw = new Stopwatch();
        for (var i = 0; i < samples; i++)
        {
            sw.Restart();
            action();
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        // The times are sorted, so 30 samples give the median at index 15 and p95 at (int)28.5 =
        // 28. At least one sample is needed, since times[0] is read.
        var r = new Result(name, times[samples / 2], times[Math.Min(samples - 1, (int)(samples * 0.95))], times[0], samples, target);
        Results.Add(r);
        Console.WriteLine($"{name,-58} median {r.MedianMs,9:F3} ms   p95 {r.P95Ms,9:F3} ms   min {r.MinMs,9:F3} ms" +
                          (target is null ? "" : $"   (target {target})"));
        return r;
    }

    public static void Report(string name, double medianMs, double p95Ms, string? target = null)
    {
        // No runs are counted here, so the minimum repeats the median and the sample count is 0.
        Results.Add(new Result(name, medianMs, p95Ms, medianMs, 0, target));
        Console.WriteLine($"{name,-58} median {medianMs,9:F3} ms   p95 {p95Ms,9:F3} ms" + (target is null ? "" : $"   (target {target})"));
    }
}
