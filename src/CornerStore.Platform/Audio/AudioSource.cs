using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Audio;

/// <summary>
/// Plays clips from its object: one main clip (<see cref="Play"/>) and any number of overlapping one-shots.
/// Disabling or destroying the source stops all of them; enabling it plays the clip again when
/// <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Id, float Scale)> _oneShots = new();
    private int _main;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool? _isMusic;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = MathUtil.Clamp01(value); Refresh(); }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (Audio is not { } audio) return;
            audio.SetPitch(_main, value);
            foreach (var (id, _) in _oneShots) audio.SetPitch(id, value);
        }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; Refresh(); }
    }

    /// <summary>Applies to the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Placed in the world at the object's position, which it follows; otherwise heard flat.</summary>
    public bool Spatial { get; set; }

    /// <summary>Routes the source to the music volume; by default a looping source is music.</summary>
    public bool IsMusic
    {
        get => _isMusic ?? Loop;
        set => _isMusic = value;
    }

    /// <summary>True while the main clip or a one-shot is sounding (not while paused).</summary>
    public bool IsPlaying
    {
        get
        {
            if (Audio is not { } audio) return false;
            if (audio.IsPlaying(_main)) return true;
            foreach (var (id, _) in _oneShots)
                if (audio.IsPlaying(id)) return true;
            return false;
        }
    }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds the main clip has played.</summary>
    public float Time => Audio?.GetTime(_main) ?? 0;

    /// <summary>Starts the main clip from its beginning (restarting it if it plays).</summary>
    public void Play()
    {
        var audio = Host.Audio;
        audio.Stop(_main);
        IsPaused = false;
        _main = Clip is null || !IsActiveAndEnabled ? 0 : audio.Start(Clip, Level(1), _pitch, Loop, IsMusic, Spatial ? Transform : null);
    }

    /// <summary>Plays the clip once over whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        var audio = Host.Audio;
        // Forget one-shots that have ended, so a source played often keeps a short list.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!audio.IsKnown(_oneShots[i].Id)) _oneShots.RemoveAt(i);
        var scale = MathF.Max(0, volumeScale);
        var id = audio.Start(clip, Level(scale), _pitch, false, _isMusic ?? false, Spatial ? Transform : null);
        if (id != 0) _oneShots.Add((id, scale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        var audio = Host.Audio;
        audio.Stop(_main);
        _main = 0;
        IsPaused = false;
        foreach (var (id, _) in _oneShots) audio.Stop(id);
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_main == 0) return;
        Host.Audio.Pause(_main);
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        Host.Audio.Resume(_main);
        IsPaused = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    private float Level(float scale) => _mute ? 0 : _volume * scale;

    // Settings may be made before the source is added to an object.
    private AudioSystem? Audio => GameObject is null ? null : Host.Audio;

    private void Refresh()
    {
        if (Audio is not { } audio) return;
        audio.SetVolume(_main, Level(1));
        foreach (var (id, scale) in _oneShots) audio.SetVolume(id, Level(scale));
    }
}
