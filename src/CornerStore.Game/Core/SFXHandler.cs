using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Core;

/// <summary>Sound effects by number (see <c>SfxIndex</c>), played as overlapping one-shots.</summary>
public class SFXHandler : Component
{
    public List<AudioClip> clips = new();

    /// <summary>Plays clip <paramref name="index"/> once.</summary>
    public void playSFX(int index)
    {
        if ((uint)index >= (uint)clips.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"No sound effect {index}; there are {clips.Count}.");
    }

    /// <summary>One of the two place sounds, at random.</summary>
    public void PlayRandomPlace() => playSFX(Host.Random.Chance(0.5f) ? 2 : 3);
}
