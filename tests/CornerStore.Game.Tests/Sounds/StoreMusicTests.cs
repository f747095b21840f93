using CornerStore.Game.Content;
using CornerStore.Game.Content.Sounds;

namespace CornerStore.Game.Tests.Sounds;

/// <summary>The store's music loop: its length, a modest level and a seamless join.</summary>
public class StoreMusicTests
{
    [Fact]
    public void The_loop_lasts_its_four_chords_stays_below_full_scale_and_joins_without_a_click()
    {
        var clip = GameContent.StoreMusic;
        var s = clip.Samples;
        Assert.Equal(SoundLibrary.MusicLoopSeconds, clip.Length, 2);
        var peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 0.55f);
        var rms = MathF.Sqrt(s.Average(x => x * x));
        Assert.InRange(rms, 0.03f, 0.3f);
        // The step across the join is no bigger than the loop's ordinary steps.
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep + 1e-4f, $"join {MathF.Abs(s[0] - s[^1])}, largest step {largestStep}");
        Assert.True(MathF.Abs(s[^1]) > 0.001f || MathF.Abs(s[0]) > 0.001f, "the loop is sounding where it joins");
    }
}
