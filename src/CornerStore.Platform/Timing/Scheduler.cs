/*
 * Drives iterator-based sequences against a GameClock. Start runs a routine to its first wait and
 * lists it only if it is still waiting; each Step then advances the ones that are ready and drops
 * those that have ended. Sequences started from inside a Step are held in a second list and join
 * the first when the pass is over. Stopping only marks a sequence, so a stopped one still counts
 * until a Step drops it.
 */
using System.Collections;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Timing;

/// <summary>Resumes timed sequences whose wait is over, once per frame, in start order.</summary>
public sealed class Scheduler
{
    private readonly GameClock _clock;
    private readonly List<Sequence> _running = new();
    private readonly List<Sequence> _started = new();
    private bool _stepping;

    public Scheduler(GameClock clock) => _clock = clock;

    public int Count => _running.Count + _started.Count;

    /// <summary>Starts a sequence; it runs at once up to its first wait.</summary>
    public Sequence Start(IEnumerator routine, Component? owner = null)
    {
        var seq = new Sequence(routine, owner, this);
        if (owner is not null && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
        {
            seq.Stop();
            return seq;
        }
        if (seq.Advance(_clock))
        {
            // A sequence that started this frame waits at least until the next one.
            (_stepping ? _started : _running).Add(seq);
        }
        return seq;
    }

    public Sequence After(float delay, Action action, Component? owner = null) => Start(AfterRoutine(delay, action), owner);

    /// <summary>
    /// This owner is not a Component, so StopAll cannot find the sequence; the routine checks the
    /// object itself once the delay is over.
    /// </summary>
    public Sequence After(float delay, Action action, GameObject owner) => Start(AfterRoutine(delay, action, owner));

    public Sequence Repeat(float delay, float rate, Action action, Component? owner = null) =>
        Start(RepeatRoutine(delay, rate, action), owner);

    public void StopAll(Component owner)
    {
        // Indexed because Stop raises Finished, whose handlers may start sequences and so lengthen
        // the list during the loop.
        for (var i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) _running[i].Stop();
        for (var i = 0; i < _started.Count; i++)
            if (_started[i].Owner == owner) _started[i].Stop();
    }

    internal void Step()
    {
        _stepping = true;
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.IsRunning && s.IsReady(_clock)) s.Advance(_clock);
            // Checked again since advancing may have ended it; survivors slide down over the gaps,
            // keeping their order.
            if (s.IsRunning) _running[kept++] = s;
        }
        _running.RemoveRange(kept, _running.Count - kept);
        _stepping = false;
        foreach (var s in _started)
            if (s.IsRunning) _running.Add(s);
        _started.Clear();
    }

    private static IEnumerator AfterRoutine(float delay, Action action, GameObject? guard = null)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        if (guard is { IsDestroyed: true }) yield break;
        action();
    }

    private static IEnumerator RepeatRoutine(float delay, float rate, Action action)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        while (true)
        {
            // The next wait counts from the frame the action ran in: with no delay, a rate of 0.5
            // and frames of 0.2, runs come at 0, 0.6 and 1.2.
            action();
            if (rate <= 0) yield return null;
            else yield return Wait.Seconds(rate);
        }
    }
}
