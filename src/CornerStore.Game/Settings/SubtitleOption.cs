using CornerStore.Platform.Saving;

namespace CornerStore.Game.Settings;

/// <summary>Whether spoken lines are written on the screen; kept under "Subtitles", on when never set.</summary>
public static class SubtitleOption
{
    public const string Key = "Subtitles";

    public static bool Enabled { get; set; } = true;

    internal static void ResetStatics() => Enabled = true;

    public static void Load(SaveStore store) => Enabled = OptionStore.Read<bool>(store, Key) ?? true;

    public static void Save(SaveStore store) => OptionStore.Write(store, Key, Enabled);
}
