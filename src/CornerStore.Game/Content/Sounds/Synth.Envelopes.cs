using System.Runtime.CompilerServices;

namespace CornerStore.Game.Content.Sounds;

public static partial class Synth
{
    /// <summary>
    /// Attack-decay-sustain-release over the span: the sustain holds for whatever time the
    /// other three stages leave, and the release ends at silence on the last sample.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ApplyAdsr(Span<float> dst, float attack, float decay, float sustain, float release)
    {
        int n = dst.Length;
        int a = Math.Min(Samples(attack), n);
        int r = Math.Min(Samples(release), n - a);
        int d = Math.Min(Samples(decay), n - a - r);
        int releaseStart = n - r;
        float releaseFrom = Level(releaseStart, a, d, sustain);
        for (int i = 0; i < n; i++)
        {
            dst[i] *= i < releaseStart
                ? Level(i, a, d, sustain)
                : releaseFrom * (n - 1 - i) / Math.Max(1, r - 1);
        }

        static float Level(int i, int a, int d, float sustain) =>
            i < a ? (float)i / a
            : i < a + d ? 1f - (1f - sustain) * (i - a) / d
            : sustain;
    }

    /// <summary>Linear attack, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ApplyExpDecay(Span<float> dst, float attack, float decay)
    {
        int a = Math.Min(Samples(attack), dst.Length);
        for (int i = 0; i < a; i++)
            dst[i] *= (float)i / a;
        float step = MathF.Exp(-1f / (decay * SampleRate));
        float g = 1f;
        for (int i = a; i < dst.Length; i++)
        {
            dst[i] *= g;
            g *= step;
        }
    }

    /// <summary>A smooth rise and fall peaking at <paramref name="peakAt"/> (0..1 of the span); shapes whooshes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ApplySwell(Span<float> dst, float peakAt = 0.5f)
    {
        int n = dst.Length;
        if (n < 2)
            return;
        float peak = Math.Clamp(peakAt, 0.01f, 0.99f) * (n - 1);
        for (int i = 0; i < n; i++)
        {
            float x = i <= peak ? i / peak : (n - 1 - i) / (n - 1 - peak);
            dst[i] *= x * x * (3 - 2 * x);
        }
    }

    /// <summary>Amplitude wobble: flutter on paper, judder on a creak.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ApplyTremolo(Span<float> dst, float hz, float depth)
    {
        float step = 2 * MathF.PI * hz / SampleRate;
        for (int i = 0; i < dst.Length; i++)
            dst[i] *= 1f - depth * 0.5f * (1f - MathF.Cos(step * i));
    }

    /// <summary>Raised-cosine fades so a clip starts and ends exactly at zero.</summary>
    public static void FadeEdges(Span<float> dst, float fadeIn, float fadeOut)
    {
        int n = dst.Length;
        int fi = Math.Min(Samples(fadeIn), n / 2);
        int fo = Math.Min(Samples(fadeOut), n / 2);
        for (int i = 0; i < fi; i++)
            dst[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fi);
        for (int i = 0; i < fo; i++)
            dst[n - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fo);
    }
}
