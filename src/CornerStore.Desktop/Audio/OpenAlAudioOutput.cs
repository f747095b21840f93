/*
 * Opens the sound device, converts clips to sound effects and owns the switch to silence.
 * TryCreate is the way in and returns a usable object even without a device. Play gets its effect
 * from EffectFor, which converts a clip on first use and caches it; an audio failure there or in
 * Play calls GoSilent, after which EffectFor returns null and new sounds are skipped.
 */
using System.Runtime.CompilerServices;
using CornerStore.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace CornerStore.Desktop.Audio;

/// <summary>
/// Plays the game's clips through OpenAL: each clip becomes a 16-bit sound effect once. Without a sound
/// device (or with any failure to start audio) it stays silent instead of failing.
/// </summary>
public sealed partial class OpenAlAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>
    /// Keyed by the clip object itself and held weakly, so the cache does not keep an otherwise
    /// unused clip in memory.
    /// </summary>
    private readonly ConditionalWeakTable<AudioClip, SoundEffect> _effects = new();

    private OpenAlAudioOutput(bool available, string? reason)
    {
        Available = available;
        SilentReason = reason;
    }

    /// <summary>False when running silent.</summary>
    public bool Available { get; private set; }

    public string? SilentReason { get; private set; }

    /// <summary>
    /// Reads 0 and ignores writes while silent, so the device is not touched. The underlying value
    /// is static and so shared by the whole process.
    /// </summary>
    public float MasterVolume
    {
        get => Available ? SoundEffect.MasterVolume : 0;
        set
        {
            if (Available) SoundEffect.MasterVolume = Math.Clamp(value, 0, 1);
        }
    }

    public static OpenAlAudioOutput TryCreate()
    {
        try
        {
            // Touching the master volume starts the audio device.
            SoundEffect.MasterVolume = 1f;
            return new OpenAlAudioOutput(true, null);
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            return new OpenAlAudioOutput(false, e.Message);
        }
    }

    private SoundEffect? EffectFor(AudioClip clip)
    {
        // Empty clips and clips without a usable sample rate are turned away before the device
        // sees them.
        if (!Available || clip.Samples.Length == 0 || clip.SampleRate <= 0) return null;
        if (_effects.TryGetValue(clip, out var cached)) return cached;
        try
        {
            var effect = new SoundEffect(ToPcm16(clip.Samples), clip.SampleRate, AudioChannels.Mono);
            _effects.Add(clip, effect);
            return effect;
        }
        catch (Exception e) when (e is ArgumentException or ArgumentOutOfRangeException)
        {
            // A sample rate OpenAL refuses: that clip stays silent.
            return null;
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
            return null;
        }
    }

    /// <summary>
    /// Two bytes per sample, low byte first. For example 1 becomes 32767, stored as FF 7F, and -1
    /// becomes -32767, stored as 01 80.
    /// </summary>
    internal static byte[] ToPcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // NaN and infinities become silence, and the clamp keeps loud samples from wrapping
            // round to the opposite sign in the cast to short.
            var s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            var v = (short)MathF.Round(s * short.MaxValue);
            bytes[2 * i] = (byte)v;
            bytes[2 * i + 1] = (byte)(v >> 8);
        }
        return bytes;
    }

    private void GoSilent(Exception e)
    {
        Available = false;
        SilentReason = e.Message;
    }

    /// <summary>
    /// Other exceptions are let through, so programming errors are not hidden as missing sound.
    /// </summary>
    private static bool IsAudioFailure(Exception e) =>
        e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException or TypeInitializationException
            or InvalidOperationException or EntryPointNotFoundException;

    public void Dispose()
    {
        // Instances go first because they play from the effects' buffers.
        foreach (var (_, inst) in _instances) inst.Dispose();
        _instances.Clear();
        foreach (var (_, effect) in _effects) effect.Dispose();
        _effects.Clear();
    }
}
