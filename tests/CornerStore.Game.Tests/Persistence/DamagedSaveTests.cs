/*
 * Spoils save files on disk, starts the game on that folder and checks which store comes up, what
 * the player is told and what is left in the folder. SaveFixtures writes the files beforehand; a
 * second write of the same file keeps the previous content as its backup, so the order and number
 * of writes decide what can be recovered. Distinct balances show which copy was loaded. The last
 * test covers a readable store that is started with wrong passwords, where the newest store has to
 * return once the right one is used.
 */
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;

namespace CornerStore.Game.Tests.Persistence;

/// <summary>A save file that cannot be read is never overwritten; the backup is used, or the file is kept aside.</summary>
public class DamagedSaveTests
{
    public enum Damage { Garbage, Truncated, WrongPassword }

    /// <summary>
    /// Damages the record file alone and leaves its backup as it was.
    /// </summary>
    private static void Spoil(string folder, Damage damage)
    {
        var path = Path.Combine(folder, SaveFiles.Global);
        switch (damage)
        {
            case Damage.Garbage:
                File.WriteAllText(path, "this is not a save file");
                break;
            case Damage.Truncated:
                var bytes = File.ReadAllBytes(path);
                // Half of the bytes are kept, so the file begins like a real record but ends too
                // early.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.WrongPassword:
                // Another record is written with a different password in a folder of its own and
                // copied over, which gives an intact file that the game's password cannot open.
                // Writing it straight into the test folder would replace the backup too.
                var other = GlobalStateLoadTests.NewFolder();
                SaveFixtures.WriteGlobal(other, SaveFixtures.PlayedRecord(balance: 1), password: "someone-else");
                File.Copy(Path.Combine(other, SaveFiles.Global), path, overwrite: true);
                Directory.Delete(other, true);
                break;
        }
    }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.WrongPassword)]
    public void A_damaged_record_is_recovered_from_its_backup(Damage damage)
    {
        var folder = GlobalStateLoadTests.NewFolder();
        SaveFixtures.WriteGlobal(folder, SaveFixtures.PlayedRecord(balance: 700));
        // The second write keeps the first as the backup.
        SaveFixtures.WriteGlobal(folder, SaveFixtures.PlayedRecord(balance: 710));
        SaveFixtures.WriteDefault(folder, SaveKeys.LicenseRework, true);
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);
        // Must come after both writes: the damaged file is the one with 710, so the expected
        // balance is the backup's 700.
        Spoil(folder, damage);

        using var game = new GameTestHost(folder);
        game.Frames(2);

        Assert.Equal(700, game.Record.BalanceNew);
        Assert.Equal(["shelf-1"], game.Record.shelfData);
        Assert.Equal(SaveTexts.RestoredFromBackup(0), game.Record.LoadNotice);
        // The unreadable file is moved to a name of its own and not discarded, while the recovered
        // record takes its place on disk.
        Assert.Single(Directory.GetFiles(folder, SaveFiles.Global + ".damaged-*"));
        Assert.Equal(700, game.RecordOnDisk()!.BalanceNew);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Without_a_backup_the_damaged_file_is_kept_aside_and_a_fresh_store_starts_and_says_so()
    {
        var folder = GlobalStateLoadTests.NewFolder();
        SaveFixtures.WriteDefault(folder, SaveKeys.Encrypted, true);
        SaveFixtures.WriteDefault(folder, SaveKeys.LicenseRework, true);
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);
        // Written directly and only once, so there is no backup to fall back on.
        File.WriteAllText(Path.Combine(folder, SaveFiles.Global), "damaged");

        using var game = new GameTestHost(folder);
        game.Frames(2);

        var aside = Assert.Single(Directory.GetFiles(folder, SaveFiles.Global + ".damaged-*"));
        Assert.Equal("damaged", File.ReadAllText(aside));
        // A fresh store begins with 1000, level 1 and all 22 licences, unlike the 700 or 710 of a
        // played record.
        Assert.Equal(1000, game.Record.BalanceNew);
        Assert.Equal(1, game.Record.StoreLevelNew);
        Assert.Equal(22, game.Record.licenseData.Count);
        var notice = game.Find("Notice");
        Assert.True(notice.ActiveInHierarchy);
        // The notice has to name the set-aside file so that the player can find it.
        Assert.Contains(Path.GetFileName(aside), game.Find("Message").GetComponent<Platform.UI.Text>()!.Value);

        // The fresh record reaches the disk only after this wait.
        game.Seconds(1.1f);
        Assert.Equal(1000, game.RecordOnDisk()!.BalanceNew);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_damaged_settings_file_falls_back_to_its_backup()
    {
        var folder = GlobalStateLoadTests.NewFolder();
        SaveFixtures.WriteGlobal(folder, SaveFixtures.PlayedRecord(balance: 300));
        // The order matters: the tutorial key is written before the licence key, so the backup
        // holds the first but lacks the second.
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);
        SaveFixtures.WriteDefault(folder, SaveKeys.LicenseRework, true);
        File.WriteAllText(Path.Combine(folder, SaveFiles.Default), "{ broken");

        using var game = new GameTestHost(folder);
        game.Frames(2);

        // The backup is the file before its last write: it knows the tutorial, not the licence rework.
        Assert.True(game.Store.KeyExists(SaveKeys.Tutorial));
        Assert.Equal(300, game.Record.BalanceNew);
        // With the licence marker lost, the played record's 18 licences get the four later ones
        // added, which makes 22.
        Assert.Equal(22, game.Record.licenseData.Count);
        Assert.Single(Directory.GetFiles(folder, SaveFiles.Default + ".damaged-*"));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void The_save_password_is_a_setting()
    {
        var folder = GlobalStateLoadTests.NewFolder();
        SaveFixtures.WriteGlobal(folder, SaveFixtures.PlayedRecord(balance: 42), password: "shop-secret");
        SaveFixtures.WriteDefault(folder, SaveKeys.LicenseRework, true);
        using var game = new GameTestHost(folder, arguments: [SaveConfig.PasswordOption + "=shop-secret"]);
        game.Frames(2);

        Assert.Equal(42, game.Record.BalanceNew);
        // Nothing set aside means the file was read with the given password and not taken for
        // damaged.
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Starts with wrong passwords: each name is a password; a trailing "!" quits before the start screen
    /// writes, otherwise the store is entered and saved twice (so a backup would be replaced).
    /// </summary>
    [Theory]
    [InlineData("wrong")]
    [InlineData("wrong!")]
    [InlineData("wrong", "wrong")]
    [InlineData("wrong", "other")]
    [InlineData("wrong!", "wrong", "wrong!")]
    public void After_starts_with_a_wrong_password_the_right_one_brings_the_newest_store_back_and_says_so(params string[] starts)
    {
        var folder = GlobalStateLoadTests.NewFolder();
        SaveFixtures.WriteGlobal(folder, SaveFixtures.PlayedRecord(balance: 700));
        SaveFixtures.WriteGlobal(folder, SaveFixtures.PlayedRecord(balance: 710));
        SaveFixtures.WriteDefault(folder, SaveKeys.LicenseRework, true);
        SaveFixtures.WriteDefault(folder, SaveKeys.Tutorial, false);

        foreach (var start in starts)
        {
            // The mark is cut off to get the password: "wrong!" starts with "wrong" and skips the
            // block below, while "wrong" goes through it.
            var password = start.TrimEnd('!');
            var game = new GameTestHost(folder, arguments: [SaveConfig.PasswordOption + "=" + password]);
            game.Frames(2);
            Assert.NotEqual(710, game.Record.BalanceNew);
            if (!start.EndsWith('!'))
            {
                game.EnterStore();
                // The changed balance makes the store saved here differ from the one that must
                // come back. Two saves follow because one alone would still leave the earlier file
                // as backup.
                SaveGameData.AddBalance(5);
                SaveGameData.NewQuitSave();
                SaveGameData.NewQuitSave();
                game.Host.RaiseClosing();
            }
            game.Dispose();
        }

        using var right = new GameTestHost(folder);
        right.Frames(2);
        Assert.Equal(710, right.Record.BalanceNew);
        Assert.Equal(["shelf-1"], right.Record.shelfData);
        // Only the first 40 characters are compared, since the rest of the message depends on the
        // arguments, which are dummies here.
        Assert.StartsWith(SaveTexts.RestoredKeptAside(0, "", null)[..40], right.Record.LoadNotice);
        Assert.True(right.Find("Notice").ActiveInHierarchy);
        Assert.Equal(710, right.RecordOnDisk()!.BalanceNew);

        // And it stays: the next start reads it as it is.
        var again = right.Restart();
        again.Frames(2);
        Assert.Equal(710, again.Record.BalanceNew);
        // The recovered store was written back, so the next start finds a normal file and has
        // nothing to announce.
        Assert.Null(again.Record.LoadNotice);
        again.Dispose();
        Directory.Delete(folder, true);
    }
}
