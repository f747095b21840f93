/*
 * Follows the storage room's computer from the player's side: walking up to it, opening and
 * leaving its window, paying for licences and goods, and finding the deliveries. Tests that depend
 * on the player's body use StoreVisit with real walking and aiming, while those about pages and
 * ordering use ComputerSession, which opens the window directly. Orders go from card to basket to
 * the order button, after which the window closes by itself and the boxes appear in the store. The
 * last tests cover when the developer panel is offered and how it is layered.
 */
using System.Numerics;
using CornerStore.Game.Content.Scenes.Hud;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Purchasing;
using CornerStore.Game.Tests.Loop;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Ordering;

/// <summary>A player walks to the computer in the storage room, uses it, buys and orders with its buttons, and leaves it.</summary>
public class ComputerFlowTests
{
    /// <summary>
    /// A point above the desk and slightly off its centre, used as the aim that brings up the Use
    /// button.
    /// </summary>
    private static readonly Vector3 Monitor = ComputerDesk.Position + new Vector3(0, 1.12f, -0.1f);

    /// <summary>
    /// Walks down x = -4.3 into storage and stops 1.5 in front of the desk. The final look is
    /// needed because walking leaves the view facing the last waypoint, not the monitor.
    /// </summary>
    private static void WalkToComputer(StoreVisit v)
    {
        v.WalkTo(new Vector3(-4.3f, 0, 2f), new Vector3(-4.3f, 0, -2f), new Vector3(-4.3f, 0, -4.4f), ComputerDesk.Position + new Vector3(0, 0, 1.5f));
        v.LookAt(Monitor, 5);
    }

    [Fact]
    public void The_computer_in_the_storage_room_opens_its_window_holds_the_player_and_lets_go_on_Esc()
    {
        using var v = new StoreVisit(new GameTestHost());
        WalkToComputer(v);
        Assert.True(StoreVisit.Shown(v.G.Interact), "Aiming at the monitor offers Use.");
        v.Press(v.G.InteractButton);
        // The window may take a few frames to appear; the extra frame after it lets the pointer,
        // HUD and input hold settle before they are checked.
        Assert.True(v.Until(() => v.G.ComputerUI.ActiveInHierarchy, 10), "Use did not open the computer.");
        v.Frames(1);
        Assert.True(v.Game.Host.Ui.WantsPointer, "The window frees the pointer.");
        Assert.False(v.G.HUD.ActiveSelf, "The shop's buttons are put away.");
        Assert.True(PlayerInputHold.IsHeld(v.Game.Host));

        // Walking and the shop's keys do nothing while it is up.
        var at = v.Body.Position;
        // The stick is really pushed for 30 frames, so standing still shows that the input is
        // held. The same start point serves again below, where 20 frames must move the player.
        v.Game.Host.Input.SetAxis("Vertical", 1);
        v.Frames(30);
        v.Game.Host.Input.SetAxis("Vertical", 0);
        Assert.True(Vector3.Distance(at, v.Body.Position) < 0.01f, "The player walked behind the window.");

        v.Game.Host.Input.PressKey(KeyNames.Escape);
        // Two frames, so that a pause menu reacting to the same key one frame late would be caught
        // as well.
        v.Frames(2);
        Assert.False(v.G.ComputerUI.ActiveInHierarchy);
        Assert.False(v.Game.Find("PauseMenu").ActiveSelf, "The Esc that closed the computer also opened the pause menu.");
        Assert.True(v.G.HUD.ActiveSelf);
        Assert.False(PlayerInputHold.IsHeld(v.Game.Host));
        v.Game.Host.Input.SetAxis("Vertical", 1);
        v.Frames(20);
        v.Game.Host.Input.SetAxis("Vertical", 0);
        Assert.True(Vector3.Distance(at, v.Body.Position) > 0.1f, "The player cannot walk after the window closed.");
    }

    [Fact]
    public void A_player_buys_a_licence_orders_drinks_and_a_shelf_and_finds_the_boxes_outside()
    {
        using var v = new StoreVisit(new GameTestHost());
        // Adds the difference to bring the balance to exactly 1000, whatever the store starts
        // with, so later sums can be fixed numbers.
        SaveGameData.AddBalance(1000 - SaveGameData.Balance);
        // Taken before ordering, so that BoxesOf can tell the delivered box from those the store
        // began with.
        var starter = ComputerSession.BoxIds();
        WalkToComputer(v);
        v.Press(v.G.InteractButton);
        Assert.True(v.Until(() => v.G.ComputerUI.ActiveInHierarchy, 10), "Use did not open the computer.");

        v.Press(v.Button("Tab Licences"));
        var licence = GameObject.FindObjectsOfType<LicenseSpecification>().First(l => l.ourLicence == "License02");
        v.Press(ComputerSession.On(licence, "PayLicence"));
        // The licence costs 120, which leaves 880.
        Assert.Equal(880, SaveGameData.Balance, 3);

        v.Press(v.Button("Tab Beverages"));
        // The cards of a page are not there on the frame its tab is pressed, so the test waits for
        // the one it needs before pressing on it.
        Assert.True(v.Until(() => GameObject.FindObjectsOfType<ItemSpecification>().Any(c => c.ItemID == "Cola Soda Can 330ml"), 60));
        v.Frames(1);
        var cola = GameObject.FindObjectsOfType<ItemSpecification>().First(c => c.ItemID == "Cola Soda Can 330ml");
        v.Press(ComputerSession.On(cola, "AddButton"));
        v.Press(v.Button("Tab Furnitures"));
        Assert.True(v.Until(() => GameObject.FindObjectsOfType<ItemSpecification>().Any(c => c.ItemID == "Shelf-Single"), 60));
        v.Frames(1);
        v.Press(ComputerSession.On(GameObject.FindObjectsOfType<ItemSpecification>().First(c => c.ItemID == "Shelf-Single"), "SimpleAddButton"));
        Assert.Equal("2", v.G.basketCountText.Value);

        v.Press(v.Button("OrderButton"));
        // Nothing here closes the window; the order does that itself, some frames after the press.
        Assert.True(v.Until(() => !v.G.ComputerUI.ActiveInHierarchy, 200), "The window never closed after the order.");
        v.Frames(30);
        // One box of eight cans at 0.99 is 7.92 and the shelf 99.99, so 880 drops to 772.09.
        Assert.Equal(880 - 0.99f * 8 - 99.99f, SaveGameData.Balance, 3);
        var soda = Assert.Single(ComputerSession.BoxesOf("Cola Soda Can 330ml", starter));
        Assert.Equal(8, soda.activeOccupiedSlot);
        // Larger z lies towards the street, so a box beyond FrontZ is outside the shop.
        Assert.True(soda.Transform.Position.Z > StoreLayout.FrontZ, "Deliveries land on the sidewalk.");
        Assert.Single(ComputerSession.FurnitureBoxes("Shelf-Single"));
        Assert.True(v.G.HUD.ActiveSelf);

        // The licence, the money and the boxes are there after a restart.
        v.Restart();
        Assert.True(SaveMainGlobal.saveMainGlobal!.licenseData.Single(l => l.LicenseName == "License02").LicenseStatus);
        Assert.Equal(880 - 0.99f * 8 - 99.99f, SaveGameData.Balance, 3);
        // The IDs collected at the start still work here, because boxes keep their ID through a
        // save.
        Assert.Single(ComputerSession.BoxesOf("Cola Soda Can 330ml", starter));
        Assert.Single(ComputerSession.FurnitureBoxes("Shelf-Single"));
    }

    [Fact]
    public void A_page_scrolls_with_the_wheel_and_by_dragging_a_card()
    {
        using var s = new ComputerSession();
        s.Open();
        s.Tab(ItemTypes.Groceries);
        var list = s.Game.Find("Page " + ItemTypes.Groceries).GetComponent<ScrollList>()!;
        var input = s.Game.Host.Input;
        var onCards = new Vector2(ComputerPanelBuilder.PageX + 500, 600);
        input.Pointer = onCards;
        s.Frames(2);
        Assert.True(list.MaxScroll > 0, "Seventeen grocery cards fill more than one screen.");
        input.Scroll = -2;
        s.Frames(1);
        // Wheel and offset run in opposite directions: two notches of -1 move the list forward by
        // twice its sensitivity.
        Assert.Equal(2 * list.ScrollSensitivity, list.ScrollOffset, 1);

        // Back to zero, so the drag below can be measured on its own. Press, move and release each
        // get a frame; were they merged into one, the list would see no movement while held.
        list.ScrollToTop();
        input.PointerDown = true;
        s.Frames(1);
        input.Pointer = onCards - new Vector2(0, 250);
        s.Frames(1);
        input.PointerDown = false;
        s.Frames(1);
        // The list moves one to one with the pointer: 250 lower in y gives an offset of 250.
        Assert.Equal(250, list.ScrollOffset, 1);
        // Letting go over a card after a drag must not count as a click that adds it.
        Assert.Empty(s.Lines());
    }

    [Fact]
    public void Every_piece_of_furniture_in_the_catalog_is_ordered_as_its_own_big_box()
    {
        using var s = new ComputerSession();
        // High level and plenty of money, so that neither a level cover nor the price can stop an
        // order.
        ComputerSession.Level(10);
        s.Money(100_000);
        var kinds = s.G.itemData.itemDataList.Where(r => r.ItemType == ItemTypes.Furnitures).Select(r => r.ItemNameENG).ToList();
        Assert.Equal(15, kinds.Count);
        // The basket takes ten lines, so the fifteen kinds go out as orders of ten and five.
        foreach (var batch in kinds.Chunk(UpdateTotalBalance.MaxLines))
        {
            s.Open();
            s.Tab(ItemTypes.Furnitures);
            foreach (var kind in batch) s.Add(kind);
            s.Press("OrderButton");
            // The window has to be closed before the next batch opens it again.
            Assert.True(s.Game.Until(() => !s.G.ComputerUI.ActiveSelf, 400));
        }
        s.Frames(5);
        Assert.All(kinds, k => Assert.Single(ComputerSession.FurnitureBoxes(k)));
        // Together with one box per kind above, an equal count in the record means no extra big
        // box was created.
        Assert.Equal(kinds.Count, s.Record.bigBoxData.Count);
    }

    /// <summary>
    /// Either source is enough: the argument with no variable, or the variable as "1" or "true"
    /// with no argument. A variable that is set but "0" counts as off.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--dev" }, null, true)]
    [InlineData(new string[0], "1", true)]
    [InlineData(new string[0], "true", true)]
    [InlineData(new string[0], "0", false)]
    [InlineData(new string[0], null, false)]
    public void The_developer_panel_is_offered_only_with_dev_or_its_variable(string[] arguments, string? variable, bool on) =>
        Assert.Equal(on, DeveloperMode.IsOn(arguments, variable));

    [Fact]
    public void Without_dev_the_shop_has_no_developer_toggle()
    {
        using var game = new GameTestHost(arguments: []);
        game.EnterStore();
        Assert.Null(game.TryFind("DeveloperToggle"));
        // The panel object exists even without the argument, so the key is tried as well to show
        // that it stays hidden.
        game.Host.Input.PressKey("F9");
        game.Frames(2);
        Assert.False(game.Find("DeveloperPanel").ActiveInHierarchy);
    }

    [Fact]
    public void The_developer_panel_draws_over_the_mission_panel_that_shares_its_corner()
    {
        using var game = new GameTestHost(arguments: ["--dev"]);
        game.EnterStore();
        var panel = game.Find("DeveloperPanel").Transform;
        var missions = game.Find("MissionPanel").Transform;
        // Sibling indexes can be compared only under one parent, so this has to hold before the
        // next check means anything.
        Assert.Same(panel.Parent, missions.Parent);
        Assert.True(panel.GetSiblingIndex() > missions.GetSiblingIndex(), "Later siblings draw on top.");
    }
}
