/*
 * Builds overlapping buttons under a still pointer, changes one thing and checks which widget the
 * pointer then hits. The constructor stacks Over on Under on one canvas, with Side on a lower
 * canvas, and runs a frame so that a hit is already remembered. The theory first proves that a
 * quiet frame skips the hit test, then applies the change and runs another frame. The last test
 * turns the built-in check on and goes around a setter to see it fail.
 */
using System.Numerics;
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Tests.UI;

/// <summary>
/// A still pointer keeps its last hit while nothing changes; every change that moves, hides or lets the pointer
/// through a widget is hit-tested again. The skipped tests are not worked out again here, as in the game.
/// </summary>
public class HitChangeTests : UiTestBase
{
    /// <summary>
    /// Inside Over (x 100 to 400, y 100 to 200) and Under (x 0 to 600, y 0 to 300), but to the
    /// right of the holder, which ends at x = 120.
    /// </summary>
    private static readonly Vector2 Pointer = new(150, 150);
    private readonly Button _under, _over, _side;
    private readonly Widget _holder;
    private readonly Canvas _low;

    public HitChangeTests()
    {
        // With the check off, a change that goes unnoticed shows as a stale hit in the assertion
        // instead of an exception from the frame.
        Host.Ui.CheckSkippedWork = false;
        _under = UiFactory.Button(Canvas, UiRect.TopLeft(0, 0, 600, 300), "under", name: "Under");
        // Reaches out of its holder, which does not clip it yet.
        _holder = UiFactory.Group(Canvas, UiRect.TopLeft(0, 0, 120, 300), "Holder");
        _over = UiFactory.Button(_holder, UiRect.TopLeft(100, 100, 300, 100), "over", name: "Over");
        _low = UiFactory.ScreenCanvas("Low", sortOrder: -1);
        // Fills the whole canvas, so it takes the hit as soon as the canvas above no longer does.
        _side = UiFactory.Button(_low, UiRect.Fill(), "side", name: "Side");
        Host.Input.Pointer = Pointer;
        Step();
    }

    [Theory]
    [InlineData("hidden", "Under")]
    [InlineData("disabled", "Under")]
    [InlineData("transparent", "Under")]
    [InlineData("lets the pointer through", "Under")]
    [InlineData("not a target", "Under")]
    [InlineData("moved", "Under")]
    [InlineData("clipped", "Under")]
    [InlineData("holder hidden", "Under")]
    [InlineData("canvas raised", "Side")]
    [InlineData("canvas hidden", "Side")]
    [InlineData("modal shown", "Dialog")]
    [InlineData("made modal", "Under")]
    [InlineData("pointer moved", "Under")]
    [InlineData("hidden, asked at once", "Under")]
    [InlineData("moved, asked before it was laid out", "Under")]
    public void A_still_pointer_keeps_its_hit_until_something_changes_what_it_is_over(string change, string expected)
    {
        var skipped = Host.Ui.SkippedHitTests;
        Step();
        // Without this the test could pass simply by testing again in each frame, with nothing
        // ever remembered.
        Assert.True(Host.Ui.SkippedHitTests > skipped, "A frame that changed nothing walked the tree for the pointer again.");
        Assert.Same(_over, Host.Ui.HoveredWidget);

        switch (change)
        {
            case "hidden": _over.GameObject.SetActive(false); break;
            case "disabled": _over.Enabled = false; break;
            case "transparent": _over.Alpha = 0; break;
            case "lets the pointer through": _over.BlocksRaycasts = false; break;
            case "not a target": _over.RaycastTarget = false; break;
            // Over then starts at x = 500, clear of the pointer at 150.
            case "moved": _over.AnchoredPosition += new Vector2(400, 0); break;
            // Clipping cuts Over off at the holder's right edge, 120, which leaves the pointer at
            // 150 on Under.
            case "clipped": _holder.ClipChildren = true; break;
            case "holder hidden": _holder.GameObject.SetActive(false); break;
            case "canvas raised": _low.SortOrder = 5; break;
            case "canvas hidden": Canvas.GameObject.SetActive(false); break;
            case "modal shown": UiFactory.Dialog(Canvas, 800, 600, "Pause").Root.GameObject.SetActive(true); break;
            // Over is still drawn above Under, but a modal widget keeps the pointer from those
            // outside it.
            case "made modal": _under.Modal = true; break;
            case "pointer moved": Host.Input.Pointer = new Vector2(500, 150); break;
            case "hidden, asked at once":
                _over.GameObject.SetActive(false);
                // Before the next frame, as the window asks whether a click lands on the interface.
                Assert.Same(_under, Host.Ui.HitTest(Pointer));
                break;
            case "moved, asked before it was laid out":
                _over.AnchoredPosition += new Vector2(400, 0);
                // The answer is not checked, as the new position is not laid out yet. What matters
                // is that asking now does not make the next frame keep an outdated hit.
                Host.Ui.HitTest(Pointer);
                break;
            default: throw new ArgumentException(change);
        }
        Step();
        // Compared by name because the dialog is created within the switch and has no field to
        // compare with.
        Assert.Equal(expected, Host.Ui.HitTest(Host.Input.Pointer!.Value)?.GameObject.Name);
    }

    [Fact]
    public void With_the_check_on_a_hit_change_nobody_reported_fails_the_frame()
    {
        Host.Ui.CheckSkippedWork = true;
        Step();
        // The constructor's frame did the first hit test, so this second, unchanged frame is the
        // first to be skipped.
        Assert.Equal(1, Host.Ui.SkippedHitTests);
        // Writes the field behind the property, so the interface is not told that the hit may have
        // changed.
        typeof(Widget).GetField("_blocksRaycasts", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(_over, false);
        var e = Assert.Throws<InvalidOperationException>(Step);
        // The message names the widget that a fresh test finds, Under, now that Over lets the
        // pointer through.
        Assert.Contains("'Under'", e.Message);
    }
}
