using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>
/// Poses a sliding door leaf from its animator: while the open state plays the leaf slides open, in any
/// other state it slides shut. A leaf caught half way turns back from where it is.
/// </summary>
public sealed class SlidingLeaf : Component
{
    public Animator animator = null!;
    public string openState = "";
    public Vector3 closedPosition;
    public Vector3 openPosition;

    /// <summary>Seconds for a full slide.</summary>
    public float duration = 0.7f;

    /// <summary>0 shut, 1 open.</summary>
    public float Openness { get; private set; }

    protected override void Start() => Transform.LocalPosition = closedPosition;

    protected override void LateUpdate()
    {
        var open = animator.Layers[0].State?.Name == openState;
        var step = Host.Clock.DeltaTime / MathF.Max(duration, 1e-3f);
        var next = Math.Clamp(Openness + (open ? step : -step), 0, 1);
        if (next == Openness) return;
        Openness = next;
        var t = next * next * (3 - 2 * next);
        Transform.LocalPosition = Vector3.Lerp(closedPosition, openPosition, t);
    }
}
