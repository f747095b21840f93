namespace CornerStore.Platform.Animation;

/// <summary>
/// What one layer of an animator is playing: the current state and, during a cross-fade, the state it fades
/// out of. The desktop poses models from these.
/// </summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(int index) => Index = index;

    public int Index { get; }

    /// <summary>How much this layer overrides the layers below it (layer 0 is the base).</summary>
    public float Weight { get; internal set; }

    public AnimatorState? State { get; internal set; }

    /// <summary>Seconds into the current state; keeps growing over loops.</summary>
    public float Time { get; internal set; }

    public AnimatorState? PreviousState { get; internal set; }
    public float PreviousTime { get; internal set; }
    public float TransitionDuration { get; internal set; }
    public float TransitionElapsed { get; internal set; }

    public bool IsInTransition => PreviousState is not null && TransitionElapsed < TransitionDuration;

    /// <summary>Share of the current state in the layer's blend: rises from 0 to 1 over a cross-fade.</summary>
    public float Blend => IsInTransition ? TransitionElapsed / TransitionDuration : 1f;

    /// <summary>0 to 1 over one play of the clip; for looping states the whole part counts the loops.</summary>
    public float NormalizedTime => State?.Normalize(Time) ?? 0;

    public float PreviousNormalizedTime => PreviousState?.Normalize(PreviousTime) ?? 0;

    internal bool Finished;
    internal bool Fresh;
    internal int PlayId;
}
