/*
 * Tests the encrypted form of save files: content is hidden, nonces are not reused, and a wrong
 * password or an altered byte makes the file unreadable instead of giving wrong data. The tests
 * save through SaveStore, read or edit the raw bytes on disk, and then open the file with a fresh
 * store so that the result comes from decryption and not from memory. SaveCrypto is called
 * directly just where a file with a different salt is needed.
 */
using System.Text;
using CornerStore.Platform.Saving;

namespace CornerStore.Platform.Tests.Saving;

public sealed class SaveStoreEncryptionTests : IDisposable
{
    private const string File = "SaveGlobal2.es3";
    /// <summary>
    /// The password happens to equal the key name used in the saves, but the two are independent.
    /// </summary>
    private static readonly SaveSettings Aes = SaveSettings.Encrypted("Global");
    private readonly SaveTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Encrypted_file_round_trips_and_hides_its_content()
    {
        _folder.NewStore().Save("Global", new ShelfRecord { ItemID = "SecretMilk", ItemCount = 3 }, File, Aes);

        var bytes = System.IO.File.ReadAllBytes(_folder.File(File));
        // Both the value and the field name are searched for, since readable field names would
        // also show the structure.
        Assert.DoesNotContain("SecretMilk", Encoding.UTF8.GetString(bytes));
        Assert.DoesNotContain("ItemID", Encoding.UTF8.GetString(bytes));

        var fresh = _folder.NewStore();
        Assert.Equal(SaveFileState.Readable, fresh.GetFileState(File, Aes));
        Assert.Equal("SecretMilk", fresh.Load<ShelfRecord?>("Global", null, File, Aes)!.ItemID);
    }

    [Fact]
    public void Each_write_uses_a_fresh_nonce()
    {
        var store = _folder.NewStore();
        store.Save("Global", 1, File, Aes);
        var first = System.IO.File.ReadAllBytes(_folder.File(File));
        store.Save("Global", 1, File, Aes);
        var second = System.IO.File.ReadAllBytes(_folder.File(File));

        // Equal length shows that the same content was written, so the differences below come from
        // the encryption.
        Assert.Equal(first.Length, second.Length);
        // Bytes 25-36 hold the nonce; the same content under the same key must never reuse one.
        Assert.NotEqual(first[25..37], second[25..37]);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void A_file_written_with_another_salt_still_reads()
    {
        // As an earlier version wrote it: its own random salt, the key stretched for it.
        var store = _folder.NewStore();
        store.Save("Global", 7, File, Aes);
        var path = _folder.File(File);
        var bytes = System.IO.File.ReadAllBytes(path);
        var plain = SaveCrypto.TryDecrypt(bytes, "Global")!;
        // The decrypted content is encrypted again under the same password with 16 random salt
        // bytes, which gives a valid file whose key differs.
        var other = SaveCrypto.EncryptWithSalt(plain, "Global", System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));
        System.IO.File.WriteAllBytes(path, other);

        var fresh = _folder.NewStore();
        // Reading works just when the key is derived from the salt stored in the file, not from
        // one the store already knows.
        Assert.Equal(7, fresh.Load("Global", -1, File, Aes));
        // Saving over such a file must work too, and the result must be readable by a store that
        // starts from nothing.
        fresh.Save("Global", 8, File, Aes);
        Assert.Equal(8, _folder.NewStore().Load("Global", -1, File, Aes));
    }

    [Theory]
    [InlineData("global")]
    [InlineData("Global ")]
    [InlineData(null)]
    public void Wrong_or_missing_password_makes_the_file_unreadable(string? password)
    {
        _folder.NewStore().Save("Global", 5, File, Aes);

        var fresh = _folder.NewStore();
        // Passwords are compared exactly: a different case or a trailing space fails. Null is
        // allowed here and means no password.
        var wrong = new SaveSettings(password);
        Assert.Equal(SaveFileState.Unreadable, fresh.GetFileState(File, wrong));
        Assert.Equal(-1, fresh.Load("Global", -1, File, wrong));
        Assert.False(fresh.KeyExists("Global", File, wrong));
        // The same store then succeeds with the right password, so a failure under one password
        // must not be held against the file itself.
        Assert.Equal(5, fresh.Load("Global", -1, File, Aes));
    }

    [Fact]
    public void Plain_file_read_with_a_password_is_unreadable()
    {
        _folder.NewStore().Save("Global", 5, File);
        Assert.Equal(SaveFileState.Unreadable, _folder.NewStore().GetFileState(File, Aes));
    }

    [Theory]
    [InlineData(0)]      // magic
    [InlineData(4)]      // version
    [InlineData(8)]      // iteration count
    [InlineData(12)]     // salt
    [InlineData(30)]     // nonce
    [InlineData(40)]     // ciphertext
    [InlineData(-1)]     // tag
    public void Any_changed_byte_makes_the_file_unreadable(int offset)
    {
        _folder.NewStore().Save("Global", new ShelfRecord { ItemID = "Milk" }, File, Aes);
        var path = _folder.File(File);
        var bytes = System.IO.File.ReadAllBytes(path);
        // A negative offset counts from the end, so -1 is the last byte. Flipping one bit with XOR
        // guarantees a different value, whatever the byte was.
        bytes[offset < 0 ? bytes.Length + offset : offset] ^= 0x40;
        System.IO.File.WriteAllBytes(path, bytes);

        var fresh = _folder.NewStore();
        // Changes in the header fields count as much as changes in the content: no part of the
        // file may be altered unnoticed.
        Assert.Equal(SaveFileState.Unreadable, fresh.GetFileState(File, Aes));
        Assert.Null(fresh.Load<ShelfRecord?>("Global", null, File, Aes));
    }

    [Fact]
    public void Empty_password_is_refused()
    {
        // Empty differs from null: null selects no password, while an empty one is rejected when
        // the settings are built.
        Assert.Throws<ArgumentException>(() => new SaveSettings(""));
    }
}
