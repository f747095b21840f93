/*
 * Opens blocking panels in a complete store visit and checks what still reaches the player and the
 * HUD while they are up. One test switches a named panel on by hand, feeds in walking, mouse and
 * key input, then closes it with the walk axis still held. The other lets a shelf fill bring up
 * the price dialog, turns the aim away, types a price and compares the offered actions with the
 * aim. Both set input on the host and then step frames, because input has an effect when the next
 * frame runs.
 */
using System.Numerics;
using CornerStore.Game.Content.Scenes.Hud;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Loop;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Player;

/// <summary>Panels that take clicks or typing hold the player while they are up, and the aim's offers match the aim afterwards.</summary>
public class ModalPanelTests
{
    private const string Cookies = "Butter Cookies";

    [Theory]
    [InlineData("PriceChangeUI")]
    [InlineData("DeveloperPanel")]
    [InlineData("LookSettings")]
    public void An_open_panel_stops_walking_and_looking_and_keeps_the_keys_for_itself(string panelName)
    {
        using var v = new StoreVisit(new GameTestHost());
        var input = v.Game.Host.Input;
        var panel = v.Game.Find(panelName);
        panel.SetActive(true);
        v.Frames(1);
        Assert.True(v.Game.Host.Ui.ModalOpen);

        // Both values are read after the panel is up, so the comparison below covers just the time
        // it is open.
        var at = v.Body.Position;
        var yaw = v.G.cameraController.v2_MouseInputs.X;
        input.SetAxis("Vertical", 1);
        for (var i = 0; i < 30; i++)
        {
            // The mouse reading is fed anew before each frame. Yaw is later compared exactly, so a
            // single reading getting through would fail the test.
            input.AddAxis("Mouse X", 4);
            v.Frames(1);
        }
        input.PressKey(ActionButtonsBuilder.EraserKey);
        input.PressKey(KeyNames.Space);
        v.Frames(2);
        Assert.True(new Vector2(v.Body.Position.X - at.X, v.Body.Position.Z - at.Z).Length() < 0.01f, "The player walked off.");
        Assert.Equal(yaw, v.G.cameraController.v2_MouseInputs.X);
        Assert.False(InventoryHandler.HoldingEraser, "A key behind the panel reached the HUD.");

        panel.SetActive(false);
        // The Vertical axis is still 1 here, so closing the panel has to bring walking back by
        // itself, without new input.
        v.Frames(20);
        input.SetAxis("Vertical", 0);
        Assert.False(v.Game.Host.Ui.ModalOpen);
        Assert.True(new Vector2(v.Body.Position.X - at.X, v.Body.Position.Z - at.Z).Length() > 0.1f, "Walking did not come back.");
    }

    [Fact]
    public void The_price_dialog_after_a_fill_takes_typing_at_once_and_leaves_no_fill_offer_where_the_aim_is_not_on_the_bar()
    {
        using var v = new StoreVisit(new GameTestHost());
        var input = v.Game.Host.Input;
        var box = GameObject.FindObjectsOfType<BoxDataHolder>().First(b => b.secretItemId == Cookies);
        StandAt(v, box.Transform.Position + new Vector3(-1.2f, 0, 0));
        v.LookAt(box.Transform.Position);
        v.Press(v.G.pickupButton);
        Assert.True(v.G.holdingBox);

        var shelf = GameObject.FindObjectsOfType<ShelfDataHolder>()
            .Single(h => Vector3.Distance(h.Transform.Position, StarterLayout.Pieces[3].Position) < 0.01f);
        var bar = shelf.shelfBars[2];
        StandAt(v, new Vector3(-1.6f, 0, 2.3f));
        v.LookAt(StoreVisit.CenterOf(bar.GameObject));
        v.Press(v.G.FillButton);
        Assert.True(v.Until(() => v.G.priceChangeUI.ActiveSelf, 900), "The price dialog never opened.");

        // The aim leaves the bar while the dialog is up.
        v.LookAt(v.Eye + new Vector3(0, 4, 0.1f));
        input.PressKey(PriceDialogBuilder.TypeKey);
        v.Frames(1);
        var field = v.Game.Find("PriceInput").GetComponent<InputField>()!;
        Assert.True(field.IsFocused, "The price field should take the keyboard as it shows.");
        input.TypedText = "2.75";
        v.Frames(1);
        Assert.Equal("2.75", field.Text);
        input.PressKey(KeyNames.Enter);
        v.Frames(1);
        Assert.False(v.G.priceChangeUI.ActiveSelf);
        Assert.Equal(2.75f, bar.UniversalPrice);
        // The fill can outlast the dialog, so the offers are judged after all three flags have
        // dropped and a few more frames have refreshed the prompts.
        Assert.True(v.Until(() => !v.G.moveProgress && !v.G.itemLerp && !bar.playerUse, 900));
        v.Frames(3);

        Assert.False(StoreVisit.Shown(v.G.Fill), "Fill shelf is offered with the aim off the bar.");
        Assert.False(StoreVisit.Shown(v.G.RetrieveObject), "Take back is offered with the aim off the bar.");
        Assert.False(bar.promptChildren!.ActiveSelf);

        v.LookAt(StoreVisit.CenterOf(bar.GameObject));
        Assert.True(StoreVisit.Shown(v.G.Fill));
        Assert.True(StoreVisit.Shown(v.G.RetrieveObject));
        // Exactly one listener must be left after the aim went away and came back; a second would
        // make one press run the fill handler twice.
        Assert.Equal(1, v.G.FillButton.OnClick.ListenerCount);
    }

    /// <summary>
    /// Height is dropped, so a caller can pass a point derived from a box that lies above the
    /// floor.
    /// </summary>
    private static void StandAt(StoreVisit v, Vector3 feet)
    {
        v.Body.Position = feet with { Y = 0 };
        v.Frames(2);
    }
}
