/*
 * Covers what a modal panel takes from the rest of the interface while it is shown: the pointer,
 * shortcut keys, clicks and the top place in the canvas order. Most tests toggle a panel's active
 * flag, queue input on Host.Input and step one frame, then look at the clicks their buttons
 * recorded. Modal state can also be held directly by an owner object, without a panel, and a text
 * field can take the keyboard as it appears.
 */
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Tests.UI;

public class ModalTests : UiTestBase
{
    [Fact]
    public void A_shown_modal_panel_frees_the_pointer_and_keeps_shortcut_keys_to_its_own_buttons()
    {
        var clicks = new List<string>();
        var behind = UiFactory.Button(Canvas, UiRect.TopLeft(0, 0, 200, 80), "Behind", () => clicks.Add("behind"), "E");
        var toggle = UiFactory.Button(Canvas, UiRect.TopLeft(0, 100, 200, 80), "Toggle", () => clicks.Add("toggle"), "F9");
        toggle.HotKeyOverModal = true;
        var panel = UiFactory.Panel(Canvas, UiRect.TopLeft(400, 0, 600, 600), UiTheme.PanelColor);
        panel.Modal = true;
        UiFactory.Button(panel, UiRect.TopLeft(10, 10, 200, 80), "Inside", () => clicks.Add("inside"), "1");
        // Marking a panel modal is not enough by itself; while it is hidden, the interface must
        // report no modal and leave the pointer alone.
        panel.GameObject.SetActive(false);
        Step();
        Assert.False(Host.Ui.ModalOpen);
        Assert.False(Host.Ui.WantsPointer);

        panel.GameObject.SetActive(true);
        foreach (var key in new[] { "E", "1", "F9" }) Host.Input.PressKey(key);
        Step();
        Assert.True(Host.Ui.ModalOpen);
        Assert.True(Host.Ui.WantsPointer);
        // All three keys arrive in the same frame. "E" is dropped because its button is outside
        // the panel, while "F9" gets through by HotKeyOverModal. The list is sorted so the test
        // does not depend on which button fires first.
        Assert.Equal(["inside", "toggle"], clicks.Order());

        panel.GameObject.SetActive(false);
        Host.Input.PressKey("E");
        Step();
        Assert.False(Host.Ui.ModalOpen);
        Assert.Contains("behind", clicks);
        _ = behind;
    }

    [Fact]
    public void A_shown_modal_panel_sits_over_later_siblings_and_higher_canvases_and_takes_their_clicks()
    {
        var clicks = new List<string>();
        var panel = UiFactory.Panel(Canvas, UiRect.Fill(), UiTheme.Backdrop, name: "Backdrop");
        panel.Modal = true;
        UiFactory.Button(panel, UiRect.TopLeft(0, 0, 300, 100), "Inside", () => clicks.Add("inside"));
        // Built after the panel, so drawn over it by tree order alone.
        UiFactory.Button(Canvas, UiRect.TopLeft(0, 200, 300, 100), "Later", () => clicks.Add("later"));
        var higher = UiFactory.ScreenCanvas("Higher", 12);
        UiFactory.Button(higher, UiRect.TopLeft(0, 400, 300, 100), "Till", () => clicks.Add("till"));
        Step();

        // ScreenCanvases runs from bottom to top, so the canvas holding the modal panel has been
        // lifted over one with sort order 12.
        Assert.Equal([higher, Canvas], Host.Ui.ScreenCanvases);
        var texts = Draw().Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text).ToList();
        // Draw order is paint order: "Inside" comes last although "Later" was built after it. Draw
        // covers only the base Canvas, which is why "Till" is absent.
        Assert.Equal(["Later", "Inside"], texts);
        // The first two clicks fall where "Later" and "Till" lie, but the backdrop fills the
        // canvas and swallows them. Only the third, over the panel's own button, is recorded.
        Click(150, 250);
        Click(150, 450);
        Click(150, 50);
        Assert.Equal(["inside"], clicks);

        // Hiding the panel must put the sort order back, after which "Till" can be clicked again.
        panel.GameObject.SetActive(false);
        Step();
        Assert.Equal([Canvas, higher], Host.Ui.ScreenCanvases);
        Click(150, 450);
        Assert.Equal(["inside", "till"], clicks);
    }

    [Fact]
    public void An_exclusive_modal_panel_stops_the_keys_that_otherwise_work_over_panels()
    {
        var clicks = new List<string>();
        var toggle = UiFactory.Button(Canvas, UiRect.TopLeft(0, 100, 200, 80), "Toggle", () => clicks.Add("toggle"), "F9");
        toggle.HotKeyOverModal = true;
        var pause = UiFactory.Panel(Canvas, UiRect.Fill(), UiTheme.Backdrop);
        // ExclusiveModal overrules HotKeyOverModal, so even the toggle key is silent while this
        // panel is shown.
        pause.Modal = pause.ExclusiveModal = true;
        Host.Input.PressKey("F9");
        Step();
        Assert.Empty(clicks);
        pause.GameObject.SetActive(false);
        Host.Input.PressKey("F9");
        Step();
        // Exactly one entry shows that the press made during the pause was dropped and not kept
        // for later.
        Assert.Equal(["toggle"], clicks);
    }

    /// <summary>
    /// Holds are tracked per owner: releasing a must leave b's hold in force, and the modal state
    /// ends only when the last owner lets go. No frame is stepped, so the answers have to be right
    /// at once.
    /// </summary>
    [Fact]
    public void Holds_by_different_owners_do_not_undo_each_other()
    {
        object a = new(), b = new();
        Host.Ui.HoldModal(a);
        Host.Ui.HoldModal(b);
        Host.Ui.ReleaseModal(a);
        Assert.True(Host.Ui.ModalOpen);
        Assert.True(Host.Ui.WantsPointer);
        Host.Ui.ReleaseModal(b);
        Assert.False(Host.Ui.ModalOpen);
    }

    [Fact]
    public void A_field_that_focuses_on_show_takes_the_keyboard_when_shown()
    {
        var field = UiFactory.InputField(Canvas, UiRect.TopLeft(0, 0, 300, 80), "0.00");
        field.FocusOnShow = true;
        field.GameObject.SetActive(false);
        Step();
        Assert.Null(Host.Ui.Focused);
        field.GameObject.SetActive(true);
        // The text is queued before the step, so focus must already be on the field when that
        // frame's typing is handed out. If focus came later, the "4.2" would be lost.
        Host.Input.TypedText = "4.2";
        Step();
        Assert.Same(field, Host.Ui.Focused);
        Assert.Equal("4.2", field.Text);
    }
}
