/*
 * Pins down how float samples become 16-bit PCM bytes.
 */
using CornerStore.Desktop.Audio;

namespace CornerStore.Desktop.Tests.Audio;

public class AudioPcmTests
{
    [Fact]
    public void Samples_become_clamped_little_endian_16_bit()
    {
        // Full scale is 32767 both ways, so 0.5 gives 16383.5 and rounds to 16384; NaN becomes
        // silence.
        var pcm = OpenAlAudioOutput.ToPcm16([0f, 1f, -1f, 2f, float.NaN, 0.5f]);
        short At(int i) => (short)(pcm[2 * i] | pcm[2 * i + 1] << 8);
        Assert.Equal(12, pcm.Length);
        Assert.Equal([0, short.MaxValue, -short.MaxValue, short.MaxValue, 0, 16384], Enumerable.Range(0, 6).Select(i => (int)At(i)));
    }
}
