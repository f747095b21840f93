/*
 * Checks the list of draw commands the interface produces, and how world canvases map pixels to
 * space, take clicks and get laid out. Draw returns the commands in painting order, so tests
 * compare colours, texts and rectangles by position or kind. The world canvas tests replace
 * Host.Ui.PointerRay with a simple ray straight down -Z, which makes a screen pixel easy to turn
 * into a canvas pixel by hand. Rectangles are read in two ways: ScreenRect brings the layout up to
 * date first, LaidOutRect shows what the last layout left.
 */
using System.Numerics;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Tests.UI;

public class DrawListTests : UiTestBase
{
    [Fact]
    public void Texts_keep_their_colour_tags_and_pass_through_the_shaper()
    {
        const string funds = "资金:        <color=#14EE00>$</color>12.50";
        UiFactory.Text(Canvas, UiRect.TopLeft(0, 0, 600, 60), funds, size: 30, bold: true);
        var cmd = Assert.Single(Draw(), c => c.Kind == UiDrawKind.Text);
        Assert.Equal(funds, cmd.Text);
        Assert.Equal(30, cmd.FontSize);
        Assert.True(cmd.Bold);

        var calls = 0;
        // Counts its calls: the text is drawn twice but shaped once, so the shaped result is kept
        // while the text stays the same.
        Host.Ui.TextShaper = s => { calls++; return "[" + s + "]"; };
        Draw();
        cmd = Assert.Single(Draw(), c => c.Kind == UiDrawKind.Text);
        Assert.Equal("[" + funds + "]", cmd.Text);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Commands_follow_hierarchy_order_and_sibling_moves()
    {
        var back = UiFactory.Panel(Canvas, UiRect.Fill(), Color.Red, name: "back");
        UiFactory.Panel(back, UiRect.Fill(10), Color.Green, name: "inner");
        var front = UiFactory.Panel(Canvas, UiRect.Fill(), Color.Blue, name: "front");
        // A parent comes before its children, and a whole subtree before the next sibling. Moving
        // front to first place therefore puts blue ahead of red and green.
        Assert.Equal([Color.Red, Color.Green, Color.Blue], Draw().Select(c => c.Color));
        front.Transform.SetAsFirstSibling();
        Assert.Equal([Color.Blue, Color.Red, Color.Green], Draw().Select(c => c.Color));
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree_and_a_faded_out_subtree_is_neither_drawn_nor_hit()
    {
        var group = UiFactory.Panel(Canvas, UiRect.Fill(), Color.White.WithAlpha(0.5f));
        var clicks = 0;
        UiFactory.Button(group, UiRect.TopLeft(0, 0, 200, 100), "OK", () => clicks++);
        group.Alpha = 0.5f;
        var cmds = Draw();
        // The panel's colour has alpha 0.5 and its Alpha is 0.5, giving 0.25. The button inherits
        // the Alpha but not the colour's alpha, so its background and label come out at 0.5.
        Assert.Equal(0.25f, cmds[0].Color.A, 4);
        Assert.Equal(0.5f, cmds[1].Color.A, 4);
        Assert.Equal(0.5f, cmds.Single(c => c.Kind == UiDrawKind.Text).Color.A, 4);
        Click(100, 50);
        Assert.Equal(1, clicks);

        // At zero the group's button also stops taking clicks, and the point no longer counts as
        // being over the interface.
        group.Alpha = 0;
        Assert.Empty(Draw());
        Click(100, 50);
        Assert.Equal(1, clicks);
        Assert.False(Host.Ui.IsOverUi(new(100, 50)));
    }

    [Fact]
    public void Disabled_buttons_look_disabled_and_hot_keys_show_on_their_badge()
    {
        var b = UiFactory.Button(Canvas, UiRect.TopLeft(0, 0, 400, 90), "Pick up", hotKey: "E");
        var normal = Draw();
        Assert.Contains(normal, c => c.Kind == UiDrawKind.Text && c.Text == "E");
        Assert.Equal(UiTheme.Accent, normal[0].Color);
        var label = normal.Single(c => c.Text == "Pick up");
        // The label's area ends before the badge begins, so a long caption cannot run under the
        // hot key.
        Assert.True(label.Rect.Right < b.HotKeyBadgeRect.X);

        b.Interactable = false;
        var disabled = Draw();
        Assert.NotEqual(UiTheme.Accent, disabled[0].Color);
        Assert.True(disabled.Single(c => c.Text == "Pick up").Color.A < 1);
    }

    [Fact]
    public void Long_labels_shrink_to_fit_when_asked()
    {
        var t = UiFactory.Text(Canvas, UiRect.TopLeft(0, 0, 200, 60), "A rather long caption", size: 40);
        t.AutoShrink = true;
        t.MinFontSize = 12;
        var cmd = Draw().Single();
        // Below the 40 asked for, but not below the minimum of 12. The width check allows half a
        // pixel over the 200 available.
        Assert.InRange(cmd.FontSize, 12, 39);
        Assert.True(Host.Ui.TextMeasurer.Measure(t.PlainText, cmd.FontSize, false).X <= 200.5f);
    }

    [Fact]
    public void A_world_canvas_draws_in_its_own_pixels_and_maps_them_onto_its_transform()
    {
        var tag = new GameObject("price tag");
        tag.Transform.Position = new Vector3(1, 2, 3);
        var canvas = UiFactory.WorldCanvas(tag.Transform, 200, 100, 0.01f);
        UiFactory.Text(canvas, UiRect.Fill(), "3.50$", size: 60, align: TextAlign.Center);
        var clicks = 0;
        UiFactory.Button(canvas, UiRect.Fill(), "", () => clicks++);

        var cmds = Draw(canvas);
        Assert.Equal(new RectF(0, 0, 200, 100), cmds.First(c => c.Kind == UiDrawKind.Text).Rect);
        Assert.Equal([canvas], Host.Ui.WorldCanvases);
        Assert.DoesNotContain(canvas, Host.Ui.ScreenCanvases);
        // The point lies within the canvas's own 200 by 100 pixels, but a world canvas does not
        // take screen positions as its pixels, so its button stays unclicked.
        Click(100, 50);
        Assert.Equal(0, clicks);

        // At 0.01 units per pixel the canvas is 2 wide and 1 high, centred on (1, 2, 3). Pixel (0,
        // 0) is the top left, half a width left and half a height up: (0, 2.5, 3). Pixel y grows
        // downwards while world y grows upwards.
        AssertNear(new Vector3(0, 2.5f, 3), canvas.PixelToWorldPoint(new(0, 0)));
        AssertNear(new Vector3(2, 1.5f, 3), canvas.PixelToWorldPoint(new(200, 100)));
        // Half a turn about the vertical axis swaps left and right, so the top left corner lands
        // at x = 2.
        tag.Transform.EulerAngles = new Vector3(0, 180, 0);
        AssertNear(new Vector3(2, 2.5f, 3), canvas.PixelToWorldPoint(new(0, 0)));

        // Every input of the mapping, changed after it was read, shows in the next one.
        tag.Transform.EulerAngles = Vector3.Zero;
        AssertNear(new Vector3(0, 2.5f, 3), canvas.PixelToWorldPoint(new(0, 0)));
        // Now 4 by 2 units: the bottom right lies 2 to the right of the centre and 1 below it, at
        // (3, 1, 3).
        canvas.UnitsPerPixel = 0.02f;
        AssertNear(new Vector3(3, 1, 3), canvas.PixelToWorldPoint(new(200, 100)));
        // 400 pixels at 0.02 make 8 units, so the left edge is 4 left of the centre, at x = -3.
        canvas.PixelSize = new Vector2(400, 100);
        AssertNear(new Vector3(-3, 3, 3), canvas.PixelToWorldPoint(new(0, 0)));
        // A pivot of zero puts the canvas's top left corner on the transform's position.
        canvas.Pivot = Vector2.Zero;
        AssertNear(new Vector3(1, 2, 3), canvas.PixelToWorldPoint(new(0, 0)));
        var shelf = new GameObject("shelf");
        // Keeps its place in the world, so the shelf's later move by 1 is the sole shift that the
        // points below show.
        tag.Transform.SetParent(shelf.Transform, worldPositionStays: true);
        canvas.GetWorldCorners(out var topLeft, out _, out _, out var bottomRight);
        shelf.Transform.Position = new Vector3(0, 1, 0);
        AssertNear(new Vector3(1, 3, 3), canvas.PixelToWorldPoint(new(0, 0)));
        // The corners and their box, asked for before the move, follow it too.
        canvas.GetWorldCorners(out var movedTopLeft, out _, out _, out var movedBottomRight);
        AssertNear(topLeft + Vector3.UnitY, movedTopLeft);
        // From the top left at (1, 3, 3), 8 units to the right and 2 down.
        AssertNear(new Vector3(9, 1, 3), movedBottomRight);
        AssertNear(bottomRight + Vector3.UnitY, movedBottomRight);
        Assert.Equal(new Platform.Rendering.Bounds(new Vector3(1, 1, 3), new Vector3(9, 3, 3)), canvas.WorldBounds);
    }

    [Fact]
    public void World_canvases_that_receive_the_pointer_are_clicked_through_the_pointer_ray_from_the_front_only()
    {
        // Looking down -Z; one screen pixel is a centimetre.
        Host.Ui.PointerRay = p => (new Vector3(p.X / 100, -p.Y / 100, 10), -Vector3.UnitZ);
        var terminal = new GameObject("terminal");
        terminal.Transform.Position = new Vector3(5, -5, 0);
        var screen = UiFactory.WorldCanvas(terminal.Transform, 200, 100, 0.01f);
        var keys = new List<string>();
        UiFactory.Button(screen, UiRect.TopLeft(0, 0, 100, 100), "1", () => keys.Add("1"));
        UiFactory.Button(screen, UiRect.TopLeft(100, 0, 100, 100), "2", () => keys.Add("2"));
        // 20 by 20 units and closer to the viewer than the terminal, so it covers the terminal's
        // buttons. It does not receive the pointer and so must let the ray through.
        var tag = UiFactory.WorldCanvas(new GameObject("tag").Transform, 2000, 2000, 0.01f);
        tag.Transform.Position = new Vector3(5, -5, 1);

        Click(450, 500);
        Assert.Empty(keys);
        screen.ReceivesPointer = true;
        // The terminal spans x from 4 to 6 and y from -5.5 to -4.5, so a ray at (4.5, -5) meets
        // pixel (50, 50), 10 units from its start.
        var at = Host.Ui.RayToCanvas(screen, new(4.5f, -5, 10), -Vector3.UnitZ)!.Value;
        AssertNear(new Vector3(50, 50, 10), new Vector3(at.Pixel, at.Distance), 0.01f);
        Click(450, 500);
        Click(550, 500);
        // A tap that lands on a canvas taking the pointer belongs to the interface and is not left
        // over for the world.
        Host.Input.AddTap(new(550, 500));
        Step();
        Assert.Empty(Host.Input.WorldTaps);
        Assert.Equal(["1", "2"], keys);

        // Turned half around, the terminal shows its back to the ray, which does not count until
        // DoubleSided is set.
        terminal.Transform.EulerAngles = new Vector3(0, 180, 0);
        Click(450, 500);
        Assert.Equal(2, keys.Count);
        screen.DoubleSided = true;
        // Seen from behind, left and right are swapped: the spot that was pixel 50 is now pixel
        // 150, which belongs to button 2.
        Click(450, 500);
        Assert.Equal(["1", "2", "2"], keys);
    }

    [Fact]
    public void A_frame_lays_out_only_the_world_canvases_it_reads_points_at_or_draws()
    {
        // Looking down -Z at the terminal; the price tags are elsewhere.
        Host.Ui.PointerRay = p => (new Vector3(p.X / 100, -p.Y / 100, 10), -Vector3.UnitZ);
        var terminal = UiFactory.WorldCanvas(new GameObject("terminal").Transform, 200, 100, 0.01f);
        terminal.Transform.Position = new Vector3(5, -5, 0);
        terminal.ReceivesPointer = true;
        var pressed = 0;
        var key = UiFactory.Button(terminal, UiRect.TopLeft(0, 0, 100, 100), "1", () => pressed++);
        var tags = Enumerable.Range(0, 3).Select(i =>
        {
            var tag = UiFactory.WorldCanvas(new GameObject("tag " + i).Transform, 200, 100, 0.01f);
            tag.Transform.Position = new Vector3(-20 - i, 0, 0);
            return (Widget)UiFactory.Text(tag, UiRect.TopLeft(0, 0, 50, 50), "$1.00");
        }).ToList();
        Step();
        // Reading ScreenRect here settles the first layout of the tags. The rectangles set next
        // stay pending, so LaidOutRect can tell which canvases were laid out since.
        Assert.All(tags, t => Assert.Equal(new RectF(0, 0, 50, 50), t.ScreenRect));
        foreach (var t in tags) t.SetRect(UiRect.TopLeft(10, 10, 50, 50));
        key.SetRect(UiRect.TopLeft(0, 0, 60, 100));

        // Pointing at the terminal lays out the terminal alone.
        Click(455, 500);
        Assert.Equal(1, pressed);
        Assert.Equal(new RectF(0, 0, 60, 100), key.LaidOutRect);
        Assert.All(tags, t => Assert.Equal(new RectF(0, 0, 50, 50), t.LaidOutRect));

        // Reading one tag's rectangle, or drawing it, lays out that tag only.
        Assert.Equal(new RectF(10, 10, 50, 50), tags[0].ScreenRect);
        // Drawing the second tag must leave the third with its old rectangle, which shows that a
        // layout covers one canvas and not its neighbours.
        Draw(tags[1].ParentWidget as Canvas);
        Assert.Equal(new RectF(10, 10, 50, 50), tags[1].LaidOutRect);
        Assert.Equal(new RectF(0, 0, 50, 50), tags[2].LaidOutRect);
        Step();
        Assert.Equal(new RectF(10, 10, 50, 50), tags[2].ScreenRect);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
