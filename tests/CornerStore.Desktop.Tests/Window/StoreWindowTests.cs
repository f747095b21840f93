/*
 * Drives the windowed game through DesktopRun with a named script and judges each run from
 * outside. A run must first exit with code 0 and print its script's closing line; only then are
 * the pixels of the last image, or the snapshot files, examined. Pixel checks count colours inside
 * fixed rectangles and compare the counts with a minimum, so small drawing differences do not fail
 * them. The runs write into the folder in _dir, which is deleted after each test.
 */
using StbImageSharp;

namespace CornerStore.Desktop.Tests.Window;

/// <summary>The game in the window: a scripted new player walks to a shelf, fills and prices it, and plays the whole loop.</summary>
[Collection("window")]
public sealed class StoreWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each run gets its own empty
    /// folder and cannot pass on an image left by another run.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("cornerstore-store-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void A_player_walks_in_with_a_box_fills_the_shelf_and_sees_the_products_on_it()
    {
        var shot = Path.Combine(_dir, "shelf.png");
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--script", "fill-shelf", "--frames", "3000", "--screenshot", shot,
            "--fixed-step", "--no-sound", "--draw-snapshots-only");
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("script fill-shelf: done, 8 x Butter Cookies at 3.49$", run.Output);
        var img = Assert.IsType<ImageResult>(run.Image);
        // The rectangles below are in absolute pixels, so they only fit a picture of exactly this
        // size.
        Assert.Equal((1280, 720), (img.Width, img.Height));

        // The filled bar sits in the middle of the view: the cookie cartons are deep blue, unlike anything else there.
        int blue = 0, tile = 0;
        for (var y = 0; y < img.Height; y++)
            for (var x = 0; x < img.Width; x++)
            {
                // Four bytes per pixel, row after row: pixel (400, 250) in a 1280-wide image
                // starts at (250 * 1280 + 400) * 4 = 1281600.
                var i = (y * img.Width + x) * 4;
                int r = img.Data[i], g = img.Data[i + 1], b = img.Data[i + 2];
                var middle = x is > 400 and < 880 && y is > 250 and < 450;
                // Blue must lead red and green by a margin, not just be bright: (40, 70, 150)
                // counts, while a light grey (200, 200, 200) does not.
                if (middle && b > 120 && b > r + 70 && b > g + 30) blue++;
                if (y > 560 && r > 200 && g > 185 && b > 150) tile++;
            }
        // The middle rectangle holds 479 * 199 = 95321 pixels, so under one percent of it has to
        // be carton blue.
        Assert.True(blue > 800, $"{blue} carton-blue pixels where the bar should be");
        Assert.True(tile > 5000, $"{tile} light floor-tile pixels");
    }

    [SkippableTheory]
    [InlineData("hud-toast", 0)]
    [InlineData("hud-toast-pt", 1)]
    public void The_HUD_and_a_toast_are_drawn_in_the_chosen_language(string script, int language)
    {
        var shot = Path.Combine(_dir, script + ".png");
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--script", script, "--frames", "2400", "--screenshot", shot,
            "--fixed-step", "--no-sound", "--draw-snapshots-only");
        Assert.True(run.ExitCode == 0, run.Output);
        // Both scripts end with the same "hud-toast" line; the number after "language" is what
        // tells the two runs apart.
        Assert.Contains($"script hud-toast: done, language {language}", run.Output);
        var img = Assert.IsType<ImageResult>(run.Image);

        // The save toast: a dark plate under the top bar with light letters on it.
        int plate = 0, letters = 0;
        for (var y = 84; y < 128; y++)
            for (var x = 420; x < 860; x++)
            {
                var i = (y * img.Width + x) * 4;
                int r = img.Data[i], g = img.Data[i + 1], b = img.Data[i + 2];
                // Pixels between the dark and the light limits, such as the soft edges of letters,
                // count as neither.
                if (r < 60 && g < 50 && b < 45) plate++;
                if (r > 215 && g > 215 && b > 200) letters++;
            }
        // The rectangle is 440 by 44, or 19360 pixels, so a little over two fifths must be dark
        // plate.
        Assert.True(plate > 8000, $"{plate} toast-plate pixels");
        Assert.True(letters > 300, $"{letters} light letter pixels on the toast");
    }

    [SkippableFact]
    public void A_new_player_reads_the_card_then_stocks_the_fridge_and_puts_down_throws_racks_and_shreds_the_box()
    {
        var shot = Path.Combine(_dir, "loop.png");
        // About 4000 frames; a small window keeps the software drawing quick, the snapshots only have to exist.
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--script", "full-loop", "--frames", "6000", "--screenshot", shot,
            "--width", "640", "--height", "360", "--fixed-step", "--no-sound", "--draw-snapshots-only");
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("script full-loop: done, 8 x Still Water 500ml at 1.09$, box shredded", run.Output);
        // Snapshots take the screenshot's name as their prefix, so with loop.png the first moment
        // is looked up as loop-how-to-play.png. Renaming the screenshot means changing the prefix
        // below too.
        string[] moments = ["how-to-play", "01-aim-box", "04-price-slider", "06-ghost-floor", "09-aim-rack", "11-aim-shredder", "12-shredded"];
        foreach (var m in moments) Assert.True(File.Exists(Path.Combine(_dir, "loop-" + m + ".png")), $"No snapshot of {m}.");
    }
}
