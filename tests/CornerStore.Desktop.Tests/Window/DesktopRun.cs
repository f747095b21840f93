using System.Diagnostics;
using CornerStore.Desktop;
using StbImageSharp;

namespace CornerStore.Desktop.Tests.Window;

/// <summary>
/// Runs the desktop program as a child process (a real window, under Xvfb through DISPLAY, or SDL's
/// offscreen driver when there is no display) and reads back its screenshot.
/// </summary>
internal static class DesktopRun
{
    public sealed record Result(int ExitCode, string Output, ImageResult? Image);

    // Software drawing on a small, busy machine: about 40 ms a frame at 1280x720 on 8 shared cores, so
    // the limit leaves room for half as much again.
    private const double StartSeconds = 60, SecondsPerFrame = 0.06;

    /// <summary>How long a run of these arguments may take: start-up plus a budget for each frame it may draw.</summary>
    public static TimeSpan LimitFor(IReadOnlyList<string> args)
    {
        var i = args.ToList().IndexOf("--frames");
        var frames = i >= 0 && i + 1 < args.Count && int.TryParse(args[i + 1], out var n) ? n : 600;
        return TimeSpan.FromSeconds(StartSeconds + frames * SecondsPerFrame);
    }

    public static Result Run(string dataDir, params string[] args)
    {
        var baseDir = AppContext.BaseDirectory;
        var testName = typeof(DesktopRun).Assembly.GetName().Name!;
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = baseDir,
        };
        // The test's own runtime and dependency files cover everything the program needs.
        foreach (var a in new[]
                 {
                     "exec", "--runtimeconfig", Path.Combine(baseDir, testName + ".runtimeconfig.json"),
                     "--depsfile", Path.Combine(baseDir, testName + ".deps.json"), Path.Combine(baseDir, "CornerStore.dll"),
                 })
            psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(dataDir);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
            psi.Environment["SDL_VIDEODRIVER"] = "offscreen";

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        var limit = LimitFor(args);
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop program did not finish within {limit.TotalSeconds:0} s.");
        }
        var output = stdout.Result + stderr.Result;
        Skip.If(p.ExitCode == Program.NoDisplayExitCode,
            "No OpenGL display: install xvfb, xauth, libegl1 and libgl1-mesa-dri and run under xvfb-run, " +
            $"or provide SDL's offscreen driver. The program said: {output.Trim()}");
        ImageResult? image = null;
        var shot = ScreenshotPath(args);
        if (p.ExitCode == 0 && shot is not null && File.Exists(shot))
            image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        return new Result(p.ExitCode, output, image);
    }

    private static string? ScreenshotPath(string[] args)
    {
        var i = Array.IndexOf(args, "--screenshot");
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
