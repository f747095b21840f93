/*
 * Drives a lone Door with key presses in a bare host, and the shop's open sign through aiming and
 * the Interact button in the full store. The door test builds its own door and label and steps the
 * host by hand. The sign test turns the player's view onto the sign, then compares the button's
 * label before and after one press.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Player;
using CornerStore.Game.Tests.Loop;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Customers;

public class DoorTests
{
    [Fact]
    public void In_its_volume_E_swings_the_door_open_and_shut_and_the_label_says_what_E_does()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 1 });
        host.MakeCurrent();
        var go = new GameObject("Door");
        var label = new GameObject("Label").AddComponent<Text>();
        var door = go.AddComponent<Door>();
        door.txt = label;
        host.StepFrames(1);

        host.Input.PressKey("E");
        host.StepFrames(1);
        Assert.False(door.open_);

        // The same key press did nothing while trig was false; it is set by hand because no player
        // walks into the door's volume here.
        door.trig = true;
        host.Input.PressKey("E");
        host.StepFrames(1);
        Assert.True(door.open_);
        Assert.Equal("Close E", label.Value);
        // The state and label change within a frame but the swing takes time, so the angle is read
        // only after four seconds.
        host.StepSeconds(4);
        Assert.Equal(85f, MathUtil.ToEulerDegrees(go.Transform.LocalRotation).Y, 0);

        host.Input.PressKey("E");
        host.StepFrames(1);
        Assert.False(door.open_);
        Assert.Equal("Open E", label.Value);
        host.StepSeconds(4);
        // Wrapped so that a reading close to a full turn also counts as shut.
        Assert.Equal(0f, MathUtil.WrapAngle(MathUtil.ToEulerDegrees(go.Transform.LocalRotation).Y), 0);
    }

    [Fact]
    public void Aimed_at_the_door_sign_the_button_says_it_opens_or_closes_the_shop()
    {
        using var v = new StoreVisit(new GameTestHost());
        var sign = GameObject.Find(InteractObject.OpenSignName)!;
        v.LookAt(StoreVisit.CenterOf(sign));
        Assert.True(StoreVisit.Shown(v.G.Interact), "Aiming at the sign offers nothing.");
        Assert.Equal("Open the shop", v.G.InteractButton.Label!.Value);
        v.Press(v.G.InteractButton);
        v.Frames(2);
        Assert.True(ShopVariable.ShopGlobal!.Open);
        Assert.Equal("Close the shop", v.G.InteractButton.Label!.Value);
    }
}
