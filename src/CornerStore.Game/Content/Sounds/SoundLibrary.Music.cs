using CornerStore.Platform.Audio;

namespace CornerStore.Game.Content.Sounds;

// The store's background music: a slow, soft loop of four seventh chords with a bell melody over them.
public static partial class SoundLibrary
{
    public const string StoreMusicName = "StoreMusic";

    /// <summary>Seconds each chord lasts; four chords make the loop.</summary>
    public const float ChordSeconds = 4f;

    public const float MusicLoopSeconds = ChordSeconds * 4;

    /// <summary>A calm loop for the store that joins its own start seamlessly.</summary>
    public static AudioClip StoreMusic()
    {
        // One chord's tail rings past the loop's end; it is folded back onto the start, so the loop joins.
        const float tail = 2f;
        float[] buf = Synth.Buffer(MusicLoopSeconds + tail);
        float[][] chords =
        [
            [130.81f, 164.81f, 196f, 246.94f],   // C major 7
            [110f, 130.81f, 164.81f, 196f],      // A minor 7
            [87.31f, 220f, 261.63f, 329.63f],    // F major 7
            [98f, 146.83f, 196f, 246.94f],       // G
        ];
        for (int c = 0; c < chords.Length; c++)
        {
            Span<float> seg = Synth.At(buf, c * ChordSeconds, ChordSeconds + 1.2f);
            using var pad = new ScratchBuffer(seg.Length);
            foreach (var hz in chords[c])
            {
                Synth.AddTone(pad.Span, Waveform.Sine, hz, hz, 0.16f, 4.5f, 0.0015f);
                Synth.AddTone(pad.Span, Waveform.Triangle, hz * 2, hz * 2, 0.025f);
            }
            Synth.ApplyAdsr(pad.Span, 1.1f, 0.8f, 0.75f, 1.6f);
            Synth.Mix(seg, pad.Span);
            // A soft bass note on the chord's root.
            Note(buf, c * ChordSeconds, Waveform.Sine, chords[c][0] / 2, chords[c][0] / 2, 0.35f, 0.05f, 1.1f);
        }

        // The melody: a note every second, from the chords' pentatonic scale.
        float[] melody =
        [
            659.25f, 0, 783.99f, 659.25f,
            523.25f, 0, 659.25f, 587.33f,
            523.25f, 440f, 0, 523.25f,
            587.33f, 0, 493.88f, 392f,
        ];
        for (int i = 0; i < melody.Length; i++)
            if (melody[i] > 0) Bell(buf, i * (MusicLoopSeconds / melody.Length) + 0.05f, melody[i], 0.22f, 0.7f, SoftBellRatios, SoftBellGains);

        var loop = new float[Synth.Samples(MusicLoopSeconds)];
        Array.Copy(buf, loop, loop.Length);
        for (int i = loop.Length; i < buf.Length; i++) loop[i - loop.Length] += buf[i];
        Synth.LowPass(loop, 3200f);
        Synth.Normalize(loop, Synth.DbToGain(-6f));
        return new AudioClip(StoreMusicName, loop, Synth.SampleRate);
    }
}
