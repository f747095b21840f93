using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Core;

/// <summary>
/// The start-up object that survives scene loads: the language index and its change event, the
/// carry-over collections, and the start-screen sequence.
/// </summary>
public partial class GlobalDataReference : Component
{
    public static GlobalDataReference? GlobalDataRef { get; set; }

    /// <summary>The language index (0 default .. 7 Turkish); not saved.</summary>
    public uint Language;

    /// <summary>The current language, or 0 when no start-up object exists (tests of a lone scene).</summary>
    public static uint CurrentLanguage => GlobalDataRef is { IsDestroyed: false } g ? g.Language : 0;

    public event Action? OnLanguageChange;

    static GlobalDataReference() => GameHost.Created += _ => GlobalDataRef = null;

    /// <summary>Announces a language change to every listening label.</summary>
    public void ChangeLanguage() => OnLanguageChange?.Invoke();
}
