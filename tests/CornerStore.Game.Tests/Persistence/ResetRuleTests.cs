/*
 * Checks what brings a store reset about and which parts of the record it clears or keeps. A test
 * prepares a save folder, through SaveFixtures or by playing and saving, then starts a
 * GameTestHost on it and runs two frames before it looks at the result. The files have to be in
 * place before the host is created, because the reset is decided while they are loaded. Asserts on
 * game.Record look at memory, and those on RecordOnDisk show that the outcome was written as well.
 */
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;

namespace CornerStore.Game.Tests.Persistence;

/// <summary>When a loaded store counts as reset, and what a reset keeps.</summary>
public class ResetRuleTests
{
    /// <summary>
    /// Different ways into the same reset: the theory prepares one per run and expects an identical
    /// outcome.
    /// </summary>
    public enum Trigger { ResetRecord, LegacyBoxFile, LegacyShelfFileAfterTutorial }

    [Theory]
    [InlineData(Trigger.ResetRecord)]
    [InlineData(Trigger.LegacyBoxFile)]
    [InlineData(Trigger.LegacyShelfFileAfterTutorial)]
    public void A_reset_store_restarts_with_1000_at_level_1_and_an_empty_world(Trigger trigger)
    {
        var folder = GlobalStateLoadTests.NewFolder();
        var record = SaveFixtures.PlayedRecord(balance: 480, level: 7);
        // This trigger is part of the record, so it must be set before WriteGlobal; the other two
        // are separate files.
        if (trigger == Trigger.ResetRecord) record.resetPending = true;
        SaveFixtures.WriteGlobal(folder, record);
        SaveFixtures.WriteDefault(folder, SaveKeys.LicenseRework, true);
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);
        if (trigger == Trigger.LegacyBoxFile) SaveFixtures.TouchLegacy(folder, SaveFiles.LegacyBoxes);
        // This case also rests on Tutorial being stored as false and on LegacyResetDone being
        // absent; with that key present the same file resets nothing, as the next test shows.
        if (trigger == Trigger.LegacyShelfFileAfterTutorial) SaveFixtures.TouchLegacy(folder, SaveFiles.LegacyShelves);

        using var game = new GameTestHost(folder);
        game.Frames(2);

        var r = game.Record;
        // The record held 480 and level 7, so 1000 and 1 can't come from a record left as it was.
        Assert.Equal(1000, r.BalanceNew);
        Assert.Equal(1, r.StoreLevelNew);
        Assert.Empty(r.shelfData);
        Assert.Empty(r.prefabData);
        Assert.Empty(r.bigBoxData);
        Assert.Empty(r.shelfSlotDataSaveable);
        Assert.Empty(r.boxSlotDataSaveable);
        Assert.Empty(r.defaultsData);
        Assert.Empty(r.defaultsPosition);
        Assert.Empty(r.defaultsRotation);
        // Unlocks, licences and decorations survive a reset.
        Assert.True(r.shopExpandNew && r.canColorNew && r.canColorShelf);
        Assert.True(r.licenseData[0].LicenseStatus);
        Assert.Single(r.decorationData);
        // The marker is stored and both legacy files are gone whichever trigger was used, so they
        // can't cause another reset at the next start.
        Assert.True(game.Store.Load(SaveKeys.LegacyResetDone, false));
        Assert.False(game.Store.FileExists(SaveFiles.LegacyBoxes));
        Assert.False(game.Store.FileExists(SaveFiles.LegacyShelves));

        // The flag must be cleared on disk too, or the next load would find it and reset the store
        // again.
        var disk = game.RecordOnDisk()!;
        Assert.Equal(1000, disk.BalanceNew);
        Assert.False(disk.resetPending);
        Assert.Empty(disk.shelfData!);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void The_legacy_shelf_file_resets_only_once()
    {
        var folder = GlobalStateLoadTests.NewFolder();
        SaveFixtures.WriteGlobal(folder, SaveFixtures.PlayedRecord(balance: 480));
        SaveFixtures.WriteDefault(folder, SaveKeys.LicenseRework, true);
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);
        // This key is what holds the reset back: the rest of the setup matches the shelf file case
        // above.
        SaveFixtures.WriteDefault(folder, SaveKeys.LegacyResetDone, true);
        SaveFixtures.TouchLegacy(folder, SaveFiles.LegacyShelves);
        using var game = new GameTestHost(folder);
        game.Frames(2);

        Assert.Equal(480, game.Record.BalanceNew);
        Assert.Equal(["shelf-1"], game.Record.shelfData);
        // The file is removed even when it causes no reset.
        Assert.False(game.Store.FileExists(SaveFiles.LegacyShelves));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_player_with_no_money_keeps_their_world_across_a_restart()
    {
        var game = new GameTestHost();
        game.EnterStore();
        // Takes the whole balance, so the record is saved with exactly 0, which must not be taken
        // for a new or reset store.
        SaveGameData.DeductBalance(SaveGameData.Balance);
        game.Record.shelfData.Add("shelf-9");
        game.Record.defaultsData["shelf-9myType"] = "Fridge";
        // ToList makes a copy, so the later comparison is with the ids as they stood at the save.
        var world = game.Record.shelfData.ToList();
        SaveGameData.NewQuitSave();

        // Restart hands back a new host, so the variable is reassigned and disposed by hand
        // instead of with using.
        game = game.Restart();
        game.Frames(2);
        Assert.Equal(0, game.Record.BalanceNew);
        Assert.Equal(world, game.Record.shelfData);
        Assert.Contains("shelf-9", game.Record.shelfData);
        Assert.Equal("Fridge", game.Record.defaultsData["shelf-9myType"]);
        game.Dispose();
    }

    [Fact]
    public void ResetSave_then_a_restart_gives_a_fresh_store_that_keeps_licences_and_decorations()
    {
        var folder = GlobalStateLoadTests.NewFolder();
        var played = SaveFixtures.PlayedRecord(balance: 5200, level: 8);
        played.storageExpand02New = true;
        played.canColorWallNew = true;
        SaveFixtures.WriteGlobal(folder, played);
        SaveFixtures.WriteDefault(folder, SaveKeys.LicenseRework, true);
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);
        // An extra key in the default file, there to show later that the file's contents are gone.
        SaveFixtures.WriteDefault(folder, "XPFill", 0.5f);
        var game = new GameTestHost(folder);
        game.EnterStore();

        // ResetSave deletes the default file and marks the record on disk; the clearing itself is
        // seen after the restart.
        new ResetSaveGame().ResetSave();
        Assert.False(game.Store.FileExists(SaveFiles.Default));
        Assert.True(game.RecordOnDisk()!.resetPending);

        game = game.Restart();
        game.Frames(2);
        var r = game.Record;
        Assert.Equal(1000, r.BalanceNew);
        Assert.Equal(1, r.StoreLevelNew);
        Assert.Empty(r.shelfData);
        Assert.Empty(r.prefabData);
        // Unlike the resets in the first test, one started through ResetSave also takes back these
        // expansions and colours, while canColorShelf stays.
        Assert.False(r.shopExpandNew || r.storageExpand02New || r.canColorNew || r.canColorWallNew);
        Assert.True(r.canColorShelf);
        Assert.Single(r.decorationData);
        Assert.True(r.licenseData[0].LicenseStatus && r.licenseData[1].LicenseStatus);
        // The rework runs again after a reset (its key went with the default file) but adds nothing twice.
        Assert.Equal(22, r.licenseData.Count);
        Assert.Equal(22, r.licenseData.Select(l => l.LicenseName).Distinct().Count());
        Assert.False(game.Store.KeyExists("XPFill"));
        Assert.False(game.Store.KeyExists(SaveKeys.Tutorial));

        // The checks above have to come first, since entering the store adds starting money and
        // furniture to the record.
        game.EnterStore();
        // The reset brings the naming screen back, and its starting money with it.
        Assert.Equal(1000 + Game.Progression.ShopName.StartingMoney, SaveGameData.Balance);
        Assert.Equal(1, SaveGameData.StoreLevel);
        // A reset store starts over as a new one, starter furniture included.
        Assert.True(game.Until(() => SaveGameData.allshelfReady, 600));
        Assert.Equal(Content.Scenes.Store.StarterLayout.Pieces.Length, game.Record.shelfData.Count);
        game.Dispose();
        Directory.Delete(folder, true);
    }
}
