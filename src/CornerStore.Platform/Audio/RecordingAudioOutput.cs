/*
 * Makes no sound: Play adds a Sound to Played and indexes it by handle, and later calls look up
 * that handle and change the same record in place, so a test can drive an AudioSystem and then
 * read what happened. Calls with an unknown handle do nothing. No time passes here, so a sound
 * counts as active until Stop arrives, which AudioSystem sends when a clip's time is up.
 */
using System.Numerics;

namespace CornerStore.Platform.Audio;

/// <summary>Keeps a list of every sound played and what happened to it, for tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, Sound> _byHandle = new();
    /// <summary>
    /// Incremented before use, so the first handle is 1 and 0 stays free for the interface's "could
    /// not be played".
    /// </summary>
    private int _next;

    public sealed class Sound
    {
        internal Sound(int handle, AudioClip clip, float volume, float pitch, bool loop, Vector3? position)
        {
            Handle = handle;
            Clip = clip;
            // SetVolume overwrites Volume only: a sound played at 0.5 and then muted shows Volume
            // 0 but InitialVolume 0.5.
            Volume = InitialVolume = volume;
            Pitch = pitch;
            Loop = loop;
            Position = position;
        }

        public int Handle { get; }
        public AudioClip Clip { get; }
        public float InitialVolume { get; }
        public float Volume { get; internal set; }
        public float Pitch { get; internal set; }
        public bool Loop { get; }
        public Vector3? Position { get; internal set; }
        public bool Stopped { get; internal set; }
        public bool Paused { get; internal set; }
        /// <summary>
        /// False while paused, unlike IsPlaying(handle), which stays true until the sound is
        /// stopped.
        /// </summary>
        public bool Playing => !Stopped && !Paused;
        public override string ToString() => $"{Clip.Name} vol {Volume:0.##}{(Stopped ? " stopped" : "")}";
    }

    /// <summary>Every sound in the order it was played.</summary>
    public List<Sound> Played { get; } = new();

    public Vector3 ListenerPosition { get; private set; }
    public Vector3 ListenerForward { get; private set; } = -Vector3.UnitZ;

    /// <summary>Sounds not yet stopped or finished.</summary>
    public List<Sound> Active()
    {
        // A fresh list, so stopping sounds while looping over it is fine; paused sounds are
        // included.
        var list = new List<Sound>();
        foreach (var s in Played)
            if (!s.Stopped) list.Add(s);
        return list;
    }

    public int CountOf(string clipName)
    {
        var n = 0;
        foreach (var s in Played)
            if (s.Clip.Name == clipName) n++;
        return n;
    }

    public void Clear()
    {
        // The handle counter keeps running, so a handle from before the clear cannot hit a newer
        // sound.
        Played.Clear();
        _byHandle.Clear();
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, Vector3? position)
    {
        var s = new Sound(++_next, clip, volume, pitch, loop, position);
        Played.Add(s);
        _byHandle[s.Handle] = s;
        return s.Handle;
    }

    public void Stop(int handle) { if (_byHandle.TryGetValue(handle, out var s)) s.Stopped = true; }
    public void Pause(int handle) { if (_byHandle.TryGetValue(handle, out var s)) s.Paused = true; }
    public void Resume(int handle) { if (_byHandle.TryGetValue(handle, out var s)) s.Paused = false; }
    public void SetVolume(int handle, float volume) { if (_byHandle.TryGetValue(handle, out var s)) s.Volume = volume; }
    public void SetPitch(int handle, float pitch) { if (_byHandle.TryGetValue(handle, out var s)) s.Pitch = pitch; }
    public void SetPosition(int handle, Vector3 position) { if (_byHandle.TryGetValue(handle, out var s)) s.Position = position; }
    /// <summary>
    /// After Clear this is false for older handles, which makes AudioSystem.Step end those sounds
    /// unless they are paused.
    /// </summary>
    public bool IsPlaying(int handle) => _byHandle.TryGetValue(handle, out var s) && !s.Stopped;

    public void SetListener(Vector3 position, Vector3 forward, Vector3 up)
    {
        ListenerPosition = position;
        ListenerForward = forward;
    }
}
