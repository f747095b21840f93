namespace CornerStore.Desktop.Tests.Window;

/// <summary>A window run gets time in proportion to the frames it may draw, so long scripts pass on small machines.</summary>
public class DesktopRunLimitTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(3000)]
    [InlineData(6000)]
    public void The_limit_covers_start_up_and_40_ms_a_frame(int frames)
    {
        var limit = DesktopRun.LimitFor(["--script", "x", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.True(limit.TotalSeconds >= 30 + frames * 0.04, $"{limit} for {frames} frames");
    }
}
