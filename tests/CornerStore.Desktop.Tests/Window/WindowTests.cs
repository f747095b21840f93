/*
 * Runs the windowed game for a few frames and checks what it draws and how it ends. The demo and
 * start-screen tests read the returned image, counting distinct colours to rule out a blank frame;
 * the demo test also counts pixels of expected materials and of the overlay panel. The last test
 * makes saving the screenshot fail on purpose and expects an exit code and a message. Each test
 * writes below its own temporary folder, removed in Dispose.
 */
using CornerStore.Desktop.Demo;
using StbImageSharp;

namespace CornerStore.Desktop.Tests.Window;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so the window tests take turns.
/// </summary>
[Collection("window")]
public sealed class WindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cornerstore-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Reads the first three of a pixel's four bytes and leaves out the fourth. The coordinates are
    /// not checked, so callers keep them inside the image.
    /// </summary>
    private static (byte r, byte g, byte b) Px(ImageResult img, int x, int y)
    {
        var i = (y * img.Width + x) * 4;
        return (img.Data[i], img.Data[i + 1], img.Data[i + 2]);
    }

    [SkippableFact]
    public void Demo_frame_shows_the_lit_shop_and_the_money_line()
    {
        var shot = Path.Combine(_dir, "frame.png");
        var run = DesktopRun.Run(_dir, "--demo", "--frames", "30", "--screenshot", shot, "--fixed-step", "--no-sound");
        Assert.True(run.ExitCode == 0, run.Output);
        var img = Assert.IsType<ImageResult>(run.Image);
        Assert.Equal((1280, 720), (img.Width, img.Height));

        var colours = new HashSet<int>();
        int cardboard = 0, floorLight = 0;
        // Steps of two in both directions sample 640 * 360 = 230400 pixels, a quarter of the
        // frame; the minimum counts below refer to these samples.
        for (var y = 0; y < img.Height; y += 2)
            for (var x = 0; x < img.Width; x += 2)
            {
                var (r, g, b) = Px(img, x, y);
                // Keeps the top five bits of each channel, so near shades merge: 200 and 207 both
                // become 25. Noise in a flat picture then adds few colours.
                colours.Add((r >> 3) << 10 | (g >> 3) << 5 | b >> 3);
                // Looks for a brown falling from red to green to blue, such as (190, 150, 100),
                // with red bounded so that dark shadows and near-white highlights drop out.
                if (r > g + 15 && g > b + 15 && r - b > 60 && r is > 110 and < 235) cardboard++;
                if (y > 500 && r > 200 && g > 190 && b > 160) floorLight++;
            }
        Assert.True(colours.Count > 150, $"only {colours.Count} distinct colours: the frame looks blank");
        Assert.True(cardboard > 2000, $"{cardboard} cardboard-coloured pixels");
        Assert.True(floorLight > 5000, $"{floorLight} light floor-tile pixels");

        // The panel sits at a fixed place in canvas pixels; the window shows the canvas at 720/1080.
        const float k = 720f / 1080f;
        var p = DemoOverlay.Panel;
        int dark = 0, text = 0;
        // The bounds move in by 10 canvas pixels per side before scaling, which keeps the panel's
        // edge out of the count.
        for (var y = (int)((p.Y + 10) * k); y < (int)((p.Bottom - 10) * k); y++)
            for (var x = (int)((p.X + 10) * k); x < (int)((p.Right - 10) * k); x++)
            {
                var (r, g, b) = Px(img, x, y);
                if (r < 70 && g < 80 && b < 95) dark++;
                // Only the top 90 canvas pixels of the panel, 60 in the window, count as its first
                // line.
                if (y < (p.Y + 90) * k && r > 215 && g > 215 && b > 215) text++;
            }
        Assert.True(dark > 20000, $"{dark} panel pixels");
        Assert.True(text > 400, $"{text} white text pixels on the panel's first line");
    }

    [SkippableFact]
    public void The_game_opens_on_its_start_screen()
    {
        var shot = Path.Combine(_dir, "start.png");
        var run = DesktopRun.Run(_dir, "--frames", "20", "--screenshot", shot, "--fixed-step", "--no-sound");
        Assert.True(run.ExitCode == 0, run.Output);
        var img = Assert.IsType<ImageResult>(run.Image);
        var colours = new HashSet<int>();
        // Samples every seventh pixel. The step must stay a multiple of four, or the three reads
        // would mix channels of neighbouring pixels.
        for (var i = 0; i < img.Data.Length; i += 4 * 7) colours.Add(img.Data[i] >> 3 << 10 | img.Data[i + 1] >> 3 << 5 | img.Data[i + 2] >> 3);
        Assert.True(colours.Count > 40, $"only {colours.Count} distinct colours");
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_is_reported_not_crashed()
    {
        // An ordinary file stands where the screenshot path needs a folder, so x.png cannot be
        // created below it.
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "");
        var run = DesktopRun.Run(_dir, "--demo", "--frames", "2", "--screenshot", Path.Combine(blocker, "x.png"), "--fixed-step", "--no-sound");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Could not save the screenshot", run.Output);
    }
}
