using StbImageSharp;

namespace CornerStore.Desktop.Tests.Window;

/// <summary>The till in the window: four shoppers served, cash and card with the drawer and the terminal, then on the panels.</summary>
[Collection("window")]
public sealed class CheckoutWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cornerstore-checkout-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void Shoppers_pay_cash_and_card_at_the_till_in_both_presentations()
    {
        var shot = Path.Combine(_dir, "till.png");
        var run = DesktopRun.Run(Path.Combine(_dir, "data"), "--script", "checkout", "--frames", "6000", "--screenshot", shot,
            "--fixed-step", "--no-sound", "--draw-snapshots-only");
        Assert.True(run.ExitCode == 0, run.Output);
        // 8.07 and 4.28 in cash with the 2$ tip each, 5.08 and 3.49 by card.
        Assert.Contains("script checkout: done, 4 sales, balance up 24.92$", run.Output);

        // The open drawer: its notes in their compartments, bottom right.
        var drawer = Load("till-3d-cash-3-drawer-open.png");
        Assert.True(Count(drawer, 840, 420, 1200, 600, (r, g, b) => r > 200 && g > 190 && b > 150) > 1500, "No notes in the open drawer.");
        // The terminal fills the view with its keypad.
        var terminal = Load("till-3d-card-3-terminal-typed.png");
        Assert.True(Count(terminal, 440, 120, 840, 600, (r, g, b) => r < 70 && g < 70 && b < 90) > 20000, "No terminal in front of the camera.");
        // The cash panel on the right, the change given down to a green 0.00.
        var panel = Load("till-panel-cash-3-change-given.png");
        Assert.True(Count(panel, 900, 200, 1200, 320, (r, g, b) => r < 90 && g > 200 && b < 90) > 400, "The panel's change is not green.");
    }

    private ImageResult Load(string name)
    {
        var path = Path.Combine(_dir, name);
        Assert.True(File.Exists(path), $"No snapshot {name}.");
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
    }

    private static int Count(ImageResult img, int x0, int y0, int x1, int y1, Func<int, int, int, bool> match)
    {
        var n = 0;
        for (var y = y0; y < Math.Min(y1, img.Height); y++)
            for (var x = x0; x < Math.Min(x1, img.Width); x++)
            {
                var i = (y * img.Width + x) * 4;
                if (match(img.Data[i], img.Data[i + 1], img.Data[i + 2])) n++;
            }
        return n;
    }
}
