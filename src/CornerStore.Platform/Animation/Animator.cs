using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Animation;

/// <summary>
/// A state machine over named animation states in layers, advanced every frame in scaled game time. Content
/// registers the states (name, clip length, loop); the game plays and cross-fades them, sets parameters and
/// layer weights; the desktop poses models from <see cref="Layers"/>.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<(int Layer, string Name), AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> _layers = new() { new AnimatorLayer(0) { Weight = 1 } };
    private readonly List<string?> _defaults = new() { null };

    /// <summary>Playback speed of every layer (the walk-speed boost changes it).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance on unscaled time, for interface animations that must run whatever the game speed.</summary>
    public bool UseUnscaledTime { get; set; }

    public IReadOnlyList<AnimatorLayer> Layers => _layers;
    public int LayerCount => _layers.Count;

    /// <summary>Raised once when a non-looping state reaches its end: state name, layer.</summary>
    public event Action<string, int>? StateFinished;

    /// <summary>Registers a state; a layer above the last one adds layers (weight 0 until set).</summary>
    public AnimatorState AddState(string name, float length, bool loop = false, int layer = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        EnsureLayer(layer);
        if (_states.TryGetValue((layer, name), out var existing) && existing.IsAuthored)
            throw new InvalidOperationException($"State '{name}' is already on layer {layer}.");
        var state = new AnimatorState(name, MathF.Max(0, length), loop, layer, authored: true);
        if (existing is not null) ReplaceMadeUp(existing, state);
        _states[(layer, name)] = state;
        if (!_byName.TryGetValue(name, out var first) || !first.IsAuthored || first.Layer > layer) _byName[name] = state;
        return state;
    }

    public bool HasState(string name, int layer = -1) => Find(name, layer) is { IsAuthored: true };

    /// <summary>The state named so on the layer, or on the lowest layer that has it when the layer is -1.</summary>
    public AnimatorState? Find(string name, int layer = -1) =>
        layer < 0 ? _byName.GetValueOrDefault(name) : _states.GetValueOrDefault((layer, name));

    /// <summary>Clip length of a registered state; false when content registered no state of that name.</summary>
    public bool TryGetClipLength(string name, out float length)
    {
        var s = Find(name);
        length = s is { IsAuthored: true } ? s.Length : 0;
        return s is { IsAuthored: true };
    }

    /// <summary>The state a layer starts in when the animator is enabled with nothing playing there.</summary>
    public void SetDefaultState(string name, int layer = -1)
    {
        var state = Find(name, layer) ?? throw new ArgumentException($"No state '{name}'.", nameof(name));
        _defaults[state.Layer] = state.Name;
        if (IsActiveAndEnabled && _layers[state.Layer].State is null) Begin(_layers[state.Layer], state, 0, 0);
    }

    /// <summary>
    /// Switches the layer to the state at once. Without a time, a state that is already playing goes on
    /// undisturbed (so it can be played every frame); with one, it starts there. Layer -1: the state's own layer.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NaN)
    {
        var s = Resolve(state, layer);
        var l = _layers[s.Layer];
        if (float.IsNaN(normalizedTime) && l.State == s) return;
        Begin(l, s, float.IsNaN(normalizedTime) ? 0 : normalizedTime, 0);
    }

    /// <summary>Fades from what the layer plays into the state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration, int layer = -1, float normalizedTime = float.NaN)
    {
        var s = Resolve(state, layer);
        var l = _layers[s.Layer];
        if (float.IsNaN(normalizedTime) && l.State == s) return;
        Begin(l, s, float.IsNaN(normalizedTime) ? 0 : normalizedTime, duration);
    }

    public AnimatorStateInfo GetCurrentState(int layer = 0)
    {
        var l = _layers[layer];
        var s = l.State;
        return s is null
            ? new AnimatorStateInfo("", layer, 0, false, 0, false)
            : new AnimatorStateInfo(s.Name, layer, s.Length, s.Loop, l.NormalizedTime, l.IsInTransition);
    }

    public bool IsInTransition(int layer = 0) => _layers[layer].IsInTransition;

    public void SetLayerWeight(int layer, float weight)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        EnsureLayer(layer);
        _layers[layer].Weight = MathUtil.Clamp01(weight);
    }

    public float GetLayerWeight(int layer) => layer < _layers.Count ? _layers[layer].Weight : 0;

    /// <summary>Calls <paramref name="callback"/> each time the state's play passes the normalized time (0 to 1).</summary>
    public void AddEvent(string state, float normalizedTime, Action callback)
    {
        var s = Find(state) ?? throw new ArgumentException($"No state '{state}'.", nameof(state));
        var t = MathUtil.Clamp01(normalizedTime);
        var i = 0;
        while (i < s.Events.Count && s.Events[i].NormalizedTime <= t) i++;
        s.Events.Insert(i, new AnimationEvent(t, callback));
    }

    protected internal override void OnEnable()
    {
        for (var i = 0; i < _layers.Count; i++)
        {
            var name = _defaults[i];
            if (name is not null && _layers[i].State is null) Begin(_layers[i], _states[(i, name)], 0, 0);
        }
    }

    protected internal override void Update()
    {
        var clock = Host.Clock;
        Advance((UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * MathF.Max(0, Speed));
    }

    /// <summary>Moves every layer on by <paramref name="seconds"/>: fades, events, finishes, automatic transitions.</summary>
    public void Advance(float seconds)
    {
        if (seconds < 0) seconds = 0;
        for (var i = 0; i < _layers.Count; i++)
        {
            var l = _layers[i];
            if (l.State is null) continue;
            if (l.PreviousState is not null)
            {
                l.PreviousTime += seconds * l.PreviousState.Speed;
                l.TransitionElapsed += seconds;
                if (l.TransitionElapsed >= l.TransitionDuration) l.PreviousState = null;
            }
            AdvanceState(l, seconds);
            if (!l.IsInTransition) TryTransitions(l);
        }
    }

    private void AdvanceState(AnimatorLayer l, float seconds)
    {
        var s = l.State!;
        var id = l.PlayId;
        var fresh = l.Fresh;
        var before = fresh && s.Length <= 0 ? 0 : s.Normalize(l.Time);
        l.Time += seconds * MathF.Max(0, s.Speed);
        if (!s.Loop && l.Time > s.Length) l.Time = s.Length;
        var after = s.Normalize(l.Time);
        l.Fresh = false;
        if (s.Events.Count > 0 && !FireEvents(l, s, id, before, after, fresh)) return;
        if (s.Loop || l.Finished || after < 1f) return;
        l.Finished = true;
        StateFinished?.Invoke(s.Name, l.Index);
    }

    /// <summary>Fires the events passed between two normalized times; false when a callback switched the state.</summary>
    private static bool FireEvents(AnimatorLayer l, AnimatorState s, int id, float before, float after, bool fresh)
    {
        for (var k = 0; k < s.Events.Count; k++)
        {
            var e = s.Events[k];
            int times;
            if (!s.Loop)
                times = (fresh ? before <= e.NormalizedTime : before < e.NormalizedTime) && e.NormalizedTime <= after ? 1 : 0;
            else
            {
                // Every loop passes the event once; a huge step does not replay it more than a few times.
                times = (int)MathF.Floor(after - e.NormalizedTime) - (int)MathF.Floor(before - e.NormalizedTime);
                if (fresh && before == e.NormalizedTime) times++;
                times = Math.Min(times, 4);
            }
            for (var t = 0; t < times; t++)
            {
                e.Callback();
                if (l.PlayId != id) return false;
            }
        }
        return true;
    }

    private void Begin(AnimatorLayer l, AnimatorState s, float normalizedTime, float fade)
    {
        if (fade > 0 && l.State is not null)
        {
            l.PreviousState = l.State;
            l.PreviousTime = l.Time;
            l.TransitionDuration = fade;
            l.TransitionElapsed = 0;
        }
        else
        {
            l.PreviousState = null;
            l.TransitionDuration = 0;
            l.TransitionElapsed = 0;
        }
        l.State = s;
        l.Time = normalizedTime * s.Length;
        l.Finished = false;
        l.Fresh = true;
        l.PlayId++;
    }

    private AnimatorState Resolve(string name, int layer)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var s = Find(name, layer);
        if (s is not null) return s;
        // A name no content registered plays as a one-second clip, so a missing animation never stops the game.
        var onLayer = Math.Max(0, layer);
        EnsureLayer(onLayer);
        s = new AnimatorState(name, 1f, false, onLayer, authored: false);
        _states[(onLayer, name)] = s;
        _byName.TryAdd(name, s);
        return s;
    }

    private void ReplaceMadeUp(AnimatorState madeUp, AnimatorState real)
    {
        foreach (var l in _layers)
        {
            if (l.State == madeUp) l.State = real;
            if (l.PreviousState == madeUp) l.PreviousState = real;
        }
        if (_byName.GetValueOrDefault(madeUp.Name) == madeUp) _byName.Remove(madeUp.Name);
    }

    private void EnsureLayer(int layer)
    {
        while (_layers.Count <= layer)
        {
            _layers.Add(new AnimatorLayer(_layers.Count));
            _defaults.Add(null);
        }
    }
}
