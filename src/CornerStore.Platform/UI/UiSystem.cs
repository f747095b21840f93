namespace CornerStore.Platform.UI;

/// <summary>Routes pointer, taps and typing into the widget tree.</summary>
public sealed class UiSystem
{
    internal UiSystem(GameHost host) => Host = host;

    public GameHost Host { get; }

    internal void ProcessInput() { }
}
