/*
 * Turns a clip's float samples into a complete WAV stream in one forward pass: the header first,
 * its sizes computed from the sample count, then the samples in blocks through a stack buffer.
 * Nothing seeks back, so the stream need only be writable, and it stays open for the caller.
 */
using System.Buffers.Binary;
using CornerStore.Platform.Audio;

namespace CornerStore.Game.Content.Sounds;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file, for listening to sounds outside the game.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    public static void Write(Stream stream, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(clip);
        float[] samples = clip.Samples;
        int dataBytes = samples.Length * 2;

        Span<byte> header = stackalloc byte[HeaderSize];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes: 100 samples make 200 data bytes, so 236
        // goes here.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderSize - 8 + dataBytes);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        stream.Write(header);

        Span<byte> block = stackalloc byte[4096];
        int i = 0;
        while (i < samples.Length)
        {
            // The last block may be short: 5000 samples go out as 2048, 2048 and 904.
            int count = Math.Min(block.Length / 2, samples.Length - i);
            for (int k = 0; k < count; k++)
            {
                float s = samples[i + k];
                // NaN becomes silence rather than a full-scale spike.
                float clamped = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
                // Scaling by 32767 keeps +1 inside a short; -1 becomes -32767, so -32768 is never
                // written.
                BinaryPrimitives.WriteInt16LittleEndian(block[(k * 2)..], (short)MathF.Round(clamped * short.MaxValue));
            }
            stream.Write(block[..(count * 2)]);
            i += count;
        }
    }
}
