using System.Runtime.CompilerServices;
using CornerStore.Platform.Audio;

namespace CornerStore.Game.Content.Sounds;

public static partial class Synth
{
    /// <summary>Peak level every finished clip is brought to: -3 dBFS.</summary>
    public static readonly float DefaultPeak = DbToGain(-3f);

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> starting at sample <paramref name="offset"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Mix(Span<float> dst, ReadOnlySpan<float> src, int offset = 0, float gain = 1f)
    {
        int n = Math.Min(src.Length, dst.Length - offset);
        for (int i = 0; i < n; i++)
            dst[offset + i] += gain * src[i];
    }

    public static void Scale(Span<float> dst, float gain)
    {
        for (int i = 0; i < dst.Length; i++)
            dst[i] *= gain;
    }

    public static float Peak(ReadOnlySpan<float> src)
    {
        float peak = 0f;
        for (int i = 0; i < src.Length; i++)
        {
            float a = Math.Abs(src[i]);
            if (a > peak)
                peak = a;
        }
        return peak;
    }

    /// <summary>Scales the span so its loudest sample sits at <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> dst, float peak)
    {
        float current = Peak(dst);
        if (current > 1e-9f)
            Scale(dst, peak / current);
    }

    /// <summary>
    /// Tanh saturation: <paramref name="drive"/> above 1 rounds off peaks and adds warmth.
    /// The result never leaves -1..1; finishing the clip restores its level.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SoftClip(Span<float> dst, float drive)
    {
        for (int i = 0; i < dst.Length; i++)
            dst[i] = FastTanh(drive * dst[i]);
    }

    // Rational approximation, within 2% of tanh and exactly +-1 beyond +-3; plenty for saturation.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float FastTanh(float x)
    {
        if (x >= 3f)
            return 1f;
        if (x <= -3f)
            return -1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Finishes a sound: peak at -3 dBFS, edges faded to zero, wrapped as a clip.</summary>
    public static AudioClip ToClip(string name, float[] samples, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        Normalize(samples, DefaultPeak);
        FadeEdges(samples, fadeIn, fadeOut);
        return new AudioClip(name, samples, SampleRate);
    }
}
