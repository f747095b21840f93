namespace CornerStore.Platform.Saving;

/// <summary>
/// How a save file is stored. A file must always be read with the settings it was written
/// with: an encrypted file read without its password (or a plain file read with one) is unreadable.
/// </summary>
public sealed record SaveSettings
{
    /// <summary>Plain JSON, no encryption.</summary>
    public static SaveSettings Plain { get; } = new();

    /// <summary>The AES password, or null for a plain file.</summary>
    public string? Password { get; }

    public SaveSettings(string? password = null)
    {
        // An empty password would look like encryption while protecting nothing.
        if (password is { Length: 0 }) throw new ArgumentException("A save password must not be empty; use null for a plain file.", nameof(password));
        Password = password;
    }

    public static SaveSettings Encrypted(string password) => new(password);

    public bool IsEncrypted => Password is not null;
}
