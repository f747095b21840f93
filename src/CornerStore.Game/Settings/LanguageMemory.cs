using CornerStore.Platform.Saving;

namespace CornerStore.Game.Settings;

/// <summary>The language chosen last time, so the start screen's chooser begins there; without it the chooser starts at 0.</summary>
public static class LanguageMemory
{
    public const string Key = "LastLanguage";
    public const uint LanguageCount = 8;

    public static uint Load(SaveStore store) => OptionStore.Read<int>(store, Key) is { } l && l >= 0 && l < LanguageCount ? (uint)l : 0;

    public static void Save(SaveStore store, uint language) => OptionStore.Write(store, Key, (int)language);
}
