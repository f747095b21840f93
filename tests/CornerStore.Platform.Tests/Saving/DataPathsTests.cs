/*
 * Tests how the data folder is chosen and created. Locate takes the arguments, an environment
 * lookup, the operating system and the base folders as parameters, so the tests can play through
 * each platform on one machine without touching real settings. Resolve is tested against the real
 * file system, below a temporary root.
 */
using CornerStore.Platform.Saving;
using static CornerStore.Platform.Saving.DataPaths;

namespace CornerStore.Platform.Tests.Saving;

public sealed class DataPathsTests
{
    private const string Home = "/home/ann";
    private const string Roaming = @"C:\Users\ann\AppData\Roaming";

    [Theory]
    [InlineData("--data-dir /tmp/a", "/tmp/env", null, "Linux", "/tmp/a")]
    [InlineData("--fullscreen --data-dir=/tmp/b", "/tmp/env", null, "Linux", "/tmp/b")]
    [InlineData("", "/tmp/env", "/xdg", "Linux", "/tmp/env")]
    [InlineData("", null, "/xdg", "Linux", "/xdg/CornerStore")]
    [InlineData("", "", "", "Linux", "/home/ann/.local/share/CornerStore")]
    [InlineData("", null, "relative/xdg", "Linux", "/home/ann/.local/share/CornerStore")]
    [InlineData("", null, null, "MacOS", "/home/ann/Library/Application Support/CornerStore")]
    public void Command_line_wins_then_environment_then_the_os_folder(string args, string? env, string? xdg, string os, string expected)
    {
        // Stands in for the process environment. Names other than these two read as unset, and an
        // empty value must count as unset too.
        string? Environment(string name) => name switch
        {
            EnvironmentVariable => env,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };

        // The system comes as text in the test data and is parsed here. A relative XDG path is
        // ignored in favour of the home folder.
        Assert.Equal(expected, Locate(Split(args), Environment, Enum.Parse<OsKind>(os), Home, Roaming));
    }

    [Fact]
    public void Windows_uses_roaming_app_data()
    {
        // The expected path is built with Path.Combine because the separator depends on the
        // machine running the test.
        Assert.Equal(Path.Combine(Roaming, "CornerStore"), Locate([], _ => null, OsKind.Windows, Home, Roaming));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir --no-sound")]
    [InlineData("--data-dir=")]
    public void Data_dir_without_a_folder_is_a_clear_error(string args)
    {
        // A following option such as --no-sound must not be taken for the folder. Throws accepts
        // exactly ArgumentException, not a derived type.
        var error = Assert.Throws<ArgumentException>(() => Locate(Split(args), _ => null, OsKind.Linux, Home, Roaming));
        Assert.Contains("--data-dir", error.Message);
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all instead of one empty argument.
    /// </summary>
    private static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Resolve_creates_the_folder()
    {
        var root = Path.Combine(Path.GetTempPath(), "cs-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Neither the root nor saves exists yet, so Resolve has to create both levels.
            var dir = Resolve(["--data-dir", Path.Combine(root, "saves")]);
            Assert.True(Directory.Exists(dir));
            Assert.Equal(Path.Combine(root, "saves"), dir);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
