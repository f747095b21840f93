using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Audio;

/// <summary>
/// Where played sounds go: the desktop fills an output, tests record, headless runs drop them. Keeps every
/// sound that is playing, applies the master, music and effects volumes, ends one-shots when their clip is
/// over (in real time) and moves placed sounds with their sources.
/// </summary>
public sealed class AudioSystem
{
    private readonly Dictionary<int, Playback> _byId = new();
    private readonly List<Playback> _playing = new();
    private readonly List<AudioListener> _listeners = new();
    private IAudioOutput _output = new NullAudioOutput();
    private float _master = 1, _music = 1, _sfx = 1;
    private bool _muted, _musicMuted, _sfxMuted;
    private int _nextId;
    private int _listenerVersion = -1;

    internal AudioSystem(GameHost host) => Host = host;

    public GameHost Host { get; }

    /// <summary>The device. Replacing it moves the sounds that are playing onto the new one.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _output) return;
            var old = _output;
            _output = value;
            foreach (var p in _playing)
            {
                old.Stop(p.Handle);
                p.Handle = value.Play(p.Clip, Effective(p), p.Pitch, p.Loop, p.Position);
                if (p.Paused) value.Pause(p.Handle);
            }
            _listenerVersion = -1;
        }
    }

    public float MasterVolume { get => _master; set { _master = MathUtil.Clamp01(value); ApplyVolumes(); } }
    public float MusicVolume { get => _music; set { _music = MathUtil.Clamp01(value); ApplyVolumes(); } }
    public float SfxVolume { get => _sfx; set { _sfx = MathUtil.Clamp01(value); ApplyVolumes(); } }

    /// <summary>Silences everything; sounds keep running, so music goes on where it is when unmuted.</summary>
    public bool Muted { get => _muted; set { _muted = value; ApplyVolumes(); } }
    public bool MusicMuted { get => _musicMuted; set { _musicMuted = value; ApplyVolumes(); } }
    public bool SfxMuted { get => _sfxMuted; set { _sfxMuted = value; ApplyVolumes(); } }

    /// <summary>The listener placed sounds are heard from: the last one enabled.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    public int PlayingCount => _playing.Count;

    /// <summary>Plays a clip; the id stays valid for the calls below until the sound ends. 0 for no clip.</summary>
    public int Play(AudioClip? clip, float volume = 1, float pitch = 1, bool loop = false, Vector3? position = null, bool music = false) =>
        Start(clip, volume, pitch, loop, music, position, null)?.Id ?? 0;

    /// <summary>A one-shot placed at a point of the world.</summary>
    public int PlayAtPoint(AudioClip? clip, Vector3 position, float volume = 1) => Play(clip, volume, 1, false, position);

    internal bool IsKnown(int id) => _byId.ContainsKey(id);

    public bool IsPlaying(int id) => _byId.TryGetValue(id, out var p) && !p.Paused && _output.IsPlaying(p.Handle);

    public void Stop(int id)
    {
        if (_byId.TryGetValue(id, out var p)) End(p);
    }

    public void Pause(int id)
    {
        if (!_byId.TryGetValue(id, out var p) || p.Paused) return;
        p.Paused = true;
        _output.Pause(p.Handle);
    }

    public void Resume(int id)
    {
        if (!_byId.TryGetValue(id, out var p) || !p.Paused) return;
        p.Paused = false;
        _output.Resume(p.Handle);
    }

    /// <summary>The sound's own volume, before the channel and master volumes.</summary>
    public void SetVolume(int id, float volume)
    {
        if (!_byId.TryGetValue(id, out var p)) return;
        p.Volume = MathF.Max(0, volume);
        _output.SetVolume(p.Handle, Effective(p));
    }

    public void SetPitch(int id, float pitch)
    {
        if (!_byId.TryGetValue(id, out var p)) return;
        p.Pitch = SafePitch(pitch);
        _output.SetPitch(p.Handle, p.Pitch);
    }

    public void SetPosition(int id, Vector3 position)
    {
        if (!_byId.TryGetValue(id, out var p)) return;
        p.Position = position;
        _output.SetPosition(p.Handle, position);
    }

    /// <summary>Seconds the sound has played (pauses not counted).</summary>
    public float GetTime(int id) => _byId.TryGetValue(id, out var p) ? p.Elapsed : 0;

    public void StopAll()
    {
        for (var i = _playing.Count - 1; i >= 0; i--) End(_playing[i]);
    }

    internal int Start(AudioClip? clip, float volume, float pitch, bool loop, bool music, Transform? follow) =>
        Start(clip, volume, pitch, loop, music, follow?.Position, follow)?.Id ?? 0;

    private Playback? Start(AudioClip? clip, float volume, float pitch, bool loop, bool music, Vector3? position, Transform? follow)
    {
        if (clip is null) return null;
        var p = new Playback(++_nextId, clip, MathF.Max(0, volume), SafePitch(pitch), loop, music, position, follow);
        p.FollowVersion = follow?.Version ?? 0;
        p.Handle = _output.Play(clip, Effective(p), p.Pitch, loop, position);
        _byId.Add(p.Id, p);
        _playing.Add(p);
        return p;
    }

    /// <summary>Once a frame: time runs for unpaused sounds, finished ones end, placed ones follow their source.</summary>
    internal void Step(float realSeconds)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var p = _playing[i];
            if (!p.Paused) p.Elapsed += realSeconds;
            var over = !p.Loop && p.Elapsed * p.Pitch >= p.Clip.Length;
            if (over || (!p.Paused && !_output.IsPlaying(p.Handle)))
            {
                End(p);
                continue;
            }
            if (p.Follow is { } t && t.Version != p.FollowVersion)
            {
                p.FollowVersion = t.Version;
                p.Position = t.Position;
                _output.SetPosition(p.Handle, p.Position.Value);
            }
        }
        var listener = Listener;
        if (listener is null) return;
        var lt = listener.Transform;
        if (lt.Version == _listenerVersion) return;
        _listenerVersion = lt.Version;
        _output.SetListener(lt.Position, lt.Forward, lt.Up);
    }

    internal void AddListener(AudioListener l)
    {
        _listeners.Remove(l);
        _listeners.Add(l);
        _listenerVersion = -1;
    }

    internal void RemoveListener(AudioListener l)
    {
        if (_listeners.Remove(l)) _listenerVersion = -1;
    }

    private void End(Playback p)
    {
        if (!_byId.Remove(p.Id)) return;
        _playing.Remove(p);
        _output.Stop(p.Handle);
    }

    private float Effective(Playback p)
    {
        if (_muted || (p.Music ? _musicMuted : _sfxMuted)) return 0;
        return p.Volume * (p.Music ? _music : _sfx) * _master;
    }

    private void ApplyVolumes()
    {
        foreach (var p in _playing) _output.SetVolume(p.Handle, Effective(p));
    }

    private static float SafePitch(float pitch) => pitch > 0.01f ? pitch : 0.01f;

    private sealed class Playback(int id, AudioClip clip, float volume, float pitch, bool loop, bool music, Vector3? position, Transform? follow)
    {
        public readonly int Id = id;
        public readonly AudioClip Clip = clip;
        public readonly bool Loop = loop;
        public readonly bool Music = music;
        public readonly Transform? Follow = follow;
        public float Volume = volume;
        public float Pitch = pitch;
        public Vector3? Position = position;
        public int Handle;
        public int FollowVersion;
        public float Elapsed;
        public bool Paused;
    }
}
