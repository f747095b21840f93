using StbImageSharp;

namespace CornerStore.Desktop.Tests.Window;

/// <summary>Furniture placement in the window: the ghost shows red where the piece does not fit and green where it does.</summary>
[Collection("window")]
public sealed class PlacementWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cornerstore-placement-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void A_fridge_ghost_is_red_over_a_shelf_green_on_open_floor_and_the_fridge_is_there_the_next_day()
    {
        var shot = Path.Combine(_dir, "build.png");
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--script", "build", "--frames", "3400", "--screenshot", shot,
            "--fixed-step", "--no-sound", "--draw-snapshots-only");
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("script build: done, the fridge is back", run.Output);

        var (redBlocked, greenBlocked) = Tints(Path.Combine(_dir, "build-02-ghost-blocked.png"));
        var (redOpen, greenOpen) = Tints(Path.Combine(_dir, "build-03-ghost-placeable.png"));
        var (redPlaced, greenPlaced) = Tints(Path.Combine(_dir, "build-05-placed.png"));
        var counts = $"blocked {redBlocked}/{greenBlocked}, open {redOpen}/{greenOpen}, placed {redPlaced}/{greenPlaced} (red/green)";
        Assert.True(redBlocked > 10000 && redBlocked > 4 * greenBlocked, counts);
        Assert.True(greenOpen > 10000 && greenOpen > 4 * redOpen, counts);
        Assert.True(greenPlaced < greenOpen / 4, "The placed fridge is no longer tinted: " + counts);
    }

    /// <summary>Pixels in the middle of the view tinted clearly red or clearly green by the see-through ghost.</summary>
    private static (int Red, int Green) Tints(string path)
    {
        Assert.True(File.Exists(path), $"No snapshot {Path.GetFileName(path)}.");
        var img = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        int red = 0, green = 0;
        for (var y = img.Height / 6; y < img.Height * 3 / 4; y++)
            for (var x = img.Width / 4; x < img.Width * 3 / 4; x++)
            {
                var i = (y * img.Width + x) * 4;
                int r = img.Data[i], g = img.Data[i + 1], b = img.Data[i + 2];
                // Wood is orange-brown, far less red than the ghost's red; the shop's green stripe is thin.
                if (r > 60 && r > 1.6f * g && r > 1.9f * b) red++;
                if (g > 90 && g > r + 25 && g > b + 25) green++;
            }
        return (red, green);
    }
}
