/*
 * Writes save files by hand, starts the game on them and compares the restored store with what was
 * written. Returning builds the host from a record, Empty supplies a valid record without
 * belongings, and Place and Box add furniture and boxes in the key layout the game reads. Most
 * tests go in through EnterStore; those that watch the loading itself press the start button and
 * step on their own. NextDay repeats the load within the same running game, which catches state
 * left over from the first one.
 */
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Tests.Store;

/// <summary>Coming back to the store: the name on the sign, the expansion walls, the furniture, the loading bar.</summary>
public class StoreRestoreTests
{
    /// <summary>
    /// A new GUID for each call keeps one test's saves out of another's.
    /// </summary>
    private static string Folder() => Path.Combine(Path.GetTempPath(), "cornerstore-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>A returning player's files: the naming screen was seen, the record holds <paramref name="record"/>.</summary>
    private static GameTestHost Returning(GlobalRecord record, string? shopName = null)
    {
        // The files have to be on disk before the host is built on the folder, so that the game
        // finds a played save from its first read.
        var folder = Folder();
        Directory.CreateDirectory(folder);
        SaveFixtures.WriteGlobal(folder, record);
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);
        SaveFixtures.WriteDefault(folder, SaveKeys.LicenseRework, true);
        // Without a name the key is not written at all, which is how the sign test reaches the
        // default name.
        if (shopName is not null) SaveFixtures.WriteDefault(folder, SaveGameData.ShopNameKey, shopName);
        var game = new GameTestHost(folder);
        return game;
    }

    /// <summary>
    /// The collections are empty, not null, because the tests and helpers add to them directly. The
    /// balance of 120 and store level 2 are read back by the test without furniture, so changing
    /// them here breaks it.
    /// </summary>
    private static GlobalRecord Empty() => new()
    {
        shelfSlotDataSaveable = new(), boxSlotDataSaveable = new(), bigBoxData = [], shelfData = [], prefabData = [],
        decorationData = [], defaultsData = new(), defaultsPosition = new(), defaultsRotation = new(), licenseData = [],
        BalanceNew = 120, StoreLevelNew = 2,
    };

    /// <summary>The end-of-day reload: through the blank scene back into the store.</summary>
    private static void NextDay(GameTestHost game)
    {
        // Clears the static save object so that nothing can go on using the one from the day
        // before. Only the blank scene is loaded here; the game itself is expected to lead from
        // there back to the store.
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
        // The replacement is for display only: the stored name must stay as the player typed it.
        // With null there is nothing stored to compare.
        if (stored is not null) Assert.Equal(stored, game.Store.Load(SaveGameData.ShopNameKey, ""));
    }

    /// <summary>
    /// Each case pairs one flag of the record with the one wall it removes. The flag is set by its
    /// field name, so a renamed field is picked up by nameof.
    /// </summary>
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
        // Looks at all six walls, not just the bought one. With shopExpandNew set, Expansion Wall
        // LV1 must be inactive and the other five active, so a flag wired to the wrong wall fails
        // too.
        foreach (var w in walls) Assert.Equal(w != wall, game.Find(w).ActiveSelf);

        // The second round goes through a reload, where a wall could come back if the flag were
        // applied on the first start only.
        NextDay(game);
        foreach (var w in walls) Assert.Equal(w != wall, game.Find(w).ActiveSelf);
    }

    [Fact]
    public void With_no_furniture_the_hud_is_never_hidden_and_the_shelves_are_ready_at_once()
    {
        using var game = Returning(Empty());
        game.WaitForStartButton();
        // Clicks the button itself because the HUD has to be watched from the first frames in the
        // store, which would already have passed once EnterStore returned.
        game.StartButton.GetComponent<Platform.UI.Button>()!.Click();
        Assert.True(game.Until(() => GlobalVariables.GlobalVariablesG is not null, 1200));
        var hud = GlobalVariables.GlobalVariablesG!.HUD;
        // Stays -1 until the shelves are reported ready, so the range check from 0 to 1 below also
        // fails when that never happens.
        var framesToReady = -1;
        for (var i = 0; i < 60; i++)
        {
            // Checked before each step forward, so a HUD hidden for a single frame is caught and
            // the message names the frame.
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
        // Two racks with different positions and turns, so that a swapped or dropped pose shows.
        var poses = new[] { (id: "rack-a", pos: new Vector3(-3, 0, -8.4f), yaw: 0f), (id: "rack-b", pos: new Vector3(2, 0, -6), yaw: 90f) };
        foreach (var (id, pos, yaw) in poses)
        {
            // A piece of furniture is one ID in shelfData plus three entries whose keys are that
            // ID with a suffix. For rack-a these are rack-amyType, rack-apos and rack-arot.
            record.shelfData!.Add(id);
            record.defaultsData![id + "myType"] = WarehouseHolder.KindName;
            record.defaultsPosition![id + "pos"] = pos;
            record.defaultsRotation![id + "rot"] = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
        }
        // The unknown kind goes between the two racks, so the second rack appears only if the
        // restore skips the bad entry and carries on.
        record.shelfData!.Insert(1, "mystery");
        record.defaultsData!["mysterymyType"] = "NoSuchFurniture";

        using var game = Returning(record);
        game.WaitForStartButton();
        game.StartButton.GetComponent<Platform.UI.Button>()!.Click();
        var loading = GlobalDataReference.GlobalDataRef!.shelfSpawnLoading!;
        Assert.True(game.Until(() => loading.ActiveSelf, 1200));
        Assert.False(GlobalVariables.GlobalVariablesG!.HUD.ActiveSelf);
        // One rack stands when the loading bar shows, and still only one six frames later; a
        // restore that made all the furniture at once would fail here.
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

        // Used after the first load and again after the reload, so both must give the same result.
        void AssertRacks()
        {
            var racks = GameObject.FindObjectsOfType<WarehouseHolder>();
            Assert.Equal(2, racks.Count);
            foreach (var (id, pos, yaw) in poses)
            {
                var rack = Assert.Single(racks, r => r.UniqueID == id);
                Assert.False(rack.Instiated);
                Assert.Equal(pos, rack.Transform.Position);
                // Compared to two decimals because the angle has gone through a quaternion and
                // back, while the position is stored as it is and must match exactly.
                Assert.Equal(yaw, rack.Transform.EulerAngles.Y, 2);
            }
            // Three entries for two racks: the unknown piece is skipped in the scene but must stay
            // in the record.
            Assert.Equal(3, game.Record.shelfData.Count);
        }
    }

    /// <summary>
    /// Adds one piece of furniture the way the game saves it: the ID in the list, then kind,
    /// position and rotation under the ID with its suffix. The yaw is in degrees and is converted
    /// to radians for the quaternion.
    /// </summary>
    private static void Place(GlobalRecord r, string id, string kind, Vector3 pos, float yaw)
    {
        r.shelfData!.Add(id);
        r.defaultsData![id + "myType"] = kind;
        r.defaultsPosition![id + "pos"] = pos;
        r.defaultsRotation![id + "rot"] = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
    }

    /// <summary>
    /// A box needs its ID in prefabData and its contents under the same ID. An ID containing
    /// GroceryBox marks a grocery box, so the choice of ID matters to the caller. Setting only
    /// rotation_w leaves the box unturned.
    /// </summary>
    private static void Box(GlobalRecord r, string id, string product, int count, Vector3 pos)
    {
        r.prefabData!.Add(id);
        r.boxSlotDataSaveable![id] = new SaveableBoxData
        {
            ItemID = product, ItemCount = count, Grocery = id.Contains("GroceryBox"),
            position_x = pos.X, position_y = pos.Y, position_z = pos.Z, rotation_w = 1,
        };
    }

    [Fact]
    public void Restored_boxes_wait_still_then_take_turns_filling_so_no_frame_fills_them_all()
    {
        var record = Empty();
        // Enough furniture that every box exists before the shelves are ready.
        for (var i = 0; i < 10; i++) Place(record, $"unit-{i}", "Shelf-Single", new Vector3(-14.5f + i * 2.2f, 0, -2.45f), 0);
        for (var i = 0; i < 12; i++) Box(record, $"box-{i}", "Butter Cookies", 8, new Vector3(-3 + i * 0.5f, 0.16f, 2));

        using var game = Returning(record);
        game.EnterStore();
        // Made at the delivery spots before the shelves stand: held there, not falling onto each other.
        var waited = 0;
        // The condition doubles as a check on each poll until the shelves are ready: the boxes
        // that exist by then must be kinematic, so physics cannot move them.
        Assert.True(game.Until(() =>
        {
            if (SaveGameData.allshelfReady) return true;
            var boxes = GameObject.FindObjectsOfType<BoxDataHolder>();
            waited = Math.Max(waited, boxes.Count);
            Assert.All(boxes, b => Assert.True(b.rb.IsKinematic));
            return false;
        }, 600));
        // Assert.All passes on an empty list, so the highest count seen must reach 12 to prove
        // that the waiting boxes were really examined.
        Assert.Equal(12, waited);
        // The first sample is taken when the shelves become ready, then one more after each of 90
        // frames. A box counts as soon as it holds a unit.
        var started = new List<int> { GameObject.FindObjectsOfType<BoxDataHolder>().Count(b => b.activeOccupiedSlot > 0) };
        for (var f = 0; f < 90; f++)
        {
            game.Frames(1);
            started.Add(GameObject.FindObjectsOfType<BoxDataHolder>().Count(b => b.activeOccupiedSlot > 0));
        }
        // Compares each sample with the next: the growth may not exceed the limit per frame, and
        // the lower bound of 0 means the count never falls. The first sample has no predecessor
        // and is checked on its own below.
        Assert.All(started.Zip(started.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, SaveGameData.BoxFillsPerFrame));
        Assert.InRange(started[0], 0, SaveGameData.BoxFillsPerFrame);
        Assert.Equal(12, started[^1]);
    }

    [Fact]
    public void The_restored_price_tags_show_their_prices_without_rewriting_the_record()
    {
        var record = Empty();
        for (var i = 0; i < 3; i++)
        {
            Place(record, $"unit-{i}", "Shelf-Single", new Vector3(-14.5f + i * 2.2f, 0, -2.45f), 0);
            // A bar's saved data is found under the unit's ID, the bar's name and _Data, here
            // unit-0Bar1_Data for the first unit.
            record.shelfSlotDataSaveable![$"unit-{i}Bar1_Data"] = new SaveableItemData
            {
                ItemID = "Butter Cookies", ItemCount = 4, ItemPrice = 2.9f, universalGlobal = 2.9f, npcHeld = "Butter Cookies",
            };
        }
        using var game = Returning(record);
        game.EnterStore();
        Assert.True(game.Until(() => SaveGameData.allshelfReady, 600));
        var file = game.Store.PathOf(SaveFiles.Global);
        // Taken after the shelves are ready, so writes made during loading do not count. The time
        // must be unchanged after another second and a half, in which the tags are shown.
        var written = File.GetLastWriteTimeUtc(file);
        game.Seconds(1.5f);
        var tags = GameObject.FindObjectsOfType<PriceSet>().Where(t => t.shelfData.currentItemHeld == "Butter Cookies").ToList();
        Assert.Equal(3, tags.Count);
        Assert.All(tags, t => Assert.Equal(PriceRules.TagText(2.9f), t.priceText.Value));
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    /// <summary>
    /// Runs the same checks three times: on the files written by hand, after a save and restart,
    /// and after a day change. The second round shows that what the game saves itself can be read
    /// back just as well.
    /// </summary>
    [Fact]
    public void Shelves_racks_and_boxes_come_back_the_same_after_a_restart_and_after_a_day()
    {
        var record = Empty();
        Place(record, "unit-a", "Shelf-Single", new Vector3(-2, 0, 0.5f), 90);
        Place(record, "unit-b", "Fridge", new Vector3(2, 0, -2.4f), 0);
        Place(record, "rack-a", WarehouseHolder.KindName, new Vector3(-3, 0, -8.4f), 0);
        record.shelfSlotDataSaveable!["unit-aBar1_Data"] = new SaveableItemData
        {
            ItemID = "Butter Cookies", ItemCount = 5, ItemPrice = 2.9f, universalGlobal = 2.9f, npcHeld = "Butter Cookies",
        };
        Box(record, "box-1", "Butter Cookies", 3, new Vector3(1, 0.16f, 2));
        // Far outside the shop on purpose: this box must return to the revert point, while box-1
        // has to stay near its saved place.
        Box(record, "box-2", "Still Water 500ml", 8, new Vector3(400, 0.5f, 400));
        Box(record, "box-3GroceryBox", "Long Grain Rice 1kg", 24, new Vector3(-1, 0.12f, 3));

        using var game = Returning(record);
        game.EnterStore();
        AssertWorld(game);
        // Saves before the restart, so the next game reads what this one wrote.
        SaveGameData.NewQuitSave();

        using var again = game.Restart();
        again.EnterStore();
        AssertWorld(again);

        NextDay(again);
        AssertWorld(again);

        void AssertWorld(GameTestHost g)
        {
            // Waits for furniture and contents together, since boxes fill only after the shelves
            // are ready. The 30 frames after that let the boxes settle, and the distance checks
            // leave room for a small drop or shift.
            Assert.True(g.Until(() => SaveGameData.allshelfReady && BoxesFilled(), 900), "The world never came back.");
            g.Frames(30);
            var units = GameObject.FindObjectsOfType<ShelfDataHolder>();
            Assert.Equal(2, units.Count);
            var shelf = Assert.Single(units, u => u.UniqueID == "unit-a");
            Assert.Equal(new Vector3(-2, 0, 0.5f), shelf.Transform.Position);
            Assert.Equal(90, shelf.Transform.EulerAngles.Y, 2);
            var bar = shelf.shelfBars.Single(b => b.Name == "Bar1");
            Assert.Equal(5, bar.ItemCurrentlyOccupy);
            Assert.Equal("Butter Cookies", bar.currentItemHeld);
            Assert.Equal(2.9f, bar.UniversalPrice);
            // The other bars must be empty, which catches goods restored to the wrong bar or to
            // more than one.
            Assert.All(shelf.shelfBars.Where(b => b != bar), b => Assert.Equal(0, b.ItemCurrentlyOccupy));
            Assert.Single(GameObject.FindObjectsOfType<WarehouseHolder>(), r => r.UniqueID == "rack-a");

            var boxes = GameObject.FindObjectsOfType<BoxDataHolder>().ToDictionary(b => b.UniqueID);
            Assert.Equal(3, boxes.Count);
            Assert.Equal(3, boxes["box-1"].activeOccupiedSlot);
            Assert.True(Vector3.Distance(new Vector3(1, 0.16f, 2), boxes["box-1"].Transform.Position) < 0.3f);
            Assert.Equal(8, boxes["box-2"].activeOccupiedSlot);
            Assert.True(Vector3.Distance(GlobalVariables.GlobalVariablesG!.revertPoint.Position, boxes["box-2"].Transform.Position) < 1.5f,
                $"A box saved far away is brought back to the revert point, not left at {boxes["box-2"].Transform.Position}.");
            Assert.True(boxes["box-3GroceryBox"].groceryBox);
            Assert.Equal(24, boxes["box-3GroceryBox"].activeOccupiedSlot);
        }

        // The list pattern asks for exactly three boxes, so the wait goes on while some are still
        // missing. A bar whose holder is still processing also holds it up.
        bool BoxesFilled() => GameObject.FindObjectsOfType<BoxDataHolder>() is { Count: 3 } b && b.All(x => x.activeOccupiedSlot > 0)
            && GameObject.FindObjectsOfType<ShelfDataHolder>().All(u => u.shelfBars.All(x => !x.holder.currentlyProcess));
    }

    [Theory]
    [InlineData(null, "Floor_Parquet")]
    [InlineData("Floor_Marble", "Floor_Marble")]
    [InlineData("Floor_NoSuchCovering", "Floor_Parquet")]
    public void The_applied_floor_covering_comes_back_and_an_unknown_one_leaves_the_floor_as_it_is(string? stored, string shown)
    {
        using var game = Returning(Empty());
        // Written after the host is built but before the store is entered, so the covering has to
        // be read on the way into the store.
        if (stored is not null) SaveFixtures.WriteDefault(game.Folder, SaveGameData.FloorNameKey, stored);
        game.EnterStore();
        // With no stored name or an unknown one, all the floor renderers keep Floor_Parquet; only
        // a known name changes them.
        Assert.All(GlobalVariables.GlobalVariablesG!.shopFloorMaterials, r => Assert.Equal(shown, r.Material.Name));
    }

    /// <summary>
    /// Stores two colours but unlocks only the wall's. The wall must take its colour, while the
    /// shop's stored colour must be ignored even though it is in the file.
    /// </summary>
    [Fact]
    public void Colours_come_back_only_with_their_unlock()
    {
        var record = Empty();
        record.canColorWallNew = true;
        using var game = Returning(record);
        var wall = new Platform.Color(0.2f, 0.4f, 0.6f);
        SaveFixtures.WriteDefault(game.Folder, SaveGameData.ShopWallColorKey, wall);
        SaveFixtures.WriteDefault(game.Folder, SaveGameData.ShopColorKey, new Platform.Color(0.9f, 0.1f, 0.1f));
        game.EnterStore();
        var save = SaveGameData.SaveGameGlobal!;
        Assert.Equal(wall, save.ShopWallMaterial!.Color);
        Assert.NotEqual(new Platform.Color(0.9f, 0.1f, 0.1f), save.ShopMaterial!.Color);
    }
}
