/*
 * Plays the shelf prompts as a player would: activating a prompt object ties the shared action
 * buttons to its bar, and clicking a button then acts on that bar. DeliveredBox supplies a filled
 * box that counts as held. Filling and retrieving run over several frames, so those results are
 * awaited with Until, while erasing is checked right after the click.
 */
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>The bar prompts drive the action buttons; a real product box goes onto a bar and back.</summary>
public class PromptAndBoxTests
{
    /// <summary>
    /// Fields are set while the box is inactive, because activation starts the filling.
    /// GlobalBoxData and holdingBox are set only once the slots are full; together they stand for
    /// the box in the player's hands.
    /// </summary>
    private static BoxDataHolder DeliveredBox(ShelfFixture f, string product, int count)
    {
        SaveGameData.allshelfReady = true;
        var go = Platform.Objects.TemplateLibrary.Get(BoxTemplates.ProductBox)!.Instantiate(new System.Numerics.Vector3(0, 0.3f, 2), System.Numerics.Quaternion.Identity, null, active: false);
        var box = go.GetComponent<BoxDataHolder>()!;
        box.UniqueID = Guid.NewGuid().ToString();
        box.secretItemId = product;
        box.secretAmount = count;
        box.instiatedItem = true;
        go.SetActive(true);
        Assert.True(f.Until(() => box.activeOccupiedSlot == count));
        f.G.GlobalBoxData = box;
        f.G.holdingBox = true;
        return box;
    }

    [Fact]
    public void The_fill_prompt_binds_fill_and_retrieve_and_a_delivered_box_goes_onto_the_bar_and_back()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[0];
        var box = DeliveredBox(f, ShelfFixture.Cookies, 8);

        bar.promptChildren!.SetActive(true);
        Assert.True(f.G.FillButton.Click());
        // This bar has no price yet, so the fill stops to ask for one. The test must wait for the
        // dialog before typing, and the fill goes on only after the price is accepted.
        Assert.True(f.Until(() => f.G.CurrentPriceSetting));
        f.TypePrice("3.10");
        // The accepted price frees the bar; the fill then finishes and hands its slots to the shop.
        Assert.True(f.Until(() => f.Shop.CurrentShopItems.Count == 8));
        Assert.Equal(8, bar.ItemCurrentlyOccupy);
        Assert.Equal(0, box.activeOccupiedSlot);
        // An emptied box forgets its product, which the retrieve further down has to give back.
        Assert.Equal("", box.secretItemId);
        Assert.Equal(0, f.Record.boxSlotDataSaveable[box.UniqueID].ItemCount);

        // The fill shows the prompt again, so the buttons act on this bar once more.
        Assert.True(bar.promptChildren.ActiveSelf);
        Assert.True(f.G.RetrieveButton.Click());
        // The bar stays in use while pieces travel back, so its release marks the end of the
        // retrieve.
        Assert.True(f.Until(() => !bar.playerUse));
        Assert.Equal(0, bar.ItemCurrentlyOccupy);
        Assert.Equal(8, box.activeOccupiedSlot);
        Assert.Equal(ShelfFixture.Cookies, box.secretItemId);
        // Each model must hang under its own slot again; a correct count alone would not show a
        // model left on the shelf.
        Assert.All(box.slotListeners, s => Assert.Same(s.Transform, s.Model!.Parent));
        Assert.Equal((ShelfFixture.Cookies, 8), (f.Record.boxSlotDataSaveable[box.UniqueID].ItemID, f.Record.boxSlotDataSaveable[box.UniqueID].ItemCount));
    }

    [Fact]
    public void The_erase_prompt_refuses_while_a_stocker_uses_the_bar_and_erases_otherwise()
    {
        using var f = new ShelfFixture();
        var bar = f.Place(ShelfKinds.ShelfSingle).shelfBars[1];
        f.Stock(bar, ShelfFixture.Cookies, 4);
        // The hands are emptied before the prompt is shown, so the erase is tried without a held
        // box.
        f.G.GlobalBoxData = null;
        f.G.holdingBox = false;
        bar.promptErase!.SetActive(true);

        bar.stockerUse = true;
        Assert.True(f.G.eraseShelfButton.Click());
        Assert.Equal("WAIT TILL EMPLOYEE FINISH!", f.ToastTexts[^1]);
        // A refused click changes nothing: the four pieces are still there for the second attempt,
        // which differs only in the stocker flag.
        Assert.Equal(4, bar.ItemCurrentlyOccupy);

        bar.stockerUse = false;
        Assert.True(f.G.eraseShelfButton.Click());
        Assert.Equal(0, bar.ItemCurrentlyOccupy);
        // Erasing must also take the pieces off the shop's list, or goods that are no longer on
        // the bar would still be listed there.
        Assert.Empty(f.Shop.CurrentShopItems);
    }
}
