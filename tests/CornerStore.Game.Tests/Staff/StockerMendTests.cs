/*
 * Interrupts a stocker at different points of its job and checks that the bar, the box and the
 * shared lock are released, or that the job is still finished when it should be. Job builds the
 * store and returns as soon as the stocker has reserved the box, before it is carried; tests that
 * need it in hand wait further. AssertLetGo waits for the stocker to drop its references and then
 * checks the flags left on others. The caller owns the returned store and disposes it.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Staff;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Staff;

/// <summary>A stocker whose bar, box or spot goes away lets go of everything; no box is lost or left in its hands.</summary>
public class StockerMendTests
{
    private static (StockerStore S, ShelfData Bar, BoxDataHolder Box, StockerAI Stocker) Job(int units = 8)
    {
        var s = new StockerStore();
        var bar = s.EmptyBar(units > 8 ? ItemTypes.Groceries : null);
        var box = s.Box(bar.npcItemHeld, units, StockerStore.ShopFloor + new Vector3(-1.5f, 0, 0));
        var stocker = s.Hire();
        // Comparing with this very box makes sure that the stocker has taken the prepared job and
        // no other.
        Assert.True(s.Until(() => stocker.myBox == box, 10), $"no job taken; stage {stocker.Stage}");
        return (s, bar, box, stocker);
    }

    private static void AssertLetGo(StockerStore s, StockerAI stocker, ShelfData bar)
    {
        // The stocker clears these over several frames, so they are awaited together; the lock and
        // the bar's flag must be down by then.
        Assert.True(s.Until(() => stocker.myBox is null && stocker.myTargetShelf is null && !stocker.Carrying, 10), $"stage {stocker.Stage}");
        Assert.False(s.G.stockerProgress);
        Assert.False(bar.stockerUse);
    }

    [Fact]
    public void A_box_that_vanishes_before_it_is_picked_up_frees_the_bar_and_the_lock()
    {
        var (s, bar, box, stocker) = Job();
        using var _ = s;
        Assert.True(s.G.stockerProgress);
        GameObject.Destroy(box.GameObject);
        AssertLetGo(s, stocker, bar);
        Assert.Contains(bar, s.Shop.CurrentActiveShelfs);
        // The unit must not stay marked as in use, as it was reserved only for this job.
        Assert.False(bar.holder.currentlyNoDestroy);
    }

    [Fact]
    public void A_bar_whose_unit_is_being_sold_is_given_up_and_the_carried_box_is_put_down_in_the_shop()
    {
        var (s, bar, box, stocker) = Job();
        using var _ = s;
        Assert.True(s.Until(() => stocker.Carrying, 20));
        // Sets only the flag of a sale in progress; the unit itself remains, so the bar can still
        // be inspected afterwards.
        bar.holder.destroyProgress = true;
        AssertLetGo(s, stocker, bar);
        Assert.Null(box.Transform.Parent);
        Assert.False(box.NPCHolding);
        Assert.Contains(box, s.Shop.CurrentBoxInScene);
        Assert.Equal(8, box.activeOccupiedSlot);
        var saved = s.Game.Record.boxSlotDataSaveable[box.UniqueID];
        // The saved position must be where the box was put down, not where it was picked up. The
        // tolerance leaves room for it to settle.
        Assert.True(Vector3.Distance(box.Transform.Position, new Vector3(saved.position_x, saved.position_y, saved.position_z)) < 0.3f);
        s.Seconds(2);
        Assert.Equal(0, bar.ItemCurrentlyOccupy);
    }

    [Fact]
    public void A_reserved_box_stays_with_the_stocker_when_the_player_tries_to_take_it()
    {
        var (s, bar, box, stocker) = Job();
        using var _ = s;
        // The box is reserved but still on the floor, so the reservation alone has to stop the
        // player.
        box.PickUp();
        s.Game.Frames(2);
        Assert.False(box.heldbyPlayer);
        Assert.Contains("Wait till restocker finish!", s.Toasts());
        Assert.True(s.Until(() => bar.ItemCurrentlyOccupy == 8, 30), $"stage {stocker.Stage}");
    }

    [Fact]
    public void A_stocker_never_fills_a_bar_the_player_is_using_and_fills_it_once_the_player_is_done()
    {
        var (s, bar, box, stocker) = Job();
        using var _ = s;
        Assert.True(s.Until(() => stocker.Carrying, 20));
        bar.playerUse = true;
        // Longer than the delivery takes once the bar is free, so the empty bar shows real
        // waiting. The stocker keeps the box and shows a notice meanwhile.
        s.Seconds(15);
        Assert.Equal(0, bar.ItemCurrentlyOccupy);
        Assert.True(stocker.Carrying);
        Assert.Equal(StockerTexts.ShelfBusy(0), stocker.notifyText!.Value);
        bar.playerUse = false;
        Assert.True(s.Until(() => bar.ItemCurrentlyOccupy == 8, 10), $"stage {stocker.Stage}");
        Assert.Equal("", stocker.notifyText.Value);
    }

    [Fact]
    public void A_rack_sold_while_a_stocker_brings_a_box_to_it_leaves_the_box_on_the_floor()
    {
        // No bar is emptied here, so the box has no shelf to go to and the stocker heads for a
        // rack.
        using var s = new StockerStore();
        var product = s.G.itemData.itemDataList.First(r => r.ItemType == ItemTypes.General).ItemNameENG;
        var box = s.Box(product, 8, StockerStore.ShopFloor + new Vector3(-1.2f, 0, 0));
        var stocker = s.Hire();
        Assert.True(s.Until(() => stocker.Carrying && stocker.boxTriggerUse is not null, 30), $"stage {stocker.Stage}");
        var rack = stocker.boxTriggerUse!.GetComponentInParent<WarehouseHolder>()!;
        SaveGameData.Balance = 0;
        rack.DestroyShelf();
        Assert.True(s.Until(() => rack.IsDestroyed, 5));
        Assert.True(s.Until(() => stocker.myBox is null && !stocker.Carrying, 10), $"stage {stocker.Stage}");
        Assert.False(box.IsDestroyed);
        Assert.Null(box.Transform.Parent);
        Assert.False(box.NPCHolding);
        Assert.Contains(box, s.Shop.CurrentBoxInScene);
    }

    [Fact]
    public void A_box_in_hand_when_the_game_closes_comes_back_where_it_was_picked_up_with_its_units()
    {
        var (s, bar, box, stocker) = Job();
        using var _ = s;
        var id = box.UniqueID;
        // Noted before the pickup, because this is the place where the box must reappear.
        var lying = box.Transform.Position;
        Assert.True(s.Until(() => stocker.Carrying && stocker.Stage == "carrying to a shelf", 30), $"stage {stocker.Stage}");
        SaveGameData.NewQuitSave();

        s.Visit.Restart();
        var back = Assert.Single(GameObject.FindObjectsOfType<BoxDataHolder>(), b => b.UniqueID == id);
        // The units return some time after the box itself, so the count is awaited.
        Assert.True(s.Visit.Until(() => back.activeOccupiedSlot == 8, 120), $"the box came back with {back.activeOccupiedSlot}");
        Assert.False(back.NPCHolding);
        Assert.Null(back.GetComponentInParent<StockerAI>());
        // Multiplying by (1, 0, 1) removes the height, so only the place on the floor is compared.
        Assert.True(Vector3.Distance(lying * new Vector3(1, 0, 1), back.Transform.Position * new Vector3(1, 0, 1)) < 0.3f);
    }
}
