/*
 * Checks the generated sound effects: the indexed list, the named extras and the pitch of the
 * scanner beep. Both sets are built once and shared by the tests, with theories feeding indices or
 * names into AssertPlayable for the common format, level and edge checks. Positions without a
 * sound are left out of that theory and checked separately for being empty.
 */
using CornerStore.Game.Content.Sounds;
using CornerStore.Platform.Audio;

namespace CornerStore.Game.Tests.Sounds;

public class SoundLibraryTests
{
    /// <summary>
    /// Static because xUnit creates a new class instance per test case; the clips are built once
    /// and must not be modified by a test, or others would see the change.
    /// </summary>
    private static readonly List<AudioClip> Clips = SoundLibrary.BuildSfxClips();
    private static readonly Dictionary<string, AudioClip> Extras = SoundLibrary.BuildExtraClips();

    /// <summary>
    /// Must stay in step with the InlineData of the silent-clip test: an index listed here but not
    /// there would go unchecked.
    /// </summary>
    private static readonly int[] SilentIndices = [4, 17, 18];

    /// <summary>
    /// Data is derived from SfxIndex.Count, so a newly added index is tested for a real sound
    /// unless it is listed as silent.
    /// </summary>
    public static TheoryData<int> PlayedIndices()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < SfxIndex.Count; i++)
        {
            if (!SilentIndices.Contains(i))
                data.Add(i);
        }
        return data;
    }

    public static TheoryData<string> ExtraNames() =>
    [
        SoundLibrary.PriceTickName,
        SoundLibrary.DoorBellName,
        SoundLibrary.FootstepName,
        SoundLibrary.UiClickName,
    ];

    [Fact]
    public void List_keeps_every_index_the_game_plays()
    {
        // A fixed floor beside the comparison with SfxIndex.Count, so shrinking the list and the
        // constant together still fails.
        Assert.True(Clips.Count >= 27);
        Assert.Equal(SfxIndex.Count, Clips.Count);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(17)]
    [InlineData(18)]
    public void Unused_positions_hold_silent_clips(int index)
    {
        Assert.NotNull(Clips[index]);
        // Silent means no samples at all, not a run of zeros, yet the entry must be a real clip so
        // that later indices keep their places.
        Assert.Empty(Clips[index].Samples);
    }

    [Theory]
    [MemberData(nameof(PlayedIndices))]
    public void Played_index_has_a_short_clean_sound(int index) => AssertPlayable(Clips[index]);

    [Theory]
    [MemberData(nameof(ExtraNames))]
    public void Named_extra_has_a_short_clean_sound(string name)
    {
        Assert.True(Extras.TryGetValue(name, out AudioClip? clip));
        Assert.Equal(name, clip!.Name);
        AssertPlayable(clip);
    }

    [Theory]
    [InlineData(SfxIndex.PlaceA, SfxIndex.PlaceB)]
    [InlineData(SfxIndex.CoinA, SfxIndex.CoinB)]
    [InlineData(SfxIndex.DoorOpen, SfxIndex.DoorClose)]
    public void Paired_sounds_are_different(int a, int b)
    {
        Assert.NotEqual(Clips[a].Name, Clips[b].Name);
        Assert.False(Clips[a].Samples.AsSpan().SequenceEqual(Clips[b].Samples));
    }

    [Fact]
    public void Every_build_gives_the_same_samples()
    {
        // A second build is compared sample for sample with the shared one, so any unseeded
        // randomness in the synthesis would fail here.
        List<AudioClip> again = SoundLibrary.BuildSfxClips();
        Assert.Equal(Clips.Count, again.Count);
        for (int i = 0; i < Clips.Count; i++)
        {
            Assert.Equal(Clips[i].Name, again[i].Name);
            Assert.True(Clips[i].Samples.AsSpan().SequenceEqual(again[i].Samples), $"clip {i} differs");
        }

        Dictionary<string, AudioClip> extrasAgain = SoundLibrary.BuildExtraClips();
        // Keys are sorted first because a dictionary promises no enumeration order.
        Assert.Equal(Extras.Keys.Order(), extrasAgain.Keys.Order());
        foreach ((string name, AudioClip clip) in Extras)
            Assert.True(clip.Samples.AsSpan().SequenceEqual(extrasAgain[name].Samples), $"{name} differs");
    }

    [Fact]
    public void Scanner_beep_sounds_near_1800_hz()
    {
        float[] s = Clips[SfxIndex.Scan].Samples;
        // Count rising zero crossings over the steady middle of the beep.
        int from = Synth.Samples(0.03f), to = Synth.Samples(0.1f);
        // The window is 70 ms long, so 1800 Hz gives about 126 crossings and one crossing is worth
        // about 14 Hz. The accepted range therefore allows 123 to 129.
        int crossings = 0;
        for (int i = from + 1; i < to; i++)
        {
            if (s[i - 1] < 0 && s[i] >= 0)
                crossings++;
        }
        float hz = crossings / ((to - from) / (float)Synth.SampleRate);
        Assert.InRange(hz, 1750f, 1850f);
    }

    private static void AssertPlayable(AudioClip clip)
    {
        Assert.Equal(Synth.SampleRate, clip.SampleRate);
        // The lower bound also rejects an empty clip before the edge checks index its first and
        // last samples, and it leaves room for two separate 1 ms edges.
        Assert.InRange(clip.Length, 0.02f, 1.5f);

        float[] s = clip.Samples;
        // Tracks the largest magnitude for the level check below, which accepts roughly 0.67 to
        // 0.75. A clip of zeros fails there, since its logarithm is negative infinity.
        float peak = 0f;
        foreach (float x in s)
        {
            Assert.True(float.IsFinite(x), $"{clip.Name} has a non-finite sample");
            Assert.InRange(x, -1f, 1f);
            peak = Math.Max(peak, Math.Abs(x));
        }

        // Peak around -3 dBFS.
        Assert.InRange(20 * Math.Log10(peak), -3.5, -2.5);

        // No click at either edge: the first and last millisecond stay close to silence.
        int edge = Synth.Samples(0.001f);
        Assert.True(Math.Abs(s[0]) < 1e-3f && Math.Abs(s[^1]) < 1e-3f, $"{clip.Name} does not start and end at zero");
        for (int i = 0; i < edge; i++)
        {
            Assert.True(Math.Abs(s[i]) < 0.2f, $"{clip.Name} jumps in at sample {i}");
            Assert.True(Math.Abs(s[^(i + 1)]) < 0.2f, $"{clip.Name} is cut off at its end");
        }
    }
}
