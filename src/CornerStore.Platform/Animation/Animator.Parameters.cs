/*
 * Holds the animator's named parameters and the transitions it takes by itself. Game code sets
 * parameters at any time; Advance then calls TryTransitions for each layer that has a state and is
 * not in the middle of a fade, and the first transition that fits is started through Begin.
 * Parameters belong to the whole animator, so all layers test the same values.
 */
namespace CornerStore.Platform.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Names are case-sensitive, and each kind has its own table, so a float and a bool may share a
    /// name. A parameter never set reads as 0 or false.
    /// </summary>
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>Moves the parameter toward <paramref name="value"/>, reaching about two thirds of the way in <paramref name="dampTime"/>.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var current = GetFloat(name);
        // Exponential approach, so the result does not depend on frame length: from 0 toward 10
        // with dampTime 0.1, one step of 0.1 s gives about 6.3, and so do two of 0.05 s. A
        // dampTime of 0 or less jumps straight there, which also avoids the division.
        _floats[name] = dampTime <= 0 ? value : current + (value - current) * (1f - MathF.Exp(-deltaTime / dampTime));
    }

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>
    /// A transition the animator takes by itself; <paramref name="from"/> null means from any state. The target
    /// state must be registered; conditions are added on the returned transition.
    /// </summary>
    public AnimatorTransition AddTransition(string? from, string to, float duration = 0.1f)
    {
        // Placeholder states made by Resolve are refused. Without a layer, Find gives the lowest
        // one holding the name, and the transition works on that layer alone.
        var target = Find(to) is { IsAuthored: true } s ? s : throw new ArgumentException($"No state '{to}'.", nameof(to));
        var t = new AnimatorTransition(from, target, MathF.Max(0, duration));
        _transitions.Add(t);
        return t;
    }

    private void TryTransitions(AnimatorLayer l)
    {
        if (_transitions.Count == 0) return;
        var current = l.State!;
        // Order of adding is priority.
        foreach (var t in _transitions)
        {
            // Skipping the current state keeps an any-state transition from restarting its own
            // target.
            if (t.To.Layer != l.Index || t.To == current) continue;
            if (t.From is not null && t.From != current.Name) continue;
            if (t.ExitTime is { } exit && l.NormalizedTime < exit) continue;
            // With nothing to wait for, it would fire at once from every state.
            if (t.From is null && t.ExitTime is null && t.Conditions.Count == 0) continue;
            if (!ConditionsHold(t)) continue;
            // Triggers are spent only when the whole transition is taken; layers advanced later in
            // the same pass no longer see them.
            foreach (var c in t.Conditions)
                if (c.Kind == AnimatorTransition.ConditionKind.Trigger) _triggers.Remove(c.Name);
            Begin(l, t.To, 0, t.Duration);
            return;
        }
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        // All conditions must hold, and an empty list passes. Float tests are strict: a value
        // equal to the threshold is neither above nor below.
        foreach (var c in t.Conditions)
        {
            var ok = c.Kind switch
            {
                AnimatorTransition.ConditionKind.Trigger => _triggers.Contains(c.Name),
                AnimatorTransition.ConditionKind.BoolTrue => GetBool(c.Name),
                AnimatorTransition.ConditionKind.BoolFalse => !GetBool(c.Name),
                AnimatorTransition.ConditionKind.FloatAbove => GetFloat(c.Name) > c.Threshold,
                _ => GetFloat(c.Name) < c.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }
}
