namespace CornerStore.Platform.Saving;

/// <summary>
/// What <see cref="SaveStore.Recover"/> did: where an unreadable file was kept, and which copy (if any)
/// now stands in its place.
/// </summary>
public readonly record struct SaveRecovery(string? KeptAs, string? RestoredFrom, bool FromBackup)
{
    public bool Restored => RestoredFrom is not null;
}

public sealed partial class SaveStore
{
    public const string KeptAsideMark = ".damaged-";

    /// <summary>
    /// For a file that is missing or cannot be read with these settings: sets the unreadable file and an
    /// unreadable backup aside (so later writes never replace them), then brings back the newest copy that
    /// reads with these settings, either the backup or a file kept aside earlier (one written under another
    /// password, say). A kept-aside copy is renamed into place; the backup is copied and stays. A readable
    /// file is left alone.
    /// </summary>
    public SaveRecovery Recover(string file = DefaultFile, SaveSettings? settings = null)
    {
        var path = PathOf(file);
        var backupPath = path + BackupSuffix;
        var password = settings?.Password;
        lock (_gate)
        {
            var state = ReadFromDisk(path, password).State;
            if (state == SaveFileState.Readable) return default;
            var keptAs = state == SaveFileState.Unreadable ? MoveAsideCore(file) : null;
            if (ReadFromDisk(backupPath, password).State == SaveFileState.Unreadable) MoveAsideCore(file + BackupSuffix);

            var best = NewestReadable(file, password);
            if (best is null) return new SaveRecovery(keptAs, null, false);
            var (source, bytes, doc) = best.Value;
            var fromBackup = source == backupPath;
            if (fromBackup) AtomicFile.Write(path, bytes, null);
            else File.Move(source, path, overwrite: false);
            _cache[file] = new CachedFile(SaveFileState.Readable, doc, password);
            return new SaveRecovery(keptAs, Path.GetFileName(source), fromBackup);
        }
    }

    /// <summary>Moves the file and its backup aside where they cannot be read with these settings.</summary>
    public string? SetAsideUnreadable(string file = DefaultFile, SaveSettings? settings = null)
    {
        var path = PathOf(file);
        lock (_gate)
        {
            string? keptAs = null;
            if (ReadFromDisk(path, settings?.Password).State == SaveFileState.Unreadable) keptAs = MoveAsideCore(file);
            if (ReadFromDisk(path + BackupSuffix, settings?.Password).State == SaveFileState.Unreadable) MoveAsideCore(file + BackupSuffix);
            return keptAs;
        }
    }

    /// <summary>The copies of the file and of its backup that were set aside, by name.</summary>
    public IReadOnlyList<string> KeptAside(string file = DefaultFile)
    {
        CheckFileName(file);
        return Directory.EnumerateFiles(Folder, file + "*")
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(n => n.StartsWith(file + KeptAsideMark, StringComparison.Ordinal) ||
                        n.StartsWith(file + BackupSuffix + KeptAsideMark, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private (string Path, byte[] Bytes, SaveDocument Doc)? NewestReadable(string file, string? password)
    {
        var backupPath = PathOf(file) + BackupSuffix;
        (string Path, byte[] Bytes, SaveDocument Doc)? best = null;
        var bestTime = DateTime.MinValue;
        // The backup comes first, so it wins a tie with a kept-aside copy.
        foreach (var candidate in KeptAside(file).Select(n => Path.Combine(Folder, n)).Prepend(backupPath))
        {
            byte[] bytes;
            DateTime written;
            try
            {
                if (!File.Exists(candidate)) continue;
                bytes = File.ReadAllBytes(candidate);
                written = File.GetLastWriteTimeUtc(candidate);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            if (best is not null && written <= bestTime) continue;
            if (Decode(bytes, password) is not { } doc) continue;
            best = (candidate, bytes, doc);
            bestTime = written;
        }
        return best;
    }
}
