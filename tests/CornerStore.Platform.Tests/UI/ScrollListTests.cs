/*
 * Exercises a scrolling list by wheel and by drag, and checks that clipping governs both what is
 * drawn and what can be clicked. The constructor builds the same ten rows for each test, and a
 * clicked row adds its index to _clicked. Offsets grow as the content moves up, and are held
 * between 0 and MaxScroll.
 */
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Tests.UI;

public class ScrollListTests : UiTestBase
{
    private readonly ScrollList _list;
    private readonly List<Button> _rows = new();
    private readonly List<int> _clicked = new();

    // A 400x300 view at (100, 100) over ten 100 px rows: 700 px of scrolling.
    public ScrollListTests()
    {
        _list = UiFactory.ScrollList(Canvas, UiRect.TopLeft(100, 100, 400, 300), spacing: 0, padding: 0);
        for (var i = 0; i < 10; i++)
        {
            // A for loop has a single variable shared by all its closures, so without this copy
            // every row would record 10.
            var n = i;
            _rows.Add(UiFactory.Button(_list.Content!, UiRect.Size(0, 100), $"Row {i}", () => _clicked.Add(n)));
        }
    }

    /// <summary>
    /// Negative notches scroll down. The default pointer position is the middle of the view; pass
    /// another x to try the wheel off the list.
    /// </summary>
    private void Wheel(float notches, float x = 300, float y = 250)
    {
        Host.Input.Pointer = new(x, y);
        Host.Input.Scroll = notches;
        Step();
    }

    [Fact]
    public void The_wheel_scrolls_within_range_only_over_the_list()
    {
        // One notch is 90 units, so the first row moves from y = 100 to 10. x = 900 is outside the
        // view and changes nothing. Twenty notches would be 1800 but stop at 700, and three back
        // give 700 - 270 = 430.
        Wheel(-1);
        Assert.Equal(90, _list.ScrollOffset);
        Layout();
        Assert.Equal(10, _rows[0].ScreenRect.Y);
        Wheel(-1, x: 900);
        Assert.Equal(90, _list.ScrollOffset);
        Wheel(-20);
        Assert.Equal(700, _list.ScrollOffset);
        Assert.Equal(700, _list.MaxScroll);
        Wheel(3);
        Assert.Equal(430, _list.ScrollOffset);
        _list.ScrollToTop();
        Layout();
        Assert.Equal(100, _rows[0].ScreenRect.Y);
    }

    [Fact]
    public void Rows_outside_the_view_are_clipped_for_drawing_and_for_clicks()
    {
        var cmds = Draw();
        var push = cmds.FindIndex(c => c.Kind == UiDrawKind.PushClip);
        var pop = cmds.FindLastIndex(c => c.Kind == UiDrawKind.PopClip);
        Assert.Equal(new RectF(100, 100, 400, 300), cmds[push].Rect);
        var texts = cmds.Select((c, i) => (c, i)).Where(x => x.c.Kind == UiDrawKind.Text).ToList();
        // Row 3 starts at y = 400, exactly the view's bottom edge, so it and the rows below emit
        // no text at all.
        Assert.Equal(["Row 0", "Row 1", "Row 2"], texts.Select(x => x.c.Text));
        Assert.All(texts, x => Assert.InRange(x.i, push, pop));

        // y = 450 is where row 3 lies, but outside the view, so the click is lost. y = 350 is on
        // row 2.
        Click(300, 450);
        Click(300, 350);
        Assert.Equal([2], _clicked);
    }

    [Fact]
    public void Dragging_from_a_row_scrolls_the_list_instead_of_clicking_the_row()
    {
        // The pointer travels 350 - 150 = 200 up and the content follows. Row 2 ends at y 100 to
        // 200, again under the pointer at release, so only the drag itself keeps this from being a
        // click.
        Press(300, 350);
        MoveTo(300, 300);
        MoveTo(300, 150);
        Release();
        Assert.Equal(200, _list.ScrollOffset);
        Assert.Empty(_clicked);
        Assert.False(_rows[2].IsPressed);

        Click(300, 150);
        Assert.Equal([2], _clicked);
    }

    [Fact]
    public void Hidden_rows_leave_no_gap_and_shrink_the_scroll_range()
    {
        // Three rows of 100 exactly fill the view of 300, so nothing is left to scroll and the
        // wheel must leave the offset at 0.
        foreach (var r in _rows.Skip(3)) r.GameObject.SetActive(false);
        Wheel(-5);
        Assert.Equal(0, _list.MaxScroll);
        Assert.Equal(0, _list.ScrollOffset);
    }
}
