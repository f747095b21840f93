namespace CornerStore.Platform.Timing;

/// <summary>What a timed sequence yields to pause. Yielding null also waits one frame.</summary>
public abstract class Wait
{
    public static readonly Wait Frame = new WaitFrame();

    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, false);

    /// <summary>Waits unscaled seconds: unaffected by the time scale.</summary>
    public static Wait Realtime(float seconds) => new WaitSeconds(seconds, true);

    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, true);

    public static Wait While(Func<bool> condition) => new WaitCondition(condition, false);

    internal sealed class WaitFrame : Wait;

    internal sealed class WaitSeconds(float seconds, bool realtime) : Wait
    {
        public float Duration { get; } = seconds;
        public bool IsRealtime { get; } = realtime;
    }

    internal sealed class WaitCondition(Func<bool> condition, bool until) : Wait
    {
        public bool Ready() => condition() == until;
    }
}
