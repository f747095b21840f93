/*
 * Checks the bytes that WavWriter makes from an AudioClip by writing to memory and reading the
 * result back at fixed offsets. The tests cover the 44-byte header field by field, the conversion
 * of float samples to 16-bit values, a long clip, and the state of the stream afterwards. The
 * Write helper serves the tests that need only the bytes, while the last one calls WavWriter
 * itself because it has to inspect the stream.
 */
using System.Buffers.Binary;
using System.Text;
using CornerStore.Game.Content.Sounds;
using CornerStore.Platform.Audio;

namespace CornerStore.Game.Tests.Sounds;

public class WavWriterTests
{
    private static byte[] Write(AudioClip clip)
    {
        using var stream = new MemoryStream();
        WavWriter.Write(stream, clip);
        return stream.ToArray();
    }

    [Theory]
    [InlineData(0, 44100)]
    [InlineData(1, 44100)]
    [InlineData(5000, 22050)]
    public void Header_describes_16_bit_mono_pcm(int sampleCount, int rate)
    {
        byte[] wav = Write(new AudioClip("t", new float[sampleCount], rate));
        ReadOnlySpan<byte> h = wav;

        // Two bytes per sample follow the header, so 5000 samples give 10044 bytes and an empty
        // clip still gets all 44.
        Assert.Equal(44 + sampleCount * 2, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // This size counts only what follows it, so the 4-byte tag and the 4-byte field are left
        // out: 36 for an empty clip.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(h[4..]));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(wav, 12, 4));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(h[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(h[20..]));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(h[22..]));      // mono
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(h[24..]));
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(h[28..])); // bytes per second
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(h[32..]));      // block align
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(h[34..]));     // bits per sample
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(sampleCount * 2, BinaryPrimitives.ReadInt32LittleEndian(h[40..]));
    }

    [Fact]
    public void Samples_round_trip_and_out_of_range_values_are_clamped()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f, float.NaN];
        byte[] wav = Write(new AudioClip("t", samples));
        // Full scale is 32767 on both sides, so -1 gives -32767 and not -32768. 0.5 scales to
        // 16383.5 and rounds to 16384, and NaN has to become silence.
        short[] expected = [0, 16384, -16384, 32767, -32767, 32767, -32767, 0];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)));
    }

    [Fact]
    public void A_long_clip_is_written_whole()
    {
        // Longer than one internal write block, with a recognisable last sample.
        float[] samples = new float[10_001];
        samples[^1] = -0.25f;
        byte[] wav = Write(new AudioClip("t", samples));
        Assert.Equal(44 + samples.Length * 2, wav.Length);
        // -0.25 * 32767 is -8191.75, which rounds to -8192; the other samples are zero, so a lost
        // tail would show here.
        Assert.Equal(-8192, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(wav.Length - 2)));
    }

    [Fact]
    public void Writing_leaves_the_stream_open_after_the_data()
    {
        using var stream = new MemoryStream();
        stream.WriteByte(0xAB);
        WavWriter.Write(stream, SoundLibrary.BuildSfxClips()[SfxIndex.Scan]);
        Assert.True(stream.CanWrite);
        // Index 0 holds the byte written beforehand, so the header must start at the stream's
        // current position, not at its beginning.
        Assert.Equal((byte)'R', stream.ToArray()[1]);
    }
}
