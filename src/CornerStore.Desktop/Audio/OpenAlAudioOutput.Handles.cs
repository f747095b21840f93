/*
 * Gives each played sound a number and keeps its SoundEffectInstance and its requested volume and
 * position under that number. Play, SetVolume, SetPosition and SetListener all go through Apply,
 * which turns those settings and the listener's pose into the device's volume and pan. The two
 * dictionaries must hold the same handles, since Apply reads the settings without checking. Calls
 * with an unknown, stopped or swept handle do nothing, so callers need not track when a sound
 * ends.
 */
using System.Numerics;
using CornerStore.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace CornerStore.Desktop.Audio;

/// <summary>The engine's audio output: each played sound is an instance under a handle.</summary>
public sealed partial class OpenAlAudioOutput
{
    // A listener-relative pan is all the 3D we need: left/right by the angle to the sound, fading with distance.
    private const float FullVolumeDistance = 2f, SilentDistance = 30f;

    private readonly Dictionary<int, SoundEffectInstance> _instances = new();
    private readonly Dictionary<int, (float volume, Vector3? position)> _settings = new();
    private readonly List<int> _finished = new();
    private int _next;
    private Vector3 _listener, _listenerForward = -Vector3.UnitZ, _listenerUp = Vector3.UnitY;

    /// <summary>
    /// Returns a fresh handle even when nothing can be played, so callers treat silence like any
    /// other sound. Handles start at 1.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop, Vector3? position)
    {
        Sweep();
        var handle = ++_next;
        var effect = EffectFor(clip);
        if (effect is null) return handle;
        try
        {
            var inst = effect.CreateInstance();
            inst.IsLooped = loop;
            inst.Pitch = PitchToOctaves(pitch);
            _instances[handle] = inst;
            // Must be stored before Apply, which looks the handle up here.
            _settings[handle] = (volume, position);
            Apply(handle, inst);
            inst.Play();
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
        return handle;
    }

    public void Stop(int handle)
    {
        if (!_instances.Remove(handle, out var inst)) return;
        _settings.Remove(handle);
        inst.Stop();
        inst.Dispose();
    }

    public void Pause(int handle)
    {
        if (_instances.TryGetValue(handle, out var inst)) inst.Pause();
    }

    public void Resume(int handle)
    {
        if (_instances.TryGetValue(handle, out var inst)) inst.Resume();
    }

    public void SetVolume(int handle, float volume)
    {
        if (!_instances.TryGetValue(handle, out var inst)) return;
        // Keeps the requested volume, not the faded one, so later listener moves start from the
        // right value.
        _settings[handle] = (volume, _settings[handle].position);
        Apply(handle, inst);
    }

    public void SetPitch(int handle, float pitch)
    {
        if (_instances.TryGetValue(handle, out var inst)) inst.Pitch = PitchToOctaves(pitch);
    }

    public void SetPosition(int handle, Vector3 position)
    {
        if (!_instances.TryGetValue(handle, out var inst)) return;
        // A sound started without a position becomes a placed one from here on.
        _settings[handle] = (_settings[handle].volume, position);
        Apply(handle, inst);
    }

    /// <summary>
    /// A paused sound still counts as playing.
    /// </summary>
    public bool IsPlaying(int handle) => _instances.TryGetValue(handle, out var inst) && inst.State != SoundState.Stopped;

    public void SetListener(Vector3 position, Vector3 forward, Vector3 up)
    {
        _listener = position;
        // A zero vector cannot be normalized and would give NaN, so the default direction is used
        // instead.
        _listenerForward = forward.LengthSquared() > 0 ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        _listenerUp = up.LengthSquared() > 0 ? Vector3.Normalize(up) : Vector3.UnitY;
        foreach (var (h, inst) in _instances) Apply(h, inst);
    }

    /// <summary>The engine's pitch is a speed factor (1 normal); the device takes octaves.</summary>
    internal static float PitchToOctaves(float pitch) => Math.Clamp(MathF.Log2(MathF.Max(pitch, 0.01f)), -1f, 1f);

    private void Apply(int handle, SoundEffectInstance inst)
    {
        var (volume, position) = _settings[handle];
        var pan = 0f;
        var gain = Math.Clamp(volume, 0, 1);
        if (position is { } p)
        {
            var to = p - _listener;
            var d = to.Length();
            // At the listener's own spot there is no direction to divide out, so the pan stays
            // centred.
            if (d > 1e-4f)
            {
                var right = Vector3.Cross(_listenerForward, _listenerUp);
                // The factor 0.8 leaves some sound in the far ear even directly to one side.
                pan = Math.Clamp(Vector3.Dot(to / d, right), -1, 1) * 0.8f;
            }
            // Full volume up to distance 2, silent from 30; at 16 the fade is (16 - 2) / 28 = 0.5,
            // so half the volume remains.
            gain *= 1 - MathUtilClamp((d - FullVolumeDistance) / (SilentDistance - FullVolumeDistance));
        }
        inst.Volume = gain;
        inst.Pan = pan;
    }

    private static float MathUtilClamp(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    /// <summary>Instances of finished one-shots are given back.</summary>
    private void Sweep()
    {
        // Below 32 held instances the scan is not worth doing. Looping and paused sounds are not
        // Stopped, so they survive it.
        if (_instances.Count < 32) return;
        _finished.Clear();
        foreach (var (h, inst) in _instances)
            if (inst.State == SoundState.Stopped) _finished.Add(h);
        // Stopped in a second pass because Stop removes entries from the dictionary walked above.
        foreach (var h in _finished) Stop(h);
    }
}
