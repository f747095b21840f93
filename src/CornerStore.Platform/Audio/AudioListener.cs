using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Audio;

/// <summary>The ears of the game, on the camera: placed sounds are heard from its position and facing.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => Host.Audio.AddListener(this);

    protected internal override void OnDisable() => Host.Audio.RemoveListener(this);
}
