/*
 * Animates transforms and floats over time. The static factories build a tween and add it to the
 * TweenManager of the target's host, which calls Step with both scaled and unscaled time. Step
 * counts through the delay, calls Begin once so that the subclass can record its start, then
 * passes the eased progress to Apply until Finish applies the end value and runs the callbacks.
 * The subclasses differ in what they record and write.
 */
using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Timing;

/// <summary>
/// Moves a value from a start to an end over a duration with an ease. The start is read when the
/// tween begins (after its delay), so chained tweens start from where the last one ended.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private float _elapsed;
    private bool _begun;

    protected Tween(float duration, Ease ease, Transform? target)
    {
        Duration = MathF.Max(0, duration);
        EaseKind = ease;
        Target = target;
    }

    public float Duration { get; }
    public Ease EaseKind { get; private set; }
    public float Delay { get; private set; }
    public bool Unscaled { get; private set; }
    public Transform? Target { get; }
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        EaseKind = ease;
        return this;
    }

    /// <summary>Runs on unscaled time: keeps moving while the game is paused or fast-forwarded.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> jumps to the end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        // Finish also begins a tween still in its delay, and it runs the callbacks; a plain kill
        // leaves IsComplete false and runs none.
        if (complete) Finish();
        IsActive = false;
    }

    internal void Step(float scaledDt, float unscaledDt)
    {
        if (!IsActive) return;
        // A destroyed target ends the tween without a final value or callbacks.
        if (Target is { GameObject.IsDestroyed: true }) { IsActive = false; return; }
        var dt = Unscaled ? unscaledDt : scaledDt;
        _elapsed += dt;
        if (_elapsed < Delay) return;
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        // Time past the delay counts towards the motion: delay 0.5, duration 2 and 1.5 elapsed
        // give t = 0.5. A zero duration ends in the first step that reaches the delay.
        var t = Duration <= 0 ? 1 : (_elapsed - Delay) / Duration;
        if (t >= 1) { Finish(); IsActive = false; return; }
        Apply(Eases.Evaluate(EaseKind, t));
    }

    private void Finish()
    {
        if (IsComplete) return;
        if (!_begun) { _begun = true; Begin(); }
        Apply(1);
        // Both flags change before the callbacks run, so a callback that kills this tween again
        // has no effect and cannot run them twice.
        IsComplete = true;
        IsActive = false;
        _onComplete?.Invoke();
    }

    protected abstract void Begin();
    protected abstract void Apply(float eased);

    /// <summary>
    /// The target's own host comes first; a tween without a target falls back to the current host,
    /// and with none running this throws.
    /// </summary>
    private static TweenManager Manager(Transform? t) =>
        (t?.GameObject.Host ?? GameHost.Current ?? throw new InvalidOperationException("No game host is running.")).Tweens;

    /// <summary>
    /// Earlier tweens on the transform keep running. When two write the same property, the one
    /// added later wins each frame; call KillFor first to replace a motion.
    /// </summary>
    public static Tween Move(Transform t, Vector3 to, float duration, Ease ease = Ease.Linear) =>
        Manager(t).Add(new VectorTween(t, to, duration, ease, VectorTween.Kind.Position));

    public static Tween LocalMove(Transform t, Vector3 to, float duration, Ease ease = Ease.Linear) =>
        Manager(t).Add(new VectorTween(t, to, duration, ease, VectorTween.Kind.LocalPosition));

    public static Tween Scale(Transform t, Vector3 to, float duration, Ease ease = Ease.Linear) =>
        Manager(t).Add(new VectorTween(t, to, duration, ease, VectorTween.Kind.LocalScale));

    public static Tween Rotate(Transform t, Quaternion to, float duration, Ease ease = Ease.Linear) =>
        Manager(t).Add(new RotationTween(t, to, duration, ease, false));

    /// <summary>
    /// The angles become a single orientation and the turn takes the shorter way round: going from
    /// 0 to 270 degrees about one axis turns 90 degrees backwards.
    /// </summary>
    public static Tween Rotate(Transform t, Vector3 toEulerDegrees, float duration, Ease ease = Ease.Linear) =>
        Rotate(t, MathUtil.FromEulerDegrees(toEulerDegrees), duration, ease);

    public static Tween LocalRotate(Transform t, Quaternion to, float duration, Ease ease = Ease.Linear) =>
        Manager(t).Add(new RotationTween(t, to, duration, ease, true));

    public static Tween LocalRotate(Transform t, Vector3 toEulerDegrees, float duration, Ease ease = Ease.Linear) =>
        LocalRotate(t, MathUtil.FromEulerDegrees(toEulerDegrees), duration, ease);

    /// <summary>Moves through world-space waypoints at constant speed along the polyline.</summary>
    public static Tween Path(Transform t, IReadOnlyList<Vector3> waypoints, float duration, Ease ease = Ease.Linear) =>
        Manager(t).Add(new PathTween(t, waypoints, duration, ease));

    /// <summary>Tweens any float; tied to <paramref name="owner"/>'s lifetime if given.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> setter, Ease ease = Ease.Linear, Transform? owner = null) =>
        Manager(owner).Add(new FloatTween(from, to, duration, ease, setter, owner));
}

internal sealed class VectorTween(Transform target, Vector3 to, float duration, Ease ease, VectorTween.Kind kind) : Tween(duration, ease, target)
{
    public enum Kind { Position, LocalPosition, LocalScale }
    private Vector3 _from;

    private Transform T => Target!;

    protected override void Begin() => _from = kind switch
    {
        Kind.Position => T.Position,
        Kind.LocalPosition => T.LocalPosition,
        _ => T.LocalScale,
    };

    protected override void Apply(float e)
    {
        // Vector3.Lerp does not clamp, so an ease that goes past 1 carries the value beyond the
        // target until the final Apply(1) settles it.
        var v = Vector3.Lerp(_from, to, e);
        switch (kind)
        {
            case Kind.Position: T.Position = v; break;
            case Kind.LocalPosition: T.LocalPosition = v; break;
            default: T.LocalScale = v; break;
        }
    }
}

internal sealed class RotationTween(Transform target, Quaternion to, float duration, Ease ease, bool local) : Tween(duration, ease, target)
{
    private Quaternion _from;

    private Transform T => Target!;

    protected override void Begin() => _from = local ? T.LocalRotation : T.Rotation;

    protected override void Apply(float e)
    {
        // Overshooting eases extrapolate a little; Slerp clamps, so lerp past the end by hand.
        var q = e <= 1 ? Quaternion.Slerp(_from, to, e) : Quaternion.Normalize(Quaternion.Lerp(_from, to, e));
        if (local) T.LocalRotation = q; else T.Rotation = q;
    }
}

internal sealed class PathTween : Tween
{
    private readonly Transform _t;
    private readonly Vector3[] _points;
    private float[] _cumulative = [];

    public PathTween(Transform t, IReadOnlyList<Vector3> waypoints, float duration, Ease ease) : base(duration, ease, t)
    {
        _t = t;
        // Slot 0 is kept for the position read in Begin. The waypoints are copied, so later
        // changes to the caller's list have no effect.
        _points = new Vector3[waypoints.Count + 1];
        for (var i = 0; i < waypoints.Count; i++) _points[i + 1] = waypoints[i];
    }

    protected override void Begin()
    {
        _points[0] = _t.Position;
        _cumulative = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _cumulative[i] = _cumulative[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    protected override void Apply(float e)
    {
        var total = _cumulative[^1];
        // There is no length to travel when the waypoints are missing or all lie on the start
        // position.
        if (total <= 0 || _points.Length < 2) { _t.Position = _points[^1]; return; }
        var d = Math.Clamp(e, 0, 1) * total;
        // Finds the segment that holds distance d. With points at x = 0, 3 and 10, the cumulative
        // lengths are 0, 3 and 10; at e = 0.5, d is 5, i becomes 2, k is 2/7 and x comes out as 5.
        var i = 1;
        while (i < _points.Length - 1 && _cumulative[i] < d) i++;
        var seg = _cumulative[i] - _cumulative[i - 1];
        // A first waypoint on the start position gives a segment of zero length at d = 0; k = 1
        // avoids dividing zero by zero.
        var k = seg <= 0 ? 1 : (d - _cumulative[i - 1]) / seg;
        _t.Position = Vector3.Lerp(_points[i - 1], _points[i], k);
    }
}

internal sealed class FloatTween(float from, float to, float duration, Ease ease, Action<float> setter, Transform? owner)
    : Tween(duration, ease, owner)
{
    protected override void Begin() { }
    /// <summary>
    /// Progress is not clamped here: from 0 to 10, an ease value of 1.1 hands the setter 11.
    /// </summary>
    protected override void Apply(float e) => setter(from + (to - from) * e);
}
