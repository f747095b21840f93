/*
 * Applies one change at a time to a small interface and checks that the rectangles drawn are the
 * new ones, while frames without a change skip the layout. The constructor builds a row whose
 * label pushes its neighbours, a scrolling list and a corner panel, so that each kind of change
 * moves at least one watched widget. Change maps a case name to the change, and Rects takes the
 * snapshots that are compared before and after. Further tests cover text set late in a frame,
 * world canvases, and the check that catches unreported changes.
 */
using System.Numerics;
using System.Reflection;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Tests.UI;

/// <summary>
/// Frames that change nothing keep the last layout; every kind of change is laid out again before it is drawn.
/// The skipped passes are not worked out again here (as in the game), so a change that goes unnoticed shows.
/// </summary>
public class LayoutChangeTests : UiTestBase
{
    // Bold text is wider, so that every text setting moves something.
    private sealed class Measurer : ITextMeasurer
    {
        /// <summary>
        /// Width of a character as a share of the font size; the "measurer" case raises it to widen
        /// the label without touching the text.
        /// </summary>
        public float PerChar = 0.5f;

        /// <summary>
        /// Seven characters at size 60 measure 7 * 60 * 0.5 = 210 wide, and 252 in bold. The height
        /// is the font size.
        /// </summary>
        public Vector2 Measure(string text, float fontSize, bool bold) => new(text.Length * fontSize * (bold ? PerChar + 0.1f : PerChar), fontSize);
    }

    private readonly Widget _row;
    private readonly HorizontalLayout _layout;
    private readonly CornerStore.Platform.UI.Text _label;
    private readonly Panel _box, _tail, _corner;
    private readonly ScrollList _list;

    public LayoutChangeTests()
    {
        // Has to be off for the theory: with it on, a missed change would throw in the frame
        // instead of showing as a wrong rectangle.
        Host.Ui.CheckSkippedWork = false;
        Host.Ui.TextMeasurer = new Measurer();
        // A row: a label as wide as its text, a box, a tail; and a scroll list with more rows than it shows.
        _row = UiFactory.Group(Canvas, UiRect.TopLeft(100, 100, 1200, 80), "Row");
        _layout = _row.HorizontalLayout(spacing: 10);
        // The width follows the measured text, so a change to the label also shifts the box and
        // the tail after it in the row.
        _label = UiFactory.Text(_row, UiRect.TopLeft(0, 0, 0, 0), "Balance").FitContent(width: true, height: false);
        _box = UiFactory.Panel(_row, UiRect.TopLeft(0, 0, 100, 80), name: "Box");
        _tail = UiFactory.Panel(_row, UiRect.TopLeft(0, 0, 50, 80), name: "Tail");
        _list = UiFactory.ScrollList(Canvas, UiRect.TopLeft(100, 300, 400, 300), name: "List");
        // Ten rows of 100 in a list 300 high leave at least 700 to scroll, enough for the offset
        // of 150 used below.
        for (var i = 0; i < 10; i++) UiFactory.Panel(_list.Content!, UiRect.TopLeft(0, 0, 400, 100), name: "Item" + i);
        // Hangs on the bottom right corner, so it moves when the shape of the screen changes even
        // if nothing at the top left does.
        _corner = UiFactory.Panel(Canvas, UiRect.At(UiAnchor.BottomRight, 10, 10, 120, 50), name: "Corner");
        Step();
    }

    /// <summary>
    /// The fourth row stands for the list's items, since row spacing moves it while the content's
    /// own corner may stay put.
    /// </summary>
    private Widget[] Watched => [_row, _label, _box, _tail, _list.Content!, _list.Content!.Transform.GetChild(3).GameObject.GetComponent<Widget>()!, _corner];

    private RectF[] Rects() => Watched.Select(w => w.ScreenRect).ToArray();

    private void Change(string what)
    {
        switch (what)
        {
            case "text": _label.Value = "Balance: 1,250.00"; break;
            case "font size": _label.FontSize = 60; break;
            case "bold": _label.Bold = true; break;
            case "measurer": Host.Ui.TextMeasurer = new Measurer { PerChar = 0.8f }; break;
            case "hide": _box.GameObject.SetActive(false); break;
            // Disabled first and hidden second, so the row has to close the gap for a widget that
            // was already off when it went away.
            case "disable widget": _box.Enabled = false; _box.GameObject.SetActive(false); break;
            case "destroy": GameObject.Destroy(_box.GameObject); break;
            case "add": UiFactory.Panel(_row, UiRect.TopLeft(0, 0, 70, 80)).Transform.SetAsFirstSibling(); break;
            case "size": _box.Size = new Vector2(300, 80); break;
            case "anchored position": _row.AnchoredPosition += new Vector2(0, 40); break;
            case "anchors": _row.AnchorMin = _row.AnchorMax = new Vector2(0.5f, 0); break;
            case "set rect": _row.SetRect(UiRect.TopLeft(300, 100, 1200, 80)); break;
            case "ignore layout": _box.IgnoreLayout = true; break;
            case "spacing": _layout.Spacing = 40; break;
            case "padding": _layout.Padding = 20; break;
            case "alignment": _layout.ChildAlignment = UiAnchor.Right; break;
            case "expand": _layout.ExpandChildren = true; break;
            case "layout off": _layout.Enabled = false; break;
            case "fitter off": _label.GetComponent<ContentSizeFitter>()!.Horizontal = false; break;
            case "sibling order": _tail.Transform.SetAsFirstSibling(); break;
            // Without keeping its world position, the tail takes its own rectangle against the
            // canvas instead of the place the row gave it.
            case "reparent": _tail.Transform.SetParent(Canvas.Transform, false); break;
            case "scroll": _list.ScrollOffset = 150; break;
            case "scroll to bottom": _list.ScrollToBottom(); break;
            case "list rows": _list.Content!.GetComponent<VerticalLayout>()!.Spacing = 30; break;
            case "window shape": Host.Ui.SetScreenSize(1440, 1080); break;
            case "interface size": Host.Ui.ScaleFactor = 1.5f; break;
            // A case name without a change must fail here, or it would look like a missed layout
            // later.
            default: throw new ArgumentException(what);
        }
    }

    [Theory]
    [InlineData("text")]
    [InlineData("font size")]
    [InlineData("bold")]
    [InlineData("measurer")]
    [InlineData("hide")]
    [InlineData("disable widget")]
    [InlineData("destroy")]
    [InlineData("add")]
    [InlineData("size")]
    [InlineData("anchored position")]
    [InlineData("anchors")]
    [InlineData("set rect")]
    [InlineData("ignore layout")]
    [InlineData("spacing")]
    [InlineData("padding")]
    [InlineData("alignment")]
    [InlineData("expand")]
    [InlineData("layout off")]
    [InlineData("fitter off")]
    [InlineData("sibling order")]
    [InlineData("reparent")]
    [InlineData("scroll")]
    [InlineData("scroll to bottom")]
    [InlineData("list rows")]
    [InlineData("window shape")]
    [InlineData("interface size")]
    public void A_change_is_laid_out_before_it_is_drawn_and_quiet_frames_keep_the_layout(string what)
    {
        var before = Rects();
        var skipped = Host.Ui.SkippedLayouts;
        Step();
        // The counter must grow in a quiet frame; otherwise the new rectangles below would prove
        // nothing about noticing changes.
        Assert.True(Host.Ui.SkippedLayouts > skipped, "A frame that changed nothing laid the canvas out again.");
        Assert.Equal(before, Rects());

        Change(what);
        Step();
        // Drawing comes before the rectangles are read, so they show the layout that the draw
        // commands used.
        Draw();
        var drawn = Rects();
        // Guards the case itself: a change that moved no watched widget could not reveal a missed
        // layout.
        Assert.NotEqual(before, drawn);
        Layout();
        // Laying out once more must move nothing, or what was drawn was not yet the final layout.
        Assert.Equal(Rects(), drawn);
    }

    [Fact]
    public void A_text_set_after_the_frame_began_is_drawn_at_its_new_size_in_that_frame()
    {
        var label = Draw().Single(c => c.Kind == UiDrawKind.Text && c.Text == "Balance");
        // No Step follows, so it is the drawing itself that has to notice the new text.
        _label.Value = "Balance: 1,250.00";
        var drawn = Draw().Single(c => c.Kind == UiDrawKind.Text && c.Text == "Balance: 1,250.00");
        Assert.True(drawn.Rect.Width > label.Rect.Width);
        // The box is found by its width of 100. It must start 10 px, the row's spacing, after the
        // widened label, so the neighbours were laid out again too and not just the text.
        var box = Draw().Single(c => c.Kind == UiDrawKind.Rect && c.Rect.Width == 100);
        Assert.Equal(drawn.Rect.Right + 10, box.Rect.X);
    }

    [Fact]
    public void A_world_label_is_laid_out_again_after_its_text_or_its_size_changes()
    {
        var canvas = UiFactory.WorldCanvas(new GameObject("Shelf").Transform, 400, 100, 0.001f, "Tag");
        // Anchored to the right edge with a margin of 10, so longer text grows to the left and the
        // right side stays where it is.
        var price = UiFactory.Text(canvas, UiRect.At(UiAnchor.Right, 10, 0, 0, 60), "1.00$").FitContent(width: true, height: false);
        Step();
        var first = price.ScreenRect;
        Step();
        var skipped = Host.Ui.SkippedLayouts;
        Assert.Equal(first, price.ScreenRect);
        // Reading the rectangle asks for a layout, and with nothing changed that request is
        // counted as one skipped.
        Assert.Equal(skipped + 1, Host.Ui.SkippedLayouts);

        price.Value = "12.50$";
        Step();
        Assert.True(price.ScreenRect.Width > first.Width);
        Assert.Equal(first.Right, price.ScreenRect.Right);

        canvas.PixelSize = new Vector2(600, 100);
        Step();
        // The canvas became 200 pixels wider, and the right-anchored label follows its edge by the
        // same amount.
        Assert.Equal(first.Right + 200, price.ScreenRect.Right);
    }

    [Fact]
    public void With_the_check_on_a_change_nobody_reported_fails_the_frame_naming_the_widget()
    {
        Host.Ui.CheckSkippedWork = true;
        // Setting the field directly bypasses the property that reports changes. The tail's size
        // is altered without notice, and the check has to find that by laying out again and
        // comparing.
        typeof(Widget).GetField("_offsetMax", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(_tail, new Vector2(90, 80));
        var e = Assert.Throws<InvalidOperationException>(Step);
        Assert.Contains("'Tail'", e.Message);
    }
}
