/*
 * Tests decoding of WAVE data and the folder registration that makes clips and texts loadable by
 * path. Wav builds the sample files in memory, so each test chooses its rate, bit depth, channel
 * count and format code. The decoder tests pass those bytes straight to WavDecoder. The folder
 * test writes them below a temporary root, registers that root with a ResourceStore, and then
 * checks listing, loading, caching and failure reporting in turn.
 */
using System.Text;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Resources;

namespace CornerStore.Platform.Tests.Resources;

/// <summary>Voice clips on disk: WAVE files decoded to mono clips, listed and loaded by folder path.</summary>
public sealed class VoiceFolderTests : IDisposable
{
    /// <summary>
    /// The random part keeps test instances, which may run in parallel, out of each other's
    /// folders.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cs-voices-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The decoder tests never create the folder. Delete then throws
        // DirectoryNotFoundException, which is an IOException and so is swallowed here.
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }

    /// <summary>A RIFF/WAVE file; <paramref name="frames"/> holds each frame's samples, one per channel.</summary>
    public static byte[] Wav(int rate, int bits, int channels, int format, params double[][] frames)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        var width = bits / 8;
        // Size in bytes of all samples: 3 stereo frames at 16 bits give 3 * 2 * 2 = 12.
        var dataSize = frames.Length * channels * width;
        // The u8 literals are written as raw bytes; Write(string) would put a length prefix in
        // front of each tag and break the header.
        w.Write("RIFF"u8); w.Write(36 + 8 + dataSize); w.Write("WAVE"u8);
        // 16 is the length of the fmt body that follows: format, channels, rate, byte rate, frame
        // size and bits.
        w.Write("fmt "u8); w.Write(16); w.Write((short)format); w.Write((short)channels); w.Write(rate);
        // Bytes per second, then bytes per frame: 16000 Hz stereo at 16 bits gives 64000 and 4.
        w.Write(rate * channels * width); w.Write((short)(channels * width)); w.Write((short)bits);
        // A chunk the reader must step over (odd size, padded).
        w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 });
        w.Write("data"u8); w.Write(dataSize);
        // Samples go out interleaved, frame by frame. A format and bit depth with no case below
        // writes nothing, although the header still announces its data.
        foreach (var f in frames)
            foreach (var s in f)
                switch (format, bits)
                {
                    case (3, 32): w.Write((float)s); break;
                    // 8-bit samples are unsigned with silence at 128, so 1 becomes 255 and 0
                    // becomes 128.
                    case (1, 8): w.Write((byte)Math.Round(s * 127 + 128)); break;
                    // 16-bit samples are signed with silence at 0, so 1 becomes 32767.
                    case (1, 16): w.Write((short)Math.Round(s * 32767)); break;
                    case (1, 24):
                        var v = (int)Math.Round(s * 8388607);
                        // BinaryWriter has no 24-bit overload, so the low three bytes are written
                        // lowest first: 0.5 rounds to 4194304 and gives 0, 0, 64.
                        w.Write((byte)v); w.Write((byte)(v >> 8)); w.Write((byte)(v >> 16));
                        break;
                }
        return ms.ToArray();
    }

    [Theory]
    [InlineData(1, 16)]
    [InlineData(1, 8)]
    [InlineData(1, 24)]
    [InlineData(3, 32)]
    public void A_wave_file_decodes_to_mono_samples_at_its_rate(int format, int bits)
    {
        // The channels differ in the second and third frames, so a decoder that kept just one
        // channel would fail.
        var data = Wav(16000, bits, 2, format, [0.5, 0.5], [-0.5, -0.25], [0, 1]);
        var clip = WavDecoder.TryDecode("x", data, out var error);
        Assert.Null(error);
        Assert.NotNull(clip);
        Assert.Equal(16000, clip.SampleRate);
        Assert.Equal(3, clip.Samples.Length);
        // One 8-bit step is about 0.008, too coarse for the tolerance used at the other depths.
        var tolerance = bits == 8 ? 0.02f : 0.001f;
        Assert.InRange(clip.Samples[0], 0.5f - tolerance, 0.5f + tolerance);
        // Mono is the average of the channels: (-0.5 - 0.25) / 2 = -0.375, and (0 + 1) / 2 = 0.5
        // for the next frame.
        Assert.InRange(clip.Samples[1], -0.375f - tolerance, -0.375f + tolerance);
        Assert.InRange(clip.Samples[2], 0.5f - tolerance, 0.5f + tolerance);
    }

    [Theory]
    [InlineData("")]
    [InlineData("RIFF....WAVEfmt ")]
    [InlineData("not a sound file at all, just words")]
    public void Damaged_files_are_refused_with_a_reason(string text)
    {
        // The inputs are an empty file, a header that stops right after the fmt tag, and plain
        // words. Each must give null and a reason, not an exception.
        Assert.Null(WavDecoder.TryDecode("x", Encoding.ASCII.GetBytes(text), out var error));
        Assert.False(string.IsNullOrEmpty(error));
        // The container is well formed up to the format code 85, which is neither 1 nor 3, so the
        // refusal must be about the format.
        var mp3ish = Wav(8000, 16, 1, 85, [0.1]);
        Assert.Null(WavDecoder.TryDecode("x", mp3ish, out error));
        Assert.Contains("unsupported", error);
    }

    [Fact]
    public void A_folder_registers_its_clips_and_texts_by_path_and_loads_them_when_asked()
    {
        Directory.CreateDirectory(Path.Combine(_root, "English", "Male"));
        Directory.CreateDirectory(Path.Combine(_root, "English", "Female", "Extra"));
        File.WriteAllBytes(Path.Combine(_root, "English", "Male", "thanks.wav"), Wav(16000, 16, 1, 1, [0.25], [0.5]));
        // The upper-case extension must be recognised as well, and dropped from the path.
        File.WriteAllBytes(Path.Combine(_root, "English", "Male", "bye.WAV"), Wav(8000, 16, 1, 1, [0.1]));
        File.WriteAllBytes(Path.Combine(_root, "English", "Female", "Extra", "deep.wav"), Wav(8000, 16, 1, 1, [0.1]));
        File.WriteAllText(Path.Combine(_root, "English", "Male", "broken.wav"), "no sound here");
        File.WriteAllText(Path.Combine(_root, "lines.tsv"), "English/Male/thanks\tThank you!\n");
        File.WriteAllText(Path.Combine(_root, "English", "Male", "cover.png"), "ignored");

        var store = new ResourceStore();
        var failures = new List<string>();
        store.LoadFailed = failures.Add;
        // Five are counted: thanks, bye, deep, broken and lines. The broken clip counts because
        // registering does not decode, and the png is skipped.
        Assert.Equal(5, store.RegisterFolder(_root));

        // Paths are relative to the root, use forward slashes, have no extension and come back
        // sorted.
        Assert.Equal(["English/Male/broken", "English/Male/bye", "English/Male/thanks"], store.PathsIn("English/Male"));
        // Female holds just a subfolder, and the listing does not descend into it. An unknown
        // folder gives an empty list too.
        Assert.Empty(store.PathsIn("English/Female"));
        Assert.Empty(store.PathsIn("Thai/Male"));
        var clip = store.Load<AudioClip>("English/Male/thanks");
        Assert.NotNull(clip);
        Assert.Equal("English/Male/thanks", clip.Name);
        Assert.Equal(2, clip.Samples.Length);
        // A second load hands back the same instance, so the file is not decoded into another
        // clip.
        Assert.Same(clip, store.Load<AudioClip>("English/Male/thanks"));
        Assert.Equal("English/Male/thanks\tThank you!\n", store.Load<string>("lines"));

        // A broken clip is reported once and stays silent.
        Assert.Null(store.Load<AudioClip>("English/Male/broken"));
        Assert.Null(store.Load<AudioClip>("English/Male/broken"));
        // Two failed loads yield one report, so the store has to remember the failure.
        Assert.Single(failures);
        // A folder that does not exist registers nothing and does not throw.
        Assert.Equal(0, store.RegisterFolder(Path.Combine(_root, "missing")));
    }
}
