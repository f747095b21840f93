/*
 * Checks that the desktop's input tables agree with the names and button flags the game uses.
 * Keyboard names are compared with the game's bindings, and a hand-built pad state is converted
 * and read back, so no device is needed.
 */
using CornerStore.Desktop.Input;
using CornerStore.Game.Settings;
using CornerStore.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace CornerStore.Desktop.Tests.Options;

public class KeyTableTests
{
    [Fact]
    public void Every_key_an_action_can_use_is_reported_by_the_keyboard()
    {
        // Names match regardless of case here, while the theory below compares them exactly.
        var names = InputMapper.KeyTable.Select(k => k.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var key in KeyBindings.BindableKeys) Assert.Contains(key, names);
        foreach (var a in KeyBindings.Actions)
        {
            Assert.Contains(a.DefaultKey, names);
            foreach (var k in a.AlsoKeys) Assert.Contains(k, names);
        }
        Assert.Contains(KeyNames.Escape, names);
    }

    /// <summary>
    /// The number row's 7 and the keypad's 7 share one name, so a binding to "7" answers to both.
    /// </summary>
    [Theory]
    [InlineData(Keys.LeftControl, KeyNames.LeftCtrl)]
    [InlineData(Keys.NumPad7, "7")]
    [InlineData(Keys.D7, "7")]
    [InlineData(Keys.LeftShift, KeyNames.LeftShift)]
    public void Keys_are_reported_under_their_names(Keys key, string name)
    {
        Assert.Contains(InputMapper.KeyTable, k => k.Name == name && k.Keys.Contains(key));
    }

    [Fact]
    public void A_pad_state_becomes_the_games_pad_frame()
    {
        // The right trigger at 0.9 must come out as a pressed button and the left at 0 must not;
        // the stick's Y of -1 must keep its sign.
        var state = new GamePadState(new GamePadThumbSticks(new Vector2(0.5f, -1), Vector2.Zero), new GamePadTriggers(0, 0.9f),
            new GamePadButtons(Buttons.A | Buttons.DPadUp), default);
        var frame = GamePadReader.Convert(state);
        Assert.True(frame.Connected);
        Assert.True(frame.IsDown(PadButtons.A | PadButtons.DPadUp | PadButtons.RightTrigger));
        Assert.False(frame.IsDown(PadButtons.LeftTrigger));
        Assert.Equal(new System.Numerics.Vector2(0.5f, -1), frame.LeftStick);
        Assert.False(GamePadReader.Convert(GamePadState.Default).Connected);
    }
}
