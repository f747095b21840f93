using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>The colour-grade volume: while its object is shown the view is drawn with the warm grade.</summary>
public class ColorGradeVolume : Component
{
    protected override void OnEnable() => Host.Rendering.Settings.ColorGrade = true;

    protected override void OnDisable() => Host.Rendering.Settings.ColorGrade = false;
}
