using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>Colour grading: shows or hides the colour-grade volume; off leaves post-processing to the anti-aliasing it watches.</summary>
public class ColorGradeOptions : OptionToggle
{
    public const string KeyName = "ColorGrade";

    /// <summary>The colour-grade volume; the hub's when not set.</summary>
    public GameObject? colorGrade;

    /// <summary>The anti-aliasing toggle: post-processing stays on while it is on.</summary>
    public Toggle? AntiAlisingStatus;

    public override string Key => KeyName;

    protected override bool StateOf(bool stored) => stored;

    protected override bool StoredFor(bool state) => state;

    protected override void Apply(bool state)
    {
        (colorGrade ?? GlobalVariables.GlobalVariablesG?.ColorGrade)?.SetActive(state);
        Host.Rendering.Settings.PostProcessing = state || (AntiAlisingStatus?.IsOn ?? false);
    }
}
