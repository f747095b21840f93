/*
 * Tracks components in creation order and drives their Start, Update and LateUpdate calls from
 * lists holding just the types that need them. A component stores its own slot numbers, so
 * Unregister can blank a slot without searching or shifting, and FlushDestroyed closes the gaps
 * later. RunStarts has to pass a component before RunUpdates will call it. FlushDestroyed must not
 * run inside an update pass, since it can shorten the lists being walked.
 */
namespace CornerStore.Platform.Objects;

/// <summary>Every live component in creation order, and the per-frame Start/Update/LateUpdate passes.</summary>
public sealed class ComponentRegistry
{
    private static readonly Dictionary<Type, (bool update, bool late, bool start)> Overrides = new();

    private readonly List<Component?> _all = new();
    private readonly List<Component?> _updaters = new();
    private readonly List<Component?> _lateUpdaters = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<GameObject> _pendingDestroy = new();
    private int _nextOrder;
    private int _holes;

    public int Count => _all.Count - _holes;

    internal void Register(Component c)
    {
        c.Order = _nextOrder++;
        var (update, late, start) = OverridesOf(c.GetType());
        c.AllIndex = _all.Count;
        _all.Add(c);
        if (update) { c.UpdateIndex = _updaters.Count; _updaters.Add(c); }
        if (late) { c.LateIndex = _lateUpdaters.Count; _lateUpdaters.Add(c); }
        // RunUpdates skips a component until Started is set, and RunStarts is what sets it, so a
        // type that overrides only Update must queue here too.
        if (start || update) _pendingStart.Add(c);
    }

    internal void Unregister(Component c)
    {
        if (c.AllIndex >= 0 && c.AllIndex < _all.Count && _all[c.AllIndex] == c) { _all[c.AllIndex] = null; _holes++; }
        if (c.UpdateIndex >= 0 && c.UpdateIndex < _updaters.Count && _updaters[c.UpdateIndex] == c) _updaters[c.UpdateIndex] = null;
        if (c.LateIndex >= 0 && c.LateIndex < _lateUpdaters.Count && _lateUpdaters[c.LateIndex] == c) _lateUpdaters[c.LateIndex] = null;
    }

    internal void QueueDestroy(GameObject obj) => _pendingDestroy.Add(obj);

    /// <summary>Start for components that become active before their first Update.</summary>
    internal void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var kept = 0;
        // Starts may create components; those wait for the next pass.
        var n = _pendingStart.Count;
        // Waiting components are packed to the front as the loop goes; kept never passes i, so no
        // unread entry is overwritten. With [A, B, C], B disabled and A's Start adding D, the list
        // ends as [B, D].
        for (var i = 0; i < n; i++)
        {
            var c = _pendingStart[i];
            if (c.IsDestroyed) continue;
            if (!c.IsActiveAndEnabled) { _pendingStart[kept++] = c; continue; }
            c.Started = true;
            c.Start();
        }
        for (var i = n; i < _pendingStart.Count; i++) _pendingStart[kept++] = _pendingStart[i];
        _pendingStart.RemoveRange(kept, _pendingStart.Count - kept);
    }

    internal void RunUpdates()
    {
        var n = _updaters.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _updaters[i];
            if (c is { IsActiveAndEnabled: true, Started: true }) c.Update();
        }
    }

    internal void RunLateUpdates()
    {
        var n = _lateUpdaters.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _lateUpdaters[i];
            // There is no Started check here: a type that overrides only LateUpdate is not put in
            // _pendingStart, so with such a check it would never run.
            if (c is { IsActiveAndEnabled: true }) c.LateUpdate();
        }
    }

    /// <summary>Objects destroyed this frame are removed; holes in the lists are closed now and then.</summary>
    internal void FlushDestroyed()
    {
        // OnDestroy may queue further objects, so batches are taken until none is left; the copy
        // lets the queue change meanwhile.
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in batch) o.DestroyNow();
        }
        // Both limits must be passed: 400 slots need 257 holes, 2000 slots need 501.
        if (_holes > 256 && _holes > _all.Count / 4)
        {
            Compact(_all, static (c, i) => c.AllIndex = i);
            Compact(_updaters, static (c, i) => c.UpdateIndex = i);
            Compact(_lateUpdaters, static (c, i) => c.LateIndex = i);
            _holes = 0;
        }
    }

    private static void Compact(List<Component?> list, Action<Component, int> setIndex)
    {
        var k = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is null) continue;
            setIndex(c, k);
            list[k++] = c;
        }
        list.RemoveRange(k, list.Count - k);
    }

    /// <summary>
    /// Tests the object's active state, not the component's, so disabled components are included;
    /// blanked slots fail the type test.
    /// </summary>
    public void CollectLive<T>(List<T> into) where T : class
    {
        foreach (var c in _all)
            if (c is T t && c.GameObject.ActiveInHierarchy) into.Add(t);
    }

    public T? FindLive<T>() where T : class
    {
        foreach (var c in _all)
            if (c is T t && c.GameObject.ActiveInHierarchy) return t;
        return null;
    }

    private static (bool, bool, bool) OverridesOf(Type t)
    {
        lock (Overrides)
        {
            if (Overrides.TryGetValue(t, out var v)) return v;
            const System.Reflection.BindingFlags f = System.Reflection.BindingFlags.Instance |
                                                     System.Reflection.BindingFlags.Public |
                                                     System.Reflection.BindingFlags.NonPublic;
            // Reflection finds the most derived parameterless method; if Component itself declares
            // it, nothing overrides it and the per-frame call can be skipped.
            bool Declared(string name) => t.GetMethod(name, f, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            v = (Declared("Update"), Declared("LateUpdate"), Declared("Start"));
            Overrides[t] = v;
            return v;
        }
    }
}
