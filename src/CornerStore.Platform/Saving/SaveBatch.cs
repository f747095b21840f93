namespace CornerStore.Platform.Saving;

/// <summary>
/// Saves and deletions for one file, written together by <see cref="Commit"/> with one disk write.
/// The changes are applied to the file as it is at commit time, so other writes in between are kept.
/// </summary>
public sealed class SaveBatch : IDisposable
{
    private readonly SaveStore _store;
    private readonly string _file;
    private readonly SaveSettings? _settings;
    private readonly List<(string Key, SaveDocument.Entry? Entry)> _changes = [];
    private bool _done;

    internal SaveBatch(SaveStore store, string file, SaveSettings? settings)
    {
        _store = store;
        _file = file;
        _settings = settings;
    }

    public int PendingChanges => _changes.Count;

    public SaveBatch Save<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        CheckOpen();
        _changes.Add((key, SaveDocument.MakeEntry(value)));
        return this;
    }

    public SaveBatch DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        CheckOpen();
        _changes.Add((key, null));
        return this;
    }

    /// <summary>Writes every change at once.</summary>
    /// <exception cref="SaveFileUnreadableException">The file exists but cannot be read with the batch's settings.</exception>
    public void Commit()
    {
        CheckOpen();
        _store.Commit(_file, _settings, _changes);
        _done = true;
    }

    /// <summary>Discards the changes unless they were committed.</summary>
    public void Dispose() => _done = true;

    private void CheckOpen()
    {
        if (_done) throw new InvalidOperationException("This save batch was already committed or disposed.");
    }
}
