/*
 * Tests Recover, which looks for the newest copy readable with the given password among the backup
 * and the copies set aside earlier, and sets unreadable ones aside instead of losing them. Each
 * save carries a level number, so a test can tell by that number which copy came back. The order
 * of writes matters, because each save pushes the previous file into the backup. Write times are
 * set by hand where the choice depends on age.
 */
using CornerStore.Platform.Saving;

namespace CornerStore.Platform.Tests.Saving;

/// <summary>Bringing back the newest readable copy of a file that another password or damage made unreadable.</summary>
public sealed class SaveStoreRecoveryTests : IDisposable
{
    private const string File = "SaveGlobal2.es3";
    private static readonly SaveSettings Right = SaveSettings.Encrypted("right"), Wrong = SaveSettings.Encrypted("wrong");
    private readonly SaveTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Without a store argument a new one is opened, which knows just what is on disk. Passing one
    /// continues with the store that did the recovery.
    /// </summary>
    private void Write(int level, SaveSettings settings, SaveStore? store = null) =>
        (store ?? _folder.NewStore()).Save("Global", new WorldRecord { StoreLevelNew = level }, File, settings);

    /// <summary>
    /// Reads through a new store, and gives -1 when nothing readable is there.
    /// </summary>
    private int LevelOnDisk(SaveSettings settings) => _folder.NewStore().Load<WorldRecord?>("Global", null, File, settings)?.StoreLevelNew ?? -1;

    /// <summary>
    /// Moves the write time into the past, since files written within one test are too close in
    /// time to rank reliably.
    /// </summary>
    private void Age(string name, int minutes) =>
        System.IO.File.SetLastWriteTimeUtc(_folder.File(name), DateTime.UtcNow.AddMinutes(-minutes));

    [Fact]
    public void Under_another_password_both_copies_are_set_aside_and_later_writes_replace_neither()
    {
        Write(1, Right);
        // Now the file holds level 2 and its backup level 1, both under the right password.
        Write(2, Right);
        var store = _folder.NewStore();

        var r = store.Recover(File, Wrong);
        Assert.False(r.Restored);
        Assert.NotNull(r.KeptAs);
        Write(10, Wrong, store);
        Write(11, Wrong, store);
        Write(12, Wrong, store);

        // Names are cut after the nine characters of ".damaged-" to drop the time stamp. Two
        // entries after three more saves show that the backup rotation leaves the kept copies
        // alone.
        Assert.Equal([File + ".bak.damaged-", File + ".damaged-"],
            store.KeptAside(File).Select(n => n[..(n.IndexOf(".damaged-", StringComparison.Ordinal) + 9)]));
        Assert.Equal(12, LevelOnDisk(Wrong));
    }

    [Fact]
    public void The_right_password_brings_back_the_newest_copy_it_can_read_and_keeps_the_unreadable_one()
    {
        Write(1, Right);
        Write(2, Right);
        var first = _folder.NewStore();
        first.Recover(File, Wrong);
        Write(10, Wrong, first);
        Write(11, Wrong, first);
        // The former backup with level 1 becomes 20 minutes old and the former main file with
        // level 2 just 10, so level 2 is the newest readable copy.
        foreach (var n in first.KeptAside(File)) Age(n, n.Contains(".bak.") ? 20 : 10);

        var store = _folder.NewStore();
        var r = store.Recover(File, Right);

        Assert.True(r.Restored);
        Assert.False(r.FromBackup);
        Assert.StartsWith(File + ".damaged-", r.RestoredFrom);
        Assert.Equal(2, store.Load<WorldRecord?>("Global", null, File, Right)!.StoreLevelNew);
        Assert.Equal(2, LevelOnDisk(Right));
        // The store under the wrong password is kept too, and the restored copy is no longer a spare.
        Assert.Equal(3, store.KeptAside(File).Count);
        Assert.DoesNotContain(r.RestoredFrom, store.KeptAside(File));
    }

    [Fact]
    public void A_readable_backup_newer_than_any_kept_copy_wins()
    {
        Write(1, Right);
        var store = _folder.NewStore();
        store.Recover(File, Wrong);
        Write(5, Right, _folder.NewStore());
        // One save came before the recovery, so exactly one copy was set aside. It is made 30
        // minutes old, well behind the backup.
        Age(store.KeptAside(File).Single(), 30);
        // This save pushes level 5 into the backup; level 6 is then lost when the main file is
        // overwritten.
        Write(6, Right, _folder.NewStore());
        System.IO.File.WriteAllText(_folder.File(File), "damaged");

        var r = _folder.NewStore().Recover(File, Right);

        Assert.True(r.FromBackup);
        Assert.Equal(5, LevelOnDisk(Right));
        // The restore leaves a backup in place, so the recovered data does not exist in a single
        // copy.
        Assert.True(System.IO.File.Exists(_folder.File(File + SaveStore.BackupSuffix)));
    }

    [Fact]
    public void A_readable_file_or_an_empty_folder_is_left_as_it_is()
    {
        var store = _folder.NewStore();
        // A default result means nothing was restored or set aside. On an empty folder the call
        // must not create files either.
        Assert.Equal(default, store.Recover(File, Right));
        Assert.Empty(_folder.FileNames());

        Write(3, Right);
        Assert.Equal(default, store.Recover(File, Right));
        Assert.Equal([File], _folder.FileNames());
    }
}
