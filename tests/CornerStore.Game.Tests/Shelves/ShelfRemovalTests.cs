/*
 * Checks what DestroyShelfy and MoveShelf do to a unit, and when they refuse. Removal runs over
 * several frames with G.shelfDestroy raised meanwhile, so the tests start it, step time, and only
 * then look at the balance, the toasts, the shop lists and the saved records. The refusals are
 * read from the last toast and from state that must not have changed.
 */
using System.Numerics;
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>Selling a unit back: its bars are emptied, its records dropped, the refund paid.</summary>
public class ShelfRemovalTests
{
    /// <summary>
    /// A null toast goes with a refund of 0: the removal is still announced, but no refund message
    /// may appear.
    /// </summary>
    [Theory]
    [InlineData(ShelfKinds.Freezer, 565.99f, "REFUND $565.99")]
    [InlineData(ShelfKinds.Fridge, 449.99f, "REFUND $449.99")]
    [InlineData(ShelfKinds.GroceryShelf, 345f, "REFUND $345")]
    [InlineData(ShelfKinds.ShelfSingle, 99.99f, "REFUND $99.99")]
    [InlineData(ShelfKinds.ShelfSingleSpaced, 99.99f, "REFUND $99.99")]
    [InlineData(ShelfKinds.ShelvingPrefab, 0f, null)]
    public void Removing_a_unit_refunds_by_its_kind(string kind, float refund, string? toast)
    {
        using var f = new ShelfFixture();
        SaveGameData.Balance = 100;
        var unit = f.Place(kind, "u1");
        f.Frames(1);

        unit.DestroyShelfy();
        Assert.True(f.G.shelfDestroy);
        // The wait grows with the unit, by 0.2 seconds a bar plus 0.8 for the rest; four bars
        // would give 1.6 seconds.
        f.Seconds(unit.shelfBars.Length * 0.2f + 0.8f);

        Assert.True(unit.GameObject.IsDestroyed);
        Assert.False(f.G.shelfDestroy);
        Assert.Equal(100 + refund, SaveGameData.Balance, 2);
        // Starting the balance at 100 tells the two figures apart: Balance ends at 100 plus the
        // refund, while BalanceNew holds the refund alone.
        Assert.Equal(refund, f.Record.BalanceNew, 2);
        Assert.Contains("DESTROYED!", f.ToastTexts);
        if (toast is null) Assert.DoesNotContain(f.ToastTexts, t => t.StartsWith("REFUND"));
        else Assert.Equal(toast, f.ToastTexts[^1]);
        Assert.Empty(f.Shop.CurrentActiveShelfs);
        Assert.DoesNotContain("u1", f.Record.shelfData);
    }

    [Fact]
    public void A_unit_of_a_kind_without_a_refund_is_removed_for_nothing()
    {
        using var f = new ShelfFixture();
        var unit = f.Place(ShelfKinds.ShelfSingle, "odd");
        // The type is swapped on a real unit, so it still has bars to empty but matches none of
        // the kinds that pay a refund.
        unit.myType = new Template("Oddity", p => new GameObject("Oddity", p));
        f.Frames(1);
        unit.DestroyShelfy();
        f.Seconds(2);
        Assert.True(unit.GameObject.IsDestroyed);
        Assert.Equal(0, SaveGameData.Balance);
    }

    [Fact]
    public void Removal_drops_the_bar_records_and_a_second_request_meanwhile_is_ignored()
    {
        using var f = new ShelfFixture();
        var first = f.Place(ShelfKinds.Freezer, "a");
        var second = f.Place(ShelfKinds.Freezer, "b", new Vector3(3, 0, 0));
        f.Stock(first.shelfBars[0], ShelfFixture.Pizza, 3);
        Assert.True(f.Record.shelfSlotDataSaveable.ContainsKey("aBinFront_Data"));

        first.DestroyShelfy();
        // Two frames leave the first removal under way but unfinished, which is the moment both
        // further requests must be ignored.
        f.Frames(2);
        first.DestroyShelfy();
        second.DestroyShelfy();
        f.Seconds(2);

        Assert.True(first.GameObject.IsDestroyed);
        Assert.False(second.GameObject.IsDestroyed);
        // Exactly one freezer refund; a repeated or second removal would have brought it to
        // 1131.98.
        Assert.Equal(565.99f, SaveGameData.Balance, 2);
        // Bar records are keyed by unit id first, so a leading 'a' picks out those of the removed
        // unit.
        Assert.DoesNotContain(f.Record.shelfSlotDataSaveable.Keys, k => k.StartsWith('a'));
        Assert.Equal(["b"], f.Record.shelfData);
        Assert.Empty(f.Shop.CurrentShopItems);
    }

    [Fact]
    public void A_unit_a_stocker_is_working_on_cannot_be_removed()
    {
        using var f = new ShelfFixture();
        var unit = f.Place(ShelfKinds.Fridge);
        unit.currentlyNoDestroy = true;
        unit.DestroyShelfy();
        f.Seconds(2);
        Assert.False(unit.GameObject.IsDestroyed);
        Assert.False(f.G.shelfDestroy);
        Assert.Equal("RESTOCKER USING THIS!", f.ToastTexts[^1]);
    }

    [Fact]
    public void Moving_a_unit_while_the_store_is_open_is_refused()
    {
        using var f = new ShelfFixture();
        var unit = f.Place(ShelfKinds.ShelfSingle);
        f.Shop.Open = true;
        unit.MoveShelf();
        Assert.Equal("CLOSE THE STORE TO MOVE SHELVES!", f.ToastTexts[^1]);
        Assert.False(f.G.buildingPlaceMode);
        Assert.Equal(Vector3.Zero, unit.Transform.Position);
    }
}
