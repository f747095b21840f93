namespace CornerStore.Game.Content.Sounds;

// Building blocks shared by the sounds: each adds one layer at a time offset (seconds).
public static partial class SoundLibrary
{
    // Glass and glockenspiel-like bars: bright, clean partials.
    private static ReadOnlySpan<float> GlockRatios => [1f, 2.76f, 5.40f, 8.93f];
    private static ReadOnlySpan<float> GlockGains => [1f, 0.25f, 0.08f, 0.03f];

    // A soft round bell, nearly harmonic.
    private static ReadOnlySpan<float> SoftBellRatios => [1f, 2f, 3f, 4.16f];
    private static ReadOnlySpan<float> SoftBellGains => [1f, 0.3f, 0.1f, 0.04f];

    // The register's bell: shimmering, slightly detuned partials.
    private static ReadOnlySpan<float> TillBellRatios => [1f, 2.02f, 2.76f, 4.1f, 5.4f];
    private static ReadOnlySpan<float> TillBellGains => [1f, 0.5f, 0.45f, 0.2f, 0.15f];

    // Small metal discs: dense inharmonic partials close together.
    private static ReadOnlySpan<float> CoinRatiosA => [1f, 1.49f, 2.15f, 2.87f, 3.6f];
    private static ReadOnlySpan<float> CoinGainsA => [1f, 0.7f, 0.5f, 0.35f, 0.2f];
    private static ReadOnlySpan<float> CoinRatiosB => [1f, 1.33f, 1.92f, 2.61f];
    private static ReadOnlySpan<float> CoinGainsB => [1f, 0.6f, 0.6f, 0.3f];

    // A hand bell on a spring over the door.
    private static ReadOnlySpan<float> HandBellRatios => [1f, 2.32f, 4.25f, 6.63f];
    private static ReadOnlySpan<float> HandBellGains => [1f, 0.45f, 0.2f, 0.08f];

    /// <summary>A tone with a short attack and an exponential tail; the pitch may glide.</summary>
    private static void Note(Span<float> buf, float at, Waveform wave, float fromHz, float toHz,
        float amp, float attack, float decay) =>
        Synth.AddPluck(Synth.At(buf, at), wave, fromHz, toHz, amp, attack, decay);

    /// <summary>A steady tone held for <paramref name="length"/> with quick ramps: beeps and blips.</summary>
    private static void Beep(Span<float> buf, float at, float length, float fromHz, float toHz, float amp,
        float squareMix = 0f)
    {
        Span<float> dst = Synth.At(buf, at, length);
        using var layer = new ScratchBuffer(dst.Length);
        Synth.AddTone(layer.Span, Waveform.Sine, fromHz, toHz, amp);
        if (squareMix > 0f)
            Synth.AddTone(layer.Span, Waveform.Square, fromHz, toHz, amp * squareMix);
        Synth.ApplyAdsr(layer.Span, 0.003f, 0f, 1f, Math.Min(0.015f, length * 0.3f));
        Synth.Mix(dst, layer.Span);
    }

    /// <summary>Noise through a band-pass whose centre sweeps, rising and falling in level.</summary>
    private static void Whoosh(Span<float> buf, Random rng, float at, float length, float amp,
        float fromHz, float toHz, float q, float peakAt)
    {
        Span<float> dst = Synth.At(buf, at, length);
        using var layer = new ScratchBuffer(dst.Length);
        Synth.AddWhiteNoise(layer.Span, rng, 1f);
        Synth.BandPass(layer.Span, fromHz, toHz, q);
        Synth.ApplySwell(layer.Span, peakAt);
        Synth.Mix(dst, layer.Span, 0, amp);
    }

    /// <summary>A struck noise hit coloured by a band-pass: clicks, knocks, paper flicks.</summary>
    private static void Tick(Span<float> buf, Random rng, float at, float amp, float decay, float bandHz, float q)
    {
        Span<float> dst = Synth.At(buf, at, decay * 8);
        using var layer = new ScratchBuffer(dst.Length);
        Synth.AddNoiseBurst(layer.Span, rng, 1f, decay);
        Synth.BandPass(layer.Span, bandHz, q);
        Synth.Mix(dst, layer.Span, 0, amp);
    }

    /// <summary>Low-passed rumble that dies away: the body of a thud or a footfall.</summary>
    private static void Rumble(Span<float> buf, Random rng, float at, float amp, float decay, float cutoffHz)
    {
        Span<float> dst = Synth.At(buf, at, decay * 8);
        using var layer = new ScratchBuffer(dst.Length);
        Synth.AddBrownNoise(layer.Span, rng, 1f);
        Synth.AddWhiteNoise(layer.Span, rng, 0.1f);
        Synth.LowPass(layer.Span, cutoffHz);
        Synth.ApplyExpDecay(layer.Span, 0.001f, decay);
        Synth.Mix(dst, layer.Span, 0, amp);
    }

    private static void Bell(Span<float> buf, float at, float hz, float amp, float decay,
        ReadOnlySpan<float> ratios, ReadOnlySpan<float> gains) =>
        Synth.AddBell(Synth.At(buf, at), hz, amp, decay, ratios, gains);

    /// <summary>Tiny random high pings scattered over a stretch of time: glitter, jingling coins.</summary>
    private static void Sparkle(Span<float> buf, Random rng, int count, float from, float to,
        float lowHz, float highHz, float amp, float decay, ReadOnlySpan<float> ratios, ReadOnlySpan<float> gains)
    {
        for (int i = 0; i < count; i++)
        {
            float at = from + (to - from) * rng.NextSingle();
            float hz = lowHz + (highHz - lowHz) * rng.NextSingle();
            float a = amp * (0.4f + 0.6f * rng.NextSingle());
            Synth.AddBell(Synth.At(buf, at, decay * 8), hz, a, decay, ratios, gains);
        }
    }
}
