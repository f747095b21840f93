using StbImageSharp;

namespace CornerStore.Desktop.Tests.Window;

/// <summary>
/// The language chosen again in the running store: the HUD's labels are drawn in Arabic (right to left)
/// and in Thai with their own fonts, and a crowd of customers is drawn, each dressed differently.
/// </summary>
[Collection("window")]
public sealed class LanguageWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cornerstore-language-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static ImageResult Load(string path)
    {
        Assert.True(File.Exists(path), "No snapshot " + Path.GetFileName(path));
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
    }

    /// <summary>Pixels of light label text (white or cream, not the clock's amber) in a rectangle.</summary>
    private static int LightText(ImageResult img, int x0, int y0, int x1, int y1)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var i = (y * img.Width + x) * 4;
                if (img.Data[i] > 185 && img.Data[i + 1] > 185 && img.Data[i + 2] > 170) n++;
            }
        return n;
    }

    [SkippableFact]
    public void Arabic_and_Thai_chosen_in_the_running_store_are_drawn_on_the_HUD()
    {
        var shot = Path.Combine(_dir, "lang.png");
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--script", "languages", "--frames", "4000", "--screenshot", shot,
            "--fixed-step", "--no-sound", "--draw-snapshots-only");
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("script languages: hud-ar, language 2, weekday الاثنين", run.Output);
        Assert.Contains("script languages: hud-th, language 6, weekday วันจันทร์", run.Output);
        Assert.Contains("script languages: hud-en, language 0, weekday Monday", run.Output);

        var report = new List<string>();
        foreach (var name in new[] { "hud-ar", "hud-th", "hud-ru", "hud-en" })
        {
            var img = Load(Path.Combine(_dir, "lang-" + name + ".png"));
            Assert.Equal((1280, 720), (img.Width, img.Height));
            // The bills, clock and level chips along the top, the mission rows, and the two tool buttons.
            var top = LightText(img, 280, 20, 1090, 62);
            var missions = LightText(img, 20, 185, 360, 295);
            var tools = LightText(img, 285, 645, 580, 690);
            // The weekday sits at the clock chip's reading start: the right end in Arabic, the left otherwise.
            var dayLeft = LightText(img, 500, 25, 640, 60);
            var dayRight = LightText(img, 640, 25, 785, 60);
            report.Add($"{name}: top {top}, missions {missions}, tools {tools}, weekday left {dayLeft} right {dayRight}");
            Assert.True(top > 200 && missions > 150 && tools > 120, string.Join("\n", report));
            if (name == "hud-ar") Assert.True(dayRight > 3 * dayLeft, string.Join("\n", report));
            else Assert.True(dayLeft > 3 * dayRight, string.Join("\n", report));
        }
        Console.WriteLine(string.Join("\n", report));
    }

    [SkippableFact]
    public void A_crowd_of_customers_is_drawn_each_in_its_own_clothes()
    {
        var shot = Path.Combine(_dir, "crowd.png");
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--script", "crowd", "--frames", "4000", "--screenshot", shot,
            "--fixed-step", "--no-sound", "--draw-snapshots-only");
        Assert.True(run.ExitCode == 0, run.Output);
        var img = Load(Path.Combine(_dir, "crowd-01-crowd.png"));

        // The people stand across the middle of the view, in front of the cream wall and the pale floor:
        // their clothes, skin and hair are many colours, in blocks of 16 levels a channel.
        var colours = new Dictionary<int, int>();
        var people = 0;
        for (var y = 230; y < 545; y++)
            for (var x = 380; x < 1010; x++)
            {
                var i = (y * img.Width + x) * 4;
                int r = img.Data[i], g = img.Data[i + 1], b = img.Data[i + 2];
                var wallOrFloor = r > 200 && g > 185 && b > 140 && r - b < 90;
                if (wallOrFloor) continue;
                people++;
                var key = (r >> 4) << 8 | (g >> 4) << 4 | (b >> 4);
                colours[key] = colours.GetValueOrDefault(key) + 1;
            }
        var common = colours.Count(c => c.Value > 150);
        Assert.True(people > 70000 && common > 50, $"{people} pixels of people in {colours.Count} colours, {common} of them common");
    }
}
