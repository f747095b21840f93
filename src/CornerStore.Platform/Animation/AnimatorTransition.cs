namespace CornerStore.Platform.Animation;

/// <summary>
/// A cross-fade the animator takes by itself when its conditions hold: from a state (or from any state) to
/// another, on a trigger, a bool, a float threshold and/or once the current state reached an exit time.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<Condition> Conditions = new();

    internal AnimatorTransition(string? from, AnimatorState to, float duration)
    {
        From = from;
        To = to;
        Duration = duration;
    }

    /// <summary>The state it leaves, or null for any state.</summary>
    public string? From { get; }

    public AnimatorState To { get; }
    public float Duration { get; set; }

    /// <summary>Normalized time of the current state from which the transition may be taken.</summary>
    public float? ExitTime { get; private set; }

    public AnimatorTransition OnTrigger(string trigger) => Add(new Condition(ConditionKind.Trigger, trigger, 0));

    public AnimatorTransition WhenBool(string name, bool value = true) =>
        Add(new Condition(value ? ConditionKind.BoolTrue : ConditionKind.BoolFalse, name, 0));

    public AnimatorTransition WhenFloatAbove(string name, float threshold) => Add(new Condition(ConditionKind.FloatAbove, name, threshold));

    public AnimatorTransition WhenFloatBelow(string name, float threshold) => Add(new Condition(ConditionKind.FloatBelow, name, threshold));

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    private AnimatorTransition Add(Condition c)
    {
        Conditions.Add(c);
        return this;
    }

    internal enum ConditionKind { Trigger, BoolTrue, BoolFalse, FloatAbove, FloatBelow }

    internal readonly record struct Condition(ConditionKind Kind, string Name, float Threshold);
}
