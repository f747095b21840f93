using System.Text.Json;

namespace CornerStore.Platform.Saving;

/// <summary>
/// The key-value save store: named files in one folder, each a map from string keys to typed
/// JSON values, optionally AES-encrypted under a password (<see cref="SaveSettings"/>).
/// </summary>
/// <remarks>
/// <para>Caching: a file is parsed once and kept in memory; every write goes through to disk at once.
/// Changes made to the folder by anything else are seen after <see cref="ClearCache"/>.</para>
/// <para>Writes are atomic: the new content goes to a temporary file beside the old one, is flushed
/// to disk and then swapped in; the replaced copy is kept as the backup (file name + ".bak").</para>
/// <para>Damaged files: a file that is truncated, garbage, tampered with or needs another password is
/// <see cref="SaveFileState.Unreadable"/>. Reads never throw for it: <see cref="Load{T}"/> returns the
/// default and <see cref="KeyExists"/> false. Writes (<see cref="Save{T}"/>, <see cref="DeleteKey"/>,
/// <see cref="SaveBatch.Commit"/>) refuse it with <see cref="SaveFileUnreadableException"/> and leave
/// it untouched, so nothing is lost silently. The caller checks <see cref="GetFileState"/> at start
/// and calls <see cref="Recover"/>, <see cref="MoveAside"/> or <see cref="RestoreFromBackup"/> before writing again;
/// <see cref="DeleteFile"/> always works.</para>
/// <para>A write that fails on disk (full disk, no permission) throws <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/>; the file and the cached values stay as they were.</para>
/// <para>Thread-safe, though the game only uses it from the frame loop.</para>
/// </remarks>
public sealed partial class SaveStore
{
    public const string DefaultFile = "SaveFile.es3";
    public const string BackupSuffix = ".bak";

    private readonly object _gate = new();
    private readonly Dictionary<string, CachedFile> _cache = new(StringComparer.Ordinal);

    /// <summary>Opens the store rooted at <paramref name="folder"/>, creating the folder if needed.</summary>
    public SaveStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(Folder);
    }

    /// <summary>The absolute folder holding the save files.</summary>
    public string Folder { get; }

    /// <summary>Names moved-aside files; replaceable in tests.</summary>
    internal Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    /// <summary>The full path of a save file; <paramref name="file"/> must be a plain file name.</summary>
    public string PathOf(string file) => Path.Combine(Folder, CheckFileName(file));

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing any previous value.</summary>
    /// <exception cref="SaveFileUnreadableException">The file exists but cannot be read with these settings.</exception>
    public void Save<T>(string key, T value, string file = DefaultFile, SaveSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        var entry = SaveDocument.MakeEntry(value);
        lock (_gate)
        {
            var target = OpenForWrite(file, settings);
            var doc = target.Document;
            var had = doc.TryGet(key, out var previous);
            doc.Set(key, entry);
            try
            {
                Write(file, target, doc);
            }
            catch
            {
                if (had) doc.Set(key, previous);
                else doc.Remove(key);
                throw;
            }
        }
    }

    /// <summary>
    /// The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when the file or key is
    /// missing, the file is unreadable, or the stored value is not of type <typeparamref name="T"/>.
    /// Never throws for bad file content.
    /// </summary>
    public T Load<T>(string key, T defaultValue, string file = DefaultFile, SaveSettings? settings = null) =>
        TryLoad(key, out T value, file, settings) ? value : defaultValue;

    /// <summary>Like <see cref="Load{T}"/>, but tells whether a value was found.</summary>
    public bool TryLoad<T>(string key, out T value, string file = DefaultFile, SaveSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            var source = Open(file, settings);
            if (source.State == SaveFileState.Readable && source.Document.TryGet(key, out var entry))
                return TryDecode(entry, out value);
        }
        value = default!;
        return false;
    }

    /// <summary>Whether the key is stored; false for a missing or unreadable file.</summary>
    public bool KeyExists(string key, string file = DefaultFile, SaveSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            var source = Open(file, settings);
            return source.State == SaveFileState.Readable && source.Document.Contains(key);
        }
    }

    /// <summary>Whether the file exists on disk, readable or not.</summary>
    public bool FileExists(string file = DefaultFile) => File.Exists(PathOf(file));

    /// <summary>Removes the key if present. A missing file or key is not an error.</summary>
    /// <exception cref="SaveFileUnreadableException">The file exists but cannot be read with these settings.</exception>
    public void DeleteKey(string key, string file = DefaultFile, SaveSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            var target = OpenForWrite(file, settings);
            var doc = target.Document;
            if (!doc.TryGet(key, out var previous)) return;
            doc.Remove(key);
            try
            {
                Write(file, target, doc);
            }
            catch
            {
                doc.Set(key, previous);
                throw;
            }
        }
    }

    /// <summary>Deletes the file together with its backup. Works on unreadable files too.</summary>
    public void DeleteFile(string file = DefaultFile)
    {
        var path = PathOf(file);
        lock (_gate)
        {
            _cache.Remove(file);
            File.Delete(path);
            File.Delete(path + BackupSuffix);
            AtomicFile.TryDelete(AtomicFile.TempPathFor(path));
        }
    }

    /// <summary>The keys stored in the file; empty for a missing or unreadable file.</summary>
    public IReadOnlyList<string> GetKeys(string file = DefaultFile, SaveSettings? settings = null)
    {
        lock (_gate)
        {
            var source = Open(file, settings);
            return source.State == SaveFileState.Readable ? source.Document.Keys.ToArray() : [];
        }
    }

    /// <summary>
    /// Collects many saves and deletions for one file and writes them with a single disk write on
    /// <see cref="SaveBatch.Commit"/>. Disposing without committing discards them.
    /// </summary>
    /// <exception cref="SaveFileUnreadableException">The file exists but cannot be read with these settings.</exception>
    public SaveBatch BeginBatch(string file = DefaultFile, SaveSettings? settings = null)
    {
        lock (_gate) OpenForWrite(file, settings);
        return new SaveBatch(this, file, settings);
    }

    /// <summary>Forgets every parsed file; the next access reads the disk again.</summary>
    public void ClearCache()
    {
        lock (_gate) _cache.Clear();
    }

    internal void Commit(string file, SaveSettings? settings, IReadOnlyList<(string Key, SaveDocument.Entry? Entry)> changes)
    {
        if (changes.Count == 0) return;
        lock (_gate)
        {
            var target = OpenForWrite(file, settings);
            // Applied to a copy, so a failed write leaves the cached file as it was on disk.
            var doc = target.Document.Copy();
            foreach (var (key, entry) in changes)
            {
                if (entry is { } e) doc.Set(key, e);
                else doc.Remove(key);
            }
            Write(file, target, doc);
        }
    }

    private static bool TryDecode<T>(SaveDocument.Entry entry, out T value)
    {
        value = default!;
        if (typeof(T) != typeof(object) && !SaveValueTypes.CanRead(entry.Type, SaveValueTypes.NameOf(typeof(T))))
            return false;
        try
        {
            value = JsonSerializer.Deserialize<T>(entry.Value.Span, SaveJson.Options)!;
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException
                                      or FormatException or OverflowException or ArgumentException)
        {
            return false;
        }
    }

    private static string CheckFileName(string file)
    {
        ArgumentException.ThrowIfNullOrEmpty(file);
        if (file is "." or ".." || file.Contains('/') || file.Contains('\\') || file.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"\"{file}\" is not a plain file name.", nameof(file));
        return file;
    }
}
