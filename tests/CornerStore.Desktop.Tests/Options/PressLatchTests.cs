/*
 * Checks how PressLatch joins press events to the polled state: MouseDown and KeyDown store a
 * press, and the next MouseFrame or KeysFrame reports it and uses it up.
 */
using CornerStore.Desktop.Input;
using Microsoft.Xna.Framework.Input;

namespace CornerStore.Desktop.Tests.Options;

/// <summary>A press and release between two frames (a touchpad tap) still shows as one press.</summary>
public class PressLatchTests
{
    [Fact]
    public void A_click_shorter_than_a_frame_is_held_for_one_frame()
    {
        var latch = new PressLatch();
        Assert.False(latch.MouseFrame(liveDown: false));
        latch.MouseDown();
        // The polled state says the button is up, so true can come only from the latch.
        Assert.True(latch.MouseFrame(liveDown: false));
        Assert.False(latch.MouseFrame(liveDown: false));
        Assert.True(latch.MouseFrame(liveDown: true));
    }

    [Fact]
    public void A_key_tap_shorter_than_a_frame_is_held_for_one_frame_beside_the_keys_held_now()
    {
        var latch = new PressLatch();
        latch.KeyDown(Keys.Enter);
        var frame = latch.KeysFrame(new KeyboardState(Keys.W));
        Assert.True(frame.IsKeyDown(Keys.Enter));
        Assert.True(frame.IsKeyDown(Keys.W));
        Assert.False(latch.KeysFrame(new KeyboardState(Keys.W)).IsKeyDown(Keys.Enter));

        latch.KeyDown(Keys.E);
        // Clear must drop a stored press that no frame has read yet.
        latch.Clear();
        Assert.False(latch.KeysFrame(default).IsKeyDown(Keys.E));
    }
}
