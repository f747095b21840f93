/*
 * Polls the slider every update and rewrites the text only when the value has changed; 0.7 reads
 * "70%", while 12.4 with metres set reads "12 m".
 */
using System.Globalization;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>Shows a slider's value beside its label, as a percentage or in metres.</summary>
public class SliderReadout : Component
{
    public Slider? slider;
    public Text? readout;
    public bool metres;

    /// <summary>
    /// NaN equals no number, so the first update with both widgets set writes the text, even for
    /// zero.
    /// </summary>
    private float _shown = float.NaN;

    protected override void Update()
    {
        if (slider is null || readout is null || slider.Value == _shown) return;
        _shown = slider.Value;
        readout.Value = metres
            ? MathF.Round(_shown).ToString("0", CultureInfo.InvariantCulture) + " m"
            : MathF.Round(_shown * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
    }
}
