using System.Globalization;
using CornerStore.Game.Persistence;

namespace CornerStore.Desktop;

/// <summary>Command-line options of the desktop game.</summary>
public sealed record DesktopOptions
{
    public const string Usage =
        "Usage: CornerStore [--data-dir DIR] [--frames N] [--screenshot PATH.png] [--fixed-step] [--no-sound]\n" +
        "                   [--seed N] [--width W] [--height H] [--no-vsync] [--demo [--boxes N]] [--script NAME [--draw-snapshots-only]] [--dev]\n" +
        "                   [--render-scale 0.25..1] [--msaa 0|2|4|8] [--save-password=PASSWORD]";

    public string? DataDirectory { get; init; }

    /// <summary>Run this many frames, then quit (0: run until closed).</summary>
    public int Frames { get; init; }

    /// <summary>Save the last drawn frame here as PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Every frame advances the game by exactly 1/60 s.</summary>
    public bool FixedStep { get; init; }

    public bool NoSound { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Frames are not held to the display's refresh (benchmarks).</summary>
    public bool Unthrottled { get; init; }

    /// <summary>Show the engine demo scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>A scripted session to play (see <c>Playthrough.Names</c>); the run ends when it has.</summary>
    public string? Script { get; init; }

    /// <summary>
    /// A scripted run draws only the frames it saves as pictures (its snapshots and the last one); the game still
    /// steps every frame. Checks of a script's outcome then cost no drawing.
    /// </summary>
    public bool SnapshotsOnly { get; init; }

    /// <summary>Boxes in the demo scene (the draw benchmark raises it).</summary>
    public int DemoBoxes { get; init; } = 24;

    /// <summary>For this run, the 3D view's size as a fraction of the window (else the saved setting).</summary>
    public float? RenderScale { get; init; }

    /// <summary>For this run, multisamples of the 3D view, 0 for none (else the saved setting).</summary>
    public int? Msaa { get; init; }

    /// <summary>The password of the encrypted save file, when given; the game reads it from <see cref="Arguments"/>.</summary>
    public string? SavePassword { get; init; }

    public string[] Arguments { get; init; } = [];

    /// <summary>Parses the arguments; on a bad one returns null with a message for the user.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new DesktopOptions { Arguments = args.ToArray() };
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--fixed-step": o = o with { FixedStep = true }; break;
                case "--no-sound": o = o with { NoSound = true }; break;
                case "--demo": o = o with { Demo = true }; break;
                case "--no-vsync": o = o with { Unthrottled = true }; break;
                case "--draw-snapshots-only": o = o with { SnapshotsOnly = true }; break;
                // Read by the game from the arguments: it offers the developer panel.
                case "--dev": break;
                case "--data-dir":
                    if (!Value(args, ref i, a, out var dir, out error)) return null;
                    o = o with { DataDirectory = dir };
                    break;
                case "--screenshot":
                    if (!Value(args, ref i, a, out var shot, out error)) return null;
                    o = o with { ScreenshotPath = shot };
                    break;
                case "--frames":
                    if (!Number(args, ref i, a, 1, int.MaxValue, out var frames, out error)) return null;
                    o = o with { Frames = frames };
                    break;
                case "--seed":
                    if (!Number(args, ref i, a, int.MinValue, int.MaxValue, out var seed, out error)) return null;
                    o = o with { Seed = seed };
                    break;
                case "--width":
                    if (!Number(args, ref i, a, 320, 16384, out var w, out error)) return null;
                    o = o with { Width = w };
                    break;
                case "--height":
                    if (!Number(args, ref i, a, 200, 16384, out var h, out error)) return null;
                    o = o with { Height = h };
                    break;
                case "--script":
                    if (!Value(args, ref i, a, out var script, out error)) return null;
                    if (Array.IndexOf(CornerStore.Game.Content.Scripts.Playthrough.Names, script) < 0)
                    {
                        error = $"There is no script '{script}'; there is: {string.Join(", ", CornerStore.Game.Content.Scripts.Playthrough.Names)}.";
                        return null;
                    }
                    o = o with { Script = script };
                    break;
                case "--boxes":
                    if (!Number(args, ref i, a, 0, 1_000_000, out var boxes, out error)) return null;
                    o = o with { DemoBoxes = boxes };
                    break;
                case "--render-scale":
                    if (!Value(args, ref i, a, out var scaleText, out error)) return null;
                    if (!float.TryParse(scaleText, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) || !(scale >= 0.25f && scale <= 1f))
                    {
                        error = $"Option {a} needs a number from 0.25 to 1, not '{scaleText}'.";
                        return null;
                    }
                    o = o with { RenderScale = scale };
                    break;
                case "--msaa":
                    if (!Number(args, ref i, a, 0, 8, out var samples, out error)) return null;
                    if (samples is not (0 or 2 or 4 or 8))
                    {
                        error = $"Option {a} needs 0, 2, 4 or 8, not '{samples}'.";
                        return null;
                    }
                    o = o with { Msaa = samples };
                    break;
                case var p when p.StartsWith(SaveConfig.PasswordOption + "=", StringComparison.Ordinal):
                    var password = p[(SaveConfig.PasswordOption.Length + 1)..];
                    if (password.Length == 0)
                    {
                        error = $"Option {SaveConfig.PasswordOption}= needs a value.\n{Usage}";
                        return null;
                    }
                    o = o with { SavePassword = password };
                    break;
                case "-h" or "--help":
                    error = Usage;
                    return null;
                default:
                    error = $"Unknown option '{a}'.\n{Usage}";
                    return null;
            }
        }
        return o;
    }

    private static bool Value(IReadOnlyList<string> args, ref int i, string name, out string value, out string? error)
    {
        value = "";
        error = null;
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"Option {name} needs a value.\n{Usage}";
            return false;
        }
        value = args[++i];
        return true;
    }

    private static bool Number(IReadOnlyList<string> args, ref int i, string name, int min, int max, out int value, out string? error)
    {
        value = 0;
        if (!Value(args, ref i, name, out var text, out error)) return false;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) || value < min || value > max)
        {
            error = $"Option {name} needs a whole number from {min} to {max}, not '{text}'.";
            return false;
        }
        return true;
    }
}
