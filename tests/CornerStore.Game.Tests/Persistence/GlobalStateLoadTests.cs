/*
 * Prepares a folder for each state in which a start can find its saves, runs the start screen for
 * two frames and checks the loaded record and the files left behind. The cases are no files,
 * single keys in the settings file, an encrypted record and an unencrypted one that has to be
 * migrated. Two markers in the settings file steer the outcome: Encrypted tells whether the record
 * should exist in its present form, and LicenseRework whether licences 19 to 22 were already
 * added. NewFolder gives each prepared case its own directory, and DamagedSaveTests uses it too.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;

namespace CornerStore.Game.Tests.Persistence;

/// <summary>The four ways a start finds its save files.</summary>
public class GlobalStateLoadTests
{
    [Fact]
    public void First_start_copies_the_legacy_defaults_marks_the_licence_rework_and_writes_nothing_yet()
    {
        using var game = new GameTestHost();
        game.Frames(2);

        Assert.Equal(0, game.Record.BalanceNew);
        Assert.Equal(1, game.Record.StoreLevelNew);
        Assert.Equal(Catalog.LicenseCatalogTests.AllLicenceNames, game.Record.licenseData.Select(l => l.LicenseName));
        Assert.All(game.Record.licenseData, l => Assert.False(l.LicenseStatus));
        Assert.True(game.Store.Load(SaveKeys.LicenseRework, false));
        // Two frames are too few for the first write, so the record exists in memory only.
        Assert.False(game.Store.FileExists(SaveFiles.Global));
        Assert.True(GlobalDataReference.GlobalDataRef!.IsActiveAndEnabled);
    }

    [Fact]
    public void A_new_store_keeps_every_licence_once_over_restarts_even_when_its_settings_file_goes()
    {
        var folder = NewFolder();
        var game = new GameTestHost(folder);
        // Long enough for the start screen to write the new store, so that the restart reads it
        // from disk.
        game.Seconds(1.1f);
        game = game.Restart();
        game.Frames(2);
        Assert.Equal(Catalog.LicenseCatalogTests.AllLicenceNames, game.Record.licenseData.Select(l => l.LicenseName));

        game.Host.RaiseClosing();
        game.Dispose();
        // Deleting the settings file also removes the LicenseRework marker. The four later
        // licences must then not be added a second time to a record that already has them.
        File.Delete(Path.Combine(folder, SaveFiles.Default));
        using (game = new GameTestHost(folder))
        {
            game.Frames(2);
            Assert.Equal(Catalog.LicenseCatalogTests.AllLicenceNames, game.Record.licenseData.Select(l => l.LicenseName));
            Assert.Equal(Catalog.LicenseCatalogTests.AllLicenceNames, game.RecordOnDisk()!.licenseData!.Select(l => l.LicenseName));
        }
        Directory.Delete(folder, true);
    }

    [Fact]
    public void First_start_of_the_oldest_layout_takes_its_single_keys_and_keeps_them()
    {
        var folder = NewFolder();
        // There is no record file, so these keys are the only source of the values checked below;
        // a key that was not written, such as the one behind shopExpandNew, stays false.
        SaveFixtures.WriteDefault(folder, SaveKeys.Balance, 321.5f);
        SaveFixtures.WriteDefault(folder, SaveKeys.StoreLevel, 4);
        SaveFixtures.WriteDefault(folder, SaveKeys.ShopExpandedLV2, true);
        SaveFixtures.WriteDefault(folder, SaveKeys.CanColorWall, true);
        using var game = new GameTestHost(folder);
        game.Frames(2);

        Assert.Equal(321.5f, game.Record.BalanceNew);
        Assert.Equal(4, game.Record.StoreLevelNew);
        Assert.True(game.Record.shopExpandLV2New);
        Assert.True(game.Record.canColorWallNew);
        Assert.False(game.Record.shopExpandNew);
        // Reading the old keys does not remove them, unlike the migration of an unencrypted
        // record.
        Assert.True(game.Store.KeyExists(SaveKeys.Balance));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Encrypted_marker_without_the_record_loads_nothing_and_opens_the_start_screen()
    {
        var folder = NewFolder();
        // The marker promises a record that is not there, so the single balance key of 99 is
        // ignored and the balance stays 0.
        SaveFixtures.WriteDefault(folder, SaveKeys.Encrypted, true);
        SaveFixtures.WriteDefault(folder, SaveKeys.Balance, 99f);
        using var game = new GameTestHost(folder);
        game.Frames(2);

        Assert.Equal(0, game.Record.BalanceNew);
        Assert.False(game.Store.KeyExists(SaveKeys.LicenseRework));
        Assert.True(GlobalDataReference.GlobalDataRef!.IsActiveAndEnabled);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Saved_record_is_read_back_whole()
    {
        var folder = NewFolder();
        SaveFixtures.WriteGlobal(folder, SaveFixtures.PlayedRecord(balance: 250, level: 3));
        // With the marker set, nothing is added and the record keeps its 18 licences.
        SaveFixtures.WriteDefault(folder, SaveKeys.LicenseRework, true);
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);
        using var game = new GameTestHost(folder);
        game.Frames(2);

        var r = game.Record;
        Assert.Equal(250, r.BalanceNew);
        Assert.Equal(3, r.StoreLevelNew);
        Assert.Equal(["shelf-1"], r.shelfData);
        Assert.Equal(["box-1"], r.prefabData);
        Assert.Equal(["bigbox-1"], r.bigBoxData);
        Assert.Equal(6, r.shelfSlotDataSaveable["shelf-1Bar0_Data"].ItemCount);
        Assert.Equal("Shelf-Single", r.defaultsData["shelf-1myType"]);
        Assert.Equal(2, r.defaultsPosition["shelf-1pos"].Z);
        Assert.Equal("Fresh!", Assert.Single(r.decorationData).TableName);
        Assert.Equal(18, r.licenseData.Count);
        Assert.True(r.licenseData[0].LicenseStatus);
        Assert.True(r.shopExpandNew && r.canColorNew && r.canColorShelf);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Licences_19_to_22_are_added_once_and_written_back()
    {
        var folder = NewFolder();
        // The LicenseRework marker is left out on purpose: its absence makes the start add the
        // four licences to the 18 in the record.
        SaveFixtures.WriteGlobal(folder, SaveFixtures.PlayedRecord());
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);
        var game = new GameTestHost(folder);
        game.Frames(2);

        string[] added = ["License19", "License20", "License21", "License22"];
        // Skipping the first 18 leaves just the additions, which must follow the old entries in
        // this order and start out unowned.
        Assert.Equal(added, game.Record.licenseData.Skip(18).Select(l => l.LicenseName));
        Assert.Equal([2300f, 2600f, 2800f, 3000f], game.Record.licenseData.Skip(18).Select(l => l.Price));
        Assert.All(game.Record.licenseData.Skip(18), l => Assert.False(l.LicenseStatus));
        Assert.Equal(22, game.RecordOnDisk()!.licenseData!.Count);
        Assert.True(game.Store.Load(SaveKeys.LicenseRework, false));

        // The marker is now set, so a second start has to leave the count at 22 in memory and on
        // disk.
        game = game.Restart();
        game.Frames(2);
        Assert.Equal(22, game.Record.licenseData.Count);
        Assert.Equal(22, game.RecordOnDisk()!.licenseData!.Count);
        game.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Unencrypted_record_is_migrated_with_its_single_keys()
    {
        var folder = NewFolder();
        // Balance and level are 0 in the record, so the 640 and 6 found later can only come from
        // the single keys.
        SaveFixtures.WriteLegacyGlobal(folder, SaveFixtures.PlayedRecord(balance: 0, level: 0));
        SaveFixtures.WriteDefault(folder, SaveKeys.Balance, 640f);
        SaveFixtures.WriteDefault(folder, SaveKeys.StoreLevel, 6);
        SaveFixtures.WriteDefault(folder, SaveKeys.StorageExpanded01, true);
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);
        using var game = new GameTestHost(folder);
        game.Frames(2);

        var r = game.Record;
        Assert.Equal(640, r.BalanceNew);
        Assert.Equal(6, r.StoreLevelNew);
        Assert.True(r.storageExpand01New);
        Assert.Equal(["shelf-1"], r.shelfData);
        Assert.Equal(22, r.licenseData.Count);
        // After migration the old file and the single keys are gone and both markers are set, so
        // the next start takes the encrypted record and does not migrate again.
        Assert.False(game.Store.FileExists(SaveFiles.LegacyGlobal));
        Assert.False(game.Store.KeyExists(SaveKeys.Balance));
        Assert.False(game.Store.KeyExists(SaveKeys.StorageExpanded01));
        Assert.True(game.Store.Load(SaveKeys.Encrypted, false));
        Assert.True(game.Store.Load(SaveKeys.LicenseRework, false));
        // Read back from disk to show that the merged record was written, not just held in memory.
        var disk = game.RecordOnDisk()!;
        Assert.Equal(640, disk.BalanceNew);
        Assert.Equal(["shelf-1"], disk.shelfData);
        Directory.Delete(folder, true);
    }

    internal static string NewFolder()
    {
        // The random part keeps tests that run side by side out of each other's files. The caller
        // has to delete the folder.
        var folder = Path.Combine(Path.GetTempPath(), "cornerstore-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
