namespace CornerStore.Platform.Saving;

public enum SaveFileState
{
    /// <summary>No such file.</summary>
    Missing,

    /// <summary>The file exists and decodes with the given settings.</summary>
    Readable,

    /// <summary>The file exists but is damaged, truncated, not a save file, or needs another password.</summary>
    Unreadable,
}
