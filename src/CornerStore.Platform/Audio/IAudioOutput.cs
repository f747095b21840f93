using System.Numerics;

namespace CornerStore.Platform.Audio;

/// <summary>
/// The sound device, filled by the host. Volumes are final (channel and master already applied); a position
/// means the sound is placed in the world, none means it plays flat. Handles are the output's own; 0 means the
/// sound could not be played.
/// </summary>
public interface IAudioOutput
{
    int Play(AudioClip clip, float volume, float pitch, bool loop, Vector3? position);
    void Stop(int handle);
    void Pause(int handle);
    void Resume(int handle);
    void SetVolume(int handle, float volume);
    void SetPitch(int handle, float pitch);
    void SetPosition(int handle, Vector3 position);

    /// <summary>False once the device has finished or dropped the sound.</summary>
    bool IsPlaying(int handle);

    void SetListener(Vector3 position, Vector3 forward, Vector3 up);
}

/// <summary>Plays nothing; sounds last as long as their clips say.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private int _next;

    public int Play(AudioClip clip, float volume, float pitch, bool loop, Vector3? position) => ++_next;
    public void Stop(int handle) { }
    public void Pause(int handle) { }
    public void Resume(int handle) { }
    public void SetVolume(int handle, float volume) { }
    public void SetPitch(int handle, float pitch) { }
    public void SetPosition(int handle, Vector3 position) { }
    public bool IsPlaying(int handle) => true;
    public void SetListener(Vector3 position, Vector3 forward, Vector3 up) { }
}
