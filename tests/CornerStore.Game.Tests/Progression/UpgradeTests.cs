/*
 * Buys upgrades on the computer and checks that the world, the money and the saved data all
 * follow. OnUpgrades opens the page with chosen earlier steps already owned, Card finds the card
 * for an upgrade, and Before works out which steps it depends on. A room counts as open when its
 * wall is gone, navigation reaches it and a floor surface lies under it, so the expansion tests
 * look at all three. Restart tests then read the state again from the new scene. Expansions sell
 * at exactly their price, while a floor needs more than its price.
 */
using System.Numerics;
using CornerStore.Game.Content.Scenes.Hud;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Tests.Ordering;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using static CornerStore.Game.Content.Scenes.Store.StoreLayout;

namespace CornerStore.Game.Tests.Progression;

/// <summary>The upgrade cards on the computer: the expansions open their rooms, colours and floors are chosen and kept.</summary>
public class UpgradeTests
{
    /// <summary>
    /// Two points that are always reachable, one on each side of the divider, from which the paths
    /// into the new rooms are tested.
    /// </summary>
    private static readonly Vector3 Sales = new(0, 0, 1.5f);
    private static readonly Vector3 Storage = new(0, 0, -6f);

    /// <summary>Each expansion: its wall, a point in the room behind it, and a point in the room it opens from.</summary>
    public static TheoryData<string, string, float, float> Rooms => new()
    {
        { CheckMyStatus.Expand, "Expansion Wall LV1", -8.5f, 1.5f },
        { CheckMyStatus.ExpandLV2, "Expansion Wall LV2", 8.5f, 1.5f },
        { CheckMyStatus.ExpandLV3, "Expansion Wall LV3", -13.5f, 1.5f },
        { CheckMyStatus.ExpandLV4, "Expansion Wall LV4", 13.5f, 1.5f },
        { CheckMyStatus.StorageExpanded01, "Storage Wall 01", -8.5f, -6f },
        { CheckMyStatus.StorageExpanded02, "Storage Wall 02", 8.5f, -6f },
    };

    /// <summary>
    /// Earlier steps are applied before the computer opens, with two frames to settle, so the cards
    /// appear with the right ones on offer.
    /// </summary>
    private static ComputerSession OnUpgrades(params string[] owned)
    {
        var s = new ComputerSession();
        foreach (var before in owned) Own(before);
        s.Frames(2);
        s.Open();
        s.Tab("Upgrades");
        return s;
    }

    /// <summary>An earlier step already bought, as the restore would leave it.</summary>
    private static void Own(string what)
    {
        // Setting the flag does not move a wall by itself. ApplyWalls brings the scene into line
        // with what is owned.
        CheckMyStatus.SetOwned(what);
        SaveGameData.SaveGameGlobal!.ApplyWalls();
    }

    private static CheckMyStatus Card(string what) => GameObject.FindObjectsOfType<CheckMyStatus>().First(c => c.checkWhat == what);

    /// <summary>
    /// Follows Needs back to a step that requires nothing and returns the chain with the earliest
    /// step first. For ExpandLV2 that is Expand alone, and for a step without a requirement it is
    /// empty. The upgrade itself is not included, and the chain must not loop or the recursion
    /// would not end.
    /// </summary>
    private static string[] Before(string what) =>
        CheckMyStatus.Needs(what) is { } b ? [.. Before(b), b] : [];

    /// <summary>
    /// The ray starts half a unit above the point and is 0.6 long, so it reaches 0.1 below it. Only
    /// the two surface layers count, so a wall or a piece of furniture cannot pass for a floor.
    /// </summary>
    private static bool FloorUnder(GameHost host, Vector3 p) =>
        host.Physics.Raycast(p + new Vector3(0, 0.5f, 0), -Vector3.UnitY, 0.6f, 1 << StoreLayers.BuildingSurface | 1 << StoreLayers.IndoorSurface, out _);

    [Theory]
    [MemberData(nameof(Rooms))]
    public void An_expansion_bought_with_exactly_its_price_takes_the_wall_away_and_opens_the_room(string what, string wall, float x, float z)
    {
        // The steps before it are owned first, otherwise the card would not offer its Buy button.
        using var s = OnUpgrades(Before(what));
        var price = ComputerPanelBuilder.UpgradePrices[what];
        var room = new Vector3(x, 0, z);
        // A room behind the divider (z of -6) opens from the storage, one at z 1.5 from the sales
        // room.
        var from = z < DividerZ ? Storage : Sales;
        var nav = s.Game.Host.Navigation;
        // The shut state is checked first, so the opposite results after the purchase prove that
        // buying caused them.
        Assert.True(s.Game.Find(wall).ActiveSelf);
        Assert.False(nav.AreConnected(from, room), "The shut room is reachable.");
        Assert.False(FloorUnder(s.Game.Host, room), "Furniture could stand in the shut room.");

        // Exactly the price is enough here and leaves zero.
        s.Money(price);
        s.Press(ComputerSession.On(Card(what), "Buy"));

        Assert.True(CheckMyStatus.IsOwned(what));
        Assert.Equal(0, SaveGameData.Balance, 3);
        Assert.False(s.Game.Find(wall).ActiveSelf);
        Assert.True(nav.AreConnected(from, room), "The grid did not grow into the room.");
        Assert.True(FloorUnder(s.Game.Host, room), "The placement area did not grow into the room.");
        Assert.True(ComputerSession.On(Card(what), "Buy").GameObject.ActiveSelf == false);
        // The Unlocked part takes the place of the Buy button on the card.
        Assert.True(Card(what).Unlocked.ActiveSelf);
        Assert.Contains(s.Toasts(), t => t == UpgradeTexts.Unlocked(0));
        // The new balance is on disk right after the purchase, without a separate save.
        Assert.Equal(0, s.Game.RecordOnDisk()!.BalanceNew, 3);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void One_cent_short_buys_nothing(string what, string wall, float x, float z)
    {
        using var s = OnUpgrades(Before(what));
        var price = ComputerPanelBuilder.UpgradePrices[what];
        // The lowest refusal: the cent missing must leave the money, the flag, the wall and the
        // navigation as they were.
        s.Money(price - 0.01f);
        s.Press(ComputerSession.On(Card(what), "Buy"));

        Assert.False(CheckMyStatus.IsOwned(what));
        Assert.Equal(price - 0.01f, SaveGameData.Balance, 3);
        Assert.True(s.Game.Find(wall).ActiveSelf);
        Assert.False(s.Game.Host.Navigation.AreConnected(z < DividerZ ? Storage : Sales, new Vector3(x, 0, z)));
        Assert.Contains(s.Toasts(), t => t == UpgradeTexts.NotEnoughMoney(0));
    }

    [Fact]
    public void A_later_step_is_offered_only_once_the_one_before_is_bought_and_a_second_press_charges_nothing()
    {
        using var s = OnUpgrades();
        // The buttons are fetched before the purchase, so the checks below see these same objects
        // change and not newly built ones.
        var lv2 = ComputerSession.On(Card(CheckMyStatus.ExpandLV2), "Buy");
        var storage2 = ComputerSession.On(Card(CheckMyStatus.StorageExpanded02), "Buy");
        Assert.False(lv2.GameObject.ActiveSelf);
        Assert.False(storage2.GameObject.ActiveSelf);

        s.Money(10000);
        var buy = ComputerSession.On(Card(CheckMyStatus.Expand), "Buy");
        s.Press(buy);
        Assert.True(lv2.GameObject.ActiveInHierarchy, "Buying the first expansion did not reveal the second at once.");
        // Shop and storage steps are separate chains, so the first shop expansion does not offer
        // the second storage one.
        Assert.False(storage2.GameObject.ActiveSelf);
        // A stale click on the hidden button takes no more money.
        Card(CheckMyStatus.Expand).TryBuy();
        Assert.Equal(10000 - ComputerPanelBuilder.UpgradePrices[CheckMyStatus.Expand], SaveGameData.Balance, 3);
        // Expanding also brings customers faster: without a promotion the wait drops to 10 seconds
        // from the 20 of an unexpanded shop.
        Assert.Equal(10f, CornerStore.Game.Customers.NPC_Spawner.WaitTimeFor(false, 0, SaveGameData.shopExpand));
    }

    [Fact]
    public void Bought_expansions_stay_open_after_a_restart()
    {
        using var s = OnUpgrades();
        s.Money(10000);
        s.Press(ComputerSession.On(Card(CheckMyStatus.Expand), "Buy"));
        s.Press(ComputerSession.On(Card(CheckMyStatus.StorageExpanded01), "Buy"));
        // Read before the restart, so that the purchase and not a save on the way out must have
        // written it.
        var disk = s.Game.RecordOnDisk()!;
        Assert.True(disk.shopExpandNew && disk.storageExpand01New, "The purchase did not reach the disk at once.");

        s.Restart();
        Assert.True(SaveGameData.shopExpand && SaveGameData.storageExpand01);
        // The second level was not bought. It is checked next to the others so that a restore
        // which opened everything would fail.
        Assert.False(SaveGameData.shopExpandLV2);
        Assert.False(s.Game.Find("Expansion Wall LV1").ActiveSelf);
        Assert.False(s.Game.Find("Storage Wall 01").ActiveSelf);
        Assert.True(s.Game.Find("Expansion Wall LV2").ActiveSelf);
        var nav = s.Game.Host.Navigation;
        Assert.True(nav.AreConnected(Sales, new Vector3(-8.5f, 0, 1.5f)));
        Assert.True(nav.AreConnected(Storage, new Vector3(-8.5f, 0, -6f)));
        Assert.False(nav.AreConnected(Sales, new Vector3(8.5f, 0, 1.5f)));
        Assert.True(FloorUnder(s.Game.Host, new Vector3(-8.5f, 0, 1.5f)));
        Assert.False(FloorUnder(s.Game.Host, new Vector3(8.5f, 0, 1.5f)));
        // The two first steps cost 2500 together, and the restart neither charges them again nor
        // refunds them.
        Assert.Equal(10000 - 2500, SaveGameData.Balance, 3);
    }

    [Theory]
    [InlineData(CheckMyStatus.CanColor, "ColorizeShop")]
    [InlineData(CheckMyStatus.CanColorWall, "ColorizeWall")]
    [InlineData(CheckMyStatus.CanColorShelf, "ColorizeShelf")]
    public void A_bought_colour_is_painted_live_and_kept_after_a_restart(string what, string screen)
    {
        using var s = OnUpgrades();
        s.Money(1000);
        s.Press(ComputerSession.On(Card(what), "Buy"));
        // Once bought, the card's Unlocked button opens the colour picker, which hides the
        // computer and the HUD so the painted room can be seen.
        s.Press(ComputerSession.On(Card(what), "Unlocked"));
        var panel = s.Game.Find(screen);
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(s.G.ComputerUI.ActiveSelf, "The computer still covers the room.");
        Assert.False(s.G.HUD.ActiveSelf);

        var picker = panel.GetComponent<ColorPicker>()!;
        // Setting a slider's value repaints at once, as the material is compared below without a
        // frame in between.
        panel.Transform.FindDeep("Red")!.GameObject.GetComponent<CornerStore.Platform.UI.Slider>()!.Value = 0.2f;
        panel.Transform.FindDeep("Green")!.GameObject.GetComponent<CornerStore.Platform.UI.Slider>()!.Value = 0.4f;
        panel.Transform.FindDeep("Blue")!.GameObject.GetComponent<CornerStore.Platform.UI.Slider>()!.Value = 0.6f;
        var painted = new Color(0.2f, 0.4f, 0.6f);
        Assert.Equal(painted, picker.playerMaterial!.Color);
        s.Press("Done" + screen);
        Assert.False(panel.ActiveSelf);
        Assert.True(s.G.ComputerUI.ActiveSelf, "Closing did not go back to the computer.");

        s.Restart();
        var s2 = SaveGameData.SaveGameGlobal!;
        // Taken from the restarted scene's SaveGameData, choosing the shared material that this
        // upgrade paints, so the colour must have come from the saved data.
        var material = what == CheckMyStatus.CanColorWall ? s2.ShopWallMaterial : what == CheckMyStatus.CanColorShelf ? s2.ShelfColorMaterial : s2.ShopMaterial;
        Assert.True(CheckMyStatus.IsOwned(what));
        Assert.Equal(painted, material!.Color);
    }

    [Fact]
    public void A_floor_is_previewed_bought_for_more_than_650_applied_and_kept()
    {
        using var s = OnUpgrades();
        // These surfaces belong to the current scene, so after the restart the list is read again
        // through the session.
        var floors = s.G.shopFloorMaterials;
        s.Press("ChooseFloor");
        Assert.True(s.Game.Find("FloorChooser").ActiveInHierarchy);
        Assert.False(s.G.ComputerUI.ActiveSelf);

        // Exactly 650 is not enough.
        s.Money(650);
        s.Press("Floor_Marble");
        // Choosing a floor previews it on each surface before any payment, so the material alone
        // does not show that it was bought.
        Assert.All(floors, r => Assert.Equal("Floor_Marble", r.Material!.Name));
        s.Press("BuyFloor");
        Assert.Equal(650, SaveGameData.Balance, 3);
        Assert.False(s.Game.Store.KeyExists("Floor_Marble"));

        s.Money(651);
        s.Press("BuyFloor");
        // The price is 650 but the balance must exceed it: 650 was refused above, and 651 leaves
        // 1.
        Assert.Equal(1, SaveGameData.Balance, 3);
        // Two entries are kept: a key named after the floor marks it as owned, and FloorNameKey
        // names the one applied. The single press on Buy wrote both.
        Assert.True(s.Game.Store.KeyExists("Floor_Marble"));
        Assert.Equal("Floor_Marble", s.Game.Store.Load(SaveGameData.FloorNameKey, ""));
        Assert.True(s.Game.Find("ApplyFloor").ActiveSelf);

        // Previewing another after applying: closing keeps the preview, the next load brings the applied one.
        s.Press("Floor_Oak");
        // Oak is not owned, so the Buy button returns in place of Apply.
        Assert.True(s.Game.Find("BuyFloor").ActiveSelf);
        s.Press("DoneFloor");
        Assert.All(floors, r => Assert.Equal("Floor_Oak", r.Material!.Name));
        Assert.True(s.G.ComputerUI.ActiveSelf);

        s.Restart();
        // The preview was never saved, so the load lays the applied marble and not the oak that
        // was showing.
        Assert.All(s.G.shopFloorMaterials, r => Assert.Equal("Floor_Marble", r.Material!.Name));
    }

    [Fact]
    public void Closing_the_chooser_without_applying_puts_the_free_floor_back()
    {
        using var s = OnUpgrades();
        s.Press("ChooseFloor");
        // No floor has been bought or applied, so there is only the default to return to. After a
        // floor has been applied, as in the test above, closing leaves the preview in place
        // instead.
        s.Press("Floor_Concrete");
        Assert.All(s.G.shopFloorMaterials, r => Assert.Equal("Floor_Concrete", r.Material!.Name));
        s.Press("DoneFloor");
        Assert.All(s.G.shopFloorMaterials, r => Assert.Equal(ShopFloorListener.DefaultName, r.Material!.Name));
    }
}
