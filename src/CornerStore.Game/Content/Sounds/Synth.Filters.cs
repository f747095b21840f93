using System.Runtime.CompilerServices;

namespace CornerStore.Game.Content.Sounds;

public static partial class Synth
{
    public static void LowPass(Span<float> dst, float cutoffHz) => LowPass(dst, cutoffHz, cutoffHz);

    /// <summary>One-pole low-pass whose cutoff glides exponentially across the span.</summary>
    public static void LowPass(Span<float> dst, float fromHz, float toHz) => OnePoleSweep(dst, fromHz, toHz, highPass: false);

    public static void HighPass(Span<float> dst, float cutoffHz) => HighPass(dst, cutoffHz, cutoffHz);

    /// <summary>One-pole high-pass (input minus its low-pass), cutoff gliding across the span.</summary>
    public static void HighPass(Span<float> dst, float fromHz, float toHz) => OnePoleSweep(dst, fromHz, toHz, highPass: true);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void OnePoleSweep(Span<float> dst, float fromHz, float toHz, bool highPass)
    {
        int n = dst.Length;
        if (n == 0)
            return;
        float fc = fromHz;
        float ratio = MathF.Pow(toHz / fromHz, 1f / n);
        float blockRatio = MathF.Pow(ratio, CoefficientBlock);
        bool sweeping = fromHz != toHz;
        float a = OnePole(fc);
        float y = 0f;
        for (int i = 0; i < n; i++)
        {
            if (sweeping && i % CoefficientBlock == 0)
            {
                a = OnePole(fc);
                fc *= blockRatio;
            }
            y += a * (dst[i] - y);
            dst[i] = highPass ? dst[i] - y : y;
        }
    }

    /// <summary>
    /// Resonant band-pass (a trapezoidal state-variable filter, stable at any cutoff) with the
    /// centre gliding across the span; the sweep is what makes a whoosh move.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void BandPass(Span<float> dst, float fromHz, float toHz, float q)
    {
        int n = dst.Length;
        if (n == 0)
            return;
        float k = 1f / Math.Max(q, 0.1f);
        float fc = fromHz;
        float ratio = MathF.Pow(toHz / fromHz, 1f / n);
        float blockRatio = MathF.Pow(ratio, CoefficientBlock);
        float ic1 = 0f, ic2 = 0f;
        float g = 0f, a1 = 0f, a2 = 0f;
        for (int i = 0; i < n; i++)
        {
            if (i % CoefficientBlock == 0 && (i == 0 || fromHz != toHz))
            {
                g = MathF.Tan(MathF.PI * Math.Min(fc, SampleRate * 0.45f) / SampleRate);
                a1 = 1f / (1f + g * (g + k));
                a2 = g * a1;
                fc *= blockRatio;
            }
            float v3 = dst[i] - ic2;
            float v1 = a1 * ic1 + a2 * v3;
            float v2 = ic2 + a2 * ic1 + g * a2 * v3;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            // k * v1 gives a gain of one at the centre frequency.
            dst[i] = k * v1;
        }
    }

    public static void BandPass(Span<float> dst, float hz, float q) => BandPass(dst, hz, hz, q);

    // Swept filters recompute their coefficients this often (samples); finer steps are inaudible.
    private const int CoefficientBlock = 16;

    private static float OnePole(float cutoffHz) =>
        1f - MathF.Exp(-2 * MathF.PI * Math.Min(cutoffHz, SampleRate * 0.49f) / SampleRate);
}
