using StbImageSharp;

namespace CornerStore.Desktop.Tests.Window;

/// <summary>The pause and options menus in the window: the menu in Arabic and Thai, and the warm grade on the view.</summary>
[Collection("window")]
public sealed class OptionsWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cornerstore-options-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void The_options_menu_draws_in_Arabic_and_Thai_and_the_colour_grade_warms_the_view()
    {
        var shot = Path.Combine(_dir, "options.png");
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--script", "options", "--frames", "6000", "--screenshot", shot,
            "--fixed-step", "--no-sound", "--draw-snapshots-only");
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("script options: paused True, time scale 0", run.Output);
        Assert.Contains("script options: done, paused False, time scale 1, language 0", run.Output);

        foreach (var language in new[] { "ar", "th" })
        {
            var img = Load("options-" + language);
            // Inside the menu's window: its dark panel, the light writing on it and the orange toggles and sliders.
            int panel = 0, writing = 0, accent = 0;
            for (var y = 60; y < 660; y++)
                for (var x = 110; x < 1170; x++)
                {
                    var (r, g, b) = Pixel(img, x, y);
                    if (r < 60 && g < 60 && b < 70) panel++;
                    else if (r > 200 && g > 200 && b > 200) writing++;
                    else if (r > 200 && g is > 110 and < 170 && b < 80) accent++;
                }
            Assert.True(panel > 200_000, $"{language}: {panel} panel pixels");
            Assert.True(writing > 3_000, $"{language}: {writing} writing pixels");
            Assert.True(accent > 3_000, $"{language}: {accent} accent pixels");
        }

        // The warm grade holds back blue: the store looks warmer with it than without.
        Assert.True(Warmth(Load("grade-on")) > Warmth(Load("store")) + 0.05, $"{Warmth(Load("grade-on"))} vs {Warmth(Load("store"))}");
    }

    private ImageResult Load(string moment)
    {
        var path = Path.Combine(_dir, "options-" + moment + ".png");
        Assert.True(File.Exists(path), "No snapshot " + moment);
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
    }

    private static (int R, int G, int B) Pixel(ImageResult img, int x, int y)
    {
        var i = (y * img.Width + x) * 4;
        return (img.Data[i], img.Data[i + 1], img.Data[i + 2]);
    }

    /// <summary>Red over blue across the middle of the 3D view.</summary>
    private static double Warmth(ImageResult img)
    {
        double r = 0, b = 0;
        for (var y = 300; y < 520; y += 2)
            for (var x = 400; x < 880; x += 2)
            {
                var p = Pixel(img, x, y);
                r += p.R;
                b += p.B;
            }
        return r / Math.Max(1, b);
    }
}
