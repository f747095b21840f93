using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>The customers' remarks and voices.</summary>
public class SpeechList : Component
{
    public List<AudioClip> maleVoices = new();
    public List<AudioClip> femaleVoices = new();

    /// <summary>A voice line for the customer to say at the till; none while no clips are loaded.</summary>
    public AudioClip? GetAudioRandom(NPC customer, string gender)
    {
        var list = gender == "Female" ? femaleVoices : maleVoices;
        return list.Count == 0 ? null : list[Host.Random.Range(0, list.Count)];
    }
}
