using CornerStore.Platform.Audio;

namespace CornerStore.Platform.Resources;

/// <summary>
/// Pictures, models and sound clips by path. Content registers loaders (usually procedural
/// builders); a load of an unknown path yields null, never an exception.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>Content is the same for every game in the process, so one store serves them all.</summary>
    public static ResourceStore Shared { get; } = new();

    // Test classes run in parallel against the shared store, so every access takes the one lock.
    private readonly object _gate = new();
    private readonly Dictionary<string, Func<object?>> _loaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    // Loaders that gave nothing are not run again (a broken file is reported once).
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);

    public void Register(string path, Func<object?> loader)
    {
        lock (_gate)
        {
            _loaders[path] = loader;
            _failed.Remove(path);
        }
    }

    public void Register(string path, object asset)
    {
        lock (_gate) _cache[path] = asset;
    }

    public bool Contains(string path)
    {
        lock (_gate) return _cache.ContainsKey(path) || _loaders.ContainsKey(path);
    }

    public T? Load<T>(string? path) where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        lock (_gate)
        {
            if (_cache.TryGetValue(path, out var cached)) return cached as T;
            if (_failed.Contains(path) || !_loaders.TryGetValue(path, out var loader)) return null;
            var asset = loader();
            if (asset is null)
            {
                _failed.Add(path);
                return null;
            }
            _cache[path] = asset;
            return asset as T;
        }
    }

    /// <summary>Called with a message when a file registered from disk cannot be read.</summary>
    public Action<string>? LoadFailed { get; set; }

    /// <summary>
    /// Registers the files under <paramref name="root"/> by their path below it, without the extension and
    /// with '/' between folders ("English/Male/thanks"): WAVE files load as <see cref="AudioClip"/>, .txt and
    /// .tsv files as their text. Files are read on first load. A missing folder registers nothing.
    /// Returns how many files were registered.
    /// </summary>
    public int RegisterFolder(string root)
    {
        if (!Directory.Exists(root)) return 0;
        var n = 0;
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var ext = Path.GetExtension(file).ToLowerInvariant();
            if (ext is not (".wav" or ".txt" or ".tsv")) continue;
            var relative = Path.GetRelativePath(root, file);
            var path = Path.ChangeExtension(relative, null).Replace(Path.DirectorySeparatorChar, '/').Replace('\\', '/');
            var full = file;
            if (ext == ".wav") Register(path, () => ReadClip(path, full));
            else Register(path, () => ReadText(full));
            n++;
        }
        return n;
    }

    /// <summary>The registered paths directly inside <paramref name="folder"/> (not in its sub-folders), in ordinal order.</summary>
    public List<string> PathsIn(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        var list = new List<string>();
        lock (_gate)
        {
            foreach (var p in _loaders.Keys) Add(p);
            foreach (var p in _cache.Keys)
                if (!_loaders.ContainsKey(p)) Add(p);
        }
        list.Sort(StringComparer.Ordinal);
        return list;

        void Add(string p)
        {
            if (p.Length > prefix.Length && p.StartsWith(prefix, StringComparison.Ordinal) && p.IndexOf('/', prefix.Length) < 0) list.Add(p);
        }
    }

    private AudioClip? ReadClip(string path, string file)
    {
        try
        {
            var clip = WavDecoder.TryDecode(path, File.ReadAllBytes(file), out var error);
            if (clip is null) LoadFailed?.Invoke($"Voice clip {path} cannot be read: {error}.");
            return clip;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LoadFailed?.Invoke($"Voice clip {path} cannot be read: {e.Message}");
            return null;
        }
    }

    private string? ReadText(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LoadFailed?.Invoke($"{file} cannot be read: {e.Message}");
            return null;
        }
    }

    public IReadOnlyList<string> Paths
    {
        get
        {
            lock (_gate) return _loaders.Keys.Concat(_cache.Keys).Distinct().ToList();
        }
    }
}
