/*
 * Pins down the arithmetic of anchored rectangles, stacking layouts and content fitting. Tests
 * build widgets under the inherited Canvas, run Layout and compare ScreenRect, which is in canvas
 * units with y growing downwards. After changing a size, a text or an active flag they run Layout
 * again before reading, without stepping a frame. The reference canvas is 1920x1080, so the
 * expected numbers can be worked out by hand from it.
 */
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Tests.UI;

public class LayoutTests : UiTestBase
{
    /// <summary>
    /// Test data refers to these rectangles by name because attribute arguments must be
    /// compile-time constants and a UiRect built by a call is not one. A name missing here throws,
    /// so a mistyped InlineData row fails instead of passing on some default.
    /// </summary>
    private static UiRect Case(string name) => name switch
    {
        "fill" => UiRect.Fill(),
        "fill-insets" => UiRect.Fill(10, 20, 30, 40),
        "top-left" => UiRect.At(UiAnchor.TopLeft, 20, 30, 200, 100),
        "top-right" => UiRect.At(UiAnchor.TopRight, 20, 30, 200, 100),
        "bottom-right" => UiRect.At(UiAnchor.BottomRight, 20, 30, 200, 100),
        "bottom" => UiRect.At(UiAnchor.Bottom, 0, 40, 400, 80),
        "center" => UiRect.Center(800, 600),
        "center-shifted" => UiRect.Center(800, 600, 100, -50),
        "top-band" => UiRect.TopBand(120, 10),
        "bottom-band" => UiRect.BottomBand(100),
        "right-band" => UiRect.RightBand(300, 20),
        "anchors" => UiRect.Anchors(0.25f, 0.5f, 0.75f, 1f),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Offsets count inwards from the anchored edge: "top-right" gives x = 1920 - 20 - 200 = 1700,
    /// and "bottom-right" gives y = 1080 - 30 - 100 = 950. Fill insets run left, top, right,
    /// bottom, so the width is 1920 - 10 - 30 = 1880. In "center-shifted" the -50 moves the panel
    /// up, from 240 to 190. "anchors" takes fractions of the parent measured from the top left:
    /// 0.25 to 0.75 of 1920 is 480 to 1440.
    /// </summary>
    [Theory]
    [InlineData("fill", 0, 0, 1920, 1080)]
    [InlineData("fill-insets", 10, 20, 1880, 1020)]
    [InlineData("top-left", 20, 30, 200, 100)]
    [InlineData("top-right", 1700, 30, 200, 100)]
    [InlineData("bottom-right", 1700, 950, 200, 100)]
    [InlineData("bottom", 760, 960, 400, 80)]
    [InlineData("center", 560, 240, 800, 600)]
    [InlineData("center-shifted", 660, 190, 800, 600)]
    [InlineData("top-band", 10, 10, 1900, 120)]
    [InlineData("bottom-band", 0, 980, 1920, 100)]
    [InlineData("right-band", 1600, 20, 300, 1040)]
    [InlineData("anchors", 480, 540, 960, 540)]
    public void Anchored_rects_land_where_expected_at_reference_resolution(string name, float x, float y, float w, float h)
    {
        var p = UiFactory.Panel(Canvas, Case(name));
        Layout();
        Assert.Equal(new RectF(x, y, w, h), p.ScreenRect);
    }

    [Fact]
    public void Children_anchor_inside_their_parent_and_size_changes_keep_the_pivot()
    {
        var window = UiFactory.Panel(Canvas, UiRect.Center(800, 600));
        var corner = UiFactory.Panel(window, UiRect.At(UiAnchor.BottomRight, 10, 10, 100, 50));
        // A plain object with no widget of its own sits between the window and the filling panel.
        // The panel must then resolve against the nearest widget above it, so its rectangle equals
        // the window's and not the canvas's.
        var plain = new GameObject("plain", window.Transform);
        var deep = UiFactory.Panel(Canvas, UiRect.Fill());
        deep.Transform.SetParent(plain.Transform, false);
        Layout();
        // The window covers 560 to 1360 across and 240 to 840 down, so the corner panel starts at
        // 1360 - 10 - 100 = 1250 and 840 - 10 - 50 = 780.
        Assert.Equal(new RectF(1250, 780, 100, 50), corner.ScreenRect);
        Assert.Equal(window.ScreenRect, deep.ScreenRect);

        window.Size = new(400, 200);
        Layout();
        // The centre stays at (960, 540) while the size halves or more, so the left edge is 960 -
        // 200 = 760 and the top 540 - 100 = 440. The corner panel follows the new bottom right
        // edge at (1160, 640).
        Assert.Equal(new RectF(760, 440, 400, 200), window.ScreenRect);
        Assert.Equal(new RectF(1050, 580, 100, 50), corner.ScreenRect);
    }

    [Fact]
    public void Other_window_shapes_widen_or_heighten_the_canvas_around_the_reference_size()
    {
        var topRight = UiFactory.Panel(Canvas, UiRect.At(UiAnchor.TopRight, 0, 0, 100, 100));
        var bottom = UiFactory.Panel(Canvas, UiRect.BottomBand(100));

        // The same 16:9 shape only changes the scale, 1280 / 1920 = 2/3, and leaves the canvas
        // size alone.
        Host.Ui.SetScreenSize(1280, 720);
        Assert.Equal(2f / 3f, Host.Ui.Scale, 4);
        Assert.Equal(new(1920, 1080), Host.Ui.CanvasSize);

        // At 4:3 the scale is 1440 / 1920 = 0.75, so the canvas grows to 1080 / 0.75 = 1440 units
        // high while the width stays at 1920. The bottom band follows the taller edge to 1440 -
        // 100 = 1340, and canvas point (1280, 960) maps to screen (960, 720).
        Host.Ui.SetScreenSize(1440, 1080);
        Layout();
        Assert.Equal(new(1920, 1440), Host.Ui.CanvasSize);
        Assert.Equal(1820, topRight.ScreenRect.X);
        Assert.Equal(1340, bottom.ScreenRect.Y);
        Assert.Equal(new(960, 720), Host.Ui.CanvasToScreen(new(1280, 960)));
    }

    /// <summary>
    /// The width of 80 is a decoy: the vertical layout replaces it with the list's inner width, and
    /// only the height counts.
    /// </summary>
    private static Panel Row(Widget parent, float height, string name) => UiFactory.Panel(parent, UiRect.Size(80, height), name: name);

    [Fact]
    public void Vertical_layout_stacks_active_children_and_fits_its_height()
    {
        var list = UiFactory.Panel(Canvas, UiRect.TopLeft(100, 100, 500, 0));
        list.VerticalLayout(spacing: 10, padding: 20, fit: true);
        var a = Row(list, 50, "a");
        var b = Row(list, 60, "b");
        var c = Row(list, 70, "c");
        b.GameObject.SetActive(false);
        Layout();
        // Padding is taken off both sides, so the width is 500 - 2 * 20 = 460. The inactive row b
        // takes neither its height nor its spacing, which puts c at 120 + 50 + 10 = 180.
        Assert.Equal(new RectF(120, 120, 460, 50), a.ScreenRect);
        Assert.Equal(new RectF(120, 180, 460, 70), c.ScreenRect);
        Assert.Equal(20 + 50 + 10 + 70 + 20, list.ScreenRect.Height);

        b.GameObject.SetActive(true);
        Layout();
        // Showing b adds 60 + 10 to everything after it: c moves from 180 to 250 and the fitted
        // height from 170 to 240.
        Assert.Equal(180, b.ScreenRect.Y);
        Assert.Equal(250, c.ScreenRect.Y);
        Assert.Equal(240, list.ScreenRect.Height);
    }

    [Fact]
    public void Horizontal_layout_centres_or_shares_out_the_width_and_ignored_children_keep_anchors()
    {
        var bar = UiFactory.Panel(Canvas, UiRect.TopLeft(0, 0, 1000, 100));
        var layout = bar.HorizontalLayout(spacing: 20, align: UiAnchor.Center);
        var a = UiFactory.Panel(bar, UiRect.Size(200, 0));
        var b = UiFactory.Panel(bar, UiRect.Size(300, 0));
        var badge = UiFactory.Panel(bar, UiRect.At(UiAnchor.TopRight, 0, 0, 30, 30));
        badge.IgnoreLayout = true;
        Layout();
        // The two children and the gap take 200 + 20 + 300 = 520 of 1000, so centring leaves 240
        // on the left. Their height of 0 is stretched to the bar's 100. The badge ignores the
        // layout, takes no share of that width and stays at 1000 - 30 = 970.
        Assert.Equal(new RectF(240, 0, 200, 100), a.ScreenRect);
        Assert.Equal(new RectF(460, 0, 300, 100), b.ScreenRect);
        Assert.Equal(new RectF(970, 0, 30, 30), badge.ScreenRect);

        layout.ExpandChildren = true;
        Layout();
        // The spare 480 is split evenly, 240 for each child, on top of its own width: 200 becomes
        // 440 and 300 becomes 540.
        Assert.Equal(new RectF(0, 0, 440, 100), a.ScreenRect);
        Assert.Equal(new RectF(460, 0, 540, 100), b.ScreenRect);
    }

    [Fact]
    public void Grid_layout_wraps_rows_skips_inactive_children_and_fits_height()
    {
        var grid = UiFactory.Panel(Canvas, UiRect.TopLeft(0, 0, 340, 0));
        grid.GridLayout(100, 80, spacing: 10, fit: true);
        var cells = Enumerable.Range(0, 7).Select(i => UiFactory.Panel(grid, UiRect.Size(1, 1), name: $"c{i}")).ToList();
        cells[1].GameObject.SetActive(false);
        Layout();
        // Three cells need 3 * 100 + 2 * 10 = 320 of the 340 available and a fourth would need
        // 430, so rows hold three. With cell 1 hidden the rows are 0, 2, 3 and 4, 5, 6, and the
        // height is 2 * 80 + 10 = 170. The 1x1 size given to each cell is overridden.
        Assert.Equal(new RectF(0, 0, 100, 80), cells[0].ScreenRect);
        Assert.Equal(new RectF(110, 0, 100, 80), cells[2].ScreenRect);
        Assert.Equal(new RectF(0, 90, 100, 80), cells[4].ScreenRect);
        Assert.Equal(new RectF(220, 90, 100, 80), cells[6].ScreenRect);
        Assert.Equal(170, grid.ScreenRect.Height);
    }

    [Fact]
    public void Fitted_paragraphs_grow_with_their_wrapped_lines()
    {
        var list = UiFactory.Panel(Canvas, UiRect.TopLeft(0, 0, 130, 0));
        list.VerticalLayout(spacing: 0, fit: true);
        var one = UiFactory.Paragraph(list, UiRect.Size(0, 0), "aaaaa", size: 20).FitContent();
        var two = UiFactory.Paragraph(list, UiRect.Size(0, 0), "aaaaa aaaaa aaaaa", size: 20).FitContent();
        Layout();
        // One line of size 20 text is 25 high. The three words do not fit on one line of 130, but
        // two of them do, so the second paragraph is two lines and 50 high.
        Assert.Equal(25, one.ScreenRect.Height, 3);
        Assert.Equal(50, two.ScreenRect.Height, 3);
        Assert.Equal(75, list.ScreenRect.Height, 3);

        // Shortening the text must shrink the paragraph and, through it, the fitted list around
        // it.
        two.Value = "aaaaa";
        Layout();
        Assert.Equal(50, list.ScreenRect.Height, 3);
    }

    [Fact]
    public void Text_fitted_on_both_axes_takes_its_measured_size_around_the_pivot()
    {
        var label = UiFactory.Text(Canvas, UiRect.Center(0, 0), "<color=#FF0000>abcd</color>", size: 20).FitContent(width: true);
        Layout();
        // The colour tags are not measured; only "abcd" is, at 44x25. Half of each is taken off
        // the centre (960, 540) because the label's pivot is its middle.
        Assert.Equal(new RectF(960 - 22, 540 - 12.5f, 44, 25), label.ScreenRect);
    }
}
