using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Purchasing;

/// <summary>
/// While the ordering window is open the toasts move up into its header, between the title and the balance,
/// and only the newest stays (a newer one replaces it), so none covers the cards or the basket.
/// </summary>
public class ComputerToastLane : Component
{
    /// <summary>How far the toast list moves up: from under the HUD's top bar to the middle of the window's header.</summary>
    public float lift;

    private float _moved;

    private static Platform.UI.Widget? List => GlobalVariables.GlobalVariablesG?.notificationHandler?.notifyContent;

    protected override void OnEnable()
    {
        if (List is not { } list || _moved != 0) return;
        _moved = lift;
        list.AnchoredPosition -= new System.Numerics.Vector2(0, _moved);
    }

    protected override void Update()
    {
        if (List is not { } list) return;
        var t = list.Transform;
        // Hidden ones would stop ageing and come back stale when the window closes, so they go.
        for (var i = 0; i < t.ChildCount - 1; i++)
        {
            var older = t.GetChild(i).GameObject;
            if (older.ActiveSelf) GameObject.Destroy(older);
        }
    }

    protected override void OnDisable()
    {
        if (_moved == 0) return;
        if (List is { } list) list.AnchoredPosition += new System.Numerics.Vector2(0, _moved);
        _moved = 0;
    }
}
