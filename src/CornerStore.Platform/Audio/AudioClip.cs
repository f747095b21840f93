namespace CornerStore.Platform.Audio;

/// <summary>Mono PCM samples in the range -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => SampleRate == 0 ? 0 : (float)Samples.Length / SampleRate;

    /// <summary>A clip that plays nothing; keeps an index in a clip list.</summary>
    public static AudioClip Silent(string name) => new(name, Array.Empty<float>());
}
