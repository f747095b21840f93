using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Settings;

/// <summary>The render distance: the camera's far clipping distance (the fog draws in with it); never set, it shows the camera's own.</summary>
public class CameraRenderAdjust : OptionSlider
{
    public const string KeyName = "RenderDistanceNew";
    public const float Min = 20f, Max = 150f;

    public Camera? myCamera;

    public override string Key => KeyName;

    protected override float StartValue => myCamera?.Far ?? Max;

    protected override bool ApplyStartValue => false;

    protected override void Apply(float value)
    {
        if (myCamera is not null) myCamera.Far = Math.Max(1f, value);
    }
}
