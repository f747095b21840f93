using System.Runtime.CompilerServices;

namespace CornerStore.Game.Content.Sounds;

/// <summary>
/// Small synthesis toolkit. Every operation writes into or transforms a span in place,
/// so a sound is built in the one buffer it ships in (plus pooled scratch layers).
/// </summary>
public static partial class Synth
{
    public const int SampleRate = 44100;

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    /// <summary>The part of <paramref name="buffer"/> from <paramref name="start"/> seconds, clamped to its end.</summary>
    public static Span<float> At(Span<float> buffer, float start, float length = float.PositiveInfinity)
    {
        int from = Math.Min(Samples(start), buffer.Length);
        int count = float.IsPositiveInfinity(length) ? buffer.Length - from : Math.Min(Samples(length), buffer.Length - from);
        return buffer.Slice(from, count);
    }

    /// <summary>
    /// Adds an oscillator whose pitch glides exponentially from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/> across the span, with optional vibrato (depth as a fraction of the pitch).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddTone(Span<float> dst, Waveform wave, float fromHz, float toHz, float amp,
        float vibratoHz = 0f, float vibratoDepth = 0f, float phase = 0f)
    {
        int n = dst.Length;
        if (n == 0)
            return;
        double ratio = fromHz > 0 && toHz > 0 ? Math.Pow(toHz / (double)fromHz, 1.0 / n) : 1.0;
        double dt = fromHz / (double)SampleRate;
        double p = phase - Math.Floor(phase);
        double vibPhase = 0, vibStep = vibratoHz / (double)SampleRate;
        for (int i = 0; i < n; i++)
        {
            double step = dt;
            if (vibratoDepth != 0f)
            {
                step *= 1 + vibratoDepth * FastSin((float)vibPhase);
                vibPhase += vibStep;
                if (vibPhase >= 1)
                    vibPhase -= 1;
            }
            dst[i] += amp * BandLimited(wave, p, step);
            p += step;
            if (p >= 1)
                p -= 1;
            dt *= ratio;
        }
    }

    /// <summary>
    /// A struck or plucked note in one pass: the oscillator of <see cref="AddTone(Span{float}, Waveform, float, float, float, float, float, float)"/>
    /// under a linear attack and an exponential fall, stopping once 60 dB down. A glide spans the
    /// note's audible life or the span, whichever is shorter.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddPluck(Span<float> dst, Waveform wave, float fromHz, float toHz, float amp,
        float attack, float decay)
    {
        int n = Math.Min(dst.Length, Samples(attack + decay * 7));
        if (n == 0)
            return;
        int a = Math.Min(Samples(attack), n);
        double ratio = fromHz > 0 && toHz > 0 ? Math.Pow(toHz / (double)fromHz, 1.0 / n) : 1.0;
        double dt = fromHz / (double)SampleRate;
        float fall = MathF.Exp(-1f / (decay * SampleRate));
        float env = amp;
        double p = 0;
        for (int i = 0; i < n; i++)
        {
            float g = i < a ? amp * i / a : env;
            if (i >= a)
                env *= fall;
            dst[i] += g * BandLimited(wave, p, dt);
            p += dt;
            if (p >= 1)
                p -= 1;
            dt *= ratio;
        }
    }

    public static void AddTone(Span<float> dst, Waveform wave, float hz, float amp) =>
        AddTone(dst, wave, hz, hz, amp);

    /// <summary>One cycle of the waveform at phase 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => FastSin(phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? 4 * phase - 1 : 3 - 4 * phase,
        Waveform.Saw => 2 * phase - 1,
        _ => 0f,
    };

    /// <summary>sin(2 pi phase) for phase in 0..1, by a short polynomial (error under 1e-5), far cheaper than MathF.Sin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float FastSin(float phase)
    {
        float t = phase - 0.5f;
        if (t > 0.25f)
            t = 0.5f - t;
        else if (t < -0.25f)
            t = -0.5f - t;
        float x = 2 * MathF.PI * t;
        float x2 = x * x;
        // sin(2 pi phase) = -sin(2 pi (phase - 1/2)); Taylor series to x^9 on the folded quarter.
        return -x * (1f + x2 * (-1f / 6 + x2 * (1f / 120 + x2 * (-1f / 5040 + x2 * (1f / 362880)))));
    }

    // Square and saw get a polynomial band-limited step at each jump, which keeps
    // high notes from folding back as harsh aliases.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float BandLimited(Waveform wave, double p, double dt)
    {
        float naive = Shape(wave, (float)p);
        return wave switch
        {
            Waveform.Saw => naive - Blep(p, dt),
            Waveform.Square => naive + Blep(p, dt) - Blep(p < 0.5 ? p + 0.5 : p - 0.5, dt),
            _ => naive,
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return (float)(t + t - t * t - 1);
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (float)(t * t + t + t + 1);
        }
        return 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddWhiteNoise(Span<float> dst, Random rng, float amp)
    {
        var noise = new NoiseSource(rng);
        for (int i = 0; i < dst.Length; i++)
            dst[i] += amp * noise.Next();
    }

    /// <summary>Leaky-integrated white noise: a deep rumble for thumps, rustles and motors.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddBrownNoise(Span<float> dst, Random rng, float amp)
    {
        var noise = new NoiseSource(rng);
        float state = 0f;
        for (int i = 0; i < dst.Length; i++)
        {
            state = (state + 0.02f * noise.Next()) / 1.02f;
            dst[i] += amp * 3.5f * state;
        }
    }

    /// <summary>
    /// A struck bell or metal: inharmonic sine partials, each decaying exponentially, the higher
    /// ones faster. <paramref name="ratios"/> and <paramref name="gains"/> pair up.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddBell(Span<float> dst, float hz, float amp, float decay,
        ReadOnlySpan<float> ratios, ReadOnlySpan<float> gains)
    {
        int attack = Math.Min(dst.Length, Samples(0.002f));
        for (int k = 0; k < ratios.Length && k < gains.Length; k++)
        {
            float f = hz * ratios[k];
            if (f >= SampleRate / 2f)
                continue;
            float tau = decay / MathF.Sqrt(ratios[k]);
            // A decaying partial is a phasor spiralling inward: a few multiplies a sample, no trigonometry.
            double w = 2 * Math.PI * f / SampleRate;
            double fall = Math.Exp(-1.0 / (tau * SampleRate));
            double cr = Math.Cos(w) * fall, sr = Math.Sin(w) * fall;
            double amplitude = amp * gains[k];
            double c = amplitude, s = 0;
            // Stop 60 dB down; the rest is inaudible and costs most of the time.
            double floor = amplitude * 1e-3;
            int i = 0;
            for (; i < attack; i++)
            {
                dst[i] += (float)(s * i / attack);
                double nc = c * cr - s * sr;
                s = s * cr + c * sr;
                c = nc;
            }
            for (; i < dst.Length; i++)
            {
                dst[i] += (float)s;
                double nc = c * cr - s * sr;
                s = s * cr + c * sr;
                c = nc;
                if ((i & 255) == 0 && Math.Abs(c) + Math.Abs(s) < floor)
                    break;
            }
        }
    }

    /// <summary>A short burst of white noise with an instant attack and exponential tail.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddNoiseBurst(Span<float> dst, Random rng, float amp, float decay)
    {
        var noise = new NoiseSource(rng);
        float step = MathF.Exp(-1f / (decay * SampleRate));
        float env = amp;
        float floor = amp * 1e-3f;
        for (int i = 0; i < dst.Length && env > floor; i++)
        {
            dst[i] += env * noise.Next();
            env *= step;
        }
    }
}
