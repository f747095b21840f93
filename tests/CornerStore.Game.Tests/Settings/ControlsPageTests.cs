/*
 * Runs a whole game in a test host and works the controls page as a player would, with button
 * clicks, key presses and pad input. The helpers advance frames after each change of input,
 * because input takes effect when a frame runs. The page tests enter the store, open the page, let
 * a frame pass and then compare the page's own state and message with the KeyBindings table and
 * with what buttons, the how-to-play card or the player do. The damaged-save test leaves the page
 * shut and looks only at start-up.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Settings;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Input;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Settings;

/// <summary>The controls page in the store: rebinding by clicking a row and pressing a key, and what follows the new keys.</summary>
public class ControlsPageTests
{
    /// <summary>
    /// Holds the key for one frame and releases it for another, so the game sees a full press and
    /// the next Tap starts from a released key.
    /// </summary>
    private static void Tap(GameTestHost game, string key)
    {
        game.Host.Input.SetKey(key, true);
        game.Frames(1);
        game.Host.Input.SetKey(key, false);
        game.Frames(1);
    }

    private static void Click(GameTestHost game, string name)
    {
        Assert.True(game.Find(name).GetComponent<Button>()!.Click(), $"{name} could not be pressed.");
        game.Frames(1);
    }

    /// <summary>Presses the key and tells whether the player left the ground within a few frames.</summary>
    private static bool Jumps(GameTestHost game, string key)
    {
        // A player still in the air from an earlier check would count as jumping, so the helper
        // first waits up to 120 frames for the ground, then a few more before it reads the
        // starting height.
        Assert.True(game.Until(() => GlobalVariables.GlobalVariablesG!.playerController.cc_This.IsGrounded, 120), "The player never landed.");
        game.Frames(5);
        var y = GlobalVariables.GlobalVariablesG!.playerController.Transform.Position.Y;
        game.Host.Input.SetKey(key, true);
        game.Frames(1);
        // Two signs count as a jump: the stance being OnAir after the first frame, or a rise of
        // more than 0.1 eight frames later. The second is added with |=, so a jump seen early is
        // not lost if the player is already back down.
        var jumped = PlayerStates.Stance == StanceState.OnAir;
        game.Frames(8);
        jumped |= GlobalVariables.GlobalVariablesG!.playerController.Transform.Position.Y > y + 0.1f;
        game.Host.Input.SetKey(key, false);
        game.Frames(1);
        return jumped;
    }

    [Fact]
    public void Jump_rebound_on_the_page_jumps_on_the_new_key_not_the_old_one_and_stays_so_after_a_restart()
    {
        // No using here, because the variable is given a new host by Restart below and a using
        // variable cannot be reassigned. The finally block disposes whichever host is current.
        var game = new GameTestHost();
        try
        {
            game.EnterStore();
            game.Frames(10);
            // Proves that Space works before the rebind, so that its failure to jump later can
            // only come from the new binding.
            Assert.True(Jumps(game, KeyNames.Space), "Space jumps by default.");

            Assert.True(ControlsPage.Open());
            game.Frames(1);
            Assert.True(ControlsPage.IsOpen);
            Assert.True(game.Host.Ui.ModalOpen, "The page holds the player like any panel.");
            Click(game, "Bind" + KeyBindings.Jump);
            Assert.Equal(KeyBindings.Jump, ControlsPage.Live!.Listening);
            Tap(game, "J");
            Assert.Null(ControlsPage.Live.Listening);
            Assert.Equal("J", KeyBindings.KeyOf(KeyBindings.Jump));
            Assert.Equal("“Jump” is now on J.", ControlsPage.Live.MessageText);
            Assert.Equal("J", ControlsPage.Live.rows.Single(r => r.Action == KeyBindings.Jump).Key.Value);
            Click(game, "ControlsClose");
            Assert.False(ControlsPage.IsOpen);

            // Both checks come after the page is closed. While it is open it holds the player, and
            // the Space check would then pass for the wrong reason.
            Assert.False(Jumps(game, KeyNames.Space), "The old key still jumps.");
            Assert.True(Jumps(game, "J"), "The new key does not jump.");

            game = game.Restart();
            game.EnterStore();
            game.Frames(10);
            Assert.Equal("J", KeyBindings.KeyOf(KeyBindings.Jump));
            Assert.True(Jumps(game, "J"), "After a restart the new key does not jump.");
            Assert.False(Jumps(game, KeyNames.Space));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Badges_and_the_how_to_play_card_follow_a_rebind_a_swap_is_told_and_esc_is_refused()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        game.Frames(2);
        // The button and the card are looked up once, before any rebind, so the later assertions
        // show that these same objects change their keys while in use.
        var pickUp = game.Find("PickUpButton").GetComponent<Button>()!;
        var card = game.Find("HowToPlay").GetComponent<HowToPlayCard>()!;
        Assert.Equal("E", pickUp.HotKey);

        ControlsPage.Open();
        game.Frames(1);
        var page = ControlsPage.Live!;
        Click(game, "Bind" + KeyBindings.Interact);
        Tap(game, "G");
        Assert.Equal("G", pickUp.HotKey);
        Assert.Equal("G", game.Find("UnpackButton").GetComponent<Button>()!.HotKey);
        Assert.Equal("G", card.keys[3].Value);
        Assert.Contains("G", card.lines.Concat(card.keys).Select(t => t.Value));

        // Jump onto G: "use" takes Space in exchange, and the page says so.
        Click(game, "Bind" + KeyBindings.Jump);
        Tap(game, "G");
        // At this point "use" is on G and Jump on Space. Jump takes G, so "use" receives Space,
        // the key Jump has just given up.
        Assert.Equal("“Jump” is now on G. “Use / pick up / unpack” moved to Space.", page.MessageText);
        Assert.Equal(KeyNames.Space, pickUp.HotKey);

        // Esc cancels the wait and stays the pause menu's; the page stays open.
        Click(game, "Bind" + KeyBindings.Throw);
        Tap(game, KeyNames.Escape);
        Assert.Null(page.Listening);
        Assert.True(page.Shown);
        Assert.Equal(ControlsTexts.EscReserved(0), page.MessageText);
        Assert.Equal("T", KeyBindings.KeyOf(KeyBindings.Throw));

        // The on-screen stance button names its key too.
        KeyBindings.Rebind(KeyBindings.Crouch, "N");
        game.Frames(1);
        Assert.Equal("Crouch N", game.Find("CrouchButton").GetComponentInChildren<Text>()!.Value);

        Click(game, "ControlsReset");
        Assert.Equal("E", pickUp.HotKey);
        Assert.Equal(KeyNames.Space, KeyBindings.KeyOf(KeyBindings.Jump));
        Assert.Equal(ControlsTexts.WasReset(0), page.MessageText);
        Assert.Equal("Crouch C", game.Find("CrouchButton").GetComponentInChildren<Text>()!.Value);
        Assert.True(game.Host.Ui.HotKeysEnabled);

        Tap(game, KeyNames.Escape);
        Assert.False(page.Shown, "Esc closes the page when it is not waiting for a key.");
    }

    [Fact]
    public void A_damaged_saved_value_starts_on_the_default_keys_with_a_toast()
    {
        using var game = new GameTestHost(start: false);
        // The host is made with start: false so that this JSON, cut off after the colon, is
        // already in the store when the game starts and loads its bindings.
        game.Store.Save(KeyBindings.SaveKey, "{\"Jump\": ");
        CornerStoreGame.Start(game.Host);
        game.EnterStore();
        game.Frames(3);
        var toasts = GlobalVariables.GlobalVariablesG!.notificationHandler.notifyContent.GetComponentsInChildren<Text>(true).Select(t => t.Value);
        Assert.Contains(ControlsTexts.BindingsDamaged(0), toasts);
        Assert.Equal(KeyNames.Space, KeyBindings.KeyOf(KeyBindings.Jump));
    }

    [Fact]
    public void The_pad_moves_between_the_pages_rows_a_picks_one_and_b_backs_out_one_step_at_a_time()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        game.Frames(2);
        ControlsPage.Open();
        game.Frames(1);
        var page = ControlsPage.Live!;
        var input = game.Host.Input;

        // Like Tap, gives the pad one frame with the button down and one with none, so two equal
        // calls in a row count as two presses.
        void Pad(PadButtons b)
        {
            input.Pad = GamePadFrame.With(b);
            game.Frames(1);
            input.Pad = GamePadFrame.With(PadButtons.None);
            game.Frames(1);
        }

        Pad(PadButtons.DPadDown);
        var first = game.Host.Ui.NavFocus;
        Assert.NotNull(first);
        Pad(PadButtons.DPadDown);
        Assert.NotSame(first, game.Host.Ui.NavFocus);
        // Single throws if the focus is on a button that belongs to no row, so this also proves
        // that the second step down landed on a bindable action.
        var row = page.rows.Single(r => r.Button == game.Host.Ui.NavFocus);

        Pad(PadButtons.A);
        Assert.Equal(row.Action, page.Listening);
        Pad(PadButtons.B);
        Assert.Null(page.Listening);
        Assert.True(page.Shown, "B first stops the wait for a key.");
        Pad(PadButtons.B);
        Assert.False(page.Shown, "B again closes the page.");
        Assert.False(game.Host.Ui.ModalOpen);
    }
}
