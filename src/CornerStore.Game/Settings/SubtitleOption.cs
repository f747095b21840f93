using CornerStore.Game.Core;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Settings;

/// <summary>
/// Whether customers' voice lines are subtitled: the bool "Subtitles" of the default save file, missing
/// meaning shown. Read once when the game starts; an options toggle binds to <see cref="Enabled"/>, whose
/// setter saves at once.
/// </summary>
public static class SubtitleOption
{
    public const string Key = "Subtitles";

    private static bool _enabled = true;
    private static SaveStore? _store;

    /// <summary>Subtitles are shown. Setting it stores the choice (a failed write keeps it for this run and logs why).</summary>
    public static bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_store is null) return;
            try
            {
                _store.Save(Key, value);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Warning($"The subtitle setting could not be saved: {e.Message}");
            }
        }
    }

    /// <summary>Reads the setting; a damaged or missing value means shown.</summary>
    public static void Load(SaveStore store)
    {
        _store = store;
        _enabled = store.Load(Key, true);
    }

    /// <summary>Writes the current choice to the given store.</summary>
    public static void Save(SaveStore store) => store.Save(Key, _enabled);

    internal static void ResetStatics()
    {
        _enabled = true;
        _store = null;
    }
}
