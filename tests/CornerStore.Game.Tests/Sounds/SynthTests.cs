/*
 * Tests the synthesiser's building blocks on short buffers: oscillators, filters, noise,
 * envelopes, levelling and mixing. Most of these operations change the buffer in place, so a test
 * fills one, applies a step and measures what is left. Pitch is judged by counting rising zero
 * crossings and filter gain by comparing RMS levels, which avoids tying the tests to exact
 * waveforms. Where the result is simple enough, single samples are compared instead.
 */
using CornerStore.Game.Content.Sounds;

namespace CornerStore.Game.Tests.Sounds;

public class SynthTests
{
    /// <summary>
    /// Sums in double so that many small squares do not lose precision. The span must not be empty,
    /// as 0 / 0 would return NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
            sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>
    /// Counts one crossing per cycle of a simple wave, so over one second the count is the
    /// frequency in hertz. A wave starting at zero does not have its first sample counted.
    /// </summary>
    private static int RisingZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
        {
            if (s[i - 1] < 0 && s[i] >= 0)
                n++;
        }
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Oscillators_play_the_asked_pitch_within_full_scale(Waveform wave)
    {
        float[] buf = Synth.Buffer(1f);
        Synth.AddTone(buf, wave, 440f, 0.8f);
        // One second at 440 Hz gives about 440 crossings; the margin of 2 covers cycles cut at the
        // buffer's ends.
        Assert.InRange(RisingZeroCrossings(buf), 438, 442);
        Assert.InRange(Synth.Peak(buf), 0.6f, 1f);
    }

    [Fact]
    public void A_pitch_sweep_ends_at_its_target()
    {
        float[] buf = Synth.Buffer(1f);
        Synth.AddTone(buf, Waveform.Sine, 200f, 800f, 1f);
        // A tenth of a second is short enough for the sweep to stay near one pitch. Multiplying
        // the count by 10 gives hertz in steps of 10, so 70 to 82 crossings pass at the end.
        int tenth = buf.Length / 10;
        Assert.InRange(RisingZeroCrossings(buf.AsSpan(0, tenth)) * 10, 180, 260);
        Assert.InRange(RisingZeroCrossings(buf.AsSpan(buf.Length - tenth)) * 10, 700, 820);
    }

    [Fact]
    public void Fast_sine_matches_the_library_sine()
    {
        for (int i = 0; i <= 1000; i++)
        {
            // Phase is measured in turns, not radians, and the factor 0.999 keeps it below a full
            // turn.
            float phase = i / 1000f * 0.999f;
            Assert.Equal(MathF.Sin(2 * MathF.PI * phase), Synth.FastSin(phase), 1e-5f);
        }
    }

    [Theory]
    [InlineData(100f, 0.9f, 1.01f)]
    [InlineData(8000f, 0f, 0.15f)]
    public void Low_pass_keeps_lows_and_cuts_highs(float hz, float minKept, float maxKept)
    {
        float[] buf = Synth.Buffer(0.5f);
        Synth.AddTone(buf, Waveform.Sine, hz, 1f);
        float before = Rms(buf);
        Synth.LowPass(buf, 500f);
        // Measures the second half alone, after the filter has settled. A steady sine has nearly
        // the same RMS in either half, so the ratio to the unfiltered level is the filter's gain.
        float kept = Rms(buf.AsSpan(buf.Length / 2)) / before;
        Assert.InRange(kept, minKept, maxKept);
    }

    [Theory]
    [InlineData(8000f, 0.9f, 1.01f)]
    [InlineData(50f, 0f, 0.1f)]
    public void High_pass_keeps_highs_and_cuts_lows(float hz, float minKept, float maxKept)
    {
        float[] buf = Synth.Buffer(0.5f);
        Synth.AddTone(buf, Waveform.Sine, hz, 1f);
        float before = Rms(buf);
        // The 1000 Hz cutoff sits well between the two test tones, 8000 Hz above and 50 Hz below,
        // so neither falls on the slope near it.
        Synth.HighPass(buf, 1000f);
        float kept = Rms(buf.AsSpan(buf.Length / 2)) / before;
        Assert.InRange(kept, minKept, maxKept);
    }

    /// <summary>
    /// The rejected tones lie a factor of ten below and above the 1000 Hz centre, so both sides of
    /// the band are tested.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0.9f, 1.1f)]
    [InlineData(100f, 0f, 0.15f)]
    [InlineData(10000f, 0f, 0.15f)]
    public void Band_pass_passes_its_centre_only(float hz, float minKept, float maxKept)
    {
        float[] buf = Synth.Buffer(0.5f);
        Synth.AddTone(buf, Waveform.Sine, hz, 1f);
        float before = Rms(buf);
        Synth.BandPass(buf, 1000f, 4f);
        float kept = Rms(buf.AsSpan(buf.Length / 2)) / before;
        Assert.InRange(kept, minKept, maxKept);
    }

    [Fact]
    public void Noise_is_repeatable_from_its_seed_and_stays_in_range()
    {
        float[] a = Synth.Buffer(0.2f), b = Synth.Buffer(0.2f), c = Synth.Buffer(0.2f);
        // Separate generators with equal seeds are needed, since a shared one would have moved on
        // before the second buffer.
        Synth.AddWhiteNoise(a, new Random(7), 1f);
        Synth.AddWhiteNoise(b, new Random(7), 1f);
        Synth.AddWhiteNoise(c, new Random(8), 1f);
        Assert.True(a.AsSpan().SequenceEqual(b));
        Assert.False(a.AsSpan().SequenceEqual(c));
        Assert.All(a, x => Assert.InRange(x, -1f, 1f));
        Assert.InRange(Rms(a), 0.5f, 0.65f); // uniform noise: 1/sqrt(3)

        float[] brown = Synth.Buffer(0.5f);
        Synth.AddBrownNoise(brown, new Random(7), 1f);
        Assert.All(brown, x => Assert.InRange(x, -1f, 1f));
        // Staying in range would also be true of silence, so a minimum level is required too.
        Assert.True(Rms(brown) > 0.05f);
    }

    [Fact]
    public void Adsr_rises_holds_and_falls_to_silence()
    {
        // With a constant input of 1 the buffer becomes the envelope itself, so samples can be
        // read as gain.
        float[] buf = Enumerable.Repeat(1f, Synth.Samples(1f)).ToArray();
        Synth.ApplyAdsr(buf, attack: 0.1f, decay: 0.1f, sustain: 0.5f, release: 0.2f);
        Assert.Equal(0f, buf[0]);
        Assert.Equal(1f, buf[Synth.Samples(0.1f)], 2);
        Assert.Equal(0.5f, buf[Synth.Samples(0.5f)], 3);
        // The release takes the last 0.2 of the 1 second, from 0.8 on. At 0.9 it is halfway down
        // from the sustain level of 0.5, which gives 0.25.
        Assert.Equal(0.25f, buf[Synth.Samples(0.9f)], 2);
        Assert.Equal(0f, buf[^1]);
    }

    [Fact]
    public void Exponential_decay_falls_by_e_per_time_constant()
    {
        float[] buf = Enumerable.Repeat(1f, Synth.Samples(1f)).ToArray();
        Synth.ApplyExpDecay(buf, attack: 0f, decay: 0.2f);
        Assert.Equal(1f, buf[0]);
        // After one time constant of 0.2 seconds the gain is 1/e, about 0.368. The zero attack is
        // why the first sample is already at full level.
        Assert.Equal(MathF.Exp(-1f), buf[Synth.Samples(0.2f)], 3);
    }

    [Fact]
    public void Finished_clip_peaks_at_minus_3_dbfs_with_zero_edges()
    {
        float[] buf = Synth.Buffer(0.2f);
        Synth.AddTone(buf, Waveform.Square, 300f, 5f); // far over full scale
        var clip = Synth.ToClip("loud", buf);
        // A peak of -3 dBFS is about 0.708 of full scale, so an amplitude of 5 must have been
        // scaled down.
        Assert.Equal(-3.0, 20 * Math.Log10(Synth.Peak(clip.Samples)), 1);
        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1]);
    }

    [Fact]
    public void Normalising_silence_leaves_it_silent()
    {
        // The peak is zero here, so scaling by target over peak without a guard would turn the
        // samples into NaN.
        float[] buf = new float[100];
        Synth.Normalize(buf, Synth.DefaultPeak);
        Assert.All(buf, x => Assert.Equal(0f, x));
    }

    [Fact]
    public void Soft_clip_bounds_peaks_and_keeps_sign()
    {
        float[] buf = [-4f, -1f, -0.1f, 0f, 0.1f, 1f, 4f];
        Synth.SoftClip(buf, 2f);
        Assert.All(buf, x => Assert.InRange(x, -1f, 1f));
        Assert.Equal(1f, buf[6]);
        // An input of 1 must land above 0.9 yet below the result for 4, so the curve still rises
        // there instead of cutting off flat.
        Assert.True(buf[5] > 0.9f && buf[5] < buf[6]);
        Assert.True(buf[4] > 0.1f && buf[2] < -0.1f); // quiet parts are lifted, not lost
        Assert.Equal(0f, buf[3]);
    }

    [Fact]
    public void Mixing_adds_at_an_offset_without_running_past_the_end()
    {
        float[] dst = new float[4];
        // The source would reach index 4 of a four-sample buffer. Its first two values land at 2
        // and 3, halved to 0.5 and 1, and the third is dropped.
        Synth.Mix(dst, [1f, 2f, 3f], offset: 2, gain: 0.5f);
        Assert.Equal([0f, 0f, 0.5f, 1f], dst);
    }
}
