using CornerStore.Platform.Saving;

namespace CornerStore.Game.Settings;

/// <summary>
/// Whether customers' voice lines are subtitled: the bool "Subtitles" of the default save file, missing
/// meaning shown. Read once when the game starts; setting <see cref="Enabled"/> stores the choice at once.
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
            if (_store is not null) OptionStore.Write(_store, Key, value);
        }
    }

    /// <summary>Reads the setting; a damaged or missing value means shown.</summary>
    public static void Load(SaveStore store)
    {
        _store = store;
        _enabled = OptionStore.Read<bool>(store, Key) ?? true;
    }

    /// <summary>Takes the state the options toggle shows; the toggle stores it itself.</summary>
    internal static void Show(bool shown) => _enabled = shown;

    internal static void ResetStatics()
    {
        _enabled = true;
        _store = null;
    }
}
