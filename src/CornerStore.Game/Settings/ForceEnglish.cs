using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>Fixes number and text formatting to "en-US", so prices always print with a point.</summary>
public class ForceEnglish : Component
{
    protected override void Awake() => CornerStoreGame.FixCulture();
}
