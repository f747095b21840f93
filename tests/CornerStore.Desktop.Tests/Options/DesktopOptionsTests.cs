/*
 * Pins down how the desktop program's command line is parsed. A good line yields options and a
 * null error; a bad one yields null options and a message. One test follows the save password
 * further, through the kept arguments into the game's own configuration.
 */
namespace CornerStore.Desktop.Tests.Options;

public class DesktopOptionsTests
{
    [Fact]
    public void All_options_are_read()
    {
        // The seed of -7 shows that a value may begin with a single dash. The options without a
        // value stand between those with one, so a flag that swallowed its neighbour would fail
        // the checks below.
        var o = DesktopOptions.Parse(
            ["--data-dir", "/tmp/d", "--frames", "30", "--screenshot", "x.png", "--fixed-step", "--no-sound", "--seed", "-7",
             "--width", "800", "--height", "600", "--demo", "--boxes", "500", "--no-vsync", "--script", "fill-shelf",
             "--render-scale", "0.5", "--msaa", "4", "--draw-snapshots-only"], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(("/tmp/d", 30, "x.png", true, true, -7), (o.DataDirectory, o.Frames, o.ScreenshotPath, o.FixedStep, o.NoSound, o.Seed));
        Assert.Equal((800, 600, true, 500, true), (o.Width, o.Height, o.Demo, o.DemoBoxes, o.Unthrottled));
        Assert.Equal("fill-shelf", o.Script);
        Assert.Equal((0.5f, 4, true), (o.RenderScale, o.Msaa, o.SnapshotsOnly));
    }

    [Fact]
    public void The_save_password_reaches_the_game_as_given()
    {
        // The value itself holds an equals sign, so only the first one may separate name from
        // value.
        var o = DesktopOptions.Parse(["--save-password=s3cret=ok", "--no-sound"], out var error);
        Assert.Null(error);
        Assert.Equal("s3cret=ok", o!.SavePassword);
        // The lookup passed here finds nothing, so the password can come only from the arguments.
        Assert.Equal("s3cret=ok", Game.Persistence.SaveConfig.FromArguments(o.Arguments, _ => null).Password);
    }

    [Fact]
    public void Defaults_open_a_1280x720_window_that_runs_until_closed()
    {
        var o = DesktopOptions.Parse([], out _)!;
        Assert.Equal((1280, 720, 0, false, false), (o.Width, o.Height, o.Frames, o.FixedStep, o.NoSound));
        Assert.Null(o.Seed);
        // Unset, the saved look settings apply.
        Assert.Equal((null, null), (o.RenderScale, o.Msaa));
    }

    /// <summary>
    /// A following token such as --fixed-step counts as a missing value, not as a file name. NaN
    /// needs its own case because it compares false with both bounds, so a test for "below 0.25 or
    /// above 1" would let it through.
    /// </summary>
    [Theory]
    [InlineData("--frames", "many", "whole number")]
    [InlineData("--frames", "0", "whole number")]
    [InlineData("--width", "10", "from 320")]
    [InlineData("--data-dir", null, "needs a value")]
    [InlineData("--screenshot", "--fixed-step", "needs a value")]
    [InlineData("--colour", null, "Unknown option '--colour'")]
    [InlineData("--script", "dance", "There is no script 'dance'")]
    [InlineData("--render-scale", "2", "from 0.25 to 1")]
    [InlineData("--render-scale", "NaN", "from 0.25 to 1")]
    [InlineData("--msaa", "3", "0, 2, 4 or 8")]
    [InlineData("--save-password=", null, "needs a value")]
    public void Bad_options_get_a_clear_message(string option, string? value, string expected)
    {
        string[] args = value is null ? [option] : [option, value];
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Contains(expected, error);
    }
}
