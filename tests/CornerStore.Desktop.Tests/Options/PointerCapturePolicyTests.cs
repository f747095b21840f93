/*
 * Drives a PointerCapturePolicy through short sequences of Update calls and reads Captured after
 * the steps that matter. The policy carries state from one call to the next, namely whether the
 * pointer was held when an interface took it, so the order of calls decides the result and each
 * test builds its own policy.
 */
using CornerStore.Desktop.Input;

namespace CornerStore.Desktop.Tests.Options;

public class PointerCapturePolicyTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Closing_a_panel_captures_the_pointer_again_only_if_it_was_captured_before(bool capturedBefore, bool capturedAfter)
    {
        var p = new PointerCapturePolicy();
        if (capturedBefore) p.Capture();
        p.Update(interfaceWantsPointer: true, windowActive: true, escapePressed: false);
        Assert.False(p.Captured);
        // A second update with the panel still open must not record the state afresh: Captured is
        // already false here, so the true case would be forgotten.
        p.Update(true, true, false);
        p.Update(interfaceWantsPointer: false, windowActive: true, escapePressed: false);
        Assert.Equal(capturedAfter, p.Captured);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Escape_or_leaving_the_window_frees_the_pointer_for_good(bool escape, bool windowActive)
    {
        var p = new PointerCapturePolicy();
        p.Capture();
        p.Update(false, windowActive, escape);
        Assert.False(p.Captured);
        // Opening and closing a panel now must not bring capture back.
        p.Update(true, true, false);
        p.Update(false, true, false);
        Assert.False(p.Captured);
    }

    [Fact]
    public void Escape_that_opens_the_games_menu_frees_the_pointer_until_the_menu_closes()
    {
        var p = new PointerCapturePolicy();
        p.Capture();
        p.Update(false, true, escapePressed: true, escapeOpensMenu: true);
        Assert.False(p.Captured);
        p.Update(interfaceWantsPointer: true, windowActive: true, escapePressed: false, escapeOpensMenu: false);
        Assert.False(p.Captured);
        p.Update(interfaceWantsPointer: false, windowActive: true, escapePressed: false, escapeOpensMenu: true);
        Assert.True(p.Captured);
    }
}
