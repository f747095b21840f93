/*
 * Checks how a d-pad moves the focus between buttons, how the focused or cancelling button is
 * clicked, and how held keys and pad buttons are told from new presses. Navigation works inside
 * the modal panel shown last, so the tests build such panels and run Step before moving. Navigate
 * returns whether it did something, and NavFocus tells where it ended; the tests check both, since
 * a refused move must also leave the focus alone. Scene supplies the panel, its grid and a log of
 * clicked names.
 */
using System.Numerics;
using CornerStore.Platform.Input;
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Tests.UI;

public class FocusNavigationTests : UiTestBase
{
    /// <summary>
    /// Screen directions: y grows downwards, so Down is positive.
    /// </summary>
    private static readonly Vector2 Right = new(1, 0), Left = new(-1, 0), Down = new(0, 1), Up = new(0, -1);

    /// <summary>A modal panel with a 2x2 grid of buttons (a b / c d) and a button behind it.</summary>
    private (Panel Panel, Button[] Grid, Button Behind, List<string> Clicks) Scene()
    {
        var clicks = new List<string>();
        // Lies outside the modal panel, up and to the left of it, as a target that the focus must
        // not reach.
        var behind = UiFactory.Button(Canvas, UiRect.TopLeft(0, 0, 200, 80), "Behind", () => clicks.Add("behind"));
        var panel = UiFactory.Panel(Canvas, UiRect.TopLeft(400, 100, 800, 600), UiTheme.PanelColor);
        panel.Modal = true;
        var grid = new Button[4];
        for (var i = 0; i < 4; i++)
        {
            // Declared inside the loop so that each click handler keeps its own name; i itself is
            // shared and would be 4 by the time of a click.
            var name = ((char)('a' + i)).ToString();
            // The remainder gives the column and the quotient the row: i = 3 lands at (340, 240),
            // the lower right.
            grid[i] = UiFactory.Button(panel, UiRect.TopLeft(40 + i % 2 * 300, 40 + i / 2 * 200, 240, 100), name, () => clicks.Add(name));
        }
        Step();
        return (panel, grid, behind, clicks);
    }

    [Fact]
    public void The_d_pad_moves_the_focus_between_the_panels_buttons_and_activating_clicks_the_focused_one()
    {
        var (_, g, _, clicks) = Scene();
        Assert.Null(Host.Ui.NavFocus);
        // With nothing focused, the first press just puts the focus on the first button and does
        // not move on from there.
        Assert.True(Host.Ui.Navigate(Down));
        Assert.Same(g[0], Host.Ui.NavFocus);

        Assert.True(Host.Ui.Navigate(Right));
        Assert.Same(g[1], Host.Ui.NavFocus);
        Assert.True(Host.Ui.Navigate(Down));
        Assert.Same(g[3], Host.Ui.NavFocus);
        Assert.True(Host.Ui.Navigate(Left));
        Assert.Same(g[2], Host.Ui.NavFocus);
        Assert.False(Host.Ui.Navigate(Left), "Nothing lies further left.");
        Assert.Same(g[2], Host.Ui.NavFocus);
        Assert.True(Host.Ui.Navigate(Up));
        Assert.Same(g[0], Host.Ui.NavFocus);

        Assert.True(Host.Ui.ActivateFocus());
        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void The_focus_stays_inside_the_panel_shown_last_skips_disabled_buttons_and_needs_a_panel()
    {
        var (panel, g, behind, _) = Scene();
        // With b disabled nothing is left in a's own row, so going right falls back to d, which is
        // to the right but one row down.
        g[1].Interactable = false;
        Host.Ui.Navigate(Down);
        Assert.True(Host.Ui.Navigate(Right));
        Assert.Same(g[3], Host.Ui.NavFocus);
        Assert.True(Host.Ui.Navigate(Left));
        Assert.Same(g[2], Host.Ui.NavFocus);
        Assert.False(Host.Ui.Navigate(Left), "The button behind the panel is out of reach.");

        var inner = UiFactory.Panel(Canvas, UiRect.TopLeft(100, 800, 400, 200), UiTheme.PanelColor);
        inner.Modal = true;
        var only = UiFactory.Button(inner, UiRect.TopLeft(20, 20, 200, 80), "Only");
        Step();
        // The focus was still on c in the older panel. The next press drops it and starts in the
        // newer one, whatever the direction.
        Host.Ui.Navigate(Up);
        Assert.Same(only, Host.Ui.NavFocus);

        inner.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        Step();
        // Hiding both panels leaves the focus no place to be, so it is cleared and Navigate
        // refuses.
        Assert.False(Host.Ui.CanNavigate);
        Assert.False(Host.Ui.Navigate(Down), "With no panel up the d-pad is the player's.");
        Assert.Null(Host.Ui.NavFocus);
    }

    [Fact]
    public void A_direction_prefers_buttons_along_it_and_falls_back_to_any_that_way()
    {
        var panel = UiFactory.Panel(Canvas, UiRect.TopLeft(0, 0, 1900, 1000), UiTheme.PanelColor);
        panel.Modal = true;
        var from = UiFactory.Button(panel, UiRect.TopLeft(100, 600, 200, 80), "from");
        var aside = UiFactory.Button(panel, UiRect.TopLeft(400, 100, 200, 80), "up and right");
        var ahead = UiFactory.Button(panel, UiRect.TopLeft(1400, 620, 200, 80), "far right");
        Step();
        Host.Ui.SetNavFocus(from);
        Assert.True(Host.Ui.Navigate(Right));
        // "up and right" is closer, but it lies 500 px higher. "far right" overlaps the height of
        // "from" (620 to 700 against 600 to 680) and wins in spite of the distance.
        Assert.Same(ahead, Host.Ui.NavFocus);
        Host.Ui.SetNavFocus(from);
        // No button stands straight above "from", whose x runs from 100 to 300, so one off to the
        // side at 400 is taken.
        Assert.True(Host.Ui.Navigate(Up));
        Assert.Same(aside, Host.Ui.NavFocus);
        // From far right, going left: "from" lies along the way, nearer than it looks to the side.
        Host.Ui.SetNavFocus(ahead);
        Assert.True(Host.Ui.Navigate(Left));
        Assert.Same(from, Host.Ui.NavFocus);
        // With the far one gone, down from "up and right" comes back to "from", and nothing lies below that.
        Host.Ui.SetNavFocus(aside);
        ahead.GameObject.SetActive(false);
        Step();
        Assert.True(Host.Ui.Navigate(Down));
        Assert.Same(from, Host.Ui.NavFocus);
        Assert.False(Host.Ui.Navigate(Down), "Nothing lies below.");
    }

    [Fact]
    public void Back_clicks_the_cancel_of_the_panel_shown_last_only()
    {
        var (panel, g, _, clicks) = Scene();
        Assert.False(Host.Ui.ClickCancel(), "A panel without a cancel is left to Esc.");
        // Cancelling clicks the marked button itself, so its normal handler runs and logs "c".
        g[2].Cancels = true;
        Assert.True(Host.Ui.ClickCancel());
        Assert.Equal(["c"], clicks);
        panel.GameObject.SetActive(false);
        Step();
        // The marked button still exists, but its panel is hidden, so there is nothing to cancel.
        Assert.False(Host.Ui.ClickCancel());
    }

    [Fact]
    public void A_click_of_the_mouse_takes_the_focus_away()
    {
        var (_, g, _, _) = Scene();
        Host.Ui.Navigate(Down);
        Assert.Same(g[0], Host.Ui.NavFocus);
        // An empty spot, outside the panel and the button behind it: the click need not land on a
        // widget to clear the focus.
        Host.Input.Click(new Vector2(10, 1000));
        Step();
        Assert.Null(Host.Ui.NavFocus);
    }

    [Fact]
    public void Keys_held_by_name_press_once_and_the_pad_keeps_its_last_frame_for_edges()
    {
        var input = Host.Input;
        input.SetKey("J", true);
        Assert.True(input.IsKeyPressed("J"));
        Step();
        // Reporting the key as down again in the next frame keeps it held without a second press.
        // Key names match in either case.
        input.SetKey("J", true);
        Assert.True(input.IsKeyHeld("j"));
        Assert.False(input.IsKeyPressed("J"), "A held key is pressed once.");
        input.Pad = GamePadFrame.With(PadButtons.A);
        Assert.True(input.PadPressed(PadButtons.A));
        Step();
        // A pad button counts as pressed when it was up in the frame before. Step keeps the last
        // frame for that comparison, so the same state again is no new press.
        input.Pad = GamePadFrame.With(PadButtons.A);
        Assert.False(input.PadPressed(PadButtons.A));
        input.ReleaseAllKeys();
        Assert.False(input.IsKeyHeld("J"));
    }
}
