namespace CornerStore.Platform.Audio;

/// <summary>Where played sounds go: the desktop fills an output, tests record, headless runs drop them.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(GameHost host) => Host = host;

    public GameHost Host { get; }
}
