namespace CornerStore.Platform.Animation;

/// <summary>A named animation state of one animator layer: a clip length, whether it loops, and its events.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimationEvent> Events = new();

    internal AnimatorState(string name, float length, bool loop, int layer, bool authored)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Layer = layer;
        IsAuthored = authored;
    }

    public string Name { get; }

    /// <summary>Length of the clip in seconds at speed 1.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }
    public int Layer { get; }

    /// <summary>Playback speed of this state, multiplied with the animator's.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>False for a state made up because the game played a name no content registered.</summary>
    public bool IsAuthored { get; }

    public int EventCount => Events.Count;

    internal float Normalize(float seconds)
    {
        if (Length <= 0) return Loop ? 0 : 1;
        var n = seconds / Length;
        return Loop ? n : MathF.Min(n, 1f);
    }

    public override string ToString() => $"{Name} (layer {Layer})";
}

internal readonly record struct AnimationEvent(float NormalizedTime, Action Callback);
