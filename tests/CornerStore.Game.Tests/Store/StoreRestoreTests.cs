using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Store;

/// <summary>Coming back to the store: the name on the sign, the expansion walls, the furniture, the loading bar.</summary>
public class StoreRestoreTests
{
    private static string Folder() => Path.Combine(Path.GetTempPath(), "cornerstore-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>A returning player's files: the naming screen was seen, the record holds <paramref name="record"/>.</summary>
    private static GameTestHost Returning(GlobalRecord record, string? shopName = null)
    {
        var folder = Folder();
        Directory.CreateDirectory(folder);
        SaveFixtures.WriteGlobal(folder, record);
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);
        SaveFixtures.WriteDefault(folder, SaveKeys.LicenseRework, true);
        if (shopName is not null) SaveFixtures.WriteDefault(folder, SaveGameData.ShopNameKey, shopName);
        var game = new GameTestHost(folder);
        return game;
    }

    private static GlobalRecord Empty() => new()
    {
        shelfSlotDataSaveable = new(), boxSlotDataSaveable = new(), bigBoxData = [], shelfData = [], prefabData = [],
        decorationData = [], defaultsData = new(), defaultsPosition = new(), defaultsRotation = new(), licenseData = [],
        BalanceNew = 120, StoreLevelNew = 2,
    };

    /// <summary>The end-of-day reload: through the blank scene back into the store.</summary>
    private static void NextDay(GameTestHost game)
    {
        SaveGameData.SaveGameGlobal = null;
        game.Host.Scenes.LoadScene(CornerStoreGame.BlankScene);
        Assert.True(game.Until(() => game.Host.Scenes.ActiveScene.Name == CornerStoreGame.GameScene, 1200), "The store never came back.");
        game.Frames(2);
    }

    [Theory]
    [InlineData(null, SaveGameData.DefaultShopName)]
    [InlineData("Corner Deli", "Corner Deli")]
    [InlineData("Night Market", SaveGameData.FilteredShopName)]
    [InlineData("Essex Foods", SaveGameData.FilteredShopName)]
    [InlineData("Merda Mart", SaveGameData.FilteredShopName)]
    public void The_sign_shows_the_stored_name_unless_it_holds_a_listed_word(string? stored, string shown)
    {
        using var game = Returning(Empty(), stored);
        game.EnterStore();
        Assert.Equal(shown, SaveGameData.SaveGameGlobal!.ShopName_!.Value);
        if (stored is not null) Assert.Equal(stored, game.Store.Load(SaveGameData.ShopNameKey, ""));
    }

    [Theory]
    [InlineData(nameof(GlobalRecord.shopExpandNew), "Expansion Wall LV1")]
    [InlineData(nameof(GlobalRecord.shopExpandLV2New), "Expansion Wall LV2")]
    [InlineData(nameof(GlobalRecord.shopExpandLV3New), "Expansion Wall LV3")]
    [InlineData(nameof(GlobalRecord.shopExpandLV4New), "Expansion Wall LV4")]
    [InlineData(nameof(GlobalRecord.storageExpand01New), "Storage Wall 01")]
    [InlineData(nameof(GlobalRecord.storageExpand02New), "Storage Wall 02")]
    public void A_bought_expansion_takes_away_exactly_its_wall_on_every_load(string flag, string wall)
    {
        var record = Empty();
        typeof(GlobalRecord).GetField(flag)!.SetValue(record, true);
        using var game = Returning(record);
        game.EnterStore();
        string[] walls = ["Expansion Wall LV1", "Expansion Wall LV2", "Expansion Wall LV3", "Expansion Wall LV4", "Storage Wall 01", "Storage Wall 02"];
        foreach (var w in walls) Assert.Equal(w != wall, game.Find(w).ActiveSelf);

        NextDay(game);
        foreach (var w in walls) Assert.Equal(w != wall, game.Find(w).ActiveSelf);
    }

    [Fact]
    public void With_no_furniture_the_hud_is_never_hidden_and_the_shelves_are_ready_at_once()
    {
        using var game = Returning(Empty());
        game.WaitForStartButton();
        game.StartButton.GetComponent<Platform.UI.Button>()!.Click();
        Assert.True(game.Until(() => GlobalVariables.GlobalVariablesG is not null, 1200));
        var hud = GlobalVariables.GlobalVariablesG!.HUD;
        var framesToReady = -1;
        for (var i = 0; i < 60; i++)
        {
            Assert.True(hud.ActiveSelf, $"The HUD was hidden in frame {i}.");
            if (framesToReady < 0 && SaveGameData.allshelfReady) framesToReady = i;
            game.Frames(1);
        }
        Assert.InRange(framesToReady, 0, 1);
        Assert.False(GlobalDataReference.GlobalDataRef!.shelfSpawnLoading!.ActiveSelf);
        Assert.Equal("120.00$", GlobalVariables.GlobalVariablesG.balanceText.Value);
        Assert.Equal(2, SaveGameData.StoreLevel);
    }

    [Fact]
    public void Placed_racks_come_back_one_per_tenth_of_a_second_at_their_poses_behind_the_loading_bar()
    {
        var record = Empty();
        var poses = new[] { (id: "rack-a", pos: new Vector3(-3, 0, -8.4f), yaw: 0f), (id: "rack-b", pos: new Vector3(2, 0, -6), yaw: 90f) };
        foreach (var (id, pos, yaw) in poses)
        {
            record.shelfData!.Add(id);
            record.defaultsData![id + "myType"] = WarehouseHolder.KindName;
            record.defaultsPosition![id + "pos"] = pos;
            record.defaultsRotation![id + "rot"] = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
        }
        record.shelfData!.Insert(1, "mystery");
        record.defaultsData!["mysterymyType"] = "NoSuchFurniture";

        using var game = Returning(record);
        game.WaitForStartButton();
        game.StartButton.GetComponent<Platform.UI.Button>()!.Click();
        var loading = GlobalDataReference.GlobalDataRef!.shelfSpawnLoading!;
        Assert.True(game.Until(() => loading.ActiveSelf, 1200));
        Assert.False(GlobalVariables.GlobalVariablesG!.HUD.ActiveSelf);
        Assert.Single(GameObject.FindObjectsOfType<WarehouseHolder>());
        game.Frames(6);
        Assert.Single(GameObject.FindObjectsOfType<WarehouseHolder>());
        Assert.False(SaveGameData.allshelfReady);
        Assert.True(game.Until(() => SaveGameData.allshelfReady, 60));
        Assert.True(GlobalVariables.GlobalVariablesG.HUD.ActiveSelf);
        Assert.False(loading.ActiveSelf);
        Assert.True(GameLog.Contains("Component not found for 'NoSuchFurniture'. Skipping instantiation."));
        AssertRacks();

        NextDay(game);
        Assert.True(game.Until(() => SaveGameData.allshelfReady, 60));
        AssertRacks();

        void AssertRacks()
        {
            var racks = GameObject.FindObjectsOfType<WarehouseHolder>();
            Assert.Equal(2, racks.Count);
            foreach (var (id, pos, yaw) in poses)
            {
                var rack = Assert.Single(racks, r => r.UniqueID == id);
                Assert.False(rack.Instiated);
                Assert.Equal(pos, rack.Transform.Position);
                Assert.Equal(yaw, rack.Transform.EulerAngles.Y, 2);
            }
            Assert.Equal(3, game.Record.shelfData.Count);
        }
    }
}
