/*
 * Tests the player's control over stockers in a stocked store: pausing, dismissing, moving, and
 * tagging an empty bar with a product. A typical test empties a bar to create work, sets a box
 * down, hires a stocker and waits on conditions, because the stocker acts over many frames. The
 * global stockerProgress is the lock held while a stocker chooses a job, and pausing or dismissing
 * is refused as long as it is set. CurrentPriceSetting is set while the tag's panels are open and
 * must be cleared however they are closed.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Staff;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Staff;

/// <summary>What the player does with stockers: pause and resume them all, dismiss one.</summary>
public class StockerControlTests
{
    /// <summary>
    /// Passing true includes inactive objects, so the button is found although its panel is
    /// activated only later, in Press.
    /// </summary>
    private static Button PauseButton(StockerStore s) => s.G.StockerPauseObject.GetComponentsInChildren<Button>(true)[0];

    /// <summary>The button as the aim offers it, on a stocker; pressed at once.</summary>
    private static void Press(StockerStore s, Button button)
    {
        s.G.StockerPauseObject.SetActive(true);
        // Click tells whether the button took the press, not whether the game obeyed: a refused
        // pause passes here too, so callers check the outcome themselves.
        Assert.True(button.Click());
    }

    private static string Label(Button b) => b.GameObject.GetComponentsInChildren<Text>(true)[0].Value;

    [Fact]
    public void Pause_waits_while_a_stocker_chooses_then_stops_every_stocker_until_resume()
    {
        using var s = new StockerStore();
        var bar = s.EmptyBar();
        var box = s.Box(bar.npcItemHeld, 8, StockerStore.ShopFloor + new Vector3(-1.5f, 0, 0));
        var stocker = s.Hire();
        var button = PauseButton(s);
        Assert.Equal("Pause Restockers", Label(button));
        // The refusal can be seen only while the lock is held, so the press has to follow at once.
        Assert.True(s.Until(() => s.G.stockerProgress, 10));
        Press(s, button);
        Assert.Contains("WAIT TILL ALL RESTOCKER FINISH!", s.Toasts());
        Assert.False(s.G.StopStocker);

        // The job in hand is finished; nothing new is started while paused.
        Assert.True(s.Until(() => !s.G.stockerProgress, 20));
        Press(s, button);
        Assert.True(s.G.StopStocker);
        Assert.Equal("Resume Restockers", Label(button));
        Assert.Contains("All restockers paused!", s.Toasts());
        // The job taken before the pause runs to its end: all 8 units reach the bar and the
        // emptied box is destroyed.
        Assert.True(s.Until(() => box.IsDestroyed && bar.ItemCurrentlyOccupy == 8, 30), $"stage {stocker.Stage}");

        // The first bar is stocked again and would be found first, so it is skipped to get a
        // different one.
        var next = s.EmptyBar(skip: 1);
        var nextBox = s.Box(next.npcItemHeld, 8, StockerStore.ShopFloor + new Vector3(-1.5f, 0, -1f));
        var late = s.Hire(FurnitureTemplates.LadyStocker, StockerStore.ShopFloor + new Vector3(0.8f, 0, 0));
        // An empty bar, a matching box and two idle stockers are at hand, one of them hired during
        // the pause. Twenty seconds without a move show that the pause binds both.
        s.Seconds(20);
        Assert.Equal(0, next.ItemCurrentlyOccupy);
        Assert.False(nextBox.NPCHolding);

        Press(s, button);
        Assert.False(s.G.StopStocker);
        Assert.Equal("Pause Restockers", Label(button));
        Assert.Contains("All restockers back to work!", s.Toasts());
        // Either stocker may take the job, so the failure message gives the stage of both.
        Assert.True(s.Until(() => next.ItemCurrentlyOccupy == 8, 40), $"stages {stocker.Stage} / {late.Stage}");
    }

    [Theory]
    [InlineData(FurnitureTemplates.Stocker)]
    [InlineData(FurnitureTemplates.LadyStocker)]
    public void Dismissing_a_stocker_refunds_1699_and_puts_down_the_box_it_carries(string kind)
    {
        using var s = new StockerStore();
        var bar = s.EmptyBar();
        var box = s.Box(bar.npcItemHeld, 8, StockerStore.ShopFloor + new Vector3(-1.5f, 0, 0));
        var stocker = s.Hire(kind);
        Assert.Contains(stocker.UniqueID, s.Game.Record.shelfData);
        // Dismissal has to come while the box is in hand, or there would be nothing to put down.
        Assert.True(s.Until(() => stocker.Carrying, 20), $"stage {stocker.Stage}");
        // The lock is let go as soon as the box is in hand, so the dismissal is taken.
        Assert.False(s.G.stockerProgress);
        var balance = SaveGameData.Balance;

        stocker.DestroyShelf();
        Assert.True(s.Until(() => stocker.IsDestroyed, 5));
        Assert.Equal(balance + 1699, SaveGameData.Balance, 2);
        Assert.DoesNotContain(stocker, s.Shop.CurrentStockers);
        Assert.DoesNotContain(stocker.UniqueID, s.Game.Record.shelfData);
        Assert.False(box.IsDestroyed);
        // The box must be free for another stocker: detached from the dismissed one, no longer
        // marked as held, and listed in the scene. The bar likewise loses its reservation and
        // stays in the active list.
        Assert.Null(box.Transform.Parent);
        Assert.False(box.NPCHolding);
        Assert.Contains(box, s.Shop.CurrentBoxInScene);
        Assert.False(bar.stockerUse);
        Assert.Contains(bar, s.Shop.CurrentActiveShelfs);
    }

    [Fact]
    public void Dismissal_is_refused_while_a_stocker_is_choosing()
    {
        using var s = new StockerStore();
        var bar = s.EmptyBar();
        s.Box(bar.npcItemHeld, 8, StockerStore.ShopFloor + new Vector3(-1.5f, 0, 0));
        var stocker = s.Hire();
        Assert.True(s.Until(() => s.G.stockerProgress, 10));
        stocker.DestroyShelf();
        // Removal may take some time after the call, so a second passes before the stocker is
        // checked to be still there.
        s.Seconds(1);
        Assert.False(stocker.IsDestroyed);
        Assert.Contains("WAIT TILL ALL RESTOCKER FINISH!", s.Toasts());
    }
}

/// <summary>Moving a stocker like furniture, and the stock tag on an empty bar.</summary>
public class StockerMoveAndTagTests
{
    [Fact]
    public void A_stocker_moved_while_the_store_is_closed_puts_its_box_down_and_works_from_its_new_place()
    {
        using var s = new StockerStore();
        var bar = s.EmptyBar();
        var box = s.Box(bar.npcItemHeld, 8, StockerStore.ShopFloor + new Vector3(-1.5f, 0, 0));
        var stocker = s.Hire();
        Assert.True(s.Until(() => stocker.Carrying, 20), $"stage {stocker.Stage}");
        // The move below relies on a closed store, which is how the store starts here.
        Assert.False(s.Shop.Open);

        stocker.MoveShelf();
        s.Game.Frames(2);
        // Picking the stocker up for the move already releases box and bar; it does not wait for
        // the new place to be confirmed.
        Assert.True(s.G.rearrangeItem);
        Assert.False(stocker.Carrying);
        Assert.Null(box.Transform.Parent);
        Assert.False(box.NPCHolding);
        Assert.False(bar.stockerUse);

        var cell = new Vector3(2.25f, 0, 0.75f);
        s.Visit.LookAt(cell, 20);
        Assert.True(s.G.globalGhost!.Placeable);
        s.Visit.Press(s.G.PlaceItemButton);
        Assert.False(s.G.rearrangeItem);
        Assert.True(Vector3.Distance(cell, s.Game.Record.defaultsPosition[stocker.UniqueID + "pos"]) < 1e-3f);
        // The same box and bar are used again, which works only if both were really released when
        // the move began.
        Assert.True(s.Until(() => bar.ItemCurrentlyOccupy == 8, 40), $"stage {stocker.Stage}");
    }

    [Fact]
    public void The_stock_tag_assigns_a_product_the_unit_takes_to_an_empty_bar_and_a_stocker_brings_it()
    {
        using var s = new StockerStore();
        var bar = s.EmptyBar(Game.Core.ItemTypes.Fridge);
        // EmptyBar keeps the old product on the bar; clearing it makes the bar untagged, so only
        // the tag can give the stocker a reason to fill it.
        bar.npcItemHeld = "";
        var stocker = s.Hire();
        var tagger = bar.itemPriceChange.GetComponent<RestockerTagger>()!;
        tagger.CallRestockUI();
        s.Game.Seconds(0.3f);
        Assert.True(s.G.restockerChangeUI.ActiveSelf);
        Assert.True(s.G.CurrentPriceSetting);

        var entries = s.G.restockerChangeUI.GetComponentsInChildren<RestockItemData>(true);
        // The list also offers products that this unit does not take. Choosing one must leave the
        // list open and the bar without a product.
        var wrong = entries.First(e => !bar.holder.Accepts(e.myType));
        wrong.SetTag();
        Assert.Contains("Boss! I can't put this item here!", s.Toasts());
        Assert.True(s.G.restockerChangeUI.ActiveSelf);
        Assert.Equal("", bar.npcItemHeld);

        var right = entries.First(e => bar.holder.Accepts(e.myType));
        right.SetTag();
        Assert.Equal(right.ItemHeld, bar.npcItemHeld);
        Assert.False(s.G.restockerChangeUI.ActiveSelf);
        Assert.Contains("OKAY BOSS! I WILL FILL THIS SHELF WITH THE ASSIGNED ITEM!", s.Toasts());
        // An accepted tag leads straight on to the price panel, so the bar stays in use by the
        // player until the price is accepted.
        Assert.True(s.G.priceChangeUI.ActiveSelf);
        Assert.True(s.G.priceChangeUI.GetComponentsInChildren<Button>(true).First(b => b.Name == "SliderActivate").Click());
        Assert.True(s.G.priceChangeUI.GetComponentsInChildren<Button>(true).First(b => b.Name == "AcceptPrice").Click());
        s.Game.Frames(2);
        Assert.False(s.G.CurrentPriceSetting);
        // Stockers keep away from a bar with this flag set, so leaving it on would block the
        // delivery below.
        Assert.False(bar.playerUse);

        // Tagged but not in stock: filled as soon as a box arrives.
        s.Seconds(5);
        Assert.Equal(0, bar.ItemCurrentlyOccupy);
        s.Box(right.ItemHeld, 8, StockerStore.ShopFloor + new Vector3(-1.5f, 0, 0));
        Assert.True(s.Until(() => bar.ItemCurrentlyOccupy == 8, 40), $"stage {stocker.Stage}");
    }

    [Fact]
    public void The_stock_tag_is_refused_on_a_bar_that_holds_products_and_closing_the_list_lets_stockers_choose_again()
    {
        using var s = new StockerStore();
        // Takes a bar as the stocking left it, with products on it, to get the refusal.
        var full = GameObject.FindObjectsOfType<Game.Shelves.ShelfDataHolder>().SelectMany(u => u.shelfBars).First(b => b.ItemCurrentlyOccupy > 0);
        full.itemPriceChange.GetComponent<RestockerTagger>()!.CallRestockUI();
        Assert.Contains("Boss, this shelf is not empty! Assign the tag to an empty shelf", s.Toasts());
        Assert.False(s.G.CurrentPriceSetting);
        Assert.False(s.G.restockerChangeUI.ActiveSelf);

        var empty = s.EmptyBar();
        empty.itemPriceChange.GetComponent<RestockerTagger>()!.CallRestockUI();
        Assert.True(s.G.CurrentPriceSetting);
        // Closing the list without a choice must release the same things as finishing it: the
        // global flag, the bar and the player's controls.
        Assert.True(s.G.restockerChangeUI.GetComponentsInChildren<Button>(true).First(b => b.Name == "CloseRestockList").Click());
        Assert.False(s.G.CurrentPriceSetting);
        Assert.False(empty.playerUse);
        Assert.True(s.G.playerController.Enabled);
    }
}
