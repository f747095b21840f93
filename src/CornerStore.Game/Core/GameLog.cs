using CornerStore.Platform;

namespace CornerStore.Game.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log: diagnostic lines on standard error, the recent ones kept for tests and the desktop.</summary>
public static class GameLog
{
    private const int Keep = 500;
    private static readonly List<(LogLevel Level, string Message)> Recent = new();

    internal static void ResetStatics()
    {
        lock (Recent) Recent.Clear();
    }

    /// <summary>Turns off the copy on standard error (tests keep their output clean).</summary>
    [SharedAcrossHosts]
    public static bool Quiet { get; set; }

    public static IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get { lock (Recent) return Recent.ToArray(); }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static bool Contains(string text)
    {
        lock (Recent) return Recent.Exists(e => e.Message.Contains(text, StringComparison.Ordinal));
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Recent)
        {
            if (Recent.Count >= Keep) Recent.RemoveAt(0);
            Recent.Add((level, message));
        }
        if (!Quiet) Console.Error.WriteLine($"[{level}] {message}");
    }
}
