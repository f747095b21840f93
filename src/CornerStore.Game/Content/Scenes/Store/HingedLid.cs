using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>Swings a lid about its local X axis from its animator: up while the open state plays, down otherwise.</summary>
public sealed class HingedLid : Component
{
    public Animator animator = null!;
    public string openState = "OpenLid";

    /// <summary>How far the lid swings up, in degrees.</summary>
    public float openAngle = 70f;

    public float duration = 0.45f;

    public float Openness { get; private set; }

    protected override void LateUpdate()
    {
        var open = animator.Layers[0].State?.Name == openState;
        var step = Host.Clock.DeltaTime / MathF.Max(duration, 1e-3f);
        var next = Math.Clamp(Openness + (open ? step : -step), 0, 1);
        if (next == Openness) return;
        Openness = next;
        var t = 1 - (1 - next) * (1 - next);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -openAngle * t * MathF.PI / 180f);
    }
}
