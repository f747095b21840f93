/*
 * Walks the chunks of a WAVE file in order, remembering the fields of the format chunk until the
 * first data chunk, which Decode turns into samples and which ends the walk. The format chunk must
 * therefore come before the data. Decode averages the channels of each frame, reading single
 * values through Sample. A null result comes with an error text; on success the error is null.
 */
using System.Buffers.Binary;

namespace CornerStore.Platform.Audio;

/// <summary>
/// Reads RIFF/WAVE files of PCM (8, 16, 24 or 32 bit) or 32-bit float into a mono clip; more channels are
/// averaged. Anything else is refused with a reason rather than an exception.
/// </summary>
public static class WavDecoder
{
    public static AudioClip? TryDecode(string name, ReadOnlySpan<byte> data, out string? error)
    {
        error = null;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            error = "not a WAVE file";
            return null;
        }
        int format = 0, channels = 0, rate = 0, bits = 0;
        // Skips the RIFF tag, the overall size, which is not checked, and the WAVE tag.
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos + 4, 4));
            var body = pos + 8;
            // Sizes of 2 GB and up read as negative and would move the position backwards.
            if (size < 0) break;
            // A writer that streamed its output may leave the data size unset (0 or too large): take what is there.
            var available = Math.Min(size, data.Length - body);
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16) { error = "short format chunk"; return null; }
                var fmt = data.Slice(body, 16);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                // Bytes 8 to 13 are skipped because Decode works out the frame size from channels
                // and bits.
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // WAVE_FORMAT_EXTENSIBLE keeps the real format in its sub-format GUID.
                if (format == 0xFFFE && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 24, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format == 0) { error = "data before format"; return null; }
                if (size == 0) available = data.Length - body;
                return Decode(name, data.Slice(body, available), format, channels, rate, bits, out error);
            }
            // Chunks start on even offsets: a 5-byte body at 20 puts the next header at 26. Using
            // the capped length keeps the sum from overflowing.
            pos = body + available + (available & 1);
        }
        error = "no data chunk";
        return null;
    }

    private static AudioClip? Decode(string name, ReadOnlySpan<byte> pcm, int format, int channels, int rate, int bits, out string? error)
    {
        error = null;
        // Format 1 is integer PCM and 3 is IEEE float.
        var pcmOk = format == 1 && bits is 8 or 16 or 24 or 32;
        var floatOk = format == 3 && bits == 32;
        if (!pcmOk && !floatOk) { error = $"unsupported encoding {format}/{bits} bit"; return null; }
        // Also guarantees that the divisions by frame size and channel count below are never by
        // zero.
        if (channels is < 1 or > 8 || rate is < 1000 or > 192000) { error = "bad channel count or sample rate"; return null; }
        var width = bits / 8;
        var frameBytes = width * channels;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames.
        var frames = pcm.Length / frameBytes;
        var samples = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            float sum = 0;
            for (var c = 0; c < channels; c++)
                sum += Sample(pcm.Slice(f * frameBytes + c * width, width), bits, floatOk);
            // Dividing by the channel count keeps the mix within -1..1; 0.5 left and -0.5 right
            // give 0.
            samples[f] = sum / channels;
        }
        return new AudioClip(name, samples, rate);
    }

    private static float Sample(ReadOnlySpan<byte> s, int bits, bool isFloat)
    {
        if (isFloat)
        {
            var v = BinaryPrimitives.ReadSingleLittleEndian(s);
            // One NaN or infinity would otherwise spoil the whole frame's average.
            return float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
        }
        // 8-bit samples are unsigned with silence at 128; the wider ones are signed. For 24 bits,
        // shifting up and back down by 8 copies the sign bit into the top byte, so FF FF FF
        // becomes -1 rather than 16777215. The last case is 32 bits, the only other width Decode
        // lets through.
        return bits switch
        {
            8 => (s[0] - 128) / 128f,
            16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
            24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
        };
    }
}
