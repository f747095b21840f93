using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Core;

/// <summary>Sound effects by number (see <c>SfxIndex</c>), played as overlapping one-shots on one source.</summary>
public class SFXHandler : Component
{
    public List<AudioClip> clips = new();

    private AudioSource? _source;

    protected override void Start() => _source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    /// <summary>Plays clip <paramref name="index"/> once; an index outside the list is a programming error.</summary>
    public void playSFX(int index)
    {
        if ((uint)index >= (uint)clips.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"No sound effect {index}; there are {clips.Count}.");
        _source ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _source.PlayOneShot(clips[index]);
    }

    /// <summary>One of the two place sounds, each with probability one half.</summary>
    public void PlayRandomPlace() => playSFX(Host.Random.Chance(0.5f) ? 2 : 3);
}
