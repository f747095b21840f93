using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Animation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>The basket's count badge lights up and grows while the basket's "ScaleGlow" state plays (a line was just added).</summary>
public class BasketGlow : Component
{
    public Animator animator = null!;
    public Panel badge = null!;
    public Color idle, glow;
    private UiRect _rest;
    private bool _growing;

    protected override void Update()
    {
        var state = animator.GetCurrentState();
        // Up and back down over the state's length.
        var k = state.IsName("ScaleGlow") && state.NormalizedTime < 1 ? 1 - MathF.Abs(2 * state.NormalizedTime - 1) : 0;
        badge.Color = Color.Lerp(idle, glow, k);
        if (k <= 0)
        {
            if (_growing) badge.SetRect(_rest);
            _growing = false;
            return;
        }
        // The resting place is taken when the glow starts, so a mirrored layout is kept.
        if (!_growing) _rest = badge.Rect;
        _growing = true;
        var grow = new Vector2(10, 5) * k;
        badge.SetRect(_rest with { OffsetMin = _rest.OffsetMin - grow, OffsetMax = _rest.OffsetMax + grow });
    }
}
