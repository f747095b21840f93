using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Checkout;

/// <summary>While the till's buttons are up under the HUD's top row, the toasts start below them instead of under them.</summary>
public class TillRowClearance : Component
{
    public float shift;

    private float _moved;

    protected override void OnEnable()
    {
        if (GlobalVariables.GlobalVariablesG?.notificationHandler?.notifyContent is not { } list || _moved != 0) return;
        _moved = shift;
        list.AnchoredPosition += new System.Numerics.Vector2(0, _moved);
    }

    protected override void OnDisable()
    {
        if (_moved == 0) return;
        if (GlobalVariables.GlobalVariablesG?.notificationHandler?.notifyContent is { } list)
            list.AnchoredPosition -= new System.Numerics.Vector2(0, _moved);
        _moved = 0;
    }
}
