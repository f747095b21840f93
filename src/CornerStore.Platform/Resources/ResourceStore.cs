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

    public void Register(string path, Func<object?> loader)
    {
        lock (_gate) _loaders[path] = loader;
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
            if (!_loaders.TryGetValue(path, out var loader)) return null;
            var asset = loader();
            if (asset is null) return null;
            _cache[path] = asset;
            return asset as T;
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
