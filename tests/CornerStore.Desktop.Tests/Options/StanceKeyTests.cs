/*
 * Searches InputMapper.StanceKeys for one entry holding both the button name PlayerController
 * reads and the given key, so a name or key changed on one side alone fails here.
 */
using CornerStore.Desktop.Input;
using CornerStore.Game.Player;
using Microsoft.Xna.Framework.Input;

namespace CornerStore.Desktop.Tests.Options;

public class StanceKeyTests
{
    [Theory]
    [InlineData(Keys.C, PlayerController.CrouchButton)]
    [InlineData(Keys.LeftControl, PlayerController.CrouchButton)]
    [InlineData(Keys.RightControl, PlayerController.CrouchButton)]
    [InlineData(Keys.V, PlayerController.ProneButton)]
    public void Stance_keys_deliver_the_buttons_the_player_reads(Keys key, string button)
    {
        Assert.Contains(InputMapper.StanceKeys, k => k.Name == button && k.Keys.Contains(key));
    }
}
