/*
 * Tests the developer panel, which delivers boxes, gives money and levels and places furniture,
 * and then the volume that catches things falling out of the world. A panel test first calls
 * Panel, which opens it through its toggle on the HUD, then types into the fields and clicks
 * buttons found by name. Results are read from the scene, from the static SaveGameData values and
 * from the save record.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Purchasing;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Player;

public class DeveloperPanelTests
{
    /// <summary>
    /// Clicks the toggle and lets one frame pass before looking for the DebugSpawner under the HUD.
    /// </summary>
    private static DebugSpawner Panel(PlayerTestScene s)
    {
        var toggle = s.Hud.Transform.FindDeep("DeveloperToggle")!.GameObject.GetComponent<Button>()!;
        Assert.True(toggle.Click());
        s.Frames(1);
        return s.Hud.GetComponentInChildren<DebugSpawner>()!;
    }

    /// <summary>
    /// Finds the button by object name and returns it without clicking; the caller has to call
    /// Click. A misspelt name ends in a null reference here.
    /// </summary>
    private static Button Press(DebugSpawner panel, string name) =>
        panel.Transform.FindDeep(name)!.GameObject.GetComponent<Button>()!;

    private static int Boxes() => GameObject.FindObjectsOfType<BoxDataHolder>().Count;

    [Fact]
    public void The_deliver_button_shows_only_while_both_fields_hold_text()
    {
        using var s = new PlayerTestScene();
        var panel = Panel(s);
        // No frame runs between typing and checking, so the button must react to the text change
        // itself. Once shown, it must hide again when either field is emptied, here the item.
        Assert.False(panel.spawnButton.ActiveSelf);
        panel.itemInput.Text = PlayerTestScene.Product;
        Assert.False(panel.spawnButton.ActiveSelf);
        panel.amountInput.Text = "6";
        Assert.True(panel.spawnButton.ActiveSelf);
        panel.itemInput.Text = "";
        Assert.False(panel.spawnButton.ActiveSelf);
    }

    [Fact]
    public void A_delivered_box_lands_at_the_delivery_point_with_the_typed_amount()
    {
        using var s = new PlayerTestScene();
        var panel = Panel(s);
        panel.itemInput.Text = PlayerTestScene.Product;
        panel.amountInput.Text = "6";
        Assert.True(Press(panel, "SpawnButton").Click());
        s.Frames(40);
        var box = Assert.Single(GameObject.FindObjectsOfType<BoxDataHolder>());
        Assert.Equal(6, box.activeOccupiedSlot);
        Assert.Equal(PlayerTestScene.Product, box.secretItemId);
        Assert.False(box.groceryBox);
        // A bare Guid of 36 characters: a product box id has no "GroceryBox" suffix.
        Assert.Equal(36, box.UniqueID.Length);
        Assert.True(Vector3.Distance(box.Transform.Position, s.Spawner.slots[0].Position) < 0.5f);
        Assert.Contains(box.UniqueID, s.Record.prefabData);
        Assert.Equal(6, s.Record.boxSlotDataSaveable[box.UniqueID].ItemCount);
    }

    /// <summary>
    /// The rows cover an amount that is not a number, a negative amount and a product that does not
    /// exist.
    /// </summary>
    [Theory]
    [InlineData(PlayerTestScene.Product, "six")]
    [InlineData(PlayerTestScene.Product, "-3")]
    [InlineData("No Such Thing", "4")]
    public void A_bad_request_delivers_nothing_and_says_why(string product, string amount)
    {
        using var s = new PlayerTestScene();
        var panel = Panel(s);
        // The text is set without notifying and SpawnBox is called directly, so the request is
        // judged by SpawnBox itself and not by whether the button is showing.
        panel.itemInput.SetTextWithoutNotify(product);
        panel.amountInput.SetTextWithoutNotify(amount);
        panel.SpawnBox();
        s.Frames(5);
        Assert.Equal(0, Boxes());
        Assert.False(string.IsNullOrEmpty(panel.statusText!.Value));
    }

    [Fact]
    public void The_panel_gives_money_and_places_furniture_in_front_of_the_player()
    {
        var piece = new Template("DevPiece", p => new GameObject("DevPiece", p));
        using var s = new PlayerTestScene();
        var panel = Panel(s);
        var before = SaveGameData.Balance;
        Press(panel, "Money").Click();
        // Compared with the balance before the click, so the test does not depend on the starting
        // money.
        Assert.Equal(before + 1000, SaveGameData.Balance);
        Assert.Equal(SaveGameData.Balance, s.Record.BalanceNew);

        // With the list cut down to one named piece, the SingleShelf button has to place that
        // piece.
        panel.furniture = [piece];
        Press(panel, "SingleShelf").Click();
        Assert.NotNull(GameObject.Find("DevPiece"));

        // A level through the experience bar: saved at once, the window asked for.
        var level = SaveGameData.StoreLevel;
        Press(panel, "Level").Click();
        Assert.Equal(level + 1, SaveGameData.StoreLevel);
        Assert.Equal(level + 1, s.Record.StoreLevelNew);
        Assert.Equal(0, Game.Progression.XPFill.fill);
        Assert.True(Game.Progression.XPFill.startPop);
    }
}

/// <summary>
/// Checks a catch volume centred at y -20 and 10 high. A height of -19 lies inside it, so the box
/// and the player are put straight there instead of falling from the shop.
/// </summary>
public class CatcherTests
{
    [Fact]
    public void Boxes_and_the_player_falling_out_of_the_world_come_back_to_the_safe_spot()
    {
        BoxSaver catcher = null!;
        using var s = new PlayerTestScene(t =>
            catcher = BoxTemplates.BuildCatcher(null, new Vector3(0, -20, 0), new Vector3(200, 10, 200), t.Revert));
        var box = s.Deliver();
        // Physics is off during the jump and on again afterwards, so that the box meets the volume
        // as a simulated body.
        box.SetPhysics(false);
        box.Transform.Position = new Vector3(0, -19, 30);
        box.SetPhysics(true);
        s.Frames(3);
        Assert.True(Vector3.Distance(box.Transform.Position, s.Revert.Position) < 0.3f, $"The box is at {box.Transform.Position}.");

        s.Player.Root.Transform.Position = new Vector3(5, -19, 5);
        s.Frames(3);
        Assert.True(Vector3.Distance(s.Player.Root.Transform.Position, s.Revert.Position) < 0.5f);
    }
}
