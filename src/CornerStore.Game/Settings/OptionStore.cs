using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Settings;

/// <summary>Reads and writes the options' single keys of the default save file; a failed write is logged and the option still applies.</summary>
public static class OptionStore
{
    /// <summary>The stored value, or null when the key is missing or cannot be read.</summary>
    public static T? Read<T>(string key) where T : struct => Read<T>(SaveFiles.Store, key);

    public static T? Read<T>(SaveStore store, string key) where T : struct
    {
        try
        {
            return store.TryLoad(key, out T value) ? value : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"Could not read '{key}': {e.Message}");
            return null;
        }
    }

    public static void Write<T>(string key, T value) => Write(SaveFiles.Store, key, value);

    public static void Write<T>(SaveStore store, string key, T value)
    {
        try
        {
            store.Save(key, value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveFileUnreadableException)
        {
            GameLog.Error($"Could not save '{key}': {e.Message}");
        }
    }
}
