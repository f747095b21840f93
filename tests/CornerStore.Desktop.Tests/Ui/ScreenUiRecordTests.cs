using CornerStore.Desktop.Ui;
using CornerStore.Platform;
using CornerStore.Platform.UI;

namespace CornerStore.Desktop.Tests.Ui;

/// <summary>The interface image is drawn again when, and only when, the screen layers draw something else.</summary>
public class ScreenUiRecordTests
{
    private readonly UiLayerPool _layers = new();
    private readonly ScreenUiRecord _record = new();

    // The HUD, a world label between (never part of the image) and a menu: each a text, a clock in the HUD.
    private void Frame(string clock = "08:12", string menu = "Menu", bool withMenu = true)
    {
        _layers.Reset();
        _layers.Next(world: false).List.Text(new RectF(10, 10, 100, 40), clock, 30, Color.White);
        _layers.Next(world: true).List.Text(new RectF(0, 0, 100, 40), "1.00$", 30, Color.White);
        if (withMenu) _layers.Next(world: false).List.Text(new RectF(10, 60, 100, 40), menu, 30, Color.White);
    }

    [Theory]
    [InlineData("clock")]
    [InlineData("last layer")]
    [InlineData("layer gone")]
    [InlineData("scale")]
    public void A_change_draws_once_and_the_next_still_frame_matches(string change)
    {
        Frame();
        Assert.False(_record.Matches(_layers, 1f));
        _record.Take(_layers, 1f);
        Frame();
        Assert.True(_record.Matches(_layers, 1f));

        var scale = change == "scale" ? 1.5f : 1f;
        switch (change)
        {
            case "clock": Frame(clock: "08:13"); break;
            case "last layer": Frame(menu: "Options"); break;
            case "layer gone": Frame(withMenu: false); break;
            case "scale": Frame(); break;
        }
        Assert.False(_record.Matches(_layers, scale));
        _record.Take(_layers, scale);
        // The frame after a change, the same again: nothing to draw.
        Assert.True(_record.Matches(_layers, scale));
    }

    [Fact]
    public void A_world_layer_changing_leaves_the_image_alone()
    {
        Frame();
        _record.Take(_layers, 1f);
        _layers.Reset();
        _layers.Next(world: false).List.Text(new RectF(10, 10, 100, 40), "08:12", 30, Color.White);
        _layers.Next(world: true).List.Text(new RectF(0, 0, 100, 40), "2.50$", 30, Color.White);
        _layers.Next(world: false).List.Text(new RectF(10, 60, 100, 40), "Menu", 30, Color.White);
        Assert.True(_record.Matches(_layers, 1f));
    }
}
