namespace CornerStore.Platform.Saving;

/// <summary>Where the save files live.</summary>
public static class DataPaths
{
    public const string Option = "--data-dir";
    public const string EnvironmentVariable = "CORNERSTORE_DATA_DIR";
    public const string FolderName = "CornerStore";

    internal enum OsKind { Linux, Windows, MacOS }

    /// <summary>
    /// The data folder, created if needed: "--data-dir DIR" (or "--data-dir=DIR") on the command line,
    /// else the CORNERSTORE_DATA_DIR environment variable, else the user's data folder for this OS
    /// ($XDG_DATA_HOME or ~/.local/share on Linux, roaming application data on Windows,
    /// ~/Library/Application Support on macOS) with "CornerStore" appended.
    /// </summary>
    /// <exception cref="ArgumentException">"--data-dir" is given without a folder.</exception>
    public static string Resolve(string[] args)
    {
        var os = OperatingSystem.IsWindows() ? OsKind.Windows : OperatingSystem.IsMacOS() ? OsKind.MacOS : OsKind.Linux;
        var path = Locate(args, Environment.GetEnvironmentVariable, os,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        Directory.CreateDirectory(path);
        return path;
    }

    internal static string Locate(string[] args, Func<string, string?> environment, OsKind os, string home, string roamingAppData)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (FromArgs(args) is { } fromArgs) return Path.GetFullPath(fromArgs);
        if (environment(EnvironmentVariable) is { Length: > 0 } fromEnv) return Path.GetFullPath(fromEnv);

        switch (os)
        {
            case OsKind.Windows:
                return Path.Combine(roamingAppData, FolderName);
            case OsKind.MacOS:
                return Path.Combine(home, "Library", "Application Support", FolderName);
            default:
                // Relative values of XDG_DATA_HOME are invalid and must be ignored.
                var xdg = environment("XDG_DATA_HOME");
                var dataHome = xdg is { Length: > 0 } && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
                return Path.Combine(dataHome, FolderName);
        }
    }

    private static string? FromArgs(string[] args)
    {
        string? found = null;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (arg == Option)
            {
                // A missing folder must not quietly fall back to the player's real saves.
                if (i + 1 >= args.Length || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{Option} needs a folder, e.g. {Option} /tmp/saves");
                found = args[++i];
            }
            else if (arg.StartsWith(Option + "=", StringComparison.Ordinal))
            {
                found = arg[(Option.Length + 1)..];
                if (found.Length == 0) throw new ArgumentException($"{Option} needs a folder, e.g. {Option}=/tmp/saves");
            }
        }
        return found;
    }
}
