/*
 * Checks how the day's complaint list is drawn from the item catalog and how a complainer acts on
 * what the list holds. The first two tests call Redraw and then run simulated time across the
 * five-second point at which the list appears. The other two send a complainer to the store, once
 * before the draw and once with a list set by hand. The list is static state on ComplainSystem, so
 * the host or store has to be set up before a test changes the level or the list.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;

namespace CornerStore.Game.Tests.Customers;

/// <summary>The day's complaint list and the complainers who ask for it.</summary>
public class ComplaintListTests
{
    /// <summary>Draws the list again as a new day would, from now.</summary>
    private static ComplainSystem Redraw()
    {
        var system = ComplainSystem.Current!;
        // The draw still pending from the scene's own start is stopped first; left running, it
        // could fill the list before the new five seconds are over.
        system.StopAllSequences();
        system.CalculateComplain();
        return system;
    }

    /// <summary>
    /// The cases sit on both sides of two steps: level 3 gives 3 products and level 4 gives 4,
    /// level 15 gives 5 and level 16 gives 6.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(7, 5)]
    [InlineData(15, 5)]
    [InlineData(16, 6)]
    public void Five_seconds_into_the_day_the_list_holds_products_the_level_allows(int level, int expected)
    {
        using var game = new GameTestHost();
        game.EnterStore();
        var catalog = GlobalVariables.GlobalVariablesG!.itemData.itemDataList;
        var rows = catalog.ToHashSet();
        SaveGameData.StoreLevel = level;
        var system = Redraw();
        game.Seconds(4.9f);
        Assert.Empty(ComplainSystem.complainItems);
        game.Seconds(0.3f);

        var list = ComplainSystem.complainItems;
        Assert.Equal(expected, list.Count);
        Assert.Equal(expected, system.Count);
        // ComplainAmount is one less than the length of the list, so level 7 gives 5 products and
        // an amount of 4.
        Assert.Equal(expected - 1, system.ComplainAmount);
        Assert.All(list, r => Assert.NotEqual("Furnitures", r.ItemType));
        Assert.All(list, r => Assert.True(r.Tier <= level, $"{r.ItemNameENG} is of tier {r.Tier}"));
        Assert.Equal(expected, list.Distinct().Count());
        // The catalog was shuffled in place: the same rows, and the list is its first allowed ones.
        Assert.True(rows.SetEquals(catalog));
        Assert.Equal(catalog.Where(r => r.ItemType != "Furnitures" && r.Tier <= level).Take(expected), list);
    }

    [Fact]
    public void Each_day_draws_its_list_afresh_in_a_new_order()
    {
        using var game = new GameTestHost();
        game.EnterStore();
        game.Seconds(5.2f);
        var first = ComplainSystem.complainItems;
        // A copy is needed because the catalog is shuffled in place; a plain reference would be
        // compared with itself.
        var order = GlobalVariables.GlobalVariablesG!.itemData.itemDataList.ToList();
        Redraw();
        Assert.NotSame(first, ComplainSystem.complainItems);
        game.Seconds(5.2f);
        Assert.NotEqual(order, GlobalVariables.GlobalVariablesG!.itemData.itemDataList);
    }

    [Fact]
    public void A_complainer_arriving_three_seconds_into_the_day_leaves_without_a_complaint()
    {
        using var store = new CustomerStore();
        Redraw();
        var npc = store.Spawn(complainer: true);
        Assert.True(npc.complainer);
        // Straight to the window, so that it looks in well before the list is drawn.
        Assert.True(npc.aiPath.Warp(npc.actualTarget!.Position));
        store.Seconds(3);
        Assert.True(npc.blockMe);
        Assert.True(npc.IsLeaving);
        Assert.Null(npc.complainData);
        Assert.Equal("", npc.complainText!.Value);
        Assert.Empty(npc.ourDesire);
    }

    [Fact]
    public void A_complainer_finding_its_product_on_the_shelves_shops_like_anyone()
    {
        using var store = new CustomerStore();
        Assert.True(store.Until(() => ComplainSystem.Current!.Count > 0, 10));
        var stocked = store.Shop.CurrentShopItems.First(s => s.Occupied).myParentShelf!.currentItemHeld;
        // Set only after the day's own draw has happened, which would otherwise replace this
        // single stocked product.
        ComplainSystem.complainItems = [store.G.itemData.Find(stocked)!];
        var npc = store.Spawn(complainer: true);
        Assert.True(store.Until(() => npc.ourDesire.Count > 0 || npc.IsLeaving, 90));
        Assert.False(npc.blockMe);
        Assert.Equal(stocked, npc.complainData!.ItemNameENG);
        Assert.NotEmpty(npc.ourDesire);
    }
}
