using StbImageSharp;

namespace CornerStore.Desktop.Tests.Window;

/// <summary>The ordering computer in the window: a scripted player walks to it, buys a licence, fills the basket and orders.</summary>
[Collection("window")]
public sealed class ComputerWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cornerstore-computer-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void A_player_opens_the_computer_fills_the_basket_and_orders()
    {
        var shot = Path.Combine(_dir, "order.png");
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--script", "order", "--frames", "8000", "--screenshot", shot,
            "--fixed-step", "--no-sound", "--draw-snapshots-only");
        Assert.True(run.ExitCode == 0, run.Output);
        // The new shop's 350 less the licence (120) and the basket (6.32 + 10.32 + 99.99).
        Assert.Contains("script order: ordered, balance 113.37$", run.Output);

        var basket = Path.Combine(_dir, "order-computer-basket.png");
        Assert.True(File.Exists(basket), "No picture of the basket.");
        var img = ImageResult.FromMemory(File.ReadAllBytes(basket), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (img.Width, img.Height));

        // The basket column (right) holds three lines and the green order button; the page (middle) shows card pictures.
        int green = 0, lines = 0, plates = 0;
        for (var y = 0; y < img.Height; y++)
            for (var x = 0; x < img.Width; x++)
            {
                var i = (y * img.Width + x) * 4;
                int r = img.Data[i], g = img.Data[i + 1], b = img.Data[i + 2];
                if (x > 970 && y > 580 && g > 160 && r < 90 && b < 120) green++;
                if (x > 1175 && x < 1250 && y > 150 && y < 320 && r > 200 && g < 100 && b < 100) lines++;
                if (x > 260 && x < 930 && y > 100 && y < 400 && r > 225 && g > 225 && b > 225) plates++;
            }
        Assert.True(green > 8000, $"{green} order-button green pixels");
        Assert.True(lines > 2000, $"{lines} red remove-button pixels on the basket's lines");
        Assert.True(plates > 8000, $"{plates} light picture-plate pixels on the cards");
    }
}
