/*
 * Follows a stocker's job from start to end by letting the game run and reading the state it
 * leaves behind. A test builds a StockerStore, prepares bars and boxes on the shop floor, hires
 * its stockers last, and then runs the game through Until, which gives up at its limit. The
 * asserts after an Until describe the moment its condition came true, so the waits and checks have
 * to stay in the order of the job: pick up, fill, throw away or rack, go back to wait.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Staff;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Staff;

/// <summary>Stockers at work in the real store: refilling bars from boxes, racking boxes, throwing empty ones away.</summary>
public class StockerWorkTests
{
    /// <summary>
    /// The box holds 8 units and the bar takes all 8, so the box ends up empty and has to go to the
    /// dumpster, not to a rack.
    /// </summary>
    [Fact]
    public void A_stocker_carries_a_box_to_an_emptied_bar_fills_it_and_throws_the_empty_box_away()
    {
        using var s = new StockerStore();
        var bar = s.EmptyBar();
        var box = s.Box(bar.npcItemHeld, 8, StockerStore.ShopFloor + new Vector3(-1.5f, 0, 0));
        // Kept now because the record is searched by this key after the box has been destroyed.
        var id = box.UniqueID;
        var stocker = s.Hire();
        Assert.Contains(stocker, s.Shop.CurrentStockers);

        Assert.True(s.Until(() => stocker.Carrying, 30), $"never carried; stage {stocker.Stage}");
        // While the job runs, the box is missing from the boxes in the scene and the bar from the
        // active shelves. The bar is expected back in its list once the stocker has returned to
        // wait.
        Assert.Same(stocker.BoxParentHand, box.Transform.Parent);
        Assert.True(box.NPCHolding);
        Assert.DoesNotContain(box, s.Shop.CurrentBoxInScene);
        Assert.DoesNotContain(bar, s.Shop.CurrentActiveShelfs);
        Assert.True(bar.stockerUse);

        Assert.True(s.Until(() => bar.ItemCurrentlyOccupy == 8, 30), $"never filled; stage {stocker.Stage}");
        Assert.True(s.Until(() => box.IsDestroyed, 30), $"the empty box was not thrown away; stage {stocker.Stage}");
        Assert.False(s.Game.Record.boxSlotDataSaveable.ContainsKey(id));
        Assert.DoesNotContain(id, s.Game.Record.prefabData);
        // Multiplying by (1, 0, 1) drops the height and leaves the distance along the ground. It
        // is read as soon as the box is gone, before the stocker walks away from the dumpster.
        Assert.True(Vector3.Distance(s.G.dumpsterWaypoint.Position * new Vector3(1, 0, 1), stocker.Transform.Position * new Vector3(1, 0, 1)) < 1.5f);
        Assert.False(stocker.Carrying);
        Assert.True(s.Until(() => Vector3.Distance(stocker.waitPosition, stocker.Transform.Position) < 0.7f, 30), "never went back to wait");
        Assert.Contains(bar, s.Shop.CurrentActiveShelfs);
        Assert.False(bar.stockerUse);
        Assert.False(bar.holder.currentlyNoDestroy);
        Assert.Equal(8, bar.saveData.ItemCount);
    }

    /// <summary>
    /// The 24 units outlast both bars: 8 go to the first, 8 to the second, and 24 - 8 - 8 = 8 stay
    /// in the box, which therefore belongs in a rack.
    /// </summary>
    [Fact]
    public void A_box_with_units_left_goes_on_to_the_next_bar_of_its_product_and_then_into_a_free_rack_spot()
    {
        using var s = new StockerStore();
        var first = s.EmptyBar(ItemTypes.Groceries);
        var second = s.EmptyBar(ItemTypes.Groceries);
        // Tagged with the same product, as the stock tag would.
        second.npcItemHeld = first.npcItemHeld;
        var box = s.Box(first.npcItemHeld, 24, StockerStore.ShopFloor + new Vector3(-1.5f, 0, 0));
        Assert.True(box.groceryBox);
        var stocker = s.Hire();

        Assert.True(s.Until(() => first.ItemCurrentlyOccupy == 8 && second.ItemCurrentlyOccupy == 8, 60), $"stage {stocker.Stage}");
        Assert.True(s.Until(() => box.snapToTrigger && !stocker.Carrying, 60), $"the box was not racked; stage {stocker.Stage}");
        // Box and spot must point at each other, and the spot must leave the list of free ones.
        // The box itself goes back to the boxes in the scene.
        var spot = box.myBoxTrigger!;
        Assert.Same(spot.Transform, box.Transform.Parent);
        Assert.Same(box, spot.boxDataHolder);
        Assert.True(spot.Occupied);
        Assert.DoesNotContain(spot, s.Shop.CurrentBoxTriggers);
        Assert.Equal(8, box.activeOccupiedSlot);
        Assert.False(box.NPCHolding);
        Assert.Contains(box, s.Shop.CurrentBoxInScene);
        var saved = s.Game.Record.boxSlotDataSaveable[box.UniqueID];
        Assert.Equal(8, saved.ItemCount);
        Assert.True(Vector3.Distance(box.Transform.Position, new Vector3(saved.position_x, saved.position_y, saved.position_z)) < 0.01f);
    }

    /// <summary>
    /// No bar is emptied here, so the work is the two loose boxes. The full one lies 1.2 from
    /// ShopFloor and the empty one about 1.56, so being closer to that point does not explain why
    /// the empty one goes first.
    /// </summary>
    [Fact]
    public void With_nothing_to_restock_a_stocker_throws_away_empty_boxes_before_racking_loose_full_ones()
    {
        using var s = new StockerStore();
        var product = s.G.itemData.itemDataList.First(r => r.ItemType == ItemTypes.General).ItemNameENG;
        var full = s.Box(product, 8, StockerStore.ShopFloor + new Vector3(-1.2f, 0, 0));
        var empty = s.Box(product, 0, StockerStore.ShopFloor + new Vector3(-1.2f, 0, -1.0f));
        Assert.Equal(0, empty.activeOccupiedSlot);
        var stocker = s.Hire();

        Assert.True(s.Until(() => empty.IsDestroyed, 60), $"stage {stocker.Stage}");
        Assert.False(full.snapToTrigger, "the empty box goes first");
        Assert.True(s.Until(() => full.snapToTrigger && !full.NPCHolding, 60), $"stage {stocker.Stage}");
        Assert.Equal(8, full.activeOccupiedSlot);
    }

    [Fact]
    public void Two_stockers_never_take_the_same_job_and_share_the_work()
    {
        using var s = new StockerStore();
        var a = s.EmptyBar();
        var b = s.EmptyBar(skip: 0);
        var boxA = s.Box(a.npcItemHeld, 8, StockerStore.ShopFloor + new Vector3(-1.5f, 0, 0));
        var boxB = s.Box(b.npcItemHeld, 8, StockerStore.ShopFloor + new Vector3(-1.5f, 0, -1.2f));
        var one = s.Hire();
        var two = s.Hire(FurnitureTemplates.LadyStocker, StockerStore.ShopFloor + new Vector3(0.8f, 0, 0));
        var reserved = new HashSet<BoxDataHolder>();
        // The asserts sit inside the condition so that they run on each poll: the jobs change as
        // the work goes on, and a check after the wait would miss a clash. A pair is compared only
        // while both stockers have a box, or both have a shelf.
        var ok = s.Until(() =>
        {
            if (one.myBox is { } x && two.myBox is { } y) Assert.NotSame(x, y);
            if (one.myTargetShelf is { } p && two.myTargetShelf is { } q) Assert.NotSame(p, q);
            return a.ItemCurrentlyOccupy == 8 && b.ItemCurrentlyOccupy == 8 && boxA.IsDestroyed && boxB.IsDestroyed;
        }, 90);
        Assert.True(ok, $"stages {one.Stage} / {two.Stage}");
        Assert.False(s.G.stockerProgress);
    }
}
