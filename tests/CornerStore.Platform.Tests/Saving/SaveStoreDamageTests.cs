/*
 * Tests what SaveStore does when a save file is damaged: reads give defaults, writes are refused,
 * and a backup or a move aside brings the file back into use. Most tests save through one store,
 * spoil the file directly on disk, and then look through a fresh store that holds nothing in
 * memory from before. Others cover the backup rotation, temporary files and failed writes that
 * recovery depends on. The temporary folder belongs to the test instance and is disposed with it.
 */
using System.Text;
using CornerStore.Platform.Saving;

namespace CornerStore.Platform.Tests.Saving;

public sealed class SaveStoreDamageTests : IDisposable
{
    /// <summary>
    /// This constant hides the System.IO.File class inside the type, which is why the calls below
    /// spell out the full name.
    /// </summary>
    private const string File = "SaveGlobal2.es3";
    private static readonly SaveSettings Aes = SaveSettings.Encrypted("Global");
    private readonly SaveTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// WrongShape and FutureVersion are valid JSON that the store still must not accept; the others
    /// are cut, random or empty bytes.
    /// </summary>
    public enum Damage { TruncatedEncrypted, TruncatedPlain, Garbage, Empty, WrongShape, FutureVersion }

    private void WriteDamaged(Damage damage, SaveSettings settings)
    {
        var path = _folder.File(File);
        // A genuine save is written first, so the truncated cases start with a real beginning and
        // break off halfway.
        _folder.NewStore().Save("Global", new WorldRecord { ids = ["a", "b", "c"] }, File, settings);
        var good = System.IO.File.ReadAllBytes(path);
        // The garbage is a fixed pattern, so each run sees the same bytes: 0, 37, 74 and so on.
        // The remainder by 251 stays below 256 and fits a byte.
        byte[] bad = damage switch
        {
            Damage.TruncatedEncrypted or Damage.TruncatedPlain => good[..(good.Length / 2)],
            Damage.Garbage => Enumerable.Range(0, 300).Select(i => (byte)(i * 37 % 251)).ToArray(),
            Damage.Empty => [],
            Damage.WrongShape => Encoding.UTF8.GetBytes("[1,2,3]"),
            Damage.FutureVersion => Encoding.UTF8.GetBytes("{\"version\":99,\"entries\":{}}"),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        System.IO.File.WriteAllBytes(path, bad);
    }

    /// <summary>
    /// Just the truncated encrypted file is read with the password; the other kinds go through the
    /// plain reader.
    /// </summary>
    private static SaveSettings SettingsFor(Damage damage) => damage == Damage.TruncatedEncrypted ? Aes : SaveSettings.Plain;

    [Theory]
    [InlineData(Damage.TruncatedEncrypted)]
    [InlineData(Damage.TruncatedPlain)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.WrongShape)]
    [InlineData(Damage.FutureVersion)]
    public void Damaged_file_is_reported_and_reads_give_defaults(Damage damage)
    {
        var settings = SettingsFor(damage);
        WriteDamaged(damage, settings);

        var store = _folder.NewStore();
        Assert.Null(store.Load<WorldRecord?>("Global", null, File, settings));
        Assert.False(store.KeyExists("Global", File, settings));
        Assert.Empty(store.GetKeys(File, settings));
        // The file still exists, so its state must be Unreadable and not Missing; callers can tell
        // damage from a first start.
        Assert.True(store.FileExists(File));
        Assert.Equal(SaveFileState.Unreadable, store.GetFileState(File, settings));
    }

    [Theory]
    [InlineData(Damage.TruncatedEncrypted)]
    [InlineData(Damage.Garbage)]
    public void Writes_to_a_damaged_file_are_refused_and_leave_it_untouched(Damage damage)
    {
        var settings = SettingsFor(damage);
        WriteDamaged(damage, settings);
        var path = _folder.File(File);
        var before = System.IO.File.ReadAllBytes(path);
        var store = _folder.NewStore();
        // This read gives the default. It must not leave the store believing the file is empty, or
        // the next save would replace the damaged data.
        store.Load("Global", 0, File, settings);

        var refused = Assert.Throws<SaveFileUnreadableException>(() => store.Save("Global", new WorldRecord(), File, settings));
        Assert.Equal(File, refused.FileName);
        Assert.Throws<SaveFileUnreadableException>(() => store.DeleteKey("Global", File, settings));
        // The batch is refused when it begins, before any change could be collected for it.
        Assert.Throws<SaveFileUnreadableException>(() => store.BeginBatch(File, settings));

        // Byte equality proves that none of the three refused calls altered the file.
        Assert.Equal(before, System.IO.File.ReadAllBytes(path));
    }

    [Fact]
    public void Damage_after_loading_is_seen_by_the_file_state_check()
    {
        var store = _folder.NewStore();
        store.Save("Global", 1, File, Aes);
        // The file is spoilt behind the back of a store that has just saved it. The state check
        // has to look at the disk, and after it the save is refused.
        System.IO.File.WriteAllText(_folder.File(File), "oops");

        Assert.Equal(SaveFileState.Unreadable, store.GetFileState(File, Aes));
        Assert.Throws<SaveFileUnreadableException>(() => store.Save("Global", 2, File, Aes));
    }

    [Fact]
    public void Each_write_keeps_the_previous_copy_as_backup()
    {
        var store = _folder.NewStore();
        store.Save("Global", 1, File, Aes);
        // The first write replaces nothing, so there is no backup yet.
        Assert.Equal(SaveFileState.Missing, store.GetBackupState(File, Aes));

        store.Save("Global", 2, File, Aes);
        store.Save("Global", 3, File, Aes);

        Assert.Equal(SaveFileState.Readable, store.GetBackupState(File, Aes));
        Assert.True(store.TryLoadFromBackup("Global", out int previous, File, Aes));
        // The backup is one write behind: after 1, 2 and 3 it holds 2, and 1 is gone.
        Assert.Equal(2, previous);
        Assert.Equal(3, store.Load("Global", 0, File, Aes));
    }

    [Fact]
    public void Damaged_file_is_restored_from_its_backup_and_kept_aside()
    {
        var store = _folder.NewStore();
        store.Save("Global", new WorldRecord { BalanceNew = 500 }, File, Aes);
        store.Save("Global", new WorldRecord { BalanceNew = 600 }, File, Aes);
        // The second save moved 500 into the backup, so spoiling the main file loses just the 600.
        WriteGarbageOver(File);

        var next = _folder.NewStore();
        Assert.Equal(SaveFileState.Unreadable, next.GetFileState(File, Aes));
        Assert.True(next.RestoreFromBackup(File, Aes));

        Assert.Equal(500f, next.Load<WorldRecord?>("Global", null, File, Aes)!.BalanceNew);
        // The line above reads through the restoring store, this one through a new store, so
        // memory and disk are both checked.
        Assert.Equal(500f, _folder.NewStore().Load<WorldRecord?>("Global", null, File, Aes)!.BalanceNew);
        Assert.Contains(_folder.FileNames(), n => n.StartsWith(File + ".damaged-", StringComparison.Ordinal));
        // Saving must work again after the restore; an exception here would fail the test.
        next.Save("Global", new WorldRecord { BalanceNew = 700 }, File, Aes);
    }

    [Fact]
    public void Restore_of_a_readable_file_swaps_it_with_the_backup()
    {
        var store = _folder.NewStore();
        store.Save("v", 1);
        store.Save("v", 2);

        // The main file is readable here, so it is not set aside as damaged. It trades places with
        // the backup: 1 becomes current and 2 the spare.
        Assert.True(store.RestoreFromBackup());

        Assert.Equal(1, store.Load("v", 0));
        Assert.True(store.TryLoadFromBackup("v", out int backup));
        Assert.Equal(2, backup);
    }

    [Fact]
    public void Restore_without_a_readable_backup_changes_nothing()
    {
        var store = _folder.NewStore();
        // Three ways to have no usable backup follow: none exists, the password does not fit it,
        // or its content is garbage.
        Assert.False(store.RestoreFromBackup(File, Aes));

        store.Save("Global", 1, File, Aes);
        store.Save("Global", 2, File, Aes);
        Assert.False(store.RestoreFromBackup(File, SaveSettings.Encrypted("other")));
        System.IO.File.WriteAllText(_folder.File(File + SaveStore.BackupSuffix), "garbage");
        Assert.False(store.RestoreFromBackup(File, Aes));

        // After the failed restores the last saved value is still current on disk.
        Assert.Equal(2, _folder.NewStore().Load("Global", 0, File, Aes));
    }

    [Fact]
    public void Move_aside_renames_to_unique_names_and_frees_the_file()
    {
        // A fixed clock makes the time stamp in the new names predictable.
        var store = new SaveStore(_folder.Path) { Clock = () => new DateTime(2026, 12, 23, 2, 15, 0) };
        WriteGarbageOver(File);
        var content = System.IO.File.ReadAllBytes(_folder.File(File));

        Assert.Equal("SaveGlobal2.es3.damaged-20261223-021500", store.MoveAside(File));
        Assert.False(store.FileExists(File));
        Assert.Equal(content, System.IO.File.ReadAllBytes(_folder.File("SaveGlobal2.es3.damaged-20261223-021500")));

        WriteGarbageOver(File);
        // The clock has not moved, so the first name is taken and a counter starting at 2 is added
        // instead of overwriting the earlier copy.
        Assert.Equal("SaveGlobal2.es3.damaged-20261223-021500-2", store.MoveAside(File));
        // With the file already moved away there is nothing to rename, and the result is null.
        Assert.Null(store.MoveAside(File));

        store.Save("Global", 1, File, Aes);
        Assert.Equal(1, _folder.NewStore().Load("Global", 0, File, Aes));
    }

    [Fact]
    public void Writes_leave_no_temporary_files()
    {
        // A crash mid-write would leave this behind; the next write replaces it.
        System.IO.File.WriteAllText(_folder.File("SaveFile.es3.tmp"), "half a write");
        var store = _folder.NewStore();
        for (var i = 0; i < 20; i++)
        {
            // A call without a file name goes to the default file, SaveFile.es3, so two files are
            // written in turn.
            store.Save("XPFill", i * 0.1f);
            store.Save("Global", new WorldRecord { StoreLevelNew = i }, File, Aes);
        }
        store.DeleteKey("XPFill");

        // Twenty saves leave one backup per file and no .tmp. Deleting the last key of the default
        // file does not delete the file.
        Assert.Equal(["SaveFile.es3", "SaveFile.es3.bak", File, File + ".bak"], _folder.FileNames());
    }

    [Fact]
    public void Failed_write_keeps_the_old_value_on_disk_and_in_memory()
    {
        var store = _folder.NewStore();
        store.Save("Global", 1, File, Aes);
        // A folder where the temporary file should go makes the write fail like a full disk would.
        Directory.CreateDirectory(_folder.File(File + ".tmp"));

        var error = Record.Exception(() => store.Save("Global", 2, File, Aes));
        // Which of the two exceptions comes depends on how the system reports the blocked path, so
        // either is accepted.
        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString());

        // The store must not keep the 2 it failed to write, or memory and disk would disagree from
        // here on.
        Assert.Equal(1, store.Load("Global", 0, File, Aes));
        Assert.Equal(1, _folder.NewStore().Load("Global", 0, File, Aes));
    }

    /// <summary>
    /// Control bytes followed by words are neither an encrypted file nor JSON, so this fits both
    /// kinds of settings.
    /// </summary>
    private void WriteGarbageOver(string file) =>
        System.IO.File.WriteAllBytes(_folder.File(file), Encoding.UTF8.GetBytes("\u0001\u0002 not a save"));
}
