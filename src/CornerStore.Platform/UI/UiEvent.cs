namespace CornerStore.Platform.UI;

/// <summary>
/// A list of callbacks a widget runs (a click, a value change). Listeners may rebind the event while it
/// runs; the change applies from the next invocation.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        if (_listeners.Count == 1) { _listeners[0](); return; }
        foreach (var l in _listeners.ToArray()) l();
    }
}

/// <summary>A list of callbacks that receive a value (the new slider value, the field's text).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        if (_listeners.Count == 1) { _listeners[0](value); return; }
        foreach (var l in _listeners.ToArray()) l(value);
    }
}
