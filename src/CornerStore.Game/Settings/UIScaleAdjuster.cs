using CornerStore.Platform;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Settings;

/// <summary>The size of the interface: every widget grows or shrinks with it at once.</summary>
public class UIScaleAdjuster : OptionSlider
{
    public const string KeyName = "UIScale";
    public const float Min = 0.75f, Max = 1.5f, Default = 1f;

    public override string Key => KeyName;

    protected override float StartValue => Default;

    protected override void Apply(float value) => Set(Host, value);

    public static void Set(GameHost host, float value)
    {
        var v = Math.Clamp(float.IsFinite(value) ? value : Default, Min, Max);
        host.Ui.ScaleFactor = v;
        host.Rendering.UiScaleFactor = v;
    }

    /// <summary>The saved size, applied when the game starts.</summary>
    public static void ApplySaved(GameHost host, SaveStore store) => Set(host, OptionStore.Read<float>(store, KeyName) ?? Default);
}
