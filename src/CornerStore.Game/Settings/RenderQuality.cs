using CornerStore.Platform;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Settings;

/// <summary>The look settings kept in the default save file, applied to the renderer when the game starts.</summary>
public static class RenderQuality
{
    public const string AntiAliasingKey = "AntiAlising";
    public const string RenderScaleKey = "RenderScaleNew";
    public const float DefaultRenderScale = 0.7f;

    /// <summary>Samples per pixel while anti-aliasing is on.</summary>
    public const int AntiAliasingSamples = 4;

    /// <summary>
    /// "AntiAlising" true or missing means anti-aliasing off; "RenderScaleNew" missing or unreadable means 0.7.
    /// A damaged settings file leaves the defaults.
    /// </summary>
    public static void Apply(GameHost host, SaveStore store)
    {
        var settings = host.Rendering.Settings;
        var off = store.Load(AntiAliasingKey, true);
        settings.AntiAliasing = off ? 0 : AntiAliasingSamples;
        var scale = store.Load(RenderScaleKey, DefaultRenderScale);
        settings.RenderScale = float.IsFinite(scale) && scale > 0 ? scale : DefaultRenderScale;
        // Post-processing runs while anti-aliasing or the colour grade asks for it.
        settings.PostProcessing = !off || store.Load(ColorGradeOptions.KeyName, false);
    }
}
