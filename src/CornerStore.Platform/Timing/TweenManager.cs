/*
 * Holds the running tweens and steps them in the order they were added. Tweens added while a Step
 * runs wait in a second list, join the first when it ends and first move in the following Step.
 * Killing only marks a tween inactive; a Step drops it from the list.
 */
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Timing;

public sealed class TweenManager
{
    private readonly List<Tween> _active = new();
    private readonly List<Tween> _added = new();
    private bool _stepping;

    public int Count => _active.Count + _added.Count;

    internal Tween Add(Tween tween)
    {
        (_stepping ? _added : _active).Add(tween);
        return tween;
    }

    /// <summary>Stops every tween on this transform (an object being destroyed, or a new motion replacing an old one).</summary>
    public void KillFor(Transform t, bool complete = false)
    {
        foreach (var tw in _active) if (tw.Target == t) tw.Kill(complete);
        foreach (var tw in _added) if (tw.Target == t) tw.Kill(complete);
    }

    public bool IsTweening(Transform t)
    {
        // A tween still in its delay counts too; killed ones may still be listed, hence the
        // IsActive test.
        foreach (var tw in _active) if (tw.Target == t && tw.IsActive) return true;
        foreach (var tw in _added) if (tw.Target == t && tw.IsActive) return true;
        return false;
    }

    internal void Step(float scaledDt, float unscaledDt)
    {
        _stepping = true;
        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tw = _active[i];
            tw.Step(scaledDt, unscaledDt);
            // The write index never passes i, so no tween is overwritten before it has been
            // stepped.
            if (tw.IsActive) _active[kept++] = tw;
        }
        _active.RemoveRange(kept, _active.Count - kept);
        _stepping = false;
        foreach (var tw in _added)
            if (tw.IsActive) _active.Add(tw);
        _added.Clear();
    }
}
