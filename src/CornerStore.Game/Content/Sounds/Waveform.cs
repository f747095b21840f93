/*
 * Selects the oscillator shape that Synth computes; an undefined value gives silence.
 */
namespace CornerStore.Game.Content.Sounds;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
