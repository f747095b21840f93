using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace CornerStore.Platform.Saving;

/// <summary>
/// AES-GCM envelope for encrypted save files:
/// magic "CSSE", version, PBKDF2 iteration count, salt, nonce, ciphertext, tag.
/// The header is authenticated too, so any changed byte makes the file unreadable.
/// </summary>
internal static class SaveCrypto
{
    private static ReadOnlySpan<byte> Magic => "CSSE"u8;
    private const byte Version = 1;
    private const int SaltSize = 16;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int KeySize = 32;
    private const int HeaderSize = 4 + 1 + 4 + SaltSize + NonceSize;

    // The password ships with the game, so slow key stretching buys little; this keeps a write under a few ms.
    public const int Iterations = 10_000;

    // Refuse absurd counts from a tampered header instead of stalling the frame.
    private const int MaxIterations = 1_000_000;

    private const int MaxCachedKeys = 32;
    private static readonly Dictionary<string, byte[]> KeyCache = new(StringComparer.Ordinal);

    // The salt and key new writes use, per password: derived once, so a write costs no key stretching. Every
    // write still draws a fresh random nonce, which is what AES-GCM needs under one key.
    private static readonly Dictionary<string, (byte[] Salt, byte[] Key)> WriteKeys = new(StringComparer.Ordinal);

    public static bool LooksEncrypted(ReadOnlySpan<byte> data) => data.Length >= Magic.Length && data[..Magic.Length].SequenceEqual(Magic);

    public static byte[] Encrypt(ReadOnlySpan<byte> plain, string password)
    {
        var (salt, key) = WriteKeyFor(password);
        return Seal(plain, salt, key);
    }

    /// <summary>Encrypts under a key stretched anew for this salt, as every write once did.</summary>
    internal static byte[] EncryptWithSalt(ReadOnlySpan<byte> plain, string password, byte[] salt) =>
        Seal(plain, salt, DeriveKey(password, salt, Iterations));

    private static byte[] Seal(ReadOnlySpan<byte> plain, byte[] salt, byte[] key)
    {
        var output = new byte[HeaderSize + plain.Length + TagSize];
        var header = output.AsSpan(0, HeaderSize);
        Magic.CopyTo(header);
        header[4] = Version;
        BinaryPrimitives.WriteInt32LittleEndian(header[5..], Iterations);
        salt.CopyTo(header.Slice(9, SaltSize));
        var nonce = header.Slice(9 + SaltSize, NonceSize);
        RandomNumberGenerator.Fill(nonce);

        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, output.AsSpan(HeaderSize, plain.Length), output.AsSpan(HeaderSize + plain.Length, TagSize), header);
        return output;
    }

    /// <summary>Null when the data is not an envelope, was changed, or needs another password.</summary>
    public static byte[]? TryDecrypt(ReadOnlySpan<byte> data, string password)
    {
        if (data.Length < HeaderSize + TagSize || !LooksEncrypted(data) || data[4] != Version) return null;
        var header = data[..HeaderSize];
        var iterations = BinaryPrimitives.ReadInt32LittleEndian(header[5..]);
        if (iterations < 1 || iterations > MaxIterations) return null;
        var salt = header.Slice(9, SaltSize);
        var nonce = header.Slice(9 + SaltSize, NonceSize);
        var cipher = data[HeaderSize..^TagSize];
        var tag = data[^TagSize..];

        var plain = new byte[cipher.Length];
        try
        {
            using var aes = new AesGcm(DeriveKey(password, salt, iterations), TagSize);
            aes.Decrypt(nonce, cipher, tag, plain, header);
            return plain;
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    private static (byte[] Salt, byte[] Key) WriteKeyFor(string password)
    {
        lock (WriteKeys)
        {
            if (WriteKeys.TryGetValue(password, out var known)) return known;
        }
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        var made = (salt, DeriveKey(password, salt, Iterations));
        lock (WriteKeys)
        {
            if (WriteKeys.Count >= MaxCachedKeys) WriteKeys.Clear();
            return WriteKeys.TryAdd(password, made) ? made : WriteKeys[password];
        }
    }

    private static byte[] DeriveKey(string password, ReadOnlySpan<byte> salt, int iterations)
    {
        // Reading back a file this process wrote (or read) costs no second derivation.
        var cacheKey = string.Concat(Convert.ToBase64String(salt), ":", iterations.ToString(), ":", password);
        lock (KeyCache)
        {
            if (KeyCache.TryGetValue(cacheKey, out var cached)) return cached;
        }
        var key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, KeySize);
        lock (KeyCache)
        {
            if (KeyCache.Count >= MaxCachedKeys) KeyCache.Clear();
            KeyCache[cacheKey] = key;
        }
        return key;
    }
}
