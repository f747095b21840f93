/*
 * Tests the KeyBindings table without starting the game: hosts are created with start: false, and
 * the tests call Rebind, Format and ResetToDefaults directly. A rebind returns an outcome that
 * either lists the other actions it moved or gives the reason for a refusal, and the tests compare
 * it with what KeyOf reports afterwards. Saved values are checked by writing to the store and
 * restarting, since the bindings are loaded when a host comes up. LoadProblem then holds the
 * message for the player, or null if the load went well.
 */
using CornerStore.Game.Settings;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Input;

namespace CornerStore.Game.Tests.Settings;

/// <summary>The key bindings: the conflict rule, the keys that cannot be taken, and what the save keeps.</summary>
public class KeyBindingTests
{
    /// <summary>
    /// Turns the moved actions into one string for the test data: "Interact=Space" for a swap,
    /// "Jump=" for an action left without a key, and an empty string when nothing moved.
    /// </summary>
    private static string Moves(RebindOutcome o) => string.Join(";", o.Moved.Select(m => m.Id + "=" + m.NewKey));

    [Theory]
    // Another action on the key takes this one's old key...
    [InlineData(KeyBindings.Jump, "E", "Interact=Space")]
    [InlineData(KeyBindings.Interact, "f", "FillShelf=E")]
    // ...unless that would clash again: jumping on F would also place furniture, so jumping goes without a key.
    [InlineData(KeyBindings.FillShelf, KeyNames.Space, "Jump=")]
    // Actions that never fire together keep sharing.
    [InlineData(KeyBindings.Place, "E", "")]
    [InlineData(KeyBindings.Throw, "Y", "")]
    public void A_key_taken_from_another_action_swaps_or_leaves_it_without_one(string action, string key, string moved)
    {
        using var game = new GameTestHost(start: false);
        var outcome = KeyBindings.Rebind(action, key);
        Assert.True(outcome.Done);
        Assert.Equal(moved, Moves(outcome));
        // Compared in upper case because one case passes "f" in lower case, which must still be
        // recognised as the F key.
        Assert.Equal(key.ToUpperInvariant(), KeyBindings.KeyOf(action).ToUpperInvariant());
        // The outcome is only a report, so each move it lists is checked against the table itself.
        foreach (var (id, newKey) in outcome.Moved) Assert.Equal(newKey, KeyBindings.KeyOf(id));

        // No two actions that can fire together share a key afterwards.
        foreach (var a in KeyBindings.Actions)
            foreach (var b in KeyBindings.Actions)
                if (a != b && a.Overlaps(b) && KeyBindings.KeyOf(a.Id).Length > 0)
                    Assert.NotEqual(KeyBindings.KeyOf(a.Id), KeyBindings.KeyOf(b.Id));
    }

    /// <summary>
    /// A fixed key belongs to an action for good, and the refusal names that action: the up arrow
    /// to MoveForward, the right shift to Run. Reserved and unbindable keys have no owner, so null
    /// is expected there. Esc is refused in lower case too.
    /// </summary>
    [Theory]
    [InlineData(KeyNames.Escape, RebindRefusal.Reserved, null)]
    [InlineData("escape", RebindRefusal.Reserved, null)]
    [InlineData(KeyNames.Up, RebindRefusal.FixedKey, KeyBindings.MoveForward)]
    [InlineData(KeyNames.RightShift, RebindRefusal.FixedKey, KeyBindings.Run)]
    [InlineData("F9", RebindRefusal.NotBindable, null)]
    [InlineData("Mouse0", RebindRefusal.NotBindable, null)]
    public void Esc_and_the_fixed_keys_cannot_be_bound(string key, RebindRefusal why, string? owner)
    {
        using var game = new GameTestHost(start: false);
        var outcome = KeyBindings.Rebind(KeyBindings.Jump, key);
        Assert.False(outcome.Done);
        Assert.Equal(why, outcome.Refusal);
        Assert.Equal(owner, outcome.FixedKeyOwner);
        Assert.Equal(KeyNames.Space, KeyBindings.KeyOf(KeyBindings.Jump));
        // A refused rebind must not write anything, so the save key does not even exist.
        Assert.False(game.Store.KeyExists(KeyBindings.SaveKey));
    }

    [Fact]
    public void A_rebind_is_saved_at_once_kept_over_a_restart_and_reset_to_defaults_removes_it()
    {
        var game = new GameTestHost(start: false);
        try
        {
            KeyBindings.Rebind(KeyBindings.Jump, "J");
            // Read through a fresh store and not through game.Store, so the value must have been
            // written out at once. Only the changed action is in it; those on their default keys
            // are left out.
            Assert.True(game.FreshStore().TryLoad(KeyBindings.SaveKey, out string json));
            Assert.Equal("{\"Jump\":\"J\"}", json);
            // A swap is two entries that only fit together.
            KeyBindings.Rebind(KeyBindings.Interact, "J");
            KeyBindings.Rebind(KeyBindings.Eraser, KeyNames.PageDown);

            game = game.Restart(start: false);
            // Jump was on J when Interact, then on E, took that key, so the swap gave E to Jump.
            // Both entries have to survive the load together, as E alone would clash with
            // Interact's default.
            Assert.Equal("E", KeyBindings.KeyOf(KeyBindings.Jump));
            Assert.Equal("J", KeyBindings.KeyOf(KeyBindings.Interact));
            Assert.Equal(KeyNames.PageDown, KeyBindings.KeyOf(KeyBindings.Eraser));
            Assert.Null(KeyBindings.LoadProblem);

            KeyBindings.ResetToDefaults();
            Assert.Equal(KeyNames.Space, KeyBindings.KeyOf(KeyBindings.Jump));
            Assert.False(game.FreshStore().KeyExists(KeyBindings.SaveKey));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[\"Jump\",\"J\"]")]
    [InlineData("   ")]
    [InlineData(null)]
    public void A_damaged_value_means_the_default_keys_and_a_message(string? stored)
    {
        using var game = new GameTestHost(start: false);
        // The null case stands for a value of the wrong type: a number is stored where the
        // bindings expect a string. The others are broken JSON, an array instead of an object, and
        // blank text.
        if (stored is null) game.Store.Save(KeyBindings.SaveKey, 42);
        else game.Store.Save(KeyBindings.SaveKey, stored);
        using var again = game.Restart(start: false);
        Assert.Equal(KeyNames.Space, KeyBindings.KeyOf(KeyBindings.Jump));
        Assert.All(KeyBindings.Actions, a => Assert.True(KeyBindings.IsDefault(a.Id)));
        Assert.Equal(ControlsTexts.BindingsDamaged(0), KeyBindings.LoadProblem?.Invoke(0));
    }

    [Fact]
    public void Unusable_entries_are_dropped_one_by_one_and_a_missing_value_is_simply_the_defaults()
    {
        using var game = new GameTestHost(start: false);
        Assert.Equal("E", KeyBindings.KeyOf(KeyBindings.Interact));
        Assert.Null(KeyBindings.LoadProblem);

        // One entry for each outcome: Jump on J is kept, the unknown action is ignored, Interact
        // falls back to E because Escape is reserved, and Throw falls back to T because Jump
        // already holds J. The empty key for Crouch is valid and means the action has no key.
        game.Store.Save(KeyBindings.SaveKey, "{\"Jump\":\"J\",\"NoSuchAction\":\"K\",\"Interact\":\"Escape\",\"Throw\":\"J\",\"Crouch\":\"\"}");
        using var again = game.Restart(start: false);
        Assert.Equal("J", KeyBindings.KeyOf(KeyBindings.Jump));
        Assert.Equal("E", KeyBindings.KeyOf(KeyBindings.Interact));
        Assert.Equal("T", KeyBindings.KeyOf(KeyBindings.Throw));
        Assert.Equal("", KeyBindings.KeyOf(KeyBindings.Crouch));
        Assert.Equal(ControlsTexts.SomeBindingsReset(0), KeyBindings.LoadProblem?.Invoke(0));
    }

    [Fact]
    public void Texts_that_name_keys_follow_the_bindings()
    {
        using var game = new GameTestHost(start: false);
        Assert.Equal("W A S D", KeyBindings.Format("{MoveForward} {MoveLeft} {MoveBack} {MoveRight}"));
        KeyBindings.Rebind(KeyBindings.Run, "R");
        KeyBindings.Rebind(KeyBindings.Crouch, KeyNames.LeftAlt);
        // A known action in braces becomes the name of its key, here the short "Alt" for the left
        // Alt key. An unknown name such as {Nope} stays in the text as written.
        Assert.Equal("Walk; R toggles running, Alt crouches {Nope}", KeyBindings.Format("Walk; {Run} toggles running, {Crouch} crouches {Nope}"));
        Assert.Contains("R toggles", CornerStore.Game.Core.HowToPlayTexts.Text(0, 0));
    }
}
