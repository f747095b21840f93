/*
 * Picks a benchmark group from the first command-line argument and runs it, with no argument
 * meaning all of them. In the all mode it starts this same program once per entry in Names and
 * waits for each child before the next, so the groups do not disturb each other's timings. A named
 * group runs directly in the current process. The exit code is 2 for an unknown name or bad
 * options and otherwise 0, unless a group or child returns its own.
 */
using CornerStore.Desktop;
using System.Diagnostics;

namespace CornerStore.Bench;

public static class Program
{
    /// <summary>
    /// Drives both the all run and the error text, so a name here needs a matching case in the
    /// switch below. The modes store-shot and frame-window are not listed and run only when asked
    /// for.
    /// </summary>
    private static readonly string[] Names = ["platform", "save", "draw", "draw-noaa", "store", "frame", "customers", "computer", "restore", "stockers", "day", "voices"];

    public static int Main(string[] args)
    {
        var only = args.Length > 0 ? args[0] : "all";
        if (only == "store-shot") return StoreShot.Run(args.Skip(1).ToList());
        if (only == "frame-window" && args.Length > 1)
        {
            // For trying looks by hand: frame-window new|full [--render-scale F] [--msaa N]
            var look = DesktopOptions.Parse(args.Skip(2).ToList(), out var error);
            if (look is null)
            {
                Console.Error.WriteLine(error);
                return 2;
            }
            return FrameBench.WindowRun(args[1], look.RenderScale, look.Msaa);
        }
        if (only == "all")
        {
            // One process per group: the software GL driver does not survive a second window in one process.
            var status = 0;
            foreach (var name in Names)
            {
                using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, name) { UseShellExecute = false })!;
                child.WaitForExit();
                // Codes are ORed, so one failing child makes the total non-zero while the rest
                // still run: 0, 2, 0 gives 2.
                status |= child.ExitCode;
            }
            return status;
        }
        Console.WriteLine($"CornerStore benchmarks: {only} ({Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription})");
        switch (only)
        {
            case "platform": PlatformBench.Run(); break;
            case "save": SaveBench.Run(); break;
            case "draw": DrawBench.Run(); break;
            case "draw-noaa": DrawBench.RunWithoutAntiAliasing(); break;
            case "store": StoreBench.Run(); break;
            case "frame": return FrameBench.Run();
            case "customers": CustomerBench.Run(); break;
            case "computer": ComputerBench.Run(); break;
            case "restore": RestoreBench.Run(); break;
            case "stockers": StockerBench.Run(); break;
            case "day": DayBench.Run(); break;
            case "voices": return VoiceBench.Run();
            default:
                Console.Error.WriteLine($"Unknown benchmark '{only}'. Choose one of: all, {string.Join(", ", Names)}.");
                return 2;
        }
        return 0;
    }
}
