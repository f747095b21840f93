/*
 * Tests how an Activator swaps the colliders of a shelf when GlobalVariables raises its two static
 * collider events. The Unit helper builds a shelf with a body collider and two child bars; each
 * test creates its own host first, builds the shelf, runs one frame, raises events and reads the
 * Enabled flags. Since the events are static, no hub object is needed to reach the shelf.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using Activator = CornerStore.Game.Core.Activator;

namespace CornerStore.Game.Tests.Core;

/// <summary>Shelf bars are targetable while a box is carried; the body is, otherwise.</summary>
public class ActivatorTests
{
    private static (Activator Unit, BoxCollider Body, BoxCollider[] Bars) Unit(bool delay, bool multiple = false)
    {
        var go = new GameObject("Shelf");
        var body = go.AddComponent<BoxCollider>();
        var bars = new[] { new GameObject("Bar0", go.Transform).AddComponent<BoxCollider>(), new GameObject("Bar1", go.Transform).AddComponent<BoxCollider>() };
        var unit = go.AddComponent<Activator>();
        unit.shelfColliders = bars;
        unit.Delay = delay;
        unit.MultipleBox = multiple;
        // The body doubles as the only entry of multipleCollider, so the same assertions on it
        // serve both kinds of unit.
        if (multiple) unit.multipleCollider = [body];
        return (unit, body, bars);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Picking_up_opens_the_bars_and_putting_down_brings_the_body_back(bool delay, bool multiple)
    {
        using var game = new GameTestHost(start: false);
        var (_, body, bars) = Unit(delay, multiple);
        game.Frames(1);

        GlobalVariables.ActivateColliders();
        Assert.All(bars, b => Assert.True(b.Enabled));
        Assert.False(body.Enabled);

        GlobalVariables.DeactivateColliders();
        game.Frames(1);
        Assert.All(bars, b => Assert.False(b.Enabled));
        // Without a delay the body is back after one frame; with one it is still off here and must
        // return within the next 1.05 seconds.
        Assert.Equal(!delay, body.Enabled);
        game.Seconds(1.05f);
        Assert.True(body.Enabled);
    }

    [Fact]
    public void With_the_eraser_the_bars_and_the_body_are_both_targetable()
    {
        using var game = new GameTestHost(start: false);
        var (_, body, bars) = Unit(delay: false);
        game.Frames(1);
        InventoryHandler.currentInventoryItem = "Eraser";

        // Putting down normally switches the bars off, but the Eraser, made the current item
        // beforehand, keeps them on beside the body.
        GlobalVariables.DeactivateColliders();
        game.Frames(1);

        Assert.All(bars, b => Assert.True(b.Enabled));
        Assert.True(body.Enabled);
    }

    [Fact]
    public void A_disabled_unit_stops_listening()
    {
        using var game = new GameTestHost(start: false);
        var (unit, body, _) = Unit(delay: false);
        game.Frames(1);
        unit.GameObject.SetActive(false);

        GlobalVariables.ActivateColliders();

        // A listening unit would have switched its body off, so a body still on shows that the
        // event did not arrive.
        Assert.True(body.Enabled);
    }

    [Fact]
    public void Picking_up_again_during_the_delay_keeps_the_body_off()
    {
        using var game = new GameTestHost(start: false);
        var (_, body, _) = Unit(delay: true);
        game.Frames(1);
        GlobalVariables.DeactivateColliders();
        game.Seconds(0.5f);
        GlobalVariables.ActivateColliders();
        // This ends 1.5 seconds after the put-down, past the point where the delayed return would
        // have switched the body on.
        game.Seconds(1);
        Assert.False(body.Enabled);
    }
}
