namespace CornerStore.Platform.Saving;

/// <summary>
/// Thrown by a write to a save file that exists but cannot be read. The store refuses rather
/// than replace data it cannot see; move the file aside or restore the backup first.
/// </summary>
public sealed class SaveFileUnreadableException : IOException
{
    public string FileName { get; }

    public SaveFileUnreadableException(string fileName)
        : base($"The save file \"{fileName}\" exists but cannot be read; it was left untouched. Move it aside or restore its backup before writing to it.")
    {
        FileName = fileName;
    }
}
