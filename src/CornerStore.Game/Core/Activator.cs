using System.Collections;
using CornerStore.Game.Player;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Core;

/// <summary>
/// On furniture with shelf bars: while a box is carried the bars are targetable and the body is not;
/// otherwise the body blocks the bars so the unit is targeted as a whole.
/// </summary>
public class Activator : Component
{
    public BoxCollider[] shelfColliders = [];
    public BoxCollider? myCollider;
    public BoxCollider[] multipleCollider = [];
    public bool MultipleBox;
    /// <summary>Wait a second before the body colliders come back.</summary>
    public bool Delay;

    private Sequence? _restore;

    protected override void Start() => myCollider ??= GetComponent<BoxCollider>();

    protected override void OnEnable()
    {
        GlobalVariables.OnActivateColliders += ActivateColliders;
        GlobalVariables.OnDeactivateColliders += DeactivateColliders;
    }

    protected override void OnDisable()
    {
        GlobalVariables.OnActivateColliders -= ActivateColliders;
        GlobalVariables.OnDeactivateColliders -= DeactivateColliders;
    }

    public void ActivateColliders()
    {
        _restore?.Stop();
        foreach (var c in shelfColliders) c.Enabled = true;
        if (MultipleBox)
            foreach (var c in multipleCollider) c.Enabled = false;
        else if (myCollider is not null) myCollider.Enabled = false;
    }

    public void DeactivateColliders()
    {
        _restore?.Stop();
        _restore = StartSequence(Deactivating());
    }

    private IEnumerator Deactivating()
    {
        // With the eraser the bars stay targetable, so it can aim at them.
        var bars = InventoryHandler.currentInventoryItem == "Eraser";
        foreach (var c in shelfColliders) c.Enabled = bars;
        if (Delay) yield return Wait.Seconds(1);
        if (MultipleBox)
            foreach (var c in multipleCollider) c.Enabled = true;
        else if (myCollider is not null) myCollider.Enabled = true;
    }
}
