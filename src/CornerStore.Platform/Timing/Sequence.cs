using System.Collections;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Timing;

/// <summary>A running timed sequence: an iterator resumed by the scheduler when its wait is over.</summary>
public sealed class Sequence
{
    // The running iterator, and the ones it nested into below it: most sequences never nest, so the stack
    // is made only when one does.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;
    internal float ResumeAt;
    internal bool ResumeRealtime;
    internal Wait.WaitCondition? Condition;
    internal Sequence? Awaiting;
    internal bool WaitingFrame;

    internal Sequence(IEnumerator routine, Component? owner, Scheduler scheduler)
    {
        _top = routine;
        Owner = owner;
        Scheduler = scheduler;
    }

    public Component? Owner { get; }
    internal Scheduler Scheduler { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>Raised once when the sequence ends, by finishing or being stopped.</summary>
    public event Action? Finished;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _top = null;
        _below?.Clear();
        Finished?.Invoke();
    }

    internal bool IsReady(GameClock clock)
    {
        if (WaitingFrame) return true;
        if (Condition is not null) return Condition.Ready();
        if (Awaiting is not null) return !Awaiting.IsRunning;
        return (ResumeRealtime ? clock.UnscaledTime : clock.Time) >= ResumeAt - 1e-6f;
    }

    /// <summary>Runs the iterator until its next wait; returns false when it has ended.</summary>
    internal bool Advance(GameClock clock)
    {
        WaitingFrame = false;
        Condition = null;
        Awaiting = null;
        ResumeAt = 0;
        while (IsRunning && _top is { } top)
        {
            var moved = top.MoveNext();
            if (!IsRunning) return false;
            if (!moved)
            {
                _top = _below is { Count: > 0 } below ? below.Pop() : null;
                continue;
            }
            switch (top.Current)
            {
                case null:
                case Wait.WaitFrame:
                    WaitingFrame = true;
                    return true;
                case Wait.WaitSeconds s:
                    ResumeRealtime = s.IsRealtime;
                    ResumeAt = (s.IsRealtime ? clock.UnscaledTime : clock.Time) + s.Duration;
                    return true;
                case Wait.WaitCondition c:
                    if (c.Ready()) continue;
                    Condition = c;
                    return true;
                case IEnumerator nested:
                    (_below ??= new Stack<IEnumerator>()).Push(top);
                    _top = nested;
                    continue;
                case Sequence other:
                    if (!other.IsRunning) continue;
                    Awaiting = other;
                    return true;
                default:
                    WaitingFrame = true;
                    return true;
            }
        }
        if (IsRunning)
        {
            IsRunning = false;
            Finished?.Invoke();
        }
        return false;
    }
}
