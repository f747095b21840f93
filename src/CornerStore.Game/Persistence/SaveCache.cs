using CornerStore.Game.Core;
using CornerStore.Platform;

namespace CornerStore.Game.Persistence;

/// <summary>
/// A memory cache in front of the save store for per-slot keys: values loaded or saved through it are
/// answered from memory afterwards. Lives for the run; a new game starts with an empty one.
/// </summary>
public sealed class SaveCache
{
    private static SaveCache? _instance;

    internal static void ResetStatics() => _instance = null;

    /// <summary>The shared cache, created on first use.</summary>
    public static SaveCache Instance => _instance ??= new SaveCache();

    /// <summary>Cache key ("file:key") to the last value loaded or saved through the cache.</summary>
    public readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);

    private static string CacheKey(string key, string file) => file + ":" + key;

    /// <summary>The cached value, else the stored one (then cached), else <paramref name="defaultValue"/> (not cached).</summary>
    public T Load<T>(string key, string file, T defaultValue)
    {
        var ck = CacheKey(key, file);
        if (cache.TryGetValue(ck, out var hit) && hit is T typed) return typed;
        var store = SaveFiles.Store;
        if (store.KeyExists(key, file) && store.TryLoad(key, out T value, file))
        {
            cache[ck] = value;
            return value;
        }
        return defaultValue;
    }

    public void Save<T>(string key, T value, string file)
    {
        cache[CacheKey(key, file)] = value;
        try
        {
            SaveFiles.Store.Save(key, value, file);
        }
        catch (IOException e)
        {
            GameLog.Error($"Could not save '{key}' to {file}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            GameLog.Error($"Could not save '{key}' to {file}: {e.Message}");
        }
    }

    public void DeleteKey(string key, string file)
    {
        cache.Remove(CacheKey(key, file));
        var store = SaveFiles.Store;
        if (!store.KeyExists(key, file)) return;
        try
        {
            store.DeleteKey(key, file);
        }
        catch (IOException e)
        {
            GameLog.Error($"Could not delete '{key}' from {file}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            GameLog.Error($"Could not delete '{key}' from {file}: {e.Message}");
        }
    }
}
