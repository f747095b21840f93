/*
 * Checks what the player is offered depending on what the aim ray meets and what is in hand. A
 * test builds a PlayerTestScene, turns the player with LookAt and runs frames, after which
 * Raycasting's static fields, the prompts and the button listeners should match the target.
 * Listener counts matter as much as visibility: one listener means a click acts once, and zero
 * means a withdrawn offer leaves nothing behind. Things a test needs beyond the standard scene are
 * added in the callback passed to the constructor or directly afterwards.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Staff;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Player;

public class AimTests
{
    /// <summary>
    /// Turns the player to the target and lets frames pass, because the ray and the prompts are
    /// brought up to date by frames and not by LookAt itself.
    /// </summary>
    private static void Aim(PlayerTestScene s, Component target, int frames = 2)
    {
        s.LookAt(target);
        s.Frames(frames);
    }

    /// <summary>
    /// Goes through the real button instead of setting state, so prompts and listeners end up as in
    /// play. The asserts make a failed pick-up show here and not in the caller's later checks.
    /// </summary>
    private static BoxDataHolder PickUpBox(PlayerTestScene s, string product = PlayerTestScene.Product)
    {
        var box = s.Deliver(product);
        Aim(s, box);
        Assert.True(s.G.pickupButton.Click());
        s.Frames(1);
        Assert.True(s.G.holdingBox);
        return box;
    }

    [Fact]
    public void Aiming_at_a_box_shows_its_panel_and_offers_the_pick_up()
    {
        using var s = new PlayerTestScene();
        var box = s.Deliver();
        // The box is already there, so its presence alone must not bring the offer.
        Assert.False(PlayerTestScene.Shown(s.G.pickUp));
        Aim(s, box, 3);
        Assert.True(PlayerTestScene.Shown(s.G.pickUp));
        Assert.True(PlayerTestScene.Shown(s.G.dataObject));
        var panel = s.G.dataObject.GetComponent<SetTextData>()!;
        Assert.Equal(PlayerTestScene.Product, panel.ItemName.Value);
        Assert.NotNull(panel.icoSprite.Picture);
        Assert.Equal("x8", panel.countText!.Value);
        Assert.Same(box, Raycasting.boxDataHolder);
        // Three frames have passed on the same box; binding anew in each without removing the old
        // listener would give more than one here.
        Assert.Equal(1, s.G.pickupButton.OnClick.ListenerCount);

        // Looking away takes the offer back.
        s.LookAt(new Vector3(0, 1.6f, -10));
        s.Frames(2);
        Assert.False(PlayerTestScene.Shown(s.G.pickUp));
        Assert.False(PlayerTestScene.Shown(s.G.dataObject));
        Assert.Null(Raycasting.boxDataHolder);
        Assert.Equal(0, s.G.pickupButton.OnClick.ListenerCount);
    }

    /// <summary>
    /// The distances lie half a unit or more to either side of the limits: 4.5 and 5.5 around 5, 9
    /// and 10.5 around 10.
    /// </summary>
    [Theory]
    [InlineData(4.5f, false, true)]
    [InlineData(5.5f, false, false)]
    [InlineData(9f, true, true)]
    [InlineData(10.5f, true, false)]
    public void The_aim_reaches_5_units_and_10_in_placement_mode(float distance, bool placing, bool hit)
    {
        GameObject target = null!;
        using var s = new PlayerTestScene(t =>
        {
            var eye = new Vector3(0, PlayerBuilderEye, 0);
            // The target is 0.1 deep, so its near face is 0.05 before its centre. For 4.5 the
            // centre is at 4.55 and the face exactly 4.5 from the eye.
            target = PlayerTestScene.Static("Target", eye + new Vector3(0, 0, -(distance + 0.05f)), new Vector3(0.5f, 0.5f, 0.1f), 6);
        });
        s.G.buildingPlaceMode = placing;
        // No LookAt is needed, as the target stands straight ahead of the player's starting view.
        s.Frames(2);
        Assert.Equal(placing ? Raycasting.PlacementRayLength : Raycasting.RayLength, s.Player.Aim.distanceRay);
        // A ray that stops at some other object counts as a miss here, not as a hit.
        Assert.Equal(hit, Raycasting.hit.HasHit && Raycasting.hit.GameObject == target);
    }

    /// <summary>
    /// Taken from the builder so that the target stays level with the eye if the height changes.
    /// </summary>
    private const float PlayerBuilderEye = Content.Scenes.PlayerBuilder.EyeHeight;

    [Fact]
    public void Sweeping_from_one_bar_to_the_next_while_carrying_shows_the_second_bars_prompt_only()
    {
        using var s = new PlayerTestScene();
        PickUpBox(s);
        Aim(s, s.LeftBar);
        Assert.True(s.LeftBar.promptChildren!.ActiveSelf);
        Assert.True(PlayerTestScene.Shown(s.G.Fill));
        Assert.True(PlayerTestScene.Shown(s.G.RetrieveObject));

        // The aim moves straight over, with no look into empty space between, so the change of bar
        // itself has to clear the first prompt.
        Aim(s, s.RightBar);
        Assert.False(s.LeftBar.promptChildren!.ActiveSelf);
        Assert.True(s.RightBar.promptChildren!.ActiveSelf);
        Assert.Same(s.RightBar, s.Player.Aim.lastHitShelfData);
        Assert.Same(s.RightBar, s.RightBar.promptChildren.GetComponent<SetClick>()!.shelfData);
        // Still one listener: if the first bar's had stayed, a single click would act on both
        // bars.
        Assert.Equal(1, s.G.FillButton.OnClick.ListenerCount);
        Assert.Equal(1, s.G.RetrieveButton.OnClick.ListenerCount);

        // The buttons act on the second bar: a stocker on it refuses the fill.
        s.RightBar.stockerUse = true;
        // Click gives true although the fill is refused: the button works, and the refusal comes
        // from the handler as a toast.
        Assert.True(s.G.FillButton.Click());
        Assert.Contains(SetClick.EmployeeBusyText, s.Toasts());

        s.LookAt(new Vector3(0, 1.6f, -10));
        s.Frames(2);
        Assert.False(s.RightBar.promptChildren.ActiveSelf);
        Assert.False(PlayerTestScene.Shown(s.G.Fill));
        Assert.True(PlayerTestScene.Shown(s.G.drop), "A carried box can still be put down.");
    }

    [Fact]
    public void The_eraser_aimed_at_a_bar_while_the_shop_is_open_only_disables_the_eraser_button()
    {
        using var s = new PlayerTestScene();
        Assert.True(s.G.EraserButton.Click());
        Assert.True(InventoryHandler.HoldingEraser);
        s.Shop.Open = true;
        s.LookAt(s.LeftBar);
        // Switched on by hand as a probe: later steps of the aim would hide it, so it stays on
        // only if they are skipped.
        s.G.Move_.SetActive(true);
        s.Frames(1);
        Assert.False(s.G.EraserButton.Interactable);
        Assert.False(s.LeftBar.promptErase!.ActiveSelf);
        Assert.False(PlayerTestScene.Shown(s.G.EraseShelf));
        Assert.True(s.G.Move_.ActiveSelf, "Nothing after the eraser check runs in that frame.");

        s.Shop.Open = false;
        // The aim hasn't moved, so a single frame is enough to restore the button and bring the
        // prompt.
        s.Frames(1);
        Assert.True(s.G.EraserButton.Interactable, "Closing the shop gives the eraser back.");
        Assert.True(s.LeftBar.promptErase.ActiveSelf);
        Assert.True(PlayerTestScene.Shown(s.G.EraseShelf));
        Assert.Equal(1, s.G.eraseShelfButton.OnClick.ListenerCount);

        // A stocker on the bar refuses the erase.
        s.LeftBar.stockerUse = true;
        Assert.True(s.G.eraseShelfButton.Click());
        Assert.Contains(SetClick.EmployeeBusyText, s.Toasts());

        // The empty hand puts the eraser away and the prompt goes with the next frame.
        s.Hud.GameObject.Transform.FindDeep("EmptyHandButton")!.GameObject.GetComponent<Button>()!.Click();
        s.Frames(1);
        Assert.False(InventoryHandler.holdingSomething);
        Assert.False(s.LeftBar.promptErase.ActiveSelf);
        Assert.False(PlayerTestScene.Shown(s.G.EraseShelf));
    }

    [Fact]
    public void A_price_tag_offers_its_price_change_while_carrying_and_the_stock_tag_only_with_a_stocker()
    {
        GameObject tag = null!;
        using var s = new PlayerTestScene(t =>
        {
            tag = PlayerTestScene.Static("PriceTag", new Vector3(-1.5f, 1.0f, -2), new Vector3(0.2f, 0.1f, 0.05f), 13);
            tag.AddComponent<ChangeItemPrice>();
        });
        PickUpBox(s);
        s.LookAt(tag.Transform.Position);
        s.Frames(2);
        Assert.True(PlayerTestScene.Shown(s.G.ChangePrice));
        Assert.False(PlayerTestScene.Shown(s.G.restockerTag));
        // The box in hand must not add its own offers, or the moving of furniture, to those of the
        // tag.
        Assert.False(PlayerTestScene.Shown(s.G.pickUp));
        Assert.False(PlayerTestScene.Shown(s.G.Move_));
        Assert.Equal(1, s.G.ChangePriceButton.OnClick.ListenerCount);

        // One frame without aiming again: the list of stockers is looked at while the aim rests on
        // the tag, not just when it arrives.
        s.Shop.CurrentStockers.Add(new GameObject("Stocker").AddComponent<StockerAI>());
        s.Frames(1);
        Assert.True(PlayerTestScene.Shown(s.G.restockerTag));
    }

    [Fact]
    public void A_furniture_box_offers_unpack_only_with_free_hands()
    {
        using var s = new PlayerTestScene();
        var big = s.Spawner.SpawnCustomBigBox(BoxTemplates.FurnitureBox("Shelf-Single"))!;
        // Time passes before aiming, because LookAt uses the place where the box is at that
        // moment.
        s.Seconds(1);
        Aim(s, big);
        Assert.True(PlayerTestScene.Shown(s.G.Unpack));
        Assert.Equal(1, s.G.UnpackButton.OnClick.ListenerCount);

        // The eraser now fills the hand, and the offer must go although the aim is still on the
        // box.
        s.G.EraserButton.Click();
        s.Frames(1);
        Assert.False(PlayerTestScene.Shown(s.G.Unpack));
        Assert.Equal(0, s.G.UnpackButton.OnClick.ListenerCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Looking_into_empty_space_and_back_at_the_same_bar_offers_it_again(bool carrying)
    {
        using var s = new PlayerTestScene();
        if (carrying) PickUpBox(s);
        else Assert.True(s.G.EraserButton.Click());
        var prompt = carrying ? s.LeftBar.promptChildren! : s.LeftBar.promptErase!;
        var offer = carrying ? new[] { s.G.Fill, s.G.RetrieveObject } : new[] { s.G.EraseShelf, s.G.eraseAllShelfButton.GameObject };
        // Prompt, offers and buttons are picked as a set: fill and retrieve for a carried box, the
        // two erase actions for the eraser.
        var bound = carrying ? new[] { s.G.FillButton, s.G.RetrieveButton } : new[] { s.G.eraseShelfButton, s.G.eraseAllShelfButton };

        // The second round is the real test: if the aim still remembered the bar after the empty
        // look, it would see no change and offer nothing.
        for (var round = 0; round < 2; round++)
        {
            Aim(s, s.LeftBar);
            Assert.True(prompt.ActiveSelf, $"round {round}: no prompt on the bar");
            Assert.All(offer, o => Assert.True(PlayerTestScene.Shown(o), $"round {round}: {o.Name} is not offered"));
            // Also holds in round two, so the first round's listeners must have been removed.
            Assert.All(bound, b => Assert.Equal(1, b.OnClick.ListenerCount));

            s.LookAt(new Vector3(0, 1.6f, -10));
            s.Frames(2);
            // Makes sure that the ray truly met nothing, since another object in the way would
            // test a different case.
            Assert.False(Raycasting.hit.HasHit);
            Assert.False(prompt.ActiveSelf);
            Assert.All(offer, o => Assert.False(PlayerTestScene.Shown(o)));
        }
    }

    [Fact]
    public void A_sign_shows_the_edit_button_on_screen()
    {
        GameObject sign = null!;
        using var s = new PlayerTestScene(t =>
        {
            sign = PlayerTestScene.Static("Sign", new Vector3(1.5f, 1.2f, -2), new Vector3(0.6f, 0.4f, 0.05f), 27);
            sign.AddComponent<DecorationHandler>();
        });
        // No design panel in the scene: nothing to offer.
        Aim(s, sign.GetComponent<DecorationHandler>()!);
        Assert.False(PlayerTestScene.Shown(s.G.DesignButton.GameObject));
        // The panel only has to exist; it is inactive here and the button is offered all the same.
        s.G.AdvertHUD = new GameObject("AdvertHUD", null, active: false);
        s.Frames(2);
        Assert.True(PlayerTestScene.Shown(s.G.DesignButton.GameObject));
        Assert.True(s.G.DesignButton.IsInteractableInHierarchy);
        Assert.Equal(1, s.G.DesignButton.OnClick.ListenerCount);

        s.LookAt(new Vector3(0, 1.6f, -10));
        s.Frames(2);
        // After the empty look the aim goes on to a bar, so the edit button must stay away on
        // another target too.
        Aim(s, s.LeftBar);
        Assert.False(PlayerTestScene.Shown(s.G.Design));
    }
}
