/*
 * Moves the object along local Y by a sine of the time since enabling, up to Height either way;
 * the resting place is read on enable and restored on disable, so repeated use does not drift.
 */
using System.Numerics;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>A pointer that bobs up and down so the eye finds it.</summary>
public class Bobbing : Component
{
    public float Height = 0.02f;
    public float Speed = 4f;

    private Vector3 _rest;
    private float _t;

    protected override void OnEnable()
    {
        _rest = Transform.LocalPosition;
        _t = 0;
    }

    protected override void Update()
    {
        _t += Host.Clock.DeltaTime;
        Transform.LocalPosition = _rest + new Vector3(0, MathF.Sin(_t * Speed) * Height, 0);
    }

    protected override void OnDisable() => Transform.LocalPosition = _rest;
}
