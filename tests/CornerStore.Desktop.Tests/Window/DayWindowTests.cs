/*
 * Runs the desktop program through DesktopRun with a scripted day, then judges it in stages: the
 * exit code, the lines the script printed, and pixel counts in the picture of the report. The text
 * checks pin the figures, while the counts show that the card, its button and the night were
 * really drawn.
 */
using StbImageSharp;

namespace CornerStore.Desktop.Tests.Window;

/// <summary>A whole day in the window at fast forward, to the night and the day's report.</summary>
[Collection("window")]
public sealed class DayWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cornerstore-day-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void A_day_at_fast_forward_ends_at_twenty_with_the_night_and_the_report_then_the_next_morning_comes()
    {
        var shot = Path.Combine(_dir, "day.png");
        // With 5000 frames DesktopRun allows 60 + 5000 * 0.06 = 360 seconds before it kills the
        // program.
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--script", "day", "--frames", "5000", "--screenshot", shot,
            "--fixed-step", "--no-sound", "--draw-snapshots-only");
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("script day: report, 20:00, Customers served: 0, Rent: -$30.00, Bills: -$15.00, night True, button Next day True", run.Output);
        Assert.Contains("script day: done, next morning Tuesday 08:00, night False", run.Output);
        // Image is null unless the file named by --screenshot was written.
        Assert.IsType<ImageResult>(run.Image);
        var reportShot = Path.Combine(_dir, "day-report.png");
        Assert.True(File.Exists(reportShot), "No snapshot of the report.");
        var img = ImageResult.FromMemory(File.ReadAllBytes(reportShot), ColorComponents.RedGreenBlueAlpha);

        // The report's dark card in the middle with its green end-day button, and a dark night around it.
        int card = 0, button = 0, dark = 0;
        for (var y = 0; y < img.Height; y++)
            for (var x = 0; x < img.Width; x++)
            {
                // Pixels are stored row by row, four bytes each, with red first.
                var i = (y * img.Width + x) * 4;
                int r = img.Data[i], g = img.Data[i + 1], b = img.Data[i + 2];
                var inCard = x is > 240 and < 1040 && y is > 100 and < 620;
                if (inCard && r is > 30 and < 70 && g is > 20 and < 50 && b < 40) card++;
                // Green must lead both other channels by more than 60, so white lettering on the
                // button is not counted.
                if (inCard && y > 530 && g > 150 && g > r + 60 && g > b + 60) button++;
                if (!inCard && x is > 300 and < 980 && y > 645 && r + g + b < 200) dark++;
            }
        // The card area is 799 by 519 pixels, so this asks for about a seventh of it and leaves
        // room for text and other colours.
        Assert.True(card > 60000, $"{card} report-card pixels");
        Assert.True(button > 8000, $"{button} green end-day button pixels");
        Assert.True(dark > 2000, $"{dark} dark night pixels under the report");
    }
}
