/*
 * Checks the on-screen controls of the shop: that action buttons have keys and fit the screen,
 * that a key clicks its button, and how a pop-up and the eraser behave over time. Each test makes
 * its own PlayerTestScene and reaches the controls through s.G or builds them in the scene
 * callback. Timed effects are sampled between calls to Seconds, so the waits within a test add up.
 */
using CornerStore.Game.Player;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Player;

public class HudTests
{
    [Fact]
    public void Every_action_button_is_on_a_key_and_fits_a_16_by_9_screen()
    {
        using var s = new PlayerTestScene();
        var g = s.G;
        Button[] buttons =
        [
            g.pickupButton, g.dropButton, g.ThrowButton, g.FillButton, g.RetrieveButton, g.MoveButton, g.UnpackButton,
            g.ChangePriceButton, g.restockerTagButton, g.eraseShelfButton, g.eraseAllShelfButton, g.DestroyButton,
            g.InteractButton, g.DesignButton, g.EraserButton,
        ];
        GameObject[] containers =
        [
            g.pickUp, g.drop, g.ThrowObject, g.Fill, g.RetrieveObject, g.Move_, g.Unpack, g.ChangePrice, g.restockerTag,
            g.EraseShelf, g.DestroyB, g.Interact, g.Design, g.StockerPauseObject, g.dataObject,
        ];
        Assert.All(containers, c => Assert.False(c.ActiveSelf));
        // The containers start hidden, so both they and the buttons are switched on, and a frame
        // runs before the screen rectangles are read.
        foreach (var c in containers) c.SetActive(true);
        foreach (var b in buttons) b.GameObject.SetActive(true);
        s.Frames(1);
        var screen = new RectF(0, 0, 1920, 1080);
        foreach (var b in buttons)
        {
            Assert.False(string.IsNullOrEmpty(b.HotKey), b.Name + " has no key.");
            var r = b.ScreenRect;
            Assert.True(r.Width > 100 && r.X >= 0 && r.Y >= 0 && r.Right <= screen.Right && r.Bottom <= screen.Bottom, $"{b.Name} is at {r}.");
        }
    }

    [Fact]
    public void A_key_press_clicks_the_shown_button_of_that_key()
    {
        using var s = new PlayerTestScene();
        var box = s.Deliver();
        s.LookAt(box);
        s.Frames(2);
        // The key is taken from the button, so the test still holds if the pick-up key changes.
        // The box must be looked at first for the button to be on offer.
        s.Host.Input.PressKey(s.G.pickupButton.HotKey!);
        s.Frames(1);
        Assert.True(s.G.holdingBox);
        Assert.Same(box, s.G.GlobalBoxData);
    }

    [Fact]
    public void A_pop_up_grows_waits_and_shrinks_away_showing_its_follower()
    {
        GameObject follower = null!;
        ScaleUp pop = null!;
        using var s = new PlayerTestScene(t =>
        {
            follower = new GameObject("Follower", t.Hud.Transform, active: false);
            var w = UiFactory.Panel(t.Hud, UiRect.Center(200, 100), name: "Pop");
            // The panel is hidden before ScaleUp is added, so all its settings are in place when
            // SetActive(true) starts the effect.
            w.GameObject.SetActive(false);
            pop = w.GameObject.AddComponent<ScaleUp>();
            pop.targetScale_x = 1.2f;
            pop.targetScale_y = 1.2f;
            pop.duration = 0.5f;
            pop.durationDown = 0.5f;
            pop.ScaleBack = true;
            pop.invokeWait = 1f;
            pop.ActivateSomething = true;
            pop.toActivate = follower;
        });
        pop.GameObject.SetActive(true);
        s.Seconds(0.25f);
        // Halfway through the 0.5 s growth from 1 to 1.2 the scale should be near 1.1.
        Assert.InRange(pop.CurrentScale.X, 1.05f, 1.15f);
        s.Seconds(0.3f);
        Assert.Equal(1.2f, pop.CurrentScale.X, 3);
        // The panel is 200 by 100, so a scale of 1.2 makes it 240 by 120.
        Assert.Equal(240f, pop.GetComponent<Widget>()!.Size.X, 2);
        Assert.Equal(120f, pop.GetComponent<Widget>()!.Size.Y, 2);
        s.Seconds(1.2f);
        // Now 1.75 s in: growth took 0.5 and the wait 1, so it is shrinking but still active. That
        // ends at 2 s, before the next check at 2.25.
        Assert.True(pop.GameObject.ActiveSelf);
        s.Seconds(0.5f);
        Assert.False(pop.GameObject.ActiveSelf);
        Assert.True(follower.ActiveSelf);
    }

    [Fact]
    public void The_eraser_sprays_with_its_sound_when_its_action_plays()
    {
        using var s = new PlayerTestScene();
        s.G.EraserButton.Click();
        var spray = s.Player.Root.GetComponentInChildren<EraserAction>(true)!;
        // Sounds played so far are cleared, so the count at the end covers the spray alone.
        s.Game.Audio.Clear();
        InventoryHandler.PlayAction();
        s.Seconds(0.4f);
        Assert.Equal(1, spray.SprayCount);
        Assert.Equal(1, s.Game.Audio.Played.Count(p => p.Clip == s.G.sfxHandler.clips[11]));
    }
}
