using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>Anti-aliasing: multisampling and the post-processing pass on; off leaves post-processing to the colour grade it watches.</summary>
public class AntiAlising : OptionToggle
{
    public const string KeyName = RenderQuality.AntiAliasingKey;

    /// <summary>The other post-processing toggle (the colour grade): post-processing stays on while it is on.</summary>
    public Toggle? UltraStatus;

    public override string Key => KeyName;

    // Stored true means anti-aliasing off.
    protected override bool StateOf(bool stored) => !stored;

    protected override bool StoredFor(bool state) => !state;

    protected override void Apply(bool state)
    {
        var s = Host.Rendering.Settings;
        s.AntiAliasing = state ? RenderQuality.AntiAliasingSamples : 0;
        s.PostProcessing = state || (UltraStatus?.IsOn ?? false);
    }

    protected override void Restored() => SaveShown();
}
