namespace CornerStore.Game.Settings;

/// <summary>The 3D view's render scale (the interface stays sharp); 0.7 when never set.</summary>
public class RenderScaleAdjuster : OptionSlider
{
    public const float Min = 0.5f, Max = 1f;

    public override string Key => RenderQuality.RenderScaleKey;

    protected override float StartValue => RenderQuality.DefaultRenderScale;

    protected override void Apply(float value) => Host.Rendering.Settings.RenderScale = value;
}
