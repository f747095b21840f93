using System.Globalization;

namespace CornerStore.Platform.Saving;

public sealed partial class SaveStore
{
    private sealed class CachedFile(SaveFileState state, SaveDocument document, string? password)
    {
        public SaveFileState State { get; set; } = state;
        public SaveDocument Document { get; set; } = document;
        public string? Password { get; } = password;
    }

    /// <summary>Reads the file from disk (not the cache) and tells whether it is missing, readable or unreadable.</summary>
    public SaveFileState GetFileState(string file = DefaultFile, SaveSettings? settings = null)
    {
        var path = PathOf(file);
        lock (_gate)
        {
            var fresh = ReadFromDisk(path, settings?.Password);
            _cache[file] = fresh;
            return fresh.State;
        }
    }

    /// <summary>Whether the backup of the file (the copy before its last write) is missing, readable or unreadable.</summary>
    public SaveFileState GetBackupState(string file = DefaultFile, SaveSettings? settings = null)
    {
        var path = PathOf(file) + BackupSuffix;
        lock (_gate) return ReadFromDisk(path, settings?.Password).State;
    }

    /// <summary>Reads one value from the backup without restoring it; false when the backup or key is missing or unreadable.</summary>
    public bool TryLoadFromBackup<T>(string key, out T value, string file = DefaultFile, SaveSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        var path = PathOf(file) + BackupSuffix;
        CachedFile backup;
        lock (_gate) backup = ReadFromDisk(path, settings?.Password);
        if (backup.State == SaveFileState.Readable && backup.Document.TryGet(key, out var entry))
            return TryDecode(entry, out value);
        value = default!;
        return false;
    }

    /// <summary>
    /// Puts the backup back as the file, if the backup is readable with these settings. An unreadable
    /// file in the way is moved aside first (see <see cref="MoveAside"/>); a readable one becomes the
    /// new backup, so a restore never destroys anything. Returns false, changing nothing, when there
    /// is no readable backup.
    /// </summary>
    public bool RestoreFromBackup(string file = DefaultFile, SaveSettings? settings = null)
    {
        var path = PathOf(file);
        var backupPath = path + BackupSuffix;
        var password = settings?.Password;
        lock (_gate)
        {
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(backupPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
            var doc = Decode(bytes, password);
            if (doc is null) return false;

            if (ReadFromDisk(path, password).State == SaveFileState.Unreadable) MoveAsideCore(file);
            AtomicFile.Write(path, bytes, File.Exists(path) ? backupPath : null);
            _cache[file] = new CachedFile(SaveFileState.Readable, doc, password);
            return true;
        }
    }

    /// <summary>
    /// Renames the file to a new unique name beside it (e.g. "SaveGlobal2.es3.damaged-20261223-021500")
    /// so it can be inspected later, and returns that name; null when the file does not exist.
    /// The backup is left in place.
    /// </summary>
    public string? MoveAside(string file = DefaultFile)
    {
        CheckFileName(file);
        lock (_gate) return MoveAsideCore(file);
    }

    private string? MoveAsideCore(string file)
    {
        var path = PathOf(file);
        _cache.Remove(file);
        if (!File.Exists(path)) return null;
        var stamp = Clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"{file}.damaged-{stamp}";
        for (var n = 2; File.Exists(Path.Combine(Folder, name)); n++) name = $"{file}.damaged-{stamp}-{n}";
        File.Move(path, Path.Combine(Folder, name), overwrite: false);
        return name;
    }

    private CachedFile Open(string file, SaveSettings? settings)
    {
        var password = settings?.Password;
        if (_cache.TryGetValue(file, out var cached) && cached.Password == password) return cached;
        var fresh = ReadFromDisk(PathOf(file), password);
        _cache[file] = fresh;
        return fresh;
    }

    private CachedFile OpenForWrite(string file, SaveSettings? settings)
    {
        var target = Open(file, settings);
        if (target.State != SaveFileState.Readable)
        {
            // Look again before writing: the file may have appeared, or a read error may have passed.
            target = ReadFromDisk(PathOf(file), settings?.Password);
            _cache[file] = target;
        }
        if (target.State == SaveFileState.Unreadable) throw new SaveFileUnreadableException(file);
        return target;
    }

    private void Write(string file, CachedFile target, SaveDocument doc)
    {
        var bytes = doc.ToUtf8();
        var path = PathOf(file);
        if (target.Password is { } password) AtomicFile.Write(path, SaveCrypto.Encrypt(bytes.Span, password), path + BackupSuffix);
        else AtomicFile.Write(path, bytes.Span, path + BackupSuffix);
        target.Document = doc;
        target.State = SaveFileState.Readable;
    }

    private static CachedFile ReadFromDisk(string path, string? password)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new CachedFile(SaveFileState.Missing, new SaveDocument(), password);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new CachedFile(SaveFileState.Unreadable, new SaveDocument(), password);
        }
        var doc = Decode(bytes, password);
        return doc is null
            ? new CachedFile(SaveFileState.Unreadable, new SaveDocument(), password)
            : new CachedFile(SaveFileState.Readable, doc, password);
    }

    private static SaveDocument? Decode(byte[] bytes, string? password)
    {
        if (password is null) return SaveCrypto.LooksEncrypted(bytes) ? null : SaveDocument.TryParse(bytes);
        var plain = SaveCrypto.TryDecrypt(bytes, password);
        return plain is null ? null : SaveDocument.TryParse(plain);
    }
}
