using System.Runtime.CompilerServices;
using CornerStore.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace CornerStore.Desktop.Audio;

/// <summary>
/// Plays the game's clips through OpenAL: each clip becomes a 16-bit sound effect once. Without a sound
/// device (or with any failure to start audio) it stays silent instead of failing.
/// </summary>
public sealed class OpenAlAudioOutput : IDisposable
{
    private readonly ConditionalWeakTable<AudioClip, SoundEffect> _effects = new();
    private readonly List<SoundEffectInstance> _loops = new();

    private OpenAlAudioOutput(bool available, string? reason)
    {
        Available = available;
        SilentReason = reason;
    }

    /// <summary>False when running silent.</summary>
    public bool Available { get; private set; }

    public string? SilentReason { get; private set; }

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

    /// <summary>Plays a clip once; pitch in octaves (-1..1), pan -1 left to 1 right.</summary>
    public bool Play(AudioClip clip, float volume = 1, float pitch = 0, float pan = 0)
    {
        var effect = EffectFor(clip);
        if (effect is null) return false;
        try
        {
            return effect.Play(Math.Clamp(volume, 0, 1), Math.Clamp(pitch, -1, 1), Math.Clamp(pan, -1, 1));
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
            return false;
        }
    }

    /// <summary>Starts a clip that repeats until stopped (music, hums); null when silent.</summary>
    public SoundEffectInstance? StartLoop(AudioClip clip, float volume = 1)
    {
        var effect = EffectFor(clip);
        if (effect is null) return null;
        try
        {
            var inst = effect.CreateInstance();
            inst.IsLooped = true;
            inst.Volume = Math.Clamp(volume, 0, 1);
            inst.Play();
            _loops.Add(inst);
            return inst;
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
            return null;
        }
    }

    public void StopLoop(SoundEffectInstance? instance)
    {
        if (instance is null) return;
        instance.Stop();
        instance.Dispose();
        _loops.Remove(instance);
    }

    private SoundEffect? EffectFor(AudioClip clip)
    {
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

    internal static byte[] ToPcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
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

    private static bool IsAudioFailure(Exception e) =>
        e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException or TypeInitializationException
            or InvalidOperationException or EntryPointNotFoundException;

    public void Dispose()
    {
        foreach (var l in _loops)
        {
            l.Stop();
            l.Dispose();
        }
        _loops.Clear();
        foreach (var (_, effect) in _effects) effect.Dispose();
        _effects.Clear();
    }
}
