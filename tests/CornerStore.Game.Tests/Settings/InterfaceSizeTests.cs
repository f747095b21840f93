/*
 * Lays out the store's HUD at several screen sizes and, for each one, at four interface sizes from
 * UIScaleAdjuster.Min to Max. The size is set through the options slider, so the path from slider
 * to scale factor is tested along with the layout.
 */
using CornerStore.Game.Settings;
using CornerStore.Platform.UI;
using static CornerStore.Game.Tests.Settings.OptionsSession;

namespace CornerStore.Game.Tests.Settings;

/// <summary>The HUD's top row at every interface size the options offer.</summary>
public class InterfaceSizeTests
{
    private static readonly string[] TopRow = ["Balance", "BillsToggle", "ClockChip", "LevelChip", "SaveButton"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void The_top_rows_chips_stay_apart_and_on_screen_up_to_the_largest_size(int width, int height)
    {
        using var game = OpenStore();
        game.Host.Ui.SetScreenSize(width, height);
        foreach (var size in new[] { UIScaleAdjuster.Min, 1f, 1.25f, UIScaleAdjuster.Max })
        {
            Slider(game, "InterfaceSizeSlider").Value = size;
            game.Frames(1);
            Assert.Equal(size, game.Host.Ui.ScaleFactor, 3);
            game.Host.Ui.Layout();
            // Sorted by left edge, so the first and last entries are the outer chips and each
            // neighbouring pair can be compared. The order of names in TopRow therefore does not
            // matter, and neighbours need a gap of at least 8.
            var rects = TopRow.Select(n => game.Find(n).GetComponent<Widget>()!.ScreenRect).OrderBy(r => r.X).ToList();
            var canvas = game.Host.Ui.CanvasSize.X;
            Assert.True(rects[0].X >= 0 && rects[^1].Right <= canvas, $"at {size} the row runs off a {canvas} wide screen");
            for (var i = 1; i < rects.Count; i++)
                Assert.True(rects[i].X >= rects[i - 1].Right + 8, $"at {size} chips {i - 1} and {i} meet: {rects[i - 1]} {rects[i]}");
        }
    }
}
