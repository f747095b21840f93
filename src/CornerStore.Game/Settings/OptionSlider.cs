using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>A slider option: on creation it shows and applies its stored value (or its start value), then saves each change.</summary>
public abstract class OptionSlider : Component
{
    public Slider? slider;

    public abstract string Key { get; }

    /// <summary>What the slider shows when nothing usable is stored.</summary>
    protected abstract float StartValue { get; }

    /// <summary>Applies a value to the game.</summary>
    protected abstract void Apply(float value);

    /// <summary>Whether a missing key still applies the start value (false: it is only shown).</summary>
    protected virtual bool ApplyStartValue => true;

    protected override void Start()
    {
        var stored = OptionStore.Read<float>(Key);
        var usable = stored is { } v && float.IsFinite(v);
        var value = usable ? stored!.Value : StartValue;
        slider?.SetValueWithoutNotify(value);
        if (usable || ApplyStartValue) Apply(value);
        slider?.OnValueChanged.AddListener(OnSliderValueChanged);
    }

    public void OnSliderValueChanged(float value)
    {
        if (!float.IsFinite(value)) return;
        Apply(value);
        OptionStore.Write(Key, value);
    }

    protected override void OnDestroy() => slider?.OnValueChanged.RemoveListener(OnSliderValueChanged);
}
