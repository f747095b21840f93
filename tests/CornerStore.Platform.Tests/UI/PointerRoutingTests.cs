/*
 * Fixes the rules for which widget receives a click, hover, tap or hot key, and when the pointer
 * belongs to the interface and not to the game world. Buttons made by MakeButton write their name
 * into _clicks, so comparing that list checks both who was hit and in what order. Pointer helpers
 * from the base class set input and step one frame, so a press, a move and a release are separate
 * frames.
 */
using System.Numerics;
using CornerStore.Platform.Input;
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Tests.UI;

public class PointerRoutingTests : UiTestBase
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this list starts empty
    /// every time.
    /// </summary>
    private readonly List<string> _clicks = new();

    /// <summary>
    /// One name serves as caption, object name and the entry written to _clicks, so a failed
    /// comparison names the button that was hit.
    /// </summary>
    private Button MakeButton(Widget parent, UiRect rect, string name, string? hotKey = null) =>
        UiFactory.Button(parent, rect, name, () => _clicks.Add(name), hotKey, name: name);

    [Fact]
    public void A_click_goes_to_the_top_most_widget_and_labels_pass_it_to_their_button()
    {
        MakeButton(Canvas, UiRect.TopLeft(100, 100, 300, 100), "under");
        MakeButton(Canvas, UiRect.TopLeft(200, 100, 300, 100), "over");
        // The buttons span x 100 to 400 and 200 to 500. x = 250 is in the overlap and goes to the
        // later sibling, while 150 and 450 each lie on one button only.
        Click(250, 150);
        Click(150, 150);
        Click(450, 150);
        Assert.Equal(["over", "under", "over"], _clicks);

        // A plain panel with no click handler still blocks what lies under it, so this click adds
        // nothing. Clearing RaycastTarget makes the panel transparent to the pointer while it
        // stays shown.
        var cover = UiFactory.Panel(Canvas, UiRect.TopLeft(0, 0, 600, 300));
        Click(150, 150);
        cover.RaycastTarget = false;
        Click(150, 150);
        Assert.Equal(["over", "under", "over", "under"], _clicks);
    }

    [Fact]
    public void Higher_sort_order_canvases_are_hit_first_whatever_their_creation_order()
    {
        var top = UiFactory.ScreenCanvas("top", sortOrder: 5);
        var low = UiFactory.ScreenCanvas("low", sortOrder: -1);
        MakeButton(low, UiRect.Fill(), "low");
        MakeButton(Canvas, UiRect.Fill(), "middle");
        MakeButton(top, UiRect.TopLeft(0, 0, 100, 100), "top");
        // (50, 50) is inside all three buttons and goes to sort order 5. (500, 500) is outside the
        // small top button, so it falls through to the base canvas, which still covers the one at
        // -1.
        Click(50, 50);
        Click(500, 500);
        Assert.Equal(["top", "middle"], _clicks);
        Assert.Equal([low, Canvas, top], Host.Ui.ScreenCanvases);
    }

    /// <summary>
    /// Each case switches the button off a different way, directly or through its container. Both
    /// routes must refuse: a pointer click and a direct call to Click, which returns false.
    /// </summary>
    [Theory]
    [InlineData("hidden object")]
    [InlineData("hidden parent")]
    [InlineData("not interactable")]
    [InlineData("container not interactable")]
    public void Hidden_or_inert_buttons_do_not_click(string how)
    {
        var group = UiFactory.Group(Canvas, UiRect.Fill());
        var b = MakeButton(group, UiRect.TopLeft(0, 0, 200, 100), "b");
        switch (how)
        {
            case "hidden object": b.GameObject.SetActive(false); break;
            case "hidden parent": group.GameObject.SetActive(false); break;
            case "not interactable": b.Interactable = false; break;
            case "container not interactable": group.Interactable = false; break;
        }
        Click(100, 50);
        Assert.False(b.Click());
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Rebinding_replaces_the_listeners_and_takes_effect_from_the_next_click()
    {
        var b = MakeButton(Canvas, UiRect.TopLeft(0, 0, 200, 100), "first");
        // This listener swaps the list while it is being invoked. The click in progress must not
        // run the listener just added, so the first click records "first" alone and later ones
        // "second" alone.
        b.OnClick.AddListener(() =>
        {
            b.OnClick.RemoveAllListeners();
            b.OnClick.AddListener(() => _clicks.Add("second"));
        });
        Click(100, 50);
        Assert.Equal(["first"], _clicks);
        Click(100, 50);
        Assert.True(b.Click());
        Assert.Equal(["first", "second", "second"], _clicks);

        // The delegate is kept in a variable because RemoveListener needs an equal one; a second
        // lambda with the same body would not match. One listener remains, the "second" one.
        Action third = () => _clicks.Add("third");
        b.OnClick.AddListener(third);
        b.OnClick.RemoveListener(third);
        Assert.Equal(1, b.OnClick.ListenerCount);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button()
    {
        MakeButton(Canvas, UiRect.TopLeft(0, 0, 200, 100), "b");
        // Press on the button and release elsewhere, then the reverse: neither counts. Moving
        // within the button between press and release does not cancel the click.
        Press(100, 50);
        Assert.True(Host.Ui.IsPointerOverUi);
        MoveTo(700, 500);
        Release();
        Press(700, 500);
        MoveTo(100, 50);
        Release();
        Assert.Empty(_clicks);
        Press(100, 50);
        MoveTo(150, 60);
        Release();
        Assert.Equal(["b"], _clicks);
    }

    [Fact]
    public void The_hovered_button_knows_it_and_the_pointer_counts_as_over_the_interface()
    {
        var b = MakeButton(Canvas, UiRect.TopLeft(0, 0, 200, 100), "b");
        MoveTo(100, 50);
        Assert.True(b.IsHovered);
        Assert.Same(b, Host.Ui.HoveredWidget);
        Assert.True(Host.Ui.IsPointerOverUi);
        MoveTo(900, 900);
        Assert.False(b.IsHovered);
        Assert.False(Host.Ui.IsPointerOverUi);
    }

    [Fact]
    public void Hot_keys_click_the_shown_interactable_button_on_the_top_canvas_once()
    {
        var pickUp = MakeButton(Canvas, UiRect.TopLeft(0, 0, 200, 100), "pickUp", "E");
        var hidden = MakeButton(Canvas, UiRect.TopLeft(0, 200, 200, 100), "hidden", "E");
        hidden.GameObject.SetActive(false);
        // The lower-case "e" must match the button's "E". The hidden button shares the key and
        // must stay silent.
        Host.Input.PressKey("e");
        Step();
        Assert.Equal(["pickUp"], _clicks);

        var dialog = UiFactory.ScreenCanvas("dialog", 10);
        MakeButton(dialog, UiRect.TopLeft(500, 0, 200, 100), "dialogOk", "E");
        Host.Input.PressKey("E");
        Step();
        // Now each of the three buttons bound to "E" is out of reach: one not interactable, one
        // hidden, one on a hidden canvas. The key must do nothing.
        pickUp.Interactable = false;
        dialog.GameObject.SetActive(false);
        Host.Input.PressKey("E");
        Step();
        Assert.Equal(["pickUp", "dialogOk"], _clicks);
    }

    [Fact]
    public void Taps_on_widgets_do_not_reach_the_world_but_taps_on_empty_screen_and_drag_areas_do()
    {
        var look = UiFactory.DragArea(Canvas, UiRect.Fill());
        var b = MakeButton(Canvas, UiRect.TopLeft(0, 0, 200, 100), "hide");
        b.OnClick.AddListener(() => b.GameObject.SetActive(false));
        var heard = new List<Vector2>();
        Host.Input.WorldTapped += heard.Add;

        // The tap and the click land on the button in the same frame, and the click hides it. The
        // tap must still count as taken by the button, or hiding it would let the tap through to
        // the world.
        Host.Input.AddTap(new(100, 50));
        Host.Input.Click(new(100, 50));
        Host.Input.AddTap(new(800, 600));
        Step();
        // The tap at (800, 600) is over the drag area that fills the screen, yet reaches the
        // world, since drag areas do not absorb taps.
        Assert.Equal([new Vector2(800, 600)], heard);
        Assert.False(b.GameObject.ActiveSelf);

        look.GameObject.SetActive(false);
        Host.Input.AddTap(new(100, 50));
        Step();
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void The_interface_wants_the_mouse_while_a_request_a_wanting_panel_or_a_focused_field_is_there()
    {
        var ui = Host.Ui;
        Assert.False(ui.WantsPointer);
        // PointerRequests is a counter, so whoever raises it must lower it again by the same
        // amount.
        ui.PointerRequests++;
        Assert.True(ui.WantsPointer);
        ui.PointerRequests--;

        var dialog = UiFactory.Dialog(Canvas, 800, 600, "Price");
        // WantsPointer follows the dialog's active flag without a frame being stepped. Escape does
        // need the step, since keys are handled there, and it hides the dialog's root.
        Assert.True(ui.WantsPointer);
        dialog.Root.GameObject.SetActive(false);
        Assert.False(ui.WantsPointer);
        dialog.Root.GameObject.SetActive(true);
        Host.Input.PressKey(KeyNames.Escape);
        Step();
        Assert.False(dialog.Root.GameObject.ActiveSelf);
        Assert.False(ui.WantsPointer);

        var field = UiFactory.InputField(Canvas, UiRect.TopLeft(0, 0, 300, 70));
        // With the field's own WantsPointer off, focus alone must be enough to claim the mouse.
        field.WantsPointer = false;
        field.Focus();
        Assert.True(ui.WantsPointer);
        Assert.True(Host.Input.TextInputActive);
    }
}
